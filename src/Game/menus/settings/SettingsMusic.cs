/// <summary>The music toggle: the run's music starts or stops with it.</summary>
public sealed class SettingsMusic : SettingsToggle
{
    public string pref = PlayerPrefsController.Music;

    protected override string key => pref;

    protected override int defaultValue => 1;

    protected override string analyticsEvent => "SettingsMusic";

    protected override string? broadcast => GameEvents.MusicStatus;

    public void On() => TurnOn(false);

    public void DoMusic() => Press();

    /// <summary>
    /// Runs before the base class writes the flag, and from Start as well as from a press, so
    /// starting the page also sets the music to the stored state.
    /// </summary>
    protected override void Apply(bool on)
    {
        if (on) Extentions.OnMusic();
        else Extentions.OffMusic();
    }
}
