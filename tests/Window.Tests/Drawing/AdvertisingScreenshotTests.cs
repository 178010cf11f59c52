using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A rewarded advertisement of the desktop stand-in shown over a scene in a real window, then closed at its end:
/// while it runs it covers the scene with its backdrop, panel and close button; afterwards the scene is back and
/// tells that the reward came.
/// </summary>
public sealed class AdvertisingScreenshotTests
{
    [WindowFact]
    public void A_rewarded_advertisement_covers_the_scene_and_gives_it_back_when_it_closes()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        // Quick to load, three seconds long: it runs from about half a second to about three and a half.
        File.WriteAllText(Path.Combine(data, AdvertisingSettings.FileName), "{ \"loadSeconds\": 0.3, \"showSeconds\": 3 }");
        var during = folder.File("during.png");
        var after = folder.File("after.png");

        var run = SinkholeApp.RunInWindow(new[]
        {
            "--data", data, "--seed", "1", "--scene", AdvertisingDemoScene.Name, "--seconds", "5",
            "--screenshot", during, "--at", "2", "--screenshot", after, "--at", "4.8",
        });
        Assert.True(run.exitCode == 0, $"the program failed: {run}");

        // At 1280x720 the 1920x1080 canvas is drawn at two thirds: the advertisement's panel spans (273, 173) to
        // (1007, 547), its close button (1100, 43) to (1247, 117), the scene's status panel (440, 260) to (840, 460).
        var shown = PngImage.Load(during);
        var backdrop = Pixels.Rgb(AdvertisingOverlay.BackdropColor);
        var panel = Pixels.Rgb(AdvertisingOverlay.PanelColor);
        var close = Pixels.Rgb(AdvertisingOverlay.CloseColor);
        var sky = Pixels.Rgb(AdvertisingDemoScene.Sky);
        Assert.True(Share(shown, backdrop, 0, 0, 250, 720) > 0.95f, "the backdrop does not cover the scene's left side");
        Assert.True(Share(shown, panel, 290, 190, 700, 340) > 0.6f, "the advertisement's panel is not in the middle");
        Assert.True(Share(shown, close, 1110, 50, 127, 60) > 0.5f, "no close button at the top right");
        Assert.Equal(0, Pixels.Count(shown, p => Pixels.Near(p, sky, 4)));

        var back = PngImage.Load(after);
        var rewarded = Pixels.Rgb(AdvertisingDemo.RewardedColor);
        Assert.True(Share(back, sky, 0, 0, 1280, 720) > 0.6f, "the scene is not back after the advertisement");
        Assert.True(Share(back, rewarded, 460, 280, 360, 160) > 0.9f, "the status panel does not show the reward");
        Assert.Equal(0, Pixels.Count(back, p => Pixels.Near(p, backdrop, 4) || Pixels.Near(p, close, 4)));
    }

    private static float Share(PngImage image, (byte r, byte g, byte b) colour, int left, int top, int width, int height) =>
        Pixels.Share(image, p => Pixels.Near(p, colour, 6), new Rect(left, top, width, height));
}
