namespace Sinkhole.Engine;

/// <summary>
/// Runs the engine without a window on a simulated clock: every frame is exactly 1/fps real seconds, so a
/// two-minute match runs in a fraction of a second. Tests step it by frames or by simulated seconds and script
/// its input. The calendar starts at a fixed moment and moves with the simulated clock.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public static readonly DateTime DefaultStartMoment = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    private bool disposed;

    public HeadlessHost(int framesPerSecond = 60, string? dataFolder = null, int seed = 0, bool rethrowExceptions = true)
    {
        if (framesPerSecond <= 0) throw new ArgumentOutOfRangeException(nameof(framesPerSecond));
        Runtime = new Runtime { rethrowExceptions = rethrowExceptions };
        Application.hasWindow = false;
        RandomSource.InitState(seed);
        frameDelta = 1f / framesPerSecond;
        Runtime.inputSource = Input;
        Screen.SetSize(1280, 720);
        var start = DefaultStartMoment;
        Clock.Use(() => start + TimeSpan.FromSeconds(Time.unscaledTime));
        if (dataFolder != null) DataFolder.Use(dataFolder);
    }

    public Runtime Runtime { get; }

    public ScriptedInput Input { get; } = new();

    /// <summary>Real seconds per simulated frame; tests may change it to simulate a slow frame.</summary>
    public float frameDelta { get; set; }

    public void Frame() => Runtime.RunFrame(frameDelta);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real (unscaled) time have passed.</summary>
    public void Seconds(float seconds)
    {
        var until = Time.unscaledTime + seconds - frameDelta * 0.5f;
        while (Time.unscaledTime < until) Frame();
    }

    /// <summary>Runs frames until the condition holds or the time runs out; answers whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var until = Time.unscaledTime + maxSeconds;
        while (!condition())
        {
            if (Time.unscaledTime >= until) return false;
            Frame();
        }
        return true;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Runtime.Quit();
        Application.hasWindow = true;
        Clock.UseSystemClock();
    }
}
