namespace Sinkhole.Engine;

/// <summary>The size of the window (or the simulated screen) in pixels.</summary>
public static class Screen
{
    public static int width { get; private set; } = 1280;

    public static int height { get; private set; } = 720;

    /// <summary>Whether the screen may dim while the game runs; the desktop has no such switch.</summary>
    public static bool neverSleep { get; set; }

    public static void SetSize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) return;
        width = newWidth;
        height = newHeight;
    }
}
