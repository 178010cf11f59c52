/*
 * Carries a press from DoSpin through SpinRulete, which settles the cost, starts the scroll and
 * announces BlockButtons, to SpinCompleted, which opens the won-card panel. The button then waits
 * for TimeToBonus, broadcast when the card is collected, and RebuildSpinButton reshuffles the
 * strip and announces UnBlockButtons. Whether a spin is free or paid is kept in RouletteSpinCount,
 * so the main button and a duplicate read the same count. SetSpinMode turns that count into the
 * button's face, and SetOpen opens it when neither blocked nor isSpining is set.
 */
using System.Collections;
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The roulette's spin button: free once a period, then for coins at rising prices. The main one builds the strip
/// from the published pools and shuffles it; a duplicate shares that strip. A spin scrolls the strip for eight
/// seconds and shows the card it stops on in the won-card panel.
/// </summary>
public sealed class BonusSpin : MonoBehaviour
{
    public bool isDublicate;
    public RectTransform? cardGroup;
    public Sprite? violetButton;
    public Sprite? greenButton;
    public Label? price;
    public Transform? cardsGroup;
    public Transform? variantsGroup;
    public Transform? center;
    public GameObject? fade;
    public GameObject? info;
    public Button? hoins;
    public AudioClip? chick;

    public Vector2 startScrollPosition;
    public GameObject? mainGO;
    public GameObject? priceGO;
    public Button? thisButton;
    public ButtonEffect? buttonEffect;
    public Image? thisImage;
    public bool isSpining;
    public AudioSource? audioChick;

    /// <summary>True between "BlockButtons" and "UnBlockButtons": no face change may open the button meanwhile.</summary>
    private bool blocked;
    private Routine? ticks;

    protected override void Awake()
    {
        // A duplicate leaves here, so it adds no cards and this method sets no audioChick for it.
        // The main button builds in Awake because its Start shuffles the cards, and shuffling an
        // empty strip does nothing.
        if (isDublicate) return;
        audioChick = Camera.main?.GetComponent<AudioSource>();
        if (cardsGroup != null && variantsGroup != null) RouletteScreen.Build(cardsGroup, variantsGroup);
    }

    protected override void Start()
    {
        if (!isDublicate && cardsGroup != null) RouletteStrip.Shuffle(cardsGroup);
        Messenger.AddListener(GameEvents.FreeBonus, SetSpinMode);
        Messenger.AddListener(GameEvents.UnBlockButtons, OnUnBlockButtons);
        Messenger.AddListener(GameEvents.BlockButtons, BlockButtons);
        if (cardGroup != null) startScrollPosition = cardGroup.anchoredPosition;
        // The faces are found by child order: child 0 is the free face and child 1 the price face,
        // so reordering the children changes what SetSpinMode shows. The Button itself sits on the
        // parent.
        if (transform.childCount > 0) mainGO = transform.GetChild(0).gameObject;
        if (transform.childCount > 1) priceGO = transform.GetChild(1).gameObject;
        var parent = transform.parent?.gameObject;
        thisButton = parent?.GetComponent<Button>();
        buttonEffect = RouletteButtons.PressEffectOf(parent);
        thisImage = GetComponent<Image>();
        SetSpinMode();
        if (thisImage != null && greenButton != null) thisImage.sprite = greenButton;
    }

    protected override void OnDestroy()
    {
        ListenerGuard.Remove(GameEvents.FreeBonus, SetSpinMode);
        ListenerGuard.Remove(GameEvents.UnBlockButtons, OnUnBlockButtons);
        ListenerGuard.Remove(GameEvents.BlockButtons, BlockButtons);
        ListenerGuard.Remove(GameEvents.UpdateHoins, SetSpinMode);
        ListenerGuard.Remove(GameEvents.TimeToBonus, RebuildSpinButton);
    }

    public void DoSpin() => SpinRulete();

    /// <summary>Shows the free face while the free spin is due, else the price, open only while affordable and no spin runs.</summary>
    public void SetSpinMode()
    {
        var cost = RouletteSpinCount.Price();
        var affordable = Extentions.CheckHoinsToBuy(cost);
        if (info != null) info.SetActive(false);
        if (priceGO != null) priceGO.SetActive(true);
        if (mainGO != null) mainGO.SetActive(false);
        if (price != null) price.text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetOpen(affordable);
        // The button is locked for lack of coins, so it listens for a change of the balance and
        // judges the price again then.
        if (!affordable) ListenerGuard.AddOnce(GameEvents.UpdateHoins, SetSpinMode);
        // The price face is set first and the free face overrides it at count 0, whatever the
        // first price is. With prices 5, 10, 20 the 5 is not charged: count 0 is free and count 1
        // costs 10.
        if (RouletteSpinCount.count != 0) return;
        if (mainGO != null) mainGO.SetActive(true);
        if (priceGO != null) priceGO.SetActive(false);
        if (thisImage != null && greenButton != null) thisImage.sprite = greenButton;
        if (info != null) info.SetActive(true);
        SetOpen(true);
    }

