/*
 * Extends arrays with helpers that keep no state and never write to the array they are given.
 * Adding and removing allocate a new array of the exact length, so the caller must store the
 * result, and adding in a loop copies all earlier elements each time. The copies are shallow:
 * elements of a reference type are shared with the source.
 */
using System.Text;

namespace Qv.Extensions;

/// <summary>Arrays grown and shrunk by copy, and membership tests; a null array counts as empty.</summary>
public static class ArrayExtension
{
    public static T[] AddToArray<T>(this T[]? array, T obj)
    {
        var source = array ?? [];
        var result = new T[source.Length + 1];
        Array.Copy(source, result, source.Length);
        result[^1] = obj;
        return result;
    }

    public static T[] AddToArray<T>(this T[]? array, T[]? objects)
    {
        var first = array ?? [];
        var second = objects ?? [];
        var result = new T[first.Length + second.Length];
        Array.Copy(first, result, first.Length);
        // With lengths 3 and 2, the second array lands at indexes 3 and 4.
        Array.Copy(second, 0, result, first.Length, second.Length);
        return result;
    }

    public static bool IsContain<T>(this T[]? array, T element)
    {
        if (array == null) return false;
        // The default comparer accepts null elements and uses the type's own equality.
        var comparer = EqualityComparer<T>.Default;
        foreach (var item in array)
            if (comparer.Equals(item, element)) return true;
        return false;
    }

    /// <summary>The array without the element at <paramref name="id"/>; an index outside it is a caller's mistake.</summary>
    public static T[] RemoveFromArray<T>(this T[]? array, int id)
    {
        var source = array ?? [];
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        // A null or empty array has length 0, so every index is refused.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(id, source.Length);
        var result = new T[source.Length - 1];
        Array.Copy(source, result, id);
        // For length 5 and id 2, indexes 0 and 1 are already copied, and this moves 3 and 4 down
        // to 2 and 3. For the last index the count is 0.
        Array.Copy(source, id + 1, result, id, source.Length - id - 1);
        return result;
    }

    public static string ToStringArray<T>(this T[]? array)
    {
        var text = new StringBuilder();
        var source = array ?? [];
        // Numbers are formatted in the current culture, and a null element prints as nothing.
        for (var i = 0; i < source.Length; i++) text.AppendFormat("{0} = {1}\n", i, source[i]);
        return text.ToString();
    }

    public static int[] GetNumbersArray(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        var result = new int[length];
        for (var i = 0; i < length; i++) result[i] = i;
        return result;
    }

    /// <summary>The mean in whole numbers, truncated toward zero; 0 for an empty array.</summary>
    public static int GetMiddle(this int[]? array)
    {
        if (array == null || array.Length == 0) return 0;
        // A long keeps the sum of large values from overflowing; the mean itself fits an int. For
        // -3 and -4 the result is -7 / 2 = -3.
        long sum = 0;
        foreach (var value in array) sum += value;
        return (int)(sum / array.Length);
    }
}
