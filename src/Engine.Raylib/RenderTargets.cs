using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// Render textures on the graphics card: made on first use (a camera drawing into one, or something showing
/// it), and let go once nothing has used them for a while.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private sealed class Entry
    {
        public RenderTexture2D target;
        public int lastUsedFrame;
    }

    private readonly Dictionary<RenderTexture, Entry> loaded = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public RenderTexture2D Get(RenderTexture texture)
    {
        if (!loaded.TryGetValue(texture, out var entry))
        {
            var target = Raylib.LoadRenderTexture(texture.width, texture.height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Clear(target);
            entry = new Entry { target = target };
            loaded[texture] = entry;
        }
        entry.lastUsedFrame = frame;
        return entry.target;
    }

    /// <summary>
    /// Starts a new target see-through rather than with whatever the card's memory held. It may be made while
    /// another target is being drawn, so the framebuffer in use is put back afterwards.
    /// </summary>
    private static void Clear(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        var previous = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        if (previous != 0) Rlgl.EnableFramebuffer(previous);
        else Rlgl.DisableFramebuffer();
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFramesBeforeRelease != 0) return;
        foreach (var (texture, entry) in loaded.Where(p => frame - p.Value.lastUsedFrame > UnusedFramesBeforeRelease).ToList())
        {
            Raylib.UnloadRenderTexture(entry.target);
            loaded.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in loaded.Values) Raylib.UnloadRenderTexture(entry.target);
        loaded.Clear();
    }
}
