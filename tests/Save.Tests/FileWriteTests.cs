/*
 * Checks what a write, a delete or a start leaves on disk, mostly by comparing the whole tree
 * under the data folder. A write goes to a temporary file that then takes the place of the old
 * one, so a failure keeps the previous value. Tests set FileHandler.writeFault to break a write in
 * the middle, and the base class clears that static hook afterwards.
 */
using Corvalt.EncryptedSavesData;
using Corvalt.EncryptedSavesData.Internal;

namespace Sinkhole.Save.Tests;

public class FileWriteTests : SaveTestBase
{
    private const string Folder = "Data";

    [Fact]
    public void A_write_that_fails_half_way_keeps_the_old_value()
    {
        PlayerDataFiles.SetKey(Folder, "00", 300);
        FileHandler.writeFault = () => throw new IOException("disk full");

        // Must return normally: a failure in the middle of a write goes to the log, not to the
        // caller.
        PlayerDataFiles.SetKey(Folder, "00", 12345);

        Assert.Equal(300, PlayerDataFiles.GetInt(Folder, "00"));
        // Lists the exact tree, so a temporary file left by the failed write would show up here.
        Assert.Equal(["UserData", "UserData/Data", "UserData/Data/00"], Tree());
        Assert.Contains(Logged, line => line.Contains("Save write failed") && line.Contains("disk full"));
    }

    [Fact]
    public void A_first_write_that_fails_half_way_leaves_no_file()
    {
        FileHandler.writeFault = () => throw new IOException("disk full");

        PlayerDataFiles.SetKey(Folder, "00", 12345);

        Assert.False(PlayerDataFiles.HasKey(Folder, "00"));
    }

    [Fact]
    public void The_temporary_files_of_writes_cut_off_by_a_kill_are_removed_at_the_next_start()
    {
        PlayerDataFiles.SetKey(Folder, "00", 300);
        PlayerDataFiles.SetKey("Data/00_1", "07", 5);
        var folder = Path.Combine(Root, Folder);
        // Mimics a leftover: the key, a dot, 32 hex digits and ".tmp". Cleaning goes by this whole
        // pattern, which is why notes.tmp below survives.
        File.WriteAllBytes(Path.Combine(folder, "00." + Guid.NewGuid().ToString("N") + ".tmp"), [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(folder, "00_1", "07." + Guid.NewGuid().ToString("N") + ".tmp"), [4]);
        File.WriteAllText(Path.Combine(folder, "notes.tmp"), "not ours");

        // Setting the data folder again stands for the next start and does the cleaning, in nested
        // folders too.
        SaveStorage.SetDataFolder(DataFolder);

        Assert.Equal(["UserData", "UserData/Data", "UserData/Data/00", "UserData/Data/00_1", "UserData/Data/00_1/07",
            "UserData/Data/notes.tmp"], Tree());
        Assert.Equal((300, 5), (PlayerDataFiles.GetInt(Folder, "00"), PlayerDataFiles.GetInt("Data/00_1", "07")));
    }

    [Fact]
    public void A_write_replaces_the_whole_file()
    {
        PlayerDataFiles.SetKey(Folder, "00", "a long text that makes a long file");
        PlayerDataFiles.SetKey(Folder, "00", "short");

        Assert.Equal("short", PlayerDataFiles.GetString(Folder, "00"));
        // 5 text bytes plus 8 for key block and check word. Bytes left over from the longer first
        // text would make the file larger.
        Assert.Equal(13, new FileInfo(Path.Combine(Root, Folder, "00")).Length);
    }

    [Fact]
    public void A_write_while_a_reader_holds_the_file_returns_and_leaves_a_readable_value()
    {
        PlayerDataFiles.SetKey(Folder, "00", 1);
        using (new FileStream(Path.Combine(Root, Folder, "00"), FileMode.Open, FileAccess.Read, FileShare.None))
            PlayerDataFiles.SetKey(Folder, "00", 2);

        // Windows refuses to replace an open file, so the old value stays; elsewhere the new one lands whole.
        Assert.Equal(OperatingSystem.IsWindows() ? 1 : 2, PlayerDataFiles.GetInt(Folder, "00", -1));
    }

    [Fact]
    public void A_plain_file_where_the_folder_should_be_fails_the_write()
    {
        // The root has to be made by hand, since setting the data folder doesn't create it.
        Directory.CreateDirectory(Root);
        File.WriteAllText(Path.Combine(Root, Folder), "not a folder");

        // Unlike a fault in the middle of a write, a folder that can't be made reaches the caller
        // as an exception.
        Assert.ThrowsAny<IOException>(() => PlayerDataFiles.SetKey(Folder, "00", 1));
    }

    [Fact]
    public void A_value_past_the_bound_fails_before_anything_is_written()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PlayerDataFiles.SetKey(Folder, "00", new byte[65_528]));
        PlayerDataFiles.SetKey(Folder, "00", new byte[65_527]);

        Assert.Equal(65_527, PlayerDataFiles.GetByteArray(Folder, "00")!.Length);
        // One file and nothing else: the refused write left no temporary file beside the accepted
        // one.
        Assert.Equal(["UserData", "UserData/Data", "UserData/Data/00"], Tree());
    }

    [Fact]
    public void Removing_what_is_not_there_does_nothing()
    {
        PlayerDataFiles.DeleteKey(Folder, "00");
        PlayerDataFiles.DeleteAll();
        FileHandler.RemoveAllFiles(FileHandler.GetPath("Data/00_1"));

        Assert.Empty(Tree());
        // Deleting what is absent is normal, so it must not be logged as a failure either.
        Assert.Empty(Logged);
    }

    [Fact]
    public void Removing_a_folder_takes_everything_below_it_and_nothing_beside_it()
    {
        PlayerDataFiles.SetKey("Data/00_1", "00", 1);
        PlayerDataFiles.SetKey("Data/00_1/01_0", "00", 2);
        // This name starts with "00_1", so removal by text prefix instead of by whole folder name
        // would take it too.
        PlayerDataFiles.SetKey("Data/00_10", "00", 3);

        FileHandler.RemoveAllFiles(FileHandler.GetPath("Data/00_1"));

        Assert.Equal(["UserData", "UserData/Data", "UserData/Data/00_10", "UserData/Data/00_10/00"], Tree());
    }
}
