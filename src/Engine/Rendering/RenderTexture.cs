namespace Sinkhole.Engine;

/// <summary>
/// A picture a <see cref="Camera"/> draws into instead of the screen (through <see cref="Camera.targetTexture"/>),
/// for 3D previews in the user interface: a <see cref="RawImage"/> or a material's main texture shows it. The
/// window host renders every such camera before the main view each frame, so what it shows is this frame's.
/// Without a window it stays data only.
/// </summary>
public sealed class RenderTexture : Texture
{
    /// <summary>The largest side the host will draw (larger sizes are refused here rather than failing on the card).</summary>
    public const int MaxSize = 4096;

    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > MaxSize || height > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"a render texture is 1 to {MaxSize} pixels a side, not {width}x{height}");
        this.width = width;
        this.height = height;
    }

    /// <summary>A new render texture of the same size as <paramref name="like"/> (a template).</summary>
    public RenderTexture(RenderTexture like) : this(like.width, like.height) => name = like.name;

    public string name { get; set; } = "";

    public override int width { get; }

    public override int height { get; }
}
