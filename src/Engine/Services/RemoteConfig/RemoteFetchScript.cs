namespace Sinkhole.Engine;

/// <summary>How a test makes the next fetch of the remote-configuration stand-in end.</summary>
public enum RemoteFetchScript
{
    /// <summary>As the file says: it succeeds with a readable file and fails without one.</summary>
    UseFile,
    Cancelled,

    /// <summary>Refused for fetching too often; the throttling ends a minute later.</summary>
    Throttled,

    /// <summary>The task ends but the service still calls the fetch pending.</summary>
    StillPending,
}
