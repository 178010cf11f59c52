/*
 * Pays out the won card and returns the roulette to its resting state, with two instances linked
 * through otherButton. A plain collect goes from DoCollectBonus to Collect, which grants the card
 * and starts Close. A double sends the card DoBonusReactionx2 and waits for its answer: Reward
 * goes on to Collect without a second grant, while RewardClosed gives the collect button back if
 * nothing was earned. Close broadcasts TimeToBonus, which lets the spin button rebuild, then
 * removes used-up cards and hides the panel.
 */
using System.Collections;
using System.Numerics;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// One of the won-card panel's two buttons: collect, or double for a rewarded advertisement. Collecting grants the
/// card, and 0.3 s later the strip is rebuilt for the next spin and the panel closes. A card grants once: once the
/// advertisement of a double was watched, the collect button stays locked until the panel closes.
/// </summary>
public sealed class CollectBonus : MonoBehaviour
{
    public const float CloseDelay = 0.3f;

    /// <summary>Strip cards waiting to be destroyed; emptied after each use.</summary>
    public static List<GameObject> delete = new();

    /// <summary>
    /// True on the double button, false on the plain collect button; the two run the same code and
    /// branch on this.
    /// </summary>
    public bool isReward;
    public CollectBonus? otherButton;
    public Transform? cardsGroup;
    public AudioClip? collectSound;

    /// <summary>
    /// The scale to return to, since Hide and an unoffered double set the scale to zero.
    /// </summary>
    public Vector3 size = Vector3.One;
    public Button? thisButton;
    public ButtonEffect? buttonEffect;

    /// <summary>Set once the double's advertisement was watched: its close must not give the collect button back.</summary>
    private bool rewarded;
    /// <summary>
    /// Ignores further presses between a collect and the end of Close, so the card is not granted
    /// twice.
    /// </summary>
    private bool collecting;

    protected override void Awake()
    {
        size = transform.localScale;
        thisButton = GetComponent<Button>();
        buttonEffect = RouletteButtons.PressEffectOf(gameObject);
    }

    protected override void OnEnable()
    {
        // The panel is hidden and shown again rather than recreated, so the state left by the
        // previous card is reset here.
        rewarded = false;
        collecting = false;
        if (thisButton != null) thisButton.interactable = true;
        if (buttonEffect != null) buttonEffect.enabled = true;
        var card = RouletteWonCard.In(Panel());
        if (!isReward)
        {
            // Only the collect button fires the confetti; both buttons are enabled with the panel,
            // and it should burst once.
            if (card != null) Confetti(card);
            transform.localScale = size;
            return;
        }
        // A double needs a loaded advertisement and a card that stays on the strip. It is also
        // withheld until a first card has been collected, which is when Close writes
        // IsFirstSpined.
        var offered = card != null && GameADS.IsLoadRewarded() && !RouletteWonCard.LeavesTheStrip(card)
            && PlayerPrefs.HasKey(PlayerPrefsController.IsFirstSpined);
        // Hidden by scale, not by deactivating: the object has to stay active to run the Close
        // routine after a double.
        transform.localScale = offered ? size : Vector3.Zero;
        otherButton?.StandAlone(!offered);
    }

    private Vector2? laidOut;

    /// <summary>With the double not offered, the collect button stands alone in the middle of its row.</summary>
    public void StandAlone(bool alone)
    {
        if (transform is not RectTransform rect) return;
        // Saved on the first call only, because later the button may already be centred. Laid out
        // at (150, -40), it moves to (0, -40) when alone and back to (150, -40) when the double is
        // offered again.
        laidOut ??= rect.anchoredPosition;
        rect.anchoredPosition = alone ? new Vector2(0f, laidOut.Value.Y) : laidOut.Value;
    }

    public void DoCollectBonus()
    {
        var card = RouletteWonCard.In(Panel());
        if (card == null || collecting) return;
        if (!isReward)
        {
            Collect(card, grant: true);
            return;
        }
        // The advertisement may have gone since the panel opened; then the double disappears and
        // the plain collect stays usable.
        if (!GameADS.IsLoadRewarded())
        {
            Hide();
            return;
        }
        // Collect must not grant the card while its double is being decided. RewardClosed or Close
        // unlocks it again.
        LockBoth();
        var coins = card.GetComponent<BonusAddHoins>();
        // The card learns which button to answer before the message starts its reaction. Whichever
        // of the three bonus components it carries gets the reference.
        if (coins != null) coins.button = gameObject;
        var boosters = card.GetComponent<BonusAddBooster>();
        if (boosters != null) boosters.button = gameObject;
        var exp = card.GetComponent<BonusAddExp>();
        if (exp != null) exp.button = gameObject;
        card.SendMessage("DoBonusReactionx2");
    }

    /// <summary>The card's answer: its advertisement was watched and it paid double.</summary>
    public void Reward()
    {
        var card = RouletteWonCard.In(Panel());
        if (card == null || rewarded) return;
        rewarded = true;
        if (otherButton != null) otherButton.rewarded = true;
        Hide();
        // The card has already paid double, so the plain reaction is left out and only the closing
        // steps run.
        Collect(card, grant: false);
    }

