/*
 * Checks that labels placed in the world are painted as screen text at their projected place. A
 * main camera left at its default pose looks along positive Z, so labels at 10, 40 and -10 are
 * near, far and behind it. After one frame the test collects the draw commands and compares their
 * order, size and position.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.UI;

public sealed class WorldLabelTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public WorldLabelTests()
    {
        Screen.SetSize(1280, 720);
        FontMetrics.Default = UiFixture.ShippedFont();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALabelInTheWorldIsPaintedAtItsProjectedPlaceAndShrinksWithDistance()
    {
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.tag = Camera.MainCameraTag;
        var near = MakeLabel("SKYREL", new Vector3(0, 0, 10));
        var far = MakeLabel("+5", new Vector3(0, 0, 40));
        var behind = MakeLabel("hidden", new Vector3(0, 0, -10));
        host.Frame();

        var texts = ScreenPainters.Collect(new ScreenDrawList()).Commands.Where(c => c.kind == ScreenDrawKind.Text).ToList();
        // The farther label comes first, so nearer text is painted over it.
        Assert.Equal(new[] { "+5", "SKYREL" }, texts.Select(t => t.text));
        var nearText = texts[1];
        // At four times the distance the text should be about four times smaller; 3.5 leaves room
        // for rounding.
        Assert.True(nearText.fontSize > texts[0].fontSize * 3.5f);
        var font = FontMetrics.Default;
        var width = font.Measure("SKYREL", EmPixels(nearText.fontSize, font));
        // Both labels lie on the camera's axis, so the text centres on 640, 360; its position is
        // the top left corner, half the measured width and line height away.
        Assert.Equal(640f - width / 2f, nearText.position.X, 0.05f);
        Assert.Equal(360f - font.LineHeight(EmPixels(nearText.fontSize, font)) / 2f, nearText.position.Y, 0.05f);
        Assert.DoesNotContain(texts, t => t.text == behind.text);

        WorldLabels.Current.paintOnScreen = false;
        Assert.DoesNotContain(ScreenPainters.Collect(new ScreenDrawList()).Commands, c => c.kind == ScreenDrawKind.Text);
    }

    /// <summary>
    /// Turns a height from ascender to descender into the em size that the font's measuring takes.
    /// With 1000 units per em, ascender 900 and descender -300, a height of 24 gives 24 * 1000 /
    /// 1200 = 20.
    /// </summary>
    private static float EmPixels(float pixelHeight, FontMetrics font) => pixelHeight * font.unitsPerEm / (font.ascender - font.descender);

    private static WorldLabel MakeLabel(string text, Vector3 at)
    {
        var go = new GameObject(text);
        go.transform.position = at;
        var label = go.AddComponent<WorldLabel>();
        label.text = text;
        return label;
    }
}
