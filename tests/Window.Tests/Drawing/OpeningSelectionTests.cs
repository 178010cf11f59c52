using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>With more openings than the ground shader takes, the ones nearest the eye are cut.</summary>
public sealed class OpeningSelectionTests
{
    private static GroundOpeningCircle At(float x, float z, float radius = 1f) => new(new Vector3(x, 0, z), radius, 2f);

    [Fact]
    public void AllOpeningsAreKeptInTheirOrderWhenTheyFit()
    {
        var all = new[] { At(50, 0), At(1, 0), At(20, 0) };
        var chosen = new List<GroundOpeningCircle>();
        OpeningSelection.Nearest(all, Vector3.Zero, 16, chosen);
        Assert.Equal(all, chosen);
    }

    [Fact]
    public void BeyondTheLimitTheNearestWinAndTiesKeepTheirOrder()
    {
        // Twenty openings along X, listed from the far end; two of them equally near.
        var all = Enumerable.Range(0, 20).Select(i => At(100 - i * 5, 0)).Append(At(0, -35)).ToList();
        var chosen = new List<GroundOpeningCircle>();
        OpeningSelection.Nearest(all, new Vector3(0, 10, 0), 16, chosen);

        Assert.Equal(16, chosen.Count);
        Assert.DoesNotContain(all[0], chosen);
        Assert.Contains(all[^1], chosen);
        Assert.Equal(5f, chosen[0].center.X);
        Assert.DoesNotContain(chosen, c => c.center.X >= 80f);
        var tie = chosen.FindIndex(c => c.center == new Vector3(35, 0, 0));
        Assert.Equal(tie + 1, chosen.FindIndex(c => c.center == new Vector3(0, 0, -35)));
    }

    [Theory]
    [InlineData(10f, 1f, 0f, 0f, 81f)]  // from the rim, not the centre
    [InlineData(0.5f, 1f, 0f, 0f, 0f)]  // the eye over the mouth
    [InlineData(0.5f, 1f, 3f, 0f, 9f)]  // over the mouth, above it
    [InlineData(10f, 4f, 4f, 0f, 52f)]
    public void NearnessIsToTheOpeningsDisc(float x, float radius, float eyeHeight, float eyeX, float expected) =>
        Assert.Equal(expected, OpeningSelection.DistanceSquared(At(x, 0, radius), new Vector3(eyeX, eyeHeight, 0)), 1e-3f);
}
