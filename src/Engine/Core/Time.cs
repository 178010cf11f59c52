namespace Sinkhole.Engine;

/// <summary>Game and real time of the current frame. The host owns the clock; the runtime advances these.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>A frame longer than this counts as this long in game time, so a stall can't explode the game.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private static float scale = 1f;

    public static float timeScale
    {
        get => scale;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be >= 0");
            scale = value;
        }
    }

    public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Game seconds of this frame; inside a fixed step it is the fixed step.</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDeltaTime;

    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start; inside a fixed step it is the fixed clock.</summary>
    public static float time => inFixedStep ? fixedTime : frameTime;

    public static float unscaledTime { get; private set; }

    public static float fixedTime { get; private set; }

    public static float realtimeSinceStartup => unscaledTime;

    public static int frameCount { get; private set; }

    public static float timeSinceLevelLoad => frameTime - levelLoadTime;

    internal static bool inFixedStep;
    private static float frameDeltaTime;
    private static float frameTime;

    // The clocks add up in double: a float sum of 1/60 s frames is a frame off after ten minutes.
    private static double unscaledClock;
    private static double frameClock;
    private static double fixedClock;

    internal static float frameTimeValue => frameTime;
    private static float levelLoadTime;

    internal static void BeginFrame(float unscaledDelta)
    {
        unscaledDeltaTime = unscaledDelta;
        unscaledClock += unscaledDelta;
        unscaledTime = (float)unscaledClock;
        frameDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime) * scale;
        frameClock += frameDeltaTime;
        frameTime = (float)frameClock;
        frameCount++;
    }

    internal static void AdvanceFixed()
    {
        fixedClock += fixedDeltaTime;
        fixedTime = (float)fixedClock;
    }

    internal static void MarkLevelLoaded() => levelLoadTime = frameTime;

    internal static void Reset()
    {
        scale = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        unscaledDeltaTime = 0;
        unscaledTime = 0;
        fixedTime = 0;
        frameDeltaTime = 0;
        frameTime = 0;
        unscaledClock = 0;
        frameClock = 0;
        fixedClock = 0;
        frameCount = 0;
        levelLoadTime = 0;
        inFixedStep = false;
    }
}
