/*
 * Grants energy units for a rewarded advertisement and keeps the button's look in step with
 * whether one is loaded. The popup's Init supplies the components, OnEnable starts the polling
 * loop, and PlayReward hands over OnRewarded as the reward callback. OnRewarded leaves the stored
 * count and moment to GameEnergy, then refreshes the bars or closes the popup.
 */
using System.Collections;
using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;
using TesmerGames.AppADS;

namespace Pelmar.UI.Energy.Buttons.BuyEnergyButtons;

/// <summary>
/// A few units of energy for a rewarded advertisement. While shown it asks twice a second whether one is loaded and
/// stays dimmed and dead until then. A reward that fills the gauge closes the popup.
/// </summary>
public sealed class EnergyGetRewardButton : BaseEnergyButton
{
    private const float WatchEvery = 0.5f;

    private Button? _thisButton;
    private CanvasGroup? _thisCanvasGroup;
    private TimeSpan _correctionDateValue;
    private bool _isWatchingReward;
    private Routine? watching;

    public override void Init(EnergyPopupPanel energyPopupShop)
    {
        base.Init(energyPopupShop);
        _thisButton = GetComponent<Button>();
        _thisCanvasGroup = GetComponent<CanvasGroup>();
    }

    protected override void OnEnable()
    {
        // OnDisable only clears the flag, so after a quick hide and show a loop still waiting
        // would run on beside the new one.
        watching?.Stop();
        watching = StartRoutine(WatchReward());
    }

    protected override void OnDisable() => _isWatchingReward = false;

    /// <summary>Bound to the button.</summary>
    public void PlayReward()
    {
        if (!GameADS.IsLoadRewarded()) return;
        GameADS.TryShowReward(OnRewarded, () => CheckRewardLoaded());
    }

    public void OnRewarded()
    {
        _correctionDateValue = TimeSpan.Zero;
        CheckRewardLoaded();
        BaseAnalyticsController.SendCustom("energy_adsCount", [("Value", 1)]);
        var units = GameEnergy.getSettings?.GetEnergyCountForReward() ?? 0;
        _correctionDateValue = units * GameEnergy.Period();
        var hadMoment = GameEnergy.AddRewardUnits(units);
        // The countdown may keep running, as the next unit's moment stays put: going from 2 units
        // to 4 moves the full-again moment T two periods earlier, and the next unit is due at the
        // old T − 2 periods either way.
        if (hadMoment) _EnergyPopupPanel?.UpdateEnergyBarsWithoutTimer();
        if (!EnergyPrefs.IsMax()) return;
        EnergyPrefs.RemoveTimeToReset();
        if (_EnergyPopupPanel == null) return;
        _EnergyPopupPanel.getSmallTimer?.gameObject.SetActive(false);
        _EnergyPopupPanel.Close();
    }

    public bool CheckRewardLoaded()
    {
        var loaded = GameADS.IsLoadRewarded();
        // A callback may arrive after the button is destroyed; it then touches no component.
        if (!IsAlive) return loaded;
        if (_thisButton != null) _thisButton.interactable = loaded;
        if (_thisCanvasGroup != null) _thisCanvasGroup.alpha = loaded ? 1f : 0.5f;
        return loaded;
    }

    public bool RemoveListeners() => CheckRewardLoaded();

    public IEnumerator WatchReward()
    {
        _isWatchingReward = true;
        while (_isWatchingReward)
        {
            CheckRewardLoaded();
            yield return new WaitForSecondsRealtime(WatchEvery);
        }
    }
}
