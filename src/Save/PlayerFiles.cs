/*
 * Stores single values and arrays under the save root, with the value's kind choosing the folder
 * and the key choosing the file. A SetKey overload turns its value into plain bytes and passes
 * them through Save to FileHandler.SaveFile; the matching getter loads the bytes from the same
 * folder and decodes them, or answers the default. Setter and getter must therefore name the same
 * DataTypes member and use converters that agree on the layout. The class holds no state, but
 * SaveStorage.SetDataFolder must have set the root first. PlayerFilesAsync writes to the same
 * folders, so these getters also read its values.
 */
using System.Numerics;
using Corvalt.EncryptedSavesData.Internal;

namespace Corvalt.EncryptedSavesData;

/// <summary>
/// Typed values by key alone: each kind keeps its files in the folder named after its number ("0" to "21"), so one
/// key can hold one value of every kind. Same file form and rules as <see cref="PlayerDataFiles"/>.
/// </summary>
public static class PlayerFiles
{
    /// <summary>True when the file exists, damaged or not; the file is not opened.</summary>
    public static bool HasKey(string key, DataTypes type) => FileHandler.HasFile(key, FileHandler.GetPath(type));

    /// <summary>
    /// Removes the file of one kind only: with an int and a string both saved under "hp", deleting
    /// DataTypes.Int leaves the string readable. The type must be the one the value was saved as.
    /// </summary>
    public static void DeleteKey(string key, DataTypes type) => FileHandler.RemoveFile(key, FileHandler.GetPath(type));

    /// <summary>Removes the whole save root, the files of <see cref="PlayerDataFiles"/> included.</summary>
    public static void DeleteAll() => FileHandler.RemoveAllFiles(FileHandler.GetPath());

    /// <summary>
    /// The argument's compile-time type picks the overload and with it the folder: SetKey("hp", 1f)
    /// goes to the Float folder but SetKey("hp", 1) to the Int folder, where GetFloat does not
    /// look.
    /// </summary>
    public static void SetKey(string key, float value) =>
        Save(key, FileHandler.GetPath(DataTypes.Float), PlainValue.From(value));

    /// <summary>
    /// Arrays have folders apart from their element kind, so even a one-element array is out of
    /// GetFloat's reach and must be read with GetFloatArray.
    /// </summary>
    public static void SetKey(string key, float[] value) =>
        Save(key, FileHandler.GetPath(DataTypes.FloatArray), BitArrayConverter.GetBytes(value));

    /// <summary>
    /// Written through BitUTypeConverter but read back through PlainValue.ToVector2, so a change to
    /// the byte layout on one side has to be made on the other too. The same holds for Vector3 and
    /// Rect.
    /// </summary>
    public static void SetKey(string key, Vector2 value) =>
        Save(key, FileHandler.GetPath(DataTypes.Vector2), BitUTypeConverter.GetBytes(value));

    public static void SetKey(string key, Vector2[] value) =>
        Save(key, FileHandler.GetPath(DataTypes.Vector2Array), BitUArrayConverter.GetBytes(value));

    public static void SetKey(string key, Vector3 value) =>
        Save(key, FileHandler.GetPath(DataTypes.Vector3), BitUTypeConverter.GetBytes(value));

    public static void SetKey(string key, Vector3[] value) =>
        Save(key, FileHandler.GetPath(DataTypes.Vector3Array), BitUArrayConverter.GetBytes(value));

    public static void SetKey(string key, Rect value) =>
        Save(key, FileHandler.GetPath(DataTypes.Rect), BitUTypeConverter.GetBytes(value));

    public static void SetKey(string key, Rect[] value) =>
        Save(key, FileHandler.GetPath(DataTypes.RectArray), BitUArrayConverter.GetBytes(value));

    public static void SetKey(string key, bool value) =>
        Save(key, FileHandler.GetPath(DataTypes.Bool), PlainValue.From(value));

    public static void SetKey(string key, bool[] value) =>
        Save(key, FileHandler.GetPath(DataTypes.BoolArray), BitArrayConverter.GetBytes(value));

    /// <summary>
    /// A bare literal such as 5 is an int and binds to the int overload; cast it or pass a byte
    /// variable to reach this one.
    /// </summary>
    public static void SetKey(string key, byte value) =>
        Save(key, FileHandler.GetPath(DataTypes.Byte), PlainValue.From(value));

    /// <summary>
    /// The array already is the plain content, so it needs no element converter, and GetByteArray
    /// hands the loaded bytes back undecoded.
    /// </summary>
    public static void SetKey(string key, byte[] value) =>
        Save(key, FileHandler.GetPath(DataTypes.ByteArray), PlainValue.From(value));

    /// <summary>
    /// Adding two shorts gives an int in C#, so SetKey(key, a + b) saves to the Int folder unless
    /// the sum is cast back to short.
    /// </summary>
    public static void SetKey(string key, short value) =>
        Save(key, FileHandler.GetPath(DataTypes.Short), PlainValue.From(value));

    public static void SetKey(string key, short[] value) =>
        Save(key, FileHandler.GetPath(DataTypes.ShortArray), BitArrayConverter.GetBytes(value));

    public static void SetKey(string key, ushort value) =>
        Save(key, FileHandler.GetPath(DataTypes.Ushort), PlainValue.From(value));

    public static void SetKey(string key, ushort[] value) =>
        Save(key, FileHandler.GetPath(DataTypes.UshortArray), BitArrayConverter.GetBytes(value));

    public static void SetKey(string key, int value) =>
        Save(key, FileHandler.GetPath(DataTypes.Int), PlainValue.From(value));

    public static void SetKey(string key, int[] value) =>
        Save(key, FileHandler.GetPath(DataTypes.IntArray), BitArrayConverter.GetBytes(value));

