namespace Sinkhole.Engine;

/// <summary>A review request or launch under way: poll <see cref="isDone"/>, then read <see cref="error"/>.</summary>
public sealed class ReviewOperation
{
    internal ReviewOperation()
    {
    }

    public bool isDone { get; internal set; }

    public ReviewErrorCode error { get; internal set; }

    /// <summary>For a successful request, what to launch the review with; otherwise null.</summary>
    public ReviewInfo? result { get; internal set; }
}
