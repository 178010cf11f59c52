using System.Diagnostics;
using Sinkhole.Engine;

namespace Sinkhole.Bench;

/// <summary>
/// The match without a window on the simulated clock at 60 frames a second, from its load to past its end: how
/// many match seconds run in a second of wall time, and what it allocates a minute.
/// </summary>
internal static class HeadlessMeasure
{
    public static void Run(string dataFolder, float seconds, Figures into, AllocationSampler? sampler)
    {
        Console.WriteLine($"Farm match without a window, autoplay, 60 frames a simulated second, {seconds:0} s from load to past the end");
        using var host = new HeadlessHost(60, dataFolder, seed: 1);
        FarmMatch.Load();
        var frames = (int)(seconds * 60f);
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        sampler?.Start();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            FarmMatch.Autoplay();
            host.Frame();
        }
        var wall = watch.Elapsed.TotalSeconds;
        sampler?.Stop();
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        into["headlessSimPerWall"] = seconds / wall;
        into["headlessAllocMBPerMin"] = bytes / 1048576.0 * 60.0 / seconds;
        Console.WriteLine($"  {into["headlessSimPerWall"]:0.0} simulated seconds per wall second ({wall:0.00} s of wall time); allocated {into["headlessAllocMBPerMin"]:0.0} MB a simulated minute");
        sampler?.Print(20);
        Console.WriteLine($"  end: {FarmMatch.Summary()}, time scale {Time.timeScale} (the clock ended the match)");
    }
}
