using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;
using Tutorial;

namespace Sinkhole.Window.Tests;

/// <summary>
/// One long session of a new player, in one launch, played from outside with real presses only: the age question,
/// the first match and its result form with the tutorial's stages, the menu map's stages, a free spin of the roulette
/// and its card collected as the tutorial leads, the pregame form the tutorial's last stage opens with a booster
/// chosen, a second match with that booster pressed, its result form's task reward claimed, the settings page in
/// Russian and back, a location bought with coins, a skin bought, a match on that location in that skin, and the quit
/// form. Every step is judged by its screenshot; after the game has quit, the data folder holds every change, and a
/// second launch shows the menu with no tutorial over it.
/// </summary>
public sealed class LongSessionWindowTests
{
    /// <summary>Far more than the session needs: the quit form ends it.</summary>
    private const int RunSeconds = 1200;

    /// <summary>A player who has played a while: enough coins for a location and a skin.</summary>
    private const int StartCoins = 50000;

    /// <summary>The matches after the spin: each may hand the player one booster its hole picks up.</summary>
    private const int PickupMatches = 2;

    private static readonly TimeSpan MatchPatience = TimeSpan.FromSeconds(300);
    private static readonly TimeSpan StepPatience = TimeSpan.FromSeconds(30);

    /// <summary>A point of the 1920x1080 reference canvas (from its centre, y up) in a 1280x720 window.</summary>
    private static Vector2 OnScreen(Vector2 reference) => new(640f + reference.X * 2f / 3f, 360f - reference.Y * 2f / 3f);

    // The settings page's places on the reference canvas.
    private static readonly Vector2 SettingsButton = new(420f * 2f / 3f, 70f * 2f / 3f);
    private static readonly Vector2 Language = OnScreen(new Vector2(-270f, -280f));
    private static readonly Vector2 English = OnScreen(new Vector2(0f, 220f));
    private static readonly Vector2 Russian = OnScreen(new Vector2(0f, 70f));
    private static readonly Vector2 CloseSettings = OnScreen(new Vector2(270f, -390f));

    // The roulette screen's Back, top left.
    private static readonly Vector2 RouletteBack = OnScreen(new Vector2(-760f, 440f));

    // The quit form's answers, on its panel in the middle.
    private static readonly Vector2 QuitYes = OnScreen(new Vector2(-200f, -120f));
    private static readonly Vector2 QuitNo = OnScreen(new Vector2(200f, -120f));

