using System.Numerics;
using Sinkhole.App.Demo;

namespace Sinkhole.Window.Tests;

/// <summary>The program drawn in a real window under Mesa's software renderer, read back from its screenshots.</summary>
public sealed class DemoScreenshotTests : IClassFixture<DemoRun>
{
    private readonly DemoRun run;

    public DemoScreenshotTests(DemoRun run) => this.run = run;

    [WindowFact]
    public void The_screenshot_shows_the_lit_scene_and_the_title()
    {
        var image = run.Late;
        Assert.Equal((1280, 720), (image.width, image.height));

        // The scene, not just the clear colour: the lit grass covers much of the view, with objects on it.
        var ground = DemoProbe.LitGroundColor();
        var groundShare = Pixels.Count(image, p => Pixels.Near(p, ground, 6)) / (float)(image.width * image.height);
        Assert.True(groundShare > 0.3f, $"lit ground {ground} covers {groundShare:P0} of the screen");
        var sky = Pixels.Rgb(DemoScene.Sky);
        Assert.True(Pixels.Count(image, p => Pixels.Near(p, sky, 2)) < image.width * image.height / 2);
        Assert.True(Pixels.DistinctColours(image, 200) >= 8, "fewer than 8 colours on screen");

        // The title: bright text pixels inside the box where the label is drawn, and the text is not a block.
        var (text, position, fontSize) = DemoProbe.Title();
        var (left, top) = ((int)position.X, (int)position.Y);
        var (width, height) = ((int)(fontSize * 0.7f * text.Length), (int)(fontSize * 1.2f));
        bool Bright((byte r, byte g, byte b) p) => p.r >= 235 && p.g >= 235 && p.b >= 230;
        var bright = Pixels.Count(image, Bright, left, top, width, height);
        Assert.True(bright > 800, $"only {bright} bright pixels where \"{text}\" is drawn");
        Assert.True(bright < width * height / 2, "the title area is filled rather than lettered");
        Assert.Equal(0, Pixels.Count(image, Bright, left, top + height + 40, width, height));
    }

    [WindowFact]
    public void Plus_X_is_drawn_on_the_right_where_the_engine_projects_it()
    {
        var image = run.Late;
        static bool Red((byte r, byte g, byte b) p) => p.r > 150 && p.g < 100 && p.b < 100;
        static bool Blue((byte r, byte g, byte b) p) => p.b > 150 && p.r < 100;

        var red = Pixels.Centroid(image, Red) ?? throw new Xunit.Sdk.XunitException("no red box on screen");
        var blue = Pixels.Centroid(image, Blue) ?? throw new Xunit.Sdk.XunitException("no blue box on screen");
        Assert.True(red.X > image.width / 2f, $"the box at +X is drawn at x={red.X}, left of the middle");
        Assert.True(blue.X < image.width / 2f, $"the box at -X is drawn at x={blue.X}, right of the middle");

        // And exactly where Camera.WorldToScreenPoint says: the pixels around each box's centre are its colour.
        AssertKindAround(image, DemoProbe.ScreenPointOf(DemoScene.RightMarkerName), Red, "red box");
        AssertKindAround(image, DemoProbe.ScreenPointOf(DemoScene.LeftMarkerName), Blue, "blue box");
    }

    [WindowFact]
    public void Each_screenshot_shows_the_frame_of_its_moment()
    {
        static bool Yellow((byte r, byte g, byte b) p) => p.r > 180 && p.g > 130 && p.b < 110;
        var early = Pixels.Centroid(run.Early, Yellow) ?? throw new Xunit.Sdk.XunitException("no car in the early screenshot");
        var late = Pixels.Centroid(run.Late, Yellow) ?? throw new Xunit.Sdk.XunitException("no car in the late screenshot");

        var expectedEarly = DemoProbe.ScreenPointOf(DemoScene.CarName, DemoRun.EarlyAt);
        var expectedLate = DemoProbe.ScreenPointOf(DemoScene.CarName, DemoRun.LateAt);
        // The real clock lands a frame or so after each moment, and a slow first frame on a busy machine counts
        // for at most a third of a second of game time: both shots shift alike, so the distance between them is
        // held closely and their places loosely. The car moves about 2 pixels a frame at 60 frames a second.
        Assert.InRange(late.X - early.X, expectedLate.X - expectedEarly.X - 30, expectedLate.X - expectedEarly.X + 30);
        Assert.InRange(early.X, expectedEarly.X - 60, expectedEarly.X + 60);
        Assert.InRange(late.X, expectedLate.X - 60, expectedLate.X + 60);
    }

    private static void AssertKindAround(PngImage image, Vector2 point, Func<(byte r, byte g, byte b), bool> kind, string what)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        var found = Pixels.Count(image, kind, x - 2, y - 2, 5, 5);
        Assert.True(found == 25, $"the {what} should cover the pixels around ({x}, {y}); {found} of 25 do");
    }
}
