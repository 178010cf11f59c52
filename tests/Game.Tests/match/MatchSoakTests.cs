using Sinkhole.Content;
using Sinkhole.Engine;
using Xunit.Abstractions;

namespace Sinkhole.Game.Tests.Match;

/// <summary>
/// Fifty matches in a row on the Farm in one run, every mode a level can be played in by turns, the player's
/// hole on autoplay: each match is set up, counted down, played until it ends (or given up with the end button
/// after a while) and left for the next. Nothing may throw, no match may leave a listener behind for the next,
/// the scene must come back with the same objects, and memory must stay flat.
/// </summary>
/// <remarks>
/// The matches are short so the run stays short: a clock of 8 seconds, a kick every 2 seconds, eaten holes back
/// after 2 seconds; a match without a clock of its own is given up after 10 seconds.
/// </remarks>
public sealed class MatchSoakTests(ITestOutputHelper output)
{
    private const int Matches = 50;
    private const float GiveUpAfter = 10f;

    private static readonly GameModes[] Modes =
    [
        GameModes.Classic, GameModes.DeathMatch, GameModes.BattleRoyale, GameModes.Elimination, GameModes.Solo,
        GameModes.Unlimited, GameModes.PvP,
    ];

    private static int ListenerCount() =>
        Messenger.eventTable.Values.Sum(d => d?.GetInvocationList().Length ?? 0);

    /// <summary>Listeners whose object is gone: a component destroyed without taking its listeners along.</summary>
    private static List<string> DeadListeners() =>
        Messenger.eventTable
            .SelectMany(e => (e.Value?.GetInvocationList() ?? []).Select(d => (name: e.Key, target: d.Target)))
            .Where(l => l.target is EngineObject { IsAlive: false })
            .Select(l => l.name + " -> " + l.target!.GetType().Name)
            .ToList();

    private static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    [Fact]
    public void Fifty_matches_in_a_row_across_the_modes_on_autoplay_leave_nothing_behind()
    {
        using var game = new GameTestHost(registerContent: true);
        var host = game.Host;
        BoostersController.StartRun();
        SceneManager.Register(FarmScene.Definition());
        StandaloneMatch.EnsurePublished(Locations.Farm);
        var rules = Modes.ToDictionary(m => m, m => Resources.Load<ModeContainer>(MatchAssets.ModePath(Locations.Farm, m))!);
        foreach (var mode in rules.Values)
        {
            if (mode.roundTime > 0) mode.roundTime = 8;
            mode.kickTime = 2f;
            mode.timeToRespawnEnemy = 2;
        }

        var listenersInPlay = new Dictionary<GameModes, int>();
        var objectsAtSetUp = new Dictionary<GameModes, int>();
        var endings = new Dictionary<string, int>();
        var memory = new List<long>();
        var clock = System.Diagnostics.Stopwatch.StartNew();

        for (var i = 0; i < Matches; i++)
        {
            var mode = Modes[i % Modes.Length];
            ApplicationController.gameController!.modeContainer = rules[mode];
            if (i == 0) host.Runtime.LoadSceneNow(FarmScene.BuildIndex);
            else SceneManager.LoadScene(FarmScene.BuildIndex);
            host.Frame();
            host.Frame();

            var match = EngineObject.FindObjectOfType<GameManager>()!;
            Assert.Equal(mode, match._gameMode);
            var objects = host.Runtime.Objects.Count;
            if (!objectsAtSetUp.TryAdd(mode, objects)) Assert.Equal(objectsAtSetUp[mode], objects);

            LocalInformation.startTimer!.GetComponent<StartTimer>()!.waitSeconds = 0f;
            Assert.True(host.RunUntil(() => Time.timeScale == 1f, 3f), $"match {i + 1} ({mode}) never started");
            Extentions.autoplayBoosterContainer!.isAutoplay = true;
            var listeners = ListenerCount();
            if (!listenersInPlay.TryAdd(mode, listeners))
                Assert.True(listenersInPlay[mode] == listeners,
                    $"match {i + 1} ({mode}) plays with {listeners} listeners, the first {mode} match with {listenersInPlay[mode]}");

            string ending;
            if (host.RunUntil(() => match.isEnded, GiveUpAfter)) ending = ApplicationController.isWin ? "won" : "lost";
            else
            {
                new GameObject("Give up").AddComponent<GameOverButton>().OnPress();
                ending = "given up";
            }
            Assert.True(match.isEnded);
            Assert.Empty(DeadListeners());
            endings[mode + " " + ending] = endings.GetValueOrDefault(mode + " " + ending) + 1;

            if (i % 5 == 4)
            {
                memory.Add(Memory());
                output.WriteLine($"after match {i + 1}: {memory[^1] / 1024.0 / 1024.0:F1} MB managed, {host.Runtime.Objects.Count} objects, {clock.Elapsed.TotalSeconds:F1} s");
            }
        }

        foreach (var (ending, count) in endings.OrderBy(e => e.Key)) output.WriteLine($"{ending}: {count}");
        Assert.Equal(Matches, PlayerPrefs.GetInt(PlayerPrefsController.GamesCount, 0));
        // Flat: the last samples are no higher than the early ones, give or take what the collector keeps.
        var early = memory.Take(3).Max();
        var late = memory.Skip(memory.Count - 3).Max();
        Assert.True(late < early * 1.25 + 8 * 1024 * 1024, $"memory grew from {early / 1048576.0:F1} MB to {late / 1048576.0:F1} MB");
    }
}
