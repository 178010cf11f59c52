/*
 * Checks how text is measured, wrapped, aligned, sized and turned into draw commands, using the
 * metrics of the shipped font. The constructor makes that font the default, so the labels and the
 * expected values computed in the tests rest on the same numbers. MakeLabel creates a label and
 * runs one frame; a test may then change properties and reads the label or collects draw commands
 * without a further frame, so these results have to reflect the latest values.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.UI;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas;
    private readonly FontMetrics font = UiFixture.ShippedFont();

    public LabelTests()
    {
        Screen.SetSize(1920, 1080);
        FontMetrics.Default = font;
        canvas = Canvas.Create();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheShippedFontIsReadWithItsMetricsAndCyrillicGlyphs()
    {
        Assert.Equal(2048, font.unitsPerEm);
        Assert.Equal(1901, font.ascender);
        Assert.Equal(-483, font.descender);
        Assert.True(font.HasGlyph('Ж'));
        Assert.True(font.HasGlyph('я'));
        Assert.False(font.HasGlyph(0x4E2D));
        Assert.True(font.Advance('W', 40) > font.Advance('i', 40));
        // Digits share one width in this font, so counters do not jitter.
        var zero = font.Advance('0', 40);
        // Compares the width of 1 to 9 with that of 0 at the same size.
        Assert.All("123456789", d => Assert.Equal(zero, font.Advance(d, 40)));
        // The width of a string is the plain sum of its advances for this pair, with no kerning
        // between them.
        Assert.Equal(font.Advance('П', 40) + font.Advance('р', 40), font.Measure("Пр", 40), 1e-4f);
        // The pixel height runs from descender to ascender: 1901 + 483 = 2384 font units out of
        // 2048 per em, which gives 46.5625 at size 40.
        Assert.Equal(2384f / 2048f * 40f, font.PixelHeight(40), 1e-4f);
    }

    [Fact]
    public void ALabelWrapsAtItsWidthAndAlignsEachLine()
    {
        var label = MakeLabel("Play the next level now", new Vector2(300, 400), 40);
        label.alignment = TextAnchor.UpperCenter;
        var list = ScreenPainters.Collect(new ScreenDrawList());

        Assert.True(label.lineCount > 1);
        var texts = list.Commands.Where(c => c.kind == ScreenDrawKind.Text).ToList();
        // One text command is painted per wrapped line, in the order of the lines.
        Assert.Equal(label.lines, texts.Select(t => t.text));
        var r = label.rectTransform.screenRect;
        foreach (var t in texts)
        {
            var width = font.Measure(t.text!, 40);
            Assert.True(width <= 300f + 1e-3f);
            // Position is the left end of a line, so a centred line starts half its own width left
            // of the centre. Lines of different length therefore start at different x.
            Assert.Equal(r.center.X - width / 2f, t.position.X, 0.01f);
            // The command carries the full pixel height of the font, not the label's size of 40,
            // so the two must not be compared directly.
            Assert.Equal(font.PixelHeight(40), t.fontSize, 1e-3f);
        }
        Assert.Equal(r.yMin, texts[0].position.Y, 0.01f);
        Assert.Equal(font.LineHeight(40), texts[1].position.Y - texts[0].position.Y, 0.01f);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        var label = MakeLabel("Coins 1234567", new Vector2(200, 60), 40);
        label.bestFit = true;
        label.minSize = 10;
        label.maxSize = 80;
        // Without wrapping the text stays on one line, so both its width and its line height limit
        // the size.
        label.wrap = false;
        var size = label.renderedFontSize;

        Assert.True(font.Measure(label.text, size) <= 200f);
        // One step larger must break the width of 200 or the height of 60, which proves that the
        // size is the largest. This works because the text cannot fit at the maximum of 80; if it
        // could, the next size might fit too.
        Assert.True(font.Measure(label.text, size + 1) > 200f || font.LineHeight(size + 1) > 60f);
        Assert.InRange(size, 10f, 80f);
    }

    [Fact]
    public void LinesBelowTheRectangleAreDroppedUnlessOverflowIsAllowed()
    {
        // Room for two and a half lines: the third would stick out, so it is dropped whole and not
        // shown in part.
        var label = MakeLabel("one\ntwo\nthree\nfour", new Vector2(400, font.LineHeight(30) * 2.5f), 30);
        Assert.Equal(new[] { "one", "two" }, label.lines);
        label.truncate = false;
        Assert.Equal(4, label.lineCount);
    }

    [Fact]
    public void AMiddleAlignedLabelIsCentredVertically()
    {
        var label = MakeLabel("Hi", new Vector2(400, 200), 50);
        label.alignment = TextAnchor.MiddleRight;
        var text = ScreenPainters.Collect(new ScreenDrawList()).Commands.Single(c => c.kind == ScreenDrawKind.Text);
        var r = label.rectTransform.screenRect;
        // Position.Y is the top of the line, so centring puts it half a line height above the
        // middle of the rectangle.
        Assert.Equal(r.center.Y - font.LineHeight(50) / 2f, text.position.Y, 0.01f);
        Assert.Equal(r.xMax - font.Measure("Hi", 50), text.position.X, 0.01f);
    }

    [Fact]
    public void PreferredSizesComeFromTheText()
    {
        // Wide enough for either word but not for both with the space between, so the text wraps
        // into two lines.
        var wordWidth = MathF.Max(font.Measure("Hello", 40), font.Measure("world", 40));
        var label = MakeLabel("Hello world", new Vector2(wordWidth + 5, 50), 40);
        // The preferred width is that of the unwrapped text and ignores the current width, whereas
        // the preferred height counts the two lines that the current width causes.
        Assert.Equal(font.Measure("Hello world", 40), label.preferredWidth, 1e-3f);
        Assert.Equal(2 * font.LineHeight(40), label.preferredHeight, 1e-3f);
    }

    [Fact]
    public void TextScalesWithTheCanvasAndWithItsElement()
    {
        Screen.SetSize(960, 540);
        var label = MakeLabel("x", new Vector2(200, 100), 40);
        label.transform.localScale = new Vector3(1.5f);
        var text = ScreenPainters.Collect(new ScreenDrawList()).Commands.Single(c => c.kind == ScreenDrawKind.Text);
        // Half the reference size gives a canvas scale of 0.5, and the element adds 1.5, so the
        // text is painted at 0.75 of its normal height: 46.5625 becomes about 34.92.
        Assert.Equal(font.PixelHeight(40) * 0.5f * 1.5f, text.fontSize, 1e-3f);
    }

    private Label MakeLabel(string text, Vector2 size, float fontSize)
    {
        var label = UiFixture.Centered("label", canvas.transform, Vector2.Zero, size).gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        host.Frame();
        return label;
    }
}
