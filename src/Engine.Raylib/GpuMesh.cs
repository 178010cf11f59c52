using System.Numerics;
using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// One <see cref="Mesh"/> on the graphics card: a vertex array of positions, normals, colours and uvs, three vertices
/// per triangle. Drawing without an index buffer keeps meshes of any size in one draw call (raylib's index
/// buffers are 16-bit) and costs little, since our meshes are flat-shaded and share no vertices anyway.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // Attribute slots the lit shader declares with layout qualifiers.
    public const uint PositionSlot = 0;
    public const uint UvSlot = 1;
    public const uint NormalSlot = 2;
    public const uint ColorSlot = 3;

    private uint vao;
    private uint vbo;

    private GpuMesh(int uploadedVersion) => this.uploadedVersion = uploadedVersion;

    public int uploadedVersion { get; }

    public int vertexCount { get; private set; }

    /// <summary>A sphere around the mesh in its own space, for leaving it out when it is out of view.</summary>
    public Vector3 boundsCentre { get; private set; }

    public float boundsRadius { get; private set; }

    /// <summary>The box around the mesh in its own space.</summary>
    public Vector3 boundsMin { get; private set; }

    public Vector3 boundsMax { get; private set; }

    /// <summary>The box, lined up with the world's axes, around the mesh drawn with <paramref name="model"/>.</summary>
    public (Vector3 min, Vector3 max) WorldBox(Matrix4x4 model)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? boundsMin.X : boundsMax.X, (i & 2) == 0 ? boundsMin.Y : boundsMax.Y, (i & 4) == 0 ? boundsMin.Z : boundsMax.Z);
            var p = Vector3.Transform(corner, model);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>The bounding sphere in world space when drawn with <paramref name="model"/>.</summary>
    public (Vector3 centre, float radius) WorldBounds(Matrix4x4 model)
    {
        // The longest of the matrix's three axes scales the radius (rows, in the row-vector convention).
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        return (Vector3.Transform(boundsCentre, model), boundsRadius * scale);
    }

    /// <summary>The frame this mesh was last drawn in, so meshes nobody draws any more can be let go.</summary>
    public int lastUsedFrame { get; set; }

    public static GpuMesh Upload(Mesh mesh)
    {
        var gpu = new GpuMesh(mesh.version);
        var (min, max) = mesh.bounds;
        gpu.boundsCentre = (min + max) * 0.5f;
        gpu.boundsMin = min;
        gpu.boundsMax = max;
        var farthest = 0f;
        foreach (var v in mesh.vertices) farthest = MathF.Max(farthest, Vector3.DistanceSquared(v, gpu.boundsCentre));
        gpu.boundsRadius = MathF.Sqrt(farthest);
        var vertices = Flatten(mesh);
        gpu.vertexCount = vertices.Length;
        if (vertices.Length == 0) return gpu;

        gpu.vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.vao);
        fixed (Vertex* data = vertices)
            gpu.vbo = Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(Vertex), false);
        DescribeVertex();
        Rlgl.DisableVertexArray();
        return gpu;
    }

    /// <summary>Tells the bound vertex array how a <see cref="Vertex"/> is laid out in the bound buffer.</summary>
    public static void DescribeVertex()
    {
        var stride = sizeof(Vertex);
        Rlgl.SetVertexAttribute(PositionSlot, 3, Rlgl.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(PositionSlot);
        Rlgl.SetVertexAttribute(NormalSlot, 3, Rlgl.FLOAT, false, stride, 12);
        Rlgl.EnableVertexAttribute(NormalSlot);
        Rlgl.SetVertexAttribute(ColorSlot, 4, Rlgl.UNSIGNED_BYTE, true, stride, 24);
        Rlgl.EnableVertexAttribute(ColorSlot);
        Rlgl.SetVertexAttribute(UvSlot, 2, Rlgl.FLOAT, false, stride, 28);
        Rlgl.EnableVertexAttribute(UvSlot);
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
        var uvs = mesh.uv.Length == positions.Length ? mesh.uv : null;
        var triangles = mesh.triangles;
        var result = new Vertex[triangles.Length / 3 * 3];
        var n = 0;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if (!Valid(a, positions.Length) || !Valid(b, positions.Length) || !Valid(c, positions.Length)) continue;
            var faceNormal = normals == null ? FaceNormal(positions[a], positions[b], positions[c]) : default;
            result[n++] = VertexOf(a);
            result[n++] = VertexOf(c);
            result[n++] = VertexOf(b);

            Vertex VertexOf(int i)
            {
                var (r, g, bl, al) = (colors?[i] ?? Color.white).ToBytes();
                return new Vertex
                {
                    position = positions[i],
                    normal = normals?[i] ?? faceNormal,
                    r = r, g = g, b = bl, a = al,
                    uv = uvs?[i] ?? Vector2.Zero,
                };
            }
        }
        if (n < result.Length) Array.Resize(ref result, n);
        return result;
    }

    private static bool Valid(int index, int count) => index >= 0 && index < count;

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }
}
