/*
 * Checks CameraMatrices against the engine's Camera by sending the same points through both. The
 * theory places a camera, takes points in its local space to the world, multiplies them by the
 * view-projection matrix and compares the resulting pixels with WorldToScreenPoint. The other test
 * builds a projection directly and checks only its depth.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>The window's projection agrees with the engine's own camera math, +X to the right.</summary>
public sealed class CameraMatricesTests
{
    public static TheoryData<Vector3, Vector3, float> Cameras => new()
    {
        // position, euler degrees, field of view
        { Vector3.Zero, Vector3.Zero, 60f },
        { new Vector3(0, 13, -9), new Vector3(55, 0, 0), 60f },
        { new Vector3(5, 2, 3), new Vector3(10, 120, 0), 45f },
        { new Vector3(-3, 8, 10), new Vector3(70, 200, 15), 80f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Clip_space_lands_where_WorldToScreenPoint_says(Vector3 position, Vector3 euler, float fov)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = position;
        camera.transform.localEulerAngles = euler;
        camera.fieldOfView = fov;
        var viewProjection = CameraMatrices.ViewProjection(camera);

        // All points have a positive local z, 3 to 20 units in front of the camera, where a
        // perspective projection is defined.
        foreach (var local in new[] { new Vector3(1, 0, 5), new Vector3(-2, 1.5f, 8), new Vector3(0.5f, -1, 3), new Vector3(0, 0, 20) })
        {
            var world = camera.transform.TransformPoint(local);
            var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
            // Dividing by W gives -1 to 1, which is stretched to pixels: x = 0 lands at half the
            // width. Y is flipped because screen rows count downwards, so y = 1 lands on row 0.
            var screenX = (clip.X / clip.W + 1) * 0.5f * Screen.width;
            var screenY = (1 - clip.Y / clip.W) * 0.5f * Screen.height;
            var expected = camera.WorldToScreenPoint(world);
            Assert.Equal(expected.X, screenX, 0.01f);
            Assert.Equal(expected.Y, screenY, 0.01f);
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
        }

        // A point to the camera's right is on the right half of the screen.
        var right = Vector4.Transform(new Vector4(camera.transform.TransformPoint(new Vector3(1, 0, 4)), 1), viewProjection);
        Assert.True(right.X / right.W > 0);
    }

    [Fact]
    public void Near_and_far_planes_map_to_the_ends_of_the_depth_range()
    {
        var projection = CameraMatrices.Projection(60f, 16f / 9f, 0.5f, 200f);
        float Depth(float z)
        {
            var clip = Vector4.Transform(new Vector4(0, 0, z, 1), projection);
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, Depth(0.5f), 1e-4f);
        Assert.Equal(1f, Depth(200f), 1e-4f);
        // Depth is not linear: dividing by distance with these two ends gives about 0.905 at 10
        // and 0.955 at 20.
        Assert.True(Depth(10f) < Depth(20f), "depth must grow with distance");
    }
}
