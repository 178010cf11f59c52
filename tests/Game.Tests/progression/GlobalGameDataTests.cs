/*
 * Checks how GlobalGameData saves, loads and carries over progress in its older form, two XML
 * texts in PlayerPrefs: DataMaps for the player's position, maps and tasks, and OpenedLevelListXML
 * for the open levels. Each test starts a ProgressRun without registered content and builds a
 * small asset with RegisterOldBase, then changes it or the preferences before calling the method
 * under test. The stored TaskDataBaseVersion and the asset's version matter to LoadData, so tests
 * set them before loading. The local Describe turns an asset into text, so whole states can be
 * compared at once.
 */
using System.Xml.Linq;
using Pelmar.UI.Energy;
using Pelmar.UI.Energy.Prefs;
using Pelmar.UI.Energy.Scriptables;
using Sinkhole.Engine;
using static Sinkhole.Game.Tests.Progression.ProgressFixtures;

namespace Sinkhole.Game.Tests.Progression;

public sealed class GlobalGameDataTests
{
    [Fact]
    public void A_new_player_gets_the_older_texts_written_after_the_energy_switch_settled()
    {
        using var run = new ProgressRun(registerContent: false);
        var data = RegisterOldBase(3);
        data.version = 4;
        // An older player (one with "DataMaps") would get the remote old-player flag, false until fetched.
        Resources.Register(GameEnergy.SettingsResource, () => new EnergySettingsContainer { _enableOnNewUsers = true });

        data.LoadData(false);

        // The default of -1 tells a switch that was never written from one that was written as 0.
        Assert.Equal(1, PlayerPrefs.GetInt(EnergyPrefs._IS_ENABLE_ENERGY, -1));
        Assert.True(PlayerPrefs.HasKey("DataMaps"));
        Assert.True(PlayerPrefs.HasKey("OpenedLevelListXML"));
        Assert.Equal(4, PlayerPrefs.GetInt("TaskDataBaseVersion"));
        Assert.Equal(1, PlayerPrefs.GetInt("FirstGameStart"));
        Assert.Equal(1, data.globalPlayerPosition);
    }

