using System.Numerics;
using Sinkhole.Content;

namespace Sinkhole.Window.Tests;

/// <summary>The bonus roulette as a new player meets it on the menu, played with real clicks.</summary>
public sealed class RouletteWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>A point of the 1920x1080 reference canvas (from its centre, y up) in a 1280x720 window.</summary>
    private static Vector2 OnScreen(Vector2 reference) => new(640f + reference.X * 2f / 3f, 360f - reference.Y * 2f / 3f);

    [PlayedWindowFact]
    public void A_free_spin_stops_on_a_card_that_is_shown_large_collected_and_the_next_spin_shows_its_price()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var ready = folder.File("ready.png");
        var opened = folder.File("opened.png");
        var won = folder.File("won.png");
        var after = folder.File("after.png");

        // The clicks follow the program's own screenshots, taken on its clock: the roulette opened after the first,
        // the spin after the second; the strip scrolls for eight seconds; Collect after the third.
        using (var app = RunningApp.StartInWindow(["--data", data, "--scene", "Map", "--seed", "3", "--seconds", "19",
                   "--screenshot", ready, "--at", "2", "--screenshot", opened, "--at", "3.5",
                   "--screenshot", won, "--at", "14.5", "--screenshot", after, "--at", "17.5"]))
        {
            Assert.True(app.WaitFor(() => File.Exists(ready), Patience), $"the menu never showed: {app}");
            var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException($"no window: {app}");
            XDoTool.Click(window, OnScreen(MenuRewardsTemplate.RouletteButtonPosition));
            Assert.True(app.WaitFor(() => File.Exists(opened), Patience), app.ToString());
            XDoTool.Click(window, OnScreen(RouletteScreenTemplate.SpinPosition));
            Assert.True(app.WaitFor(() => File.Exists(won), Patience), app.ToString());
            // A first spin offers no double, so Collect stands alone in the middle of its row.
            XDoTool.Click(window, OnScreen(new Vector2(0f, RouletteScreenTemplate.CollectPosition.Y)));
            var run = app.WaitForExit(Patience);
            Assert.True(run.exitCode == 0, run.ToString());
        }

        // The won card, half again as tall as the strip's cards, reaches with its light face above the strip, where the
        // screen was dark before the spin.
        var aboveStrip = OnScreen(RouletteScreenTemplate.WonCardPosition + new Vector2(0f, 130f));
        Assert.True(Pixels.Share(PngImage.Load(won), Light, aboveStrip, 60, 20) > 0.5f, "no enlarged card in the won panel");
        Assert.True(Pixels.Share(PngImage.Load(opened), Light, aboveStrip, 60, 20) < 0.1f, "the card area was light before the spin");

        var settings = SavedSettings.Ints(data);
        Assert.Equal(1, settings.GetValueOrDefault("BonusSpinCount"));
        Assert.Equal(1, settings.GetValueOrDefault("IsFirstSpined"));
        var paidCoins = AnalyticsLog.Events(data).Last(e => e.name == "Bonus" && e.parameter == "Name").value == "BonusSpin";
        if (paidCoins) Assert.True(settings.GetValueOrDefault(HoinsController.WalletKey) > 0, "a coin card paid nothing");
        else Assert.Contains(settings, kv => Enum.TryParse<Boosters>(kv.Key, out _) && kv.Value > 0);

        // The next spin costs coins: its face shows the gold coin of the price.
        // The next spin costs coins: its face shows the gold coin of the price (dimmed while it can't be paid).
        var price = OnScreen(RouletteScreenTemplate.SpinPosition + new Vector2(0f, 18f) + RouletteScreenTemplate.PriceCoinPosition);
        Assert.True(Pixels.Share(PngImage.Load(after), Golden, price, 8, 8) > 0.5f, "the spin button shows no price");
        Assert.True(Pixels.Share(PngImage.Load(opened), Golden, price, 8, 8) < 0.2f, "the free spin showed a price");
    }

    private static bool Light((byte r, byte g, byte b) p) => p.r > 190 && p.g > 190 && p.b > 190;

    private static bool Golden((byte r, byte g, byte b) p) => p.r > 120 && p.g > 90 && p.r - p.b > 70;
}
