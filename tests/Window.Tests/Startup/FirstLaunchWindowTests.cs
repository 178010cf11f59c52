using System.Numerics;
using Sinkhole.Content;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The game as a new player meets it, in a real window, played from outside with real presses: the age question on
/// an empty data folder, an age typed straight away (the entry has the keys) and accepted with Enter, the first
/// match; then, launched again, the menu map.
/// </summary>
public sealed class FirstLaunchWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [PlayedWindowFact]
    public void A_new_player_answers_the_age_question_plays_the_first_match_and_next_time_comes_to_the_menu_map()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var formShot = folder.File("form.png");
        var matchShot = folder.File("match.png");
        var menuShot = folder.File("menu.png");
        var (entry, _) = BootProbe.AgeFormPoints();
        // The entry's blank right end, clear of its placeholder text.
        var entryBlank = entry + new Vector2(110f, 0f);

        using (var app = RunningApp.StartInWindow(["--data", data, "--seed", "1", "--seconds", "26",
                   "--screenshot", formShot, "--at", "2", "--screenshot", matchShot, "--at", "24"]))
        {
            Assert.True(app.WaitFor(() => File.Exists(formShot), Patience), $"the age question was never on screen: {app}");
            var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException($"no window: {app}");
            XDoTool.Type(window, "25");
            XDoTool.Key(window, "Return");
            var run = app.WaitForExit(Patience);
            Assert.True(run.exitCode == 0, run.ToString());
        }

        var form = PngImage.Load(formShot);
        Assert.True(Share(form, EntryColour, entryBlank, 20) > 0.9f, "the age entry is not on screen at the first launch");
        // The entry has the keys from the start: its frame shows round it.
        var box = BootProbe.AgeEntryRect();
        var frame = Pixels.Rgb(AgeFormTemplate.FocusColour);
        var left = Pixels.Count(form, p => Pixels.Near(p, frame, 24), (int)box.xMin - 4, (int)box.center.Y - 15, 3, 30);
        Assert.True(left > 70, $"no focus frame round the entry ({left} of 90 pixels)");
        var first = AnalyticsLog.Events(data);
        Assert.Equal(["Start", "25", "Accapted"], first.Where(e => e.name == "MeetInfo").Select(e => e.value));
        Assert.Contains(first, e => e.name == "SceneLoaded" && e.value == FarmScene.Path);

        var match = PngImage.Load(matchShot);
        Assert.True(Share(match, EntryColour, entryBlank, 20) < 0.5f, "the age form is still up in the match");
        Assert.True(Pixels.DistinctColours(match, 2000) >= 4, "the match screenshot shows no map");
        // The camera follows the player's hole: its black mouth sits in the middle of the window.
        Assert.True(Share(match, (0, 0, 0), new Vector2(640f, 352f), 20, tolerance: 40) > 0.5f, "the player's hole is not in the middle of the match");

        using (var app = RunningApp.StartInWindow(["--data", data, "--seed", "1", "--seconds", "10", "--screenshot", menuShot, "--at", "9"]))
        {
            var run = app.WaitForExit(Patience);
            Assert.True(run.exitCode == 0, run.ToString());
        }
        var second = AnalyticsLog.Events(data).Skip(first.Count).ToList();
        Assert.DoesNotContain(second, e => e.name == "MeetInfo");
        Assert.Contains(second, e => e.name == "SceneLoaded" && e.value == MenuMapScene.Path);
        var menu = PngImage.Load(menuShot);
        Assert.True(Share(menu, Pixels.Rgb(MenuMapScene.Background), new Vector2(60, 660), 40) > 0.9f, "the menu map is not on screen");
        Assert.True(Share(menu, EntryColour, entryBlank, 20) < 0.5f, "the age question came back");
    }

    /// <summary>The entry's light field as drawn: its colour under the control's normal tint.</summary>
    private static readonly (byte r, byte g, byte b) EntryColour = (234, 234, 230);

    /// <summary>The share of a square around a point that is of a colour.</summary>
    private static float Share(PngImage image, (byte r, byte g, byte b) colour, Vector2 around, int half, int tolerance = 12) =>
        Pixels.Share(image, p => Pixels.Near(p, colour, tolerance), around, half, half);
}
