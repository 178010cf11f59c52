using GameTasks.ObjectTypes;
using GameTasks.Refactored;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// Builds the editor's map list "GlobalData" from <see cref="CampaignMaps"/>: ten levels per map, each with a
/// mode and a pool of eight tasks (three for the player's slots, five replacements) fitted to that mode.
/// </summary>
/// <remarks>
/// Goals grow with the level and, more slowly, with the map. Slot tasks ask for what the mode itself is about;
/// tasks that forbid a booster or need a bought skin only appear as replacements, so no level's first three
/// tasks depend on a purchase.
/// </remarks>
public static class CampaignBuilder
{
    public const string Path = MapsDataLoader._OLD_BASE_PATH;

    public const int Version = 1;

    /// <summary>
    /// The mode of each level: a race first, then the player alone, then the others in turn; level 5 is the boss
    /// fight, which the task tracker treats as a map's final level.
    /// </summary>
    public static readonly GameModes[] LevelModes =
    [
        GameModes.Classic, GameModes.Solo, GameModes.DeathMatch, GameModes.Unlimited, GameModes.BattleRoyale,
        GameModes.PvP, GameModes.Elimination, GameModes.Classic, GameModes.Solo, GameModes.BattleRoyale,
    ];

    /// <summary>The boosters a "without booster" task may forbid, in turn.</summary>
    private static readonly Boosters[] forbidden =
    [
        Boosters.Speed, Boosters.Magneto, Boosters.Freeze, Boosters.Killer, Boosters.Vampire, Boosters.Immortal,
        Boosters.RewardUp, Boosters.Autoplay,
    ];

    public static GlobalGameData Build()
    {
        var data = new GlobalGameData
        {
            path = Path,
            version = Version,
            displayOrder = Enumerable.Range(0, CampaignMaps.Maps.Length).ToArray(),
            reopenLast = false,
        };
        for (var m = 0; m < CampaignMaps.Maps.Length; m++) data.maps.Add(BuildMap(m, CampaignMaps.Maps[m]));
        return data;
    }

    private static GameTasks.MapData BuildMap(int mapIndex, MapCast cast)
    {
        var levels = new GameTasks.LevelData[CampaignMaps.LevelsPerMap];
        for (var l = 0; l < levels.Length; l++) levels[l] = BuildLevel(mapIndex, l, cast);
        levels[0].isOpen = mapIndex == 0;
        return new GameTasks.MapData
        {
            isOpen = mapIndex == 0,
            sceneLocalizeName = cast.location.ToString().ToUpperInvariant(),
            sceneId = CampaignMaps.FirstMapScene + mapIndex,
            rewardLevelId = CampaignMaps.LevelsPerMap - 1,
            mapReward = 1500 + 500 * mapIndex,
            levels = levels,
            gameController = Resources.Load<GameController>("LocationControllers/" + cast.location),
        };
    }

    private static GameTasks.LevelData BuildLevel(int mapIndex, int levelIndex, MapCast cast)
    {
        var mode = LevelModes[levelIndex];
        var pool = new PoolBuilder(mapIndex, levelIndex, cast);
        GameTasks.TaskData[] tasks = mode switch
        {
            GameModes.Classic =>
            [
                pool.Objects(0), pool.Rating(), pool.HoleLevel(TaskType.MaximumHoleLevel),
                pool.Plain(TaskType.FirstPlace), pool.Objects(1), pool.Plain(TaskType.WithoutBoosters),
                pool.Booster(TaskType.FirstPlace_WithoutBooster), pool.Skin(TaskType.FirstPlace_UseSkin, 1),
            ],
            GameModes.DeathMatch =>
            [
                pool.Kills(), pool.Rating(), pool.Objects(2),
                pool.Plain(TaskType.FirstPlace), pool.HoleLevel(TaskType.MaximumHoleLevel),
                pool.Plain(TaskType.YouCannotBeAbsorbed), pool.Booster(TaskType.WithoutBooster),
                pool.Plain(TaskType.FirstPlace_WithoutBoosters),
            ],
            GameModes.BattleRoyale =>
            [
                pool.Rating(), pool.Kills(), pool.Plain(TaskType.OneVsOneWinOnPoints),
                pool.Plain(TaskType.FirstPlace), pool.Plain(TaskType.YouCannotBeAbsorbed),
                pool.HoleLevel(TaskType.MaximumHoleLevel_WithoutAbsorbingEnemies),
                pool.Booster(TaskType.FirstPlace_WithoutBooster), pool.Objects(0),
            ],
            GameModes.Elimination =>
            [
                pool.Rating(), pool.Plain(TaskType.YouCannotBeAbsorbed), pool.Objects(1),
                pool.Plain(TaskType.FirstPlace), pool.HoleLevel(TaskType.MaximumHoleLevel),
                pool.HoleLevel(TaskType.MaximumHoleLevel_WithoutBoosters),
                pool.Plain(TaskType.FirstPlace_WithoutBoosters), pool.Booster(TaskType.WithoutBooster),
            ],
            GameModes.Solo =>
            [
                pool.Percent(TaskType.LocationPercent, 0), pool.Objects(2), pool.Objects(0),
                pool.Percent(TaskType.LocationPercent_WithoutBoosters, -10),
                pool.Booster(pool.Percent(TaskType.LocationPercent_WithoutBooster, 0)),
                pool.Skin(pool.Percent(TaskType.LocationPercent_UseSkin, -10), 2),
                pool.HoleLevel(TaskType.MaximumHoleLevel_WithoutBoosters), pool.Objects(1),
            ],
            GameModes.Unlimited =>
            [
                pool.Time(TaskType.AbsorbAll_InTheTime, 0), pool.Percent(TaskType.LocationPercent, 10), pool.Objects(1),
                pool.Plain(TaskType.AbsorbAll_WithoutBoosters), pool.Booster(TaskType.AbsorbAll_WithoutBooster),
                pool.Skin(TaskType.AbsorbAll_UseSkin, 3), pool.Time(TaskType.AbsorbAll_InTheTime_WithoutBoosters, 30),
                pool.Booster(pool.Time(TaskType.AbsorbAll_InTheTime_WithoutBooster, 30)),
            ],
            _ =>
            [
                pool.Plain(TaskType.WinningOnPoints), pool.Plain(TaskType.AbsorbBoss), pool.Objects(2),
                pool.HoleLevel(TaskType.MaximumHoleLevel), pool.Plain(TaskType.WithoutBoosters),
                pool.Skin(pool.Time(TaskType.AbsorbAll_InTheTime_UseSkin, 40), 4),
                pool.Skin(TaskType.FirstPlace_UseSkin, 5), pool.Booster(TaskType.WithoutBooster),
            ],
        };
        return new GameTasks.LevelData
        {
            gameModes = mode,
            levelTasks = tasks,
            playerLevelId = [0, 1, 2],
            changeTaskList = new List<int>(),
        };
    }

