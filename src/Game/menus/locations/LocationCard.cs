/*
 * Start looks up the card's prices by the location's name, subscribes to two broadcasts and
 * settles ownership, which is the value 1 stored in PlayerPrefs under that same name. A free
 * location goes through DoBuyLocation like a paid one, only without sound. When
 * LocationsButtonReaction has spread the row, its ShowLocationCardButtons broadcast runs
 * DoStartParams, which pops in the button or the selection mark through IDoSelect. UpdateHoins
 * broadcasts run UpdatePrice, so the button follows the balance while the row is open.
 */
using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// A location card's price button: it buys the location for coins, and shows the price (or "SOON") once the row
/// has opened. A free location is owned from the first menu start.
/// </summary>
public sealed class LocationCard : MonoBehaviour
{
    public const string SoonText = "SOON";

    public Locations location;
    public Vector3 selectedGoScale = new(0.8f, 0.8f, 1f);
    public Vector3 buttonGOscale = new(1.5f, 1.5f, 1f);
    public Ease buttonPositionEase = Ease.OutBack;
    public Ease selectedScaleEase = Ease.OutBack;
    public float buttonPositionEaseDuration = 0.3f;
    public float selectedScaleEaseDuration = 0.3f;

    /// <summary>The card's pressable face.</summary>
    public GameObject? card;

    public bool isSoon;
    /// <summary>
    /// Keeps Start from taking a zero price as free, and leaves the label's text and purchasable
    /// look untouched; the button still pops in while the location is not owned.
    /// </summary>
    public bool isWip;
    public bool isExp;
    public GameObject? friendlyButton;

    public PricesModesContainer? prices;
    public Label? textComp;
    public Button? button;
    public Transform? selectedRectTransform;

    private bool listening;

    protected override void Start()
    {
        prices = Extentions.GetPricesModesSettingsContainer(location.ToString());
        textComp = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Label>() : null;
        button = GetComponent<Button>();
        selectedRectTransform = transform.parent?.Find("Selected");
        Messenger.AddListener(GameEvents.ShowLocationCardButtons, DoStartParams);
        Messenger.AddListener(GameEvents.UpdateHoins, UpdatePrice);
        listening = true;
        // A location without a price entry counts as price 0, so it is bought here too unless
        // isSoon or isWip is set. The label and listeners are set up first because the purchase
        // broadcasts UpdateHoins, which comes straight back to this card's UpdatePrice.
        if (!isSoon && !Extentions.IsLocationPurchased(location) && (prices?.LocationPrice ?? 0) == 0 && !isWip) DoBuyLocation(false);
        // Marked as owned without a purchase: no coins move, no maps open and the card is not
        // selected.
        if (prices is { isExp: true })
        {
            PlayerPrefs.SetInt(location.ToString(), 1);
            Hide();
        }
    }

    protected override void OnDestroy()
    {
        // An object destroyed before its Start ran has no listeners to remove.
        if (!listening) return;
        Messenger.RemoveListener(GameEvents.ShowLocationCardButtons, DoStartParams);
        Messenger.RemoveListener(GameEvents.UpdateHoins, UpdatePrice);
    }

    private int Price => prices?.LocationPrice ?? 0;

    public bool IsCurrentLocation() => ApplicationController.currentLocation == location;

    public void DoBuyLocation(bool isWithSound)
    {
        if (!Extentions.CheckHoinsToBuy(Price))
        {
            Messenger.Broadcast(GameEvents.BounceHoins);
            return;
        }
        Extentions.UpdateHoins(Price);
        // Stored before the maps, the selection and the broadcast, so that what they run already
        // finds the location owned.
        PlayerPrefs.SetInt(location.ToString(), 1);
        // A location paid for opens its maps at once: the menu's pages show its levels ready to play.
        if (Price > 0 && !isSoon) OpenMaps();
        Hide();
        Messenger.Broadcast(GameEvents.UpdateHoins);
        if (location != Locations.Soon) card?.GetComponent<SelectLocation>()?.OnSelectLocation(isWithSound);
        if (isWithSound) Extentions.PlaySound(ApplicationController.soundsController?.buyLocation);
    }

    private void OpenMaps()
    {
        MapsDataBase.OpenBoughtLocation(location);
        // Inactive pages are searched too, so a menu page that is hidden now shows the opened maps
        // when it appears.
        foreach (var page in FindObjectsOfType<ShowLevelButtons>(includeInactive: true))
            if (!page.isAftergame) page.ShowLevelsMainMenu(false);
    }

    /// <summary>The row has opened: the price (or the frame of the current card) comes in.</summary>
    public void DoStartParams()
    {
        // An owned location that is not the current one gets no pop: it has neither a price to
        // show nor a mark to bring in.
        if (!Extentions.IsLocationPurchased(location) || IsCurrentLocation() || isSoon) IDoSelect();
        if (!isWip) UpdatePrice();
    }

    public void IDoSelect()
    {
        // Each card draws its own delay of up to 0.2 seconds, so the row's buttons pop in
        // scattered instead of all at once.
        var delay = RandomSource.Range(0f, 0.2f);
        if (isSoon)
        {
            if (textComp != null) textComp.text = SoonText;
            if (button != null) button.interactable = false;
            Pop(transform, buttonGOscale, buttonPositionEaseDuration, buttonPositionEase, delay);
        }
        else if (IsCurrentLocation() && Extentions.IsLocationPurchased(location))
        {
            // The current card brings in its "Selected" mark, and its price button stays as it is.
            if (selectedRectTransform != null) Pop(selectedRectTransform, selectedGoScale, selectedScaleEaseDuration, selectedScaleEase, delay);
        }
        else
        {
            if (!isWip && !(prices?.isExp ?? false) && textComp != null) textComp.text = Price.ToString();
            Pop(transform, buttonGOscale, buttonPositionEaseDuration, buttonPositionEase, delay);
        }
    }

    public void UpdatePrice()
    {
        if (prices is { isExp: true } || isSoon || textComp == null || GetComponent<Image>() is not { } image) return;
        Extentions.SetAsPurchasable(textComp, image, Price);
    }

    private void Hide()
    {
        // Scaled to nothing instead of deactivated, so the object stays active and a later Pop can
        // bring it back by scale alone.
        transform.localScale = new Vector3(0f, 0f, 1f);
        if (friendlyButton != null) friendlyButton.transform.localScale = new Vector3(0f, 0f, 1f);
    }

    private static void Pop(Transform target, Vector3 scale, float duration, Ease ease, float delay) =>
        target.TweenScale(scale, duration).SetEase(ease).SetDelay(delay)
            .OnStart(() => Extentions.PlaySound(ApplicationController.soundsController?.bounceButton));
}
