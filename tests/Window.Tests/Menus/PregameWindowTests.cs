/*
 * Plays from the menu map into a Farm match with real clicks, checking colours in a series of
 * screenshots taken every half second. PregameProbe.Measure supplies the places to press and to
 * look at, so no coordinates of the form are written here. After each step that is checked,
 * ShotAfter picks a shot from the series once a delay has let the screen settle. All steps must
 * fit before the last shot.
 */
using System.Globalization;
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A new player on the menu map, played from outside with real presses: Play pops the pregame form in, the free try
/// of a booster's information card shows the card's chosen look, and the form's Play starts the Farm match, whose
/// canvas carries that booster's button.
/// </summary>
public sealed class PregameWindowTests
{
    /// <summary>
    /// From 1 to 40 seconds this gives 79 shots. A half is exact in binary, so the loop's sum
    /// reaches LastShot without drifting past it.
    /// </summary>
    private const float ShotEvery = 0.5f;
    private const float LastShot = 40f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [PlayedWindowFact]
    public void Play_opens_the_pregame_form_a_tried_booster_looks_chosen_and_the_match_shows_its_button()
    {
        using var folder = new TempFolder();
        var layout = PregameProbe.Measure();
        var args = new List<string> { "--data", folder.File("data"), "--scene", MenuMapScene.Name, "--seconds", (LastShot + 2f).ToString("0") };
        var shots = new List<string>();
        for (var at = 1f; at <= LastShot; at += ShotEvery)
        {
            shots.Add(folder.File($"at{at:00.0}.png"));
            // The invariant culture keeps the decimal point, as in "1.5", where some locales would
            // write a comma.
            args.AddRange(["--screenshot", shots[^1], "--at", at.ToString("0.0", CultureInfo.InvariantCulture)]);
        }

        using var app = RunningApp.StartInWindow(args);
        Assert.True(app.WaitFor(() => File.Exists(shots[1]), Patience), $"the menu map never came up: {app}");
        var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException($"no window: {app}");

        XDoTool.Click(window, layout.menuPlay);
        var form = app.ShotAfter(shots, TimeSpan.FromSeconds(0.8), Patience);
        var panel = Pixels.Rgb(PregameForm.PanelColour);
        Assert.True(Pixels.Share(form, p => Pixels.Near(p, panel, 14), Strip(layout.panel)) > 0.8f, "the pregame form did not pop in");

        XDoTool.Click(window, layout.speedInfo);
        // The information card has to be up before its free try can be pressed; no picture is
        // checked here, so a plain pause does.
        Thread.Sleep(TimeSpan.FromSeconds(0.8));
        XDoTool.Click(window, layout.tryFree);
        var chosen = app.ShotAfter(shots, TimeSpan.FromSeconds(1.2), Patience);
        var green = Pixels.Rgb(PregameForm.ChosenColour);
        bool Green((byte r, byte g, byte b) p) => Pixels.Near(p, green, 30);
        Assert.True(Pixels.Share(chosen, Green, Inner(layout.speedCheck)) > 0.7f, "the tried booster's card does not look chosen");
        // The untouched Freeze card is the control: without it, a form that painted every card as
        // chosen would pass.
        Assert.True(Pixels.Share(chosen, Green, Inner(layout.freezeCheck)) < 0.2f, "a card not chosen looks chosen");

        XDoTool.Click(window, layout.formPlay);
        var match = app.ShotAfter(shots, TimeSpan.FromSeconds(4), Patience);
        var orange = Pixels.Rgb(BoosterLook.Colour(Boosters.Speed));
        var lit = Pixels.Rgb(BoosterButtonTemplates.LitColour(Boosters.Speed));
        // The button may be in its plain or its lit colour when the shot is taken, so either
        // counts.
        Assert.True(Pixels.Share(match, p => Pixels.Near(p, orange, 30) || Pixels.Near(p, lit, 30), layout.speedButton) > 0.4f,
            "the Farm match shows no Speed button");
        // The same strip had to be over 0.8 panel colour while the form was up, so a low share now
        // shows that it has gone.
        Assert.True(Pixels.Share(match, p => Pixels.Near(p, panel, 14), Strip(layout.panel)) < 0.3f, "the pregame form is still up in the match");
    }

    /// <summary>A strip down the panel's left side, clear of its cards.</summary>
    private static Rect Strip(Rect panel) => new(panel.xMin + 8f, panel.center.Y - 40f, 14f, 80f);

    /// <summary>
    /// The middle half of a rectangle each way, leaving out its edges: 40 by 40 at (100, 100) gives
    /// 20 by 20 at (110, 110).
    /// </summary>
    private static Rect Inner(Rect r) => new(r.center.X - r.width / 4f, r.center.Y - r.height / 4f, r.width / 2f, r.height / 2f);
}
