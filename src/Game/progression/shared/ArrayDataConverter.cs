namespace Extensions;

/// <summary>Narrows the older records' int lists to the byte arrays the current records keep.</summary>
public static class ArrayDataConverter
{
    /// <summary>One byte per element, each the element's low byte.</summary>
    public static byte[] ToByteArray(IReadOnlyList<int>? values)
    {
        if (values is null) return [];
        var bytes = new byte[values.Count];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)values[i];
        return bytes;
    }
}
