using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Corvalt.EncryptedSavesData.Extensions;

/// <summary>Array helpers of the save library: slicing, joining and cutting arrays into equal pieces.</summary>
public static class ArrayExtension
{
    /// <summary>The elements' texts with no separator; bytes give their decimal numbers, a null adds nothing.</summary>
    public static string ArrayToString<T>(this T[] arr)
    {
        ArgumentNullException.ThrowIfNull(arr);
        var text = new StringBuilder();
        foreach (var element in arr)
        {
            if (element is IFormattable formattable)
                text.Append(formattable.ToString(null, CultureInfo.InvariantCulture));
            else if (element is not null)
                text.Append(element);
        }
        return text.ToString();
    }

    public static T[] GetRange<T>(this T[] arr, ushort start, ushort size)
    {
        ArgumentNullException.ThrowIfNull(arr);
        if (start + size > arr.Length)
            throw new ArgumentOutOfRangeException(nameof(size), size,
                $"{size} elements from {start} run past the end of an array of {arr.Length}.");
        return arr.AsSpan(start, size).ToArray();
    }

    public static T[] CombineArray<T>(this T[] array, T[] secondArray)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(secondArray);
        var combined = new T[array.Length + secondArray.Length];
        array.CopyTo(combined, 0);
        secondArray.CopyTo(combined, array.Length);
        return combined;
    }

    /// <summary>All arrays in order. The total is bounded by the save files' 16-bit lengths.</summary>
    public static T[] CombineArray<T>(this T[][] arr)
    {
        ArgumentNullException.ThrowIfNull(arr);
        var total = 0;
        foreach (var part in arr)
        {
            ArgumentNullException.ThrowIfNull(part, nameof(arr));
            total += part.Length;
            // Checked explicitly: a 16-bit total would wrap round and silently drop elements.
            if (total > ushort.MaxValue)
                throw new ArgumentException($"The arrays hold more than {ushort.MaxValue} elements together.",
                    nameof(arr));
        }
        var combined = new T[total];
        var at = 0;
        foreach (var part in arr)
        {
            part.CopyTo(combined, at);
            at += part.Length;
        }
        return combined;
    }

    public static T[] GetClone<T>(this T[] arr)
    {
        ArgumentNullException.ThrowIfNull(arr);
        return (T[])arr.Clone();
    }

    /// <summary>
    /// Length / <paramref name="elementSize"/> pieces of <paramref name="elementSize"/> elements, in order; a
    /// remainder is dropped, and an element size of 0 gives no pieces.
    /// </summary>
    public static T[][] SeparateArray<T>(this T[] arr, ushort elementSize)
    {
        ArgumentNullException.ThrowIfNull(arr);
        if (elementSize == 0) return [];
        var pieces = new T[arr.Length / elementSize][];
        for (var i = 0; i < pieces.Length; i++)
            pieces[i] = arr.AsSpan(i * elementSize, elementSize).ToArray();
        return pieces;
    }

    /// <summary>
    /// Pieces of varying length: a 32-bit little-endian count, then per piece a 16-bit little-endian length and
    /// that many bytes. Throws <see cref="ArgumentException"/> when the bytes do not hold what they announce.
    /// </summary>
    public static byte[][] SeparateDynamicArray(this byte[] arr)
    {
        ArgumentNullException.ThrowIfNull(arr);
        if (arr.Length < 4) throw new ArgumentException("The bytes are too short to hold a count.", nameof(arr));
        var count = BinaryPrimitives.ReadInt32LittleEndian(arr);
        // Every piece needs at least its 2-byte length, which bounds an honest count.
        if (count < 0 || count > (arr.Length - 4) / 2)
            throw new ArgumentException($"The bytes cannot hold {count} pieces.", nameof(arr));
        var pieces = new byte[count][];
        var at = 4;
        for (var i = 0; i < count; i++)
        {
            if (at + 2 > arr.Length)
                throw new ArgumentException($"Piece {i} has no length.", nameof(arr));
            int size = BinaryPrimitives.ReadUInt16LittleEndian(arr.AsSpan(at));
            at += 2;
            if (at + size > arr.Length)
                throw new ArgumentException($"Piece {i} runs past the end of the bytes.", nameof(arr));
            pieces[i] = arr.AsSpan(at, size).ToArray();
            at += size;
        }
        return pieces;
    }
}
