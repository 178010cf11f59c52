using Corvalt.EncryptedSavesData.Internal;

namespace Corvalt.EncryptedSavesData;

/// <summary>
/// Where the save library keeps its files, and where it reports the failures it swallows. The library knows
/// nothing of the engine, so whoever starts the game hands it the data folder before the first save or load.
/// </summary>
public static class SaveStorage
{
    private static volatile Action<string>? log;

    /// <summary>
    /// Sets the save root to <paramref name="dataFolder"/>/"UserData". Call it on the main thread before any
    /// value is read or written; tests call it again with a fresh folder.
    /// </summary>
    public static void SetDataFolder(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        FileHandler.SetRoot(Path.Combine(Path.GetFullPath(dataFolder), FileHandler._SAVE_DIRECTORY_NAME));
        FileHandler.RemoveLeftoverTemporaryFiles();
    }

    /// <summary>The absolute save root. Throws <see cref="InvalidOperationException"/> before it is set.</summary>
    public static string Root => FileHandler.GetPath();

    public static bool IsReady => FileHandler.HasRoot;

    /// <summary>
    /// Receives one line for every write, delete or background task that failed and was swallowed, so lost
    /// progress is at least visible in the log. May be called from worker tasks.
    /// </summary>
    public static Action<string>? Log
    {
        get => log;
        set => log = value;
    }

    internal static void Report(string message)
    {
        try
        {
            log?.Invoke(message);
        }
        catch
        {
            // A broken log sink must not turn a swallowed save failure into a crash.
        }
    }
}
