/*
 * Opens a window on the real clock, runs the game in it and turns the outcome into an exit code.
 * Shots with a fixed time go straight to the host, while the others wait in EventScreenshots. Both
 * installers hook scene loading, so they must run before LoadFirstScene, or the first scene would
 * get no watcher or listener.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.App;

/// <summary>The game in a window on the real clock.</summary>
public static class WindowRun
{
    public static int Run(AppOptions options)
    {
        var dataFolder = GameStart.DataFolderFor(options);
        var seed = GameStart.SeedFor(options);
        using var signals = QuitSignals.Listen();
        using var host = new RaylibHost(dataFolder, seed, ContentInfo.FontPath);
        Log.printRepeats = options.debug;
        if (!host.Open())
        {
            Console.Error.WriteLine($"Sinkhole: {host.openFailure}. Run with a display, or use --headless --seconds S.");
            return ExitCodes.NoWindow;
        }
        Log.Info($"Sinkhole: data in {DataFolder.Path}, seed {seed}");
        foreach (var shot in options.screenshots.Where(s => s.afterEvent == null)) host.ScreenshotAt(shot.atSeconds, shot.path);
        if (options.shotsOnRequest != null) RequestedScreenshots.Install(options.shotsOnRequest);
        var afterEvents = EventScreenshots.Install(options.screenshots.Where(s => s.afterEvent != null).ToList(), host.ScreenshotAt);

        if (!GameStart.LoadFirstScene(options.scene, options.autoplay, options.debug, options.logMatch ? options.screenshots.Select(s => s.atSeconds).ToArray() : null)) return ExitCodes.BadOptions;
        host.Run(options.stopAfterSeconds);

        // A shot can be missing because the host did not take it, or because its event never came
        // and it was never scheduled. Either kind makes the run fail.
        var missing = host.missingScreenshots.Concat(afterEvents.Waiting.Select(s => Path.GetFullPath(s.path))).ToList();
        foreach (var path in missing) Console.Error.WriteLine($"Sinkhole: screenshot not taken: {path}");
        return missing.Count == 0 ? ExitCodes.Ok : ExitCodes.Failed;
    }
}
