namespace Sinkhole.Engine;

/// <summary>The pictures both passes draw with: sprites and render textures, each uploaded or made once.</summary>
internal sealed class GpuTextures : IDisposable
{
    public SpriteTextures sprites { get; } = new();

    public RenderTargets targets { get; } = new();

    /// <summary>The OpenGL texture of a material's main texture, and whether its rows run from the top (sprites).</summary>
    public (uint id, bool rowsFromTop) Resolve(Texture? texture) => texture switch
    {
        Sprite s => (sprites.Get(s).Id, true),
        RenderTexture r => (targets.Get(r).Texture.Id, false),
        _ => (0u, false),
    };

    public void EndFrame()
    {
        sprites.EndFrame();
        targets.EndFrame();
    }

    public void Dispose()
    {
        sprites.Dispose();
        targets.Dispose();
    }
}
