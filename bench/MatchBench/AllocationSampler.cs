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
    private volatile bool recording;

    public void Start() => recording = true;

    public void Stop() => recording = false;

    public void Print(int top)
    {
        KeyValuePair<string, long>[] rows;
        lock (bytesByType) rows = bytesByType.OrderByDescending(r => r.Value).Take(top).ToArray();
        var total = bytesByType.Values.Sum();
        Console.WriteLine($"  sampled allocations, {total / 1048576.0:0} MB in all, the largest types:");
        foreach (var (type, bytes) in rows) Console.WriteLine($"    {bytes / 1048576.0,8:0.0} MB  {type}");
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!recording || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null) return;
        var type = e.PayloadNames?.IndexOf("TypeName") is int t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var amount = e.PayloadNames?.IndexOf("AllocationAmount64") is int a and >= 0 ? Convert.ToInt64(e.Payload[a]) : 100_000;
        lock (bytesByType) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }
}
