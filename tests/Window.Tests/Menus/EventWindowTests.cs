/*
 * Plays the winter event from outside, in two runs of the real game, and judges it by screenshots
 * and saved settings. Each run starts from a data folder that Player has written beforehand, since
 * the start date and progress are read from there. In the first run every click waits for the
 * screenshot before it, so the shots both pace the play and serve as evidence. Pixels and settings
 * are checked only after the game has exited. The second run, with a start date far ahead, makes
 * no clicks and expects plain background where the button would be.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Sinkhole.Content;
using Sinkhole.Engine;
using TimeEvents;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A returning player during the winter event: the menu's event button, its task list, and a tree one bauble short
/// of full that gives the Frost skin. Before the start date the button's place is plain menu.
/// </summary>
public sealed class EventWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>A point of the 1920x1080 reference canvas (from its centre, y up) in a 1280x720 window.</summary>
    private static Vector2 OnScreen(Vector2 reference) => new(640f + reference.X * 2f / 3f, 360f - reference.Y * 2f / 3f);

    [PlayedWindowFact]
    public void The_event_button_opens_the_tasks_and_the_full_tree_gives_the_frost_skin_and_before_the_date_nothing_shows()
    {
        using var folder = new TempFolder();
        var data = Player(folder.File("during"), "01.12.2024", stage: 11, items: 1);
        var shots = new[] { "menu", "tasks", "tree", "offer", "skins" }.Select(n => folder.File(n + ".png")).ToArray();
        var args = new List<string> { "--data", data, "--seed", "1", "--seconds", "23" };
        // Shots fall at 11, 13.5, 16, 18.5 and 21 seconds, all inside the 23-second run. Each
        // click therefore has under 2.5 seconds to take effect before the next shot, so a longer
        // list needs a larger --seconds.
        for (var i = 0; i < shots.Length; i++) args.AddRange(["--screenshot", shots[i], "--at", (11f + i * 2.5f).ToString(CultureInfo.InvariantCulture)]);
        // Click i follows shot i, and its result is seen in shot i + 1, which is why there is one
        // click fewer than shots. The tree's point is pressed twice: once after the tree shot,
        // once after the offer shot.
        Vector2[] clicks =
        [
            OnScreen(EventMenuTemplate.ButtonPosition),
            OnScreen(EventTaskFormTemplate.DecoratePosition),
            OnScreen(EventTreeFormTemplate.DecoratePosition),
            OnScreen(EventTreeFormTemplate.DecoratePosition),
        ];
        using (var app = RunningApp.StartInWindow(args))
        {
            var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(30)) ?? throw new InvalidOperationException($"no window: {app}");
            for (var i = 0; i < clicks.Length; i++)
            {
                Assert.True(app.WaitFor(() => File.Exists(shots[i]), Patience), app.ToString());
                XDoTool.Click(window, clicks[i]);
            }
            var run = app.WaitForExit(Patience);
            Assert.True(run.exitCode == 0, run.ToString());
        }

        Assert.True(Share(shots[0], EventMenuTemplate.Face, EventMenuTemplate.ButtonPosition, EventMenuTemplate.ButtonSize) > 0.3f, "no event button on the menu");
        for (var row = 0; row < 3; row++)
        {
            var centre = new Vector2(0f, EventTaskFormTemplate.FirstRowY - row * EventTaskFormTemplate.RowStep);
            Assert.True(Share(shots[1], EventTaskFormTemplate.RowColour, centre, EventTaskFormTemplate.RowSize) > 0.4f, $"no task row {row} in the list");
        }
        // Frost's pale ring in the skins screen's preview.
        var frost = Pixels.Rgb(Color.FromHex("#CFEFFF"));
        // The box is 340 by 240 pixels from (190, 120). The ring is thin, so a count of 300 out of
        // 81,600 is asked for, not a share.
        Assert.True(Pixels.Count(PngImage.Load(shots[4]), p => Pixels.Near(p, frost, 30), 190, 120, 340, 240) > 300, "the skins screen does not show Frost");
        var settings = Settings(data);
        Assert.Equal(ItemsBox.EventSkin, settings.GetProperty("ints").GetProperty("selected").GetInt32());
        Assert.Equal(1, settings.GetProperty("ints").GetProperty(ItemsBox.FrostKey).GetInt32());
        Assert.Equal("Frost", settings.GetProperty("texts").GetProperty(PlayerPrefsController.CurrentSkin).GetString());

        var before = folder.File("before.png");
        // The shot is taken at 11 seconds, like the first run's menu shot, so a missing button
        // can't be put down to looking too early.
        using (var app = RunningApp.StartInWindow(["--data", Player(folder.File("before"), "01.12.2099", 0, 0), "--seed", "1", "--seconds", "12", "--screenshot", before, "--at", "11"]))
        {
            var run = app.WaitForExit(Patience);
            Assert.True(run.exitCode == 0, run.ToString());
        }
        Assert.True(Share(before, MenuMapScene.Background, EventMenuTemplate.ButtonPosition, EventMenuTemplate.ButtonSize) > 0.9f, "the event button shows before the start date");
    }

    /// <summary>The share of a reference rectangle of a shot that is of a colour.</summary>
    private static float Share(string shot, Color colour, Vector2 centre, Vector2 size)
    {
        var at = OnScreen(centre);
        // Sizes shrink by the same 2/3 as positions: 300 by 150 on the canvas becomes 200 by 100
        // pixels, and 5,000 matching ones give 0.25.
        var (w, h) = ((int)(size.X * 2f / 3f), (int)(size.Y * 2f / 3f));
        var rgb = Pixels.Rgb(colour);
        return Pixels.Count(PngImage.Load(shot), p => Pixels.Near(p, rgb, 12), (int)at.X - w / 2, (int)at.Y - h / 2, w, h) / (float)(w * h);
    }

    /// <summary>A returning player's data folder (the age answered, the first match played) with the event's start date.</summary>
    private static string Player(string data, string startDate, int stage, int items)
    {
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, RemoteConfig.FileName), $$"""{"{{RemoteKeysContainer.eventsDates_Christmas}}":"{{startDate}}"}""");
        var ints = $"\"IsNotFirstGame\":1,\"IsFirstLoaded\":1,\"MeetAccepted\":1,\"{GlobalProgress.StageKey}\":{stage},\"{ItemsBox.ItemsKey}\":{items}";
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"version\":1,\"ints\":{" + ints + "},\"floats\":{},\"texts\":{}}");
        return data;
    }

    /// <summary>
    /// The element reads from its JsonDocument, so disposing the document here would make later
    /// GetProperty calls throw.
    /// </summary>
    private static JsonElement Settings(string data) => JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json"))).RootElement;
}
