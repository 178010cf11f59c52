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
        // A worker of the test may still be finishing a file as the folder goes: try again a few times.
        for (var attempt = 0; attempt < 5 && Directory.Exists(folder); attempt++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                Thread.Sleep(50);
            }
        }
        try
        {
            var parent = Path.GetDirectoryName(folder);
            if (parent != null && Directory.Exists(parent) && !Directory.EnumerateFileSystemEntries(parent).Any())
                Directory.Delete(parent);
        }
        catch (IOException)
        {
            // Another test's folder arrived meanwhile; the last one takes the parent.
        }
    }
}
