namespace Sinkhole.Engine;

public enum FetchFailureReason
{
    Unknown,

    /// <summary>Fetched too often; try again after <see cref="RemoteConfigInfo.throttledEndTime"/>.</summary>
    Throttled,
    Error,
}
