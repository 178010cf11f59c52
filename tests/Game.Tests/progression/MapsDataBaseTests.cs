/*
 * Exercises the static MapsDataBase from start-up to play: choosing between the stored tree and
 * the older map list, finishing tasks, opening and finishing locations, and counting. Each test
 * creates a ProgressRun, registers an older base and only then touches MapsDataBase, because the
 * first access or EnsureInitialized loads the maps from what is there. Results are checked in
 * three places: the records in memory, the files under the save root and the PlayerPrefs keys.
 * TreeFiles.WrittenBy narrows the file check to what one action wrote.
 */
using Corvalt.EncryptedSavesData;
using GameSkins;
using GameTasks.Refactored;
using Sinkhole.Engine;
using static Sinkhole.Game.Tests.Progression.ProgressFixtures;

namespace Sinkhole.Game.Tests.Progression;

public sealed class MapsDataBaseTests
{
    [Fact]
    public void Without_a_tree_the_older_form_is_converted_and_the_full_tree_written()
    {
        using var run = new ProgressRun(registerContent: false);
        RegisterOldBase(3);

        // Nothing initialized the maps before this line: reading the count is what starts the
        // conversion and the first save.
        Assert.Equal(3, MapsDataBase.mapsCount);

        Assert.True(MapsDataLoader.HasSave());
        Assert.True(PlayerPrefs.HasKey(GlobalGameData._prefsName));
        // Compares memory with a fresh read from disk, so a field converted but not saved would
        // show up here.
        Assert.Equal(Describe(Enumerable.Range(0, 3).Select(MapsDataBase.GetMap)), Describe(MapsDataLoader.ReadMaps(false)));
        Assert.True(MapsDataBase.GetMap(0).isOpen);
        Assert.Equal(0, MapsDataBase.globalPlayerPosition);
    }

    [Fact]
    public void A_tree_as_long_as_the_map_list_is_loaded_as_stored()
    {
        using var run = new ProgressRun(registerContent: false);
        RegisterOldBase(3);
        var stored = Maps(3);
        MapsDataLoader.Save(stored, true, true);

        Assert.Equal(Describe(stored), Describe(Enumerable.Range(0, MapsDataBase.mapsCount).Select(MapsDataBase.GetMap)));
        // The conversion leaves this key behind, as the test above shows, so its absence means the
        // older list was not converted.
        Assert.False(PlayerPrefs.HasKey(GlobalGameData._prefsName));
    }

    [Fact]
    public void Maps_an_update_added_are_appended_opened_by_the_rule_and_saved_in_full()
    {
        using var run = new ProgressRun(registerContent: false);
        var data = RegisterOldBase(11);
        var stored = Maps(9);
        stored[8].isOpen = true;
        // Map 8, the last stored one, and its last level are open when the two new maps arrive.
        // That is enough to open map 9 with its level 0, while map 10 stays shut. No fixture task
        // is finished, so stars play no part.
        stored[8].GetLevel(2).isOpen = true;
        MapsDataLoader.Save(stored, true, true);
        var achievements = new List<string>();
        LocationsAchievements.submitted = achievements.Add;

        var written = TreeFiles.WrittenBy(run, MapsDataBase.EnsureInitialized);

        Assert.Equal(11, MapsDataBase.mapsCount);
        // Stored fixture maps carry 20 minus their position here, so 9 and 10 show that added maps
        // take their index in the older list.
        Assert.Equal(((byte)9, (byte)10), (MapsDataBase.GetMap(9).sceneOldIndex, MapsDataBase.GetMap(10).sceneOldIndex));
        Assert.Equal("MAP9", MapsDataBase.GetMap(9).sceneLocalizeName);
        Assert.True(MapsDataBase.GetMap(9).isOpen);
        Assert.True(MapsDataBase.GetMap(9).GetLevel(0).isOpen);
        Assert.False(MapsDataBase.GetMap(10).isOpen);
        Assert.Equal(Describe(stored.Take(8)), Describe(Enumerable.Range(0, 8).Select(MapsDataBase.GetMap)));
        Assert.Equal(11, PlayerDataFiles.GetByte("Data", "00"));
        Assert.Equal(Describe(Enumerable.Range(0, 11).Select(MapsDataBase.GetMap)), Describe(MapsDataLoader.ReadMaps(false)));
        Assert.Contains("Data/00_10/01_2/02_7/24", written);
        // A map that was already stored and did not change is not written again. The closing slash
        // keeps the prefix from matching folders such as 00_30.
        Assert.DoesNotContain(written, f => f.StartsWith("Data/00_3/", StringComparison.Ordinal));
        Assert.Equal(data.maps[10].levels.Length, MapsDataBase.GetMap(10).levelsCount);
    }

