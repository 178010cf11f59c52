/*
 * Tests the progress records on their own, without a save folder: stars, percentages, task
 * exchange, coin sums, conversion from the older records and the reward marker. The aliases bind
 * the short names to the current records, because both namespaces declare them, and older ones are
 * written as GameTasks.MapData and so on. Tests of the exchange replace the static
 * MapData.drawRange with a scripted draw and must put the real one back. Several tests pin the
 * narrowing of numbers to byte and ushort.
 */
using GameTasks;
using GameTasks.ObjectTypes;
using GameTasks.Refactored;
using Sinkhole.Engine;
using static Sinkhole.Game.Tests.Progression.ProgressFixtures;
using MapData = GameTasks.Refactored.MapData;
using LevelData = GameTasks.Refactored.LevelData;
using TaskData = GameTasks.Refactored.TaskData;

namespace Sinkhole.Game.Tests.Progression;

public sealed class ProgressRecordsTests
{
    // Pool positions 0..7 finished where the mask has a 1; slots point at the given positions.
    [Theory]
    [InlineData("11100000", new byte[] { 0, 1, 2 }, 3)]
    [InlineData("11000000", new byte[] { 0, 1, 2 }, 2)]
    [InlineData("00011111", new byte[] { 0, 1, 2 }, 0)]
    [InlineData("00000111", new byte[] { 5, 6, 2 }, 2)]
    [InlineData("10000000", new byte[] { 0, 0, 1 }, 2)]
    [InlineData("00000000", new byte[] { 0, 1, 2 }, 0)]
    public void Stars_count_only_finished_tasks_shown_in_slots(string finished, byte[] slots, int stars)
    {
        // A 1 becomes progress 5 of 5 and a 0 becomes 4 of 5. With slots 0, 0, 1 and only position
        // 0 finished the result is 2, as stars are counted per slot and a task shown twice counts
        // twice.
        var level = new LevelData(
            finished.Select(c => Task(c == '1' ? (ushort)5 : (ushort)4, 5)).ToArray(), true, GameModes.Classic, slots, []);

        Assert.Equal(stars, level.StarsCount());
    }

    [Theory]
    [InlineData(5, 20, 25f, 5)]
    [InlineData(25, 20, 100f, 20)]
    [InlineData(0, 20, 0f, 0)]
    [InlineData(0, 0, 100f, 0)]
    public void Progress_in_percent_clamps_the_record(int progress, int goal, float percent, int after)
    {
        var task = Task((ushort)progress, (ushort)goal);

        // Reading the percentage also changes the record: 25 of 20 is cut to 20 and stays so. A
        // goal of 0 gives 100 percent, where a plain division would fail to give a usable number.
        Assert.Equal(percent, task.GetProgressTask(), 3);
        Assert.Equal(after, task.currentScoreTask);
    }

    [Fact]
    public void Next_stage_stops_at_the_target_and_a_copy_is_apart_from_the_record()
    {
        var task = Task(4, 5);
        task.NextStage();
        task.NextStage();
        Assert.Equal(5, task.currentScoreTask);

        var copy = task.Clone();
        copy.currentScoreTask = 1;
        Assert.Equal(5, task.currentScoreTask);
        // The copy has its own numbers but shares the object kind, so a change inside that object
        // would show in both.
        Assert.Same(task.typeObject, copy.typeObject);
    }

    /// <summary>
    /// With 8 pool tasks the replacements are positions 3 to 7. Four of them drawn leaves 7, and
    /// five different ones leave nothing. The length of the list counts too: five entries of 4
    /// still allow an exchange, while the same list with a 3 added is refused.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 3, 4, 5, 6 }, true)]
    [InlineData(new byte[] { 3, 4, 5, 6, 7 }, false)]
    [InlineData(new byte[] { 4, 4, 4, 4, 4 }, true)]
    [InlineData(new byte[] { 4, 4, 4, 4, 4, 3 }, false)]
    public void An_exchange_is_offered_while_a_replacement_not_drawn_is_left_and_a_refused_one_draws_nothing(byte[] drawn, bool offered)
    {
        var map = new MapData();
        var level = Level(0, 0);
        level.changeTaskList = drawn;
        map.SetLevels([level]);
        var draws = 0;
        // Stands in for the random draw with the first position not yet in the list, which keeps
        // the number of draws at one. It also checks the range asked for, 3 up to but not
        // including 8.
        MapData.drawRange = (min, max) =>
        {
            Assert.Equal((3, 8), (min, max));
            draws++;
            for (var p = 3; p < 8; p++)
                if (Array.IndexOf(level.changeTaskList, (byte)p) < 0) return p;
            return 3;
        };
        try
        {
            Assert.Equal(offered, map.PossibilityChangeTask(0));
            // Called in the refused cases as well, where it must leave slot, list and draw count
            // untouched.
            map.ChangeTask(0, 1);

            // An array cannot grow, so an accepted exchange gives the level a new list, and drawn
            // still holds the entries from before it.
            Assert.Equal(offered ? drawn.Length + 1 : drawn.Length, level.changeTaskList.Length);
            Assert.Equal(offered ? 1 : 0, draws);
            if (offered) Assert.DoesNotContain(level.playerLevelId[1], drawn);
            else Assert.Equal(1, level.playerLevelId[1]);
        }
        finally
        {
            // The field is static, so a scripted draw left in place would reach later tests even
            // after a failed assertion here.
            MapData.drawRange = RandomSource.Range;
        }
    }

