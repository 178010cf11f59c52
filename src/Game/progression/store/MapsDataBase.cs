using Corvalt.EncryptedSavesData;
using GameSkins;
using GameTasks.Refactored;
using Sinkhole.Engine;

/// <summary>
/// The whole campaign in memory, from start-up to quit: the maps with their levels and tasks, the map and level of
/// the match being played and the player's global level position. Match play changes task progress only through
/// it; the menus change its records in place and store them through <see cref="MapsDataLoader"/>.
/// </summary>
/// <remarks>
/// The first use loads everything (see <see cref="EnsureInitialized"/>), on the main thread. It is an explicit
/// step rather than a type initialiser: the load waits for worker tasks, and a type initialiser that waits for
/// threads which might touch the type deadlocks.
/// </remarks>
public static class MapsDataBase
{
    public const string GlobalSkinsPath = "GlobalSkins";
    public const string StarsKey = "Stars";
    public const string CompletedKey = "Completed:";

    private enum Stage { NotStarted, Running, Ready }

    /// <summary>Map of the match being played; set by the task tracker when a match starts.</summary>
    public static byte currentMap;

    /// <summary>Level of the match being played; set with <see cref="currentMap"/>.</summary>
    public static byte currentLevel;

    private static ushort _playerPosition;

    private static MapData[] _maps = [];

    private static SkinsDataBase? _skinsDataBase;

    private static Stage stage;

    /// <summary>The running level number over all maps; assigning it stores it at once.</summary>
    public static ushort globalPlayerPosition
    {
        get
        {
            EnsureInitialized();
            return _playerPosition;
        }
        set
        {
            EnsureInitialized();
            _playerPosition = value;
            MapsDataLoader.SavePlayerPosition(value);
        }
    }

    public static int mapsCount
    {
        get
        {
            EnsureInitialized();
            return _maps.Length;
        }
    }

    /// <summary>
    /// Loads the campaign the first time it is called: migrates the older form when there is no tree, loads the
    /// tree when its map count matches the editor's list, else loads it and merges the maps an update added.
    /// Returns when every record has been read, worker tasks included. Calls made by the load itself pass through.
    /// </summary>
    public static void EnsureInitialized()
    {
        if (stage != Stage.NotStarted) return;
        stage = Stage.Running;
        try
        {
            Initialize();
            stage = Stage.Ready;
        }
        catch
        {
            stage = Stage.NotStarted;
            throw;
        }
    }

    /// <summary>Forgets everything, as at the start of a run; the next use loads again.</summary>
    public static void Reset()
    {
        currentMap = 0;
        currentLevel = 0;
        _playerPosition = 0;
        _maps = [];
        _skinsDataBase = null;
        stage = Stage.NotStarted;
    }

    /// <summary>The map record itself: changes made through it are changes of the store.</summary>
    public static MapData GetMap(int mapId)
    {
        EnsureInitialized();
        return _maps[mapId];
    }

    /// <summary>The map array itself, for the conversion that fills it.</summary>
    internal static MapData[] maps => _maps;

    public static void SetMaps(MapData[] maps)
    {
        EnsureInitialized();
        _maps = maps;
    }

    public static void SaveMaps(bool saveLevels, bool saveTasks)
    {
        EnsureInitialized();
        MapsDataLoader.Save(_maps, saveLevels, saveTasks);
    }

    /// <summary>Whether the first map of that text key is open; false when no map has it.</summary>
    public static bool IsOpen(string nameLocation)
    {
        EnsureInitialized();
        foreach (var map in _maps)
            if (map.sceneLocalizeName == nameLocation) return map.isOpen;
        return false;
    }

    /// <summary>The map is open and its last level has at least two stars.</summary>
    public static bool MapIsFinish(byte mapId)
    {
        var map = GetMap(mapId);
        return map.isOpen && map.levelsCount > 0 && map.GetLevel(map.levelsCount - 1).StarsCount() > 1;
    }

    /// <summary>Opens the map and its first level, marks the location as opened, saves both and reports achievements.</summary>
    public static void OpenLocation(byte idLocation)
    {
        Open(idLocation);
        LocationsAchievements.Check();
    }

    /// <summary>Opens every map of that text key (a location bought or won) and reports achievements once.</summary>
    public static void OpenPurchasedLocation(string nameLocation, bool updateCheck)
    {
        _ = updateCheck;
        EnsureInitialized();
        for (var m = 0; m < _maps.Length; m++)
            if (_maps[m].sceneLocalizeName == nameLocation) Open((byte)m);
        LocationsAchievements.Check();
    }

