/*
 * Checks the array helpers, which return new arrays and leave their source as it was, and which
 * take a null array as an empty one.
 */
using Qv.Extensions;

namespace Sinkhole.Game.Tests;

public class ArrayExtensionTests
{
    [Fact]
    public void ArraysGrowAndShrinkByCopyInOrderAndNullCountsAsEmpty()
    {
        int[] three = [1, 2, 3];

        Assert.Equal([1, 3], three.RemoveFromArray(1));
        Assert.Equal([1, 2, 3, 4], three.AddToArray(4));
        Assert.Equal([1, 2, 3, 7, 8], three.AddToArray(new[] { 7, 8 }));
        Assert.Equal([5], ((int[]?)null).AddToArray(5));
        Assert.Equal([1, 2, 3], three.AddToArray((int[]?)null));
        // After all the calls above the source still holds its three values, so each of them
        // worked on a copy.
        Assert.Equal([1, 2, 3], three);
        // Index 3 is one past the end of a three item array.
        Assert.Throws<ArgumentOutOfRangeException>(() => three.RemoveFromArray(3));
    }

    /// <summary>
    /// The mean of -1 and -2 is -1.5 and gives -1. Two int.MaxValue add up to more than an int
    /// holds, so the sum must be wider, and an empty array gives 0 instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 1)]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { -1, -2 }, -1)]
    [InlineData(new[] { int.MaxValue, int.MaxValue }, int.MaxValue)]
    public void TheMiddleIsTheMeanTruncatedTowardZero(int[] values, int middle) => Assert.Equal(middle, values.GetMiddle());

    [Fact]
    public void MembershipIsByValueAndTheTextListsIndexAndValue()
    {
        byte[] tasks = [3, 9];

        Assert.True(tasks.IsContain((byte)9));
        Assert.False(tasks.IsContain((byte)4));
        Assert.False(((string[]?)null).IsContain("a"));
        // The constructor makes a separate string object, so only a comparison by value finds it.
        Assert.True(new[] { "a", new string('b', 1) }.IsContain("b"));
        Assert.Equal("0 = 3\n1 = 9\n", tasks.ToStringArray());
        Assert.Equal([0, 1, 2], ArrayExtension.GetNumbersArray(3));
    }
}
