using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// A match played to its end as a player sees it: a new player answers the age question, the first match on the
/// Farm plays itself to the end of its clock, the result form shows the place and the points while the extra coins
/// fly into the wallet, and the level's three tasks wait for their claims; a claim pressed shows the reward card and
/// its Collect pays; and Home, pressed with the pointer, goes through the fader to the menu map.
/// </summary>
public sealed class MatchEndWindowTests
{
    /// <summary>The run's clock between the screenshots taken around the match's end, and their spacing.</summary>
    private const float ShotsFrom = 150f;
    private const float ShotsUntil = 230f;
    private const float ShotEvery = 1.5f;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(320);

    [PlayedWindowFact]
    public void A_match_played_to_its_end_shows_the_place_the_points_and_the_tasks_a_claim_pays_and_home_reaches_the_menu_map()
    {
        using var folder = new TempFolder();
        var data = TutorialDone.In(folder.File("data"));
        var formShot = folder.File("age.png");
        var layout = ResultFormProbe.Measure();
        var coinWay = CoinFlightProbe.Measure();
        var menuPlay = ResultFormProbe.MenuPlayButton();
        var (entry, accept) = BootProbe.AgeFormPoints();
        var args = new List<string> { "--data", data, "--seed", "1", "--autoplay", "--seconds", (ShotsUntil + 5f).ToString("0"),
            "--screenshot", formShot, "--at", "2" };
        var shots = new List<string>();
        for (var at = ShotsFrom; at <= ShotsUntil; at += ShotEvery)
        {
            shots.Add(folder.File($"at{at:000.0}.png"));
            args.AddRange(["--screenshot", shots[^1], "--at", at.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)]);
        }

        var (beforeFlights, flying, stillFlying) = (folder.File("coins0.png"), folder.File("coins1.png"), folder.File("coins2.png"));
        args.AddRange(CoinFlightChecks.Arguments(beforeFlights, flying, stillFlying));

