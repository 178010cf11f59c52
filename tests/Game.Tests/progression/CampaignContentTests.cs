/*
 * Holds the campaign's content to the rules that play relies on. The tests load GlobalData and
 * GlobalSkins through a GameTestHost with registered content and compare them with CampaignMaps,
 * whose entries, the casts, state how many props of a kind, group or colour a map offers at least.
 * Task goals are checked against those minimums by CheckKind and against fixed ranges by
 * CheckGoal, while the themed map test generates layouts to show that the minimums hold. The theme
 * test needs no host, as it reads static fields by reflection.
 */
using System.Reflection;
using GameSkins;
using GameTasks.ObjectTypes;
using GameTasks.Refactored;
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Content;

namespace Sinkhole.Game.Tests.Progression;

/// <summary>Checks the shipped map list and skins catalogue against what the game's flows need of them.</summary>
public sealed class CampaignContentTests
{
    /// <summary>
    /// A level's mode must be in this list, so a mode left out of it fails the level check.
    /// </summary>
    private static readonly GameModes[] playable =
        [GameModes.Classic, GameModes.DeathMatch, GameModes.BattleRoyale, GameModes.Elimination, GameModes.Solo, GameModes.Unlimited, GameModes.PvP];

    /// <summary>
    /// The position here is the map's index, Farm being 0 and Necro 13. The names are upper-cased
    /// before they are compared with sceneLocalizeName, so Town has to match TOWN.
    /// </summary>
    private static readonly Locations[] order =
    [
        Locations.Farm, Locations.Town, Locations.Military, Locations.House, Locations.Forest, Locations.City, Locations.Candy,
        Locations.Park, Locations.Paris, Locations.Western, Locations.Winter, Locations.Castle, Locations.Goblins, Locations.Necro,
    ];

    [Fact]
    public void One_map_per_playable_location_in_the_order_the_first_start_reads_them()
    {
        using var game = new GameTestHost(registerContent: true);
        var data = Resources.Load<GlobalGameData>("GlobalData")!;

        Assert.Equal(order.Select(l => l.ToString().ToUpperInvariant()), data.maps.Select(m => m.sceneLocalizeName));
        Assert.Equal(Enumerable.Range(0, 14), data.displayOrder);
        Assert.Null(data.reference);
        Assert.False(data.reopenLast);
        // Collects the indices of the open maps, so this fails both when map 0 is closed and when
        // a second map is open.
        Assert.Equal([0], Enumerable.Range(0, 14).Where(m => data.maps[m].isOpen));
        Assert.Equal(14, data.maps.Select(m => m.sceneId).Distinct().Count());
        Assert.All(data.maps, m =>
        {
            Assert.InRange(m.sceneId, 5, 255);
            Assert.InRange(m.mapReward, 1, 65_535);
            Assert.InRange(m.rewardLevelId, 0, 9);
            Assert.False(m.isRewardComplate);
            Assert.True(m.GetLocationCost(true) > 0);
        });
    }

    [Fact]
    public void Every_map_has_ten_levels_of_eight_tasks_in_a_playable_mode()
    {
        using var game = new GameTestHost(registerContent: true);
        var data = Resources.Load<GlobalGameData>("GlobalData")!;

        Assert.All(data.maps, map =>
        {
            Assert.Equal(10, map.levels.Length);
            Assert.All(map.levels, level =>
            {
                Assert.Equal(8, level.levelTasks.Length);
                // These are indices into levelTasks: a fresh level has picked tasks 0, 1 and 2 of
                // its eight, and its list of changed tasks is empty.
                Assert.Equal([0, 1, 2], level.playerLevelId);
                Assert.Empty(level.changeTaskList);
                Assert.Contains(level.gameModes, playable);
            });
        });
    }

    [Fact]
    public void Every_task_counts_what_its_map_has_and_sets_a_goal_it_can_reach()
    {
        using var game = new GameTestHost(registerContent: true);
        var data = Resources.Load<GlobalGameData>("GlobalData")!;
        var skins = Resources.Load<SkinsDataBase>("GlobalSkins")!;

        for (var m = 0; m < data.maps.Count; m++)
        {
            // The cast is found by index alone, so CampaignMaps.Maps and data.maps must stay in
            // the same order.
            var cast = CampaignMaps.Maps[m];
            foreach (var level in data.maps[m].levels)
            foreach (var old in level.levelTasks)
            {
                // The goal, kind and booster are read from the converted task, but the reward and
                // saved progress from the old one, so the conversion is exercised too.
                var task = new TaskData(old);
                var where = $"{cast.location} {level.gameModes} {task.taskType}";
                Assert.True(task.toFinishScoreTask >= 1, where);
                Assert.InRange(old.moneyReward, 1, 65_535);
                Assert.Equal((0, false), (old.currentScoreTask, old.isRewardGot));
                Assert.True(Enum.IsDefined(task.taskType), where);
                Assert.True(Enum.IsDefined(task.unavailableBooster), where);
                CheckKind(task, cast, where);
                CheckGoal(task, where);
                // The suffix of the enum name decides: AbsorbAll_InTheTime_UseSkin must point at a
                // skin of type Buy, whereas a task without the suffix must leave skinDataId at 0.
                var needsSkin = task.taskType.ToString().EndsWith("_UseSkin", StringComparison.Ordinal);
                if (needsSkin) Assert.Equal(SkinType.Buy, skins.data[task.skinDataId].skinType);
                else Assert.Equal(0, task.skinDataId);
            }
        }
    }

