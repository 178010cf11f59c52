/*
 * Turns arrays of primitive values into one flat byte array and back. Each GetBytes overload
 * allocates element count times element width and writes element i at offset i times that width;
 * the matching To method divides the byte count by the same width and reads from the same offsets.
 * The two halves of a pair must agree on width and byte order, or saved values come back wrong.
 * The bytes carry no element type, so the caller has to pick the reader that matches the writer.
 */
using System.Buffers.Binary;

namespace Corvalt.EncryptedSavesData.Internal;

/// <summary>
/// Arrays of numbers and flags, little-endian, elements back to back with no count. Reading takes as many whole
/// elements as fit and ignores a remainder.
/// </summary>
internal static class BitArrayConverter
{
    internal static byte[] GetBytes(float[] values)
    {
        // An empty array passes and gives zero bytes; ToSingle turns those back into an empty
        // array.
        ArgumentNullException.ThrowIfNull(values);
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }

    /// <summary>
    /// One whole byte per flag, not one bit: true, false, true becomes 01 00 01.
    /// </summary>
    internal static byte[] GetBytes(bool[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var bytes = new byte[values.Length];
        for (var i = 0; i < values.Length; i++)
            bytes[i] = values[i] ? (byte)1 : (byte)0;
        return bytes;
    }

    /// <summary>
    /// Negative values keep their two's complement bits: -2 becomes FE FF.
    /// </summary>
    internal static byte[] GetBytes(short[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var bytes = new byte[values.Length * 2];
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), values[i]);
        return bytes;
    }

    internal static byte[] GetBytes(ushort[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var bytes = new byte[values.Length * 2];
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * 2), values[i]);
        return bytes;
    }

    internal static byte[] GetBytes(int[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }

    internal static byte[] GetBytes(uint[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }

    internal static float[] ToSingle(byte[] bytes)
    {
        // Integer division drops the remainder: 10 bytes give 2 floats, and bytes 8 and 9 are not
        // read.
        var values = new float[bytes.Length / 4];
        for (var i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * 4));
        return values;
    }

    /// <summary>
    /// A non-zero byte counts as true, so a byte of 2 reads as true and would be written back as 1.
    /// </summary>
    internal static bool[] ToBoolean(byte[] bytes)
    {
        var values = new bool[bytes.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = bytes[i] != 0;
        return values;
    }

    internal static short[] ToInt16(byte[] bytes)
    {
        var values = new short[bytes.Length / 2];
        for (var i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * 2));
        return values;
    }

    internal static ushort[] ToUInt16(byte[] bytes)
    {
        var values = new ushort[bytes.Length / 2];
        for (var i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(i * 2));
        return values;
    }

    internal static int[] ToInt32(byte[] bytes)
    {
        var values = new int[bytes.Length / 4];
        for (var i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(i * 4));
        return values;
    }

    /// <summary>
    /// FF FF FF FF gives 4294967295 here but -1 in ToInt32, so the sign depends on the reader
    /// chosen.
    /// </summary>
    internal static uint[] ToUInt32(byte[] bytes)
    {
        var values = new uint[bytes.Length / 4];
        for (var i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(i * 4));
        return values;
    }
}
