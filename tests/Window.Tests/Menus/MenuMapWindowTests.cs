using System.Globalization;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A new player on the menu map, played from outside with real presses: a drag turns the strip a page on, the arrow
/// brings it back, the first level of the Farm pops the pregame form in with its tasks, and its Play starts the
/// match, which plays itself out; the result form shows the finished tasks and the level strip, the first Next
/// shows the next level's tasks and the second starts the Farm again.
/// </summary>
public sealed class MenuMapWindowTests
{
    private const float ShotEvery = 0.5f;
    private const float LastShot = 30f;

    /// <summary>After the menu's part, slower shots until the match and its result form are over.</summary>
    private const float MatchShotEvery = 1.5f;
    private const float LastMatchShot = 330f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan MatchPatience = TimeSpan.FromSeconds(320);

    [PlayedWindowFact]
    public void A_new_player_turns_the_map_opens_the_first_level_plays_it_out_and_goes_on_through_the_result_form()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var layout = MenuMapProbe.Measure();
        var result = MenuMapProbe.MeasureResult();
        Assert.NotEqual(layout.firstPreview, layout.secondPreview);
        var args = new List<string> { "--data", TutorialDone.In(data), "--scene", MenuMapScene.Name, "--seed", "1", "--autoplay", "--seconds", (LastMatchShot + 2f).ToString("0") };
        var shots = new List<string>();
        for (var at = 1f; at <= LastMatchShot; at += at < LastShot ? ShotEvery : MatchShotEvery)
        {
            shots.Add(folder.File($"at{at:000.0}.png"));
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
        var slot = Pixels.Rgb(TaskPanelKit.SlotColor);
        Assert.Equal(3, layout.formSlots.Length);
        foreach (var row in layout.formSlots)
            Assert.True(Pixels.Share(form, p => Pixels.Near(p, slot, 14), row) > 0.3f, "the pregame form shows no task slots");

        XDoTool.Click(window, layout.formPlay);
        Assert.True(app.WaitFor(() => FarmLoads(data) >= 1, Patience), $"the form's Play did not start the Farm: {app}");
        Assert.True(app.WaitFor(() => AnalyticsLog.Events(data).Any(e => e.name == "mainInfo"), MatchPatience), $"the match never ended: {app}");
        var finished = app.ShotAfter(shots, TimeSpan.FromSeconds(3), Patience);
        // A first match finishes its tasks: each waits for its claim, and Next is live.
        var green = Pixels.Rgb(TaskPanelKit.ClaimColor);
        bool Green((byte r, byte g, byte b) p) => Pixels.Near(p, green, 30);
        foreach (var claim in result.claims) Assert.True(Pixels.Share(finished, Green, claim) > 0.4f, "a task of the first match waits for no claim");
        // The level strip under the panel marks the level just played.
        var played = Pixels.Rgb(AftergameLevelStrip.Played);
        Assert.True(Pixels.Share(finished, p => Pixels.Near(p, played, 20), Inner(result.strip[0])) > 0.6f, "the level strip does not mark the played level");
        Assert.True(Pixels.Share(finished, p => Pixels.Near(p, played, 20), Inner(result.strip[1])) < 0.2f, "the level strip marks a level not played");

        XDoTool.Click(window, result.next);
        var nextTasks = app.ShotAfter(shots, TimeSpan.FromSeconds(2), Patience);
        foreach (var claim in result.claims)
            Assert.True(Pixels.Share(nextTasks, Green, claim) < 0.2f, "the first Next did not show the next level's tasks, still to be done");
        Assert.Equal(1, FarmLoads(data));

        XDoTool.Click(window, result.next);
        Assert.True(app.WaitFor(() => FarmLoads(data) >= 2, Patience), $"the second Next did not load the Farm: {app}");
    }

    private static int FarmLoads(string data) => AnalyticsLog.Events(data).Count(e => e.name == "SceneLoaded" && e.value == FarmScene.Path);

    private static Rect Inner(Rect r) => new(r.center.X - r.width / 4f, r.center.Y - r.height / 4f, r.width / 2f, r.height / 2f);

    /// <summary>How much of a band across the preview's left part shows the colour (its name sits in the middle).</summary>
    private static float PreviewShare(PngImage image, (byte r, byte g, byte b) colour, MenuMapProbe.Layout layout) =>
        Pixels.Share(image, p => Pixels.Near(p, colour, 14), new Rect(layout.preview.xMin + 12f, layout.preview.center.Y - 10f, 40f, 20f));
}
