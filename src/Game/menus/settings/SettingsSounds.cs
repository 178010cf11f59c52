/// <summary>The sound effects toggle; every <see cref="SoundController"/> follows a press.</summary>
public sealed class SettingsSounds : SettingsToggle
{
    public string pref = PlayerPrefsController.Sounds;

    protected override string key => pref;

    protected override int defaultValue => 1;

    protected override string analyticsEvent => "SettingsSounds";

    protected override string? broadcast => GameEvents.SoundsStatus;

    public void On() => TurnOn(false);

    public void DoSounds() => Press();
}
