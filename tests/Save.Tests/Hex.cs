namespace Sinkhole.Save.Tests;

internal static class Hex
{
    /// <summary>Bytes from hex text; spaces are only for reading.</summary>
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static string Text(byte[] bytes) => Convert.ToHexString(bytes).ToLowerInvariant();
}
