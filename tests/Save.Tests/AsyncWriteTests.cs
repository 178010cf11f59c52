using Corvalt.EncryptedSavesData;

namespace Sinkhole.Save.Tests;

/// <summary>
/// Checks that PlayerFilesAsync does its writes and deletes in the background and that PlayerFiles
/// reads the results. Tests either await WhenIdle before reading, or install a ManualScheduler,
/// which holds the work until RunAll and so makes the moment before it visible. Failures in the
/// background show up only in Logged, which is why tests look there.
/// </summary>
public class AsyncWriteTests : SaveTestBase
{
    [Fact]
    public async Task A_background_write_is_read_back_through_the_kind_keyed_api()
    {
        PlayerFilesAsync.InitAsyncPath();
        // This value is above the int maximum of 2,147,483,647, so it would not survive being
        // stored as a signed int.
        PlayerFilesAsync.SetKey("coins", 4_000_000_000u);
        PlayerFilesAsync.SetKeyArray("levels", new short[] { 3, -3 });
        PlayerFilesAsync.SetKey("name", "Sinkhole");

        await PlayerFilesAsync.WhenIdle();

        Assert.Equal(4_000_000_000u, PlayerFiles.GetUInt("coins"));
        Assert.Equal([3, -3], PlayerFiles.GetShortArray("levels")!);
        Assert.Equal("Sinkhole", PlayerFiles.GetString("name"));
    }

    [Fact]
    public void Calls_return_before_the_work_is_done()
    {
        PlayerFiles.SetKey("a", 1);
        var scheduler = new ManualScheduler();
        PlayerFilesAsync.scheduler = scheduler;

        PlayerFilesAsync.SetKey("b", 2);
        PlayerFilesAsync.DeleteAll();

        // Both jobs are queued and neither has run: the old key is still there and the new one is
        // not.
        Assert.Equal(2, scheduler.Count);
        Assert.True(PlayerFiles.HasKey("a", DataTypes.Int));
        Assert.False(PlayerFiles.HasKey("b", DataTypes.Int));

        scheduler.RunAll();

        // The jobs run in the order of the calls, so b is written first and then deleted along
        // with a.
        Assert.False(PlayerFiles.HasKey("a", DataTypes.Int));
        Assert.False(PlayerFiles.HasKey("b", DataTypes.Int));
    }

    [Fact]
    public async Task Concurrent_writes_to_different_keys_all_land()
    {
        const int count = 600;
        Parallel.For(0, count, i =>
        {
            var key = i.ToString();
            // The remainder picks one of six kinds, giving 100 keys to each, and the value is
            // derived from i so that the reading loop can work it out again.
            switch (i % 6)
            {
                case 0: PlayerFilesAsync.SetKey(key, i); break;
                case 1: PlayerFilesAsync.SetKey(key, (uint)i); break;
                case 2: PlayerFilesAsync.SetKey(key, $"value {i}"); break;
                case 3: PlayerFilesAsync.SetKey(key, i % 4 == 3); break;
                case 4: PlayerFilesAsync.SetKeyArray(key, new[] { i, -i }); break;
                default: PlayerFilesAsync.SetKey(key, (char)('A' + i % 26)); break;
            }
        });

        await PlayerFilesAsync.WhenIdle();

        for (var i = 0; i < count; i++)
        {
            var key = i.ToString();
            switch (i % 6)
            {
                case 0: Assert.Equal(i, PlayerFiles.GetInt(key, -1)); break;
                case 1: Assert.Equal((uint)i, PlayerFiles.GetUInt(key, 0)); break;
                case 2: Assert.Equal($"value {i}", PlayerFiles.GetString(key)); break;
                // The default is the opposite of the expected value, so a missing entry cannot
                // pass as a correct one.
                case 3: Assert.Equal(i % 4 == 3, PlayerFiles.GetBool(key, i % 4 != 3)); break;
                case 4: Assert.Equal([i, -i], PlayerFiles.GetIntArray(key)!); break;
                default: Assert.Equal((char)('A' + i % 26), PlayerFiles.GetChar(key)); break;
            }
        }
        // Writes that failed would not have thrown here, so the log is checked as well.
        Assert.Empty(Logged);
    }

    [Fact]
    public async Task Racing_writes_to_one_key_leave_one_of_the_values_and_reads_never_see_a_broken_file()
    {
        // A valid value is stored first, so reads made before any background write has landed find
        // 0 and not the default of -1.
        PlayerFiles.SetKey("same", 0);
        var seen = new List<int>();

        for (var i = 0; i < 200; i++)
        {
            PlayerFilesAsync.SetKey("same", 1);
            PlayerFilesAsync.SetKey("same", 2);
            seen.Add(PlayerFiles.GetInt("same", -1));
        }
        await PlayerFilesAsync.WhenIdle();

        // No order is promised between the racing writes, so either value may be the last, but the
        // starting 0 must be gone.
        Assert.Contains(PlayerFiles.GetInt("same", -1), (int[])[1, 2]);
        // Writes replace the file whole; only Windows may refuse a read while a replace is under way.
        int[] allowed = OperatingSystem.IsWindows() ? [-1, 0, 1, 2] : [0, 1, 2];
        Assert.All(seen, value => Assert.Contains(value, allowed));
    }

    [Fact]
    public async Task The_callers_array_may_change_after_the_call()
    {
        var scheduler = new ManualScheduler();
        PlayerFilesAsync.scheduler = scheduler;
        int[] levels = [1, 2, 3];

        PlayerFilesAsync.SetKeyArray("levels", levels);
        // The array is changed while the job is still waiting. Reading back 1 proves that the
        // elements were copied during the call and not when the job ran.
        levels[0] = 99;
        scheduler.RunAll();
        await PlayerFilesAsync.WhenIdle();

        Assert.Equal([1, 2, 3], PlayerFiles.GetIntArray("levels")!);
    }

    [Fact]
    public async Task A_failing_worker_is_logged_and_the_caller_hears_nothing()
    {
        // Null data makes both jobs fail, yet neither the calls nor WhenIdle throw; the two log
        // lines are the only sign.
        PlayerFilesAsync.SetKeyArray("nothing", (int[])null!);
        PlayerFilesAsync.SetKey("nothing", (string)null!);
        await PlayerFilesAsync.WhenIdle();

        Assert.Equal(2, Logged.Count(line => line.StartsWith("Background save failed")));
        Assert.False(PlayerFiles.HasKey("nothing", DataTypes.IntArray));
    }

    [Fact]
    public async Task A_background_delete_removes_the_kinds_file()
    {
        PlayerFiles.SetKey("a", 1);
        // The same key is held separately for each kind, so deleting the int must leave the uint
        // in place.
        PlayerFiles.SetKey("a", 1u);

        PlayerFilesAsync.DeleteKey("a", DataTypes.Int);
        await PlayerFilesAsync.WhenIdle();

        Assert.False(PlayerFiles.HasKey("a", DataTypes.Int));
        Assert.True(PlayerFiles.HasKey("a", DataTypes.Uint));
    }
}
