using Corvalt.EncryptedSavesData;
using Sinkhole.Engine;

namespace GameTasks.Refactored;

/// <summary>
/// The progress tree in the save files: one folder per map, level and task, one typed file per field. Offers the
/// full save, the partial saves of the fields that change in play, the start-up load and the merge of maps that
/// an update added. It is the game's only writer of save files.
/// </summary>
/// <remarks>
/// Counts are written as ints and read as bytes (the low byte), as stored trees already have them, so a tree holds
/// at most 255 maps, levels per map and tasks per level. The map count "Data"/"00" is always the last file a full
/// save or a merge writes: a save cut short leaves no count (or the old one), and the next start does it again.
/// </remarks>
public static class MapsDataLoader
{
    public const string _NEW_PLAYER_TASKS_DATA_DIRECTORY = "Data";
    public const string _MAPS_DIRECTORY = "00_";
    public const string _LEVELS_DIRECTORY = "01_";
    public const string _TASKS_DIRECTORY = "02_";
    public const string _OLD_BASE_PATH = "GlobalData";

    public const string _COUNT = "00";
    public const string _GLOBAL_PLAYER_POSITION = "01";
    public const string _SCENE_LOCALIZE_NAME = "02";
    public const string _IS_OPEN = "03";
    public const string _IS_OPEN_SKIN = "04";
    public const string _IS_REWARD_COMPLETE = "05";
    public const string _SCENE_OLD_INDEX = "06";
    public const string _SCENE_ID = "07";
    public const string _REWARD_LEVEL_ID = "08";
    public const string _OPENED_SKIN = "09";
    public const string _MAP_REWARD = "10";
    public const string _GAME_CONTROLLER = "11";
    public const string _GAME_MODE = "12";
    public const string _PLAYER_LEVEL_ID = "13";
    public const string _CHANGE_TASK_LIST = "14";
    public const string _TASK_TYPE = "15";
    public const string _TYPE_OBJECT = "16";
    public const string _COLOR_OBJECT = "17";
    public const string _GROUP_OBJECT = "18";
    public const string _UNAVAILABLE_BOOSTER = "19";
    public const string _MONEY_REWARD = "20";
    public const string _CURRENT_SCORE_TASK = "21";
    public const string _TO_FINISH_SCORE_TASK = "22";
    public const string _SKIN_DATA_ID = "23";
    public const string _IS_REWARD_GOT = "24";

    private const int MaxCount = 255;

    /// <summary>Called after every file this class writes; tests stop a save part-way through it.</summary>
    internal static Action? fileWritten;

    // --- paths -----------------------------------------------------------------------------------------------

    public static string GetPath() => _NEW_PLAYER_TASKS_DATA_DIRECTORY;

    public static string GetPath(int mapId) => Path.Combine(GetPath(), _MAPS_DIRECTORY + mapId);

    public static string GetPath(int mapId, int levelId) => Path.Combine(GetPath(mapId), _LEVELS_DIRECTORY + levelId);

    public static string GetPath(int mapId, int levelId, int taskId) =>
        Path.Combine(GetPath(mapId, levelId), _TASKS_DIRECTORY + taskId);

    // --- full saves ------------------------------------------------------------------------------------------

    /// <summary>Every map with the given depth; the map count goes last, so a cut-short save leaves no tree behind.</summary>
    public static void Save(MapData[] maps, bool saveLevels, bool saveTasks)
    {
        for (var m = 0; m < maps.Length; m++) FirstSaveMap(maps[m], (byte)m, saveLevels, saveTasks);
        Write(GetPath(), _COUNT, (byte)maps.Length);
    }

    public static void FirstSaveMap(byte mapId, bool saveLevels, bool saveTasks) =>
        FirstSaveMap(MapsDataBase.GetMap(mapId), mapId, saveLevels, saveTasks);

    public static void FirstSaveLevel(byte mapId, byte levelId, bool saveTasks) =>
        FirstSaveLevel(MapsDataBase.GetMap(mapId).GetLevel(levelId), mapId, levelId, saveTasks);

