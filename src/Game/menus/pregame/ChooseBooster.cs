using Sinkhole.Engine;

/// <summary>
/// A booster card of the pregame panel. Pressing it chooses the booster for the next match, or unchooses it (at
/// most three are chosen; a fourth choice drops the oldest); without stock it only pulses its buy button. The
/// chosen look fades in over the card's images, and every card follows the chosen list on "UpdateBoostersStatus".
/// </summary>
/// <remarks>The card's fourth child is its buy button, named "BuyButton", which names the booster.</remarks>
public sealed class ChooseBooster : MonoBehaviour
{
    public const string BuyButtonName = "BuyButton";
    private const int BuyButtonIndex = 3;
    private const float LookSeconds = 0.5f;

    /// <summary>Where the information card is made.</summary>
    public GameObject? canvas;

    /// <summary>The buy button's look while the balance covers the price, and the other one.</summary>
    public GameObject? activeButton;

    public GameObject? deactiveButton;

    public Boosters booster;

    /// <summary>Shown as chosen.</summary>
    public bool state;

    /// <summary>What fades in as the chosen look.</summary>
    public Image[] images = [];

    public Label? hoinsText;

    public Color main;

    public Color active;

    /// <summary>The information card open now, if any.</summary>
    public GameObject? info;

    public bool defChoose;

    private bool started;

    protected override void Start()
    {
        if (BuyButton() is { } buy) booster = buy.booster;
        UpdateStatus();
        UpdatePrice();
        Messenger.AddListener(GameEvents.UpdatePrice, UpdatePrice);
        Messenger.AddListener(GameEvents.UpdateBoostersStatus, UpdateStatus);
        started = true;
    }

    protected override void OnEnable()
    {
        if (started) UpdateStatus();
    }

    protected override void OnDestroy()
    {
        ListenerGuard.Remove(GameEvents.UpdatePrice, UpdatePrice);
        ListenerGuard.Remove(GameEvents.UpdateBoostersStatus, UpdateStatus);
    }

    /// <summary>The look follows the chosen list; a booster out of stock is dropped from it.</summary>
    public void UpdateStatus()
    {
        SetChosen(BoostersController.chosenBoostersList.Contains(booster));
        if (BoostersController.GetBoostersCount(booster) == 0)
        {
            BoostersController.UnChooseBooster(booster);
            SetChosen(false);
        }
        UpdatePrice();
    }

    public void UpdatePrice()
    {
        var affordable = Extentions.CheckHoinsToBuy(BoostersController.GetBoosterPrice(booster));
        activeButton?.SetActive(affordable);
        deactiveButton?.SetActive(!affordable);
    }

    /// <summary>Bound to the card.</summary>
    public void DoChooseBooster() => Choose(canUnchoose: true);

    /// <summary>After a buy for coins: the same, but a chosen booster stays chosen.</summary>
    public void DoChooseBoosterBuy() => Choose(canUnchoose: false);

    /// <summary>After a free try: chooses the booster when it has stock and is not chosen yet.</summary>
    public void DoBuyBooster()
    {
        if (BoostersController.GetBoostersCount(booster) <= 0 || state) return;
        BoostersController.ChooseBooster(booster);
        SetChosen(true);
    }

    public void UnchooseBooster() => SetChosen(false);

    /// <summary>Bound to the info button: opens the information card, or pulses the one already open.</summary>
    public void ShowInfo()
    {
        if (info != null && info.IsAlive)
        {
            if (info.transform.childCount > 2 && info.transform.GetChild(2) is var face && !face.IsTweening())
                face.TweenScale(1.1f, 0.2f).SetEase(Ease.InExpo).SetLoops(4, LoopType.Yoyo);
            return;
        }
        var buy = BuyButton();
        if (canvas == null || buy == null) return;
        info = BoostersController.CreateInfoBooster(canvas, booster, buy);
    }

    private void Choose(bool canUnchoose)
    {
        if (BoostersController.GetBoostersCount(booster) <= 0)
        {
            PulseBuyButton();
            return;
        }
        if (!state) BoostersController.ChooseBooster(booster);
        else if (canUnchoose) BoostersController.UnChooseBooster(booster);
        Extentions.PlaySound(ApplicationController.soundsController?.selectBooster);
        Messenger.Broadcast(GameEvents.UpdateBoostersStatus);
    }

    private void PulseBuyButton()
    {
        var button = transform.Find(BuyButtonName);
        if (button == null || button.IsTweening()) return;
        button.TweenScale(1.1f, 0.2f).SetEase(Ease.InExpo).SetLoops(2, LoopType.Yoyo).SetRealTime();
    }

    private void SetChosen(bool chosen)
    {
        state = chosen;
        if (images.Length == 0) return;
        if (images[0] != null) images[0].CompleteTweens();
        foreach (var image in images)
            if (image != null) image.TweenFade(chosen ? 1f : 0f, LookSeconds).SetEase(Ease.OutExpo);
    }

    private BuyBooster? BuyButton() =>
        transform.childCount > BuyButtonIndex ? transform.GetChild(BuyButtonIndex).GetComponent<BuyBooster>() : null;
}
