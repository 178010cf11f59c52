using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Text on a canvas in the shipped font: a size (the em size in canvas units), a colour, an alignment in its
/// rectangle, word wrapping at the rectangle's width and, with <see cref="bestFit"/>, the largest size between
/// <see cref="minSize"/> and <see cref="maxSize"/> at which the text fits. Lines and sizes are computed without a
/// window, so tests can read them.
/// </summary>
public sealed class Label : Graphic
{
    private string textValue = "";
    private LayoutKey cachedKey;
    private List<TextLayout.Line> cachedLines = new();
    private float cachedSize;

    public string text
    {
        get => textValue;
        set => textValue = value ?? "";
    }

    public float fontSize { get; set; } = 36f;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at the rectangle's width (true) or lets them run past it.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>Drops lines that do not fit the rectangle's height (true) or lets them run below it.</summary>
    public bool truncate { get; set; } = true;

    public bool bestFit { get; set; }

    public float minSize { get; set; } = 10f;

    public float maxSize { get; set; } = 60f;

    /// <summary>A factor on the font's line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>The font to measure with; the default font when null.</summary>
    public FontMetrics? font { get; set; }

    public FontMetrics activeFont => font ?? FontMetrics.Default;

    /// <summary>The size the text is drawn at: <see cref="fontSize"/>, or the fitted one with best fit.</summary>
    public float renderedFontSize
    {
        get
        {
            Layout();
            return cachedSize;
        }
    }

    /// <summary>The lines as they are drawn, after wrapping and truncation.</summary>
    public IReadOnlyList<string> lines
    {
        get
        {
            Layout();
            return VisibleLines().Select(l => l.text).ToList();
        }
    }

    public int lineCount => lines.Count;

    /// <summary>Width of the text on one line per paragraph, at <see cref="fontSize"/>.</summary>
    public float preferredWidth =>
        TextLayout.Break(textValue, activeFont, fontSize, 0f, wrap: false).Select(l => l.width).DefaultIfEmpty(0f).Max();

    /// <summary>Height of the text wrapped at the current width, at <see cref="fontSize"/>.</summary>
    public float preferredHeight =>
        TextLayout.Break(textValue, activeFont, fontSize, rectTransform.rect.width, wrap).Count * LineHeight(fontSize);

    internal override Vector2 PreferredSize => new(preferredWidth, preferredHeight);

    /// <summary>
    /// Where the drawn lines lie in the element's own space: their line boxes, aligned as drawn, at the rendered size
    /// (empty, at the aligned start, when there is no text).
    /// </summary>
    public Rect textRect
    {
        get
        {
            Layout();
            var r = rectTransform.rect;
            var visible = VisibleLines();
            var height = visible.Count * LineHeight(cachedSize);
            var width = visible.Select(l => l.width).DefaultIfEmpty(0f).Max();
            var top = TopOfText(r, height);
            return new Rect(LineX(r, width), top - height, width, height);
        }
    }

    /// <summary>Shown by an input field being typed into: a thin bar after the text.</summary>
    internal bool showCaret;

    internal override void Paint(UiPainter painter)
    {
        var colour = PaintColor(painter.alpha);
        if (colour.a <= 0f) return;
        Layout();
        var r = rectTransform.rect;
        var size = cachedSize;
        var lineHeight = LineHeight(size);
        var visible = VisibleLines();
        var top = TopOfText(r, visible.Count * lineHeight);
        var f = activeFont;
        var lastEnd = new Vector2(LineX(r, 0f), top);
        for (var i = 0; i < visible.Count; i++)
        {
            var line = visible[i];
            var x = LineX(r, line.width);
            var y = top - i * lineHeight;
            painter.Text(line.text, new Vector2(x, y), size, f, colour);
            lastEnd = new Vector2(x + line.width, y);
        }
        if (showCaret)
        {
            var caretHeight = f.PixelHeight(size);
            painter.Fill(new Rect(lastEnd.X + size * 0.05f, lastEnd.Y - caretHeight, MathF.Max(2f, size * 0.08f), caretHeight), colour);
        }
    }

    private float LineHeight(float size) => activeFont.LineHeight(size) * lineSpacing;

    private float LineX(Rect r, float width) => ((int)alignment % 3) switch
    {
        0 => r.xMin,
        1 => r.center.X - width / 2f,
        _ => r.xMax - width,
    };

    private float TopOfText(Rect r, float height) => ((int)alignment / 3) switch
    {
        0 => r.yMax,
        1 => r.center.Y + height / 2f,
        _ => r.yMin + height,
    };

    private List<TextLayout.Line> VisibleLines()
    {
        if (!truncate || cachedLines.Count == 0) return cachedLines;
        var fit = (int)MathF.Floor((rectTransform.rect.height + 1e-3f) / LineHeight(cachedSize));
        return cachedLines.Count <= fit ? cachedLines : cachedLines.Take(Math.Max(0, fit)).ToList();
    }

    private void Layout()
    {
        var r = rectTransform.rect;
        var key = new LayoutKey(textValue, fontSize, r.width, r.height, wrap, bestFit, minSize, maxSize, lineSpacing, activeFont);
        if (key == cachedKey && cachedLines.Count > 0) return;
        cachedKey = key;
        if (!bestFit)
        {
            cachedSize = fontSize;
            cachedLines = TextLayout.Break(textValue, activeFont, fontSize, r.width, wrap);
            return;
        }
        var low = MathF.Max(1f, MathF.Min(minSize, maxSize));
        var size = MathF.Floor(MathF.Max(low, maxSize));
        while (true)
        {
            var lines = TextLayout.Break(textValue, activeFont, size, r.width, wrap);
            if (Fits(lines, size, r) || size <= low)
            {
                cachedSize = size;
                cachedLines = lines;
                return;
            }
            size = MathF.Max(low, size - 1f);
        }
    }

    private bool Fits(List<TextLayout.Line> lines, float size, Rect r)
    {
        if (lines.Count * LineHeight(size) > r.height + 1e-3f) return false;
        if (lines.Any(l => l.width > r.width + 1e-3f)) return false;
        // A word cut between characters does not count as fitting.
        var f = activeFont;
        return textValue.Split(' ', '\n').All(w => f.Measure(w, size) <= r.width + 1e-3f);
    }

    private readonly record struct LayoutKey(string text, float size, float width, float height, bool wrap, bool bestFit,
        float min, float max, float spacing, FontMetrics? font);
}
