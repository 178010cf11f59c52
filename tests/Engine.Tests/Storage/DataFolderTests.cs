/*
 * Pins down how the data folder is chosen, checked and tidied, and how dates turn into text and
 * back. Choosing is tested as a plain lookup, with the environment passed in as a function, so no
 * real variable is read. Checking works on real temporary folders, which each test fills before it
 * creates the host and calls Use.
 */
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class DataFolderTests
{
    /// <summary>
    /// In the fourth row the environment variable is empty and the XDG path is relative. Neither is
    /// accepted, so the choice falls through to the home directory.
    /// </summary>
    [Theory]
    [InlineData("/opt/saves", "/env/saves", "/xdg", "/home/u", "/opt/saves")]
    [InlineData(null, "/env/saves", "/xdg", "/home/u", "/env/saves")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/sinkhole")]
    [InlineData(null, "", "relative/xdg", "/home/u", "/home/u/.local/share/sinkhole")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/sinkhole")]
    public void TheFolderComesFromTheOptionThenTheEnvironmentThenTheUsersDataDirectory(
        string? option, string? env, string? xdg, string? home, string expected)
    {
        // A null entry and a missing key both come back as null from the lookup, so null in a row
        // stands for an unset variable.
        var vars = new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(option, name => vars.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("2026-12-27 15:04:05", true)]
    [InlineData("27.12.2026 15:04:05", false)]
    [InlineData("12/27/2026 3:04:05 PM", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void DatesUseOneFormatAndAnythingElseReadsAsMissing(string? text, bool parses)
    {
        Assert.Equal(parses, DateText.TryRead(text, out var moment));
        // Writing the parsed moment must give back the same text, so reading and writing can't
        // drift apart.
        if (parses) Assert.Equal(text, DateText.Write(moment));
    }

    /// <summary>
    /// The second row has an empty reason, which any message contains, so it checks just that a
    /// path below a file raises an IOException.
    /// </summary>
    [Theory]
    [InlineData("file", "is a file; the data folder must be a folder")]
    [InlineData("file/below", "")]
    [InlineData("settings-folder", "is a folder, so the settings can't be written")]
    public void AFolderTheSettingsCantBeWrittenIntoIsRefusedAtOnceWithTheReason(string name, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("file"), "not a folder");
        // A folder that bears the settings file's name blocks the file while its parent remains an
        // ordinary folder.
        Directory.CreateDirectory(Path.Combine(folder.File("settings-folder"), DataFolder.SettingsFileName));
        using var host = new HeadlessHost();

        var error = Assert.Throws<IOException>(() => DataFolder.Use(folder.File(name)));

        Assert.Contains(reason, error.Message);
        Assert.False(DataFolder.IsSet);
        Assert.Empty(Directory.EnumerateFiles(folder.Path, ".write-check-*", SearchOption.AllDirectories));
    }

    [Fact]
    public void AUsableFolderKeepsNoTraceOfTheCheckAndLosesTheTemporaryFileOfACutOffSave()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(DataFolder.SettingsFileName + ".tmp"), "{ \"half");
        using var host = new HeadlessHost();

        DataFolder.Use(folder.Path);

        // An empty listing proves two things at once: the write check cleaned up after itself, and
        // the half-written .tmp file was removed.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }
}
