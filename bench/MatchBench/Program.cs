using System.Diagnostics;
using Sinkhole.Content;
using Sinkhole.Engine;

// A Classic match on the Farm playing itself, measured twice: in a 1280x720 window, the median and worst frame
// time over a minute of play; and without a window on the simulated clock, how many match seconds run in a
// second of wall time. Figures to read, never to assert.
const float playSeconds = 60f;
const float fullMatch = 160f;

Console.WriteLine($"Farm match in a {RaylibHost.DefaultWidth}x{RaylibHost.DefaultHeight} window, autoplay, {playSeconds:0} s of play after the countdown");
var data = Path.Combine(Path.GetTempPath(), "sinkhole-matchbench-" + Guid.NewGuid().ToString("N"));
using (var host = new RaylibHost(data, seed: 1, ContentInfo.FontPath))
{
    if (!host.Open())
    {
        Console.WriteLine($"  skipped: {host.openFailure}");
    }
    else
    {
        Application.targetFrameRate = 0; // draw as fast as the machine can
        Load();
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

Console.WriteLine($"Farm match without a window, autoplay, 60 frames a simulated second, {fullMatch:0} s from load to past the end");
using (var host = new HeadlessHost(60, data, seed: 1))
{
    Load();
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

static void Load()
{
    ApplicationController.Reset();
    Messenger.Initialize();
    ContentRegistry.RegisterAll();
    SceneManager.Register(FarmScene.Definition());
    Runtime.Current.LoadSceneNow(FarmScene.Name);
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
