using Sinkhole.Engine;

namespace Pelmar.UI.Energy.Prefs;

/// <summary>
/// The energy gauge's stored keys: the units left, the moment the gauge is full again, the refill minutes frozen
/// while a refill runs, and whether the gauge applies to this player at all.
/// </summary>
/// <remarks>
/// The moment is written in one fixed text form whatever the machine's culture; a text that does not read back
/// counts as no moment at all.
/// </remarks>
public static class EnergyPrefs
{
    public const string _COUNT_ACTIVE_ENERGY = "CountEnergy";
    public const string _TIMER = "EnergyTimer";
    public const string _MINUTES_TO_RESET_ENERGY = "MinutesToResetEnergy";
    public const string _IS_ENABLE_ENERGY = "IsEnableEnergyForPlayer";
    public const int _MAX_ENERGY = 5;

    public static int getMaxEnergy => _MAX_ENERGY;

    public static int LoadCount() => PlayerPrefs.GetInt(_COUNT_ACTIVE_ENERGY, _MAX_ENERGY);

    public static void SaveCount(int count) => PlayerPrefs.SetInt(_COUNT_ACTIVE_ENERGY, count);

    public static bool IsMax() => LoadCount() == _MAX_ENERGY;

    public static bool IsZero() => LoadCount() == 0;

    public static bool HasTimeToReset() => TryLoadTimeToReset(out _);

    /// <summary>The stored full-again moment; without a readable one, the current moment and false.</summary>
    public static bool TryLoadTimeToReset(out DateTime time)
    {
        if (DateText.TryRead(PlayerPrefs.GetString(_TIMER, ""), out time)) return true;
        time = Clock.Now;
        return false;
    }

    public static void SaveTimeToReset(DateTime time) => PlayerPrefs.SetString(_TIMER, DateText.Write(time));

    public static void RemoveTimeToReset() => PlayerPrefs.DeleteKey(_TIMER);

    public static int LoadMinutesToReset(int defaultValue) => PlayerPrefs.GetInt(_MINUTES_TO_RESET_ENERGY, defaultValue);

    public static void SaveMinutesToReset(int count) => PlayerPrefs.SetInt(_MINUTES_TO_RESET_ENERGY, count);

    /// <summary>The stored switch; the first call stores <paramref name="defaultValue"/>, so it decides for good.</summary>
    public static bool LoadIsEnable(bool defaultValue)
    {
        if (!PlayerPrefs.HasKey(_IS_ENABLE_ENERGY)) SaveIsEnable(defaultValue);
        return PlayerPrefs.GetInt(_IS_ENABLE_ENERGY, 0) == 1;
    }

    public static void SaveIsEnable(bool value) => PlayerPrefs.SetInt(_IS_ENABLE_ENERGY, value ? 1 : 0);
}