    [Fact]
    public void The_first_finish_of_a_slot_gives_one_star_on_top_of_the_records_and_logs_it()
    {
        using var run = new ProgressRun(registerContent: false);
        RegisterOldBase(2);
        MapsDataBase.EnsureInitialized();
        var level = MapsDataBase.GetMap(0).GetLevel(1);
        foreach (var l in new[] { 0, 2 })
        foreach (var position in MapsDataBase.GetMap(0).GetLevel(l).playerLevelId.Take(2))
            MapsDataBase.GetMap(0).GetLevel(l).tasks[position].FinishTask();
        Assert.Equal(4, MapsDataBase.GetCompleteTaskCount());
        var log = new List<string>();
        // Attached after the four tasks were finished on their records, so the list holds only
        // what MapsDataBase.FinishTask logs.
        Log.MessageLogged += (_, line) => log.Add(line);
        MapsDataBase.currentMap = 0;
        MapsDataBase.currentLevel = 1;

        MapsDataBase.FinishTask(1);
        // Stars had no value yet, so the count starts from the 4 tasks already finished in the
        // records and this finish makes it 5. The key 011 is map 0, level 1, slot 1.
        Assert.Equal(5, PlayerPrefs.GetInt("Stars"));
        Assert.Equal(1, PlayerPrefs.GetInt("Completed:011"));
        Assert.Equal(["STARS_CONTROL = " + level.tasks[1].taskType], log);

        // Puts the record back to unfinished while the Completed key stays. The second finish must
        // complete the record again but give no star and log nothing.
        level.tasks[1].currentScoreTask = 0;
        MapsDataBase.FinishTask(1);
        Assert.Equal(5, PlayerPrefs.GetInt("Stars"));
        Assert.Single(log);
        Assert.True(level.tasks[1].IsFinishedTask);
    }

    [Fact]
    public void Map_1_level_12_and_map_11_level_2_share_their_first_slot_key()
    {
        using var run = new ProgressRun(registerContent: false);
        RegisterOldBase(1);
        MapsDataBase.EnsureInitialized();
        MapsDataBase.SetMaps(Maps(12, levels: 13));
        PlayerPrefs.SetInt("Stars", 10);

        (MapsDataBase.currentMap, MapsDataBase.currentLevel) = (1, 12);
        // The key joins map, level and slot without a separator: 1, 12, 0 and 11, 2, 0 both become
        // 1120. The first finish raises Stars from 10 to 11, and the second finds the key and adds
        // nothing. Changing the key format would change which stored finishes are recognised.
        MapsDataBase.FinishTask(0);
        (MapsDataBase.currentMap, MapsDataBase.currentLevel) = (11, 2);
        MapsDataBase.FinishTask(0);

        Assert.Equal(11, PlayerPrefs.GetInt("Stars"));
        Assert.Equal(1, PlayerPrefs.GetInt("Completed:1120"));
    }

    [Fact]
    public void Opening_a_location_writes_only_its_flags_and_level_0_and_checks_achievements_once()
    {
        using var run = new ProgressRun(registerContent: false);
        var data = RegisterOldBase(3);
        data.maps[0].sceneLocalizeName = "TOWN";
        data.maps[2].sceneLocalizeName = "PARK";
        MapsDataBase.EnsureInitialized();
        var achievements = new List<string>();
        LocationsAchievements.submitted = achievements.Add;

        var written = TreeFiles.WrittenBy(run, () => MapsDataBase.OpenLocation(2));

        // Level 0 gets its open flag and its two lists stored, but not its count, its mode or its
        // tasks. An extra file here means opening has begun to save more than it changes.
        Assert.Equal(["Data/00_2/01_0/03", "Data/00_2/01_0/13", "Data/00_2/01_0/14", "Data/00_2/03", "Data/00_2/05"], written);
        Assert.Equal(1, PlayerPrefs.GetInt("Park"));
        // The check passes over the open maps in order, so the already open TOWN is submitted
        // along with PARK. A second pass would repeat both names.
        Assert.Equal(["achievement_town", "achievement_park"], achievements);
        Assert.True(MapsDataBase.IsOpen("PARK"));
        Assert.False(MapsDataBase.IsOpen("NOWHERE"));
    }

