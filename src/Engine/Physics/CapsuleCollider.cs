using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sinkhole.Engine;

/// <summary>
/// A capsule around <see cref="center"/>: a cylinder with round ends, <see cref="height"/> long from end to end
/// along the axis <see cref="direction"/> (0 = X, 1 = Y, 2 = Z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private int directionValue = 1;

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; ShapeChanged(); }
    }

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; ShapeChanged(); }
    }

    public float height
    {
        get => heightValue;
        set { heightValue = value; ShapeChanged(); }
    }

    public int direction
    {
        get => directionValue;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "a capsule lies along X (0), Y (1) or Z (2)");
            directionValue = value;
            ShapeChanged();
        }
    }

    public override Bounds bounds
    {
        get
        {
            var (r, length) = WorldSize(transform.lossyScale);
            var axis = transform.TransformDirection(Axis) * (length * 0.5f);
            var c = transform.TransformPoint(centerValue);
            var a = c - axis;
            var b = c + axis;
            return Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(r), Vector3.Max(a, b) + new Vector3(r));
        }
    }

    private Vector3 Axis => directionValue switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };

    /// <summary>World radius and the length of the straight part between the two round ends.</summary>
    private (float radius, float length) WorldSize(Vector3 scale)
    {
        var s = Abs(scale);
        var (along, across) = directionValue switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var r = MathF.Max(MathF.Abs(radiusValue) * across, 1e-4f);
        var length = MathF.Max(MathF.Abs(heightValue) * along - 2f * r, 0f);
        return (r, length);
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 scaledCenter, out Quaternion axisRotation)
    {
        scaledCenter = centerValue * scale;
        // The library's capsule lies along Y; turn it onto the chosen axis.
        axisRotation = directionValue switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        var (r, length) = WorldSize(scale);
        return new CapsuleShape(r, length);
    }
}
