/// <summary>The virtual joystick toggle; the player's hole follows a press.</summary>
public sealed class SettingsJoystick : SettingsToggle
{
    protected override string key => PlayerPrefsController.Joystick;

    protected override int defaultValue => 0;

    protected override string analyticsEvent => "SettingsJoystick";

    protected override string? broadcast => GameEvents.JoystickStatus;

    public void On() => TurnOn(false);

    public void DoJoystick() => Press();
}
