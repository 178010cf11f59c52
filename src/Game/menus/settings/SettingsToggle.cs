using Sinkhole.Engine;

/// <summary>
/// An on/off toggle of the settings page over one flag of the settings store: its "on" and "off" faces, the
/// analytics of each change and the event a press broadcasts.
/// </summary>
public abstract class SettingsToggle : MonoBehaviour
{
    public GameObject? OnGo;

    public GameObject? OffGo;

    /// <summary>The flag's key in the settings store.</summary>
    protected abstract string key { get; }

    /// <summary>The flag's value when it was never written.</summary>
    protected abstract int defaultValue { get; }

    protected abstract string analyticsEvent { get; }

    /// <summary>The event a press broadcasts, if any.</summary>
    protected virtual string? broadcast => null;

    /// <summary>The state is shown and reported once each time the page starts.</summary>
    protected override void Start()
    {
        if (PlayerPrefs.GetInt(key, defaultValue) == 1) TurnOn(false);
        else Off();
    }

    public virtual void Off()
    {
        Report("Disable");
        Apply(false);
        PlayerPrefs.SetInt(key, 0);
        OnGo?.SetActive(false);
        OffGo?.SetActive(true);
    }

    protected void TurnOn(bool pressed)
    {
        Report("Enable");
        Apply(true);
        PlayerPrefs.SetInt(key, 1);
        if (pressed) OnPressedOn();
        OnGo?.SetActive(true);
        OffGo?.SetActive(false);
    }

    protected void Press()
    {
        if (OnGo is { activeSelf: true }) Off();
        else TurnOn(true);
        if (broadcast is { } name) Messenger.Broadcast(name);
    }

    /// <summary>What the change does beyond the flag (the music starts or stops).</summary>
    protected virtual void Apply(bool on)
    {
    }

    /// <summary>What a press that turns it on does beyond the flag (a buzz).</summary>
    protected virtual void OnPressedOn()
    {
    }

    private void Report(string action) =>
        BaseAnalyticsController.SendCustom(analyticsEvent, new (string, object?)[] { ("Action", action) });
}
