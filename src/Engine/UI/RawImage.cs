using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// A texture shown as it is on a canvas, tinted by the colour: a <see cref="RenderTexture"/> a preview camera
/// draws into, or a sprite. <see cref="uvRect"/> picks the part shown, in the texture's uvs ((0, 0) bottom-left,
/// (1, 1) top-right). Without a texture it paints a plain rectangle of its colour.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }

    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Sizes the element to the texture's pixels.</summary>
    public void SetNativeSize()
    {
        if (texture is not { } t) return;
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, t.width * MathF.Abs(uvRect.width));
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, t.height * MathF.Abs(uvRect.height));
    }

    internal override Vector2 PreferredSize =>
        texture is { } t ? new Vector2(t.width * MathF.Abs(uvRect.width), t.height * MathF.Abs(uvRect.height)) : rectTransform.rect.size;

    internal override void Paint(UiPainter painter)
    {
        var colour = PaintColor(painter.alpha);
        if (colour.a <= 0f) return;
        var r = rectTransform.rect;
        switch (texture)
        {
            case null:
                painter.Fill(r, colour);
                break;
            case Sprite s:
                var (position, size) = SourcePixels(s);
                painter.Sprite(s, r, colour, position, size);
                break;
            case RenderTexture rt:
                var (rtPosition, rtSize) = SourcePixels(rt);
                painter.RenderTexture(rt, r, colour, rtPosition, rtSize);
                break;
        }
    }

    /// <summary>The uv rectangle in texture pixels, measured from the top-left like sprites are.</summary>
    private (Vector2 position, Vector2 size) SourcePixels(Texture t)
    {
        var uv = uvRect;
        var position = new Vector2(uv.xMin * t.width, (1f - uv.yMax) * t.height);
        return (position, new Vector2(uv.width * t.width, uv.height * t.height));
    }
}
