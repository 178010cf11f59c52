using Sinkhole.Engine;

/// <summary>Opens the settings page, or closes it back to the menu's main panel.</summary>
public sealed class OpenSettings : MonoBehaviour
{
    public GameObject? settings;

    public GameObject? main;

    public GameObject? languages;

    public bool open;

    public void DoOpenSettings()
    {
        if (open)
        {
            settings?.SetActive(true);
            ApplicationController.backButtonStatus = SystemButtonStatus.Settings;
            return;
        }
        settings?.SetActive(false);
        main?.SetActive(true);
        languages?.SetActive(false);
        ApplicationController.backButtonStatus = SystemButtonStatus.Start;
    }
}