    [Fact]
    public void Every_map_has_its_location_asset_and_the_rules_of_every_mode_its_levels_play()
    {
        using var game = new GameTestHost(registerContent: true);
        var data = Resources.Load<GlobalGameData>("GlobalData")!;

        for (var m = 0; m < data.maps.Count; m++)
        {
            var map = data.maps[m];
            var location = CampaignMaps.Maps[m].location;
            var controller = map.gameController;
            Assert.NotNull(controller);
            Assert.Equal(location, controller.location);
            // The path stored on the asset has to lead back to the asset itself, since loading it
            // must return the same instance.
            Assert.Equal("LocationControllers/" + location, controller.path);
            Assert.Same(controller, Resources.Load<GameController>(controller.path));
            Assert.Equal(CampaignMaps.SceneIdOf(location), map.sceneId);
            // For example, a Classic level of Farm needs Modes/Farm/Classic.
            Assert.All(map.levels, level => Assert.NotNull(Resources.Load<ModeContainer>("Modes/" + location + "/" + level.gameModes)));
        }
    }

    [Theory]
    [MemberData(nameof(ThemedMaps.Maps), MemberType = typeof(ThemedMaps))]
    public void A_map_whose_theme_exists_offers_what_its_tasks_count(Locations location)
    {
        using var game = new GameTestHost(registerContent: true);
        var theme = ThemedMaps.Theme(location);
        var cast = CampaignMaps.Maps.Single(c => c.location == location);
        var limits = Resources.Load<GameController>("LocationControllers/" + cast.location)!.levelsLimits;
        // The layout of a map depends on its seed; the cast's counts must hold for any of them.
        for (var seed = 0; seed < 5; seed++)
        {
            // Props that are not edible are dropped before counting, so they cannot make up a
            // cast's minimum.
            var props = new MapLayoutGenerator(theme, limits, seed).Generate().props.Where(p => p.edible).ToArray();
            foreach (var (name, atLeast) in cast.kinds)
                Assert.True(props.Count(p => p.baseType == name) >= atLeast, $"{theme.name} seed {seed}: {name}");
            foreach (var (name, atLeast) in cast.groups)
                Assert.True(props.Count(p => p.group == name) >= atLeast, $"{theme.name} seed {seed}: {name}");
            foreach (var (name, atLeast) in cast.colors)
                Assert.True(props.Count(p => p.color == name) >= atLeast, $"{theme.name} seed {seed}: {name}");
        }
    }

    [Fact]
    public void Every_theme_is_the_theme_of_its_own_map_of_the_campaign()
    {
        foreach (var theme in Themes())
        {
            // Single throws when the list has no entry, or two, of this theme's name; the next
            // line then demands the very same object, not an equal copy.
            var (location, listed, _) = MapThemes.All.Single(m => m.theme.name == theme.name);
            Assert.Same(theme, listed);
            Assert.Equal(location.ToString(), theme.name);
            Assert.Contains(CampaignMaps.Maps, m => m.location == location);
        }
        Assert.Equal(ThemedMaps.All, MapThemes.All.Select(m => m.location));
    }

    [Fact]
    public void The_skins_catalogue_has_the_default_the_achievement_skins_and_the_event_skin()
    {
        using var game = new GameTestHost(registerContent: true);
        var skins = Resources.Load<SkinsDataBase>("GlobalSkins")!;

        Assert.True(skins.data.Count >= 12);
        Assert.Equal(("Black", SkinType.Opened), (skins.data[0].name, skins.data[0].skinType));
        Assert.Equal(("Frost", SkinType.Location), (skins.data[11].name, skins.data[11].skinType));
        // Map indices end at 13, so 14 or more lies past the last map; the other Location skins
        // must stay within 1 to 13.
        Assert.True(skins.data[11].openLocationOrderId >= 14);
        Assert.Equal(skins.data.Count, skins.data.Select(s => s.name).Distinct().Count());
        Assert.All(skins.data, skin =>
        {
            Assert.True(skin.levelCount >= 2);
            Assert.Equal(skin.levelCount, skin.levelData.Length);
            Assert.All(skin.levelData, level => Assert.NotNull(level.prefab));
            if (skin.skinType == SkinType.Location && skin.name != "Frost") Assert.InRange(skin.openLocationOrderId, 1, 13);
            if (skin.skinType == SkinType.Buy) Assert.True(skin.skinCost > 0);
        });
        Assert.Same(skins, Resources.Load<SkinsDataBase>("GlobalSkins"));
    }