    public static void FirstSaveTask(byte mapId, byte levelId, byte taskId) =>
        FirstSaveTask(MapsDataBase.GetMap(mapId).GetLevel(levelId).tasks[taskId], mapId, levelId, taskId);

    internal static void FirstSaveMap(MapData map, byte mapId, bool saveLevels, bool saveTasks)
    {
        var path = GetPath(mapId);
        if (saveLevels)
        {
            Write(path, _COUNT, map.levelsCount);
            for (var l = 0; l < map.levelsCount; l++) FirstSaveLevel(map.GetLevel(l), mapId, (byte)l, saveTasks);
        }
        else if (saveTasks)
        {
            for (var l = 0; l < map.levelsCount; l++)
            {
                var level = map.GetLevel(l);
                Write(GetPath(mapId, l), _COUNT, level.tasks.Length);
                for (var t = 0; t < level.tasks.Length; t++) FirstSaveTask(level.tasks[t], mapId, (byte)l, (byte)t);
            }
        }
        Write(path, _SCENE_LOCALIZE_NAME, map.sceneLocalizeName ?? "");
        Write(path, _IS_OPEN, map.isOpen);
        Write(path, _IS_OPEN_SKIN, map.isOpenSkin);
        Write(path, _IS_REWARD_COMPLETE, map.isRewardComplete);
        Write(path, _SCENE_OLD_INDEX, map.sceneOldIndex);
        Write(path, _SCENE_ID, map.sceneId);
        Write(path, _REWARD_LEVEL_ID, map.rewardLevelId);
        Write(path, _OPENED_SKIN, map.openedSkin);
        Write(path, _MAP_REWARD, map.mapReward);
        WriteAsset(path, _GAME_CONTROLLER, map.gameController);
    }

    internal static void FirstSaveLevel(LevelData level, byte mapId, byte levelId, bool saveTasks)
    {
        var path = GetPath(mapId, levelId);
        if (saveTasks)
        {
            Write(path, _COUNT, level.tasks.Length);
            for (var t = 0; t < level.tasks.Length; t++) FirstSaveTask(level.tasks[t], mapId, levelId, (byte)t);
        }
        Write(path, _IS_OPEN, level.isOpen);
        Write(path, _GAME_MODE, (byte)level.gameModes);
        Write(path, _PLAYER_LEVEL_ID, level.playerLevelId);
        Write(path, _CHANGE_TASK_LIST, level.changeTaskList);
    }

    internal static void FirstSaveTask(TaskData task, byte mapId, byte levelId, byte taskId)
    {
        var path = GetPath(mapId, levelId, taskId);
        Write(path, _TASK_TYPE, (byte)task.taskType);
        Write(path, _TYPE_OBJECT, (byte)task.typeObject.baseType);
        Write(path, _COLOR_OBJECT, (byte)task.typeObject.baseColor);
        Write(path, _GROUP_OBJECT, (byte)task.typeObject.baseGroup);
        Write(path, _UNAVAILABLE_BOOSTER, (byte)task.unavailableBooster);
        Write(path, _MONEY_REWARD, task.moneyReward);
        Write(path, _TO_FINISH_SCORE_TASK, task.toFinishScoreTask);
        Write(path, _SKIN_DATA_ID, task.skinDataId);
        SaveChangedTask(task, path);
    }

    // --- partial saves ---------------------------------------------------------------------------------------

    /// <summary>The map's open and reward flags, after its levels or tasks when asked.</summary>
    public static void SaveChangedMap(byte mapId, bool saveLevels, bool saveTasks)
    {
        var map = MapsDataBase.GetMap(mapId);
        var path = GetPath(mapId);
        if (saveLevels)
        {
            Write(path, _COUNT, map.levelsCount);
            for (var l = 0; l < map.levelsCount; l++) SaveChangedLevel(map.GetLevel(l), mapId, (byte)l, saveTasks);
        }
        else if (saveTasks)
        {
            for (var l = 0; l < map.levelsCount; l++)
            {
                var level = map.GetLevel(l);
                Write(GetPath(mapId, l), _COUNT, level.tasks.Length);
                for (var t = 0; t < level.tasks.Length; t++) SaveChangedTask(level.tasks[t], GetPath(mapId, l, t));
            }
        }
        Write(path, _IS_OPEN, map.isOpen);
        Write(path, _IS_REWARD_COMPLETE, map.isRewardComplete);
    }

