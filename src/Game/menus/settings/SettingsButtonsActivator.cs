/*
 * Turns three broadcast events into changes on its own object: two switch the Image's
 * raycastTarget, the third deactivates the object. Listening lasts from Start to OnDestroy.
 */
using Sinkhole.Engine;

/// <summary>Lets other screens switch the settings button's touches off and on, or hide it.</summary>
public sealed class SettingsButtonsActivator : MonoBehaviour
{
    protected override void Start()
    {
        Messenger.AddListener(GameEvents.EnableSettingsButtons, Enable);
        Messenger.AddListener(GameEvents.DisableSettingsButtons, Disable);
        Messenger.AddListener(GameEvents.DisableSettingsButtonsGO, Hide);
    }

    protected override void OnDestroy()
    {
        Messenger.RemoveListener(GameEvents.EnableSettingsButtons, Enable);
        Messenger.RemoveListener(GameEvents.DisableSettingsButtons, Disable);
        Messenger.RemoveListener(GameEvents.DisableSettingsButtonsGO, Hide);
    }

    private void Enable() => SetTouches(true);

    private void Disable() => SetTouches(false);

    /// <summary>
    /// Listeners stay registered while the object is inactive, so a later Enable restores touches
    /// but does not show it again.
    /// </summary>
    private void Hide() => gameObject.SetActive(false);

    private void SetTouches(bool on)
    {
        if (GetComponent<Image>() is { } image) image.raycastTarget = on;
    }
}
