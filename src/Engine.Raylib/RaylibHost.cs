using System.Diagnostics;
using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// Runs the engine in a window: the real clock, the real keyboard and mouse, the cameras that draw into render
/// textures, then the 3D pass through the main camera and the screen pass on top. Set-up (<see cref="Open"/>), then one <see cref="Step"/> a frame (update,
/// then draw), then tear-down (<see cref="Dispose"/>).
/// </summary>
public sealed class RaylibHost : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string WindowTitle = "Sinkhole";

    private readonly string? fontPath;
    private readonly ScreenshotSchedule screenshots = new();
    private readonly Stopwatch clock = new();
    private GpuTextures? textures;
    private WorldPass? world;
    private ScreenPass? screen;
    private readonly SoundOutput sound = new();
    private int appliedFrameRate = -1;
    private bool disposed;
    private bool collectAfterFrame;

    /// <param name="dataFolder">The folder for the settings store, or null to choose it later.</param>
    /// <param name="fontPath">The TTF file for screen text; without it raylib's built-in font is used.</param>
    public RaylibHost(string? dataFolder = null, int seed = 0, string? fontPath = null)
    {
        this.fontPath = fontPath;
        Runtime = new Runtime { rethrowExceptions = false, inputSource = new RaylibInput() };
        RandomSource.InitState(seed);
        Clock.UseSystemClock();
        Screen.SetSize(DefaultWidth, DefaultHeight);
        if (dataFolder != null) DataFolder.Use(dataFolder);
    }

    public Runtime Runtime { get; }

    /// <summary>
    /// Set, every frame moves the game on by this many seconds whatever the real clock says, so runs that are
    /// compared play the same game (for benchmarks).
    /// </summary>
    public float? fixedDelta { get; set; }

    /// <summary>Meshes the last drawn frame drew (for benchmarks).</summary>
    public int lastFrameDrawCalls => world?.lastFrameDrawCalls ?? 0;

    public bool IsOpen { get; private set; }

    /// <summary>How long the last <see cref="Step"/> took to update the engine, and to draw (the swap included), for benchmarks.</summary>
    public double lastUpdateMilliseconds { get; private set; }

    public double lastDrawMilliseconds { get; private set; }

    /// <summary>Why <see cref="Open"/> failed, for the message the program shows.</summary>
    public string? openFailure { get; private set; }

    /// <summary>Screenshots asked for that are not on disk: the run ended first, or writing failed.</summary>
    public IReadOnlyList<string> missingScreenshots => screenshots.Missing;

    /// <summary>Opens the window; false (with <see cref="openFailure"/>) when there is no display to open it on.</summary>
    public bool Open()
    {
        if (IsOpen) return true;
        if (DisplayProbe.WhyNoWindow() is { } reason)
        {
            DisplayProbe.Release();
            openFailure = $"no window could be opened: {reason}";
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: it triples the cost of a frame on a software renderer.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, WindowTitle);
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            openFailure = "no window could be opened";
            return false;
        }
        textures = new GpuTextures();
        try
        {
            world = new WorldPass(textures);
        }
        catch (InvalidOperationException e)
        {
            openFailure = e.Message;
            textures.Dispose();
            textures = null;
            Raylib.CloseWindow();
            return false;
        }
        // Escape is the game's back button, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        screen = new ScreenPass(fontPath, textures);
        sound.Open();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // The first screens take a while to pass: time enough to compile the code of play ahead of it.
        CodeWarmUp.Start();
        SceneManager.sceneLoaded += (_, _) => collectAfterFrame = true;
        IsOpen = true;
        return true;
    }

    /// <summary>Takes a screenshot of the first frame drawn once the run's clock reaches <paramref name="atSeconds"/>.</summary>
    public void ScreenshotAt(float atSeconds, string path) => screenshots.Add(atSeconds, Path.GetFullPath(path));

    /// <summary>Whether the run should end: the window was closed or the game quit.</summary>
    public bool ShouldStop => !IsOpen || Raylib.WindowShouldClose() || Application.isQuitRequested;

    /// <summary>Runs frames until the window closes, the game quits or the clock reaches <paramref name="stopAfterSeconds"/>.</summary>
    public void Run(float? stopAfterSeconds = null)
    {
        while (!ShouldStop)
        {
            Step();
            if (stopAfterSeconds is { } limit && Time.unscaledTime >= limit) break;
        }
    }

    /// <summary>One frame: the engine's update on the real clock, then the frame is drawn.</summary>
    public void Step()
    {
        if (!IsOpen) throw new InvalidOperationException("the window is not open");

        // Update
        var started = Stopwatch.GetTimestamp();
        ApplyFrameRate();
        Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Runtime.RunFrame(NextDelta());
        sound.Feed();
        var updated = Stopwatch.GetTimestamp();

        // Draw: previews into their render textures first, then the main view and the screen on top.
        Raylib.BeginDrawing();
        world!.DrawTextureCameras();
        var camera = Camera.main;
        Raylib.ClearBackground(ScreenPass.ToRaylib(camera?.backgroundColor ?? Color.black));
        if (camera != null) world.Draw(camera);
        screen!.Paint();
        foreach (var path in screenshots.TakeDue(Time.unscaledTime)) SaveScreenshot(path);
        Raylib.EndDrawing();
        world.EndFrame();
        textures!.EndFrame();
        lastUpdateMilliseconds = Stopwatch.GetElapsedTime(started, updated).TotalMilliseconds;
        lastDrawMilliseconds = Stopwatch.GetElapsedTime(updated).TotalMilliseconds;
        if (collectAfterFrame)
        {
            // What the scene's building left behind goes now, behind the fader or the countdown, rather than in
            // a full collection some time into play.
            collectAfterFrame = false;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Runtime.Quit();
        Clock.UseSystemClock();
        if (!IsOpen) return;
        sound.Dispose();
        screen?.Dispose();
        world?.Dispose();
        textures?.Dispose();
        Raylib.CloseWindow();
        IsOpen = false;
    }

    /// <summary>Real seconds since the last frame; the first frame counts as one nominal frame.</summary>
    private float NextDelta()
    {
        if (fixedDelta is { } step) return step;
        if (!clock.IsRunning)
        {
            clock.Start();
            return 1f / Math.Max(1, appliedFrameRate > 0 ? appliedFrameRate : 60);
        }
        var delta = (float)clock.Elapsed.TotalSeconds;
        clock.Restart();
        return delta;
    }

    private void ApplyFrameRate()
    {
        var wanted = Math.Max(0, Application.targetFrameRate);
        if (wanted == appliedFrameRate) return;
        Raylib.SetTargetFPS(wanted);
        appliedFrameRate = wanted;
    }

    private void SaveScreenshot(string path)
    {
        // Finish what is batched, then read the back buffer: exactly the frame about to be shown.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Printed whether or not the game's log is on: a script waits for this line.
            if (Raylib.ExportImage(image, path)) Console.WriteLine($"screenshot written: {path}");
            else Fail($"screenshot could not be written: {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"screenshot could not be written: {path} ({e.Message})");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        void Fail(string message)
        {
            Log.Error(message);
            screenshots.MarkFailed(path);
        }
    }
}
