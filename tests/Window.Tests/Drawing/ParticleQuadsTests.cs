using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>A particle's square faces the camera, is its size a side, and turns clockwise on the screen.</summary>
public sealed class ParticleQuadsTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(-200f)]
    public void TheSquareLiesAcrossTheViewAtItsSize(float rotation)
    {
        var (right, up) = (Vector3.Normalize(new Vector3(1, 0, -1)), Vector3.UnitY);
        var forward = Vector3.Cross(right, up); // the view direction: +X right and +Y up give +Z
        var centre = new Vector3(3, 2, 1);
        var corners = new Vector3[4];
        ParticleQuads.Corners(centre, 0.4f, rotation, right, up, corners);

        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(0f, Vector3.Dot(corners[i] - centre, forward), 1e-5f);
            Assert.Equal(0.4f, Vector3.Distance(corners[i], corners[(i + 1) % 4]), 1e-5f);
        }
        Near(centre, (corners[0] + corners[2]) / 2f);
    }

    [Fact]
    public void APositiveTurnIsClockwiseAsTheCameraSeesIt()
    {
        var corners = new Vector3[4];
        ParticleQuads.Corners(Vector3.Zero, 2f, 90f, Vector3.UnitX, Vector3.UnitY, corners);
        // Turned a quarter clockwise, the bottom-left corner goes to the top-left.
        Near(new Vector3(-1, 1, 0), corners[0]);
        Near(new Vector3(-1, -1, 0), corners[1]);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
}
