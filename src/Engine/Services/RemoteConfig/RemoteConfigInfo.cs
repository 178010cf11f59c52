namespace Sinkhole.Engine;

/// <summary>How the last fetch went, and when.</summary>
public sealed record RemoteConfigInfo(
    LastFetchStatus lastFetchStatus,
    FetchFailureReason lastFetchFailureReason,
    DateTime throttledEndTime,
    DateTime fetchTime);
