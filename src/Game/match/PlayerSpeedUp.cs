using Sinkhole.Engine;

/// <summary>
/// The joystick's speed is the player's hole's speed: it grows at every level-up, the Speed booster adds to it
/// for a while, and the stick goes dead while the match stands ended.
/// </summary>
public sealed class PlayerSpeedUp : MonoBehaviour
{
    public VirtualJoystick? joystick;

    public GameController? controller;

    /// <summary>The part of the speed the Speed booster added; 0 at rest.</summary>
    public float tempSpeed;

    // The stick's own opacities, as it was made: the setting shows or hides it, never makes it opaque.
    private float baseAlpha = -1f;
    private float knobAlpha = -1f;

    protected override void Start()
    {
        controller = ApplicationController.gameController;
        joystick ??= GetComponent<VirtualJoystick>();
        Messenger.AddListener(GameEvents.PlayerLevelUp, SpeedUp);
        Messenger.AddListener(GameEvents.GameOver, StopGame);
        Messenger.AddListener(GameEvents.Winner, StopGame);
        Messenger.AddListener(GameEvents.StartSpeedUp, SpeedUpBooster);
        Messenger.AddListener(GameEvents.StopSpeedUp, SpeedDownBooster);
        Messenger.AddListener(GameEvents.AddTime, StartGame);
        Messenger.AddListener(GameEvents.JoystickStatus, JoystickStatus);
        JoystickStatus();
        if (joystick == null) return;
        if (controller?.location == Locations.House) joystick.speed = 5f;
        else if (controller?.location == Locations.Candy) joystick.speed = 7f;
    }

    public void SpeedUpBooster()
    {
        if (joystick == null) return;
        var k = Extentions.GetBoosterContainer(Boosters.Speed)?.koef ?? 1f;
        tempSpeed = joystick.speed * k - joystick.speed;
        joystick.speed *= k;
    }

    public void SpeedDownBooster()
    {
        if (joystick == null) return;
        joystick.speed -= tempSpeed;
        tempSpeed = 0f;
    }

    /// <summary>A level-up makes the hole faster; the booster's part stays as it was.</summary>
    public void SpeedUp()
    {
        if (joystick != null && controller != null)
            joystick.speed = (joystick.speed - tempSpeed) * (controller.holeSpeedUpKoef * BoostersController.SpeedKoef) + tempSpeed;
        if (controller?.prefabsContainer?.playerLevelUp is { } effect && LocalInformation.playerGO is { IsAlive: true } player)
            Instantiate(effect, player.transform);
    }

    public void StopGame()
    {
        if (joystick != null) joystick.enabled = false;
    }

    public void StartGame()
    {
        if (joystick != null) joystick.enabled = true;
    }

    /// <summary>The stick shows or not by the player's setting.</summary>
    public void JoystickStatus()
    {
        float alpha = PlayerPrefs.GetInt(PlayerPrefsController.Joystick, 0);
        if (GetComponent<Image>() is { } image)
        {
            if (baseAlpha < 0f) baseAlpha = image.color.a;
            image.color = image.color.WithAlpha(alpha * baseAlpha);
        }
        if (transform.childCount > 0 && transform.GetChild(0).gameObject.GetComponent<Image>() is { } knob)
        {
            if (knobAlpha < 0f) knobAlpha = knob.color.a;
            knob.color = knob.color.WithAlpha(alpha * knobAlpha);
        }
    }
}