        using var app = RunningApp.StartInWindow(args);
        Assert.True(app.WaitFor(() => File.Exists(formShot), Patience), $"the age question was never on screen: {app}");
        var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(10)) ?? throw new InvalidOperationException($"no window: {app}");
        XDoTool.Click(window, entry);
        XDoTool.Type(window, "25");
        XDoTool.Click(window, accept);

        // The match's end reports the match; the form is in place a moment later.
        Assert.True(app.WaitFor(() => AnalyticsLog.Events(data).Any(e => e.name == "mainInfo"), Patience), $"the match never ended: {app}");
        var ended = DateTime.UtcNow;
        Thread.Sleep(TimeSpan.FromSeconds(4.5));
        var resultShots = ShotsWritten(shots, ended.AddSeconds(1.2), DateTime.UtcNow);
        if (resultShots.Count == 0) throw new InvalidOperationException($"no screenshot was taken while the result form showed: {app}");

        XDoTool.Click(window, layout.tasks.firstClaim);
        var claimed = DateTime.UtcNow;
        Thread.Sleep(TimeSpan.FromSeconds(2.5));
        var card = ShotWritten(shots, claimed.AddSeconds(0.6), DateTime.UtcNow)
            ?? throw new InvalidOperationException($"no screenshot was taken while the reward card showed: {app}");
        XDoTool.Click(window, layout.tasks.collect);
        Assert.True(app.WaitFor(() => AnalyticsLog.Events(data).Any(e => e.name == "Bonus"), TimeSpan.FromSeconds(10)), $"Collect paid nothing: {app}");
        Thread.Sleep(TimeSpan.FromSeconds(1));
        XDoTool.Click(window, layout.home);
        Assert.True(app.WaitFor(() => AnalyticsLog.Events(data).Any(e => e.name == "SceneLoaded" && e.value == MenuMapScene.Path), TimeSpan.FromSeconds(20)),
            $"Home never reached the menu map: {app}");
        var menuLoaded = DateTime.UtcNow;
        Assert.True(app.WaitFor(() => ShotWritten(shots, menuLoaded.AddSeconds(3.5), DateTime.MaxValue) != null, TimeSpan.FromSeconds(30)),
            $"no screenshot of the menu map: {app}");
        var menu = ShotWritten(shots, menuLoaded.AddSeconds(3.5), DateTime.MaxValue)!;

        var events = AnalyticsLog.Events(data);
        var report = events.Where(e => e.name == "mainInfo").ToList();
        Assert.Contains(report, e => e.parameter == "place");
        Assert.Contains(report, e => e.parameter == "points");

        // The extra coins flew from their counter into the wallet, which holds the match's coins, the extra ones and
        // the claimed task's.
        int Reported(string parameter) => int.Parse(report.Last(e => e.parameter == parameter).value);
        var (matchCoins, extraCoins, walletAtEnd) = (Reported("getHoins"), Reported("additionalHoins"), Reported("totalHoins"));
        Assert.True(extraCoins >= CoinFlightChecks.CoinsForBothShots, $"only {extraCoins} extra coins: too few flights to judge");
        foreach (var shot in new[] { flying, stillFlying })
        {
            Assert.True(File.Exists(shot), $"no screenshot {Path.GetFileName(shot)} of the flights: {app}");
            var newGold = CoinFlightChecks.NewGold(PngImage.Load(beforeFlights), PngImage.Load(shot), coinWay);
            Assert.True(newGold > 60, $"no coin on its way to the wallet in {Path.GetFileName(shot)} ({newGold} new gold pixels)");
        }
        var walletBefore = walletAtEnd - matchCoins;
        Assert.Equal(matchCoins + extraCoins + layout.tasks.firstReward, SavedSettings.Ints(data)[HoinsController.WalletKey] - walletBefore);

        // The panel's edge is judged on the first shot that shows it: a confetti burst or a slow frame may still
        // cross it in the first one after the end; every other judgement is made on that same shot.
        var panel = Pixels.Rgb(ResultFormTemplates.PanelColor);
        var strip = Rect(layout.panel.xMin + 12f, layout.panel.center.Y - 20f, 14f, 40f);
        var panelShares = resultShots.Select(s => (shot: s, share: Pixels.Share(PngImage.Load(s), p => Pixels.Near(p, panel, 14), strip))).ToList();
        var result = panelShares.FirstOrDefault(s => s.share > 0.8f).shot;
        Assert.True(result != null,
            "the result panel is not on screen: " + string.Join(", ", panelShares.Select(s => $"{Path.GetFileName(s.shot)} {s.share:0.00}")));
        var form = PngImage.Load(result);
        var gold = Pixels.Rgb(ResultFormTemplates.ValueColor);
        bool Gold((byte r, byte g, byte b) p) => Pixels.Near(p, gold, 40);
        Assert.True(Pixels.Count(form, Gold, layout.place) > 150, "the place row shows no value");
        Assert.True(Pixels.Count(form, Gold, layout.points) > 150, "the points row shows no value");
        Assert.True(Pixels.Share(form, Gold, layout.place) < 0.6f, "the place row is a block, not a value");

        // Three tasks, each with its gold star and, finished in the first match, its green claim button.
        var green = Pixels.Rgb(TaskPanelKit.ClaimColor);
        for (var slot = 0; slot < 3; slot++)
        {
            Assert.True(Pixels.Count(form, Gold, layout.tasks.stars[slot]) > 150, $"task {slot + 1} shows no star ({Path.GetFileName(result)})");
            Assert.True(Pixels.Share(form, p => Pixels.Near(p, green, 30), layout.tasks.claims[slot]) > 0.4f, $"task {slot + 1} shows no claim");
        }
        var shown = PngImage.Load(card);
        var cardColour = Pixels.Rgb(CardLook.TierColour(CardTiers.DeepBlue));
        // The card's frame in its tier's colour runs round it; the coin sits on its face.
        Assert.True(Pixels.Count(shown, p => Pixels.Near(p, cardColour, 16), layout.tasks.card) > 1500,
            $"the claim showed no reward card ({Path.GetFileName(card)})");
        Assert.True(Pixels.Count(shown, Gold, layout.tasks.card) > 1000, "the reward card shows no coin");
        var bonus = events.Where(e => e.name == "Bonus").ToList();
        Assert.Contains(bonus, e => e.parameter == "Name" && e.value == ClaimTaskHoins.CardName);

        var map = PngImage.Load(menu);
        var background = Pixels.Rgb(MenuMapScene.Background);
        Assert.True(Pixels.Share(map, p => Pixels.Near(p, background, 12), Rect(20f, 620f, 80f, 80f)) > 0.9f, "the menu map is not on screen after Home");
        Assert.True(Pixels.Share(map, p => Pixels.Near(p, menuPlay.colour, 12), menuPlay.edge) > 0.8f, "the menu map's Play button is not on screen");
        Assert.True(Pixels.Count(map, Gold, layout.place) < 40, "the result form is still up over the menu map");
    }

    /// <summary>The first screenshot the program wrote within a span of time, or null.</summary>
    private static string? ShotWritten(IEnumerable<string> shots, DateTime from, DateTime until) =>
        ShotsWritten(shots, from, until).FirstOrDefault();

    private static List<string> ShotsWritten(IEnumerable<string> shots, DateTime from, DateTime until) =>
        shots.Where(File.Exists).Select(s => (path: s, at: File.GetLastWriteTimeUtc(s)))
            .Where(s => s.at >= from && s.at <= until).OrderBy(s => s.at).Select(s => s.path).ToList();

    private static Rect Rect(float x, float y, float width, float height) => new(x, y, width, height);
}
