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
        using var signals = QuitSignals.Listen();
        using var host = new HeadlessHost(FramesPerSecond, GameStart.DataFolderFor(options), seed, rethrowExceptions: false);
        Log.printRepeats = options.debug;
        Log.Info($"Sinkhole (headless): data in {DataFolder.Path}, seed {seed}");

        if (!GameStart.LoadFirstScene(options.scene, options.autoplay, options.debug, options.logMatch ? Array.Empty<float>() : null)) return ExitCodes.BadOptions;
        var until = seconds - host.frameDelta * 0.5f;
        while (Time.unscaledTime < until && !Application.isQuitRequested) host.Frame();

        // The run's own summary, not the game's log: the start-up switches that off.
        Console.WriteLine($"Sinkhole (headless): ran {Time.frameCount} frames, {Time.unscaledTime:0.###} s");
        return ExitCodes.Ok;
    }
}
