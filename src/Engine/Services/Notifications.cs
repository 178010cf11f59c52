namespace Sinkhole.Engine;

/// <summary>
/// Local notifications of the device. The desktop shows none: a scheduled one is logged and kept in
/// <see cref="scheduled"/> (for the tests), so the game's reminders have a place to go and a real service can later
/// sit behind the same calls.
/// </summary>
public static class Notifications
{
    private static readonly List<ScheduledNotification> kept = new();
    private static Runtime? run;

    /// <summary>What is scheduled now, in the order it was scheduled.</summary>
    public static IReadOnlyList<ScheduledNotification> scheduled
    {
        get
        {
            EnsureRun();
            return kept;
        }
    }

    public static void CreateChannel(string id, string name, string description)
    {
    }

    public static void Schedule(string channelId, string title, string text, DateTime moment)
    {
        EnsureRun();
        kept.Add(new ScheduledNotification(channelId, title, text, moment));
        Log.Info($"Notification scheduled: \"{text}\" at {DateText.Write(moment)} ({title})");
    }

    public static void CancelAll()
    {
        EnsureRun();
        kept.Clear();
    }

    // A new run (a new test) starts with nothing scheduled.
    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        kept.Clear();
    }
}
