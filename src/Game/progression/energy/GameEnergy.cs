using Pelmar.UI.Energy.Prefs;
using Pelmar.UI.Energy.Scriptables;
using Sinkhole.Engine;

namespace Pelmar.UI.Energy;

/// <summary>
/// The energy gauge: at most five units, one spent on every match start or replay, one back per refill period of
/// calendar time (also while the game is closed), all back at once for coins or stars, a few for an advertisement.
/// Whether the gauge applies to a player is decided on the first question and stored.
/// </summary>
/// <remarks>
/// The stored state is a count and the full-again moment T: with a count c below five, the next unit is due at
/// T − (4 − c) periods. Every crediting reads that state again, so any number of countdowns running side by side
/// credit each unit once.
/// </remarks>
public static class GameEnergy
{
    public const string SettingsResource = "energy_containter";

    /// <summary>The registered energy popup, or none.</summary>
    public static EnergyPopupPanel? _energyPanel;

    private static EnergySettingsContainer? _settings;

    private static Runtime? run;

    public static EnergySettingsContainer? getSettings
    {
        get
        {
            EnsureRun();
            return _settings;
        }
    }

    /// <summary>
    /// Whether the gauge applies to this player. The first call stores its answer for good: an older player (one
    /// with the older progress texts) gets the remote old-player flag, a new player the asset's switch.
    /// </summary>
    public static bool IsEnable()
    {
        if (PlayerPrefs.HasKey(EnergyPrefs._IS_ENABLE_ENERGY)) return EnergyPrefs.LoadIsEnable(false);
        var settings = getSettings;
        // Without the asset nothing is decided: a content fault must not switch the gauge off for good.
        if (settings == null) return false;
        var isOldPlayer = PlayerPrefs.HasKey(GlobalGameData._prefsName);
        return EnergyPrefs.LoadIsEnable(isOldPlayer ? settings.GetEnableOnOldUsers() : settings.GetEnableOnNewUsers());
    }

    /// <summary>
    /// Spends a unit for a match start or a replay. False when none is left: the energy popup is then open and the
    /// caller must not start the match.
    /// </summary>
    public static bool LoseEnergy()
    {
        if (!IsEnable()) return true;
        var count = Math.Min(EnergyPrefs.LoadCount(), EnergyPrefs._MAX_ENERGY);
        if (count <= 0)
        {
            OpenEnergyPanel();
            BaseAnalyticsController.SendCustom("energy_tryPlayNoEnergy", [("Value", 1)]);
            return false;
        }
        var hadMoment = EnergyPrefs.TryLoadTimeToReset(out var full);
        EnergyPrefs.SaveCount(count - 1);
        // Read after the count and before the moment are written: spending from a full gauge fixes the current
        // remote minutes for the whole refill.
        var period = Period();
        if (!hadMoment) full = Clock.Now + MissingUnits(count) * period;
        EnergyPrefs.SaveTimeToReset(full + period);
        return true;
    }

    /// <summary>Opens the registered popup through its open button; nothing without one.</summary>
    public static void OpenEnergyPanel()
    {
        EnsureRun();
        if (_energyPanel != null && _energyPanel.IsAlive) _energyPanel.Open();
    }

    public static void SetEnergyPanel(EnergyPopupPanel panel)
    {
        EnsureRun();
        _energyPanel = panel;
    }

    /// <summary>One refill period: the minutes of the refill plus the asset's extra seconds, never less than a second.</summary>
    public static TimeSpan Period()
    {
        var settings = getSettings;
        if (settings == null) return TimeSpan.FromSeconds(1);
        var period = TimeSpan.FromMinutes(settings.GetMinutesToReset()) + TimeSpan.FromSeconds(settings.GetSecondsToReset());
        return period < TimeSpan.FromSeconds(1) ? TimeSpan.FromSeconds(1) : period;
    }

    /// <summary>
    /// When the next unit is due, or null with a full gauge. A gauge below five with no readable moment gets one
    /// now, as if its missing units had just been spent: a lost moment never gives units away.
    /// </summary>
    public static DateTime? NextUnitMoment()
    {
        var count = EnergyPrefs.LoadCount();
        if (count >= EnergyPrefs._MAX_ENERGY) return null;
        count = Math.Max(count, 0);
        var period = Period();
        if (!EnergyPrefs.TryLoadTimeToReset(out var full))
        {
            full = Clock.Now + MissingUnits(count) * period;
            EnergyPrefs.SaveTimeToReset(full);
        }
        return full - (EnergyPrefs._MAX_ENERGY - 1 - count) * period;
    }

    /// <summary>Credits the next unit when its moment has passed by the stored state; true when one was credited.</summary>
    public static bool CreditDueUnit()
    {
        if (NextUnitMoment() is not { } due || due > Clock.Now) return false;
        EnergyPrefs.SaveCount(Math.Max(EnergyPrefs.LoadCount(), 0) + 1);
        return true;
    }

    /// <summary>A full refill: the gauge holds five units and no moment (the price is the caller's).</summary>
    public static void FillEnergy()
    {
        EnergyPrefs.RemoveTimeToReset();
        EnergyPrefs.SaveCount(EnergyPrefs._MAX_ENERGY);
    }

    /// <summary>
    /// Adds <paramref name="units"/> (at most up to five) and moves a stored full-again moment as many periods
    /// earlier, so the next unit stays due when it was. True when a moment was stored.
    /// </summary>
    public static bool AddRewardUnits(int units)
    {
        var count = Math.Min(Math.Max(EnergyPrefs.LoadCount(), 0) + units, EnergyPrefs._MAX_ENERGY);
        var correction = units * Period();
        EnergyPrefs.SaveCount(count);
        var hadMoment = EnergyPrefs.TryLoadTimeToReset(out var full);
        if (hadMoment) EnergyPrefs.SaveTimeToReset(full - correction);
        if (count >= EnergyPrefs._MAX_ENERGY) EnergyPrefs.RemoveTimeToReset();
        return hadMoment;
    }

    private static int MissingUnits(int count) => EnergyPrefs._MAX_ENERGY - Math.Clamp(count, 0, EnergyPrefs._MAX_ENERGY);

    /// <summary>The asset is looked up on the first use in a run; a new run (a test) looks again.</summary>
    private static void EnsureRun()
    {
        var current = Runtime.HasCurrent ? Runtime.Current : null;
        if (ReferenceEquals(current, run)) return;
        run = current;
        _energyPanel = null;
        _settings = current == null ? null : Resources.Load<EnergySettingsContainer>(SettingsResource);
        if (_settings == null && current != null) Log.Warning($"GameEnergy: no energy settings \"{SettingsResource}\"");
    }
}
