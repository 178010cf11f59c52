using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The pieces of the match's forms on the 1920x1080 reference: rounded panels, translated captions and large
/// buttons that bounce when pressed, in the game's colours (warm orange and green for the way forward, white for
/// the way back).
/// </summary>
internal static class MatchFormKit
{
    public static readonly Color Orange = Color.FromHex("#F39C2B");
    public static readonly Color Green = Color.FromHex("#4CB944");
    public static readonly Color White = Color.FromHex("#F4F4F0");
    public static readonly Color Ink = Color.FromHex("#2B2B30");
    public static readonly Color Gold = Color.FromHex("#F5C542");
    public static readonly Color Deep = Color.FromHex("#1E2A40");
    public static readonly Color Sheet = Color.FromHex("#2E3F5E");
    public static readonly Color Muted = Color.FromHex("#B9C3D6");

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A label showing a term's translation, kept up to date when the language changes.</summary>
    public static Label Caption(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string term, float fontSize,
        Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiKit.Label(name, parent, anchor, position, size, "", fontSize, alignment);
        label.color = color;
        label.gameObject.AddComponent<LocalizedLabel>().term = term;
        return label;
    }

    /// <summary>
    /// A rounded button with a translated caption; it gives under the finger and springs back on real time (the
    /// match is frozen behind the forms), then runs <paramref name="onPress"/>.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color face,
        string term, Color textColor, Action onPress)
    {
        var box = UiKit.Box(name, parent, anchor, position, size, face, size.Y * 0.3f);
        box.raycastTarget = true;
        var button = box.gameObject.AddComponent<Button>();
        button.targetGraphic = box;
        var caption = Caption("Label", box.transform, Middle, Vector2.Zero, size - new Vector2(24f, 12f), term, size.Y * 0.42f, textColor);
        // Longer translations shrink onto the one line rather than lose their end.
        caption.wrap = false;
        caption.bestFit = true;
        caption.minSize = 14f;
        caption.maxSize = caption.fontSize;
        box.gameObject.AddComponent<ButtonEffect>();
        button.onClick.AddListener(onPress);
        return button;
    }

    /// <summary>A white rounded rectangle of the given size, tinted by the image that shows it.</summary>
    public static Sprite RoundedSprite(string name, int width, int height, float radius)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Distance outside the rounded rectangle, with one pixel of soft edge.
            var dx = MathF.Max(MathF.Max(radius - (x + 0.5f), x + 0.5f - (width - radius)), 0f);
            var dy = MathF.Max(MathF.Max(radius - (y + 0.5f), y + 0.5f - (height - radius)), 0f);
            var outside = MathF.Sqrt(dx * dx + dy * dy) - radius;
            var a = Math.Clamp(0.5f - outside, 0f, 1f);
            var i = (y * width + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(a * 255f);
        }
        return new Sprite(name, width, height, pixels);
    }

    /// <summary>
    /// A ring with soft edges, white, and a faint disc inside it (<paramref name="fill"/> of the ring's opacity),
    /// tinted by the image that shows it.
    /// </summary>
    public static Sprite RingSprite(string name, int size, float thickness, float fill)
    {
        var pixels = new byte[size * size * 4];
        var c = size / 2f;
        var outer = c - 1f;
        var inner = outer - thickness;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(c, c));
            var ring = Math.Clamp(MathF.Min(outer - r, r - inner) + 0.5f, 0f, 1f);
            var inside = Math.Clamp(outer - r + 0.5f, 0f, 1f) * fill;
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(MathF.Max(ring, inside) * 255f);
        }
        return new Sprite(name, size, size, pixels);
    }

    /// <summary>
    /// A round arrow, the sign of doing something again: a ring open at the top right with an arrowhead at its
    /// end, white on clear, tinted by the image that shows it.
    /// </summary>
    public static Sprite ReloadSprite(int size)
    {
        var pixels = new byte[size * size * 4];
        var c = size / 2f;
        var outer = size * 0.42f;
        var inner = size * 0.28f;
        // The gap runs from 20 to 70 degrees (counted from +x, anticlockwise with y up); the head sits at 70.
        const float gapFrom = 20f * MathF.PI / 180f;
        const float gapTo = 70f * MathF.PI / 180f;
        var mid = (outer + inner) / 2f;
        var tip = new Vector2(c + MathF.Cos(gapTo) * mid, c + MathF.Sin(gapTo) * mid);
        var along = new Vector2(MathF.Sin(gapTo), -MathF.Cos(gapTo));
        var across = new Vector2(MathF.Cos(gapTo), MathF.Sin(gapTo));
        var head = (outer - inner) * 1.1f;
        var a = tip - along * head * 0.9f;
        var b = tip + across * head + along * 0.1f;
        var d = tip - across * head + along * 0.1f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var p = new Vector2(x + 0.5f, size - y - 0.5f);
            var r = Vector2.Distance(p, new Vector2(c, c));
            var angle = MathF.Atan2(p.Y - c, p.X - c);
            if (angle < 0f) angle += MathF.Tau;
            var ring = r >= inner && r <= outer && (angle < gapFrom || angle > gapTo);
            var inHead = Inside(p, a, b, d);
            if (!ring && !inHead) continue;
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = pixels[i + 3] = 255;
        }
        return new Sprite("Reload", size, size, pixels);
    }

    /// <summary>Whether <paramref name="p"/> lies in the triangle a, b, c (either winding).</summary>
    public static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (p.X - r.X) * (q.Y - r.Y) - (q.X - r.X) * (p.Y - r.Y);
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }

    /// <summary>A full-screen image that darkens what lies below and takes its presses.</summary>
    public static Image Shade(string name, Transform parent, float alpha)
    {
        var shade = GameObject.CreateUi(name, parent).AddComponent<Image>();
        var rect = shade.rectTransform;
        rect.anchorMin = rect.anchorMax = rect.pivot = Middle;
        rect.sizeDelta = new Vector2(4000f, 4000f);
        shade.color = Color.black.WithAlpha(alpha);
        shade.raycastTarget = true;
        return shade;
    }
}
