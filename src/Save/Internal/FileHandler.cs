using System.Globalization;

namespace Corvalt.EncryptedSavesData.Internal;

/// <summary>
/// The file layer: one stored value per file at root/folder/key. Reads never throw, whatever is on disk; write and
/// delete failures are swallowed (and reported to <see cref="SaveStorage.Log"/>); only caller errors, a folder
/// that cannot be created and a value beyond the size bound reach the caller.
/// </summary>
internal static class FileHandler
{
    internal const string _SAVE_DIRECTORY_NAME = "UserData";

    private static volatile string? _absolutePath;

    /// <summary>What a write adds to a key's file name for its temporary file: "." + 32 hex digits + ".tmp".</summary>
    internal const int TemporarySuffixLength = 1 + 32 + 4;

    private const string TemporaryPattern = "*.????????????????????????????????.tmp";

    /// <summary>Lets tests break a write after half of its bytes are on disk.</summary>
    internal static Action? writeFault;

    internal static bool HasRoot => _absolutePath is not null;

    internal static void SetRoot(string root) =>
        _absolutePath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>
    /// Removes the temporary files of writes that were cut off (the process killed between writing and moving),
    /// anywhere below the root. Meant for start-up, before anything writes.
    /// </summary>
    internal static void RemoveLeftoverTemporaryFiles()
    {
        var root = GetPath();
        try
        {
            if (!Directory.Exists(root)) return;
            foreach (var temp in Directory.EnumerateFiles(root, TemporaryPattern, SearchOption.AllDirectories))
            {
                if (!IsTemporaryName(Path.GetFileName(temp))) continue;
                try
                {
                    File.Delete(temp);
                }
                catch (Exception e)
                {
                    SaveStorage.Report($"Leftover temporary file not removed: {temp}: {e.Message}");
                }
            }
        }
        catch (Exception e)
        {
            SaveStorage.Report($"Leftover temporary files not looked for: {root}: {e.Message}");
        }
    }

    private static bool IsTemporaryName(string name)
    {
        if (name.Length <= TemporarySuffixLength || !name.EndsWith(".tmp", StringComparison.Ordinal)) return false;
        var hex = name.AsSpan(name.Length - TemporarySuffixLength + 1, 32);
        return name[name.Length - TemporarySuffixLength] == '.' && !hex.ContainsAnyExcept("0123456789abcdef");
    }

    internal static void ClearRoot() => _absolutePath = null;

    /// <summary>Fails early, on the caller's thread, when the game forgot to hand over the data folder.</summary>
    internal static void Init() => _ = GetPath();

    internal static string GetPath() =>
        _absolutePath ?? throw new InvalidOperationException(
            "The save root is not set: call SaveStorage.SetDataFolder with the data folder at start-up.");

    internal static string GetPath(string path) => SavePath.Folder(GetPath(), path);

    internal static string GetPath(DataTypes type)
    {
        if (!Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type), type, "Not a save value kind.");
        return Path.Join(GetPath(), ((byte)type).ToString(CultureInfo.InvariantCulture));
    }

    internal static string GetPath(string[] path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var root = GetPath();
        // Each part on its own first: a rooted part in the middle would make the joined text look harmless.
        foreach (var part in path)
            SavePath.Folder(root, part);
        return SavePath.Folder(root, Path.Join(path));
    }

    internal static bool HasFile(string name, string path) => File.Exists(SavePath.File(GetPath(), path, name));

    internal static void SaveFile(string name, string path, byte[] data)
    {
        var file = SavePath.File(GetPath(), path, name);
        ArgumentNullException.ThrowIfNull(data);
        var stored = Encryptor.Encrypt(data);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        WriteReplacing(file, stored);
    }

    internal static byte[]? LoadFile(string name, string path)
    {
        var file = SavePath.File(GetPath(), path, name);
        try
        {
            if (!File.Exists(file)) return null;
            // Read access is enough; no sharing, so a file being replaced at this moment reads as missing rather
            // than half old, half new.
            using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.None);
            var length = RandomAccess.GetLength(handle);
            if (length < 8 || length > Encryptor.MaxFileLength) return null;
            var stored = new byte[length];
            var read = 0;
            while (read < stored.Length)
            {
                var n = RandomAccess.Read(handle, stored.AsSpan(read), read);
                if (n == 0) return null;
                read += n;
            }
            return Encryptor.Decrypt(stored);
        }
        catch (Exception)
        {
            return null;
        }
    }

    internal static void RemoveFile(string name, string path)
    {
        var file = SavePath.File(GetPath(), path, name);
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e)
        {
            SaveStorage.Report($"Save delete failed: {file}: {e.Message}");
        }
    }

    /// <summary>Deletes a folder and everything below it; the folder may be the root but never above it.</summary>
    internal static void RemoveAllFiles(string path)
    {
        var folder = SavePath.Inside(GetPath(), path);
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e)
        {
            SaveStorage.Report($"Save folder delete failed: {folder}: {e.Message}");
        }
    }

    /// <summary>
    /// Writes a temporary file beside the target and moves it over the target, so a write that fails part-way
    /// leaves the old value readable instead of a truncated file.
    /// </summary>
    private static void WriteReplacing(string file, byte[] stored)
    {
        var temp = file + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var handle = File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                if (writeFault is { } fault)
                {
                    RandomAccess.Write(handle, stored.AsSpan(0, stored.Length / 2), 0);
                    fault();
                }
                RandomAccess.Write(handle, stored, 0);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e)
        {
            SaveStorage.Report($"Save write failed: {file}: {e.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception)
            {
                // Nothing reads the temporary file, so one left behind costs only its few bytes.
            }
        }
    }
}
