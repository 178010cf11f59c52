/*
 * Converts single values to the plain bytes that Encryptor scrambles, and back. The From overloads
 * build bytes that share nothing with the caller's value, which matters because Encryptor.Encrypt
 * overwrites its input. The readers take bytes or null, as FileHandler.LoadFile returns them, and
 * give the fallback on null; the fixed-size ones also do so when there are too few bytes. Those
 * ignore extra bytes, and no kind is stored with the value, so reading with the wrong kind can
 * give a wrong value instead of the fallback.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Corvalt.EncryptedSavesData.Internal;

/// <summary>The plain bytes of single values: little-endian numbers, 1/0 flags, UTF-8 text with no length.</summary>
internal static class PlainValue
{
    internal static byte[] From(float value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        return bytes;
    }

    internal static byte[] From(bool value) => [value ? (byte)1 : (byte)0];

    internal static byte[] From(byte value) => [value];

    internal static byte[] From(short value)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteInt16LittleEndian(bytes, value);
        return bytes;
    }

    internal static byte[] From(ushort value)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, value);
        return bytes;
    }

    internal static byte[] From(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    internal static byte[] From(uint value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        return bytes;
    }

    /// <summary>
    /// Stores the UTF-16 code unit as two bytes, not as UTF-8: 'A' becomes 41 00.
    /// </summary>
    internal static byte[] From(char value)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, value);
        return bytes;
    }

    internal static byte[] From(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // The length varies with the text: "é" takes 2 bytes. An empty string gives zero bytes,
        // which ToText reads back as an empty string rather than as missing.
        return Encoding.UTF8.GetBytes(value);
    }

    /// <summary>A copy, because the scramble works in place and the caller keeps its array.</summary>
    internal static byte[] From(byte[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return (byte[])value.Clone();
    }

    internal static byte[] From(AddressedObject value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // An asset without a path would be saved as something that can never be found again.
        if (string.IsNullOrEmpty(value.path))
            throw new ArgumentException(
                $"The {value.GetType().Name} asset has no resource path, so it cannot be saved by reference.",
                nameof(value));
        // Just the path is stored, not the asset's fields, so ToAsset finds the asset again only
        // while the resolver still knows that path.
        return Encoding.UTF8.GetBytes(value.path);
    }

    // Readers. A value shorter than its kind was written as another kind, so it reads as missing.

    internal static float ToFloat(byte[]? bytes, float fallback) =>
        bytes is { Length: >= 4 } ? BinaryPrimitives.ReadSingleLittleEndian(bytes) : fallback;

    /// <summary>
    /// Six bytes give the fallback; the 12 bytes of a Vector3 pass the check and give its X and Y.
    /// </summary>
    internal static Vector2 ToVector2(byte[]? bytes, Vector2 fallback) =>
        bytes is { Length: >= 8 } ? BitUTypeConverter.ToVector2(bytes) : fallback;

    internal static Vector3 ToVector3(byte[]? bytes, Vector3 fallback) =>
        bytes is { Length: >= 12 } ? BitUTypeConverter.ToVector3(bytes) : fallback;

    internal static Rect ToRect(byte[]? bytes, Rect fallback) =>
        bytes is { Length: >= 16 } ? BitUTypeConverter.ToRect(bytes) : fallback;

    internal static bool ToBool(byte[]? bytes, bool fallback) =>
        bytes is { Length: >= 1 } ? bytes[0] != 0 : fallback;

    internal static byte ToByte(byte[]? bytes, byte fallback) =>
        bytes is { Length: >= 1 } ? bytes[0] : fallback;

    internal static short ToShort(byte[]? bytes, short fallback) =>
        bytes is { Length: >= 2 } ? BinaryPrimitives.ReadInt16LittleEndian(bytes) : fallback;

    internal static ushort ToUshort(byte[]? bytes, ushort fallback) =>
        bytes is { Length: >= 2 } ? BinaryPrimitives.ReadUInt16LittleEndian(bytes) : fallback;

    internal static int ToInt(byte[]? bytes, int fallback) =>
        bytes is { Length: >= 4 } ? BinaryPrimitives.ReadInt32LittleEndian(bytes) : fallback;

    internal static uint ToUInt(byte[]? bytes, uint fallback) =>
        bytes is { Length: >= 4 } ? BinaryPrimitives.ReadUInt32LittleEndian(bytes) : fallback;

    internal static char ToChar(byte[]? bytes, char fallback) =>
        bytes is { Length: >= 2 } ? (char)BinaryPrimitives.ReadUInt16LittleEndian(bytes) : fallback;

    /// <summary>
    /// Only null gives the fallback. Bytes that are not valid UTF-8 do not throw; they decode to
    /// replacement characters.
    /// </summary>
    internal static string ToText(byte[]? bytes, string fallback) =>
        bytes is null ? fallback : Encoding.UTF8.GetString(bytes);

    /// <summary>
    /// Once there are bytes the fallback is out of play: an unknown path or an asset of another
    /// type gives null.
    /// </summary>
    internal static T? ToAsset<T>(byte[]? bytes, T? fallback) where T : AddressedObject
    {
        // Checked before the resolver, so a missing value gives the fallback even when no resolver
        // is installed.
        if (bytes is null) return fallback;
        var resolver = AddressedObject.Resolver ?? throw new InvalidOperationException(
            "No resolver for saved assets: set AddressedObject.Resolver at start-up.");
        // The asset registered at the path, of the requested type; anything else there is no such asset.
        return resolver(Encoding.UTF8.GetString(bytes)) as T;
    }
}
