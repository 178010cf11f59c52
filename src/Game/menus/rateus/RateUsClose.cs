using Sinkhole.Engine;

/// <summary>The form's close button: the form goes without a rating.</summary>
public sealed class RateUsClose : MonoBehaviour
{
    public RateUsMove? rateUsMove;

    public void DoCloseRateUs()
    {
        if (GetComponent<Button>() is { } button) button.interactable = false;
        rateUsMove?.DestroySelf();
    }
}