    [Fact]
    public void An_exchange_keeps_the_first_draw_not_yet_used()
    {
        var map = new MapData();
        var level = Level(0, 0);
        level.changeTaskList = [3, 5];
        map.SetLevels([level]);
        // 5 and 3 are already in the list and are drawn over. 6 is free and kept, which leaves the
        // 7 unused in the queue.
        var script = new Queue<int>([5, 3, 6, 7]);
        MapData.drawRange = (_, _) => script.Dequeue();
        try
        {
            map.ChangeTask(0, 0);
        }
        finally
        {
            MapData.drawRange = RandomSource.Range;
        }

        Assert.Equal(6, level.playerLevelId[0]);
        Assert.Equal(new byte[] { 3, 5, 6 }, level.changeTaskList);
        Assert.Single(script);
    }

    [Fact]
    public void The_coin_value_sums_the_first_pool_positions_whatever_the_slots_show()
    {
        var map = new MapData { mapReward = 1000 };
        var pool = Enumerable.Range(0, 8).Select(t => Task(0, 5, (ushort)(10 * (t + 1)))).ToArray();
        map.SetLevels([new LevelData(pool, true, GameModes.Solo, [5, 6, 7], [5, 6, 7])]);

        // True adds only pool positions 0 to 2, here 60, although the slots show the tasks worth
        // 60, 70 and 80. False adds the whole pool, 360.
        Assert.Equal(1000 + 10 + 20 + 30, map.GetLocationCost(true));
        Assert.Equal(1000 + (10 + 20 + 30 + 40 + 50 + 60 + 70 + 80), map.GetLocationCost(false));
    }

    [Fact]
    public void The_map_star_sum_wraps_like_a_byte()
    {
        var map = new MapData();
        var level = new LevelData([Task(1, 1), Task(1, 1), Task(1, 1)], true, GameModes.Solo, [0, 1, 2], []);
        // The same level object stands in 90 places with 3 stars each. The sum of 270 does not fit
        // a byte and comes back as 14.
        map.SetLevels(Enumerable.Repeat(level, 90).ToArray());

        Assert.Equal((byte)(270 % 256), map.GetCompleteTaskCount());
    }

    [Fact]
    public void Converting_older_records_narrows_numbers_and_shares_the_object_kind()
    {
        var kind = new ObjectType(BaseTypeEnum.pigs, ObjectColor.pink, ObjectGroup.animals);
        var oldTask = new GameTasks.TaskData
        {
            taskType = 300, moneyReward = 70_000, currentScoreTask = 65_537, toFinishScoreTask = 300, skinDataId = 300,
            isRewardGot = true, typeObject = kind, unavailableBooster = Boosters.Vampire,
        };
        var oldLevel = new GameTasks.LevelData
        {
            isOpen = true, gameModes = GameModes.PvP, levelTasks = [oldTask], playerLevelId = [0, 256, 300],
            changeTaskList = [3, 259],
        };
        var oldMap = new GameTasks.MapData
        {
            isOpen = true, sceneLocalizeName = "TOWN", sceneId = 300, rewardLevelId = 9, mapReward = 70_000,
            levels = [oldLevel], isOpenSkin = true, openedSkin = 257, isRewardComplate = true,
        };

        // Numbers too large for the new fields keep their low bits: 300 becomes 44 and 257 becomes
        // 1 in a byte, 70,000 becomes 4,464 and 65,537 becomes 1 in a ushort. The goal of 300 fits
        // its ushort and stays. The second argument becomes sceneOldIndex.
        var map = new MapData(oldMap, 7);

        Assert.Equal(("TOWN", true, true, true, (byte)7, (byte)44, (byte)9, (byte)1, (ushort)(70_000 - 65_536)),
            (map.sceneLocalizeName, map.isOpen, map.isOpenSkin, map.isRewardComplete, map.sceneOldIndex, map.sceneId,
                map.rewardLevelId, map.openedSkin, map.mapReward));
        var level = map.GetLevel(0);
        Assert.Equal((true, GameModes.PvP), (level.isOpen, level.gameModes));
        Assert.Equal(new byte[] { 0, 0, 44 }, level.playerLevelId);
        Assert.Equal(new byte[] { 3, 3 }, level.changeTaskList);
        var task = level.tasks[0];
        Assert.Equal(((TaskType)44, (ushort)(70_000 - 65_536), (ushort)1, (ushort)300, (byte)44, true, Boosters.Vampire),
            (task.taskType, task.moneyReward, task.currentScoreTask, task.toFinishScoreTask, task.skinDataId, task.isRewardGot,
                task.unavailableBooster));
        Assert.Same(kind, task.typeObject);
    }

    [Theory]
    [InlineData(3, SetRewardState.States.Disable, new[] { true, false, false })]
    [InlineData(3, SetRewardState.States.Claimed, new[] { false, false, true })]
    [InlineData(2, SetRewardState.States.Claimed, new[] { false, false })]
    [InlineData(2, SetRewardState.States.Active, new[] { false, true })]
    public void The_reward_marker_shows_at_most_the_state_asked_for(int objects, SetRewardState.States state, bool[] shown)
    {
        using var game = new GameTestHost();
        var marker = new GameObject("Marker").AddComponent<SetRewardState>();
        for (var i = 0; i < objects; i++) marker._stateObjects.Add(new GameObject("State" + i));
        // Starts with the objects showing, so the test also proves that SetState hides the others.
        marker._stateObjects.ForEach(o => o.SetActive(true));

        // The state picks an object by position: Disable 0, Active 1, Claimed 2. With two objects
        // Claimed has none to show, and both end up hidden.
        marker.SetState(state);

        Assert.Equal(shown, marker._stateObjects.Select(o => o.activeSelf).ToArray());
    }
}
