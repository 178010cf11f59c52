/*
 * Tests the settings store through its static calls, from typed reads in memory to files that are
 * damaged or cut off in mid-save. Each test has its own temporary folder, and a host opened on
 * that folder stands for one run of the program. Opening a second host on the same folder
 * therefore shows what survived on disk. The last test uses a separate process, because a save can
 * only be truly interrupted by killing the process that does it.
 */
using System.Diagnostics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesAreTypedAndReadWithTheCallersDefault()
    {
        using var host = new HeadlessHost(dataFolder: folder.Path);
        PlayerPrefs.SetInt("Hoins", 120);
        PlayerPrefs.SetFloat("Volume", 0.25f);
        PlayerPrefs.SetString("Name", "Дыра");
        Assert.Equal(120, PlayerPrefs.GetInt("Hoins"));
        Assert.Equal(7, PlayerPrefs.GetInt("Missing", 7));
        // The key exists but holds a text, so reading it as an int gives the caller's default, 3,
        // instead of a conversion or an exception.
        Assert.Equal(3, PlayerPrefs.GetInt("Name", 3));
        Assert.Equal("", PlayerPrefs.GetString("Hoins"));
        Assert.Equal(0.25f, PlayerPrefs.GetFloat("Volume"));
        PlayerPrefs.DeleteKey("Hoins");
        Assert.False(PlayerPrefs.HasKey("Hoins"));
    }

    [Fact]
    public void AChangeIsWrittenAtTheEndOfTheFrameAndReadByTheNextRun()
    {
        using (var host = new HeadlessHost(dataFolder: folder.Path))
        {
            PlayerPrefs.SetInt("Hoins", 55);
            PlayerPrefs.SetString("Name", "Дыра \"quoted\"");
            PlayerPrefs.SetFloat("Volume", 0.1f);
            // Saving happens as part of the frame, with no explicit save call. The file is checked
            // before the host is disposed, so a write at shutdown can't account for it.
            host.Frame();
            Assert.True(File.Exists(folder.File(DataFolder.SettingsFileName)));
        }
        using var next = new HeadlessHost(dataFolder: folder.Path);
        Assert.Equal(55, PlayerPrefs.GetInt("Hoins"));
        Assert.Equal("Дыра \"quoted\"", PlayerPrefs.GetString("Name"));
        // Compared without a tolerance: the float must come back from the file as exactly the same
        // value.
        Assert.Equal(0.1f, PlayerPrefs.GetFloat("Volume"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"ints\":{\"a\":\"not a number\"},\"floats\":{},\"texts\":{}}")]
    [InlineData("[1,2,3]")]
    [InlineData("\u0000\u0001garbage")]
    public void ADamagedFileReadsAsEmptyAndIsSetAside(string content)
    {
        var file = folder.File(DataFolder.SettingsFileName);
        // The bad content has to be in place before the host opens the folder, as it would be at
        // the start of a run.
        File.WriteAllText(file, content);
        using var host = new HeadlessHost(dataFolder: folder.Path);
        Assert.False(PlayerPrefs.HasKey("a"));
        Assert.Equal(5, PlayerPrefs.GetInt("a", 5));
        Assert.True(File.Exists(file + ".damaged"));
        PlayerPrefs.SetInt("a", 1);
        host.Frame();
        // The set-aside copy must still hold the bad content after a new value is set and a frame
        // has passed, so a later save can't overwrite it.
        Assert.Equal(content, File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void AProcessKilledWhileSavingLeavesTheOldOrTheNewFileNeverABrokenOne()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "SettingsCrashWriter.dll");
        // A fixed seed repeats the same series of delays in every run, though the exact point of
        // the kill still depends on the machine.
        var random = new System.Random(1);
        var lastSeen = 0;
        for (var round = 0; round < 8; round++)
        {
            using var process = Process.Start(new ProcessStartInfo("dotnet", $"\"{writer}\" \"{folder.Path}\"")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // Let it save a few times, then kill it at an arbitrary moment of a write.
            for (var i = 0; i < 3; i++) process.StandardOutput.ReadLine();
            // Waits 0 to 14 ms, so that the kills land at different points of the writer's work.
            Thread.Sleep(random.Next(0, 15));
            process.Kill();
            process.WaitForExit();

            using var host = new HeadlessHost(dataFolder: folder.Path);
            // The default of -1 makes a missing counter fail the check below, since even the first
            // round needs a value above 0.
            var counter = PlayerPrefs.GetInt("counter", -1);
            var payload = PlayerPrefs.GetString("payload");
            Assert.False(File.Exists(folder.File(DataFolder.SettingsFileName + ".damaged")), "the settings file was left broken");
            // The counter has to grow from round to round, so a save that silently fell back to an
            // earlier round's state would fail here.
            Assert.True(counter > lastSeen, $"round {round}: counter {counter} after {lastSeen}");
            // The payload carries the counter at both ends, for example "12:" at the start and
            // ":12" at the end. A cut text, or a counter and payload from different saves,
            // wouldn't match.
            Assert.StartsWith($"{counter}:", payload);
            Assert.EndsWith($":{counter}", payload);
            lastSeen = counter;
        }
    }
}
