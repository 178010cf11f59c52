namespace Corvalt.EncryptedSavesData.Internal;

/// <summary>
/// FNV-1a over the 16-bit code units of a text. Save files carry these hashes, so the function is fixed for good:
/// the runtime's string hash is seeded per process and would make every file unreadable on the next start.
/// </summary>
internal static class TextHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    internal static int Of(string text)
    {
        var hash = OffsetBasis;
        foreach (var unit in text)
            hash = (hash ^ unit) * Prime;
        return unchecked((int)hash);
    }

    /// <summary>
    /// The hash of the bytes' decimal text (each byte as an unsigned number, no separators), computed digit by
    /// digit so no text is built for every file read or written.
    /// </summary>
    internal static int OfDecimalText(ReadOnlySpan<byte> bytes)
    {
        var hash = OffsetBasis;
        foreach (var b in bytes)
        {
            if (b >= 100)
            {
                hash = (hash ^ (uint)('0' + b / 100)) * Prime;
                hash = (hash ^ (uint)('0' + b / 10 % 10)) * Prime;
            }
            else if (b >= 10)
            {
                hash = (hash ^ (uint)('0' + b / 10)) * Prime;
            }
            hash = (hash ^ (uint)('0' + b % 10)) * Prime;
        }
        return unchecked((int)hash);
    }
}
