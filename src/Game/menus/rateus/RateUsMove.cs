using Sinkhole.Engine;

/// <summary>The form's life: takes the back action over while it is open and gives it back when it closes.</summary>
public sealed class RateUsMove : MonoBehaviour
{
    public Image? fade;

    public float startPosY;

    public SystemButtonStatus status;

    /// <summary>The form has opened: the good moment is used up and the showing is stamped.</summary>
    protected override void Awake()
    {
        // Done here rather than on the submit button, which stays hidden until a star is chosen.
        Extentions.isRateGoodMoment = false;
        PlayerPrefs.SetString(PlayerPrefsController.RateUsShowDate, DateText.Write(Clock.Now));
        status = ApplicationController.backButtonStatus;
        PlayerPrefs.SetInt(PlayerPrefsController.IsRateUsShowed, 1);
        ApplicationController.backButtonStatus = SystemButtonStatus.RateUs;
    }

    /// <summary>Closes the whole form.</summary>
    public void DestroySelf()
    {
        ApplicationController.backButtonStatus = status;
        ApplicationController.rateForm = null;
        var form = transform.parent != null ? transform.parent.gameObject : gameObject;
        Destroy(form);
    }
}