    /// <summary>The card's answer after its advertisement: the double is over, won or not.</summary>
    public void RewardClosed()
    {
        if (!rewarded && otherButton?.thisButton != null && !otherButton.collecting)
        {
            otherButton.thisButton.interactable = true;
            if (otherButton.buttonEffect != null) otherButton.buttonEffect.enabled = true;
        }
        // Runs whether or not the double was won, so each card offers one attempt.
        Hide();
    }

    private void Collect(GameObject card, bool grant)
    {
        collecting = true;
        var canvas = ApplicationController.uiCanvas;
        var effect = ApplicationController.prefabs?.cardEffect;
        if (effect != null && canvas is { IsAlive: true }) EngineObject.Instantiate(effect, canvas.transform);
        Extentions.DoVibration();
        Extentions.PlaySound(collectSound, false, 0.5f, true, 3);
        LockBoth();
        if (grant) card.SendMessage("DoBonusReaction");
        StartRoutine(Close(card));
    }

    private IEnumerator Close(GameObject card)
    {
        yield return new WaitForSeconds(CloseDelay);
        // Sent before cards are removed: the spin button that waits for it reshuffles the strip,
        // and the removal below then works on the new order.
        Messenger.Broadcast(GameEvents.TimeToBonus);
        // Both values are read from the card before it is destroyed; they decide which strip cards
        // go with it.
        var leaves = RouletteWonCard.LeavesTheStrip(card);
        var source = RewardCardPools.SourceName(card.name);
        EngineObject.Destroy(card);
        UnlockBoth();
        if (leaves && cardsGroup != null)
        {
            // Matches are gathered first and removed afterwards. Detaching inside this loop would
            // shift the indexes: with card 3 gone, card 4 becomes 3 and i moves on to 4, skipping
            // it.
            for (var i = 0; i < cardsGroup.childCount; i++)
            {
                var stripCard = cardsGroup.GetChild(i).gameObject;
                if (RewardCardPools.SourceName(stripCard.name) == source) delete.Add(stripCard);
            }
            foreach (var stripCard in delete)
            {
                // Detaching takes the card out of childCount at once, so Layout below does not
                // reserve a place for it.
                stripCard.transform.SetParent(null);
                EngineObject.Destroy(stripCard);
            }
            delete = new List<GameObject>();
            // Closes the gaps: with card 2 gone, the card that stood at 741 moves to 494.
            RouletteStrip.Layout(cardsGroup);
        }
        if (!Extentions.IsRated && Extentions.IsShowRateUs)
        {
            var rateUs = ApplicationController.prefabs?.rateUs;
            var canvas = ApplicationController.uiCanvas;
            if (rateUs != null && canvas is { IsAlive: true }) ApplicationController.rateForm = EngineObject.Instantiate(rateUs, canvas.transform);
        }
        if (!PlayerPrefs.HasKey(PlayerPrefsController.IsFirstSpined)) PlayerPrefs.SetInt(PlayerPrefsController.IsFirstSpined, 1);
        collecting = false;
        if (otherButton != null) otherButton.collecting = false;
        // Comes last, because hiding the panel also ends this routine.
        Panel()?.SetActive(false);
    }

    /// <summary>
    /// The card's tag picks the explosion, and any other tag gives none. The two violet tags also
    /// mark a good moment to ask for a rating, even if their prefab is missing.
    /// </summary>
    private void Confetti(GameObject card)
    {
        var prefabs = ApplicationController.prefabs;
        var confetti = card.tag switch
        {
            "Bonus/Blue" => prefabs?.confettiBlueExplosion,
            "Bonus/DeepBlue" => prefabs?.confettiDeepBlueExplosion,
            "Bonus/LightViolet" => prefabs?.confettiLightVioletExplosion,
            "Bonus/Violet" => prefabs?.confettiVioletExplosion,
            _ => null,
        };
        if (card.tag is "Bonus/LightViolet" or "Bonus/Violet") Extentions.isRateGoodMoment = true;
        if (confetti != null) EngineObject.Instantiate(confetti);
    }

    private void LockBoth()
    {
        SetPressable(this, false);
        if (otherButton != null) SetPressable(otherButton, false);
    }

    private void UnlockBoth()
    {
        SetPressable(this, true);
        if (otherButton != null) SetPressable(otherButton, true);
    }

    /// <summary>
    /// Sets the press and its effect together but leaves the dimming alone, unlike RouletteButtons.
    /// </summary>
    private static void SetPressable(CollectBonus button, bool pressable)
    {
        if (button.thisButton != null) button.thisButton.interactable = pressable;
        if (button.buttonEffect != null) button.buttonEffect.enabled = pressable;
    }

    private void Hide()
    {
        // Running tweens are finished first, so that a scale animation cannot overwrite the zero
        // set next.
        this.CompleteTweens();
        transform.localScale = Vector3.Zero;
    }

    /// <summary>
    /// The parent is the panel: the won card is looked up in it, and Close deactivates it.
    /// </summary>
    private GameObject? Panel() => transform.parent?.gameObject;
}