    /// <summary>Makes the tasks of one level, with goals and rewards for its place in the campaign.</summary>
    private sealed class PoolBuilder(int mapIndex, int levelIndex, MapCast cast)
    {
        /// <summary>Skins bought for coins, which skin tasks ask the player to wear.</summary>
        private static readonly int[] buyableSkins = [1, 2, 4, 7, 9];

        private int made;

        /// <summary>Objects of one kind (<paramref name="attribute"/> 0), family (1) or colour (2) of the map.</summary>
        public GameTasks.TaskData Objects(int attribute)
        {
            var turn = mapIndex + levelIndex;
            var list = attribute switch { 0 => cast.kinds, 1 => cast.groups, _ => cast.colors };
            var (name, atLeast) = list[turn % list.Length];
            var type = attribute switch
            {
                0 => new ObjectType(Parse<BaseTypeEnum>(name), ObjectColor.NULL, ObjectGroup.NULL),
                1 => new ObjectType(BaseTypeEnum.NULL, ObjectColor.NULL, Parse<ObjectGroup>(name)),
                _ => new ObjectType(BaseTypeEnum.NULL, Parse<ObjectColor>(name), ObjectGroup.NULL),
            };
            // A single kind is rarer than a family or a colour, so it asks for fewer; never more than the map has.
            var goal = attribute == 0 ? 3 + levelIndex : 8 + 2 * levelIndex;
            return Task(TaskType.AbsorbObjects, Math.Min(goal, atLeast), type);
        }

        /// <summary>Finish in this place or better: top three early on, top two later.</summary>
        public GameTasks.TaskData Rating() => Task(TaskType.CompleteOnRating, levelIndex < 5 ? 3 : 2);

        /// <summary>Rivals to eat, counted across matches.</summary>
        public GameTasks.TaskData Kills() => Task(TaskType.AbsorbEnemies, 2 + levelIndex / 2 + mapIndex / 5);

        /// <summary>Reach the eighth hole level: progress is written as the level number plus one.</summary>
        public GameTasks.TaskData HoleLevel(TaskType type) => Task(type, 8);

        /// <summary>A share of the map in percent, shifted by <paramref name="shift"/>.</summary>
        public GameTasks.TaskData Percent(TaskType type, int shift) =>
            Task(type, Math.Clamp(40 + 5 * levelIndex + shift, 20, 95));

        /// <summary>Eat everything within this many seconds, <paramref name="extra"/> more for the harder variants.</summary>
        public GameTasks.TaskData Time(TaskType type, int extra) => Task(type, 180 - 6 * levelIndex + extra);

        /// <summary>A task judged once, at the end of the match.</summary>
        public GameTasks.TaskData Plain(TaskType type) => Task(type, 1);

        public GameTasks.TaskData Booster(TaskType type) => Booster(Task(type, 1));

        public GameTasks.TaskData Booster(GameTasks.TaskData task)
        {
            task.unavailableBooster = forbidden[(mapIndex + levelIndex) % forbidden.Length];
            return task;
        }

        public GameTasks.TaskData Skin(TaskType type, int turn) => Skin(Task(type, 1), turn);

        public GameTasks.TaskData Skin(GameTasks.TaskData task, int turn)
        {
            task.skinDataId = buyableSkins[(mapIndex + levelIndex + turn) % buyableSkins.Length];
            return task;
        }

        private GameTasks.TaskData Task(TaskType type, int goal, ObjectType? kind = null)
        {
            // Replacements pay a little more than slot tasks, and every reward is a multiple of 5 coins.
            var reward = (150 + 40 * levelIndex + 60 * mapIndex + (made >= 3 ? 50 : 0)) / 5 * 5;
            made++;
            return new GameTasks.TaskData
            {
                taskType = (int)type,
                moneyReward = reward,
                currentScoreTask = 0,
                toFinishScoreTask = goal,
                typeObject = kind ?? new ObjectType(),
            };
        }

        private static T Parse<T>(string name) where T : struct, Enum => Enum.Parse<T>(name);
    }
}
