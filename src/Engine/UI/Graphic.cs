using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Something visible on a canvas: an image or a label. It has a colour (whose alpha fades it) and, when
/// <see cref="raycastTarget"/> is set, receives presses, which then do not reach what lies below it.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether presses stop at this graphic (and go to the handlers on it or above it).</summary>
    public bool raycastTarget { get; set; } = true;

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' is not a screen element (use GameObject.CreateUi)");

    /// <summary>The colour a control's pressed, highlighted or disabled look multiplies in.</summary>
    internal Color tint = Color.white;

    /// <summary>The colour painted: own colour, control tint and the alpha of the groups above.</summary>
    internal Color PaintColor(float groupAlpha)
    {
        var c = color * tint;
        return c.WithAlpha(c.a * groupAlpha);
    }

    /// <summary>The size this graphic would like in a layout (its own size when it has no preference).</summary>
    internal virtual Vector2 PreferredSize => rectTransform.rect.size;

    internal abstract void Paint(UiPainter painter);
}
