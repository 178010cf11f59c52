using System.Collections.Concurrent;
using Corvalt.EncryptedSavesData.Internal;

namespace Corvalt.EncryptedSavesData;

/// <summary>
/// Fire-and-forget writers for the kind-keyed files of <see cref="PlayerFiles"/>: each call starts a worker task
/// and returns at once, reporting nothing. Calls for one key may finish in any order; the last to finish wins.
/// Failures inside a worker are reported to <see cref="SaveStorage.Log"/> only.
/// </summary>
/// <remarks>
/// The folder and key are checked on the calling thread, so a bad name fails at the call like everywhere else in
/// the library. Arrays are copied at the call, so the caller may reuse its array straight away.
/// </remarks>
public static class PlayerFilesAsync
{
    private static readonly ConcurrentDictionary<Task, byte> running = new();

    /// <summary>Where the workers run; tests put them on a scheduler they step by hand.</summary>
    internal static TaskScheduler scheduler = TaskScheduler.Default;

    /// <summary>Call on the main thread at start-up: fails at once if the save root has not been set.</summary>
    public static void InitAsyncPath() => FileHandler.Init();

    public static void SetKey(string key, bool value) => Write(key, DataTypes.Bool, () => PlainValue.From(value));

    public static void SetKeyArray(string key, bool[] value)
    {
        var copy = (bool[]?)value?.Clone();
        Write(key, DataTypes.BoolArray, () => BitArrayConverter.GetBytes(copy!));
    }

    public static void SetKey(string key, short value) => Write(key, DataTypes.Short, () => PlainValue.From(value));

    public static void SetKeyArray(string key, short[] value)
    {
        var copy = (short[]?)value?.Clone();
        Write(key, DataTypes.ShortArray, () => BitArrayConverter.GetBytes(copy!));
    }

    public static void SetKey(string key, ushort value) => Write(key, DataTypes.Ushort, () => PlainValue.From(value));

    public static void SetKeyArray(string key, ushort[] value)
    {
        var copy = (ushort[]?)value?.Clone();
        Write(key, DataTypes.UshortArray, () => BitArrayConverter.GetBytes(copy!));
    }

    public static void SetKey(string key, int value) => Write(key, DataTypes.Int, () => PlainValue.From(value));

    public static void SetKeyArray(string key, int[] value)
    {
        var copy = (int[]?)value?.Clone();
        Write(key, DataTypes.IntArray, () => BitArrayConverter.GetBytes(copy!));
    }

    public static void SetKey(string key, uint value) => Write(key, DataTypes.Uint, () => PlainValue.From(value));

    public static void SetKeyArray(string key, uint[] value)
    {
        var copy = (uint[]?)value?.Clone();
        Write(key, DataTypes.UintArray, () => BitArrayConverter.GetBytes(copy!));
    }

    public static void SetKey(string key, char value) => Write(key, DataTypes.Char, () => PlainValue.From(value));

    public static void SetKey(string key, string value) => Write(key, DataTypes.String, () => PlainValue.From(value));

    public static void DeleteKey(string key, DataTypes type)
    {
        var folder = FileHandler.GetPath(type);
        SavePath.CheckKey(key);
        Start(() => FileHandler.RemoveFile(key, folder), $"delete of {key} in {folder}");
    }

    /// <summary>Removes the whole save root on a worker; files may still be there when this returns.</summary>
    public static void DeleteAll()
    {
        var root = FileHandler.GetPath();
        Start(() => FileHandler.RemoveAllFiles(root), $"delete of {root}");
    }

    /// <summary>Completes when every worker started so far has finished.</summary>
    /// <summary>Ends when every write and delete started so far has ended (a test's clean-up waits for it).</summary>
    public static Task WhenIdle() => Task.WhenAll(running.Keys);

    private static void Write(string key, DataTypes type, Func<byte[]> plain)
    {
        var folder = FileHandler.GetPath(type);
        SavePath.CheckKey(key);
        Start(() => FileHandler.SaveFile(key, folder, plain()), $"write of {key} in {folder}");
    }

    private static void Start(Action work, string what)
    {
        var task = Task.Factory.StartNew(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                SaveStorage.Report($"Background save failed: {what}: {e.Message}");
            }
        }, CancellationToken.None, TaskCreationOptions.DenyChildAttach, scheduler);
        running.TryAdd(task, 0);
        task.ContinueWith(static done => running.TryRemove(done, out _), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