    [PlayedWindowFact]
    public void A_new_player_plays_a_long_session_through_every_screen_and_every_change_is_saved()
    {
        var (entry, accept) = BootProbe.AgeFormPoints();
        var result = ResultFormProbe.Measure();
        var menuPlay = ResultFormProbe.MenuPlayButton();
        var menuMap = MenuMapProbe.Measure();
        var pregame = PregameProbe.Measure();
        var cards = SessionProbe.PregameCards();
        var freezeButton = BoosterProbe.Buttons((Boosters.Freeze, 2))[0];
        var forSale = SessionProbe.LocationForSale();
        var exitHome = SessionProbe.ExitFormHome();
        var pause = PauseProbe.Measure();
        var acid = SkinCatalogue.Offers.ToList().FindIndex(s => s.name == "Acid");
        var acidCost = SkinCatalogue.Offers.ElementAt(acid).cost;

        using var folder = new TempFolder();
        var data = folder.File("data");
        SeedSettings(data);
        var shots = new SessionShots(folder);
        var args = new List<string> { "--data", data, "--seed", "1", "--autoplay", "--seconds", RunSeconds.ToString() };
        args.AddRange(shots.Arguments);

        var panel = Pixels.Rgb(ResultFormTemplates.PanelColor);
        var claim = Pixels.Rgb(TaskPanelKit.ClaimColor);
        var background = Pixels.Rgb(MenuMapScene.Background);
        var formPanel = Pixels.Rgb(PregameForm.PanelColour);
        var chosen = Pixels.Rgb(PregameForm.ChosenColour);
        var acidRim = Pixels.Rgb(SkinCatalogue.Looks.ElementAt(acid).rim);

        using var app = RunningApp.StartInWindow(args);
        try
        {
            // The age question, answered as a new player would.
            var window = XDoTool.FindWindow("Sinkhole", TimeSpan.FromSeconds(60)) ?? throw new InvalidOperationException($"no window: {app}");
            Assert.True(shots.Until(app, "age-question", age => Pixels.Share(age, p => Pixels.Near(p, (234, 234, 230), 12), Around(entry + new Vector2(110f, 0f), 20)) > 0.9f,
                StepPatience) != null, "the age entry is not on screen at the first launch");
            var tutorial = new TutorialWalk(app, window, shots);
            XDoTool.Click(window, entry);
            XDoTool.Type(window, "25");
            XDoTool.Click(window, accept);

            // The first match on the Farm, played by the autopilot to its end.
            WaitForEvent(app, data, "SceneLoaded", FarmScene.Path, 1, StepPatience);
            var firstMatch = shots.After(app, TimeSpan.FromSeconds(12), "first-match");
            Assert.True(Pixels.Share(firstMatch, p => Pixels.Near(p, (0, 0, 0), 40), Around(new Vector2(640f, 352f), 12)) > 0.3f,
                "the player's hole is not in the middle of the first match");
            WaitForEvent(app, data, "mainInfo", "place", 1, MatchPatience, byParameter: true);

            // The result form's tutorial: the place, the points, the best record, the coins, Replay, and Home, which
            // moves it on itself and goes to the menu map. Round each opening the form shows through the shade.
            var (place, firstResult) = tutorial.Next("tutorial-place", StepPatience);
            AssertResultForm(firstResult, result, panel, claim, claimable: 3);
            tutorial.Press(place);
            foreach (var stage in new[] { "tutorial-points", "tutorial-best", "tutorial-coins", "tutorial-replay" }) tutorial.Through(stage, StepPatience);
            var (home, _) = tutorial.Next("tutorial-home", StepPatience);
            Assert.True(home.next == null && home.opening.Contains(result.home), $"the last stage does not open on the result form's Home ({home})");
            tutorial.Press(home);
            WaitForEvent(app, data, "SceneLoaded", MenuMapScene.Path, 1, StepPatience);

            // The menu map's first tutorial: the level, the energy, and the roulette, opened by its own press.
            // The stages' panel stands over the Play button: under the tutorial only the map itself is judged.
            var (level, menu) = tutorial.Next("tutorial-level", StepPatience);
            AssertMenuMap(menu, background);
            Assert.True(level.opening.Contains(menuMap.firstLevel), $"the level's stage does not open on the first level ({level})");
            tutorial.Press(level);
            tutorial.Through("tutorial-energy", StepPatience);
            var (rouletteStage, _) = tutorial.Next("tutorial-roulette", StepPatience);
            Assert.True(rouletteStage.opening.Contains(OnScreen(MenuRewardsTemplate.RouletteButtonPosition)), $"the roulette's stage opens elsewhere ({rouletteStage})");
            var stockBeforeSpin = SavedSettings.Ints(data);
            tutorial.Press(rouletteStage);

            // The roulette's tutorial: its free spin, the won card's Collect (beside the doubling offer when an
            // advertisement is ready, else alone: the opening follows it), and Back.
            var (_, roulette) = tutorial.Through("tutorial-spin", StepPatience);
            Assert.True(Pixels.Share(roulette, TutorialPixels.ThroughShade(p => Pixels.Near(p, Pixels.Rgb(RouletteScreenTemplate.Backdrop), 14)),
                new Rect(20f, 640f, 60f, 60f)) > 0.8f, "the roulette did not open");
            WaitForEvent(app, data, "Spin", "Free", 1, StepPatience);
            var (collect, won) = tutorial.Next("tutorial-collect", StepPatience);
            var wonCard = OnScreen(RouletteScreenTemplate.WonCardPosition + new Vector2(0f, 130f));
            Assert.True(Pixels.Share(won, TutorialPixels.ThroughShade(p => p.r > 190 && p.g > 190 && p.b > 190), new Rect(wonCard.X - 60f, wonCard.Y - 20f, 120f, 40f)) > 0.5f,
                "the spin showed no won card");
            Assert.True(collect.opening.Contains(GreenButtonOn(won, OnScreen(RouletteScreenTemplate.CollectPosition).Y)), $"the Collect stage opens beside Collect ({collect})");
            tutorial.Press(collect);
            var wonName = WaitForEvent(app, data, "Bonus", null, 1, StepPatience).value;
            var (backStage, _) = tutorial.Next("tutorial-back", StepPatience);
            Assert.True(backStage.opening.Contains(RouletteBack), $"the last roulette stage does not open on Back ({backStage})");
            tutorial.Press(backStage);

            // The menu's second tutorial: the skins, and the first level, whose press opens its pregame form.
            var (_, menuAfterRoulette) = tutorial.Through("tutorial-skins", StepPatience);
            AssertMenuMap(menuAfterRoulette, background);
            var (play, _) = tutorial.Next("tutorial-play", StepPatience);
            Assert.True(play.next == null && play.opening.Contains(menuMap.firstLevel), $"the last stage does not open on the first level ({play})");
            tutorial.Press(play);

            // The pregame form, with no overlay over it: every booster chosen before is let go, and Freeze chosen alone.
            var form = tutorial.Cleared("pregame", StepPatience);
            Assert.True(Pixels.Share(form, p => Pixels.Near(p, formPanel, 14), Strip(pregame.panel)) > 0.8f, "the first level did not open the pregame form");
            foreach (var card in cards.Where(c => c.booster != Boosters.Freeze && IsChosen(form, c, chosen)))
                XDoTool.Click(window, card.press);
            if (!IsChosen(form, cards.Single(c => c.booster == Boosters.Freeze), chosen))
                XDoTool.Click(window, cards.Single(c => c.booster == Boosters.Freeze).press);
            var chosenForm = shots.After(app, TimeSpan.FromSeconds(1), "booster-chosen");
            foreach (var card in cards)
                Assert.True(IsChosen(chosenForm, card, chosen) == (card.booster == Boosters.Freeze),
                    $"{card.booster} {(card.booster == Boosters.Freeze ? "is not" : "is still")} chosen");
            var freezeStock = SavedSettings.Ints(data)[nameof(Boosters.Freeze)];

            // The second match, with Freeze pressed in play.
            XDoTool.Click(window, pregame.formPlay);
            WaitForEvent(app, data, "SceneLoaded", FarmScene.Path, 2, StepPatience);
            var secondMatch = shots.After(app, TimeSpan.FromSeconds(8), "second-match");
            Assert.True(Pixels.Share(secondMatch, Face(Boosters.Freeze), Inner(freezeButton)) > 0.5f, "the second match shows no Freeze button");
            XDoTool.Click(window, freezeButton.center);
            WaitForEvent(app, data, "BoostersInfo", nameof(Boosters.Freeze), 1, StepPatience);
            Assert.True(app.WaitFor(() => SavedSettings.Ints(data)[nameof(Boosters.Freeze)] == freezeStock - 1, TimeSpan.FromSeconds(5)),
                $"the pressed Freeze did not spend its piece in the store ({SavedSettings.Ints(data)[nameof(Boosters.Freeze)]} of {freezeStock} left)");
            var pressed = shots.After(app, TimeSpan.FromSeconds(1), "booster-pressed");
            var cover = Pixels.Rgb(Color.Lerp(BoosterButtonTemplates.LitColour(Boosters.Freeze), Color.white, BoosterButtonTemplates.WorkingCover.a));
            Assert.True(Pixels.Share(pressed, p => Pixels.Near(p, cover, 30), Inner(freezeButton)) > 0.35f, "the pressed Freeze button shows no loader");

            // Its result form: the first level's tasks still wait for their claims; the first is claimed.
            WaitForEvent(app, data, "mainInfo", "place", 2, MatchPatience, byParameter: true);
            var secondResult = shots.After(app, TimeSpan.FromSeconds(3), "second-result");
            AssertResultForm(secondResult, result, panel, claim, claimable: 3);
            XDoTool.Click(window, result.tasks.firstClaim);
            var reward = shots.After(app, TimeSpan.FromSeconds(0.8), "task-reward");
            Assert.True(Pixels.Count(reward, p => Pixels.Near(p, Pixels.Rgb(CardLook.TierColour(CardTiers.DeepBlue)), 16), result.tasks.card) > 1500,
                "the claim showed no reward card");
            // The card's Collect too moves aside for a doubling offer when an advertisement is ready.
            XDoTool.Click(window, GreenButtonOn(reward, result.tasks.collect.Y));
            var coinsAfterClaim = int.Parse(WaitForEvent(app, data, "Bonus", ClaimTaskHoins.CardName, 1, StepPatience, then: "Hoins").value);
            var claimed = shots.After(app, TimeSpan.FromSeconds(1), "task-claimed");
            Assert.True(Pixels.Share(claimed, p => Pixels.Near(p, claim, 30), result.tasks.claims[0]) < 0.2f, "the claimed task still offers its claim");
            Assert.True(Pixels.Share(claimed, p => Pixels.Near(p, claim, 30), result.tasks.claims[1]) > 0.4f, "the other tasks lost their claims");

            XDoTool.Click(window, result.home);
            WaitForEvent(app, data, "SceneLoaded", MenuMapScene.Path, 2, StepPatience);
            AssertMenu(shots.After(app, TimeSpan.FromSeconds(3.5), "menu-after-claim"), background, menuPlay);

            // The settings page in Russian, and back in English.
            XDoTool.Click(window, SettingsButton);
            var english = SettingsTitle.Letters(shots.After(app, TimeSpan.FromSeconds(1), "settings"));
            XDoTool.Click(window, Language);
            XDoTool.Click(window, Russian);
            var russian = SettingsTitle.Letters(shots.After(app, TimeSpan.FromSeconds(1), "settings-russian"));
            XDoTool.Click(window, Language);
            XDoTool.Click(window, English);
            var back = SettingsTitle.Letters(shots.After(app, TimeSpan.FromSeconds(1), "settings-english"));
            Assert.True(english.Count(c => c == '#') > 300, "the settings page shows no title");
            Assert.True(SettingsTitle.Differences(english, russian) > 300, "the title did not change to Russian");
            Assert.True(SettingsTitle.Differences(english, back) < 60, "the title did not come back in English");
            XDoTool.Click(window, CloseSettings);

            // A location bought with coins on its card.
            XDoTool.Click(window, OnScreen(LocationCardsTemplate.ButtonPosition));
            var row = shots.After(app, TimeSpan.FromSeconds(1.5), "locations");
            var face = Pixels.Rgb(LocationCardsTemplate.CardColour);
            Assert.True(Pixels.Share(row, p => Pixels.Near(p, face, 14), new Rect(forSale.card.xMin + 10f, forSale.card.center.Y - 20f, 20f, 40f)) > 0.8f,
                $"the location row shows no {forSale.location} card");
            XDoTool.Click(window, forSale.buy);
            AssertMenu(shots.After(app, TimeSpan.FromSeconds(1.5), "location-bought"), background, menuPlay);

            // A skin bought on the skin screen.
            XDoTool.Click(window, OnScreen(SkinScreenTemplate.OpenPosition));
            shots.After(app, TimeSpan.FromSeconds(1.2), "skins");
            XDoTool.Click(window, OnScreen(SkinScreenTemplate.CardsPosition + SkinScreenTemplate.CardOffset(acid, SkinCatalogue.Looks.Count())));
            XDoTool.Click(window, OnScreen(SkinScreenTemplate.BuyPosition));
            var skin = shots.After(app, TimeSpan.FromSeconds(1), "skin-selected");
            Assert.True(Pixels.Count(skin, p => Pixels.Near(p, acidRim, 30), new Rect(160f, 100f, 400f, 290f)) > 500, "the skin screen's preview does not wear Acid");
            XDoTool.Click(window, OnScreen(SkinScreenTemplate.BackPosition));

            // Continue plays the furthest open map: the bought location, in the bought skin.
            shots.After(app, TimeSpan.FromSeconds(1.2), "menu-after-skins");
            XDoTool.Click(window, OnScreen(MenuMapScene.ContinuePosition));
            var locationForm = shots.After(app, TimeSpan.FromSeconds(1.2), "pregame-location");
            Assert.True(Pixels.Share(locationForm, p => Pixels.Near(p, formPanel, 14), Strip(pregame.panel)) > 0.8f, "Continue did not open the pregame form");
            XDoTool.Click(window, pregame.formPlay);
            WaitForEvent(app, data, "SceneLoaded", forSale.scenePath, 1, StepPatience);
            var rims = new[] { "location-match", "location-match-2", "location-match-3" }
                .Select(step => Pixels.Count(shots.After(app, TimeSpan.FromSeconds(step == "location-match" ? 8 : 0.5), step),
                    p => Pixels.Near(p, acidRim, 40), new Rect(560f, 330f, 160f, 50f)))
                .ToList();
            Assert.True(rims.Max() >= 12, $"no Acid rim round the hole in the {forSale.location} match ({string.Join(", ", rims)} rim pixels)");

            // The exit form's Home, and the menu's quit form.
            XDoTool.Key(window, "Escape");
            var exitForm = shots.After(app, TimeSpan.FromSeconds(1), "exit-form");
            Assert.True(Pixels.Share(exitForm, p => Pixels.Near(p, pause.resumeColour, 30), pause.resume) > 0.8f, "Escape did not open the exit form");
            XDoTool.Click(window, exitHome);
            WaitForEvent(app, data, "SceneLoaded", MenuMapScene.Path, 3, StepPatience);
            AssertMenu(shots.After(app, TimeSpan.FromSeconds(3.5), "menu-last"), background, menuPlay);
            XDoTool.Click(window, OnScreen(MenuShellTemplate.QuitPosition));
            var quit = shots.After(app, TimeSpan.FromSeconds(1), "quit-form");
            Assert.True(Pixels.Share(quit, p => Pixels.Near(p, Pixels.Rgb(Color.FromHex("#F39C2B")), 20), Around(QuitYes + new Vector2(-60f, -20f), 8)) > 0.8f,
                "the quit form shows no Yes");
            Assert.True(Pixels.Share(quit, p => Pixels.Near(p, Pixels.Rgb(Color.FromHex("#4CB944")), 20), Around(QuitNo + new Vector2(60f, -20f), 8)) > 0.8f,
                "the quit form shows no No");
            XDoTool.Click(window, QuitYes);
            var run = app.WaitForExit(StepPatience);
            Assert.True(run.exitCode == 0, $"the quit form's Yes did not end the game cleanly: {run}");

            // Every change, read back from the data folder.
            var saved = SavedSettings.Ints(data);
            Assert.Equal(coinsAfterClaim - forSale.price - acidCost, saved[HoinsController.WalletKey]);
            Assert.InRange(saved[nameof(Boosters.Freeze)], freezeStock - 1, freezeStock - 1 + PickupMatches);
            AssertWonCard(wonName, stockBeforeSpin, saved);
            Assert.Equal(1, saved.GetValueOrDefault(forSale.location.ToString()));
            var texts = SavedSettings.Texts(data);
            Assert.Equal("Acid", texts[PlayerPrefsController.CurrentSkin]);
            Assert.Equal("en", texts[Sinkhole.Engine.Localization.LanguageKey]);
            foreach (var key in TutorialDone.Keys) Assert.Equal(MainTutorial.Done, saved.GetValueOrDefault(key, -1));
            AssertProgress(folder, data, forSale.map);
            AssertRelaunchShowsNoTutorial(folder, data);
        }
        finally
        {
            shots.CopyOut();
        }
    }

