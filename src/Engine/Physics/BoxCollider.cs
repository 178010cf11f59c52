/*
 * Keeps a box's centre and size in local units; each setter marks a registered shape for
 * rebuilding, while bounds is worked out from the live transform on every read.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sinkhole.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, in the object's own axes and scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.One;

    public Vector3 center
    {
        get => centerValue;
        set { centerValue = value; ShapeChanged(); }
    }

    public Vector3 size
    {
        get => sizeValue;
        set { sizeValue = value; ShapeChanged(); }
    }

    public override Bounds bounds => Bounds.Around(centerValue, sizeValue, transform.localToWorldMatrix);

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 scaledCenter, out Quaternion axisRotation)
    {
        scaledCenter = centerValue * scale;
        axisRotation = Quaternion.Identity;
        // Abs drops the sign of a mirrored scale and the floor keeps flat sides above zero: size
        // (2, 0, 1) at scale (-1, 1, 1) gives (2, 0.0001, 1).
        var s = Vector3.Max(Abs(sizeValue * scale), new Vector3(1e-4f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
