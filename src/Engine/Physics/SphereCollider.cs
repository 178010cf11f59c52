using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sinkhole.Engine;

/// <summary>A sphere around <see cref="center"/>; its radius grows with the largest axis of the world scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;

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

    /// <summary>The radius in world units.</summary>
    public float worldRadius => MathF.Abs(radiusValue) * MaxComponent(transform.lossyScale);

    public override Bounds bounds => new(transform.TransformPoint(centerValue), new Vector3(2f * worldRadius));

    internal override RigidBodyShape CreateShape(Vector3 scale, out Vector3 scaledCenter, out Quaternion axisRotation)
    {
        scaledCenter = centerValue * scale;
        axisRotation = Quaternion.Identity;
        return new SphereShape(MathF.Max(MathF.Abs(radiusValue) * MaxComponent(scale), 1e-4f));
    }
}
