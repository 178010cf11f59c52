/*
 * Reduces a window or a headless host to one step delegate and one disposable, so the rest of Run
 * drives both the same way. It loads the menu scene directly, times that load together with the
 * first frame, then runs untimed frames before each call to Measure so that one-off work stays out
 * of the means. The pregame form is opened between the two measurements, on the same running
 * scene.
 */
using System.Diagnostics;
using Sinkhole.App;
using Sinkhole.Content;
using Sinkhole.Engine;

/// <summary>
/// The menu map on its own, at 1280×720: the wall time of its build, then its mean and longest frame at rest and
/// with the pregame form open, in milliseconds.
/// </summary>
internal static class MenuFrames
{
    private const int Frames = 240;

    public static int Run(string dataFolder, bool window)
    {
        Action step;
        IDisposable host;
        if (window)
        {
            var raylib = new RaylibHost(dataFolder, 1, ContentInfo.FontPath);
            if (!raylib.Open())
            {
                // The exit code 1 reaches the parent process, which then reports the whole bench
                // as failed.
                Console.Error.WriteLine($"StartupBench: {raylib.openFailure}");
                return 1;
            }
            (host, step) = (raylib, raylib.Step);
        }
        else
        {
            var headless = new HeadlessHost(60, dataFolder, 1, rethrowExceptions: false);
            (host, step) = (headless, headless.Frame);
        }
        using (host)
        {
            Log.enabled = false;
            // Content and scenes are registered before the clock starts, so the build time leaves
            // them out; the scene is then loaded by its build index.
            ContentRegistry.RegisterAll();
            AppScenes.Register();
            var watch = Stopwatch.StartNew();
            Runtime.Current.LoadSceneNow(MenuMapScene.BuildIndex);
            step();
            Console.WriteLine($"{"menu",-8}{"build and first frame, ms",-36}{"",14}{watch.Elapsed.TotalMilliseconds,10:0.0}");
            // Past the warm-up of the pregame form.
            for (var i = 0; i < 120; i++) step();
            Measure("frame at rest", step);
            EngineObject.FindObjectOfType<MenuMapPlay>()!.GoPregame();
            for (var i = 0; i < 60; i++) step();
            Measure("frame, pregame form open", step);
        }
        return 0;
    }

    private static void Measure(string what, Action step)
    {
        // The longest frame is kept beside the mean because a mean hides a single hitch: 239
        // frames of 2 ms and one of 26 ms still average 2.10.
        var watch = new Stopwatch();
        double total = 0, longest = 0;
        for (var i = 0; i < Frames; i++)
        {
            watch.Restart();
            step();
            var ms = watch.Elapsed.TotalMilliseconds;
            total += ms;
            longest = Math.Max(longest, ms);
        }
        Console.WriteLine($"{"menu",-8}{what + ", mean / longest ms",-36}{total / Frames,14:0.00}{longest,10:0.00}");
    }
}
