using Pelmar.UI.Energy.Prefs;
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Foundation.Startup;
using Xunit.Abstractions;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// A long session headless, as a returning player plays it: from the boot to the menu map, then match after match
/// started the menu's own way (a level button on the map's page opens the pregame form, its Play spends energy and
/// goes through the fader into the map's scene), played on autoplay to its end (or given up with the end button)
/// and left with the result form's Home. The matches go round all fourteen maps and, map by map, round every mode
/// its levels use. Nothing may throw or log an error, no asset the game looks up may be missing, and what is alive
/// on the menu map (objects, listeners, routines, tweens, memory) must be what it was after the first match.
/// </summary>
/// <remarks>
/// The matches are short so the run stays short: a clock of 8 seconds, a kick every 2 seconds, eaten holes back
/// after 2 seconds; a match without a clock of its own is given up after 10 seconds. The default run plays 200
/// matches (about three minutes); SINKHOLE_SOAK_MATCHES sets another count (a handful while working on it).
/// </remarks>
public sealed class MenuStartedSoakTests(ITestOutputHelper output)
{
    private const int DefaultMatches = 200;
    private const float GiveUpAfter = 10f;

    private static int Matches =>
        int.TryParse(Environment.GetEnvironmentVariable("SINKHOLE_SOAK_MATCHES"), out var n) && n > 0 ? n : DefaultMatches;

    private static int ListenerCount() =>
        Messenger.eventTable.Values.Sum(d => d?.GetInvocationList().Length ?? 0);

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>What is alive on the menu map once it has settled.</summary>
    private readonly record struct MenuCensus(int objects, int listeners, int routines, int tweens)
    {
        public static MenuCensus Take(HeadlessHost host) =>
            new(host.Runtime.Objects.Count, ListenerCount(), host.Runtime.runningRoutines, Tweens.playingCount);
    }

    /// <summary>Every (map, level) to play in turn: the maps round and round, each time the next mode its levels use.</summary>
    private static List<(int map, int level)> Schedule(int matches)
    {
        var byMap = Enumerable.Range(0, MapsDataBase.mapsCount)
            .Select(m => Enumerable.Range(0, MapsDataBase.GetMap(m).levelsCount)
                .GroupBy(l => MapsDataBase.GetMap(m).GetLevel(l).gameModes)
                .Select(g => g.First())
                .ToList())
            .ToList();
        return Enumerable.Range(0, matches)
            .Select(i => (map: i % byMap.Count, round: i / byMap.Count))
            .Select(p => (p.map, byMap[p.map][p.round % byMap[p.map].Count]))
            .ToList();
    }

    private static void OpenEveryLevel()
    {
        for (var m = 0; m < MapsDataBase.mapsCount; m++)
        {
            var map = MapsDataBase.GetMap(m);
            map.isOpen = true;
            for (var l = 0; l < map.levelsCount; l++) map.GetLevel(l).isOpen = true;
        }
    }

    /// <summary>Short matches on every map and mode: the rules are one shared asset per map and mode for the run.</summary>
    private static void ShortenEveryMatch()
    {
        foreach (var location in MapThemes.All.Select(m => m.location))
        foreach (var mode in Enum.GetValues<GameModes>())
        {
            if (Resources.Load<ModeContainer>(MatchAssets.ModePath(location, mode)) is not { } rules) continue;
            if (rules.roundTime > 0) rules.roundTime = 8;
            rules.kickTime = 2f;
            rules.timeToRespawnEnemy = 2;
        }
    }

    [Fact]
    public void Matches_started_from_the_menu_map_round_every_map_and_mode_and_leave_nothing_behind()
    {
        var missed = new HashSet<string>();
        void Missed(string path, Type type) => missed.Add($"{type.Name} {path}");
        try
        {
            Play(() => Resources.Missed += Missed, missed);
        }
        finally
        {
            Resources.Missed -= Missed;
        }
    }

