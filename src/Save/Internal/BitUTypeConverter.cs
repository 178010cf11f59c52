/*
 * Defines the byte layout of one Vector2, Vector3 or Rect. The Write overloads put the components
 * into a span supplied by the caller; GetBytes wraps them with an array of the exact size, and
 * BitUArrayConverter calls them on slices of a larger array. The readers fetch the same components
 * by position through Single, so the order in Write and in the readers must stay the same.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Corvalt.EncryptedSavesData.Internal;

/// <summary>Vectors and rectangles as their singles, little-endian, in field order.</summary>
internal static class BitUTypeConverter
{
    internal static byte[] GetBytes(Vector2 value)
    {
        var bytes = new byte[8];
        Write(bytes, value);
        return bytes;
    }

    internal static byte[] GetBytes(Vector3 value)
    {
        var bytes = new byte[12];
        Write(bytes, value);
        return bytes;
    }

    internal static byte[] GetBytes(Rect value)
    {
        var bytes = new byte[16];
        Write(bytes, value);
        return bytes;
    }

    /// <summary>
    /// Needs at least 8 bytes: a shorter span throws ArgumentOutOfRangeException, and bytes past
    /// the eighth are ignored.
    /// </summary>
    internal static Vector2 ToVector2(ReadOnlySpan<byte> bytes) =>
        new(Single(bytes, 0), Single(bytes, 1));

    internal static Vector3 ToVector3(ReadOnlySpan<byte> bytes) =>
        new(Single(bytes, 0), Single(bytes, 1), Single(bytes, 2));

    internal static Rect ToRect(ReadOnlySpan<byte> bytes) =>
        new(Single(bytes, 0), Single(bytes, 1), Single(bytes, 2), Single(bytes, 3));

    internal static void Write(Span<byte> target, Vector2 value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(target, value.X);
        BinaryPrimitives.WriteSingleLittleEndian(target[4..], value.Y);
    }

    internal static void Write(Span<byte> target, Vector3 value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(target, value.X);
        BinaryPrimitives.WriteSingleLittleEndian(target[4..], value.Y);
        BinaryPrimitives.WriteSingleLittleEndian(target[8..], value.Z);
    }

    /// <summary>
    /// The last two singles are Width and Height, at offsets 8 and 12, not a second point.
    /// </summary>
    internal static void Write(Span<byte> target, Rect value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(target, value.X);
        BinaryPrimitives.WriteSingleLittleEndian(target[4..], value.Y);
        BinaryPrimitives.WriteSingleLittleEndian(target[8..], value.Width);
        BinaryPrimitives.WriteSingleLittleEndian(target[12..], value.Height);
    }

    /// <summary>
    /// The index counts singles, not bytes: index 2 reads bytes 8 to 11.
    /// </summary>
    private static float Single(ReadOnlySpan<byte> bytes, int index) =>
        BinaryPrimitives.ReadSingleLittleEndian(bytes[(index * 4)..]);
}
