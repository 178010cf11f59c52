using System.Diagnostics;
using Sinkhole.App.Demo;
using Sinkhole.Bench;
using Sinkhole.Engine;

// Prints how long the window host takes to draw a frame of N lit boxes, and of the hole demo's tour (open
// mouth, pit, falling boxes, particles, the corner preview) with 1,000 extra low-poly props, merged into one mesh
// or each with its own renderer; and how fast the headless host runs an empty scene. Figures to read, never to
// assert. Each case is measured in several rounds, taken in turn, so a busy moment of the machine or the warm-up
// of the first scene does not land on one case alone.
const int rounds = 3;
const int warmUpFrames = 60;
const int measuredFrames = 100;
int[] boxCounts = { 500, 1000, 2000 };
var demoCases = new (string label, DemoHoleOptions options)[]
{
    ("hole demo, no props", new DemoHoleOptions(tour: true)),
    ("hole demo, 1,000 props merged", new DemoHoleOptions(tour: true, scenery: 1000, combineScenery: true)),
    ("hole demo, 1,000 props separate", new DemoHoleOptions(tour: true, scenery: 1000, combineScenery: false)),
};

Console.WriteLine($"Raylib host, {RaylibHost.DefaultWidth}x{RaylibHost.DefaultHeight}, lit boxes: median frame time of {rounds}x{measuredFrames} frames");
using (var host = new RaylibHost())
{
    if (!host.Open())
    {
        Console.WriteLine($"  skipped: {host.openFailure}");
    }
    else
    {
        Application.targetFrameRate = 0; // draw as fast as the machine can
        for (var i = 0; i < boxCounts.Length; i++) SceneManager.Register(BoxField.Scene(i, boxCounts[i]));
        var times = boxCounts.Select(_ => new List<double>()).ToArray();
        for (var round = 0; round < rounds; round++)
            for (var i = 0; i < boxCounts.Length; i++)
            {
                host.Runtime.LoadSceneNow(i);
                for (var f = 0; f < warmUpFrames; f++) host.Step();
                for (var f = 0; f < measuredFrames; f++)
                {
                    var watch = Stopwatch.StartNew();
                    host.Step();
                    times[i].Add(watch.Elapsed.TotalMilliseconds);
                }
            }
        for (var i = 0; i < boxCounts.Length; i++) Report($"{boxCounts[i],5} boxes", times[i]);

        Console.WriteLine($"Raylib host, {RaylibHost.DefaultWidth}x{RaylibHost.DefaultHeight}, the hole demo's tour: median frame time of {rounds}x{measuredFrames} frames");
        var first = boxCounts.Length;
        for (var i = 0; i < demoCases.Length; i++)
            SceneManager.Register(DemoHoleScene.Definition(first + i, $"BenchHole{i}", demoCases[i].options));
        var demoTimes = demoCases.Select(_ => new List<double>()).ToArray();
        for (var round = 0; round < rounds; round++)
            for (var i = 0; i < demoCases.Length; i++)
            {
                host.Runtime.LoadSceneNow(first + i);
                for (var f = 0; f < warmUpFrames; f++) host.Step();
                for (var f = 0; f < measuredFrames; f++)
                {
                    var watch = Stopwatch.StartNew();
                    host.Step();
                    demoTimes[i].Add(watch.Elapsed.TotalMilliseconds);
                }
            }
        for (var i = 0; i < demoCases.Length; i++) Report(demoCases[i].label, demoTimes[i]);
        host.Runtime.LoadSceneNow(first + 1);
        var merged = GameObject.Find("Scenery")?.GetComponent<MeshRenderer>()?.mesh;
        if (merged != null) Console.WriteLine($"  (the merged props are one mesh of {merged.vertexCount:N0} vertices)");
    }
}

static void Report(string label, List<double> times)
{
    var sorted = times.Order().ToArray();
    Console.WriteLine($"  {label,-32} {sorted[sorted.Length / 2],7:0.00} ms  (10% {sorted[sorted.Length / 10]:0.00} ms, 90% {sorted[sorted.Length * 9 / 10]:0.00} ms)");
}

using (var host = new HeadlessHost(60))
{
    SceneManager.Register(new SceneDefinition(0, "Empty", "Bench/Empty", () => { }));
    host.Runtime.LoadSceneNow(0);
    host.Frames(10_000);
    var frames = 0;
    var watch = Stopwatch.StartNew();
    while (watch.Elapsed.TotalSeconds < 2)
    {
        host.Frames(10_000);
        frames += 10_000;
    }
    Console.WriteLine($"Headless host, empty scene: {frames / watch.Elapsed.TotalSeconds / 1e6:0.0} million frames/s");
}
