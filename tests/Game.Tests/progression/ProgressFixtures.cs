/*
 * Builds the test data for the progress tests in both record forms. Task, Level, Map and Maps make
 * current records with values computed from their indices, so a mixed-up or lost field shows in a
 * comparison. OldMap and RegisterOldBase make the older form and register it as the resource that
 * MapsDataBase converts at start-up. Describe turns current maps into text, which lets two
 * separately built trees be compared by value.
 */
using GameTasks.ObjectTypes;
using GameTasks.Refactored;

namespace Sinkhole.Game.Tests.Progression;

/// <summary>Small hand-made maps, levels and tasks, and deep comparison of record trees.</summary>
internal static class ProgressFixtures
{
    /// <summary>
    /// Progress is taken as given and may exceed the goal. Task(5, 5) is finished and Task(4, 5) is
    /// one step short.
    /// </summary>
    public static TaskData Task(ushort progress, ushort goal, ushort reward = 100) => new()
    {
        taskType = TaskType.AbsorbObjects,
        typeObject = new ObjectType(BaseTypeEnum.cows, ObjectColor.NULL, ObjectGroup.animals),
        moneyReward = reward,
        currentScoreTask = progress,
        toFinishScoreTask = goal,
    };

    /// <summary>A level of <paramref name="tasks"/> pool tasks whose values differ by map, level and position.</summary>
    public static LevelData Level(int mapId, int levelId, int tasks = 8, bool open = false)
    {
        var pool = new TaskData[tasks];
        for (var t = 0; t < tasks; t++)
        {
            // Progress is at most 4 and the goal at least 5, so no task made here is finished and
            // a new level has 0 stars. Map 1, level 2, position 3 gives a reward of 401, progress
            // 16 % 5 = 1 and goal 8. Tests quote such numbers, so changing a formula breaks them.
            pool[t] = new TaskData
            {
                taskType = (TaskType)((mapId + levelId + t) % 28),
                typeObject = new ObjectType((byte)(1 + t % 49), (byte)(levelId % 10), (byte)(mapId % 8)),
                unavailableBooster = (Boosters)(t % 8),
                moneyReward = (ushort)(100 * (t + 1) + mapId),
                currentScoreTask = (ushort)((mapId * 7 + levelId * 3 + t) % 5),
                toFinishScoreTask = (ushort)(5 + t),
                skinDataId = (byte)(t % 3),
                isRewardGot = (mapId + levelId + t) % 4 == 0,
            };
        }
        // Odd levels carry the drawn list 4, 6, which fits a pool of at least 7 tasks. Even levels
        // start with nothing drawn.
        return new LevelData(pool, open, (GameModes)(levelId % 6), [0, 1, 2], levelId % 2 == 0 ? [] : [4, 6]);
    }

    /// <summary>A map with differing field values; odd maps are closed, to exercise both load paths.</summary>
    public static MapData Map(int mapId, int levels = 3, int tasks = 8)
    {
        // sceneOldIndex runs against the position, 20 for map 0 and 19 for map 1, so a stored
        // index can be told from one assigned on load. Above map 20 the cast would wrap to 255.
        var map = new MapData
        {
            sceneLocalizeName = "MAP" + mapId,
            isOpen = mapId % 2 == 0,
            isOpenSkin = mapId % 3 == 0,
            isRewardComplete = mapId % 4 == 1,
            sceneOldIndex = (byte)(20 - mapId),
            sceneId = (byte)(5 + mapId),
            rewardLevelId = (byte)(levels - 1),
            openedSkin = (byte)mapId,
            mapReward = (ushort)(1000 + mapId),
        };
        var array = new LevelData[levels];
        // At most level 0 is open, and only in an open map. Tests that need other levels open set
        // the flag themselves.
        for (var l = 0; l < levels; l++) array[l] = Level(mapId, l, tasks, open: l == 0 && map.isOpen);
        map.SetLevels(array);
        return map;
    }

