using System.Numerics;
using Sinkhole.Content;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The settings page as a player uses it, with real clicks: the music and sound switches and Russian, whose labels
/// turn at once; then the game is ended by SIGTERM, and the next launch's page shows the same state.
/// </summary>
public sealed class SettingsWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>A point of the 1920x1080 reference canvas (from its centre, y up) in a 1280x720 window.</summary>
    private static Vector2 OnScreen(Vector2 reference) => new(640f + reference.X * 2f / 3f, 360f - reference.Y * 2f / 3f);

    // The page's places, as the page lays them out on the reference canvas.
    private static readonly Vector2 SettingsButton = new(420f * 2f / 3f, 70f * 2f / 3f);
    private static readonly Vector2 Sound = OnScreen(new Vector2(300f, 280f));
    private static readonly Vector2 Music = OnScreen(new Vector2(300f, 170f));
    private static readonly Vector2 Vibration = OnScreen(new Vector2(300f, 60f));
    private static readonly Vector2 Language = OnScreen(new Vector2(-270f, -280f));
    private static readonly Vector2 Russian = OnScreen(new Vector2(0f, 70f));

    [PlayedWindowFact]
    public void Switches_and_Russian_take_effect_at_once_and_outlive_a_SIGTERM()
    {
        using var folder = new TempFolder();
        var data = TutorialDone.In(folder.File("data"));
        var page = folder.File("page.png");
        var changed = folder.File("changed.png");
        var relaunched = folder.File("relaunched.png");

        using (var app = RunningApp.StartInWindow(["--data", data, "--scene", "Map", "--seconds", "60",
                   "--screenshot", folder.File("menu.png"), "--at", "2", "--screenshot", page, "--at", "4", "--screenshot", changed, "--at", "12"]))
        {
            Assert.True(app.WaitFor(() => File.Exists(folder.File("menu.png")), Patience), $"the menu never showed: {app}");
            var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException($"no window: {app}");
            XDoTool.Click(window, SettingsButton);
            Assert.True(app.WaitFor(() => File.Exists(page), Patience), app.ToString());
            XDoTool.Click(window, Sound);
            XDoTool.Click(window, Music);
            XDoTool.Click(window, Language);
            XDoTool.Click(window, Russian);
            Assert.True(app.WaitFor(() => File.Exists(changed), Patience), app.ToString());
            app.Terminate();
            var run = app.WaitForExit(Patience);
            Assert.True(run.exitCode == 0, run.ToString());
        }
        using (var app = RunningApp.StartInWindow(["--data", data, "--scene", "Map", "--seconds", "7",
                   "--screenshot", folder.File("menu2.png"), "--at", "2", "--screenshot", relaunched, "--at", "5"]))
        {
            Assert.True(app.WaitFor(() => File.Exists(folder.File("menu2.png")), Patience), $"the menu never showed: {app}");
            var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException($"no window: {app}");
            XDoTool.Click(window, SettingsButton);
            var run = app.WaitForExit(Patience);
            Assert.True(run.exitCode == 0, run.ToString());
        }

        var before = PngImage.Load(page);
        var after = PngImage.Load(changed);
        var again = PngImage.Load(relaunched);
        Assert.True(IsOn(before, Sound) && IsOn(before, Music) && IsOn(before, Vibration), "a new player's switches are not all on");
        foreach (var shot in new[] { after, again })
        {
            Assert.False(IsOn(shot, Sound), "the sound switch did not turn off");
            Assert.False(IsOn(shot, Music), "the music switch did not turn off");
            Assert.True(IsOn(shot, Vibration), "the vibration switch changed");
        }
        // The title's letters: changed by the language at once, and the same after the relaunch.
        Assert.True(SettingsTitle.Differences(SettingsTitle.Letters(before), SettingsTitle.Letters(after)) > 300, "the title did not change with the language");
        Assert.True(SettingsTitle.Differences(SettingsTitle.Letters(after), SettingsTitle.Letters(again)) < 60, "the relaunched page is not in the chosen language");
    }

    /// <summary>The switch's track between its two knob places is green when on.</summary>
    private static bool IsOn(PngImage image, Vector2 toggle) =>
        Pixels.Count(image, p => p.g > p.r + 60 && p.g > p.b + 60, (int)toggle.X - 10, (int)toggle.Y - 8, 20, 16) > 250;
}