    [Fact]
    public void The_progress_text_has_the_older_layout_exactly()
    {
        using var run = new ProgressRun(registerContent: false);
        // With only two tasks, the third pick has to repeat one, hence playerLevelId ending in 1,
        // 1 below.
        var data = RegisterOldBase(1, levels: 1, tasks: 2);
        data.globalPlayerPosition = 3;
        data.maps[0].levels[0].changeTaskList = [5, 3];
        data.maps[0].levels[0].levelTasks[1].currentScoreTask = 7;
        data.maps[0].levels[0].levelTasks[1].isRewardGot = true;
        data.maps[0].levels[0].playerLevelId = [0, 1, 1];

        data.SaveData();

        // In the text, change_counter_ gives the number of change_task_N attributes that follow,
        // here 2 for the list 5, 3. Line endings are normalised first, so the comparison does not
        // depend on the platform's newline.
        Assert.Equal(
            "<root>\n  <player_position>3</player_position>\n  <map_0 map_money=\"0\" open_map=\"1\">\n" +
            "    <level0 task_id_0=\"0\" task_id_1=\"1\" task_id_2=\"1\" change_counter_=\"2\" change_task_0=\"5\" change_task_1=\"3\">\n" +
            "      <base_task_0 progress=\"0\" money=\"0\" />\n      <base_task_1 progress=\"7\" money=\"1\" />\n" +
            "    </level0>\n  </map_0>\n</root>",
            PlayerPrefs.GetString("DataMaps").ReplaceLineEndings("\n"));
        Assert.Equal("<root>\n  <map_0>\n    <level0 open_map=\"1\" />\n  </map_0>\n</root>",
            PlayerPrefs.GetString("OpenedLevelListXML").ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Each_map_element_follows_its_own_player_position()
    {
        using var run = new ProgressRun(registerContent: false);
        var data = RegisterOldBase(3);

        data.SaveData();

        var names = XElement.Parse(PlayerPrefs.GetString("DataMaps")).Elements().Select(e => e.Name.LocalName);
        // The position is written again before each map, so a reader must expect the same element
        // several times under the root.
        Assert.Equal(["player_position", "map_0", "player_position", "map_1", "player_position", "map_2"], names);
    }

    [Fact]
    public void Saved_progress_reads_back_into_a_fresh_asset()
    {
        using var run = new ProgressRun(registerContent: false);
        var data = RegisterOldBase(3);
        data.maps[1].isOpen = true;
        data.maps[2].isRewardComplate = true;
        var level = data.maps[1].levels[2];
        level.isOpen = true;
        level.playerLevelId = [4, 1, 6];
        level.changeTaskList = [4, 6];
        level.levelTasks[6].currentScoreTask = 9;
        level.levelTasks[6].isRewardGot = true;
        data.globalPlayerPosition = 12;
        data.SaveData();
        PlayerPrefs.SetInt("TaskDataBaseVersion", 1);
        // Taken before the second RegisterOldBase call, which supplies an asset without these
        // changes; what matches afterwards must have come from the saved texts.
        var expected = Describe(data);

        var fresh = RegisterOldBase(3);
        fresh.LoadData(false);

        Assert.Equal(expected, Describe(fresh));
        Assert.Equal(12, fresh.globalPlayerPosition);
    }

    [Fact]
    public void An_older_players_hand_written_text_fills_only_what_it_names()
    {
        using var run = new ProgressRun(registerContent: false);
        // Level 0 of map 1 names tasks 3 and 5 only, and the progress of task 5 is not a number,
        // so that task has to stay at 0. Level 1 and the whole of map 2 are missing on purpose.
        PlayerPrefs.SetString("DataMaps", """
            <root>
              <player_position>7</player_position>
              <map_1 map_money="1" open_map="1">
                <level0 task_id_0="3" task_id_1="1" task_id_2="2" change_counter_="0">
                  <base_task_3 progress="4" money="1" />
                  <base_task_5 progress="x" />
                </level0>
                <level2 task_id_0="0" task_id_1="5" task_id_2="2" change_counter_="1" change_task_0="5" />
              </map_1>
              <player_position>7</player_position>
            </root>
            """);
        PlayerPrefs.SetString("OpenedLevelListXML", "<root><map_0><level0 open_map=\"1\"/></map_0><map_1><level0 open_map=\"1\"/><level1 open_map=\"0\"/></map_1></root>");
        PlayerPrefs.SetInt("TaskDataBaseVersion", 1);
        var data = RegisterOldBase(3);
        var untouched = Describe(data.maps[2]);
        // Put there so that change_counter_="0" has something to clear: a level named in the text
        // gets its list replaced, not added to.
        data.maps[1].levels[0].changeTaskList = [3];

        data.LoadData(false);

        Assert.Equal(7, data.globalPlayerPosition);
        var map = data.maps[1];
        Assert.True(map.isOpen && map.isRewardComplate);
        Assert.Equal([3, 1, 2], map.levels[0].playerLevelId);
        Assert.Empty(map.levels[0].changeTaskList);
        Assert.Equal((4, true), (map.levels[0].levelTasks[3].currentScoreTask, map.levels[0].levelTasks[3].isRewardGot));
        Assert.Equal(0, map.levels[0].levelTasks[5].currentScoreTask);
        Assert.Equal([5], map.levels[2].changeTaskList);
        Assert.Equal([true, false, false], map.levels.Select(l => l.isOpen));
        // DataMaps has no map_0, so this open level comes from OpenedLevelListXML: the two texts
        // are applied independently.
        Assert.Equal([true, false, false], data.maps[0].levels.Select(l => l.isOpen));
        Assert.Equal(untouched, Describe(data.maps[2]));
    }

    [Fact]
    public void An_unreadable_text_leaves_the_asset_as_it_is()
    {
        using var run = new ProgressRun(registerContent: false);
        // The elements are never closed, so parsing fails as a whole, and even the open_map="1"
        // that can be read must have no effect.
        PlayerPrefs.SetString("DataMaps", "<root><map_0 open_map=\"1\">");
        PlayerPrefs.SetInt("TaskDataBaseVersion", 1);
        var data = RegisterOldBase(2);
        var before = Describe(data);

        data.LoadData(false);

        Assert.Equal(before, Describe(data));
    }

    [Fact]
    public void Progress_of_a_previous_task_base_is_carried_over_to_the_new_targets()
    {
        using var run = new ProgressRun(registerContent: false);
        // Plays the earlier task base. It saves its own progress and is later handed to the new
        // asset as reference, because the texts hold progress but no targets, and scaling needs
        // both the old target and the new one.
        var previous = new GlobalGameData { version = 3 };
        previous.maps.Add(OldMap(0, levels: 1));
        var old = previous.maps[0].levels[0].levelTasks;
        (old[0].currentScoreTask, old[0].toFinishScoreTask) = (6, 12);
        (old[1].currentScoreTask, old[1].toFinishScoreTask) = (12, 12);
        (old[2].currentScoreTask, old[2].toFinishScoreTask, old[2].isRewardGot) = (3, 12, true);
        (old[3].currentScoreTask, old[3].toFinishScoreTask) = (130, 100);
        previous.maps[0].levels[0].changeTaskList = [4];
        previous.maps[0].isOpen = true;
        previous.SaveData();
        PlayerPrefs.SetInt("TaskDataBaseVersion", 3);

        var data = RegisterOldBase(2, levels: 2);
        data.version = 4;
        data.reference = previous;
        var tasks = data.maps[0].levels[0].levelTasks;
        // With new targets of 20, 6 of 12 becomes 6 * 20 / 12 = 10, 12 of 12 becomes 20, and 130
        // of 100 is capped at 20.
        foreach (var task in tasks) task.toFinishScoreTask = 20;
        // Task 2 had its reward taken. Scaling its 3 of 12 would give 5, but the result stays at
        // this 11, so a rewarded task keeps the new asset's score.
        tasks[2].currentScoreTask = 11;

        data.LoadData(false);

        Assert.Equal([10, 20, 11, 20], tasks.Take(4).Select(t => t.currentScoreTask));
        Assert.True(tasks[2].isRewardGot);
        Assert.Equal([4], data.maps[0].levels[0].changeTaskList);
        Assert.Equal(4, PlayerPrefs.GetInt("TaskDataBaseVersion"));
        Assert.Contains("progress=\"10\"", PlayerPrefs.GetString("DataMaps"));
    }

    /// <summary>
    /// A number counts only once an underscore closes it: 2_0 sets slot 0 to 2 and leaves the
    /// others, giving 2, 1, 2, while 2_0_ sets slot 1 as well. In 7_1_ the 7 is no index among
    /// three maps, so slot 0 keeps its value, yet the 1 still goes to slot 1.
    /// </summary>
    [Theory]
    [InlineData("2_0", new[] { 2, 1, 2 })]
    [InlineData("2_0_", new[] { 2, 0, 2 })]
    [InlineData("7_1_", new[] { 0, 1, 2 })]
    [InlineData("", new[] { 0, 1, 2 })]
    public void The_older_order_reader_ignores_a_last_token_without_underscore(string text, int[] order)
    {
        using var run = new ProgressRun(registerContent: false) { remoteOrder = text };
        var data = RegisterOldBase(3);
        data.displayOrder = [0, 1, 2];

        data.GetRemoteLocationsOrder();

        Assert.Equal(order, data.displayOrder);
    }

    [Fact]
    public void Levels_open_one_after_another_while_the_one_before_has_two_stars()
    {
        using var run = new ProgressRun(registerContent: false);
        var data = RegisterOldBase(2, levels: 4);
        var levels = data.maps[0].levels;
        Finish(levels[0], 2);
        Finish(levels[1], 1);
        Finish(levels[2], 3);
        Finish(data.maps[1].levels[0], 3);

        data.CreateOpenLevelsSave();

        // Only the level directly before counts: level 2 stays closed because level 1 has one
        // star, yet level 3 opens because level 2 has three, although level 2 itself is closed.
        Assert.Equal([true, true, false, true], levels.Select(l => l.isOpen));
        Assert.All(data.maps[1].levels, l => Assert.False(l.isOpen));
    }

    [Fact]
    public void A_first_start_opens_the_bought_locations_and_the_first_of_the_order()
    {
        // The closing underscore makes 9 the first entry of the display order, so map 9 takes the
        // place of map 0 as the one a new player starts with.
        using var run = new ProgressRun(registerContent: false) { remoteOrder = "9_" };
        var data = RegisterOldBase(14);
        // Closed by hand so that an open map 0 in the result could only come from
        // CheckPreviousSave.
        data.maps[0].isOpen = false;
        PlayerPrefs.SetInt("Military", 1);
        // Only a value of 1 marks a location as bought: Military, map 2, opens, while Necro with
        // its 2 leaves map 13 closed.
        PlayerPrefs.SetInt("Necro", 2);

        data.CheckPreviousSave();

        Assert.Equal([2, 9], Enumerable.Range(0, 14).Where(m => data.maps[m].isOpen));
        Assert.True(data.maps[9].levels[0].isOpen);
        Assert.False(data.maps[0].isOpen);
    }

    /// <summary>
    /// Completes the tasks in the first slots, going through playerLevelId, since a slot holds a
    /// task's index and not the task. The count must not exceed the length of playerLevelId, and
    /// each finished slot is worth one star.
    /// </summary>
    private static void Finish(GameTasks.LevelData level, int slots)
    {
        for (var s = 0; s < slots; s++)
        {
            var task = level.levelTasks[level.playerLevelId[s]];
            task.currentScoreTask = task.toFinishScoreTask;
        }
    }

    /// <summary>
    /// Leaves out globalPlayerPosition, so a test that cares about the position has to assert it
    /// separately.
    /// </summary>
    private static string Describe(GlobalGameData data) => string.Join("\n", data.maps.Select(Describe));

    /// <summary>
    /// A task with 7 of 20 and its reward taken reads 7/20$. The targets are part of the text, so a
    /// changed target shows up as a difference as well.
    /// </summary>
    private static string Describe(GameTasks.MapData map) =>
        $"{map.sceneLocalizeName} {map.isOpen} {map.isRewardComplate}: " + string.Join(" | ", map.levels.Select(l =>
            $"{l.isOpen} [{string.Join(",", l.playerLevelId)}] [{string.Join(",", l.changeTaskList)}] " +
            string.Join(" ", l.levelTasks.Select(t => $"{t.currentScoreTask}/{t.toFinishScoreTask}{(t.isRewardGot ? "$" : "")}"))));
}
