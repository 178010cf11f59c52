using System.Diagnostics;
using Sinkhole.Content;
using Sinkhole.Engine;

// A Classic match on the Farm playing itself, measured in a 1280x720 window (the median and worst frame time over
// a minute of play at a sixtieth of a second a frame, with the map's fixed scenery merged or not and its cars, people and animals alive or still,
// with the meshes drawn per frame beside them) and without a window on the simulated clock (how many match seconds
// run in a second of wall time, with the map still and alive). Figures to read, never to assert.
// Arguments: the seconds of play in the window (60 unless given), and --no-window to measure without one only.
var playSeconds = args.Length > 0 && float.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var asked) ? asked : 60f;
var withWindow = !args.Contains("--no-window");
const float fullMatch = 160f;

var data = Path.Combine(Path.GetTempPath(), "sinkhole-matchbench-" + Guid.NewGuid().ToString("N"));
var runs = new (string name, bool merged, bool alive)[]
{
    ("unmerged, still", false, false),
    ("merged, still", true, false),
    ("unmerged, alive", false, true),
    ("merged, alive", true, true),
};

var medians = new Dictionary<string, double>();
if (withWindow)
{
    Console.WriteLine($"Farm match in a {RaylibHost.DefaultWidth}x{RaylibHost.DefaultHeight} window, autoplay, {playSeconds:0} s of play after the countdown");
    using (var host = new RaylibHost(Fresh(data), seed: 1, ContentInfo.FontPath))
    {
        if (!host.Open())
        {
            Console.WriteLine($"  skipped: {host.openFailure}");
        }
        else
        {
            Application.targetFrameRate = 0; // draw as fast as the machine can
            // Every run plays the same game, a sixtieth of a second a frame, however long the frame takes to draw.
            host.fixedDelta = 1f / 60f;
            Register();
            // A first match warms the code up and leaves the run-wide state as every measured match finds it.
            Configure(false, false);
            Load();
            for (var i = 0; i < 600 && !host.ShouldStop; i++) host.Step();
            foreach (var (name, merged, alive) in runs)
            {
                if (host.ShouldStop) break;
                Configure(merged, alive);
                Load();
                while (Time.timeScale == 0f && !host.ShouldStop) host.Step();
                var times = new List<double>();
                var draws = new List<int>();
                var playStart = Time.time;
                while (Time.time - playStart < playSeconds && !host.ShouldStop)
                {
                    Autoplay();
                    var watch = Stopwatch.StartNew();
                    host.Step();
                    times.Add(watch.Elapsed.TotalMilliseconds);
                    draws.Add(host.lastFrameDrawCalls);
                }
                medians[name] = Report(name, times, draws);
                Console.WriteLine($"    end: level {LocalInformation.playerLevel}, {Score()} points, {LocalInformation.foodLevels.Count} objects listed");
            }
            Compare(medians, "ms a frame", lowerIsBetter: true);
        }
    }
}

Console.WriteLine($"Farm match without a window, autoplay, 60 frames a simulated second, {fullMatch:0} s from load to past the end");
var speeds = new Dictionary<string, double>();
using (var warmUp = new HeadlessHost(60, Fresh(data), seed: 1))
{
    Configure(false, false);
    Register();
    Load();
    for (var i = 0; i < 1800; i++) warmUp.Frame();
}
foreach (var (name, merged, alive) in runs)
{
    using var host = new HeadlessHost(60, Fresh(data), seed: 1);
    Configure(merged, alive);
    Register();
    Load();
    var watch = Stopwatch.StartNew();
    var frames = (int)(fullMatch * 60f);
    for (var i = 0; i < frames; i++)
    {
        Autoplay();
        host.Frame();
    }
    var wall = watch.Elapsed.TotalSeconds;
    speeds[name] = fullMatch / wall;
    Console.WriteLine($"  {name}: {fullMatch / wall:0.0} simulated seconds per wall second ({wall:0.00} s of wall time); " +
        $"end: level {LocalInformation.playerLevel}, {Score()} points, time scale {Time.timeScale}");
}
Compare(speeds, "simulated s per wall s", lowerIsBetter: false);
Configure(true, true);
try
{
    Directory.Delete(data, recursive: true);
}
catch (IOException)
{
    // A leftover temporary folder is harmless.
}

// The run's data folder, made again if anything cleared it meanwhile.
static string Fresh(string folder)
{
    Directory.CreateDirectory(folder);
    return folder;
}

static void Configure(bool merged, bool alive)
{
    SceneryMerge.enabled = merged;
    MapLife.enabled = alive;
}

static void Register()
{
    ContentRegistry.RegisterAll();
    SceneManager.Register(FarmScene.Definition());
}

static void Load()
{
    RandomSource.InitState(1);
    ApplicationController.Reset();
    Messenger.Initialize();
    Runtime.Current.LoadSceneNow(FarmScene.Name);
}

// The match switches the Autoplay booster off when its hole starts; keep it on.
static void Autoplay()
{
    if (Extentions.autoplayBoosterContainer is { } autoplay) autoplay.isAutoplay = true;
}

static int Score() => LocalInformation.playerGO is { } player && LocalInformation.scores.TryGetValue(player, out var s) ? s : 0;

static double Report(string name, List<double> times, List<int> draws)
{
    if (times.Count == 0) return 0;
    var sorted = times.Order().ToArray();
    var drawn = draws.Order().ToArray();
    Console.WriteLine($"  {name}: {sorted.Length} frames: median {sorted[sorted.Length / 2]:0.00} ms, worst {sorted[^1]:0.00} ms " +
        $"(90% {sorted[sorted.Length * 9 / 10]:0.00} ms, 99% {sorted[sorted.Length * 99 / 100]:0.00} ms); " +
        $"draw calls median {drawn[drawn.Length / 2]}, most {drawn[^1]}");
    return sorted[sorted.Length / 2];
}

// The map alive and merged against the map as it was (still, every mesh on its own).
static void Compare(Dictionary<string, double> figures, string unit, bool lowerIsBetter)
{
    var baseline = figures.ContainsKey("unmerged, still") ? "unmerged, still" : "merged, still";
    if (!figures.TryGetValue(baseline, out var was) || !figures.TryGetValue("merged, alive", out var now) || was <= 0) return;
    var change = lowerIsBetter ? now / was - 1 : was / now - 1;
    Console.WriteLine($"  merged and alive against {baseline}: {now:0.00} against {was:0.00} {unit} ({change * 100:+0.0;-0.0} % slower)");
}
