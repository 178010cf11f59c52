using System.Globalization;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A new player on the menu map, played from outside with real presses: a drag turns the strip a page on, the arrow
/// brings it back, and the first level of the Farm pops the pregame form in.
/// </summary>
public sealed class MenuMapWindowTests
{
    private const float ShotEvery = 0.5f;
    private const float LastShot = 30f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [PlayedWindowFact]
    public void A_drag_turns_the_map_strip_the_arrow_brings_it_back_and_the_first_level_opens_the_pregame_form()
    {
        using var folder = new TempFolder();
        var layout = MenuMapProbe.Measure();
        Assert.NotEqual(layout.firstPreview, layout.secondPreview);
        var args = new List<string> { "--data", folder.File("data"), "--scene", MenuMapScene.Name, "--seconds", (LastShot + 2f).ToString("0") };
        var shots = new List<string>();
        for (var at = 1f; at <= LastShot; at += ShotEvery)
        {
            shots.Add(folder.File($"at{at:00.0}.png"));
            args.AddRange(["--screenshot", shots[^1], "--at", at.ToString("0.0", CultureInfo.InvariantCulture)]);
        }

        using var app = RunningApp.StartInWindow(args);
        // The menu takes presses once its warm-up is over and the screen is clear.
        Assert.True(app.WaitFor(() => File.Exists(shots[4]), Patience), $"the menu map never came up: {app}");
        var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException($"no window: {app}");
        var first = app.ShotAfter(shots, TimeSpan.Zero, Patience);
        Assert.True(PreviewShare(first, layout.firstPreview, layout) > 0.8f, "the Farm's page is not in view at the start");

        XDoTool.PressAndDrag(window, layout.dragFrom, layout.dragTo);
        XDoTool.ReleaseButton();
        var second = app.ShotAfter(shots, TimeSpan.FromSeconds(1), Patience);
        Assert.True(PreviewShare(second, layout.secondPreview, layout) > 0.8f, "the drag did not turn the strip a page on");

        XDoTool.Click(window, layout.left);
        var back = app.ShotAfter(shots, TimeSpan.FromSeconds(1), Patience);
        Assert.True(PreviewShare(back, layout.firstPreview, layout) > 0.8f, "the arrow did not bring the Farm's page back");

        XDoTool.Click(window, layout.firstLevel);
        var form = app.ShotAfter(shots, TimeSpan.FromSeconds(0.8), Patience);
        var panel = Pixels.Rgb(PregameForm.PanelColour);
        var strip = new Rect(layout.panel.xMin + 8f, layout.panel.center.Y - 40f, 14f, 80f);
        Assert.True(Pixels.Share(form, p => Pixels.Near(p, panel, 14), strip) > 0.8f, "the first level did not pop the pregame form in");
    }

    /// <summary>How much of a band across the preview's left part shows the colour (its name sits in the middle).</summary>
    private static float PreviewShare(PngImage image, (byte r, byte g, byte b) colour, MenuMapProbe.Layout layout) =>
        Pixels.Share(image, p => Pixels.Near(p, colour, 14), new Rect(layout.preview.xMin + 12f, layout.preview.center.Y - 10f, 40f, 20f));
}