    private static void SeedSettings(string data)
    {
        var ints = new Dictionary<string, int> { [HoinsController.WalletKey] = StartCoins };
        // Still needed with the tutorial played: a bought location moves the player past the levels of the rate-us and
        // social-page prompts, which then stand over the menu once each, over the quit button; they have their own
        // tests, so here they count as used.
        for (var level = 0; level <= 200; level++)
        {
            ints[PlayerPrefsController.RateUsStatus + level] = 2;
            ints[PlayerPrefsController.InstaStatus + level] = 2;
        }
        SavedSettings.Write(data, ints);
    }

    /// <summary>The result panel and its claimable tasks, seen as they are or through the tutorial's shade.</summary>
    private static void AssertResultForm(PngImage form, ResultFormProbe.Layout layout, (byte, byte, byte) panel, (byte, byte, byte) claim, int claimable)
    {
        var strip = new Rect(layout.panel.xMin + 12f, layout.panel.center.Y - 20f, 14f, 40f);
        Assert.True(Pixels.Share(form, TutorialPixels.ThroughShade(p => Pixels.Near(p, panel, 14)), strip) > 0.8f, "the result panel is not on screen");
        var offered = layout.tasks.claims.Count(c => Pixels.Share(form, TutorialPixels.ThroughShade(p => Pixels.Near(p, claim, 30)), c) > 0.4f);
        Assert.Equal(claimable, offered);
    }

