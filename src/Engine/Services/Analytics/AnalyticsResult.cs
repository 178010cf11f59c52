namespace Sinkhole.Engine;

public enum AnalyticsResult
{
    Ok,

    /// <summary>The event was refused: no name, or too many values.</summary>
    InvalidData,
}
