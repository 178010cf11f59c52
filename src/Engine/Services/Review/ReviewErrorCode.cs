namespace Sinkhole.Engine;

public enum ReviewErrorCode
{
    NoError,

    /// <summary>The device cannot show a review prompt now.</summary>
    NotAvailable,
}
