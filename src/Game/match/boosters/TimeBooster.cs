using System.Numerics;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// The extra-time offer's button on the result form: a press shows a rewarded advertisement, and its reward
/// resumes the match ("AddTime"); the advertisement's close hides the offer. With no advertisement loaded any
/// more the button goes dead. The offer slides in from the right edge each time it shows.
/// </summary>
/// <remarks>
/// One advertisement, and one "AddTime", per offer: a press while the advertisement is up or after it paid does
/// nothing. The advertising layer runs the close callback after every show, also after the reward, and in either
/// order; hiding a hidden offer changes nothing.
/// </remarks>
public sealed class TimeBooster : MonoBehaviour
{
    /// <summary>Where the offer lies on its anchor while it waits, and where it comes to rest.</summary>
    public const float StartX = -100f;
    public const float RestX = -315f;

    public float duration = 0.4f;

    public Ease ease = Ease.OutBack;

    private bool asked;
    private bool paid;

    private RectTransform? Panel => transform.parent as RectTransform;

    protected override void OnEnable()
    {
        asked = false;
        paid = false;
        if (GetComponent<Button>() is { } button) button.interactable = true;
        Move();
    }

    /// <summary>The press.</summary>
    public void AddTime()
    {
        if (asked) return;
        if (!GameADS.IsLoadRewarded())
        {
            if (GetComponent<Button>() is { } button) button.interactable = false;
            return;
        }
        asked = true;
        BaseAnalyticsController.SendCustom("BoostersInfo", [("Use", "AddTime")]);
        Extentions.DoClickEffect(transform, 0.2f, 0.2f, 10, 90f);
        GameADS.TryShowReward(Rewarded, RewardClose);
    }

    public void Rewarded()
    {
        if (paid) return;
        paid = true;
        Messenger.Broadcast(GameEvents.AddTime);
    }

    public void RewardClose()
    {
        if (Panel is { IsAlive: true } panel) panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// The offer slides in: near the edge at once, then after half a second to its place, on real time. The move
    /// belongs to the offer, so it runs also when its button is hidden for want of an advertisement.
    /// </summary>
    public void Move()
    {
        if (Panel is not { } panel) return;
        panel.localScale = Vector3.One;
        Tweens.Kill(panel);
        panel.anchoredPosition = panel.anchoredPosition with { X = StartX };
        panel.TweenAnchorPosX(RestX, duration).SetDelay(0.5f).SetEase(ease).SetRealTime();
    }
}
