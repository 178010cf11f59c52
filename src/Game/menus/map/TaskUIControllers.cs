using GameTasks.Refactored;
using Sinkhole.Engine;

/// <summary>
/// The menu's map selection: which map the strip shows, and which level a level button, the page's Play or
/// Continue picks for the next match.
/// </summary>
public sealed class TaskUIControllers : MonoBehaviour
{
    public const string SelectedPlayerMapKey = "SelectedPlayerMap";
    public const string SelectedPlayerLevelKey = "SelectedPlayerLevel";
    public const string IsClosedMapKey = "IsClosedMap";
    public const string NextOpenedLocationKey = "NextOpenedLocation";

    /// <summary>The pregame form's task panel, told whether the choice is a fresh one or Continue's.</summary>
    public PreAftergameUIConnector? _connectUi;

    public byte selectedMap;
    public byte displayedMap;
    public byte selectedLevel;

    /// <summary>One preview per map index.</summary>
    public List<GameObject> levelPreview = new();

    /// <summary>One light per map, by the map's old index.</summary>
    public List<GameObject> lights = new();

    /// <summary>The page's selection went to the pregame form as a fresh choice (not a replay).</summary>
    public bool isNotReplay;

    /// <summary>The selection came from Continue.</summary>
    public bool isSelectLastLevel;

    protected override void Awake()
    {
        ShowLightLocations();
        displayedMap = selectedMap;
        if (PlayerPrefs.HasKey(NextOpenedLocationKey)) PlayerPrefs.DeleteKey(NextOpenedLocationKey);
    }

    public static bool IsMapOpen(int map) => map == 0 || (map < MapsDataBase.mapsCount && MapsDataBase.GetMap(map).isOpen);

    public void ShowLightLocations()
    {
        for (var m = 0; m < MapsDataBase.mapsCount && m < lights.Count; m++)
        {
            var old = MapsDataBase.GetMap(m).sceneOldIndex;
            if (IsMapOpen(m) && old < lights.Count) lights[old].SetActive(true);
        }
    }

    /// <summary>One map down with <paramref name="left"/> (never below the first), else one up while a preview is left.</summary>
    public void NextMap(bool left)
    {
        if (left)
        {
            if (selectedMap > 0) selectedMap--;
        }
        else if (selectedMap < levelPreview.Count - 1)
        {
            selectedMap++;
        }
        SelectDisplayedMap(selectedMap);
    }

    public void SelectDisplayedMap(byte map)
    {
        displayedMap = map;
        selectedMap = map;
        PlayerPrefs.SetInt(SelectedPlayerMapKey, map);
        if (map < MapsDataBase.mapsCount) ApplicationController.gameController = MapsDataBase.GetMap(map).gameController;
    }

    public void ToFirstMap() => SelectDisplayedMap(0);

    public void ToFinalMap() => SelectDisplayedMap((byte)Math.Max(0, levelPreview.Count - 1));

    public void DisplayPreview(bool visible)
    {
        if (displayedMap < levelPreview.Count) levelPreview[displayedMap].SetActive(visible);
    }

    public void SetSelectedLocation() => PlayerPrefs.SetInt(SelectedPlayerMapKey, selectedMap);

    public void SetActiveLight(bool active)
    {
        foreach (var light in lights) light.SetActive(active);
    }

    /// <summary>A level button's choice.</summary>
    public void SetPregameLevel(int level)
    {
        PlayerPrefs.SetInt(IsClosedMapKey, 0);
        PlayerPrefs.SetInt(SelectedPlayerMapKey, selectedMap);
        PlayerPrefs.SetInt(SelectedPlayerLevelKey, level);
        Tell(true, false);
    }

    /// <summary>The page's Play: the displayed map's first level short of two stars; a closed map only marks itself.</summary>
    public void LastLocationLevel()
    {
        if (!IsMapOpen(selectedMap))
        {
            PlayerPrefs.SetInt(IsClosedMapKey, 1);
            return;
        }
        PlayerPrefs.DeleteKey(IsClosedMapKey);
        PlayerPrefs.SetInt(SelectedPlayerMapKey, selectedMap);
        PlayerPrefs.SetInt(SelectedPlayerLevelKey, LevelToPlay(selectedMap));
        Tell(true, false);
        DisplayPreview(false);
    }

    /// <summary>Continue: as the page's Play, on the furthest open map.</summary>
    public void SetLastLevel()
    {
        var map = HighestOpenMap();
        PlayerPrefs.SetInt(SelectedPlayerMapKey, map);
        PlayerPrefs.SetInt(SelectedPlayerLevelKey, LevelToPlay(map));
        PlayerPrefs.SetInt(IsClosedMapKey, 0);
        Tell(false, true);
        DisplayPreview(false);
    }

    private void Tell(bool notReplay, bool lastLevel)
    {
        (isNotReplay, isSelectLastLevel) = (notReplay, lastLevel);
        if (_connectUi == null) return;
        _connectUi.isNotReplay = notReplay;
        _connectUi.isSelectLastLevel = lastLevel;
        if (_connectUi.selectedMap != selectedMap) _connectUi.selectedMap = selectedMap;
    }

    public static byte HighestOpenMap()
    {
        for (var m = MapsDataBase.mapsCount - 1; m > 0; m--)
            if (IsMapOpen(m)) return (byte)m;
        return 0;
    }

    /// <summary>The first level of <paramref name="map"/> with fewer than two stars, or its last level when none has.</summary>
    public static int LevelToPlay(int map)
    {
        if (map >= MapsDataBase.mapsCount) return 0;
        var data = MapsDataBase.GetMap(map);
        for (var l = 0; l < data.levelsCount; l++)
            if (data.GetLevel(l).StarsCount() < 2) return l;
        return Math.Max(0, data.levelsCount - 1);
    }

    /// <summary>The page's Play or Continue marked a closed map: the openers refuse.</summary>
    public static bool IsClosedMapMarked => PlayerPrefs.GetInt(IsClosedMapKey, 0) == 1;
}
