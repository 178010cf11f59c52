using System.Reflection;

namespace Sinkhole.Game.Tests;

/// <summary>The settings keys the game uses, for tests that look for collisions in the store's one flat namespace.</summary>
internal static class KnownKeys
{
    /// <summary>The key table, field name to key text.</summary>
    public static Dictionary<string, string> Table() =>
        typeof(PlayerPrefsController).GetFields(BindingFlags.Public | BindingFlags.Static)
            .ToDictionary(f => f.Name, f => (string)f.GetValue(null)!);

    /// <summary>Keys written where they are used rather than through the table.</summary>
    public static readonly string[] Fixed =
    [
        "Hoins", "Stars", "Age", "CountEnergy", "EnergyTimer", "MinutesToResetEnergy", "IsEnableEnergyForPlayer",
        "BonusSpinCount", "SelectedPlayerMap", "SelectedPlayerLevel", "LastPlayerMap", "LastPlayerLevel", "LastPlay",
        "IsClosedMap", "NextOpenedLocation", "MultiplayerXP", "IAmAlive", "BossKilled", "IsFinalLevel",
        "FirstSkinReward", "RewardBuySkinEnable", "selected", "DataSkins", "FirstGameStart", "DataMaps",
        "OpenedLevelListXML", "LocationOrderData", "FinalRewardsData", "TaskDataBaseVersion",
        "GameNewYearEvent_SaveData", "GameEvent_SaveData", "ExtendedEventStage", "ExtendedEventItemsCount",
        "StartNewYearEventTutorial", "Frost", "LastDataEnemy", "AFTERGAME", "MAIN_MENU", "RULETTE", "MAIN_MENU_TWO",
        "new_year_tutorial_to_decorate_button",
    ];
}