    /// <summary>The level's open flag, slots and drawn positions, after its tasks' progress when asked.</summary>
    public static void SaveChangedLevel(byte mapId, byte levelId, bool saveTasks) =>
        SaveChangedLevel(MapsDataBase.GetMap(mapId).GetLevel(levelId), mapId, levelId, saveTasks);

    /// <summary>The task's progress and reward flag; nothing else of it.</summary>
    public static void SaveChangedTask(byte mapId, byte levelId, byte taskId) =>
        SaveChangedTask(MapsDataBase.GetMap(mapId).GetLevel(levelId).tasks[taskId], GetPath(mapId, levelId, taskId));

    public static void SavePlayerPosition(ushort position) => Write(GetPath(), _GLOBAL_PLAYER_POSITION, position);

    private static void SaveChangedLevel(LevelData level, byte mapId, byte levelId, bool saveTasks)
    {
        var path = GetPath(mapId, levelId);
        if (saveTasks)
        {
            Write(path, _COUNT, level.tasks.Length);
            for (var t = 0; t < level.tasks.Length; t++) SaveChangedTask(level.tasks[t], GetPath(mapId, levelId, t));
        }
        Write(path, _IS_OPEN, level.isOpen);
        Write(path, _PLAYER_LEVEL_ID, level.playerLevelId);
        Write(path, _CHANGE_TASK_LIST, level.changeTaskList);
    }

    private static void SaveChangedTask(TaskData task, string path)
    {
        Write(path, _CURRENT_SCORE_TASK, task.currentScoreTask);
        Write(path, _IS_REWARD_GOT, task.isRewardGot);
    }

    // --- reading ---------------------------------------------------------------------------------------------

    /// <summary>The tree exists: its map count is on disk (a damaged count file counts as there).</summary>
    public static bool HasSave() => PlayerDataFiles.HasKey(GetPath(), _COUNT);

    /// <summary>The stored map count equals (the low byte of) the number of maps in the editor's map list.</summary>
    public static bool CompareMapsWithScriptableBase()
    {
        var data = Resources.Load<GlobalGameData>(_OLD_BASE_PATH);
        return data != null && ReadMapCount() == (byte)data.maps.Count;
    }

    public static ushort LoadPlayerPosition() => PlayerDataFiles.GetUshort(GetPath(), _GLOBAL_PLAYER_POSITION, 0);

    /// <summary>The whole tree into the store; with <paramref name="isAsync"/>, part of it is read on worker tasks.</summary>
    public static void LoadMaps(bool isAsync) => MapsDataBase.SetMaps(ReadMaps(isAsync));

    /// <summary>
    /// Reads the whole tree. With <paramref name="isAsync"/>, closed maps and every level's tasks outside the
    /// player's slots are read on worker tasks; every one of them has finished when this returns.
    /// </summary>
    /// <remarks>
    /// The main thread reads the map keys, among them the asset lookups, which must not run on a worker. Workers
    /// only read files and fill records created for them before they start, each its own map or level, so no two
    /// threads touch one record and no lock is needed; the join at the end publishes the records.
    /// </remarks>
    internal static MapData[] ReadMaps(bool isAsync)
    {
        AddressedObject.Resolver ??= path => Resources.Load<AddressedObject>(path);
        var maps = new MapData[ReadMapCount()];
        var workers = isAsync ? new List<Task>() : null;
        for (var m = 0; m < maps.Length; m++)
        {
            var map = LoadMap(m);
            maps[m] = map;
            var mapId = m;
            if (workers != null && !map.isOpen) workers.Add(Task.Run(() => LoadAllLevels(mapId, map, null)));
            else LoadAllLevels(mapId, map, workers);
        }
        if (workers != null) Task.WaitAll(workers);
        var data = Resources.Load<GlobalGameData>(_OLD_BASE_PATH);
        foreach (var map in maps) RepairMap(map, data);
        return maps;
    }

