using Sinkhole.Engine;

/// <summary>
/// The buy button of a mode card: a balance at least the price unlocks the mode in every location, takes the price
/// and chooses the card; a shorter one only bounces the balance. A free mode is unlocked without a press.
/// </summary>
public sealed class BuyMode : MonoBehaviour
{
    public GameModes mode;

    /// <summary>The price label, the button's first child's.</summary>
    public Label? priceText;

    public int price;

    protected override void Start()
    {
        price = ModesController.GetModePrice(mode);
        if (transform.childCount > 0) priceText = transform.GetChild(0).GetComponent<Label>();
        if (priceText != null) priceText.text = price.ToString();
        Messenger.AddListener(GameEvents.UpdatePrice, UpdatePrice);
        UpdatePrice();
    }

    protected override void OnDestroy() => ListenerGuard.Remove(GameEvents.UpdatePrice, UpdatePrice);

    public void UpdatePrice()
    {
        if (price == 0) DoBuyMode(true);
    }

    /// <summary>Bound to the button with false; true only for a free mode.</summary>
    public void DoBuyMode(bool defaultPrice)
    {
        if (Extentions.GetCoinsCount() < price)
        {
            Messenger.Broadcast(GameEvents.BounceHoins);
            return;
        }
        var card = GetComponentInParent<IsOpenedMode>();
        ModesController.BuyMode(mode, card?.gameObject);
        if (price > 0) card?.GetComponentInChildren<ChooseMode>(includeInactive: true)?.DoChooseMode(false);
        if (defaultPrice) return;
        Extentions.UpdateHoins(price);
        PlayerPrefs.Save();
        Messenger.Broadcast(GameEvents.UpdateHoins);
        Messenger.Broadcast(GameEvents.UpdatePrice);
        Extentions.PlaySound(ApplicationController.soundsController?.buyMode);
    }
}
