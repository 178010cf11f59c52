namespace Sinkhole.Engine;

/// <summary>A custom event of the engine's analytics: a name and its named values, in the order given.</summary>
public sealed record AnalyticsEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> values, DateTime moment);