    /// <summary>The stored map count, or, when that file is damaged, the number of map folders on disk.</summary>
    internal static int ReadMapCount()
    {
        var count = PlayerDataFiles.GetByte(GetPath(), _COUNT, 0);
        return count == 0 && HasSave() ? CountPresent(GetPath, _IS_OPEN) : count;
    }

    private static MapData LoadMap(int mapId)
    {
        var path = GetPath(mapId);
        var map = new MapData
        {
            sceneLocalizeName = PlayerDataFiles.GetString(path, _SCENE_LOCALIZE_NAME, ""),
            isOpen = PlayerDataFiles.GetBool(path, _IS_OPEN, false),
            isOpenSkin = PlayerDataFiles.GetBool(path, _IS_OPEN_SKIN, false),
            isRewardComplete = PlayerDataFiles.GetBool(path, _IS_REWARD_COMPLETE, false),
            sceneOldIndex = PlayerDataFiles.GetByte(path, _SCENE_OLD_INDEX, 0),
            sceneId = PlayerDataFiles.GetByte(path, _SCENE_ID, 0),
            rewardLevelId = PlayerDataFiles.GetByte(path, _REWARD_LEVEL_ID, 0),
            openedSkin = PlayerDataFiles.GetByte(path, _OPENED_SKIN, 0),
            mapReward = PlayerDataFiles.GetUshort(path, _MAP_REWARD, 0),
            gameController = PlayerDataFiles.GetAddressedObject<GameController>(path, _GAME_CONTROLLER),
        };
        map.SetLevels(new LevelData[ReadCount(path, l => GetPath(mapId, l), _IS_OPEN)]);
        return map;
    }

    /// <summary>
    /// Every level of the map. With <paramref name="workers"/>, each level's tasks outside the slots go to a worker
    /// of their own; without, everything is read here.
    /// </summary>
    private static void LoadAllLevels(int mapId, MapData map, List<Task>? workers)
    {
        for (var l = 0; l < map.levelsCount; l++)
        {
            var level = LoadLevel(mapId, l);
            map.SetLevel(l, level);
            LoadUserTasks(mapId, l, level);
            var levelId = l;
            if (workers != null) workers.Add(Task.Run(() => LoadOtherTasks(mapId, levelId, level)));
            else LoadOtherTasks(mapId, l, level);
        }
    }

    private static LevelData LoadLevel(int mapId, int levelId)
    {
        var path = GetPath(mapId, levelId);
        var count = ReadCount(path, t => GetPath(mapId, levelId, t), _CURRENT_SCORE_TASK);
        return new LevelData
        {
            isOpen = PlayerDataFiles.GetBool(path, _IS_OPEN, false),
            gameModes = (GameModes)PlayerDataFiles.GetByte(path, _GAME_MODE, 0),
            tasks = new TaskData[count],
            playerLevelId = RepairSlots(PlayerDataFiles.GetByteArray(path, _PLAYER_LEVEL_ID), count),
            changeTaskList = PlayerDataFiles.GetByteArray(path, _CHANGE_TASK_LIST) ?? [],
        };
    }

    /// <summary>The tasks the player's slots show.</summary>
    private static void LoadUserTasks(int mapId, int levelId, LevelData level)
    {
        foreach (var position in level.playerLevelId)
            level.tasks[position] ??= LoadTask(mapId, levelId, position);
    }

    /// <summary>Every pool position the slots do not show; these never overlap the ones <see cref="LoadUserTasks"/> reads.</summary>
    private static void LoadOtherTasks(int mapId, int levelId, LevelData level)
    {
        for (var t = 0; t < level.tasks.Length; t++)
            if (Array.IndexOf(level.playerLevelId, (byte)t) < 0) level.tasks[t] = LoadTask(mapId, levelId, t);
    }

