using System.Collections;
using Sinkhole.Engine;

/// <summary>
/// The countdown before play: it freezes the match (time scale 0) and counts down real seconds, then lets the
/// match run, starts the music and gives the player's hole its spawn protection.
/// </summary>
/// <remarks>
/// Play starts when the countdown destroys its own object at zero. A countdown that goes with its scene (the
/// player left during it) starts nothing, or the next scene would inherit a running clock and a second music.
/// </remarks>
public sealed class StartTimer : MonoBehaviour
{
    private const float PlayFollowDistance = 150f;
    private const float PlayFollowHeight = 140f;

    public float waitSeconds;

    public float _timeDeley;

    /// <summary>The label of the object's first child.</summary>
    public Label? text;

    private bool counted;

    protected override void Awake()
    {
        Time.timeScale = 0f;
        Screen.neverSleep = true;
        waitSeconds = RSController.RSGetFirebaseInt(RemoteKeysContainer.startGameTimer);
        if (transform.childCount > 0) text = transform.GetChild(0).gameObject.GetComponent<Label>();
        if (LocalInformation.mainCanvas is { IsAlive: true } canvas)
        {
            transform.SetParent(canvas.transform, false);
            transform.localPosition = System.Numerics.Vector3.Zero;
            transform.SetAsFirstSibling();
        }
        StartRoutine(Countdown());
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            var left = waitSeconds - _timeDeley;
            if (left <= 0f)
            {
                counted = true;
                Destroy(gameObject);
                yield break;
            }
            if (text != null) text.text = MathF.Floor(left % 60f).ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new WaitForSecondsRealtime(1f);
            _timeDeley += 1f;
            Extentions.PlaySound(ApplicationController.soundsController?.secondsTick);
        }
    }

    protected override void OnDestroy()
    {
        if (!counted) return;
        if (LocalInformation.joystick is { IsAlive: true } joystick)
        {
            joystick.followDistance = PlayFollowDistance;
            joystick.followHeight = PlayFollowHeight;
        }
        Time.timeScale = LocalInformation.pauseForm is { IsAlive: true } ? 0f : 1f;
        Messenger.Broadcast(GameEvents.StartGame);
        GameControllerInstance.PlayBackMusic();
        GameControllerInstance.DoPlayerImmortal();
    }
}