    public static void SetKey(string key, uint value) =>
        Save(key, FileHandler.GetPath(DataTypes.Uint), PlainValue.From(value));

    public static void SetKey(string key, uint[] value) =>
        Save(key, FileHandler.GetPath(DataTypes.UintArray), BitArrayConverter.GetBytes(value));

    /// <summary>
    /// A char also converts implicitly to ushort, int, uint and float, but the exact match wins, so
    /// 'a' is stored as a character and not as the number 97.
    /// </summary>
    public static void SetKey(string key, char value) =>
        Save(key, FileHandler.GetPath(DataTypes.Char), PlainValue.From(value));

    public static void SetKey(string key, string value) =>
        Save(key, FileHandler.GetPath(DataTypes.String), PlainValue.From(value));

    public static float GetFloat(string key, float defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Float));
        // The null that LoadFile gives for a missing or damaged file is passed on unchecked:
        // PlainValue answers the default for it, as it does for too few bytes. The other
        // single-value getters rely on the same rule.
        return PlainValue.ToFloat(bytes, defaultValue);
    }

    public static float[]? GetFloatArray(string key, float[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.FloatArray));
        // Only a null result brings the default, and then it is the caller's own array instance,
        // not a copy. Loaded bytes go to the converter, which is not given the default. The other
        // array getters follow this pattern.
        return bytes is null ? defaultValue : BitArrayConverter.ToSingle(bytes);
    }

    public static Vector2 GetVector2(string key, Vector2 defaultValue = default)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Vector2));
        return PlainValue.ToVector2(bytes, defaultValue);
    }

    public static Vector2[]? GetVector2Array(string key, Vector2[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Vector2Array));
        return bytes is null ? defaultValue : BitUArrayConverter.ToVector2(bytes);
    }

    public static Vector3 GetVector3(string key, Vector3 defaultValue = default)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Vector3));
        return PlainValue.ToVector3(bytes, defaultValue);
    }

    public static Vector3[]? GetVector3Array(string key, Vector3[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Vector3Array));
        return bytes is null ? defaultValue : BitUArrayConverter.ToVector3(bytes);
    }

    public static Rect GetRect(string key, Rect defaultValue = default)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Rect));
        // A Rect is four singles, 16 bytes in the order x, y, width, height; a shorter file yields
        // the default whole, not a partly filled rectangle.
        return PlainValue.ToRect(bytes, defaultValue);
    }

    public static Rect[]? GetRectArray(string key, Rect[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.RectArray));
        return bytes is null ? defaultValue : BitUArrayConverter.ToRect(bytes);
    }

    /// <summary>
    /// False can mean either a saved false or no usable file. Where that matters, call HasKey as
    /// well, or read twice with opposite defaults: differing answers mean nothing was loaded.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Bool));
        return PlainValue.ToBool(bytes, defaultValue);
    }

    public static bool[]? GetBoolArray(string key, bool[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.BoolArray));
        return bytes is null ? defaultValue : BitArrayConverter.ToBoolean(bytes);
    }

    /// <summary>
    /// Looks only in the Byte folder, so an int 300 saved under this key is not found and the
    /// default comes back. PlayerDataFiles, which has one file per key, would read its low byte,
    /// 44.
    /// </summary>
    public static byte GetByte(string key, byte defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Byte));
        return PlainValue.ToByte(bytes, defaultValue);
    }

    public static byte[]? GetByteArray(string key, byte[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.ByteArray));
        // Without a conversion step, a null check is the only decision left: loaded bytes of
        // whatever length are the value.
        return bytes ?? defaultValue;
    }

    public static short GetShort(string key, short defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Short));
        return PlainValue.ToShort(bytes, defaultValue);
    }

    public static short[]? GetShortArray(string key, short[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.ShortArray));
        return bytes is null ? defaultValue : BitArrayConverter.ToInt16(bytes);
    }

    public static ushort GetUshort(string key, ushort defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Ushort));
        return PlainValue.ToUshort(bytes, defaultValue);
    }

    public static ushort[]? GetUshortArray(string key, ushort[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.UshortArray));
        return bytes is null ? defaultValue : BitArrayConverter.ToUInt16(bytes);
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Int));
        return PlainValue.ToInt(bytes, defaultValue);
    }

    public static int[]? GetIntArray(string key, int[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.IntArray));
        return bytes is null ? defaultValue : BitArrayConverter.ToInt32(bytes);
    }

    public static uint GetUInt(string key, uint defaultValue = 0)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Uint));
        return PlainValue.ToUInt(bytes, defaultValue);
    }

    public static uint[]? GetUIntArray(string key, uint[]? defaultValue = null)
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.UintArray));
        return bytes is null ? defaultValue : BitArrayConverter.ToUInt32(bytes);
    }

    /// <summary>
    /// The default is a space, not the zero character that default(char) would give, so a caller
    /// testing for '\0' must pass it explicitly.
    /// </summary>
    public static char GetChar(string key, char defaultValue = ' ')
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.Char));
        return PlainValue.ToChar(bytes, defaultValue);
    }

    /// <summary>
    /// A missing text reads as empty rather than null, so callers can use the result without a null
    /// check unless they pass null themselves.
    /// </summary>
    public static string GetString(string key, string defaultValue = "")
    {
        var bytes = FileHandler.LoadFile(key, FileHandler.GetPath(DataTypes.String));
        return PlainValue.ToText(bytes, defaultValue);
    }

    // The folder, the key and the value (null, or beyond the size bound) are all checked before the disk is touched.
    private static void Save(string key, string folder, byte[] plain) => FileHandler.SaveFile(key, folder, plain);
}
