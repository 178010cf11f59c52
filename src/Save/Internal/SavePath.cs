using System.Buffers;
using System.Text;

namespace Corvalt.EncryptedSavesData.Internal;

/// <summary>
/// Keeps every folder and key inside the save root. Names reach the file system through
/// <see cref="Path.Combine(string, string)"/>, which drops the root for a rooted part and lets ".." climb out, so
/// they are checked here before any file is touched, and a bad one is the caller's error.
/// </summary>
internal static class SavePath
{
    // The characters Windows refuses in a file name, refused everywhere so a save is portable between machines.
    // ':' matters most: on Windows it would open an alternate data stream instead of a file.
    private static readonly SearchValues<char> forbidden = SearchValues.Create(
        "<>:\"|?*/\\\0\u0001\u0002\u0003\u0004\u0005\u0006\u0007\b\t\n\u000b\f\r\u000e\u000f" +
        "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001a\u001b\u001c\u001d\u001e\u001f");

    private static readonly StringComparison pathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            ? StringComparison.OrdinalIgnoreCase
            : StringComparison.Ordinal;

    /// <summary>The longest file or folder name, in UTF-8 bytes, the common file systems take.</summary>
    internal const int MaxNameBytes = 255;

    /// <summary>A key's file is first written under a temporary name a little longer than the key.</summary>
    internal static int MaxKeyBytes => MaxNameBytes - FileHandler.TemporarySuffixLength;

    /// <summary>Throws unless <paramref name="key"/> is a plain file name.</summary>
    internal static void CheckKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        CheckName(key, "key", key, MaxKeyBytes);
    }

    /// <summary>The absolute folder for a path relative to the root; "" is the root itself.</summary>
    internal static string Folder(string root, string relative)
    {
        ArgumentNullException.ThrowIfNull(relative);
        if (relative.Length == 0) return root;
        if (Path.IsPathRooted(relative) || relative[0] is '/' or '\\')
            throw new ArgumentException(
                $"Save folder \"{relative}\" is rooted; save folders are relative to the save root.",
                nameof(relative));

        var parts = relative.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var part in parts)
            CheckName(part, "folder", relative, MaxNameBytes);
        return Inside(root, Path.Join(root, string.Join(Path.DirectorySeparatorChar, parts)));
    }

    /// <summary>
    /// The full form of an absolute folder, which must be the root or lie below it. Guards the file layer, whose
    /// callers hand it whole folder paths.
    /// </summary>
    internal static string Inside(string root, string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        if (full.Equals(root, pathComparison)) return root;
        if (full.Length > root.Length && full.StartsWith(root, pathComparison)
            && full[root.Length] == Path.DirectorySeparatorChar)
            return full;
        throw new ArgumentException($"Save folder \"{folder}\" lies outside the save root \"{root}\".",
            nameof(folder));
    }

    /// <summary>The file of <paramref name="key"/> in an absolute folder inside the root.</summary>
    internal static string File(string root, string folder, string key)
    {
        CheckKey(key);
        return Path.Join(Inside(root, folder), key);
    }

    private static void CheckName(string name, string what, string whole, int maxBytes)
    {
        if (name.Length == 0)
            throw new ArgumentException($"A save {what} name must not be empty.", what);
        // Longer, and the file system refuses the file: the write would be lost without a word to the caller.
        var bytes = Encoding.UTF8.GetByteCount(name);
        if (bytes > maxBytes)
            throw new ArgumentException(
                $"Save {what} \"{whole}\" holds a name of {bytes} bytes; a save {what} name may have at most {maxBytes}.", what);
        if (name is "." or "..")
            throw new ArgumentException(
                $"Save {what} \"{whole}\" holds \"{name}\"; names may not step out of their folder.", what);
        var bad = name.AsSpan().IndexOfAny(forbidden);
        if (bad >= 0)
            throw new ArgumentException(
                $"Save {what} \"{whole}\" holds the character U+{(int)name[bad]:X4}, which is not allowed in a save " +
                "file name (no path separators, ':' or the other characters Windows refuses).", what);
    }
}
