using System.Diagnostics;
using Sinkhole.Engine;

namespace Sinkhole.Bench;

/// <summary>
/// The match without a window on the simulated clock at 60 frames a second, from its load to past its end: how
/// many match seconds run in a second of wall time while the match plays (from the end of the countdown until the
/// clock ends it), the same over the whole run (the countdown, the end of the match and its result form included),
/// and what play allocates a simulated minute.
/// </summary>
internal static class HeadlessMeasure
{
    private const int FramesPerSecond = 60;

    public static void Run(string dataFolder, float seconds, Figures into, AllocationSampler? sampler)
    {
        Console.WriteLine($"{FarmMatch.location} match without a window, autoplay, {FramesPerSecond} frames a simulated second, {seconds:0} s from load to past the end");
        using var host = new HeadlessHost(FramesPerSecond, dataFolder, seed: 1);
        FarmMatch.Load();
        var frames = (int)(seconds * FramesPerSecond);
        var slowest = new List<(double ms, int frame, string phase)>();
        var frameWatch = new Stopwatch();
        var whole = Stopwatch.StartNew();
        var playMs = 0.0;
        var playCpu = 0.0;
        var playFrames = 0;
        long playBytes = 0;
        var phase = "start";
        for (var i = 0; i < frames; i++)
        {
            FarmMatch.Autoplay();
            if (phase == "countdown" && !FarmMatch.CountingDown)
            {
                phase = "play";
                sampler?.Start();
                playBytes -= GC.GetTotalAllocatedBytes(precise: true);
            }
            var cpuBefore = ThreadClock.Seconds();
            frameWatch.Restart();
            host.Frame();
            var ms = frameWatch.Elapsed.TotalMilliseconds;
            var cpu = ThreadClock.Seconds() - cpuBefore;
            var frameOf = phase;
            if (phase == "start" && FarmMatch.CountingDown) phase = "countdown";
            else if (phase == "play" && FarmMatch.CountingDown)
            {
                // The frame that ended the match (the result form, the first save of the campaign) is not play.
                phase = frameOf = "end";
                sampler?.Stop();
                playBytes += GC.GetTotalAllocatedBytes(precise: true);
            }
            if (frameOf == "play")
            {
                playMs += ms;
                playCpu += cpu;
                playFrames++;
            }
            slowest.Add((ms, i, frameOf));
        }
        if (phase == "play")
        {
            sampler?.Stop();
            playBytes += GC.GetTotalAllocatedBytes(precise: true);
        }
        var wall = whole.Elapsed.TotalSeconds;
        var played = playFrames / (double)FramesPerSecond;
        into["headlessSimPerWall"] = played / Math.Max(playMs / 1000.0, 1e-6);
        into["headlessSimPerCpu"] = played / playCpu;
        into["headlessAllocMBPerMin"] = playBytes / 1048576.0 * 60.0 / Math.Max(played, 1e-3);
        Console.WriteLine($"  play: {played:0.0} simulated s in {playMs / 1000.0:0.00} s of wall time, {into["headlessSimPerWall"]:0.0} simulated seconds per wall second, {into["headlessSimPerCpu"]:0.0} per second of the thread's processor time; allocated {into["headlessAllocMBPerMin"]:0.0} MB a simulated minute");
        Console.WriteLine($"  whole run: {seconds / wall:0.0} simulated seconds per wall second ({wall:0.00} s of wall time)");
        var worst = slowest.OrderByDescending(f => f.ms).Take(5).Select(f => $"#{f.frame} ({f.phase}) {f.ms:0.0} ms");
        Console.WriteLine($"  slowest frames: {string.Join(", ", worst)}");
        var worstOfPlay = slowest.Where(f => f.phase == "play").OrderByDescending(f => f.ms).Take(8).Select(f => $"#{f.frame} {f.ms:0.0} ms");
        Console.WriteLine($"  slowest frames of play: {string.Join(", ", worstOfPlay)}");
        sampler?.Print(20);
        Console.WriteLine($"  end: {FarmMatch.Summary()}, time scale {Time.timeScale} (the clock ended the match)");
    }
}
