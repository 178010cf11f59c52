using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>A new player with coins buys a skin on the skin screen and wears it in the next match.</summary>
public sealed class SkinsWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>A point of the 1920x1080 reference canvas (from its centre, y up) in a 1280x720 window.</summary>
    private static Vector2 OnScreen(Vector2 reference) => new(640f + reference.X * 2f / 3f, 360f - reference.Y * 2f / 3f);

    [PlayedWindowFact]
    public void A_skin_bought_on_the_skin_screen_rims_the_hole_in_the_next_match()
    {
        var layout = PregameProbe.Measure();
        using var folder = new TempFolder();

        // Before: the same new player's first match, in the default skin.
        var before = folder.File("before.png");
        using (var app = RunningApp.StartInWindow(["--data", Coins(folder.File("first")), "--seed", "1", "--scene", FarmScene.Name, "--seconds", "7",
                   "--screenshot", before, "--at", "5"]))
        {
            var run = app.WaitForExit(Patience);
            Assert.True(run.exitCode == 0, run.ToString());
        }

        var shots = new[] { "menu", "screen", "chosen", "bought", "closed", "form", "match" }.Select(n => folder.File(n + ".png")).ToArray();
        float[] at = [2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 8f, 12.5f];
        var args = new List<string> { "--data", Coins(folder.File("second")), "--seed", "1", "--scene", MenuMapScene.Name, "--seconds", "14" };
        for (var i = 0; i < shots.Length; i++) args.AddRange(["--screenshot", shots[i], "--at", at[i].ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        var acid = SkinCatalogue.Looks.ToList().FindIndex(l => l.name == "Acid");
        Vector2[] clicks =
        [
            OnScreen(SkinScreenTemplate.OpenPosition),
            OnScreen(SkinScreenTemplate.CardsPosition + SkinScreenTemplate.CardOffset(acid, SkinCatalogue.Looks.Count())),
            OnScreen(SkinScreenTemplate.BuyPosition),
            OnScreen(SkinScreenTemplate.BackPosition),
            layout.menuPlay,
            layout.formPlay,
        ];
        using (var app = RunningApp.StartInWindow(args))
        {
            Assert.True(app.WaitFor(() => File.Exists(shots[0]), Patience), $"the menu never showed: {app}");
            var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException($"no window: {app}");
            for (var i = 0; i < clicks.Length; i++)
            {
                Assert.True(app.WaitFor(() => File.Exists(shots[i]), Patience), app.ToString());
                XDoTool.Click(window, clicks[i]);
            }
            var run = app.WaitForExit(Patience);
            Assert.True(run.exitCode == 0, run.ToString());
        }

        // The hole stands in the middle of the view; its rim crosses a strip through its middle on both sides.
        var green = Pixels.Rgb(Color.FromHex("#8BE33A"));
        var dark = Pixels.Rgb(Color.FromHex("#2B2B30"));
        int Count(string shot, (byte r, byte g, byte b) colour) =>
            Pixels.Count(PngImage.Load(shot), p => Pixels.Near(p, colour, 40), 540, 350, 200, 20);
        Assert.True(Count(shots[^1], green) >= 12, "no Acid rim around the hole after buying it");
        Assert.True(Count(before, green) < 3, "the default hole already showed a green rim");
        Assert.True(Count(before, dark) >= 12, "the default hole showed no dark rim");
    }

    /// <summary>A data folder whose settings give the player coins, as a player who has played a while would have.</summary>
    private static string Coins(string data)
    {
        return SavedSettings.Write(data, new Dictionary<string, int> { ["Hoins"] = 5000 });
    }
}
