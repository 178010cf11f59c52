using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The tutorial as a new player meets it, in a real window played from outside: the age question on an empty data
/// folder, the first match played by itself, then every stage of the result form, the menu, the roulette (a spin and
/// a collect) and the menu again, each found in its screenshot (the clear opening in the darkened screen, the arrow
/// pointing into it) and pressed at the opening or at Next; the pregame panel opens at the end. Launched again, the
/// game shows no overlay.
/// </summary>
public sealed class NewPlayerTutorialWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>The result form's six, the menu's three, the roulette's three and the menu's last two.</summary>
    private const int Stages = 6 + 3 + 3 + 2;

    [PlayedWindowFact]
    public void A_new_player_is_guided_from_the_first_result_form_through_the_menu_and_the_roulette_to_the_pregame_panel()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var shots = new ShotRequests(folder.File("shots"));
        var (entry, _) = BootProbe.AgeFormPoints();
        var log = new List<string>();

        using (var app = RunningApp.StartInWindow(["--data", data, "--seed", "1", "--autoplay", "--seconds", "600", .. shots.Arguments]))
        {
            var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(60)) ?? throw new InvalidOperationException($"no window: {app}");
            Assert.NotNull(shots.Until(app, image => Pixels.Near(Pixels.Patch(image, entry + new Vector2(110f, 0f)), (234, 234, 230), 20) ? image : null, Patience));
            XDoTool.Type(window, "25");
            XDoTool.Key(window, "Return");

            Rect? last = null;
            Vector2 lastClick = default;
            for (var stage = 0; stage < Stages; stage++)
            {
                // The first match plays itself to its end before the first stage.
                TutorialPixels? seen = null;
                for (var attempt = 0; attempt < 4 && seen == null; attempt++)
                {
                    var wait = stage == 0 && attempt == 0 ? TimeSpan.FromSeconds(240) : TimeSpan.FromSeconds(15);
                    seen = shots.Until(app, image => TutorialPixels.Read(image) is { } o && (last == null || Moved(o.opening, last.Value)) ? o : null, wait);
                    // A click lost in a slow frame of a loaded machine leaves the last stage up: press it again.
                    if (seen == null && last != null && shots.Take(app, Patience) is { } now && TutorialPixels.Read(now) is { } still && !Moved(still.opening, last.Value))
                        XDoTool.Click(window, lastClick);
                }
                Assert.True(seen != null, $"stage {stage} never showed; before it: {string.Join("; ", log)}\n{app}");
                log.Add(seen.ToString());
                Assert.True(seen.outsideLuminance < 70f, $"stage {stage}: the screen round the opening is not darkened ({seen})");
                Assert.True(seen.ArrowPointsIntoOpening(), $"stage {stage}: the arrow does not point into the opening ({seen})");
                lastClick = seen.next ?? seen.opening.center;
                XDoTool.Click(window, lastClick);
                last = seen.opening;
            }

            // The level's press opened the pregame panel, with no overlay over it.
            var pregame = shots.Until(app, image => TutorialPixels.Read(image) == null ? image : null, Patience);
            Assert.True(pregame != null, $"the overlay stayed after the last stage: {string.Join("; ", log)}");
            app.Terminate();
            var run = app.WaitForExit(Patience);
            Assert.True(run.exitCode == 0, run.ToString());
        }

        var saved = SavedSettings.Ints(data);
        foreach (var key in TutorialDone.Keys) Assert.Equal(100, saved.GetValueOrDefault(key, -1));

        var again = folder.File("again.png");
        var second = SinkholeApp.RunInWindow(["--data", data, "--seed", "1", "--seconds", "10", "--screenshot", again, "--at", "9"]);
        Assert.True(second.exitCode == 0, second.ToString());
        var menu = PngImage.Load(again);
        Assert.Null(TutorialPixels.Read(menu));
        Assert.True(Pixels.Near(Pixels.Patch(menu, new Vector2(60f, 660f)), Pixels.Rgb(MenuMapScene.Background), 30), "the relaunch does not show the menu map clear");
    }

    private static bool Moved(Rect now, Rect before) =>
        Vector2.Distance(now.center, before.center) > 12f || MathF.Abs(now.width - before.width) > 12f || MathF.Abs(now.height - before.height) > 12f;
}
