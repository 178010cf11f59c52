using Pelmar.UI.Energy.Prefs;
using Sinkhole.Engine;

namespace Pelmar.UI.Energy.Scriptables;

/// <summary>
/// The energy gauge's editor values ("energy_containter"): who the gauge applies to, the refill period, the stars
/// price of a full refill and the units one advertisement gives. The refill minutes and the prices are remote
/// values whose built-in defaults come from here.
/// </summary>
public sealed class EnergySettingsContainer : ScriptableObject, IEnergyRemoteDefaults
{
    /// <summary>Editor value of the old-player switch; the decision itself takes the remote flag.</summary>
    public bool _enableOnOldUsers;

    public bool _enableOnNewUsers = true;

    public int _minutesToReset;

    /// <summary>Seconds added to every refill period.</summary>
    public int _secondsToReset;

    public int _priceResetAllStars;

    public int _energyCountForReward;

    public bool defaultEnableOnOldUsers => _enableOnOldUsers;

    public int defaultMinutesToReset => _minutesToReset;

    public int defaultPriceResetAll => _priceResetAllStars;

    public bool GetEnableOnOldUsers() => RSController.RSGetFirebaseBool(RemoteKeysContainer.energyIsOldUsers);

    public bool GetEnableOnNewUsers() => _enableOnNewUsers;

    /// <summary>
    /// The minutes of the refill period: while a refill runs, the minutes it started with; otherwise the remote
    /// value, which is stored for the refill to come. A changed remote period so waits for a full gauge.
    /// </summary>
    public int GetMinutesToReset()
    {
        var remote = RSController.RSGetFirebaseInt(RemoteKeysContainer.energyFillTime);
        if (EnergyPrefs.HasTimeToReset()) return EnergyPrefs.LoadMinutesToReset(remote);
        EnergyPrefs.SaveMinutesToReset(remote);
        return remote;
    }

    public int GetSecondsToReset() => _secondsToReset;

    public int GetPriceResetAllStars() => RSController.RSGetFirebaseInt(RemoteKeysContainer.energyMaxFillPriceStars);

    public int GetPriceResetAllCoins() => RSController.RSGetFirebaseInt(RemoteKeysContainer.energyMaxFillPrice);

    public int GetEnergyCountForReward() => _energyCountForReward;
}
