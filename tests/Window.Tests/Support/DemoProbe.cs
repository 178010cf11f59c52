using System.Numerics;
using Sinkhole.App.Demo;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The demo scene run headless in the test's own process, to know where the engine puts things on a 1280x720
/// screen at a moment of the run and what colour the lit ground should come out.
/// </summary>
public static class DemoProbe
{
    public static Vector2 ScreenPointOf(string objectName, float atSeconds = 0f)
    {
        using var host = Start();
        if (atSeconds > 0) host.Seconds(atSeconds);
        var target = GameObject.Find(objectName) ?? throw new InvalidOperationException($"the demo has no '{objectName}'");
        var point = Camera.main!.WorldToScreenPoint(target.transform.position);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The grass lit the way the shader lights an upward face: ambient plus the sun's share.</summary>
    public static (byte r, byte g, byte b) LitGroundColor()
    {
        using var host = Start();
        var sun = EngineObject.FindObjectOfType<Light>()!;
        var facing = MathF.Max(0f, Vector3.Dot(Vector3.UnitY, -Vector3.Normalize(sun.transform.forward)));
        var ambient = RenderSettings.ambientLight;
        float Lit(float albedo, float ambientPart, float lightPart) =>
            Math.Clamp(albedo * (ambientPart + lightPart * sun.intensity * facing), 0f, 1f);
        var grass = DemoScene.Grass;
        var c = new Color(Lit(grass.r, ambient.r, sun.color.r), Lit(grass.g, ambient.g, sun.color.g), Lit(grass.b, ambient.b, sun.color.b));
        var (r, g, b, _) = c.ToBytes();
        return (r, g, b);
    }

    /// <summary>The title's text, its top-left corner and its font size in pixels.</summary>
    public static (string text, Vector2 position, float fontSize) Title()
    {
        using var host = Start();
        var list = ScreenPainters.Collect(new ScreenDrawList());
        var text = list.Commands.First(c => c.kind == ScreenDrawKind.Text);
        return (text.text!, text.position, text.fontSize);
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost(60);
        SceneManager.Register(DemoScene.Definition());
        host.Runtime.LoadSceneNow(DemoScene.BuildIndex);
        return host;
    }
}
