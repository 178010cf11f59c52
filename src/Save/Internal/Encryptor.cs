using System.Buffers.Binary;

namespace Corvalt.EncryptedSavesData.Internal;

/// <summary>
/// The stored form of a value: a 4-byte key block (the hash of the value's decimal text), the value with the key
/// added byte by byte, and a 4-byte check word (the hash of everything before it). No header and no length: a file
/// is the value's length plus eight.
/// </summary>
internal static class Encryptor
{
    /// <summary>The old file layer counted in 16 bits; files the game already wrote stay within that.</summary>
    internal const int MaxFileLength = ushort.MaxValue;

    internal const int MaxValueLength = MaxFileLength - 8;

    /// <summary>Scrambles <paramref name="value"/> in place and returns the stored form.</summary>
    internal static byte[] Encrypt(byte[] value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.Length > MaxValueLength)
            throw new ArgumentOutOfRangeException(nameof(value), value.Length,
                $"A saved value holds at most {MaxValueLength} bytes; this one has {value.Length}.");

        var key = TextHash.OfDecimalText(value);
        Span<byte> keyBytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(keyBytes, key);
        for (var i = 0; i < value.Length; i++)
            value[i] = unchecked((byte)(value[i] + keyBytes[i & 3]));

        var stored = new byte[value.Length + 8];
        keyBytes.CopyTo(stored);
        value.CopyTo(stored, 4);
        var body = stored.AsSpan(0, value.Length + 4);
        BinaryPrimitives.WriteInt32LittleEndian(stored.AsSpan(value.Length + 4), TextHash.OfDecimalText(body));
        return stored;
    }

    /// <summary>The plain value, or null when the bytes are too short or the check word does not match.</summary>
    internal static byte[]? Decrypt(byte[] stored)
    {
        ArgumentNullException.ThrowIfNull(stored);
        if (stored.Length < 8) return null;

        var body = stored.AsSpan(0, stored.Length - 4);
        var check = BinaryPrimitives.ReadInt32LittleEndian(stored.AsSpan(stored.Length - 4));
        if (TextHash.OfDecimalText(body) != check) return null;

        var value = body[4..].ToArray();
        for (var i = 0; i < value.Length; i++)
            value[i] = unchecked((byte)(value[i] - body[i & 3]));
        return value;
    }
}
