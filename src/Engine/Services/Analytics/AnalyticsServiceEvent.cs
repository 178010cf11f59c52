namespace Sinkhole.Engine;

/// <summary>One event of the analytics service: a name and one parameter, whose value is a text, a long or a double.</summary>
public sealed record AnalyticsServiceEvent(string name, string parameterName, object parameterValue, DateTime moment);
