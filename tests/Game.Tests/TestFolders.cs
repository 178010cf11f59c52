using Corvalt.EncryptedSavesData;

namespace Sinkhole.Game.Tests;

/// <summary>The temporary data folders of the tests, under one parent in the system's temporary folder.</summary>
public static class TestFolders
{
    /// <summary>A fresh path for a data folder under <paramref name="parent"/>; nothing is created yet.</summary>
    public static string New(string parent) => Path.Combine(Path.GetTempPath(), parent, Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Removes a test's data folder once the save writes still running have ended (one ending later would make
    /// the folder again), and the parent with it when no other test's folder is left there.
    /// </summary>
    public static void Remove(string folder)
    {
        PlayerFilesAsync.WhenIdle().Wait(TimeSpan.FromSeconds(10));
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            var parent = Path.GetDirectoryName(folder);
            if (parent != null && Directory.Exists(parent) && !Directory.EnumerateFileSystemEntries(parent).Any())
                Directory.Delete(parent);
        }
        catch (IOException)
        {
            // Still in use: the system's temporary folder is cleared in time.
        }
    }
}
