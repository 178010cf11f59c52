using Sinkhole.Engine;

/// <summary>The form's life: takes the back action over while it is open and gives it back when it closes.</summary>
public sealed class RateUsMove : MonoBehaviour
{
    public Image? fade;

    public float startPosY;

    public SystemButtonStatus status;

    protected override void Awake()
    {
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