    /// <summary>A task read afresh: a missing file gives that field's default, never a value left from before.</summary>
    private static TaskData LoadTask(int mapId, int levelId, int taskId)
    {
        var path = GetPath(mapId, levelId, taskId);
        return new TaskData
        {
            taskType = (TaskType)PlayerDataFiles.GetByte(path, _TASK_TYPE, 0),
            typeObject = new GameTasks.ObjectTypes.ObjectType(
                PlayerDataFiles.GetByte(path, _TYPE_OBJECT, 0),
                PlayerDataFiles.GetByte(path, _COLOR_OBJECT, 0),
                PlayerDataFiles.GetByte(path, _GROUP_OBJECT, 0)),
            unavailableBooster = (Boosters)PlayerDataFiles.GetByte(path, _UNAVAILABLE_BOOSTER, 0),
            moneyReward = PlayerDataFiles.GetUshort(path, _MONEY_REWARD, 0),
            currentScoreTask = PlayerDataFiles.GetUshort(path, _CURRENT_SCORE_TASK, 0),
            toFinishScoreTask = PlayerDataFiles.GetUshort(path, _TO_FINISH_SCORE_TASK, 0),
            skinDataId = PlayerDataFiles.GetByte(path, _SKIN_DATA_ID, 0),
            isRewardGot = PlayerDataFiles.GetBool(path, _IS_REWARD_GOT, false),
        };
    }

    /// <summary>A count as its low byte; one that reads as 0 (missing or damaged) is taken from the folders on disk.</summary>
    private static int ReadCount(string path, Func<int, string> child, string childKey)
    {
        var count = PlayerDataFiles.GetByte(path, _COUNT, 0);
        return count != 0 ? count : CountPresent(child, childKey);
    }

    /// <summary>How many consecutive folders from 0 hold <paramref name="key"/>, the key every save writes there.</summary>
    private static int CountPresent(Func<int, string> folder, string key)
    {
        var count = 0;
        while (count < MaxCount && PlayerDataFiles.HasKey(folder(count), key)) count++;
        return count;
    }

    /// <summary>
    /// The slots as stored, each kept inside the pool; without a stored slot array (missing or damaged), the first
    /// three positions, as a new level has them.
    /// </summary>
    private static byte[] RepairSlots(byte[]? slots, int count)
    {
        if (count == 0) return [];
        slots ??= [0, 1, 2];
        var repaired = new List<byte>(slots.Length);
        for (var s = 0; s < slots.Length; s++)
            repaired.Add(slots[s] < count ? slots[s] : (byte)Math.Min(s, count - 1));
        return repaired.ToArray();
    }

    /// <summary>
    /// Fills what a damaged file left empty from the editor's map list, where the game cannot do without it: the
    /// name, the scene, the configuration asset, the levels of a map that lost them, the tasks of a level that lost
    /// them. Progress that did read stays as it is.
    /// </summary>
    private static void RepairMap(MapData map, GlobalGameData? data)
    {
        if (data is null) return;
        var source = FindSource(map, data);
        if (source is null) return;
        if (map.sceneLocalizeName.Length == 0) map.sceneLocalizeName = source.sceneLocalizeName;
        if (map.sceneId == 0) map.sceneId = (byte)source.sceneId;
        if (map.gameController == null) map.gameController = source.gameController;
        if (map.levelsCount == 0)
        {
            map.SetLevels(new MapData(source, map.sceneOldIndex).levels);
            return;
        }
        for (var l = 0; l < map.levelsCount && l < source.levels.Length; l++)
        {
            var level = map.GetLevel(l);
            if (level.tasks.Length > 0) continue;
            var fresh = new LevelData(source.levels[l]);
            level.tasks = fresh.tasks;
            level.playerLevelId = fresh.playerLevelId;
            level.changeTaskList = fresh.changeTaskList;
        }
    }

