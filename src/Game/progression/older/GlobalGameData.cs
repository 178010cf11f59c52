using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Corvalt.EncryptedSavesData;
using GameSkins;
using Pelmar.UI.Energy;
using Sinkhole.Engine;

/// <summary>
/// The editor-filled map list (the asset "GlobalData") in its older form, and the reader and writer of the older
/// progress texts kept in the settings store. Used once per installation, when the progress tree does not exist
/// yet: an older player's texts are read into the records, a new player's are set up and written.
/// </summary>
public sealed class GlobalGameData : AddressedObject
{
    public const string _prefsName = "DataMaps";
    public const string _levelOpenedPref = "OpenedLevelListXML";
    public const string _taskBaseVersion = "TaskDataBaseVersion";
    public const string _firstGameStart = "FirstGameStart";

    public const string _rootKey = "root";
    public const string _playerMapPositionKey = "player_position";
    public const string _mapKey = "map_";
    public const string _mapRewardKey = "map_money";
    public const string _mapOpenedKey = "open_map";
    public const string _levelKey = "level";
    public const string _taskPlayerId = "task_id_";
    public const string _changeCounterKey = "change_counter_";
    public const string _changeTaskKey = "change_task_";
    public const string _taskKey = "base_task_";
    public const string _currentProgressKey = "progress";
    public const string _moneyCheckTaskKey = "money";

    /// <summary>The location keys whose value 1 opens maps 1 to 13 on a new player's first start.</summary>
    private static readonly Locations[] locationKeys =
    [
        Locations.Town, Locations.Military, Locations.House, Locations.Forest, Locations.City, Locations.Candy,
        Locations.Park, Locations.Paris, Locations.Western, Locations.Winter, Locations.Castle, Locations.Goblins,
        Locations.Necro,
    ];

    /// <summary>Version of this task base.</summary>
    public int version;

    public List<GameTasks.MapData> maps = new();

    /// <summary>Editor data of the older model; unused.</summary>
    public int[] mapCost = [];

    /// <summary>The older model's map order; only its first entry is used.</summary>
    public int[] displayOrder = [];

    /// <summary>The previous task base, whose progress a newer base carries over.</summary>
    public GlobalGameData? reference;

    /// <summary>Editor reference; unused.</summary>
    public SkinsDataBase? skinsData;

    public int globalPlayerPosition;

    /// <summary>Opens maps 1 to 13 on a new player's first start.</summary>
    public bool reopenLast;

    /// <summary>Fills the records from the stored texts, or sets up and writes a new player's.</summary>
    public void LoadData(bool isReference)
    {
        if (!PlayerPrefs.HasKey(_prefsName))
        {
            // The energy gauge judges "new or older player" by "DataMaps": it must settle while the key is missing.
            GameEnergy.IsEnable();
            CheckPreviousSave();
            SaveData();
            PlayerPrefs.SetInt(_firstGameStart, 1);
            return;
        }
        if (isReference || (PlayerPrefs.HasKey(_taskBaseVersion) && PlayerPrefs.GetInt(_taskBaseVersion) >= version))
        {
            ReadProgress();
            LoadOpenLevels();
            return;
        }
        CompareToOldBase();
        SaveData();
    }

    /// <summary>Writes the progress text and then the level-open text.</summary>
    public void SaveData()
    {
        var root = new XElement(_rootKey);
        for (var m = 0; m < maps.Count; m++)
        {
            var map = maps[m];
            root.Add(new XElement(_playerMapPositionKey, Number(globalPlayerPosition)));
            var mapElement = new XElement(_mapKey + Number(m),
                new XAttribute(_mapRewardKey, Flag(map.isRewardComplate)),
                new XAttribute(_mapOpenedKey, Flag(map.isOpen)));
            for (var l = 0; l < map.levels.Length; l++)
            {
                var level = map.levels[l];
                var levelElement = new XElement(_levelKey + Number(l));
                for (var s = 0; s < level.playerLevelId.Length; s++)
                    levelElement.Add(new XAttribute(_taskPlayerId + Number(s), Number(level.playerLevelId[s])));
                levelElement.Add(new XAttribute(_changeCounterKey, Number(level.changeTaskList.Count)));
                for (var k = 0; k < level.changeTaskList.Count; k++)
                    levelElement.Add(new XAttribute(_changeTaskKey + Number(k), Number(level.changeTaskList[k])));
                for (var t = 0; t < level.levelTasks.Length; t++)
                {
                    var task = level.levelTasks[t];
                    levelElement.Add(new XElement(_taskKey + Number(t),
                        new XAttribute(_currentProgressKey, Number(task.currentScoreTask)),
                        new XAttribute(_moneyCheckTaskKey, Flag(task.isRewardGot))));
                }
                mapElement.Add(levelElement);
            }
            root.Add(mapElement);
        }
        PlayerPrefs.SetString(_prefsName, root.ToString());
        SaveOpenLevels();
    }

