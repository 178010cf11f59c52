/*
 * Runs the campaign's first start against real save files and checks the progress tree it leaves.
 * Each test opens a ProgressRun, prepares preferences or files, and calls
 * MapsDataBase.EnsureInitialized; Restart followed by a second call plays the next launch over the
 * same save. Results are compared as text from Describe, either with an undisturbed first start
 * from CleanFirstStart or with the state held in memory before the restart.
 */
using Corvalt.EncryptedSavesData;
using GameTasks.Refactored;
using Sinkhole.Engine;
using static Sinkhole.Game.Tests.Progression.ProgressFixtures;

namespace Sinkhole.Game.Tests.Progression;

/// <summary>The first start of the real campaign: the new player, the older player, and a first save cut short.</summary>
public sealed class FirstStartTests
{
    /// <summary>
    /// A type of its own, because Assert.Throws wants exactly this type: an ordinary failure while
    /// saving cannot pass for the simulated cut.
    /// </summary>
    private sealed class Killed : Exception;

    [Theory]
    [InlineData(1)]
    [InlineData(3000)]
    [InlineData(12_041)]
    public void A_first_save_cut_short_is_done_again_at_the_next_start(int filesBeforeTheEnd)
    {
        var expected = CleanFirstStart();
        using var run = new ProgressRun();
        var written = 0;
        MapsDataLoader.fileWritten = () =>
        {
            // Equality makes the hook throw once only: with 1, the first call throws and any later
            // call counts on from 2, so it could not stop the repeated save.
            if (++written == filesBeforeTheEnd) throw new Killed();
        };
        Assert.Throws<Killed>(MapsDataBase.EnsureInitialized);
        Assert.False(MapsDataLoader.HasSave());

        run.Restart();
        MapsDataBase.EnsureInitialized();

        Assert.Equal(expected, Describe(MapsDataLoader.ReadMaps(true)));
        Assert.Equal(14, PlayerDataFiles.GetByte("Data", "00"));
    }

    [Fact]
    public void A_new_player_gets_the_older_form_written_once()
    {
        using var run = new ProgressRun();
        MapsDataBase.EnsureInitialized();
        var first = PlayerPrefs.GetString("DataMaps");
        Assert.Contains("<map_13 ", first);
        // A marker in place of the real text: had the second start written the older form again,
        // the marker would be gone.
        PlayerPrefs.SetString("DataMaps", "<root />");

        run.Restart();
        MapsDataBase.EnsureInitialized();

        Assert.Equal("<root />", PlayerPrefs.GetString("DataMaps"));
        Assert.True(MapsDataBase.GetMap(0).isOpen);
    }

