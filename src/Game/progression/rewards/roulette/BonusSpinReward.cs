/*
 * Runs a spin in two passes through SpinRulete: the first shows the advertisement, and its
 * Rewarded callback sets isRewarded and calls SpinRulete again, which goes on to Spin. From there
 * the course is scroll, SpinCompleted, won-card panel, and RebuildSpinButton on TimeToBonus.
 * BlockButtons and UnBlockButtons tie this button to the other spin buttons, so a spin started on
 * one closes the rest. SetSpinMode derives the button's state afresh from the advertisement,
 * isSpining and showing, on those events and once a second.
 */
using System.Collections;
using System.Numerics;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// The spin for a rewarded advertisement: open while one is loaded and no spin runs. It costs nothing and leaves
/// the period's count and moment alone.
/// </summary>
public sealed class BonusSpinReward : MonoBehaviour
{
    public RectTransform? cardGroup;
    public Transform? cardsGroup;
    public Transform? center;
    public GameObject? fade;
    public Button? hoins;

    public Vector2 startScrollPosition;
    public GameObject? rewardGO;
    public Button? thisButton;
    public ButtonEffect? buttonEffect;
    public AudioSource? audioChick;
    /// <summary>
    /// A spin earned by a watched advertisement and not yet started; Spin clears it, so the next
    /// press needs a new advertisement.
    /// </summary>
    public bool isRewarded;
    /// <summary>
    /// Also true while another button's spin blocks this one. UnBlockButtons clears it, not
    /// SpinCompleted, so it covers the time the won card is on show.
    /// </summary>
    public bool isSpining;

    private bool showing;
    /// <summary>
    /// Makes the callbacks of one advertisement count once: after a reward, a second reward or the
    /// close is ignored. Reset at the next request.
    /// </summary>
    private bool rewardedThisShow;
    private Routine? ticks;

    protected override void Awake() => audioChick = Camera.main?.GetComponent<AudioSource>();

    protected override void Start()
    {
        Messenger.AddListener(GameEvents.FreeBonus, SetSpinMode);
        Messenger.AddListener(GameEvents.BlockButtons, BlockButtons);
        Messenger.AddListener(GameEvents.UnBlockButtons, UnBlockButtons);
        if (cardGroup != null) startScrollPosition = cardGroup.anchoredPosition;
        if (transform.childCount > 2) rewardGO = transform.GetChild(2).gameObject;
        var parent = transform.parent?.gameObject;
        thisButton = parent?.GetComponent<Button>();
        buttonEffect = RouletteButtons.PressEffectOf(parent);
        StartRoutine(KeepMode());
    }

    protected override void OnDestroy()
    {
        ListenerGuard.Remove(GameEvents.FreeBonus, SetSpinMode);
        ListenerGuard.Remove(GameEvents.BlockButtons, BlockButtons);
        ListenerGuard.Remove(GameEvents.UnBlockButtons, UnBlockButtons);
        ListenerGuard.Remove(GameEvents.TimeToBonus, RebuildSpinButton);
    }

    private IEnumerator KeepMode()
    {
        // Polling catches an advertisement that becomes available, or stops being so, without any
        // of the roulette's events being sent.
        while (true)
        {
            SetSpinMode();
            yield return new WaitForSeconds(1f);
        }
    }

    public void DoSpin() => SpinRulete();

    public void SetSpinMode()
    {
        var open = GameADS.IsLoadRewarded() && !isSpining && !showing;
        if (thisButton == null) return;
        thisButton.interactable = open;
        var group = thisButton.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = open ? 1f : 0.5f;
    }

    public void SpinRulete()
    {
        // The second pass, coming from Rewarded, skips the checks below, which were made before
        // the advertisement was shown.
        if (isRewarded)
        {
            Spin();
            return;
        }
        // The strip is checked before the advertisement, so nobody watches one for a strip too
        // short to scroll.
        if (showing || isSpining || cardsGroup == null || cardsGroup.childCount < RouletteStrip.MinimumCards) return;
        showing = true;
        rewardedThisShow = false;
        SetSpinMode();
        BaseAnalyticsController.SendCustom("Spin", [("Status", "Reward")]);
        GameADS.TryShowReward(Rewarded, RewardClosed);
    }

    public void Rewarded()
    {
        // The callback can arrive after this object is destroyed, for example when the scene
        // changed during the advertisement.
        if (!IsAlive || rewardedThisShow) return;
        rewardedThisShow = true;
        showing = false;
        BaseAnalyticsController.SendCustom("RewardRoulette", [("Status", "Rewarded")]);
        isRewarded = true;
        SpinRulete();
    }

    /// <summary>The advertisement failed or was closed; after a watched one its close changes nothing.</summary>
    public void RewardClosed()
    {
        if (!IsAlive || rewardedThisShow) return;
        showing = false;
        BaseAnalyticsController.SendCustom("RewardRoulette", [("Status", "RewardClosed")]);
        RouletteButtons.Unlock(hoins, null);
        RouletteButtons.Unlock(thisButton, buttonEffect);
        // Runs after the unlock, so the button ends up open only if another advertisement is
        // already loaded.
        SetSpinMode();
    }

    private void Spin()
    {
        if (cardGroup == null || cardsGroup == null) return;
        isSpining = true;
        RouletteStrip.Scroll(cardGroup, cardsGroup, SpinCompleted);
        // Also reaches the coin spin button, which must not scroll the same strip meanwhile.
        Messenger.Broadcast(GameEvents.BlockButtons);
        StopRoutine(ticks);
        ticks = StartRoutine(RouletteTicks.Play(cardGroup, audioChick));
        SetSpinMode();
        isRewarded = false;
        RouletteButtons.Lock(hoins, null);
        RouletteButtons.Lock(thisButton, buttonEffect);
    }

    public void SpinCompleted()
    {
        if (cardsGroup == null || center == null || fade == null) return;
        RouletteWonCard.Show(cardsGroup, center, fade, nameof(BonusSpinReward));
        // This spin does not advance the count; a count of 1 comes from the coin button's spins.
        // StartCountdown leaves a running countdown as it is.
        if (RouletteSpinCount.count == 1) RouletteScreen.CountdownOf(this)?.StartCountdown();
        ListenerGuard.AddOnce(GameEvents.TimeToBonus, RebuildSpinButton);
    }

    public void BlockButtons()
    {
        isSpining = true;
        SetSpinMode();
    }

    public void UnBlockButtons()
    {
        isSpining = false;
        SetSpinMode();
    }

    public void RebuildSpinButton()
    {
        if (cardsGroup != null) RouletteStrip.Shuffle(cardsGroup);
        RouletteButtons.Unlock(hoins, null);
        if (cardGroup != null) cardGroup.anchoredPosition = startScrollPosition;
        if (transform.parent != null) transform.parent.localScale = Vector3.One;
        // SetSpinMode sets the press and the dimming but not the press effect, which Spin
        // disabled, so it is restored here.
        if (buttonEffect != null) buttonEffect.enabled = true;
        // Clears isSpining through this object's own UnBlockButtons; without it the SetSpinMode
        // below would keep the button closed.
        Messenger.Broadcast(GameEvents.UnBlockButtons);
        SetSpinMode();
    }
}
