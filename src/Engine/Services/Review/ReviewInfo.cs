namespace Sinkhole.Engine;

/// <summary>What a successful review request yields, to launch the review with.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo()
    {
    }
}
