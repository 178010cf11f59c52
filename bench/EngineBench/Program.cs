using System.Diagnostics;
using Sinkhole.Bench;
using Sinkhole.Engine;

// Prints how long the window host takes to draw a frame of N lit boxes, and how fast the headless host runs
// an empty scene. Figures to read, never to assert. Each box count is measured in several rounds, taken in
// turn, so a busy moment of the machine or the warm-up of the first scene does not land on one count alone.
const int rounds = 3;
const int warmUpFrames = 60;
const int measuredFrames = 100;
int[] boxCounts = { 500, 1000, 2000 };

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
        for (var i = 0; i < boxCounts.Length; i++)
        {
            var sorted = times[i].Order().ToArray();
            Console.WriteLine($"  {boxCounts[i],5} boxes: {sorted[sorted.Length / 2],7:0.00} ms  (10% {sorted[sorted.Length / 10]:0.00} ms, 90% {sorted[sorted.Length * 9 / 10]:0.00} ms)");
        }
    }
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
