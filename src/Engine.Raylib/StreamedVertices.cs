using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// Vertices rebuilt every frame (the particles' squares): filled on the CPU, sent to the graphics card in one
/// go, then drawn in ranges. The buffer on the card grows when a frame needs more and is reused otherwise.
/// </summary>
internal sealed unsafe class StreamedVertices : IDisposable
{
    private Vertex[] vertices = new Vertex[1024];
    private uint vao;
    private uint vbo;
    private int capacityOnCard;

    public int count { get; private set; }

    public void Clear() => count = 0;

    public void Add(in Vertex v)
    {
        if (count == vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[count++] = v;
    }

    /// <summary>Sends this frame's vertices to the card.</summary>
    public void Upload()
    {
        if (count == 0) return;
        if (count > capacityOnCard)
        {
            Release();
            capacityOnCard = vertices.Length;
            vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vao);
            fixed (Vertex* data = vertices)
                vbo = Rlgl.LoadVertexBuffer(data, capacityOnCard * sizeof(Vertex), true);
            GpuMesh.DescribeVertex();
            Rlgl.DisableVertexArray();
            return;
        }
        Rlgl.EnableVertexBuffer(vbo);
        fixed (Vertex* data = vertices)
            Rlgl.UpdateVertexBuffer(vbo, data, count * sizeof(Vertex), 0);
        Rlgl.DisableVertexBuffer();
    }

    public void Draw(int first, int vertexCount)
    {
        if (vertexCount <= 0 || vao == 0) return;
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(first, vertexCount);
        Rlgl.DisableVertexArray();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        vao = vbo = 0;
        capacityOnCard = 0;
    }
}
