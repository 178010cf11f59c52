using Sinkhole.Engine;

/// <summary>
/// The form's submit button: more than three stars go to the review (or the store page when it cannot run), fewer
/// open a mail to the support address; either way the player counts as having rated.
/// </summary>
public sealed class RateUsForm : MonoBehaviour
{
    public bool isStore;

    public RateUsMove? rateUsMove;

    public void DoRateUs()
    {
        if (isStore) Review();
        else Mail();
        MarkRated();
    }

    private static void Review()
    {
        RateUsLinks.Report("RateUsForm", "Good");
        // A request still under way when the player submits counts as failed.
        var request = ApplicationController.requestFlowOperation;
        if (request is { isDone: true, error: ReviewErrorCode.NoError, result: { } info } && ApplicationController._reviewManager is { } client)
        {
            var launch = client.LaunchReviewFlow(info);
            // The form closes at once; the launch's outcome is watched outside it.
            WatchLaunch(launch);
        }
        else
        {
            RateUsLinks.OpenStore();
        }
        ApplicationController._reviewManager = new ReviewClient();
        ApplicationController.requestFlowOperation = ApplicationController._reviewManager.RequestReviewFlow();
    }

    private static void WatchLaunch(ReviewOperation launch) => MainThread.Run(async () =>
    {
        while (!launch.isDone) await MainThread.Delay(100);
        if (launch.error != ReviewErrorCode.NoError)
        {
            Log.Warning("Review: the launch failed (" + launch.error + "), the store page opens instead");
            RateUsLinks.OpenStore();
        }
    });

    private static void Mail()
    {
        RateUsLinks.Report("RateUsForm", "Bad");
        RateUsLinks.OpenMail();
    }

    private void MarkRated()
    {
        PlayerPrefs.SetInt(PlayerPrefsController.IsRated, 1);
        if (rateUsMove == null) return;
        if (GetComponent<Button>() is { } button) button.interactable = false;
        ApplicationController.rateForm = null;
        rateUsMove.DestroySelf();
    }
}
