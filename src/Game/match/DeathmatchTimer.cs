using System.Collections;
using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// The countdown while the player's hole is off the map after a rival ate it: it counts the mode's respawn time
/// down in game seconds (so it stands still while the match is frozen) and, when it is over, destroys its own
/// object, which brings the hole back ("RespawnPlayer").
/// </summary>
/// <remarks>
/// A countdown that goes with its scene (the player left the match) brings nothing back.
/// </remarks>
public sealed class DeathmatchTimer : MonoBehaviour
{
    public float waitSeconds;

    public float _timeDeley;

    /// <summary>The label of the object's first child.</summary>
    public Label? text;

    private bool counted;

    protected override void Awake()
    {
        waitSeconds = ApplicationController.gameController?.modeContainer?.timeToRespawnEnemy ?? 0;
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
            if (text != null) text.text = MathF.Floor(left % 60f).ToString(CultureInfo.InvariantCulture);
            yield return new WaitForSeconds(1f);
            _timeDeley += 1f;
            Extentions.PlaySound(ApplicationController.soundsController?.secondsTick);
        }
    }

    protected override void OnDestroy()
    {
        if (counted) Messenger.Broadcast(GameEvents.RespawnPlayer);
    }
}
