/*
 * Listens to the runtime's garbage collector events and adds up sampled bytes per type, along with
 * a list of collections. Creating the object subscribes to the events, but they are dropped unless
 * they arrive between Start and Stop. Print then reports the totals. Events can arrive on other
 * threads than the caller's, hence the volatile flag and the locks around both containers.
 */
using System.Diagnostics.Tracing;

namespace Sinkhole.Bench;

/// <summary>
/// Which types the measured minute allocates most, from the runtime's allocation samples (one about every 100 KB):
/// a pointer to what to look at when the allocation figure is high, not a figure itself.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const long GcKeyword = 0x1;
    private readonly Dictionary<string, long> bytesByType = new();
    private readonly List<string> collections = new();
    private volatile bool recording;

    /// <summary>
    /// Clears nothing, so a second recording adds to the totals of the first.
    /// </summary>
    public void Start() => recording = true;

    public void Stop() => recording = false;

    public void Print(int top)
    {
        KeyValuePair<string, long>[] rows;
        lock (bytesByType) rows = bytesByType.OrderByDescending(r => r.Value).Take(top).ToArray();
        var total = bytesByType.Values.Sum();
        Console.WriteLine($"  sampled allocations, {total / 1048576.0:0} MB in all, the largest types:");
        foreach (var (type, bytes) in rows) Console.WriteLine($"    {bytes / 1048576.0,8:0.0} MB  {type}");
        lock (collections)
            if (collections.Count > 0) Console.WriteLine($"  collections (generation, the runtime's reason): {string.Join(", ", collections)}");
    }

    private static string Reasons(int reason) => reason switch
    {
        0 => "small allocations",
        1 => "induced",
        2 => "low memory",
        4 => "large allocations",
        5 => "out of space (small)",
        6 => "out of space (large)",
        7 => "induced, not forced",
        8 => "internal",
        9 => "induced, low memory",
        _ => $"reason {reason}",
    };

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The base constructor can call this for sources that already exist; field initialisers
        // run before it, so the containers are ready. Allocation ticks are only raised at Verbose
        // level.
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!recording || e.EventName == null || e.Payload == null) return;
        // Matched by prefix because the runtime appends a version to event names, as in
        // GCStart_V2.
        if (e.EventName.StartsWith("GCStart", StringComparison.Ordinal))
        {
            // Fields are found by name, and a missing one gives index -1, which fails the pattern
            // and prints "?".
            var depth = e.PayloadNames?.IndexOf("Depth") is int d and >= 0 ? e.Payload[d] : "?";
            var reason = e.PayloadNames?.IndexOf("Reason") is int r and >= 0 ? Reasons(Convert.ToInt32(e.Payload[r])) : "?";
            lock (collections) collections.Add($"gen{depth} {reason}");
            return;
        }
        if (!e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        var type = e.PayloadNames?.IndexOf("TypeName") is int t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        // Without an amount, the sample counts as 100,000 bytes, roughly the sampling interval.
        var amount = e.PayloadNames?.IndexOf("AllocationAmount64") is int a and >= 0 ? Convert.ToInt64(e.Payload[a]) : 100_000;
        lock (bytesByType) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }
}