    /// <summary>The list's map of the same name, or, without a name, the one at the map's old index.</summary>
    private static GameTasks.MapData? FindSource(MapData map, GlobalGameData data)
    {
        var index = data.maps.FindIndex(m => m.sceneLocalizeName.Length > 0 && m.sceneLocalizeName == map.sceneLocalizeName);
        if (index < 0) index = map.sceneOldIndex;
        return index < data.maps.Count ? data.maps[index] : null;
    }

    // --- merge after an update -------------------------------------------------------------------------------

    /// <summary>Adds the maps the editor's list gained since the tree was saved, opens what should be open, saves them.</summary>
    public static void MergeMapsAfterUpdate()
    {
        var data = Resources.Load<GlobalGameData>(_OLD_BASE_PATH);
        if (data is null) return;
        var tempMaps = GetMergedData(data);
        var oldMapCount = (byte)MapsDataBase.mapsCount;
        SetNewMapsData(ref tempMaps);
        CheckOpenedMaps();
        SaveAfterMerge(ref tempMaps, oldMapCount);
    }

    /// <summary>
    /// The loaded maps followed by the list's maps beyond them, converted with their list position as old index.
    /// A list shorter than the tree drops nothing: the tree never shrinks.
    /// </summary>
    public static MapData[] GetMergedData(GlobalGameData gameData)
    {
        var loaded = MapsDataBase.mapsCount;
        var merged = new MapData[Math.Max(loaded, gameData.maps.Count)];
        for (var p = 0; p < merged.Length; p++)
            merged[p] = p < loaded ? MapsDataBase.GetMap(p) : new MapData(gameData.maps[p], (byte)p);
        return merged;
    }

    public static void SetNewMapsData(ref MapData[] tempMaps) => MapsDataBase.SetMaps(tempMaps);

    /// <summary>Opens every map whose predecessor is open and whose last level is open or has two stars.</summary>
    public static void CheckOpenedMaps()
    {
        for (var id = 1; id < MapsDataBase.mapsCount; id++)
        {
            var previous = MapsDataBase.GetMap(id - 1);
            if (!previous.isOpen || previous.levelsCount == 0) continue;
            var last = previous.GetLevel(previous.levelsCount - 1);
            if (last.isOpen || last.StarsCount() > 1) MapsDataBase.OpenLocation((byte)id);
        }
    }

    /// <summary>The new maps' full folders, then the new count.</summary>
    public static void SaveAfterMerge(ref MapData[] tempMaps, byte oldMapCount)
    {
        for (var m = oldMapCount; m < tempMaps.Length; m++) FirstSaveMap(tempMaps[m], (byte)m, true, true);
        Write(GetPath(), _COUNT, (byte)tempMaps.Length);
    }

    // --- writing ---------------------------------------------------------------------------------------------

    private static void Write(string path, string key, byte value)
    {
        PlayerDataFiles.SetKey(path, key, value);
        fileWritten?.Invoke();
    }

    private static void Write(string path, string key, int value)
    {
        PlayerDataFiles.SetKey(path, key, value);
        fileWritten?.Invoke();
    }

    private static void Write(string path, string key, ushort value)
    {
        PlayerDataFiles.SetKey(path, key, value);
        fileWritten?.Invoke();
    }

    private static void Write(string path, string key, bool value)
    {
        PlayerDataFiles.SetKey(path, key, value);
        fileWritten?.Invoke();
    }

    private static void Write(string path, string key, string value)
    {
        PlayerDataFiles.SetKey(path, key, value);
        fileWritten?.Invoke();
    }

    private static void Write(string path, string key, byte[] value)
    {
        PlayerDataFiles.SetKey(path, key, value);
        fileWritten?.Invoke();
    }

    /// <summary>An asset without a resource path cannot be found again, so it is stored as missing.</summary>
    private static void WriteAsset(string path, string key, GameController? asset)
    {
        if (asset is null || string.IsNullOrEmpty(asset.path)) PlayerDataFiles.DeleteKey(path, key);
        else PlayerDataFiles.SetKey(path, key, asset);
        fileWritten?.Invoke();
    }
}
