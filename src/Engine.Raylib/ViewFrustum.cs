using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// The six planes of what a camera sees, taken from its view-projection matrix, for leaving out objects that
/// lie wholly outside it: the software renderer pays for every vertex it is handed, seen or not.
/// </summary>
public readonly struct ViewFrustum
{
    private readonly Vector4[] planes;

    private ViewFrustum(Vector4[] planes) => this.planes = planes;

    /// <summary>From a row-vector view-projection matrix (<c>clip = world * matrix</c>, OpenGL's depth range).</summary>
    public static ViewFrustum From(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var planes = new[] { w + x, w - x, w + y, w - y, w + z, w - z };
        for (var i = 0; i < planes.Length; i++)
        {
            var length = new Vector3(planes[i].X, planes[i].Y, planes[i].Z).Length();
            if (length > 0f) planes[i] /= length;
        }
        return new ViewFrustum(planes);
    }

    /// <summary>Whether any part of the sphere may be in view (a sphere near a corner may be kept though unseen).</summary>
    public bool Intersects(Vector3 centre, float radius)
    {
        foreach (var p in planes)
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return false;
        return true;
    }
}
