/*
 * Checks the file tree in which MapsDataLoader keeps maps, levels and tasks, and what a read gives
 * back when files are missing or damaged. Most tests build fixture maps, save them in full, change
 * something on disk and read the tree again, on the calling thread or on worker tasks. Whole trees
 * are compared as the text made by ProgressFixtures.Describe. The helpers at the end list a
 * folder's files and corrupt one of them.
 */
using Corvalt.EncryptedSavesData;
using GameTasks.Refactored;
using static Sinkhole.Game.Tests.Progression.ProgressFixtures;

namespace Sinkhole.Game.Tests.Progression;

public sealed class MapsDataLoaderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_save_loads_back_equal(bool isAsync)
    {
        using var run = new ProgressRun(registerContent: false);
        var maps = Maps(6, levels: 4);
        MapsDataLoader.Save(maps, true, true);

        Assert.Equal(Describe(maps), Describe(MapsDataLoader.ReadMaps(isAsync)));
    }

    [Fact]
    public void Loads_on_worker_tasks_match_the_main_thread_load_every_time()
    {
        using var run = new ProgressRun(registerContent: false);
        MapsDataLoader.Save(Maps(12, levels: 10), true, true);
        var expected = Describe(MapsDataLoader.ReadMaps(false));

        // Repeated because a race between workers would spoil only some of the loads. The tree
        // holds 12 x 10 x 8 = 960 tasks.
        for (var round = 0; round < 50; round++) Assert.Equal(expected, Describe(MapsDataLoader.ReadMaps(true)));
    }

    [Fact]
    public void A_full_save_lays_out_folders_and_keys_as_the_tree_has_them()
    {
        using var run = new ProgressRun(registerContent: false);
        MapsDataLoader.Save(Maps(4, levels: 13, tasks: 8), true, true);

        // Folders are named 00_ for a map, 01_ for a level and 02_ for a task, each followed by an
        // index from 0 without padding. So 4 maps end at 00_3 and 13 levels at 01_12. Stored saves
        // depend on these names and keys.
        Assert.Equal(["00"], KeysIn(run, "Data"));
        Assert.Equal(["00", "02", "03", "04", "05", "06", "07", "08", "09", "10"], KeysIn(run, "Data/00_3"));
        Assert.Equal(["00", "03", "12", "13", "14"], KeysIn(run, "Data/00_3/01_12"));
        Assert.Equal(["15", "16", "17", "18", "19", "20", "21", "22", "23", "24"], KeysIn(run, "Data/00_3/01_12/02_7"));
        Assert.False(Directory.Exists(Path.Combine(run.SaveRoot, "Data", "00_4")));
        Assert.False(Directory.Exists(Path.Combine(run.SaveRoot, "Data", "00_3", "01_13")));
    }

    [Fact]
    public void A_count_written_as_an_int_reads_as_its_low_byte()
    {
        using var run = new ProgressRun(registerContent: false);
        var maps = Maps(1, levels: 1, tasks: 44);
        MapsDataLoader.Save(maps, true, true);
        // Replaces the stored count with a four-byte value. 300 is 256 + 44, so its low byte
        // matches the 44 tasks saved.
        PlayerDataFiles.SetKey(MapsDataLoader.GetPath(0, 0), MapsDataLoader._COUNT, 300);

        Assert.Equal(44, MapsDataLoader.ReadMaps(false)[0].GetLevel(0).tasks.Length);
    }

    [Fact]
    public void Saving_a_changed_task_stores_only_its_progress_and_reward_flag()
    {
        using var run = new ProgressRun(registerContent: false);
        var maps = Maps(1);
        MapsDataLoader.Save(maps, true, true);
        // SaveChangedTask receives only indices and takes the record from MapsDataBase, so the
        // maps must be set there first.
        MapsDataBase.SetMaps(maps);
        var task = maps[0].GetLevel(1).tasks[5];
        task.currentScoreTask = 4;
        task.isRewardGot = true;
        task.moneyReward = 9999;

        MapsDataLoader.SaveChangedTask(0, 1, 5);

        var loaded = MapsDataLoader.ReadMaps(false)[0].GetLevel(1).tasks[5];
        // The task was saved with progress (3 + 5) % 5 = 3, no reward taken and 100 x 6 = 600
        // coins. Progress and flag show the new values, while the 9999 set in memory did not reach
        // the disk.
        Assert.Equal((4, true, 600), (loaded.currentScoreTask, loaded.isRewardGot, loaded.moneyReward));
    }

    [Fact]
    public void A_damaged_level_flag_reads_as_closed_and_leaves_the_other_levels_alone()
    {
        using var run = new ProgressRun(registerContent: false);
        var maps = Maps(2, levels: 3);
        foreach (var level in Enumerable.Range(0, 3).Select(maps[1].GetLevel)) level.isOpen = true;
        MapsDataLoader.Save(maps, true, true);
        // Key 03 in a level folder is its open flag. The three levels were saved open, so the one
        // false below comes from this damage.
        Damage(run, "Data/00_1/01_1/03");

        var loaded = MapsDataLoader.ReadMaps(true)[1];

        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(l => loaded.GetLevel(l).isOpen));
    }

    [Fact]
    public void A_task_is_read_afresh_so_a_missing_file_gives_its_default()
    {
        using var run = new ProgressRun(registerContent: false);
        MapsDataLoader.Save(Maps(1), true, true);
        File.Delete(Path.Combine(run.SaveRoot, "Data", "00_0", "01_0", "02_1", MapsDataLoader._MONEY_REWARD));
        File.Delete(Path.Combine(run.SaveRoot, "Data", "00_0", "01_0", "02_6", MapsDataLoader._IS_REWARD_GOT));

        var level = MapsDataLoader.ReadMaps(true)[0].GetLevel(0);

        // Task 1 was saved with 200 coins, so 0 is the default of a new record. Task 6 still reads
        // its 700, since each file is read on its own.
        Assert.Equal(0, level.tasks[1].moneyReward);
        Assert.False(level.tasks[6].isRewardGot);
        Assert.Equal(700, level.tasks[6].moneyReward);
    }

    [Theory]
    [InlineData("Data/00")]
    [InlineData("Data/00_1/00")]
    [InlineData("Data/00_1/01_2/00")]
    public void A_damaged_count_is_taken_from_the_folders_on_disk(string countFile)
    {
        using var run = new ProgressRun(registerContent: false);
        var maps = Maps(3, levels: 4);
        MapsDataLoader.Save(maps, true, true);
        // The three cases hit the map count, the level count of map 1 and the task count of its
        // level 2. Each must be recovered by counting folders, or the trees below would differ in
        // length.
        Damage(run, countFile);

        Assert.True(MapsDataLoader.HasSave());
        Assert.Equal(Describe(maps), Describe(MapsDataLoader.ReadMaps(true)));
    }

    [Theory]
    [InlineData(MapsDataLoader._PLAYER_LEVEL_ID)]
    [InlineData(MapsDataLoader._CHANGE_TASK_LIST)]
    public void A_damaged_slot_or_drawn_list_reads_as_a_new_level_has_it(string key)
    {
        using var run = new ProgressRun(registerContent: false);
        var maps = Maps(1, levels: 2);
        maps[0].GetLevel(1).playerLevelId = [5, 6, 7];
        MapsDataLoader.Save(maps, true, true);
        Damage(run, "Data/00_0/01_1/" + key);

        var level = MapsDataLoader.ReadMaps(true)[0].GetLevel(1);

        // Level 1 was saved with slots 5, 6, 7 and the drawn list 4, 6, so neither expected value
        // could come from the saved data.
        if (key == MapsDataLoader._PLAYER_LEVEL_ID) Assert.Equal(new byte[] { 0, 1, 2 }, level.playerLevelId);
        else Assert.Empty(level.changeTaskList);
        Assert.InRange(level.StarsCount(), 0, 3);
        Assert.All(level.tasks, Assert.NotNull);
    }

    [Fact]
    public void Slots_pointing_outside_the_pool_are_kept_inside_it()
    {
        using var run = new ProgressRun(registerContent: false);
        var maps = Maps(1, levels: 1, tasks: 4);
        maps[0].GetLevel(0).playerLevelId = [3, 9, 200];
        MapsDataLoader.Save(maps, true, true);

        var level = MapsDataLoader.ReadMaps(true)[0].GetLevel(0);

        // With 4 tasks the valid positions are 0 to 3. Slot 0 keeps its 3, while 9 and 200 are
        // replaced by the index of their own slot, 1 and 2.
        Assert.Equal(new byte[] { 3, 1, 2 }, level.playerLevelId);
        Assert.All(level.tasks, Assert.NotNull);
    }

    internal static string[] KeysIn(ProgressRun run, string folder) =>
        Directory.GetFiles(Path.Combine(run.SaveRoot, folder)).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>Flips bytes in the middle of a stored file, so its check word no longer matches.</summary>
    internal static void Damage(ProgressRun run, string file)
    {
        // XOR with a non-zero value changes a byte whatever it held. In a file of one or two bytes
        // both lines hit the same byte, and 0x5A and 0xA5 together still change it. An empty file
        // would throw.
        var path = Path.Combine(run.SaveRoot, file);
        var bytes = File.ReadAllBytes(path);
        bytes[bytes.Length / 2] ^= 0x5A;
        bytes[^1] ^= 0xA5;
        File.WriteAllBytes(path, bytes);
    }
}