    [Fact]
    public void An_older_players_texts_become_the_same_progress_in_the_tree()
    {
        using var run = new ProgressRun();
        PlayerPrefs.SetInt("TaskDataBaseVersion", 1);
        PlayerPrefs.SetString("DataMaps", """
            <root>
              <player_position>14</player_position>
              <map_0 map_money="1" open_map="1">
                <level0 task_id_0="0" task_id_1="4" task_id_2="2" change_counter_="1" change_task_0="4">
                  <base_task_0 progress="7" money="1" />
                  <base_task_2 progress="1" money="0" />
                  <base_task_4 progress="1" money="0" />
                </level0>
                <level1 task_id_0="0" task_id_1="1" task_id_2="2" change_counter_="0">
                  <base_task_0 progress="20" money="0" />
                </level1>
              </map_0>
              <player_position>14</player_position>
              <map_3 map_money="0" open_map="1" />
            </root>
            """);
        // Open levels are kept in this second text, apart from the progress above; level2 of map_0
        // is not named and so has to stay closed.
        PlayerPrefs.SetString("OpenedLevelListXML",
            "<root><map_0><level0 open_map=\"1\"/><level1 open_map=\"1\"/></map_0><map_3><level0 open_map=\"1\"/></map_3></root>");

        MapsDataBase.EnsureInitialized();
        // Taken before the restart, so the comparison below shows that what was converted in
        // memory also reached the files.
        var inMemory = Describe(Enumerable.Range(0, MapsDataBase.mapsCount).Select(MapsDataBase.GetMap));
        run.Restart();

        var tree = MapsDataLoader.ReadMaps(true);
        Assert.Equal(inMemory, Describe(tree));
        var farm = tree[0];
        // On a map, open_map becomes isOpen and map_money becomes isRewardComplete; on a task,
        // money becomes isRewardGot.
        Assert.True(farm.isOpen && farm.isRewardComplete);
        var level0 = farm.GetLevel(0);
        Assert.Equal(new byte[] { 0, 4, 2 }, level0.playerLevelId);
        Assert.Equal(new byte[] { 4 }, level0.changeTaskList);
        Assert.Equal((7, true), (level0.tasks[0].currentScoreTask, level0.tasks[0].isRewardGot));
        Assert.Equal(1, level0.tasks[4].currentScoreTask);
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(l => farm.GetLevel(l).isOpen));
        Assert.Equal(20, farm.GetLevel(1).tasks[0].currentScoreTask);
        Assert.True(tree[3].isOpen && tree[3].GetLevel(0).isOpen);
        Assert.Equal([0, 3], Enumerable.Range(0, 14).Where(m => tree[m].isOpen));
        Assert.False(PlayerPrefs.HasKey("FirstGameStart"));
    }

    [Fact]
    public void A_damaged_map_is_mended_from_the_map_list_and_the_game_still_starts()
    {
        var expected = CleanFirstStart();
        using var run = new ProgressRun();
        MapsDataBase.EnsureInitialized();
        foreach (var file in new[] { "Data/00", "Data/00_3/00", "Data/00_3/02", "Data/00_3/07", "Data/00_3/11", "Data/00_4/01_2/13", "Data/01" })
            if (File.Exists(Path.Combine(run.SaveRoot, file))) MapsDataLoaderTests.Damage(run, file);
        // Directory.Delete throws if the folder is missing, so the first start must have created
        // it. This covers a lost folder as well as damaged files.
        Directory.Delete(Path.Combine(run.SaveRoot, "Data", "00_6"), recursive: true);

        run.Restart();
        MapsDataBase.EnsureInitialized();

        Assert.Equal(14, MapsDataBase.mapsCount);
        Assert.Equal(0, MapsDataBase.globalPlayerPosition);
        var mended = Describe(Enumerable.Range(0, 14).Select(MapsDataBase.GetMap));
        // No progress was made before the damage, so a map rebuilt from the map list has to equal
        // that of a clean first start.
        Assert.Equal(expected, mended);
    }

    [Fact]
    public void Opening_the_second_map_marks_its_location_by_its_asset_and_reports_it()
    {
        using var run = new ProgressRun();
        var achievements = new List<string>();
        // The hook must be in place before FinishLocation, which is what submits the achievement.
        LocationsAchievements.submitted = achievements.Add;
        MapsDataBase.EnsureInitialized();

        MapsDataBase.FinishLocation(0);

        // Two spellings are at work: the preference key is the location's name, Town, while IsOpen
        // is asked with the upper-case TOWN.
        Assert.Equal(1, PlayerPrefs.GetInt("Town"));
        Assert.True(MapsDataBase.IsOpen("TOWN"));
        Assert.Equal(["achievement_town"], achievements);
        Assert.True(MapsDataLoader.ReadMaps(false)[1].GetLevel(0).isOpen);
    }

    /// <summary>The tree a first start leaves when nothing interrupts it, from a run of its own (ended before the next begins).</summary>
    private static string CleanFirstStart()
    {
        using var clean = new ProgressRun();
        MapsDataBase.EnsureInitialized();
        // Describe makes a string before the run is disposed, so the result can be used after its
        // files are gone.
        return Describe(MapsDataLoader.ReadMaps(false));
    }
}