    public void SpinRulete()
    {
        // The card count is checked before coins are taken, because Scroll on a strip of fewer
        // than 27 cards completes at once without moving.
        if (isSpining || blocked || cardGroup == null || cardsGroup == null || cardsGroup.childCount < RouletteStrip.MinimumCards) return;
        var count = RouletteSpinCount.count;
        var cost = RouletteSpinCount.Price();
        if (count != 0 && !Extentions.CheckHoinsToBuy(cost)) return;
        if (count >= 1)
        {
            BaseAnalyticsController.SendCustom("Spin", [("Status", "Hoins")]);
            Extentions.UpdateHoins(cost);
            Messenger.Broadcast(GameEvents.UpdateHoins);
        }
        // Set before the scroll starts, since the scroll's completion is what clears it.
        isSpining = true;
        RouletteStrip.Scroll(cardGroup, cardsGroup, SpinCompleted);
        Messenger.Broadcast(GameEvents.BlockButtons);
        if (!isDublicate) StartTicks();
        if (count == 0)
        {
            // Only a free spin stamps the time, so paid spins do not push the next free one back.
            // With a 60 minute period, a free spin at 12:00 and a paid one at 12:40 still give a
            // free spin at 13:00.
            PlayerPrefs.SetString(PlayerPrefsController.RouletteTime, DateText.Write(Clock.Now));
            BaseAnalyticsController.SendCustom("Spin", [("Status", "Free")]);
        }
        // Count and cost were read above, before this step changes them. With prices 5, 10, 20
        // successive spins are free, 10, 20, 20.
        RouletteSpinCount.Advance();
        RouletteButtons.Lock(hoins, null);
        RouletteButtons.Lock(thisButton, buttonEffect);
        if (info != null) info.SetActive(false);
    }

    public void SpinCompleted()
    {
        // The button stays locked although the spin is over: blocked remains true until
        // UnBlockButtons, so no new spin starts while the won card waits.
        isSpining = false;
        if (cardsGroup == null || center == null || fade == null) return;
        RouletteWonCard.Show(cardsGroup, center, fade, nameof(BonusSpin));
        if (RouletteSpinCount.count == 1) RouletteScreen.CountdownOf(this)?.StartCountdown();
        ListenerGuard.AddOnce(GameEvents.TimeToBonus, RebuildSpinButton);
    }

    public void BlockButtons()
    {
        blocked = true;
        RouletteButtons.Lock(thisButton, buttonEffect);
    }

    private void OnUnBlockButtons()
    {
        // Cleared first, because SetSpinMode reaches SetOpen, which refuses to open while blocked
        // is true.
        blocked = false;
        SetSpinMode();
    }

    public void RebuildSpinButton()
    {
        if (cardsGroup != null) RouletteStrip.Shuffle(cardsGroup);
        RouletteButtons.Unlock(hoins, null);
        // The scroll left the strip shifted to its stop; the next one must start from the position
        // saved in Start.
        if (cardGroup != null) cardGroup.anchoredPosition = startScrollPosition;
        if (transform.parent != null) transform.parent.localScale = Vector3.One;
        RouletteButtons.Unlock(thisButton, buttonEffect);
        // This reaches the other spin buttons as well as this one, where it clears blocked. The
        // SetSpinMode at the end has the last word, so the unlock above does not leave an
        // unaffordable spin open.
        Messenger.Broadcast(GameEvents.UnBlockButtons);
        if (thisImage != null && greenButton != null) thisImage.sprite = greenButton;
        SetSpinMode();
    }

    private void SetOpen(bool open)
    {
        if (open && !blocked && !isSpining) RouletteButtons.Unlock(thisButton, buttonEffect);
        else RouletteButtons.Lock(thisButton, buttonEffect);
    }

    private void StartTicks()
    {
        StopRoutine(ticks);
        if (cardGroup != null) ticks = StartRoutine(RouletteTicks.Play(cardGroup, audioChick));
    }
}
