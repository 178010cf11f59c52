/*
 * Carries one unlock button from setup to its own destruction. Start looks up price and skin name
 * and subscribes to "ShowSkinsCardButtons"; that broadcast leads through DoStartParams to
 * IDoSelect, which fills in the label and scales the button in. DoBuySkin either settles the price
 * in coins or shows an advertisement that reports back to DoRewarded or NoReward. A successful
 * unlock ends in Select, which hands over to the card's SelectSkin, and then in the button's
 * removal. The flags listening and listeningHoins mirror the Messenger subscriptions and must
 * change together with them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using GameSkins;
using Sinkhole.Engine;
using TesmerGames.AppADS;

/// <summary>
/// One unlock button of a skin card in the card row: buy for coins, the level the skin is reached at (shown
/// only), or a one-match trial for a rewarded advertisement. A button goes once its skin is bought or tried.
/// </summary>
public sealed class SkinCard : MonoBehaviour
{
    public enum ButtonType
    {
        hoins = 0,
        iap = 1,
        exp = 2,
        reward = 3,
    }

    /// <summary>
    /// A reserved skin name: Start does not hand it out for free, IDoSelect disables the buttons of
    /// its card, and SelectSkin refuses to select it.
    /// </summary>
    public const string SoonCard = "Soon";

    /// <summary>
    /// SkinCardController assigns this before it activates the button. When it is null, Start
    /// leaves the price at 0 and the name empty.
    /// </summary>
    public SkinSettingsContainer? settings;
    public Vector3 selectedGoScale = new(0.8f, 0.8f, 1f);
    public Vector3 buttonGOscale = new(1.5f, 1.5f, 1f);
    public Ease buttonPositionEase = Ease.OutBack;
    public Ease selectedScaleEase = Ease.OutBack;
    public float icoYpos = -330f;
    public float buttonPositionEaseDuration = 0.3f;
    public float selectedScaleEaseDuration = 0.3f;
    public ButtonType buttonType;

    /// <summary>A companion button removed with this one.</summary>
    public GameObject? friendlyButton;

    public Label? price;
    public int priceValue;
    public string nameValue = "";

    /// <summary>
    /// Found in Start and possibly null; Select then does the lasting part of the selection itself.
    /// </summary>
    private SelectSkin? select;
    private bool listening;
    private bool listeningHoins;

    /// <summary>Set once a trial was granted: a late close of the advertisement changes nothing then.</summary>
    private bool granted;

    protected override void Start()
    {
        price = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Label>() : null;
        // The catalogue entry wins over the assigned settings for price and name, while the
        // isHoins, isExp and isReward flags are still read from settings.
        var own = settings == null ? null : Extentions.GetSkinContainer(settings.name) ?? settings;
        priceValue = own?.price ?? 0;
        nameValue = own?.name ?? "";
        select = Card?.Find("Card")?.GetComponent<SelectSkin>();
        Messenger.AddListener("ShowSkinsCardButtons", DoStartParams);
        listening = true;
        if (buttonType == ButtonType.exp && settings is { isExp: true } && GetComponent<Button>() is { } button)
            button.interactable = false;
        // With no advertisement loaded there is no trial to offer, so the button goes. The
        // subscription made above is undone by Remove.
        if (buttonType == ButtonType.reward && settings is { isReward: true } && !GameADS.IsLoadRewarded())
        {
            Remove();
            return;
        }
        if (buttonType == ButtonType.hoins && settings is { isHoins: true })
        {
            Messenger.AddListener("UpdateHoins", UpdatePrice);
            listeningHoins = true;
            // A price of 0 means the skin is granted and selected as soon as its card starts. This
            // comes after both subscriptions, so that DoBuySkin can drop them again.
            if (priceValue == 0 && !IsOwned(nameValue) && nameValue != SoonCard) DoBuySkin(false);
        }
    }

    /// <summary>
    /// Only outright ownership ends the subscription here; a skin lent for one match keeps it,
    /// because its button may still be needed.
    /// </summary>
    protected override void OnDisable()
    {
        if (listening && IsOwned(nameValue))
        {
            Messenger.RemoveListener("ShowSkinsCardButtons", DoStartParams);
            listening = false;
        }
    }

    protected override void OnDestroy() => StopListening();

    /// <summary>The card object, the button's grandparent.</summary>
    private Transform? Card => transform.parent?.parent;

    /// <summary>Owned, or lent for the next match.</summary>
    public static bool IsOwnedForSelection(string name) => Extentions.IsLocationPurchased(name, true) || FromStart(name);

    /// <summary>
    /// Passing false leaves out the one-match loan that IsOwnedForSelection accepts.
    /// </summary>
    public static bool IsOwned(string name) => Extentions.IsLocationPurchased(name, false) || FromStart(name);

    /// <summary>
    /// A catalogue entry with isIap set counts as owned without any purchase record; an unknown
    /// name does not.
    /// </summary>
    private static bool FromStart(string name) => Extentions.GetSkinContainer(name) is { isIap: true };

    public bool IsCurrentSkin() => ApplicationController.currentSkin == nameValue;

    /// <summary>
    /// An unowned skin gets its button scaled in and the current skin gets its mark scaled; a skin
    /// that is owned but not current only has its price refreshed.
    /// </summary>
    public void DoStartParams()
    {
        if (!IsAlive) return;
        if (!IsOwnedForSelection(nameValue) || IsCurrentSkin()) StartRoutine(IDoSelect());
        UpdatePrice();
    }

    /// <summary>
    /// Also runs on "UpdateHoins", so a purchase on one card refreshes the prices on the others.
    /// </summary>
    public void UpdatePrice()
    {
        if (!IsAlive || buttonType != ButtonType.hoins || price == null || GetComponent<Image>() is not { } image) return;
        Extentions.SetAsPurchasable(price, image, priceValue);
    }

    public IEnumerator IDoSelect()
    {
        while (Card is { } card && card.IsTweening()) yield return null;
        // A random delay of up to 0.2 seconds keeps the buttons of the row from popping in all at
        // once.
        var delay = RandomSource.Range(0f, 0.2f);
        if (nameValue == SoonCard)
        {
            if (price != null)
            {
                price.text = "";
                price.gameObject.GetComponent<LocalizedLabel>()?.SetTerm("Skins/Soon");
                price.rectTransform.offsetMax = new Vector2(10f, 0f);
                price.rectTransform.offsetMin = new Vector2(-10f, 3.4675f);
            }
            if (transform.childCount > 1) transform.GetChild(1).gameObject.SetActive(false);
            if (Card is { } card)
                foreach (var button in card.GetComponentsInChildren<Button>(true)) button.interactable = false;
            PopIn(delay);
        }
        else if (IsCurrentSkin())
        {
            // A card can hold several unlock buttons but has one "Selected" mark, so the exp and
            // reward buttons leave the mark alone.
            if (buttonType is ButtonType.exp or ButtonType.reward) yield break;
            if (Card?.Find("Card")?.Find("Selected") is { } mark)
                Bounced(mark.TweenScale(selectedGoScale, selectedScaleEaseDuration).SetEase(selectedScaleEase), delay);
        }
        else
        {
            if (buttonType == ButtonType.hoins && settings is { isHoins: true } && price != null)
                price.text = priceValue.ToString(CultureInfo.InvariantCulture);
            if (buttonType == ButtonType.exp && settings is { isExp: true } && price != null)
            {
                // A localized label receives the level as its "$" parameter; a plain one gets
                // English text, so level 5 reads "GET LEVEL 5".
                if (price.GetComponent<LocalizedLabel>() is { } term)
                {
                    term.SetTerm("Skins/GetLevel");
                    term.SetParameter("$", settings.expLevel);
                }
                else
                {
                    price.text = "GET LEVEL " + settings.expLevel.ToString(CultureInfo.InvariantCulture);
                }
            }
            PopIn(delay);
        }
    }

    private void PopIn(float delay) =>
        Bounced(transform.TweenScale(buttonGOscale, buttonPositionEaseDuration).SetEase(buttonPositionEase), delay);

    /// <summary>
    /// The sound hangs on the tween's start instead of playing at the call, so that it goes with
    /// the delayed movement.
    /// </summary>
    private static void Bounced(Tween tween, float delay) =>
        tween.SetDelay(delay).OnStart(() => Extentions.PlaySound(ApplicationController.soundsController?.bounceButton, false, 0.5f));

    public void DoBuySkin(bool isButton)
    {
        if (buttonType == ButtonType.reward)
        {
            if (GameADS.IsLoadRewarded()) GameADS.TryShowReward(DoRewarded, NoReward);
            return;
        }
        // Ownership has to be recorded before Select, because SelectSkin turns away a skin that is
        // not owned.
        if (Extentions.CheckHoinsToBuy(priceValue))
        {
            Extentions.UpdateHoins(priceValue);
            // One skin for the player: the row's owned key and the catalogue's standing move together.
            SkinSelection.Own(nameValue);
            Messenger.Broadcast("UpdateHoins");
            Select();
            StopListening();
            if (priceValue != 0) Extentions.PlaySound(ApplicationController.soundsController?.buySkin);
            RemoveWithFriend();
            return;
        }
        // When the coins do not suffice, the balance bounces, except for a skin that can also be
        // reached by level.
        if (settings is not { isExp: true }) Messenger.Broadcast("BounceHoins");
    }

    /// <summary>The trial was watched: the skin is lent for the next match and selected.</summary>
    public void DoRewarded()
    {
        if (granted) return;
        granted = true;
        // The loan is stored under the skin's name plus "Once", for example "SkyrelOnce", and
        // before Select, whose ownership test counts lent skins.
        PlayerPrefs.SetInt(nameValue + "Once", 1);
        Select();
        // The card may be gone by the time the advertisement ends; the loan and the selection
        // still hold, and only the button's removal is skipped.
        if (!IsAlive) return;
        StopListening();
        RemoveWithFriend();
    }

    /// <summary>The advertisement closed: without a reward the trial is off and its button goes.</summary>
    public void NoReward()
    {
        if (granted) return;
        PlayerPrefs.SetInt(nameValue + "Once", 0);
        if (IsAlive) Remove();
    }

    /// <summary>Marks the skin owned; nothing presses it, a skin reached by level is handed out elsewhere.</summary>
    public void DoExpSkin() => SkinSelection.Own(nameValue);

    /// <summary>
    /// A living card plays the whole selection, and false keeps the row open. Without one, only the
    /// stored choice and the new-skin alarm are updated.
    /// </summary>
    private void Select()
    {
        if (select is { IsAlive: true } card) card.OnSelectSkin(false);
        else if (IsOwnedForSelection(nameValue))
        {
            SkinSelection.Select(nameValue);
            ItemAlarm.CheckNewSkins.DisableItemAlarm(nameValue);
        }
    }

    /// <summary>
    /// Clearing the flags makes a second call harmless, which matters because Remove calls this and
    /// OnDestroy calls it again.
    /// </summary>
    private void StopListening()
    {
        if (listening) Messenger.RemoveListener("ShowSkinsCardButtons", DoStartParams);
        if (listeningHoins) Messenger.RemoveListener("UpdateHoins", UpdatePrice);
        listening = listeningHoins = false;
    }

    private void RemoveWithFriend()
    {
        if (friendlyButton is { IsAlive: true } friend) Destroy(friend);
        Remove();
    }

    private void Remove()
    {
        StopListening();
        Destroy(gameObject);
    }
}