    [Fact]
    public void Opening_a_bought_location_opens_every_map_of_that_name_and_checks_achievements_once()
    {
        using var run = new ProgressRun(registerContent: false);
        var data = RegisterOldBase(3);
        data.maps[1].sceneLocalizeName = "CITY";
        data.maps[2].sceneLocalizeName = "CITY";
        MapsDataBase.EnsureInitialized();
        var achievements = new List<string>();
        LocationsAchievements.submitted = achievements.Add;

        MapsDataBase.OpenPurchasedLocation("CITY", true);

        Assert.True(MapsDataBase.GetMap(1).isOpen && MapsDataBase.GetMap(2).isOpen);
        // Both maps named CITY are open when the single check runs, giving two entries. A check
        // after each opening would give three.
        Assert.Equal(["achievement_city", "achievement_city"], achievements);
    }

    [Fact]
    public void Finishing_the_last_location_frees_its_skin_and_opens_nothing()
    {
        using var run = new ProgressRun(registerContent: false);
        RegisterOldBase(2);
        var skins = new SkinsDataBase { name = "GlobalSkins" };
        skins.data.Add(new BaseSkin { name = "Zero", skinType = SkinType.Opened, levelCount = 2 });
        skins.data.Add(new BaseSkin { name = "OfMap1", skinType = SkinType.Location, openLocationOrderId = 1, levelCount = 2 });
        Resources.Register("GlobalSkins", skins);
        MapsDataBase.EnsureInitialized();

        // Index 1 is the last of two maps, so there is no next map to open and no tree file to
        // write. The freed skin is kept in PlayerPrefs instead.
        var written = TreeFiles.WrittenBy(run, () => MapsDataBase.FinishLocation(1));

        Assert.Equal(SkinType.Buy, skins.data[1].skinType);
        Assert.Equal((int)SkinType.Buy, PlayerPrefs.GetInt("Opened1"));
        Assert.Empty(written);
        Assert.False(MapsDataBase.GetMap(1).isOpen);
    }

    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(true, 3, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 3, false)]
    public void A_map_is_finished_when_open_with_two_stars_on_its_last_level(bool open, int stars, bool finished)
    {
        using var run = new ProgressRun(registerContent: false);
        RegisterOldBase(1);
        MapsDataBase.EnsureInitialized();
        var map = MapsDataBase.GetMap(0);
        map.isOpen = open;
        var last = map.GetLevel(map.levelsCount - 1);
        // Finishes tasks through the slots, because a finished pool task that no slot shows earns
        // no star.
        for (var s = 0; s < stars; s++) last.tasks[last.playerLevelId[s]].FinishTask();
        // One finished task on level 0 in each case. With 1 star on the last level the map then
        // has 2 in total and must still count as unfinished.
        map.GetLevel(0).tasks[0].FinishTask();

        Assert.Equal(finished, MapsDataBase.MapIsFinish(0));
    }

    [Fact]
    public void The_player_position_is_stored_at_once_and_read_back_after_a_restart()
    {
        using var run = new ProgressRun(registerContent: false);
        RegisterOldBase(2);
        MapsDataBase.globalPlayerPosition = 27;
        // The position has its own file beside the map count, so it is stored without saving the
        // maps.
        Assert.Equal(27, PlayerDataFiles.GetUshort("Data", "01"));

        run.Restart();
        RegisterOldBase(2);

        Assert.Equal(27, MapsDataBase.globalPlayerPosition);
        Assert.Equal(2, MapsDataBase.mapsCount);
    }

    [Fact]
    public void Task_counts_take_the_first_maps_slots_times_the_maps()
    {
        using var run = new ProgressRun(registerContent: false);
        RegisterOldBase(4, levels: 10);

        // 10 levels with 3 slots give 30 for the first map, times 4 maps. The 8 pool tasks of a
        // level do not enter the sum.
        Assert.Equal(4 * 30, MapsDataBase.GetMaxTaskCount());
        Assert.Equal(0, MapsDataBase.GetCompleteTaskCount());
    }
}
