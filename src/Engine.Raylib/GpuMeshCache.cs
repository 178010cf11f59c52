namespace Sinkhole.Engine;

/// <summary>
/// The uploaded copy of every mesh being drawn: uploaded on first use, again when the mesh's version changes,
/// and let go once it has not been drawn for a while (a destroyed scene's meshes).
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<Mesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public GpuMesh Get(Mesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var gpu) && gpu.uploadedVersion == mesh.version)
        {
            gpu.lastUsedFrame = frame;
            return gpu;
        }
        gpu?.Dispose();
        gpu = GpuMesh.Upload(mesh);
        gpu.lastUsedFrame = frame;
        uploaded[mesh] = gpu;
        return gpu;
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0) return;
        foreach (var (mesh, gpu) in uploaded.Where(p => frame - p.Value.lastUsedFrame > UnusedFramesBeforeRelease).ToList())
        {
            gpu.Dispose();
            uploaded.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded.Values) gpu.Dispose();
        uploaded.Clear();
    }
}
