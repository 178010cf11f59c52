namespace Sinkhole.Engine;

/// <summary>
/// The engine's own analytics: custom events with named values. The desktop build sends them nowhere; it keeps the
/// run's latest events for tests and tools and raises <see cref="EventSent"/> for each.
/// </summary>
public static class Analytics
{
    /// <summary>More values than this in one event are refused, as an analytics backend would.</summary>
    public const int MaxValuesPerEvent = 50;

    /// <summary>How many of the latest events a run keeps.</summary>
    public const int KeptEvents = 512;

    private static Runtime? run;
    private static readonly Queue<AnalyticsEvent> kept = new();
    private static Action<AnalyticsEvent>? sent;

    /// <summary>Raised for every accepted event; a new run forgets its listeners.</summary>
    public static event Action<AnalyticsEvent>? EventSent
    {
        add
        {
            EnsureRun();
            sent += value;
        }
        remove
        {
            EnsureRun();
            sent -= value;
        }
    }

    /// <summary>The run's latest events, oldest first.</summary>
    public static IReadOnlyCollection<AnalyticsEvent> recentEvents
    {
        get
        {
            EnsureRun();
            return kept.ToArray();
        }
    }

    /// <summary>Sends one event. Values may be of any kind, null included; the map's order is kept.</summary>
    public static AnalyticsResult CustomEvent(string name, IDictionary<string, object?>? eventData)
    {
        EnsureRun();
        if (string.IsNullOrEmpty(name)) return AnalyticsResult.InvalidData;
        var values = eventData?.ToList() ?? new List<KeyValuePair<string, object?>>();
        if (values.Count > MaxValuesPerEvent) return AnalyticsResult.InvalidData;
        var e = new AnalyticsEvent(name, values, Clock.Now);
        kept.Enqueue(e);
        while (kept.Count > KeptEvents) kept.Dequeue();
        sent?.Invoke(e);
        return AnalyticsResult.Ok;
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        kept.Clear();
        sent = null;
    }
}
