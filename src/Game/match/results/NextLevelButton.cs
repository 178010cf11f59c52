using Sinkhole.Engine;

/// <summary>
/// Next on the result form: plays the level after the one just played (the first level of the next map after a
/// map's last level), set up the way a start from the level map sets it up, and reached the way a replay is. Shown
/// only while there is such a level.
/// </summary>
/// <remarks>
/// The level just played is the last-played pair of the settings store. The result screen's task panel, once it
/// exists, takes this button's place and decides between the next level, the next location and a replay alone.
/// </remarks>
public sealed class NextLevelButton : MonoBehaviour
{
    public const string SelectedPlayerMapKey = "SelectedPlayerMap";
    public const string SelectedPlayerLevelKey = "SelectedPlayerLevel";
    public const string LastPlayerMapKey = "LastPlayerMap";
    public const string LastPlayerLevelKey = "LastPlayerLevel";
    public const string LastPlayKey = "LastPlay";

    /// <summary>The replay path the next level leaves through; the one on this object when not set.</summary>
    public RestartButton? replay;

    protected override void OnEnable()
    {
        if (Successor() == null) gameObject.SetActive(false);
    }

    /// <summary>Bound to the Next button.</summary>
    public void GoNextLevel()
    {
        if (Successor() is not var (map, level)) return;
        var path = replay ?? GetComponent<RestartButton>() ?? gameObject.AddComponent<RestartButton>();
        // Set up only once the energy is spent: a refused start leaves the played level as it was.
        path.StartScene(MapsDataBase.GetMap(map).sceneId, () => Apply(map, level));
    }

    /// <summary>The map and level after the one just played, or null after the campaign's last level.</summary>
    public static (int map, int level)? Successor()
    {
        var count = MapsDataBase.mapsCount;
        var map = (byte)PlayerPrefs.GetInt(LastPlayerMapKey, 0);
        var level = (byte)PlayerPrefs.GetInt(LastPlayerLevelKey, 0);
        if (map >= count) return null;
        if (level + 1 < MapsDataBase.GetMap(map).levelsCount) return (map, level + 1);
        return map + 1 < count && MapsDataBase.GetMap(map + 1).levelsCount > 0 ? (map + 1, 0) : null;
    }

    internal static void Apply(int map, int level)
    {
        var mapData = MapsDataBase.GetMap(map);
        ApplicationController.sceneIndex = mapData.sceneId;
        if (mapData.gameController is { } rules)
        {
            ApplicationController.gameController = rules;
            ApplicationController.currentLocation = rules.location;
            ApplicationController.pricesModes = Extentions.GetPricesModesSettingsContainer(rules.location.ToString()) ?? ApplicationController.pricesModes;
            var mode = Extentions.GetModeByLocContainer(mapData.GetLevel(level).gameModes.ToString(), rules.location.ToString());
            if (mode != null) rules.modeContainer = mode;
        }
        MapsDataBase.globalPlayerPosition = (ushort)(map * mapData.levelsCount + level + 1);
        PlayerPrefs.SetInt(SelectedPlayerMapKey, map);
        PlayerPrefs.SetInt(SelectedPlayerLevelKey, level);
        PlayerPrefs.SetInt(LastPlayerMapKey, map);
        PlayerPrefs.SetInt(LastPlayerLevelKey, level);
        PlayerPrefs.SetInt(LastPlayKey, 0);
    }
}