    private static void AssertMenu(PngImage menu, (byte, byte, byte) background, ((byte r, byte g, byte b) colour, Rect edge) play)
    {
        AssertMenuMap(menu, background);
        Assert.True(Pixels.Share(menu, p => Pixels.Near(p, play.colour, 12), play.edge) > 0.8f, "the menu map's Play button is not on screen");
    }

    /// <summary>The menu map's backdrop, seen as it is or through the tutorial's shade.</summary>
    private static void AssertMenuMap(PngImage menu, (byte, byte, byte) background)
    {
        Assert.True(Pixels.Share(menu, TutorialPixels.ThroughShade(p => Pixels.Near(p, background, 12)), new Rect(20f, 620f, 80f, 80f)) > 0.9f,
            "the menu map is not on screen");
    }

    /// <summary>A booster card won on the roulette ("Killerx1...") adds its count to the stock; a coin card shows in the wallet.</summary>
    private static void AssertWonCard(string name, Dictionary<string, int> before, Dictionary<string, int> after)
    {
        var booster = Enum.GetNames<Boosters>().FirstOrDefault(b => name.StartsWith(b + "x", StringComparison.Ordinal));
        if (booster == null) return;
        var count = int.Parse(new string(name[(booster.Length + 1)..].TakeWhile(char.IsDigit).ToArray()));
        var used = booster == nameof(Boosters.Freeze) ? 1 : 0;
        var expected = before.GetValueOrDefault(booster) + count - used;
        Assert.InRange(after.GetValueOrDefault(booster), expected, expected + PickupMatches);
    }

