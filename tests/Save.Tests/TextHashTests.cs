using Corvalt.EncryptedSavesData.Extensions;
using Corvalt.EncryptedSavesData.Internal;

namespace Sinkhole.Save.Tests;

public class TextHashTests
{
    // Published FNV-1a 32 vectors; ASCII texts hash the same over 16-bit units as over bytes.
    [Theory]
    [InlineData("", 0x811c9dc5u)]
    [InlineData("a", 0xe40c292cu)]
    [InlineData("foobar", 0xbf9cf968u)]
    public void Hash_is_fnv1a_over_the_text(string text, uint expected) =>
        Assert.Equal(unchecked((int)expected), TextHash.Of(text));

    [Fact]
    public void Hash_takes_whole_16_bit_units()
    {
        // 'Ж' is U+0416: one step with the full unit, not two steps over its UTF-8 bytes.
        var expected = unchecked((int)((2166136261u ^ 0x0416u) * 16777619u));
        Assert.Equal(expected, TextHash.Of("Ж"));
    }

    [Fact]
    public void Decimal_text_hash_matches_hashing_the_built_text()
    {
        var random = new Random(7);
        for (var length = 0; length < 64; length++)
        {
            var bytes = new byte[length];
            random.NextBytes(bytes);
            bytes.AsSpan(0, Math.Min(length, 3)).Fill(0);
            Assert.Equal(TextHash.Of(bytes.ArrayToString()), TextHash.OfDecimalText(bytes));
        }
        Assert.Equal(TextHash.Of("1230"), TextHash.OfDecimalText([1, 23, 0]));
        Assert.Equal(TextHash.Of("255100909"), TextHash.OfDecimalText([255, 100, 90, 9]));
    }
}
