using Corvalt.EncryptedSavesData.Extensions;

namespace Sinkhole.Save.Tests;

/// <summary>
/// Checks the array helpers the save code offers for cutting, joining, copying and printing arrays,
/// each on small literal input. The cases centre on the edges: leftovers, empty parts, lengths
/// beyond 16 bits and packed data that ends too early.
/// </summary>
public class ArrayExtensionTests
{
    /// <summary>
    /// Length 7 in threes gives two pieces and drops one element; a size of 0 gives no pieces
    /// instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2)]
    [InlineData(6, 3, 2)]
    [InlineData(2, 3, 0)]
    [InlineData(5, 0, 0)]
    public void Separating_cuts_whole_pieces_and_drops_the_rest(int length, ushort size, int pieces)
    {
        var arr = Enumerable.Range(0, length).ToArray();

        var parts = arr.SeparateArray(size);

        Assert.Equal(pieces, parts.Length);
        Assert.Equal(arr.Take(pieces * size), parts.SelectMany(p => p));
    }

    [Fact]
    public void Helpers_copy_and_join()
    {
        int[] a = [1, 2, 3];

        Assert.Equal([2, 3], a.GetRange(1, 2));
        // Two elements from index 2 would need index 3, which does not exist.
        Assert.Throws<ArgumentOutOfRangeException>(() => a.GetRange(2, 2));
        Assert.Equal([1, 2, 3, 4], a.CombineArray([4]));
        Assert.Equal([1, 2, 3, 4, 5], new[] { a, [], [4, 5] }.CombineArray());
        Assert.NotSame(a, a.GetClone());
        Assert.Equal("1230", new byte[] { 1, 23, 0 }.ArrayToString());
        // A null entry adds nothing to the text.
        Assert.Equal("ab", new[] { "a", null, "b" }.ArrayToString());
    }

    [Fact]
    public void Joining_past_the_16_bit_bound_is_refused_rather_than_wrapped()
    {
        // Two of these make 80,000 elements, above the 65,535 that 16 bits can hold.
        var big = new byte[40_000];
        Assert.Throws<ArgumentException>(() => new[] { big, big }.CombineArray());
    }

    [Fact]
    public void Pieces_of_varying_length_are_read_by_their_counts()
    {
        // A four-byte count, low byte first, says two pieces. Each then has a two-byte length
        // before its data: 1 for [9], 3 for [7, 8, 9].
        byte[] packed = [2, 0, 0, 0, 1, 0, 9, 3, 0, 7, 8, 9];

        var pieces = packed.SeparateDynamicArray();

        Assert.Equal([[9], [7, 8, 9]], pieces);
        Assert.Throws<ArgumentException>(() => packed[..^1].SeparateDynamicArray());
        // These four bytes claim 2,147,483,647 pieces with no data behind them.
        Assert.Throws<ArgumentException>(() => new byte[] { 255, 255, 255, 127 }.SeparateDynamicArray());
    }
}
