using Sinkhole.Engine;

/// <summary>
/// The buy button of a booster card: one piece for coins (a short balance only bounces it), after which the card
/// chooses the booster. It shows the stock and the price, and also hands out the free try of the information card.
/// </summary>
public sealed class BuyBooster : MonoBehaviour
{
    public const string FirstPrefix = "IsFirst";

    public Boosters booster;

    /// <summary>The stock count.</summary>
    public Label? text;

    public Label? priceText;

    /// <summary>Hidden when made.</summary>
    public GameObject? info;

    public Color main;

    public Color active;

    public int price;

    protected override void Start()
    {
        info?.SetActive(false);
        if (text != null) text.gameObject.SetActive(true);
        SetCountOrInfo();
        price = BoostersController.GetBoosterPrice(booster);
        if (priceText != null) priceText.text = price.ToString();
        Messenger.AddListener(GameEvents.UpdateBoostersCount, SetCountOrInfo);
    }

    protected override void OnDestroy() => ListenerGuard.Remove(GameEvents.UpdateBoostersCount, SetCountOrInfo);

    public void SetCountOrInfo()
    {
        if (text != null) text.text = BoostersController.GetBoostersCount(booster).ToString();
    }

    /// <summary>Bound to the button.</summary>
    public void DoBuyBooster()
    {
        if (!Extentions.CheckHoinsToBuy(price))
        {
            Messenger.Broadcast(GameEvents.BounceHoins);
            return;
        }
        BaseAnalyticsController.SendCustom("BoostersInfo", [("Buy", booster.ToString())]);
        BoostersController.AddBooster(booster);
        Extentions.UpdateHoins(price);
        PlayerPrefs.Save();
        Messenger.Broadcast(GameEvents.UpdateHoins);
        Messenger.Broadcast(GameEvents.UpdatePrice);
        Messenger.Broadcast(GameEvents.UpdateBoostersStatus);
        Messenger.Broadcast(GameEvents.UpdateBoostersCount);
        Card()?.DoChooseBoosterBuy();
        PlayerPrefs.SetInt(FirstPrefix + booster, 1);
        Extentions.PlaySound(ApplicationController.soundsController?.buyBooster);
    }

    /// <summary>The free try: one piece when the stock is empty, and the booster chosen.</summary>
    public void TryBooster()
    {
        PlayerPrefs.SetInt(FirstPrefix + booster, 1);
        if (BoostersController.GetBoostersCount(booster) == 0) BoostersController.AddBooster(booster);
        SetCountOrInfo();
        Messenger.Broadcast(GameEvents.UpdateHoins);
        Messenger.Broadcast(GameEvents.UpdatePrice);
        Card()?.DoBuyBooster();
        SetCountOrInfo();
    }

    private ChooseBooster? Card() => transform.parent?.GetComponent<ChooseBooster>();
}
