using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>Conversions between canvas world space (pixels, y up) and window pixels (y down).</summary>
internal static class UiMath
{
    public static Vector2 WorldToWindow(Vector3 world) => new(world.X, Screen.height - world.Y);

    public static Vector2 WindowToWorld(Vector2 window) => new(window.X, Screen.height - window.Y);

    /// <summary>The window-pixel bounds of a local rectangle under a local-to-world matrix.</summary>
    public static Rect ScreenBounds(Rect local, Matrix4x4 world)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = WorldToWindow(Vector3.Transform(new Vector3(local.xMin, local.yMin, 0f), world));
        corners[1] = WorldToWindow(Vector3.Transform(new Vector3(local.xMin, local.yMax, 0f), world));
        corners[2] = WorldToWindow(Vector3.Transform(new Vector3(local.xMax, local.yMax, 0f), world));
        corners[3] = WorldToWindow(Vector3.Transform(new Vector3(local.xMax, local.yMin, 0f), world));
        var min = corners[0];
        var max = corners[0];
        for (var i = 1; i < 4; i++)
        {
            min = Vector2.Min(min, corners[i]);
            max = Vector2.Max(max, corners[i]);
        }
        return Rect.MinMax(min, max);
    }

    /// <summary>Pixels per local unit along the element's x axis (its scale on screen).</summary>
    public static float Scale(Matrix4x4 world) => MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);

    /// <summary>Clockwise turn on screen, in degrees, of the element's x axis.</summary>
    public static float ScreenRotation(Matrix4x4 world) => -MathF.Atan2(world.M12, world.M11) * 180f / MathF.PI;
}
