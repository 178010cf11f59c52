using Sinkhole.Engine;

namespace Sinkhole.App;

/// <summary>The same game without a window, on a simulated clock: every frame is exactly 1/60 s.</summary>
public static class HeadlessRun
{
    public const int FramesPerSecond = 60;

    public static int Run(AppOptions options)
    {
        var seconds = options.seconds ?? throw new ArgumentException("a headless run needs --seconds", nameof(options));
        var seed = GameStart.SeedFor(options);
        using var host = new HeadlessHost(FramesPerSecond, GameStart.DataFolderFor(options), seed, rethrowExceptions: false);
        Log.printRepeats = options.debug;
        Log.Info($"Sinkhole (headless): data in {DataFolder.Path}, seed {seed}");

        if (!GameStart.LoadFirstScene(options.scene, options.autoplay, options.debug, options.logMatch ? Array.Empty<float>() : null)) return ExitCodes.BadOptions;
        var until = seconds - host.frameDelta * 0.5f;
        var lo = int.Parse(Environment.GetEnvironmentVariable("TRACE_LO") ?? "0"); var hi = int.Parse(Environment.GetEnvironmentVariable("TRACE_HI") ?? "0");
        while (Time.unscaledTime < until && !Application.isQuitRequested) { host.Frame(); if (Environment.GetEnvironmentVariable("TRACE_F")!=null) { long h=0; foreach (var go in Runtime.Current.Objects) { var p=go.transform.position; h = h*31 + BitConverter.SingleToInt32Bits(p.X) + 7*BitConverter.SingleToInt32Bits(p.Z) + 3*BitConverter.SingleToInt32Bits(p.Y);} Console.WriteLine($"F {Time.frameCount} n{Runtime.Current.Objects.Count} h{h}"); if (Time.frameCount>=lo && Time.frameCount<=hi) { foreach (var go in Runtime.Current.Objects) { var p=go.transform.position; var r=go.transform.rotation; Console.WriteLine($"O {Time.frameCount} {go.name} {go.activeSelf} {p.X:R} {p.Y:R} {p.Z:R} {r.X:R} {r.W:R}"); } foreach (var rb in EngineObject.FindObjectsOfType<Rigidbody>()) { var v=rb.velocity; var w=rb.angularVelocity; Console.WriteLine($"R {Time.frameCount} {rb.gameObject.name} {v.X:R} {v.Y:R} {v.Z:R} {w.X:R} {w.Y:R} {w.Z:R} {rb.IsSleeping()}"); } } } }

        // The run's own summary, not the game's log: the start-up switches that off.
        Console.WriteLine($"Sinkhole (headless): ran {Time.frameCount} frames, {Time.unscaledTime:0.###} s");
        return ExitCodes.Ok;
    }
}
