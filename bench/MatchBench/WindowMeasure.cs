using System.Diagnostics;
using Sinkhole.Engine;

namespace Sinkhole.Bench;

/// <summary>
/// The match in a 1280x720 window, drawing as fast as the machine can: every frame's time after the start
/// countdown over a minute of play, the bytes allocated and the collections of each generation in that minute,
/// and the process's peak resident memory at its end.
/// </summary>
internal static class WindowMeasure
{
    /// <param name="fixedStep">Set, every frame moves the game on by this many seconds, so runs compared play the same game.</param>
    public static void Run(string dataFolder, float playSeconds, Figures into, AllocationSampler? sampler, float? fixedStep = null)
    {
        Console.WriteLine($"{FarmMatch.location} match in a {RaylibHost.DefaultWidth}x{RaylibHost.DefaultHeight} window, autoplay, {playSeconds:0} s of play after the countdown");
        using var host = new RaylibHost(dataFolder, seed: 1, Sinkhole.Content.ContentInfo.FontPath);
        if (!host.Open())
        {
            Console.WriteLine($"  skipped: {host.openFailure}");
            return;
        }
        Application.targetFrameRate = 0;
        // Read and set by name: an older host has neither.
        if (fixedStep != null) typeof(RaylibHost).GetProperty("fixedDelta")?.SetValue(host, fixedStep);
        var drawCalls = typeof(RaylibHost).GetProperty("lastFrameDrawCalls");
        var draws = new List<int>(20000);
        FarmMatch.Load();
        // The countdown starts with the scene's first frames and freezes the match: play begins when it ends.
        for (var i = 0; i < 600 && !FarmMatch.CountingDown && !host.ShouldStop; i++) host.Step();
        while (FarmMatch.CountingDown && !host.ShouldStop) host.Step();

        var times = new List<double>(20000);
        var playedAt = new List<float>(20000);
        // Where a slow frame went, when the host tells (read by name: an older host does not).
        var update = typeof(RaylibHost).GetProperty("lastUpdateMilliseconds");
        var draw = typeof(RaylibHost).GetProperty("lastDrawMilliseconds");
        var splits = new Dictionary<int, string>();
        var parts = new List<(double update, double draw, int steps)>(20000);
        var counts = Collections.Now();
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var playStart = Time.time;
        // The processor time of every thread (the software rasteriser's too): steadier than the wall clock on a
        // busy machine, where the rasteriser's threads wait for cores.
        var cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
        sampler?.Start();
        var watch = new Stopwatch();
        while (Time.time - playStart < playSeconds && !host.ShouldStop)
        {
            FarmMatch.Autoplay();
            watch.Restart();
            host.Step();
            times.Add(watch.Elapsed.TotalMilliseconds);
            playedAt.Add(Time.time - playStart);
            if (drawCalls?.GetValue(host) is int drawn) draws.Add(drawn);
            if (update?.GetValue(host) is double u && draw?.GetValue(host) is double d) parts.Add((u, d, Runtime.Current.lastFrameFixedSteps));
            if (times[^1] > 100 && update != null && draw != null)
                splits[times.Count - 1] = $"update {update.GetValue(host):0} ms, draw {draw.GetValue(host):0} ms";
        }
        sampler?.Stop();
        var played = Time.time - playStart;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuStart;
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        var (gen0, gen1, gen2) = Collections.Since(counts);
        if (times.Count == 0) return;

        var sorted = times.Order().ToArray();
        into["median"] = sorted[sorted.Length / 2];
        into["p99"] = sorted[Math.Min(sorted.Length - 1, sorted.Length * 99 / 100)];
        into["worst"] = sorted[^1];
        into["cpuPerFrame"] = cpu.TotalMilliseconds / sorted.Length;
        into["allocMBPerMin"] = bytes / 1048576.0 * 60.0 / Math.Max(played, 1e-3);
        into["gen0"] = gen0;
        into["gen1"] = gen1;
        into["gen2"] = gen2;
        using (var self = Process.GetCurrentProcess()) into["peakRssMB"] = self.PeakWorkingSet64 / 1048576.0;

        Console.WriteLine($"  {sorted.Length} frames: median {into["median"]:0.00} ms, 99% {into["p99"]:0.00} ms, worst {into["worst"]:0.00} ms (90% {sorted[sorted.Length * 9 / 10]:0.00} ms); processor time {into["cpuPerFrame"]:0.00} ms a frame, all threads");
        if (draws.Count > 0)
        {
            var drawn = draws.Order().ToArray();
            Console.WriteLine($"  meshes drawn a frame: median {drawn[drawn.Length / 2]}, most {drawn[^1]}");
        }
        if (parts.Count == times.Count) PrintSlowest(times, parts, into["p99"]);
        // The view widens as the hole grows: whether frames grow slower through the minute.
        var byTen = times.Select((t, i) => (t, span: (int)(playedAt[i] / 10f))).GroupBy(f => f.span).OrderBy(g => g.Key)
            .Select(g => { var o = g.Select(f => f.t).Order().ToArray(); return $"{o[o.Length / 2]:0.0}/{o[Math.Min(o.Length - 1, o.Length * 99 / 100)]:0.0}"; });
        Console.WriteLine($"  median/99% frame by ten seconds of play: {string.Join(", ", byTen)} ms");
        if (draws.Count == times.Count)
        {
            var drawsByTen = draws.Select((d, i) => (d, span: (int)(playedAt[i] / 10f))).GroupBy(f => f.span).OrderBy(g => g.Key)
                .Select(g => g.Select(f => f.d).Order().ElementAt(g.Count() / 2));
            Console.WriteLine($"  median meshes drawn by ten seconds of play: {string.Join(", ", drawsByTen)}");
        }
        var slow = times.Select((t, i) => (t, i)).Where(f => f.t > 100).Select(f => $"#{f.i} {f.t:0} ms" + (splits.TryGetValue(f.i, out var split) ? $" ({split})" : "")).ToArray();
        if (slow.Length > 0) Console.WriteLine($"  frames over 100 ms: {string.Join(", ", slow.Take(12))}{(slow.Length > 12 ? ", ..." : "")}");
        if (parts.Count == times.Count)
        {
            var slowest = times.Select((t, i) => (t, i)).OrderByDescending(f => f.t).Take(6)
                .Select(f => $"{f.t:0.0} ms at {playedAt[f.i]:0.0} s (update {parts[f.i].update:0.0}, draw {parts[f.i].draw:0.0}, {parts[f.i].steps} steps)");
            Console.WriteLine($"  slowest frames: {string.Join("; ", slowest)}");
        }
        Console.WriteLine($"  allocated {into["allocMBPerMin"]:0.0} MB a minute of play; collections gen0 {gen0}, gen1 {gen1}, gen2 {gen2}");
        Console.WriteLine($"  peak resident memory {into["peakRssMB"]:0} MB");
        sampler?.Print(20);
        Console.WriteLine($"  end: {FarmMatch.Summary()}");
    }

    /// <summary>Where the slowest hundredth of the frames went against the rest: updating or drawing, and how many physics steps.</summary>
    private static void PrintSlowest(List<double> times, List<(double update, double draw, int steps)> parts, double p99)
    {
        static string Describe(IEnumerable<(double update, double draw, int steps)> frames)
        {
            var list = frames.ToList();
            var steps = string.Join(" ", list.GroupBy(f => f.steps).OrderBy(g => g.Key).Select(g => $"{g.Key}:{100.0 * g.Count() / list.Count:0}%"));
            return $"update {list.Average(f => f.update):0.00} ms, draw {list.Average(f => f.draw):0.00} ms, physics steps {steps}";
        }
        var slow = parts.Where((_, i) => times[i] >= p99).ToList();
        var rest = parts.Where((_, i) => times[i] < p99).ToList();
        if (slow.Count == 0 || rest.Count == 0) return;
        Console.WriteLine($"  slowest 1% of frames: {Describe(slow)}");
        Console.WriteLine($"  the other frames: {Describe(rest)}");
    }
}
