namespace Sinkhole.Engine;

/// <summary>What the game asks of the application as a whole: frame rate, quitting, the data folder.</summary>
public static class Application
{
    public static int targetFrameRate { get; set; } = 60;

    // Written by the signal handler's thread as well as the game's.
    private static volatile bool quitRequested;

    public static bool isQuitRequested => quitRequested;

    public static string identifier { get; set; } = "com.sinkhole.game";

    public static string version { get; set; } = "1.0";

    /// <summary>The folder the game's saves live in.</summary>
    public static string persistentDataPath => DataFolder.Path;

    /// <summary>
    /// False while a host runs the game without a window (tests, benchmarks, --headless): work whose only result is
    /// something seen on screen may be skipped then; nothing that changes the game's state or its log may be.
    /// </summary>
    public static bool hasWindow { get; internal set; } = true;

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => quitRequested = true;

    internal static void Reset()
    {
        targetFrameRate = 60;
        quitRequested = false;
        hasWindow = true;
    }
}
