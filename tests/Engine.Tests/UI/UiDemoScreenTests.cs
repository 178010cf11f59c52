/*
 * Runs the whole demo screen the way a user would, and checks that its texts come from the
 * localization tables. The constructor fixes the screen size and the default font before
 * UiDemoScreen.Build, since layout and line breaks depend on both. One test drives the widgets
 * through UiFixture's clicks and drags; the other reads labels and collected draw commands
 * straight after the build.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.UI;

public sealed class UiDemoScreenTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public UiDemoScreenTests()
    {
        Screen.SetSize(1280, 720);
        FontMetrics.Default = UiFixture.ShippedFont();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheDemoScreenWorksByPressesAndDrags()
    {
        var demo = UiDemoScreen.Build();
        host.Frame();
        var screen = new Rect(0, 0, 1280, 720);
        // A rectangle equals its intersection with the screen only when it lies wholly inside, so
        // this fails for any element that sticks out.
        foreach (var rt in new[] { demo.panel.rectTransform, demo.button.rectTransform, demo.russianLabel.rectTransform, demo.scroll.viewRect })
            Assert.Equal(rt.screenRect, screen.Intersect(rt.screenRect));

        UiFixture.Click(host, demo.button.rectTransform.screenCenter);
        UiFixture.Click(host, demo.button.rectTransform.screenCenter);
        Assert.Equal(2, demo.presses);
        Assert.Equal("Presses: 2", demo.pressesLabel.text);

        var bar = demo.slider.rectTransform.screenRect;
        // Pressing at nine tenths of the bar's width must set the value to about 0.9, which the
        // label shows as 90%.
        UiFixture.Click(host, new Vector2(bar.xMin + bar.width * 0.9f, bar.center.Y));
        Assert.Equal(0.9f, demo.slider.value, 0.01f);
        Assert.Equal("90%", demo.sliderLabel.text);

        UiFixture.Click(host, demo.toggle.rectTransform.screenCenter);
        // One click leaves it off, so the demo has to build the toggle switched on.
        Assert.False(demo.toggle.isOn);

        var view = demo.scroll.viewRect.screenRect;
        // Drags left by the view's width less 60, most of a page, and holds before the release so
        // that distance and not a flick turns it.
        UiFixture.Drag(host, new Vector2(view.xMax - 20, view.center.Y), new Vector2(view.xMin + 40, view.center.Y), steps: 20, holdFrames: 40);
        host.Seconds(1f);
        Assert.Equal(1, demo.scroll.currentPage);

        Assert.Contains(demo.russianLabel.text, c => c is >= 'А' and <= 'я');
        // A single line proves that the Russian text fits its label without wrapping, as measured
        // with the shipped font.
        Assert.Single(demo.russianLabel.lines);
    }

    [Fact]
    public void TheDemoScreenTakesItsTextsFromTheTablesWhenLoaded()
    {
        // Loaded before the build, because the labels are checked without a frame in between. The
        // full name is needed: here the bare Localization means the tests' own namespace.
        Sinkhole.Engine.Localization.LoadFolder(Localization.LocalizationTests.FindContent("Localization"));
        var demo = UiDemoScreen.Build();
        Assert.Equal("Привет, дыра!", demo.russianLabel.text);
        Assert.Equal("Presses: 0", demo.pressesLabel.text);
        var painted = ScreenPainters.Collect(new ScreenDrawList()).Commands;
        Assert.Contains(painted, c => c.kind == ScreenDrawKind.Text && c.text == "Привет, дыра!");
        // Identifies the panel by its colour and also requires rounded corners.
        Assert.Contains(painted, c => c.kind == ScreenDrawKind.Rect && c.color == UiDemoScreen.PanelColor && c.cornerRadius > 0f);
    }
}
