/*
 * Feeds bad folder and key names to the save calls and checks that each is refused with an
 * ArgumentException naming it, while the tree on disk stays the same. AssertRefused does the first
 * check; comparing Tree() before and after does the second. Other tests pin the longest accepted
 * names, the limits of removal, and use before a root is set. The root is static: the base
 * constructor sets it anew for each test.
 */
using Corvalt.EncryptedSavesData;
using Corvalt.EncryptedSavesData.Internal;

namespace Sinkhole.Save.Tests;

/// <summary>No folder or key reaches outside the save root; bad names are refused before any file access.</summary>
public class PathEscapeTests : SaveTestBase
{
    /// <summary>
    /// Covers rooted paths, "." and ".." steps with either slash, colons, a NUL, and parts over 255
    /// bytes. Length counts in UTF-8: 128 two-byte letters make 256 bytes. "Data/.." is refused
    /// although it would end at the root itself.
    /// </summary>
    public static TheoryData<string> BadFolders =>
    [
        "/etc", "\\temp", "..", "../Elsewhere", "Data/..", "Data/../..", "Data\\..\\..", "./Data", "C:\\Windows",
        "C:Data", "Data/a:b", "Data/\0", new string('f', 256), "Data/" + new string('\u0444', 128),
    ];

    public static TheoryData<string> BadKeys =>
    [
        "", ".", "..", "/etc/passwd", "a/b", "a\\b", "../00", "C:x", "Completed:3", "x\ny", "x\0y", "a|b", "a?b",
        // Too long for a file name once a write adds its temporary suffix, in plain and in two-byte letters.
        new string('k', 219), new string('\u043a', 110),
    ];

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void A_folder_that_leaves_the_root_is_refused(string folder)
    {
        // A valid value stored first gives the refused calls something they could harm.
        PlayerDataFiles.SetKey("Data", "00", 1);
        var before = Tree();

        AssertRefused(() => PlayerDataFiles.SetKey(folder, "00", 5), folder);
        AssertRefused(() => PlayerDataFiles.GetInt(folder, "00"), folder);
        AssertRefused(() => PlayerDataFiles.HasKey(folder, "00"), folder);
        AssertRefused(() => PlayerDataFiles.DeleteKey(folder, "00"), folder);
        // The bad name comes second here: a rooted later part would make Path.Combine drop "Data".
        AssertRefused(() => FileHandler.GetPath(["Data", folder]), folder);

        Assert.Equal(before, Tree());
        Assert.Equal(1, PlayerDataFiles.GetInt("Data", "00"));
    }

    [Theory]
    [MemberData(nameof(BadKeys))]
    public void A_key_that_is_not_a_plain_file_name_is_refused(string key)
    {
        PlayerDataFiles.SetKey("Data", "00", 1);
        var before = Tree();

        AssertRefused(() => PlayerDataFiles.SetKey("Data", key, 5), key);
        AssertRefused(() => PlayerDataFiles.GetInt("Data", key), key);
        AssertRefused(() => PlayerDataFiles.HasKey("Data", key), key);
        AssertRefused(() => PlayerDataFiles.DeleteKey("Data", key), key);
        AssertRefused(() => PlayerFiles.SetKey(key, 5), key);
        // The async calls must refuse at once, in the caller; an exception kept inside a task
        // wouldn't be seen here.
        AssertRefused(() => PlayerFilesAsync.SetKey(key, 5), key);
        AssertRefused(() => PlayerFilesAsync.DeleteKey(key, DataTypes.Int), key);

        Assert.Equal(before, Tree());
    }

    [Fact]
    public void The_longest_names_the_file_system_takes_are_stored()
    {
        // A write's temporary name adds 37 bytes (dot, 32 hex digits, ".tmp"), and 218 + 37 = 255.
        // The folder gets no suffix, so it may use all 255.
        var key = new string('k', 218);
        var folder = new string('f', 255);

        PlayerDataFiles.SetKey(folder, key, 7);

        Assert.Equal(7, PlayerDataFiles.GetInt(folder, key));
        // A failed write is only logged, so the empty log matters as well as the value.
        Assert.Empty(Logged);
    }

    [Fact]
    public void Ordinary_nested_folders_and_keys_are_accepted()
    {
        PlayerDataFiles.SetKey(Path.Combine("Data", "00_3", "01_12", "02_0"), "07", 42);
        PlayerDataFiles.SetKey("Data/00_3", ".hidden key-1_x", 43);
        // An empty folder means the root itself, whereas an empty key is refused.
        PlayerDataFiles.SetKey("", "at-root", 44);

        // Written with the platform's separator and read with backslashes: both must lead to the
        // same nested folders on each system.
        Assert.Equal(42, PlayerDataFiles.GetInt("Data\\00_3\\01_12\\02_0", "07"));
        Assert.Equal(43, PlayerDataFiles.GetInt("Data/00_3", ".hidden key-1_x"));
        Assert.Equal(44, PlayerDataFiles.GetInt("", "at-root"));
        Assert.Contains("UserData/Data/00_3/01_12/02_0/07", Tree());
    }

    [Fact]
    public void Removing_a_folder_never_reaches_above_the_root()
    {
        PlayerDataFiles.SetKey("Data", "00", 1);
        File.WriteAllText(Path.Combine(DataFolder, "settings.json"), "{}");
        Directory.CreateDirectory(Path.Combine(DataFolder, "UserDataOld"));
        var before = Tree();

        // A sibling whose name merely starts with the root's name is outside too.
        foreach (var folder in new[] { DataFolder, Path.Combine(Root, ".."), Root + "Old", "/", Path.GetTempPath() })
            AssertRefused(() => FileHandler.RemoveAllFiles(folder), folder);
        // These calls take a ready folder path, so they must check it against the root themselves.
        AssertRefused(() => FileHandler.SaveFile("00", DataFolder, [1]), DataFolder);
        AssertRefused(() => FileHandler.LoadFile("settings.json", DataFolder), DataFolder);

        Assert.Equal(before, Tree());
    }

    [Fact]
    public void Deleting_everything_removes_the_root_and_nothing_beside_it()
    {
        PlayerDataFiles.SetKey("Data", "00", 1);
        PlayerFiles.SetKey("17", 2);
        File.WriteAllText(Path.Combine(DataFolder, "settings.json"), "{}");

        PlayerDataFiles.DeleteAll();

        // Both APIs keep their files below the root, so one call clears both; settings.json lies
        // beside the root and stays.
        Assert.Equal(["settings.json"], Tree());
        Assert.False(PlayerFiles.HasKey("17", DataTypes.Int));
    }

    [Fact]
    public void Using_the_library_before_the_root_is_set_says_what_to_do()
    {
        // Undoes what the base constructor set up.
        FileHandler.ClearRoot();
        var error = Assert.Throws<InvalidOperationException>(() => PlayerDataFiles.GetInt("Data", "00"));
        Assert.Contains("SetDataFolder", error.Message);
        Assert.Throws<InvalidOperationException>(PlayerFilesAsync.InitAsyncPath);
    }

    private static void AssertRefused(Action call, string name)
    {
        var error = Assert.ThrowsAny<ArgumentException>(call);
        // Each text contains the empty string, so for an empty name the message must say "empty"
        // instead.
        Assert.Contains(name.Length == 0 ? "empty" : name, error.Message);
    }

    /// <summary>
    /// Takes calls that return a value. The braces make the inner lambda an Action; without them it
    /// would bind to this overload again and recurse without end.
    /// </summary>
    private static void AssertRefused(Func<object?> call, string name) => AssertRefused(() => { call(); }, name);
}
