using System.Numerics;
using Sinkhole.App.Demo;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The hole demo run headless in the test's own process, to know where things land on a 1280x720 screen while
/// the hole stands at the start of its tour (the camera follows it, so its mouth stays at the same place on the
/// screen for the whole tour).
/// </summary>
public static class DemoHoleProbe
{
    /// <summary>The outline on the screen of a circle around the hole's centre, <paramref name="share"/> of the mouth's radius.</summary>
    public static Vector2[] MouthOutline(float share)
    {
        using var host = Start();
        var circle = GameObject.Find(DemoHoleScene.HoleName)!.GetComponent<GroundOpening>()!.circle;
        var camera = Camera.main!;
        return Enumerable.Range(0, 64).Select(i =>
        {
            var a = MathF.Tau * i / 64;
            var p = circle.center + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * circle.radius * share;
            var s = camera.WorldToScreenPoint(p);
            return new Vector2(s.X, s.Y);
        }).ToArray();
    }

    /// <summary>Where the centre of each quarter of the sign's picture lands: top-left, top-right, bottom-left, bottom-right.</summary>
    public static Vector2[] SignQuarterCentres()
    {
        using var host = Start();
        var sign = GameObject.Find(DemoHoleScene.SignName)!.transform;
        var camera = Camera.main!;
        return new[] { new Vector2(-0.25f, 0.25f), new Vector2(0.25f, 0.25f), new Vector2(-0.25f, -0.25f), new Vector2(0.25f, -0.25f) }
            .Select(local =>
            {
                var s = camera.WorldToScreenPoint(sign.TransformPoint(new Vector3(local, 0f)));
                return new Vector2(s.X, s.Y);
            }).ToArray();
    }

    /// <summary>Where the centre of an object lands on the screen.</summary>
    public static Vector3 ScreenPointOf(string objectName)
    {
        using var host = Start();
        return Camera.main!.WorldToScreenPoint(GameObject.Find(objectName)!.transform.position);
    }

    /// <summary>
    /// The hedge's vertex count, and where the centres of its first and last bush land (a bush is a run of
    /// <see cref="DemoHoleScene.HedgeBushVertices"/> vertices in the merged mesh).
    /// </summary>
    public static (int vertexCount, Vector2 firstBush, Vector2 lastBush) Hedge()
    {
        using var host = Start();
        var renderer = GameObject.Find(DemoHoleScene.HedgeName)!.GetComponent<MeshRenderer>()!;
        var mesh = renderer.mesh!;
        var per = DemoHoleScene.HedgeBushVertices;
        Vector2 Bush(int start)
        {
            var centre = Vector3.Zero;
            for (var i = start; i < start + per; i++) centre += mesh.vertices[i];
            var s = Camera.main!.WorldToScreenPoint(renderer.transform.TransformPoint(centre / per));
            return new Vector2(s.X, s.Y);
        }
        return (mesh.vertexCount, Bush(0), Bush(mesh.vertexCount - per));
    }

    /// <summary>The corner preview's rectangle in window pixels.</summary>
    public static Rect PreviewRect()
    {
        using var host = Start();
        return ((RectTransform)GameObject.Find(DemoHoleScene.PreviewName)!.transform).screenRect;
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(60);
        SceneManager.Register(DemoHoleScene.TourDefinition());
        host.Runtime.LoadSceneNow(DemoHoleScene.TourBuildIndex);
        host.Frame();
        return host;
    }
}
