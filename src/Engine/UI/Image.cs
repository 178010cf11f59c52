using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// A picture on a canvas: a sprite tinted by the colour, or a plain (optionally rounded) rectangle when it has
/// no sprite. Shown whole, sliced or filled to <see cref="fillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>A sprite shown instead of <see cref="sprite"/> (a control's pressed or disabled look).</summary>
    public Sprite? overrideSprite { get; set; }

    public Sprite? activeSprite => overrideSprite ?? sprite;

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0: fills from the left (horizontal) or the bottom (vertical); 1: from the right or the top.</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's width-to-height ratio, centred in the element.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>Corner radius in canvas units of an image without a sprite (rounded panels and buttons).</summary>
    public float cornerRadius { get; set; }

    /// <summary>Sizes the element to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (activeSprite is not { } s) return;
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, s.width);
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, s.height);
    }

    internal override Vector2 PreferredSize =>
        activeSprite is { } s ? new Vector2(s.width, s.height) : rectTransform.rect.size;

    internal override void Paint(UiPainter painter)
    {
        var colour = PaintColor(painter.alpha);
        if (colour.a <= 0f) return;
        var r = rectTransform.rect;
        var s = activeSprite;
        if (type == ImageType.Filled)
        {
            PaintFilled(painter, r, s, colour);
            return;
        }
        if (s == null)
        {
            painter.Fill(r, colour, cornerRadius);
            return;
        }
        if (type == ImageType.Sliced && s.border != Vector4.Zero)
        {
            PaintSliced(painter, r, s, colour);
            return;
        }
        painter.Sprite(s, preserveAspect ? Fit(r, s) : r, colour, Vector2.Zero, new Vector2(s.width, s.height));
    }

    private void PaintFilled(UiPainter painter, Rect r, Sprite? s, Color colour)
    {
        if (fill <= 0f) return;
        if (s != null && preserveAspect) r = Fit(r, s);
        var fromFar = fillOrigin == 1;
        var vertical = fillMethod != FillMethod.Horizontal;
        if (fillMethod == FillMethod.Radial360) fromFar = false;
        Rect part;
        Vector2 srcPos = Vector2.Zero, srcSize = s == null ? Vector2.Zero : new Vector2(s.width, s.height);
        if (!vertical)
        {
            var w = r.width * fill;
            part = new Rect(fromFar ? r.xMax - w : r.xMin, r.yMin, w, r.height);
            if (s != null)
            {
                srcSize = new Vector2(s.width * fill, s.height);
                srcPos = new Vector2(fromFar ? s.width - srcSize.X : 0f, 0f);
            }
        }
        else
        {
            var h = r.height * fill;
            part = new Rect(r.xMin, fromFar ? r.yMax - h : r.yMin, r.width, h);
            if (s != null)
            {
                // Sprite rows run from the top, canvas y from the bottom.
                srcSize = new Vector2(s.width, s.height * fill);
                srcPos = new Vector2(0f, fromFar ? 0f : s.height - srcSize.Y);
            }
        }
        if (s == null) painter.Fill(part, colour, cornerRadius);
        else painter.Sprite(s, part, colour, srcPos, srcSize);
    }

    private static void PaintSliced(UiPainter painter, Rect r, Sprite s, Color colour)
    {
        var b = s.border;
        // Borders shrink together when the element is smaller than they are.
        var kx = MathF.Min(1f, r.width / MathF.Max(1e-3f, b.X + b.Z));
        var ky = MathF.Min(1f, r.height / MathF.Max(1e-3f, b.Y + b.W));
        float left = b.X * kx, right = b.Z * kx, bottom = b.Y * ky, top = b.W * ky;
        float[] xs = { r.xMin, r.xMin + left, r.xMax - right, r.xMax };
        float[] ys = { r.yMin, r.yMin + bottom, r.yMax - top, r.yMax };
        float[] sx = { 0f, b.X, s.width - b.Z, s.width };
        // Sprite rows from the top: canvas bottom row is the sprite's last.
        float[] sy = { s.height, s.height - b.Y, b.W, 0f };
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var part = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
            if (part.width <= 0f || part.height <= 0f) continue;
            var srcPos = new Vector2(sx[i], sy[j + 1]);
            var srcSize = new Vector2(sx[i + 1] - sx[i], sy[j] - sy[j + 1]);
            if (srcSize.X <= 0f || srcSize.Y <= 0f) continue;
            painter.Sprite(s, part, colour, srcPos, srcSize);
        }
    }

    private static Rect Fit(Rect r, Sprite s)
    {
        var aspect = (float)s.width / s.height;
        var w = r.width;
        var h = w / aspect;
        if (h > r.height)
        {
            h = r.height;
            w = h * aspect;
        }
        return new Rect(r.center.X - w / 2f, r.center.Y - h / 2f, w, h);
    }
}