    /// <summary>Opens every map of a location bought with coins on its card, so its levels can be played.</summary>
    public static void OpenBoughtLocation(Locations location)
    {
        EnsureInitialized();
        for (var m = 0; m < _maps.Length; m++)
            if (LocationKey(_maps[m]) == location.ToString()) Open((byte)m);
        LocationsAchievements.Check();
    }

    public static void OpenPurchasedLocationAfterUpdate(string nameLocation) => OpenPurchasedLocation(nameLocation, false);

    /// <summary>Frees the map's skin and opens the next map, when there is one.</summary>
    public static void FinishLocation(byte idLocation)
    {
        EnsureInitialized();
        if (_skinsDataBase != null)
        {
            _skinsDataBase.OpenSkinInLocation(idLocation);
            _skinsDataBase.SaveData();
        }
        if (idLocation + 1 < _maps.Length) OpenLocation((byte)(idLocation + 1));
    }

    /// <summary>The number of maps times the task slots of the first map's levels.</summary>
    public static int GetMaxTaskCount()
    {
        EnsureInitialized();
        if (_maps.Length == 0) return 0;
        var first = _maps[0];
        var slots = 0;
        for (var l = 0; l < first.levelsCount; l++) slots += first.TasksOnLevel((byte)l);
        return _maps.Length * slots;
    }

    /// <summary>Stars of every level of every map.</summary>
    public static int GetCompleteTaskCount()
    {
        EnsureInitialized();
        var stars = 0;
        foreach (var map in _maps) stars += map.GetCompleteTaskCount();
        return stars;
    }

    /// <summary>A copy of the task in slot <paramref name="taskId"/> of the current level.</summary>
    public static TaskData GetTask(byte taskId) => SlotTask(taskId).Clone();

    public static void NextStage(byte taskId) => SlotTask(taskId).NextStage();

    public static void SetCurrentScore(byte taskId, ushort value) => SlotTask(taskId).currentScoreTask = value;

    /// <summary>
    /// Finishes the task in slot <paramref name="taskId"/>. The first finish of each slot of each level grants one
    /// star; later ones (the same task again, or another after an exchange) grant none.
    /// </summary>
    public static void FinishTask(byte taskId)
    {
        var task = SlotTask(taskId);
        var key = CompletedKey + currentMap + currentLevel + taskId;
        if (PlayerPrefs.GetInt(key, 0) == 0)
        {
            PlayerPrefs.SetInt(StarsKey, Extentions.GetStarsCount() + 1);
            Log.Info("STARS_CONTROL = " + task.taskType);
            PlayerPrefs.SetInt(key, 1);
        }
        task.FinishTask();
    }

    /// <summary>Stores the progress and reward flag of the current level's slot tasks.</summary>
    public static void SaveCurrentTasks()
    {
        var level = GetMap(currentMap).GetLevel(currentLevel);
        foreach (var position in level.playerLevelId)
            MapsDataLoader.SaveChangedTask(currentMap, currentLevel, position);
    }

    private static TaskData SlotTask(byte taskId)
    {
        var level = GetMap(currentMap).GetLevel(currentLevel);
        return level.tasks[level.playerLevelId[taskId]];
    }

    private static void Open(byte idLocation)
    {
        var map = GetMap(idLocation);
        map.isOpen = true;
        PlayerPrefs.SetInt(LocationKey(map), 1);
        if (map.levelsCount > 0) map.GetLevel(0).isOpen = true;
        MapsDataLoader.SaveChangedMap(idLocation, false, false);
        if (map.levelsCount > 0) MapsDataLoader.SaveChangedLevel(idLocation, 0, false);
    }

    /// <summary>
    /// The settings key of the map's location: the value name ("Town") of its asset's location, or, for a map whose
    /// asset could not be found, of the location its text key names.
    /// </summary>
    private static string LocationKey(MapData map)
    {
        if (map.gameController != null) return map.gameController.location.ToString();
        if (Enum.TryParse<Locations>(map.sceneLocalizeName, ignoreCase: true, out var location)) return location.ToString();
        return map.sceneLocalizeName;
    }

    private static void Initialize()
    {
        // The save files live in the engine's data folder; tests give each run a fresh one.
        if (DataFolder.IsSet) SaveStorage.SetDataFolder(DataFolder.Path);
        if (!MapsDataLoader.HasSave())
        {
            OldMapsLoader.LoadMaps();
        }
        else if (MapsDataLoader.CompareMapsWithScriptableBase())
        {
            MapsDataLoader.LoadMaps(true);
        }
        else
        {
            MapsDataLoader.LoadMaps(false);
            MapsDataLoader.MergeMapsAfterUpdate();
        }
        globalPlayerPosition = MapsDataLoader.LoadPlayerPosition();
        _skinsDataBase = Resources.Load<SkinsDataBase>(GlobalSkinsPath);
    }
}
