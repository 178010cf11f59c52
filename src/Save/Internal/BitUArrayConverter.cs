/*
 * Packs arrays of Vector2, Vector3 and Rect into one byte array and unpacks them. The class fixes
 * only the stride, 8, 12 or 16 bytes per element; BitUTypeConverter decides the layout inside an
 * element, so a new element size has to be changed in both classes. Writer and reader of a type
 * use the same stride.
 */
using System.Numerics;

namespace Corvalt.EncryptedSavesData.Internal;

/// <summary>
/// Arrays of vectors and rectangles: the elements' bytes back to back with no count. Reading takes as many whole
/// elements as fit and ignores a remainder.
/// </summary>
internal static class BitUArrayConverter
{
    internal static byte[] GetBytes(Vector2[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var bytes = new byte[values.Length * 8];
        // The slice handed to Write runs to the end of the array, but Write fills just its first 8
        // bytes, so elements do not overlap.
        for (var i = 0; i < values.Length; i++)
            BitUTypeConverter.Write(bytes.AsSpan(i * 8), values[i]);
        return bytes;
    }

    internal static byte[] GetBytes(Vector3[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var bytes = new byte[values.Length * 12];
        for (var i = 0; i < values.Length; i++)
            BitUTypeConverter.Write(bytes.AsSpan(i * 12), values[i]);
        return bytes;
    }

    internal static byte[] GetBytes(Rect[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var bytes = new byte[values.Length * 16];
        for (var i = 0; i < values.Length; i++)
            BitUTypeConverter.Write(bytes.AsSpan(i * 16), values[i]);
        return bytes;
    }

    internal static Vector2[] ToVector2(byte[] bytes)
    {
        var values = new Vector2[bytes.Length / 8];
        for (var i = 0; i < values.Length; i++)
            values[i] = BitUTypeConverter.ToVector2(bytes.AsSpan(i * 8));
        return values;
    }

    internal static Vector3[] ToVector3(byte[] bytes)
    {
        var values = new Vector3[bytes.Length / 12];
        for (var i = 0; i < values.Length; i++)
            values[i] = BitUTypeConverter.ToVector3(bytes.AsSpan(i * 12));
        return values;
    }

    internal static Rect[] ToRect(byte[] bytes)
    {
        // 40 bytes give 2 rectangles and leave 8 bytes unread, so each slice below holds at least
        // the 16 bytes ToRect needs.
        var values = new Rect[bytes.Length / 16];
        for (var i = 0; i < values.Length; i++)
            values[i] = BitUTypeConverter.ToRect(bytes.AsSpan(i * 16));
        return values;
    }
}
