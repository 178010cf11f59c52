namespace Sinkhole.Engine;

/// <summary>
/// A picture a material or a raw image can show: a <see cref="Sprite"/> made in code, or a
/// <see cref="RenderTexture"/> a camera draws into.
/// </summary>
public abstract class Texture
{
    public abstract int width { get; }

    public abstract int height { get; }
}
