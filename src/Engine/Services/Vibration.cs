namespace Sinkhole.Engine;

/// <summary>The device's vibration. A desktop has none: a request only counts, so tests can see it was asked for.</summary>
public static class Vibration
{
    private static Runtime? run;
    private static int requests;

    public static void Vibrate()
    {
        EnsureRun();
        requests++;
    }

    /// <summary>Vibrations asked for in this run.</summary>
    public static int count
    {
        get
        {
            EnsureRun();
            return requests;
        }
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        requests = 0;
    }
}
