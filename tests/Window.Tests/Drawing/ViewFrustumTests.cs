using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>Objects wholly out of the camera's view are left out; anything reaching into it is kept.</summary>
public sealed class ViewFrustumTests
{
    public static TheoryData<Vector3, float, bool> Spheres => new()
    {
        // camera-local centre, radius, kept
        { new Vector3(0, 0, 10), 0.5f, true },
        { new Vector3(0, 0, -3), 1f, false },      // behind
        { new Vector3(0, 0, -0.5f), 1f, true },    // around the eye, reaching in front
        { new Vector3(30, 0, 10), 1f, false },     // far to the right
        { new Vector3(-30, 0, 10), 1f, false },    // far to the left
        { new Vector3(0, 20, 10), 1f, false },     // above
        { new Vector3(11.5f, 0, 10), 2f, true },   // centre just off the right edge, but reaching in
        { new Vector3(11.5f, 0, 10), 0.5f, false },
        { new Vector3(0, 0, 250), 1f, false },     // beyond the far plane
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void SpheresOutsideAnyPlaneAreLeftOut(Vector3 local, float radius, bool kept)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(3, 8, -6);
        camera.transform.localEulerAngles = new Vector3(40, 25, 0);
        camera.farClipPlane = 200f;
        var frustum = ViewFrustum.From(CameraMatrices.ViewProjection(camera));
        Assert.Equal(kept, frustum.Intersects(camera.transform.TransformPoint(local), radius));
    }
}
