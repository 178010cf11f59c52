using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>The corners of a particle's camera-facing square.</summary>
public static class ParticleQuads
{
    /// <summary>
    /// Corners in the order bottom-left, bottom-right, top-right, top-left as the camera sees the square
    /// unturned: <paramref name="size"/> a side, centred on <paramref name="position"/>, turned clockwise on the
    /// screen by <paramref name="rotationDegrees"/>.
    /// </summary>
    public static void Corners(Vector3 position, float size, float rotationDegrees, Vector3 cameraRight, Vector3 cameraUp, Span<Vector3> corners)
    {
        var (sin, cos) = MathF.SinCos(rotationDegrees * MathF.PI / 180f);
        var half = size * 0.5f;
        var right = (cameraRight * cos - cameraUp * sin) * half;
        var up = (cameraRight * sin + cameraUp * cos) * half;
        corners[0] = position - right - up;
        corners[1] = position + right - up;
        corners[2] = position + right + up;
        corners[3] = position - right + up;
    }
}
