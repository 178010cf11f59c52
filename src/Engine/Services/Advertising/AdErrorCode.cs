namespace Sinkhole.Engine;

public enum AdErrorCode
{
    /// <summary>The network had no advertisement for the request.</summary>
    NoFill,
    NetworkError,
    InvalidRequest,
}
