namespace Sinkhole.Engine;

/// <summary>How a shown advertisement of the stand-in ends.</summary>
public enum AdShowOutcome
{
    /// <summary>It runs its whole length: a rewarded one grants its reward, then it closes.</summary>
    WatchedToEnd,

    /// <summary>The player closes it before its end: no reward.</summary>
    ClosedEarly,
}