    public static MapData[] Maps(int count, int levels = 3, int tasks = 8) =>
        Enumerable.Range(0, count).Select(m => Map(m, levels, tasks)).ToArray();

    /// <summary>Every stored field of two record trees, as text, so a failing comparison shows where they part.</summary>
    public static string Describe(IEnumerable<MapData> maps)
    {
        // A stored field that is not printed here can be lost in saving without a test noticing,
        // so a new record field belongs in this text too.
        var text = new System.Text.StringBuilder();
        var m = 0;
        foreach (var map in maps)
        {
            // Maps are numbered by their place in the sequence and not by a field of their own, so
            // a changed order shows as differing lines.
            text.Append($"map {m++}: {map.sceneLocalizeName} open={map.isOpen} skin={map.isOpenSkin} reward={map.isRewardComplete} " +
                        $"old={map.sceneOldIndex} scene={map.sceneId} rl={map.rewardLevelId} os={map.openedSkin} mr={map.mapReward} " +
                        $"gc={map.gameController?.path ?? "-"} levels={map.levelsCount}\n");
            for (var l = 0; l < map.levelsCount; l++)
            {
                var level = map.GetLevel(l);
                text.Append($"  level {l}: open={level.isOpen} mode={level.gameModes} slots=[{string.Join(",", level.playerLevelId)}] " +
                            $"drawn=[{string.Join(",", level.changeTaskList)}] tasks={level.tasks.Length}\n");
                for (var t = 0; t < level.tasks.Length; t++)
                {
                    var task = level.tasks[t];
                    text.Append($"    task {t}: {task.taskType} {task.typeObject.baseType}/{task.typeObject.baseColor}/{task.typeObject.baseGroup} " +
                                $"u={task.typeObject.uniqueObject} b={task.unavailableBooster} $={task.moneyReward} {task.currentScoreTask}/{task.toFinishScoreTask} " +
                                $"skin={task.skinDataId} got={task.isRewardGot}\n");
                }
            }
        }
        return text.ToString();
    }

    /// <summary>An editor map list of <paramref name="count"/> older maps named MAP0.., registered as "GlobalData".</summary>
    public static GlobalGameData RegisterOldBase(int count, int levels = 3, int tasks = 8)
    {
        // Must be registered before the first use of MapsDataBase, which reads it once to build
        // its maps. The object is returned so that a test can still change names or flags until
        // then.
        var data = new GlobalGameData { path = MapsDataLoader._OLD_BASE_PATH, version = 1, displayOrder = Enumerable.Range(0, count).ToArray() };
        for (var m = 0; m < count; m++) data.maps.Add(OldMap(m, levels, tasks));
        Sinkhole.Engine.Resources.Register(MapsDataLoader._OLD_BASE_PATH, data);
        return data;
    }

    public static GameTasks.MapData OldMap(int mapId, int levels = 3, int tasks = 8)
    {
        // Only map 0 starts open, and its levels are closed. Reward 1000 and task rewards 100,
        // 200, 300 give a map with one level a worth of 1600, the figure the order tests calculate
        // with.
        var map = new GameTasks.MapData
        {
            sceneLocalizeName = "MAP" + mapId,
            isOpen = mapId == 0,
            sceneId = 5 + mapId,
            rewardLevelId = levels - 1,
            mapReward = 1000,
            levels = new GameTasks.LevelData[levels],
        };
        for (var l = 0; l < levels; l++)
        {
            map.levels[l] = new GameTasks.LevelData
            {
                isOpen = false,
                gameModes = GameModes.Solo,
                playerLevelId = [0, 1, 2],
                levelTasks = Enumerable.Range(0, tasks).Select(t => new GameTasks.TaskData
                {
                    taskType = t % 28, moneyReward = 100 * (t + 1), toFinishScoreTask = 10 + t,
                    typeObject = new ObjectType(BaseTypeEnum.cows, ObjectColor.NULL, ObjectGroup.NULL),
                }).ToArray(),
            };
        }
        return map;
    }
}
