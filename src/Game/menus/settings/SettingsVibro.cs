/// <summary>The vibration toggle; turning it on by a press buzzes once, as a sample.</summary>
public sealed class SettingsVibro : SettingsToggle
{
    public string pref = PlayerPrefsController.Vibro;

    protected override string key => pref;

    protected override int defaultValue => 1;

    protected override string analyticsEvent => "SettingsVibro";

    public void On(bool isVibroEffect)
    {
        if (isVibroEffect) TurnOn(true);
        else TurnOn(false);
    }

    public void DoVibro() => Press();

    protected override void OnPressedOn() => Extentions.DoVibration();
}
