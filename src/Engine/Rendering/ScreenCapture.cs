namespace Sinkhole.Engine;

/// <summary>
/// Screenshots the game asks for: each request is taken by the window's host from the next frame it draws. Without
/// a window the requests wait, unserved, and tests can see them.
/// </summary>
public static class ScreenCapture
{
    private static readonly Queue<string> waiting = new();
    private static Runtime? run;

    /// <summary>Asks for the next frame to be written to <paramref name="path"/> as a PNG.</summary>
    public static void CaptureScreenshot(string path)
    {
        EnsureRun();
        waiting.Enqueue(path);
    }

    /// <summary>The requests not yet served, oldest first.</summary>
    public static IReadOnlyList<string> pending
    {
        get
        {
            EnsureRun();
            return waiting.ToArray();
        }
    }

    /// <summary>Hands the host every waiting request, and forgets them.</summary>
    public static List<string> TakeAll()
    {
        EnsureRun();
        var all = waiting.ToList();
        waiting.Clear();
        return all;
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        waiting.Clear();
    }
}
