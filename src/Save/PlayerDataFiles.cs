using System.Numerics;
using Corvalt.EncryptedSavesData.Internal;

namespace Corvalt.EncryptedSavesData;

/// <summary>
/// Typed values, one scrambled file each, at save root / <c>path</c> / <c>key</c>. Reads answer the caller's default
/// for a missing, unreadable or damaged file, or one too short for the kind asked for, and never throw for what is
/// on disk. A folder or key that would leave the save root is refused with <see cref="ArgumentException"/>.
/// </summary>
/// <remarks>
/// A file does not record its kind: read a key as the kind it was written as (reading narrower is fine and takes
/// the low bytes: an int 300 reads as the byte 44). Writes replace the file whole, so a failed write keeps the old
/// value; write failures are swallowed and reported to <see cref="SaveStorage.Log"/>.
/// </remarks>
public static class PlayerDataFiles
{
    /// <summary>True when the file exists, damaged or not; the file is not opened.</summary>
    public static bool HasKey(string path, string key) => FileHandler.HasFile(key, FileHandler.GetPath(path));

    public static void DeleteKey(string path, string key) => FileHandler.RemoveFile(key, FileHandler.GetPath(path));

    /// <summary>Removes the whole save root, the files of <see cref="PlayerFiles"/> included.</summary>
    public static void DeleteAll() => FileHandler.RemoveAllFiles(FileHandler.GetPath());

    public static void SetKey(string path, string key, float value) =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    public static void SetKey(string path, string key, float[] value) =>
        Save(key, FileHandler.GetPath(path), BitArrayConverter.GetBytes(value));

    public static void SetKey(string path, string key, Vector2 value) =>
        Save(key, FileHandler.GetPath(path), BitUTypeConverter.GetBytes(value));

    public static void SetKey(string path, string key, Vector2[] value) =>
        Save(key, FileHandler.GetPath(path), BitUArrayConverter.GetBytes(value));

    public static void SetKey(string path, string key, Vector3 value) =>
        Save(key, FileHandler.GetPath(path), BitUTypeConverter.GetBytes(value));

    public static void SetKey(string path, string key, Vector3[] value) =>
        Save(key, FileHandler.GetPath(path), BitUArrayConverter.GetBytes(value));

    public static void SetKey(string path, string key, Rect value) =>
        Save(key, FileHandler.GetPath(path), BitUTypeConverter.GetBytes(value));

    public static void SetKey(string path, string key, Rect[] value) =>
        Save(key, FileHandler.GetPath(path), BitUArrayConverter.GetBytes(value));

    public static void SetKey(string path, string key, bool value) =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    public static void SetKey(string path, string key, bool[] value) =>
        Save(key, FileHandler.GetPath(path), BitArrayConverter.GetBytes(value));

    public static void SetKey(string path, string key, byte value) =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    public static void SetKey(string path, string key, byte[] value) =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    public static void SetKey(string path, string key, short value) =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    public static void SetKey(string path, string key, short[] value) =>
        Save(key, FileHandler.GetPath(path), BitArrayConverter.GetBytes(value));

    public static void SetKey(string path, string key, ushort value) =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    public static void SetKey(string path, string key, ushort[] value) =>
        Save(key, FileHandler.GetPath(path), BitArrayConverter.GetBytes(value));

    public static void SetKey(string path, string key, int value) =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    public static void SetKey(string path, string key, int[] value) =>
        Save(key, FileHandler.GetPath(path), BitArrayConverter.GetBytes(value));

    public static void SetKey(string path, string key, uint value) =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    public static void SetKey(string path, string key, uint[] value) =>
        Save(key, FileHandler.GetPath(path), BitArrayConverter.GetBytes(value));

    public static void SetKey(string path, string key, char value) =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    public static void SetKey(string path, string key, string value) =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    /// <summary>Saves the asset by its resource path; it reads back as whatever the resolver finds there.</summary>
    public static void SetKey<T>(string path, string key, T value) where T : AddressedObject =>
        Save(key, FileHandler.GetPath(path), PlainValue.From(value));

    public static float GetFloat(string path, string key, float defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToFloat(bytes, defaultValue);
    }

    public static float[]? GetFloatArray(string path, string key, float[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return bytes is null ? defaultValue : BitArrayConverter.ToSingle(bytes);
    }

    public static Vector2 GetVector2(string path, string key, Vector2 defaultValue = default)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToVector2(bytes, defaultValue);
    }

    public static Vector2[]? GetVector2Array(string path, string key, Vector2[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return bytes is null ? defaultValue : BitUArrayConverter.ToVector2(bytes);
    }

    public static Vector3 GetVector3(string path, string key, Vector3 defaultValue = default)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToVector3(bytes, defaultValue);
    }

    public static Vector3[]? GetVector3Array(string path, string key, Vector3[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return bytes is null ? defaultValue : BitUArrayConverter.ToVector3(bytes);
    }

    public static Rect GetRect(string path, string key, Rect defaultValue = default)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToRect(bytes, defaultValue);
    }

    public static Rect[]? GetRectArray(string path, string key, Rect[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return bytes is null ? defaultValue : BitUArrayConverter.ToRect(bytes);
    }

    public static bool GetBool(string path, string key, bool defaultValue = false)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToBool(bytes, defaultValue);
    }

    public static bool[]? GetBoolArray(string path, string key, bool[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return bytes is null ? defaultValue : BitArrayConverter.ToBoolean(bytes);
    }

    public static byte GetByte(string path, string key, byte defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToByte(bytes, defaultValue);
    }

    public static byte[]? GetByteArray(string path, string key, byte[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return bytes ?? defaultValue;
    }

    public static short GetShort(string path, string key, short defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToShort(bytes, defaultValue);
    }

    public static short[]? GetShortArray(string path, string key, short[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return bytes is null ? defaultValue : BitArrayConverter.ToInt16(bytes);
    }

    public static ushort GetUshort(string path, string key, ushort defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToUshort(bytes, defaultValue);
    }

    public static ushort[]? GetUshortArray(string path, string key, ushort[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return bytes is null ? defaultValue : BitArrayConverter.ToUInt16(bytes);
    }

    public static int GetInt(string path, string key, int defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToInt(bytes, defaultValue);
    }

    public static int[]? GetIntArray(string path, string key, int[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return bytes is null ? defaultValue : BitArrayConverter.ToInt32(bytes);
    }

    public static uint GetUInt(string path, string key, uint defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToUInt(bytes, defaultValue);
    }

    public static uint[]? GetUIntArray(string path, string key, uint[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return bytes is null ? defaultValue : BitArrayConverter.ToUInt32(bytes);
    }

    public static char GetChar(string path, string key, char defaultValue = ' ')
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToChar(bytes, defaultValue);
    }

    public static string GetString(string path, string key, string defaultValue = "")
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(path));
        return PlainValue.ToText(bytes, defaultValue);
    }

    /// <summary>
    /// The asset whose resource path the file holds, through <see cref="AddressedObject.Resolver"/>; null when
    /// nothing of type T is registered there; <paramref name="defaultValue"/> when the file is missing or damaged.
    /// </summary>
    public static T? GetAddressedObject<T>(string path, string key, T? defaultValue = null) where T : AddressedObject =>
        PlainValue.ToAsset(FileHandler.LoadFile(key, FileHandler.GetPath(path)), defaultValue);

    // The folder, the key and the value (null, or beyond the size bound) are all checked before the disk is touched.
    private static void Save(string key, string folder, byte[] plain) => FileHandler.SaveFile(key, folder, plain);
}
