using Sinkhole.Engine;

/// <summary>The settings page's rate button: opens the form, or marks the game rated and opens the store page.</summary>
public sealed class SettingsRateUs : MonoBehaviour
{
    public bool showForm;

    public void DoRateUs()
    {
        if (showForm)
        {
            RateUsLinks.Show();
            return;
        }
        PlayerPrefs.SetInt(PlayerPrefsController.IsRated, 1);
        RateUsLinks.Report("SimpleButton", "SettingsButton");
        RateUsLinks.OpenStore();
    }
}
