using System.Collections.Concurrent;
using Corvalt.EncryptedSavesData;
using Corvalt.EncryptedSavesData.Internal;

namespace Sinkhole.Save.Tests;

/// <summary>Each test gets a fresh data folder with the save root inside it, and leaves no hooks behind.</summary>
public abstract class SaveTestBase : IDisposable
{
    protected readonly string DataFolder;
    protected readonly ConcurrentQueue<string> Logged = new();

    protected SaveTestBase()
    {
        DataFolder = Directory.CreateTempSubdirectory("sinkhole-save-").FullName;
        SaveStorage.SetDataFolder(DataFolder);
        SaveStorage.Log = Logged.Enqueue;
    }

    protected static string Root => SaveStorage.Root;

    /// <summary>Every file and folder below the data folder, relative to it, in order.</summary>
    protected string[] Tree() =>
        Directory.EnumerateFileSystemEntries(DataFolder, "*", SearchOption.AllDirectories)
            .Select(entry => Path.GetRelativePath(DataFolder, entry).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToArray();

    public void Dispose()
    {
        FileHandler.writeFault = null;
        PlayerFilesAsync.scheduler = TaskScheduler.Default;
        AddressedObject.Resolver = null;
        SaveStorage.Log = null;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