    /// <param name="watch">Starts listening for lookups that miss, once the run is set up.</param>
    private void Play(Action watch, HashSet<string> missed)
    {
        using var run = BootRun.Returning();
        foreach (var scene in LocationScenes.AfterTheFarm()) SceneManager.Register(scene);
        var host = run.Host;
        OpenEveryLevel();
        ShortenEveryMatch();
        Assert.Equal(MapThemes.All.Count(), MapsDataBase.mapsCount);
        var schedule = Schedule(Matches);
        PlayerPrefs.SetInt(TaskUIControllers.SelectedPlayerMapKey, schedule[0].map);
        // The rate-us and social-page prompts of the levels played past stand over the menu once each: taken as
        // used, so that every visit of the menu holds the same.
        for (var level = 0; level <= 200; level++)
        {
            PlayerPrefs.SetInt(PlayerPrefsController.RateUsStatus + level, 2);
            PlayerPrefs.SetInt(PlayerPrefsController.InstaStatus + level, 2);
        }
        watch();
        Assert.True(run.RunUntilScene(MainSettings.MenuMapScene, 10f), "the menu map never loaded");

        MenuCensus? afterFirst = null;
        var memory = new List<long>();
        var played = new HashSet<(Locations, GameModes)>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < schedule.Count; i++)
        {
            var (map, level) = schedule[i];
            var what = $"match {i + 1} (map {map}, level {level + 1})";
            EnergyPrefs.SaveCount(EnergyPrefs.getMaxEnergy);
            var menuPlay = GameObject.Find(MenuMapScene.PlayName)!.GetComponent<Button>()!;
            Assert.True(host.RunUntil(menuPlay.IsInteractable, 5f), $"{what}: the menu map never took presses");

            // The run's own journals would grow with every match: what they hold is judged and let go.
            Assert.DoesNotContain(run.log, l => l.level == LogLevel.Error);
            var journals = (run.log.Count, run.analytics.Count);
            run.log.Clear();
            run.analytics.Clear();

            var census = MenuCensus.Take(host);
            if (i == 1) afterFirst = census;
            else if (afterFirst is { } first) Assert.True(first == census, $"{what}: the menu map holds {census}, after the first match {first}");
            if (i % 7 == 1)
            {
                memory.Add(Memory());
                output.WriteLine($"before {what}: {memory[^1] / 1048576.0:F1} MB managed, {census}, {journals.Item1} log lines and {journals.Item2} analytics events since the last, {clock.Elapsed.TotalSeconds:F0} s");
            }

            var page = EngineObject.FindObjectOfType<ScrollController>()!.locations[map].transform;
            var button = page.Find(MapPageTemplate.LevelsName + "/Level" + (level + 1))!;
            var face = Enumerable.Range(1, 2).Select(f => button.GetChild(f)).Single(f => f.gameObject.activeSelf);
            face.GetComponent<Button>()!.Press();
            host.Seconds(0.5f);
            var form = GameObject.Find(PregameForm.FormName);
            Assert.True(form is { activeInHierarchy: true }, $"{what}: the level button opened no pregame form");
            form!.transform.Find(PregameForm.PanelName + "/" + PregameForm.PlayName)!.GetComponent<Button>()!.Press();

            var sceneId = MapsDataBase.GetMap(map).sceneId;
            Assert.True(run.RunUntilScene(sceneId, 3f), $"{what}: Play never loaded scene {sceneId}");
            host.Frame();
            var match = EngineObject.FindObjectOfType<GameManager>()!;
            var rules = ApplicationController.gameController!;
            Assert.Equal(MapsDataBase.GetMap(map).GetLevel(level).gameModes, match._gameMode);
            played.Add((rules.location, match._gameMode));

            Assert.True(host.RunUntil(() => Time.timeScale == 1f, 10f), $"{what}: the countdown never ended");
            if (!host.RunUntil(() => { Extentions.autoplayBoosterContainer!.isAutoplay = true; return match.isEnded; }, GiveUpAfter))
                new GameObject("Give up").AddComponent<GameOverButton>().OnPress();
            Assert.True(match.isEnded, $"{what}: the end button did not end the match");

            var next = schedule[Math.Min(i + 1, schedule.Count - 1)].map;
            PlayerPrefs.SetInt(TaskUIControllers.SelectedPlayerMapKey, next);
            LoadMenu? home = null;
            Assert.True(host.RunUntil(() => (home = Home()) != null, 10f), $"{what}: no result form with Home came up");
            home!.GetComponent<Button>()!.Press();
            Assert.True(run.RunUntilScene(MainSettings.MenuMapScene, 5f), $"{what}: Home never reached the menu map");
        }

        output.WriteLine($"{schedule.Count} matches in {clock.Elapsed.TotalSeconds:F0} s");
        // Every asset and template the game looked up on the way was there, but for the location cards' coming-soon
        // placeholder, which names a location that has no map and so no prices.
        missed.Remove(nameof(PricesModesContainer) + " " + MatchAssets.PricesPath(Locations.Soon));
        Assert.True(missed.Count == 0, "lookups that answered nothing: " + string.Join(", ", missed.Order()));
        Assert.DoesNotContain(run.log, l => l.level == LogLevel.Error);
        var everyPair = Enumerable.Range(0, MapsDataBase.mapsCount)
            .SelectMany(m => Enumerable.Range(0, MapsDataBase.GetMap(m).levelsCount)
                .Select(l => (MapsDataBase.GetMap(m).gameController!.location, MapsDataBase.GetMap(m).GetLevel(l).gameModes)))
            .Distinct().ToList();
        if (schedule.Count >= 200) Assert.Empty(everyPair.Except(played));
        else Assert.Equal(MapsDataBase.mapsCount, played.Select(p => p.Item1).Distinct().Count());
        // Flat: the last samples are no higher than the early ones, give or take what the collector keeps.
        var early = memory.Take(3).Max();
        var late = memory.Skip(memory.Count - 3).Max();
        Assert.True(late < early * 1.25 + 8 * 1024 * 1024, $"memory grew from {early / 1048576.0:F1} MB to {late / 1048576.0:F1} MB");
    }

    /// <summary>The Home button of the result form on screen, once it takes presses.</summary>
    private static LoadMenu? Home() =>
        EngineObject.FindObjectsOfType<LoadMenu>()
            .FirstOrDefault(h => h.sceneIndex == LoadMenu.MenuMapScene && !h.isExitForm && h.gameObject.activeInHierarchy
                                 && h.GetComponent<Button>() is { } b && b.IsInteractable());
}