    [Fact]
    public void A_skin_model_is_a_rim_in_the_skins_colour()
    {
        using var game = new GameTestHost(registerContent: true);
        var skins = Resources.Load<SkinsDataBase>("GlobalSkins")!;

        var model = EngineObject.Instantiate(skins.data[8].levelData[2].prefab!, null);

        var renderer = model.GetComponent<MeshRenderer>()!;
        Assert.True(renderer.IsVisible);
        Assert.Contains(Color.FromHex("#3C7DDC"), renderer.mesh!.colors);
        // Distance of each vertex from the model's vertical axis, with height ignored. The
        // smallest is about 0.5 and the largest below 0.75, so no vertex lies in the middle and
        // the shape is a ring.
        var radii = renderer.mesh.vertices.Select(v => MathF.Sqrt(v.X * v.X + v.Z * v.Z)).ToArray();
        Assert.InRange(radii.Min(), 0.49f, 0.51f);
        Assert.True(radii.Max() < 0.75f);
    }

    /// <summary>
    /// Finds the themes by reflection: public static fields whose declared type is exactly
    /// LocationTheme, in the assembly that holds ContentRegistry. A new theme field is picked up
    /// without a change here; a property or a non-public field is not seen.
    /// </summary>
    private static IEnumerable<LocationTheme> Themes() =>
        typeof(ContentRegistry).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f.FieldType == typeof(LocationTheme))
            .Select(f => (LocationTheme)f.GetValue(null)!);

    /// <summary>An object task names exactly one of kind, family or colour, and one its map has; others name none.</summary>
    private static void CheckKind(TaskData task, MapCast cast, string where)
    {
        var kind = task.typeObject;
        var named = new[] { kind.baseType != BaseTypeEnum.NULL, kind.baseColor != ObjectColor.NULL, kind.baseGroup != ObjectGroup.NULL };
        if (task.taskType != TaskType.AbsorbObjects)
        {
            Assert.DoesNotContain(true, named);
            return;
        }
        Assert.Single(named, true);
        // Exactly one flag is set by now, so the order of these tests does not matter, and the
        // list and the name come from the same criterion.
        var (list, name) = kind.baseType != BaseTypeEnum.NULL ? (cast.kinds, kind.baseType.ToString())
            : kind.baseGroup != ObjectGroup.NULL ? (cast.groups, kind.baseGroup.ToString())
            : (cast.colors, kind.baseColor.ToString());
        // Fails if the cast does not list the name or lists it twice. With an atLeast of 30, a
        // goal of 30 passes and 31 does not; the layout test checks that maps with a theme really
        // hold that many.
        var entry = list.Single(e => e.name == name);
        Assert.True(task.toFinishScoreTask <= entry.atLeast, $"{where}: {task.toFinishScoreTask} {name} of {entry.atLeast}");
    }

    private static void CheckGoal(TaskData task, string where)
    {
        var goal = task.toFinishScoreTask;
        switch (task.taskType)
        {
            case TaskType.MaximumHoleLevel or TaskType.MaximumHoleLevel_WithoutAbsorbingEnemies or TaskType.MaximumHoleLevel_WithoutBoosters:
                Assert.Equal(8, goal);
                break;
            case TaskType.LocationPercent or TaskType.LocationPercent_WithoutBoosters or TaskType.LocationPercent_WithoutBooster
                or TaskType.LocationPercent_UseSkin:
                Assert.InRange(goal, 1, 99);
                break;
            case TaskType.CompleteOnRating:
                Assert.InRange(goal, 1, 5);
                break;
            case TaskType.AbsorbAll_InTheTime or TaskType.AbsorbAll_InTheTime_WithoutBoosters
                or TaskType.AbsorbAll_InTheTime_WithoutBooster or TaskType.AbsorbAll_InTheTime_UseSkin:
                Assert.InRange(goal, 60, 600);
                break;
            case TaskType.AbsorbEnemies:
                Assert.InRange(goal, 1, 10);
                break;
            // CheckKind has already held this goal against the cast's count, so there is nothing
            // more to check.
            case TaskType.AbsorbObjects:
                break;
            // A task type without a range of its own is either done or not, so 1 is the only goal
            // allowed.
            default:
                Assert.True(goal == 1, where);
                break;
        }
    }
}
