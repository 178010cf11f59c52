using System.Collections;
using System.Globalization;
using Sinkhole.Engine;

/// <summary>
/// The countdown while the player's hole is away in a mode with respawns: it counts game seconds (so it stands
/// still while the match is frozen) and brings the hole back, through "RespawnPlayer", when it runs out.
/// </summary>
/// <remarks>
/// Only a countdown that ran out sends "RespawnPlayer": one that goes with its scene (the player left meanwhile)
/// would otherwise call the hole back into the next scene.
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
