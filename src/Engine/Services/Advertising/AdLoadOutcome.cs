namespace Sinkhole.Engine;

/// <summary>How a load of the advertising stand-in ends.</summary>
public enum AdLoadOutcome
{
    /// <summary>An advertisement is ready to show.</summary>
    Fill,
    NoFill,
    NetworkError,
}
