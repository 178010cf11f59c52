using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sinkhole.Engine;

/// <summary>
/// Flat ground whose top surface lies at its object's height, <see cref="size"/> wide on X and Z (times the
/// object's scale). Dynamic bodies rest on it except where a <see cref="GroundOpening"/> lets them fall through.
/// It never moves with a rigid body and ignores the object's rotation: the ground is always level.
/// </summary>
public sealed class GroundCollider : Collider
{
    private Vector2 sizeValue = new(1000f, 1000f);
    private float thicknessValue = 4f;

    /// <summary>Extent on X and on Z.</summary>
    public Vector2 size
    {
        get => sizeValue;
        set { sizeValue = value; ShapeChanged(); }
    }

    /// <summary>How deep the solid ground goes below its surface (deep enough that fast bodies can't tunnel).</summary>
    public float thickness
    {
        get => thicknessValue;
        set { thicknessValue = value; ShapeChanged(); }
    }

    /// <summary>The height of the surface.</summary>
    public float surfaceHeight => transform.position.Y;

    public override Bounds bounds
    {
        get
        {
            var s = transform.lossyScale;
            var p = transform.position;
            var extent = new Vector3(MathF.Abs(sizeValue.X * s.X), thicknessValue, MathF.Abs(sizeValue.Y * s.Z));
            return new Bounds(p - new Vector3(0, thicknessValue * 0.5f, 0), extent);
        }
    }

    internal override bool AttachesToBodies => false;

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 scaledCenter, out Quaternion axisRotation)
    {
        var t = MathF.Max(thicknessValue, 0.01f);
        scaledCenter = new Vector3(0, -t * 0.5f, 0);
        axisRotation = Quaternion.Identity;
        return new BoxShape(MathF.Max(MathF.Abs(sizeValue.X * scale.X), 0.01f), t, MathF.Max(MathF.Abs(sizeValue.Y * scale.Z), 0.01f));
    }
}
