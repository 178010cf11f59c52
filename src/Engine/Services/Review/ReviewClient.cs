namespace Sinkhole.Engine;

/// <summary>
/// The in-app review prompt. A request ends half a real second later; a launch ends in the next frame. The desktop
/// has no prompt to show, so a launch only logs; tests switch <see cref="available"/> off to see the failure paths.
/// </summary>
public sealed class ReviewClient
{
    public const float RequestSeconds = 0.5f;

    private static Runtime? run;
    private static bool isAvailable = true;
    private static bool launchWorks = true;

    /// <summary>Whether requests of this run succeed.</summary>
    public static bool available
    {
        get
        {
            EnsureRun();
            return isAvailable;
        }
        set
        {
            EnsureRun();
            isAvailable = value;
        }
    }

    /// <summary>Whether launches of this run succeed; tests switch it off to see a launch fail.</summary>
    public static bool launchSucceeds
    {
        get
        {
            EnsureRun();
            return launchWorks;
        }
        set
        {
            EnsureRun();
            launchWorks = value;
        }
    }

    public ReviewOperation RequestReviewFlow()
    {
        var operation = new ReviewOperation();
        var succeeds = available;
        MainThreadPump.Current().After(RequestSeconds, () =>
        {
            operation.error = succeeds ? ReviewErrorCode.NoError : ReviewErrorCode.NotAvailable;
            operation.result = succeeds ? new ReviewInfo() : null;
            operation.isDone = true;
        });
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var operation = new ReviewOperation();
        var succeeds = launchSucceeds;
        MainThreadPump.Current().After(0f, () =>
        {
            Log.Info("Review: the desktop has no review prompt to show");
            operation.error = succeeds ? ReviewErrorCode.NoError : ReviewErrorCode.NotAvailable;
            operation.isDone = true;
        });
        return operation;
    }

    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        isAvailable = true;
        launchWorks = true;
    }
}
