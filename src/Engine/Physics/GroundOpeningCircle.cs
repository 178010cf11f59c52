using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// One opening in the ground as physics and drawing see it: a circle of <see cref="radius"/> around
/// <see cref="center"/> (only X and Z matter for the ground; Y is the opening object's height), and the depth
/// of the pit drawn under it.
/// </summary>
public readonly record struct GroundOpeningCircle(Vector3 center, float radius, float depth)
{
    public bool Contains(Vector3 point)
    {
        var dx = point.X - center.X;
        var dz = point.Z - center.Z;
        return dx * dx + dz * dz < radius * radius;
    }
}
