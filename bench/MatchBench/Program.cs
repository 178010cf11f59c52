using System.Diagnostics;
using Sinkhole.Content;
using Sinkhole.Engine;

// A Classic match on a map (the Farm unless --location names another) playing itself, measured twice: in a
// 1280x720 window, the median and worst frame time over a minute of play; and without a window on the simulated
// clock, how many match seconds run in a second of wall time. First, every themed map's edible objects and
// triangles, to find the heaviest. Figures to read, never to assert.
const float playSeconds = 60f;
const float fullMatch = 160f;

var location = Locations.Farm;
for (var i = 0; i < args.Length; i++)
    if (args[i] == "--location" && i + 1 < args.Length && !Enum.TryParse(args[++i], out location))
    {
        Console.Error.WriteLine($"MatchBench: no location named '{args[i]}'");
        return 2;
    }

var data = Path.Combine(Path.GetTempPath(), "sinkhole-matchbench-" + Guid.NewGuid().ToString("N"));
using (var host = new HeadlessHost(60, data, seed: 1))
{
    ContentRegistry.RegisterAll();
    Console.WriteLine("Maps: edible objects and triangles (objects and ground) of each map's blueprint");
    foreach (var (map, theme, seed) in MapThemes.All)
    {
        var limits = Resources.Load<GameController>(MatchAssets.LocationPath(map))!.levelsLimits;
        var blueprint = new MapLayoutGenerator(theme, limits, seed).Generate();
        var triangles = blueprint.props.Sum(p => PropModels.Get(p.model, Palette.Counted(p.color)).triangleCount) + blueprint.ground.Count * 12;
        Console.WriteLine($"  {map,-9} {blueprint.props.Count(p => p.edible),4} edible objects, {triangles,7} triangles, {blueprint.ground.Count} ground tiles");
    }
}

Console.WriteLine($"{location} match in a {RaylibHost.DefaultWidth}x{RaylibHost.DefaultHeight} window, autoplay, {playSeconds:0} s of play after the countdown");
using (var host = new RaylibHost(data, seed: 1, ContentInfo.FontPath))
{
    if (!host.Open())
    {
        Console.WriteLine($"  skipped: {host.openFailure}");
    }
    else
    {
        Application.targetFrameRate = 0; // draw as fast as the machine can
        Load(location);
        while (Time.timeScale == 0f && !host.ShouldStop) host.Step();
        var times = new List<double>();
        var playStart = Time.time;
        while (Time.time - playStart < playSeconds && !host.ShouldStop)
        {
            Autoplay();
            var watch = Stopwatch.StartNew();
            host.Step();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        Report(times);
        Console.WriteLine($"  end: level {LocalInformation.playerLevel}, {Score()} points, {LocalInformation.foodLevels.Count} objects listed");
    }
}

Console.WriteLine($"{location} match without a window, autoplay, 60 frames a simulated second, {fullMatch:0} s from load to past the end");
using (var host = new HeadlessHost(60, data, seed: 1))
{
    Load(location);
    var watch = Stopwatch.StartNew();
    var frames = (int)(fullMatch * 60f);
    for (var i = 0; i < frames; i++)
    {
        Autoplay();
        host.Frame();
    }
    var wall = watch.Elapsed.TotalSeconds;
    Console.WriteLine($"  {fullMatch / wall:0.0} simulated seconds per wall second ({wall:0.00} s of wall time)");
    Console.WriteLine($"  end: level {LocalInformation.playerLevel}, {Score()} points, time scale {Time.timeScale} (the clock ended the match)");
}
try
{
    Directory.Delete(data, recursive: true);
}
catch (IOException)
{
    // A leftover temporary folder is harmless.
}

return 0;

static void Load(Locations location)
{
    ApplicationController.Reset();
    Messenger.Initialize();
    ContentRegistry.RegisterAll();
    var scene = location == Locations.Farm ? FarmScene.Definition() : LocationScenes.Definition(location);
    SceneManager.Register(scene);
    Runtime.Current.LoadSceneNow(scene.name);
}

// The match switches the Autoplay booster off when its hole starts; keep it on.
static void Autoplay()
{
    if (Extentions.autoplayBoosterContainer is { } autoplay) autoplay.isAutoplay = true;
}

static int Score() => LocalInformation.playerGO is { } player && LocalInformation.scores.TryGetValue(player, out var s) ? s : 0;

static void Report(List<double> times)
{
    if (times.Count == 0) return;
    var sorted = times.Order().ToArray();
    Console.WriteLine($"  {sorted.Length} frames: median {sorted[sorted.Length / 2]:0.00} ms, worst {sorted[^1]:0.00} ms " +
        $"(90% {sorted[sorted.Length * 9 / 10]:0.00} ms, 99% {sorted[sorted.Length * 99 / 100]:0.00} ms)");
}