    /// <summary>The progress store read from a copy of the data folder: the claimed task, the stars, the bought location's map.</summary>
    private static void AssertProgress(TempFolder folder, string data, int boughtMap)
    {
        var copy = folder.File("readback");
        CopyFolder(data, copy);
        using var host = new HeadlessHost(60, dataFolder: copy);
        ApplicationController.Reset();
        MapsDataBase.Reset();
        ContentRegistry.RegisterAll();
        var first = MapsDataBase.GetMap(0).GetLevel(0);
        Assert.Equal(3, first.StarsCount());
        Assert.Equal([true, false, false], first.playerLevelId.Take(3).Select(id => first.tasks[id].isRewardGot));
        Assert.True(MapsDataBase.GetMap(boughtMap).isOpen, "the bought location's map is closed after the relaunch");
        Assert.True(MapsDataBase.GetMap(boughtMap).GetLevel(0).isOpen, "the bought location's first level is closed after the relaunch");
    }

    /// <summary>Launched again on the same data folder, the game opens on the menu map with no tutorial over it.</summary>
    private static void AssertRelaunchShowsNoTutorial(TempFolder folder, string data)
    {
        var again = folder.File("again.png");
        var second = SinkholeApp.RunInWindow(["--data", data, "--seed", "1", "--seconds", "10", "--screenshot", again, "--at", "9"]);
        Assert.True(second.exitCode == 0, second.ToString());
        var menu = PngImage.Load(again);
        Assert.Null(TutorialPixels.Read(menu));
        Assert.True(Pixels.Near(Pixels.Patch(menu, new Vector2(60f, 660f)), Pixels.Rgb(MenuMapScene.Background), 30), "the relaunch does not show the menu map clear");
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>
    /// Waits for the <paramref name="nth"/> analytics event of a name and, when given, value (or parameter, with
    /// <paramref name="byParameter"/>: a report sends one event per parameter); with <paramref name="then"/>, answers
    /// the first event of that parameter after it.
    /// </summary>
    private static (string name, string parameter, string value) WaitForEvent(RunningApp app, string data, string name, string? value, int nth,
        TimeSpan patience, string? then = null, bool byParameter = false)
    {
        (string, string, string)? found = null;
        Assert.True(app.WaitFor(() =>
        {
            var events = AnalyticsLog.Events(data);
            var matching = events.Select((e, i) => (e, i)).Where(x => x.e.name == name && (value == null || (byParameter ? x.e.parameter : x.e.value) == value)).ToList();
            if (matching.Count < nth) return false;
            var at = matching[nth - 1].i;
            if (then == null)
            {
                found = events[at];
                return true;
            }
            var next = events.Skip(at + 1).Where(e => e.name == name && e.parameter == then).Take(1).ToList();
            if (next.Count == 0) return false;
            found = next[0];
            return true;
        }, patience), $"no event {name} {value} (#{nth}) within {patience.TotalSeconds} s: {app}");
        return found!.Value;
    }

    private static bool IsChosen(PngImage form, SessionProbe.BoosterCard card, (byte, byte, byte) chosen) =>
        Pixels.Share(form, p => Pixels.Near(p, chosen, 30), Inner(card.check)) > 0.7f;

    /// <summary>The booster's idle face: its colour at the edge, lighter inside the rim.</summary>
    private static Func<(byte r, byte g, byte b), bool> Face(Boosters booster)
    {
        var (edge, lit) = (Pixels.Rgb(BoosterLook.Colour(booster)), Pixels.Rgb(BoosterButtonTemplates.LitColour(booster)));
        return p => Pixels.Near(p, edge, 30) || Pixels.Near(p, lit, 30);
    }

    /// <summary>The middle of the green button's stretch along a row of the screenshot.</summary>
    private static Vector2 GreenButtonOn(PngImage image, float y)
    {
        var green = Pixels.Rgb(Color.FromHex("#4CB944"));
        var xs = Enumerable.Range(0, image.width).Where(x => Pixels.Near(image[x, (int)y], green, 20)).ToList();
        Assert.True(xs.Count > 40, "no green button on the row");
        return new Vector2((xs.Min() + xs.Max()) / 2f, y);
    }

    private static Rect Around(Vector2 centre, float half) => new(centre.X - half, centre.Y - half, 2f * half, 2f * half);

    /// <summary>A strip down the panel's left side, clear of its cards.</summary>
    private static Rect Strip(Rect panel) => new(panel.xMin + 8f, panel.center.Y - 40f, 14f, 80f);

    private static Rect Inner(Rect r) => new(r.center.X - r.width / 4f, r.center.Y - r.height / 4f, r.width / 2f, r.height / 2f);
}
