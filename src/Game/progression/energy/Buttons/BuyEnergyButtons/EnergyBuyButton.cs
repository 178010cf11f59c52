using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;

namespace Pelmar.UI.Energy.Buttons.BuyEnergyButtons;

/// <summary>
/// The full refill for coins or for stars: dimmed and dead while the balance is short of the price, which it shows.
/// A press checks the balance against the current price again, so a balance or price that changed while the popup
/// was open never buys on credit.
/// </summary>
public sealed class EnergyBuyButton : BaseEnergyButton
{
    public const string StarsKey = "Stars";
    public const string HoinsKey = "Hoins";

    public Label? _priceText;

    /// <summary>Coins, else stars.</summary>
    public bool isCoins;

    public float _haveMoneyAlpha = 1f;

    public float _noMoneyAlpha = 0.5f;

    private int _price;
    private bool _isHaveMoney;
    private CanvasGroup? _thisCanvasGroup;

    public int price => _price;

    public override void Init(EnergyPopupPanel energyPopupShop)
    {
        base.Init(energyPopupShop);
        _thisCanvasGroup = GetComponent<CanvasGroup>();
        _isHaveMoney = isCoins ? IsHaveCoins() : IsHaveStars();
        _price = CurrentPrice();
        if (_priceText != null) _priceText.text = _price.ToString();
        SetActiveState(_isHaveMoney);
    }

    public bool IsHaveCoins() => Extentions.GetCoinsCount() >= Settings()?.GetPriceResetAllCoins();

    public bool IsHaveStars() => Extentions.GetStarsCount() >= Settings()?.GetPriceResetAllStars();

    public void SetActiveState(bool isHaveMoney)
    {
        if (_thisCanvasGroup == null) return;
        _thisCanvasGroup.alpha = isHaveMoney ? _haveMoneyAlpha : _noMoneyAlpha;
        _thisCanvasGroup.interactable = isHaveMoney;
    }

    /// <summary>Bound to the coins button.</summary>
    public void BuyEnergyCoins() => Buy(coins: true);

    /// <summary>Bound to the stars button.</summary>
    public void BuyEnergyStars() => Buy(coins: false);

    private void Buy(bool coins)
    {
        if (!_isHaveMoney) return;
        if (!(coins ? IsHaveCoins() : IsHaveStars()))
        {
            _isHaveMoney = false;
            SetActiveState(false);
            return;
        }
        BaseAnalyticsController.SendCustom("energy_buyCount", [("Type", coins ? "Coins" : "Stars")]);
        var settings = Settings()!;
        if (coins) PlayerPrefs.SetInt(HoinsKey, Extentions.GetCoinsCount() - settings.GetPriceResetAllCoins());
        else PlayerPrefs.SetInt(StarsKey, Extentions.GetStarsCount() - settings.GetPriceResetAllStars());
        GameEnergy.FillEnergy();
        if (_EnergyPopupPanel != null)
        {
            _EnergyPopupPanel.UpdateEnergyBars();
            _EnergyPopupPanel.Close();
        }
        Messenger.Broadcast(GameEvents.UpdateHoins);
        Messenger.Broadcast(GameEvents.UpdateStars);
    }

    private int CurrentPrice() => (isCoins ? Settings()?.GetPriceResetAllCoins() : Settings()?.GetPriceResetAllStars()) ?? 0;

    private static Scriptables.EnergySettingsContainer? Settings() => GameEnergy.getSettings;
}