    /// <summary>Writes the level-open text; the first time, the open levels are derived from the stars first.</summary>
    public void SaveOpenLevels()
    {
        if (!PlayerPrefs.HasKey(_levelOpenedPref)) CreateOpenLevelsSave();
        var root = new XElement(_rootKey);
        for (var m = 0; m < maps.Count; m++)
        {
            var mapElement = new XElement(_mapKey + Number(m));
            var levels = maps[m].levels;
            for (var l = 0; l < levels.Length; l++)
                mapElement.Add(new XElement(_levelKey + Number(l), new XAttribute(_mapOpenedKey, Flag(levels[l].isOpen))));
            root.Add(mapElement);
        }
        PlayerPrefs.SetString(_levelOpenedPref, root.ToString());
    }

    /// <summary>On every open map level 0 opens, and each further level opens when the one before it has two stars.</summary>
    public void CreateOpenLevelsSave()
    {
        foreach (var map in maps)
        {
            if (!map.isOpen || map.levels.Length == 0) continue;
            map.levels[0].isOpen = true;
            for (var l = 0; l + 1 < map.levels.Length; l++)
                map.levels[l + 1].isOpen = map.levels[l].StarsCount() > 1;
        }
    }

    /// <summary>Reads which levels of the open maps are open; a level missing from the text is closed.</summary>
    public void LoadOpenLevels()
    {
        if (!PlayerPrefs.HasKey(_levelOpenedPref)) return;
        var root = Parse(PlayerPrefs.GetString(_levelOpenedPref), _levelOpenedPref);
        if (root is null) return;
        for (var m = 0; m < maps.Count; m++)
        {
            var map = maps[m];
            if (!map.isOpen) continue;
            var mapElement = root.Element(_mapKey + Number(m));
            for (var l = 0; l < map.levels.Length; l++)
            {
                var levelElement = mapElement?.Element(_levelKey + Number(l));
                map.levels[l].isOpen = (string?)levelElement?.Attribute(_mapOpenedKey) == "1";
            }
        }
    }

    /// <summary>A new player's first start: the opening maps, the remote order's first map and the first open levels.</summary>
    public void CheckPreviousSave()
    {
        globalPlayerPosition = 1;
        PlayerPrefs.SetInt(_taskBaseVersion, version);
        // The asset may list fewer maps than there are location keys; those keys then open nothing.
        for (var i = 0; i < locationKeys.Length && i + 1 < maps.Count; i++)
            maps[i + 1].isOpen = PlayerPrefs.GetInt(locationKeys[i].ToString()) == 1;
        GetRemoteLocationsOrder();
        if (displayOrder.Length > 0 && displayOrder[0] >= 0 && displayOrder[0] < maps.Count)
            maps[displayOrder[0]].isOpen = true;
        CreateOpenLevelsSave();
        if (reopenLast)
            for (var m = 1; m <= locationKeys.Length && m < maps.Count; m++) maps[m].isOpen = true;
    }

