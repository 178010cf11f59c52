using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// One <see cref="Mesh"/> on the graphics card: a vertex array of positions, normals and colours, three vertices
/// per triangle. Drawing without an index buffer keeps meshes of any size in one draw call (raylib's index
/// buffers are 16-bit) and costs little, since our meshes are flat-shaded and share no vertices anyway.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // Attribute slots the lit shader declares with layout qualifiers.
    public const uint PositionSlot = 0;
    public const uint NormalSlot = 2;
    public const uint ColorSlot = 3;

    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    private struct Vertex
    {
        public Vector3 position;
        public Vector3 normal;
        public byte r, g, b, a;
    }

    private uint vao;
    private uint vbo;

    private GpuMesh(int uploadedVersion) => this.uploadedVersion = uploadedVersion;

    public int uploadedVersion { get; }

    public int vertexCount { get; private set; }

    /// <summary>The frame this mesh was last drawn in, so meshes nobody draws any more can be let go.</summary>
    public int lastUsedFrame { get; set; }

    public static GpuMesh Upload(Mesh mesh)
    {
        var gpu = new GpuMesh(mesh.version);
        var vertices = Flatten(mesh);
        gpu.vertexCount = vertices.Length;
        if (vertices.Length == 0) return gpu;

        gpu.vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.vao);
        fixed (Vertex* data = vertices)
            gpu.vbo = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(Vertex), false);
        var stride = sizeof(Vertex);
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(NormalSlot, 3, Rlgl.FLOAT, false, stride, 12);
        Rlgl.EnableVertexAttribute(NormalSlot);
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, stride, 24);
        Rlgl.EnableVertexAttribute(ColorSlot);
        Rlgl.DisableVertexArray();
        return gpu;
    }

    public void Draw()
    {
        if (vertexCount == 0) return;
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(0, vertexCount);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        vao = vbo = 0;
        vertexCount = 0;
    }

    /// <summary>
    /// Unrolls the triangles into their own vertices. Each triangle is stored with its winding reversed,
    /// because the mirrored projection (see <see cref="CameraMatrices"/>) reverses it again on screen.
    /// </summary>
    private static Vertex[] Flatten(Mesh mesh)
    {
        var positions = mesh.vertices;
        var normals = mesh.normals.Length == positions.Length ? mesh.normals : null;
        var colors = mesh.colors.Length == positions.Length ? mesh.colors : null;
        var triangles = mesh.triangles;
        var result = new List<Vertex>(triangles.Length);
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if (!Valid(a, positions.Length) || !Valid(b, positions.Length) || !Valid(c, positions.Length)) continue;
            var faceNormal = FaceNormal(positions[a], positions[b], positions[c]);
            foreach (var i in new[] { a, c, b })
            {
                var (r, g, bl, al) = (colors?[i] ?? Color.white).ToBytes();
                result.Add(new Vertex
                {
                    position = positions[i],
                    normal = normals?[i] ?? faceNormal,
                    r = r, g = g, b = bl, a = al,
                });
            }
        }
        return result.ToArray();
    }

    private static bool Valid(int index, int count) => index >= 0 && index < count;

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }
}