    /// <summary>
    /// The older reading of the remote order into <see cref="displayOrder"/>: tokens ended by "_", each a map
    /// position or left as it was; a last token without a closing "_" is ignored.
    /// </summary>
    public void GetRemoteLocationsOrder()
    {
        var text = GameTasks.Refactored.MapsDataConverter.RemoteOrderText();
        if (text.Length == 0) return;
        var token = new System.Text.StringBuilder();
        var taken = 0;
        for (var i = 0; i < text.Length && taken < displayOrder.Length; i++)
        {
            var c = text[i];
            if (c != '_' || token.Length == 0)
            {
                token.Append(c);
                continue;
            }
            if (int.TryParse(token.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                && value >= 0 && value < maps.Count)
                displayOrder[taken] = value;
            taken++;
            token.Clear();
        }
    }

    /// <summary>
    /// Carries progress from the previous task base: open and reward flags, slots, drawn positions and reward
    /// flags as they were; progress scaled to the new targets, a finished task staying finished.
    /// </summary>
    public void CompareToOldBase()
    {
        if (reference is null)
        {
            // Without the previous base the text can only be read as it stands.
            ReadProgress();
            LoadOpenLevels();
            PlayerPrefs.SetInt(_taskBaseVersion, version);
            return;
        }
        reference.LoadData(true);
        for (var m = 0; m < reference.maps.Count && m < maps.Count; m++)
        {
            var before = reference.maps[m];
            var map = maps[m];
            map.isOpen = before.isOpen;
            map.isRewardComplate = before.isRewardComplate;
            for (var l = 0; l < before.levels.Length && l < map.levels.Length; l++)
            {
                var beforeLevel = before.levels[l];
                var level = map.levels[l];
                if (level.playerLevelId.Length != 3) level.playerLevelId = new int[3];
                for (var s = 0; s < 3 && s < beforeLevel.playerLevelId.Length; s++)
                    level.playerLevelId[s] = beforeLevel.playerLevelId[s];
                level.changeTaskList = new List<int>(beforeLevel.changeTaskList);
                for (var t = 0; t < beforeLevel.levelTasks.Length && t < level.levelTasks.Length; t++)
                    CarryTask(beforeLevel.levelTasks[t], level.levelTasks[t]);
            }
        }
        PlayerPrefs.SetInt(_taskBaseVersion, version);
    }

    private static void CarryTask(GameTasks.TaskData before, GameTasks.TaskData task)
    {
        task.isRewardGot = before.isRewardGot;
        // Progress can run past its target (a map share), and such a task is finished too.
        if (before.currentScoreTask >= before.toFinishScoreTask)
        {
            task.currentScoreTask = task.toFinishScoreTask;
        }
        else if (!task.isRewardGot)
        {
            var scaled = (int)((float)before.currentScoreTask / before.toFinishScoreTask * task.toFinishScoreTask);
            task.currentScoreTask = Math.Min(scaled, task.toFinishScoreTask);
        }
    }

    /// <summary>Reads the progress text into the records; whatever the text lacks or cannot say stays as the asset has it.</summary>
    private void ReadProgress()
    {
        var root = Parse(PlayerPrefs.GetString(_prefsName), _prefsName);
        if (root is null) return;
        if (Integer(root.Element(_playerMapPositionKey)?.Value) is { } position) globalPlayerPosition = position;
        for (var m = 0; m < maps.Count; m++)
        {
            var mapElement = root.Element(_mapKey + Number(m));
            if (mapElement is null) continue;
            var map = maps[m];
            if (FlagOf(mapElement, _mapRewardKey) is { } reward) map.isRewardComplate = reward;
            if (FlagOf(mapElement, _mapOpenedKey) is { } open) map.isOpen = open;
            for (var l = 0; l < map.levels.Length; l++)
            {
                var levelElement = mapElement.Element(_levelKey + Number(l));
                if (levelElement is not null) ReadLevel(levelElement, map.levels[l]);
            }
        }
    }

    private static void ReadLevel(XElement levelElement, GameTasks.LevelData level)
    {
        if (level.playerLevelId is not { Length: 3 }) level.playerLevelId = new int[3];
        for (var s = 0; s < 3; s++)
            if (Integer(levelElement.Attribute(_taskPlayerId + Number(s))?.Value) is { } slot) level.playerLevelId[s] = slot;
        if (Integer(levelElement.Attribute(_changeCounterKey)?.Value) is { } count and >= 0)
        {
            var drawn = new List<int>(count);
            for (var k = 0; k < count; k++)
                if (Integer(levelElement.Attribute(_changeTaskKey + Number(k))?.Value) is { } position) drawn.Add(position);
            level.changeTaskList = drawn;
        }
        for (var t = 0; t < level.levelTasks.Length; t++)
        {
            var taskElement = levelElement.Element(_taskKey + Number(t));
            if (taskElement is null) continue;
            var task = level.levelTasks[t];
            if (Integer(taskElement.Attribute(_currentProgressKey)?.Value) is { } progress) task.currentScoreTask = progress;
            if (FlagOf(taskElement, _moneyCheckTaskKey) is { } got) task.isRewardGot = got;
        }
    }

    private static XElement? Parse(string text, string key)
    {
        try
        {
            return XElement.Parse(text);
        }
        catch (XmlException e)
        {
            Log.Warning("The stored \"" + key + "\" text is not readable and is left aside: " + e.Message);
            return null;
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "1" : "0";

    private static bool? FlagOf(XElement element, string attribute) =>
        element.Attribute(attribute)?.Value is { } text ? text == "1" : null;

    private static int? Integer(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;
}
