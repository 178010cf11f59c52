using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sinkhole.Engine;

/// <summary>
/// Whether two registered colliders overlap. Pairs with a sphere (the usual trigger) are answered exactly in a
/// few operations; the others go to the library's general convex test.
/// </summary>
internal static class OverlapTest
{
    public static bool Overlaps(ColliderShape a, ColliderShape b)
    {
        var boxA = a.shape.WorldBoundingBox;
        var boxB = b.shape.WorldBoundingBox;
        if (JBoundingBox.Disjoint(boxA, boxB)) return false;
        if (Plain(a) is SphereShape sa) return SphereAgainst(Center(a), sa.Radius, b);
        if (Plain(b) is SphereShape sb) return SphereAgainst(Center(b), sb.Radius, a);
        var ja = a.body.body;
        var jb = b.body.body;
        return NarrowPhase.Overlap(a.shape, b.shape, ja.Orientation, jb.Orientation, ja.Position, jb.Position);
    }

    /// <summary>
    /// The same answer as <see cref="Overlaps"/> for a trigger tested against many others in a row: a sphere
    /// trigger's centre and radius are found once (<see cref="SphereOf"/>) instead of once per pair.
    /// </summary>
    public static bool Overlaps(ColliderShape a, (Vector3 center, float radius)? sphereA, ColliderShape b)
    {
        if (sphereA is not { } s) return Overlaps(a, b);
        if (JBoundingBox.Disjoint(a.shape.WorldBoundingBox, b.shape.WorldBoundingBox)) return false;
        return SphereAgainst(s.center, s.radius, b);
    }

    /// <summary>The world centre and radius of a sphere collider's shape, or null for another shape.</summary>
    public static (Vector3 center, float radius)? SphereOf(ColliderShape cs) =>
        Plain(cs) is SphereShape sphere ? (Center(cs), sphere.Radius) : null;

    private static RigidBodyShape Plain(ColliderShape cs) => cs.shape is TransformedShape t ? t.OriginalShape : cs.shape;

    private static Quaternion BodyRotation(ColliderShape cs) => cs.body.body.Orientation.ToNumerics();

    private static Vector3 Center(ColliderShape cs) =>
        cs.body.body.Position.ToNumerics() + Vector3.Transform(cs.builtOffset, BodyRotation(cs));

    private static Quaternion Rotation(ColliderShape cs) => BodyRotation(cs) * cs.builtRotation;

    private static bool SphereAgainst(Vector3 center, float radius, ColliderShape other)
    {
        switch (Plain(other))
        {
            case SphereShape s:
            {
                var reach = radius + s.Radius;
                return Vector3.DistanceSquared(center, Center(other)) <= reach * reach;
            }
            case BoxShape box:
            {
                var local = Vector3.Transform(center - Center(other), Quaternion.Inverse(Rotation(other)));
                var half = box.Size.ToNumerics() * 0.5f;
                var nearest = Vector3.Clamp(local, -half, half);
                return Vector3.DistanceSquared(local, nearest) <= radius * radius;
            }
            case CapsuleShape capsule:
            {
                var axis = Vector3.Transform(Vector3.UnitY, Rotation(other)) * (capsule.Length * 0.5f);
                var c = Center(other);
                var nearest = NearestOnSegment(center, c - axis, c + axis);
                var reach = radius + capsule.Radius;
                return Vector3.DistanceSquared(center, nearest) <= reach * reach;
            }
            default:
            {
                var sphere = new SphereSupport(radius);
                var jo = other.body.body;
                return NarrowPhase.Overlap(sphere, other.shape, JQuaternion.Identity, jo.Orientation, center.ToJ(), jo.Position);
            }
        }
    }

    private static Vector3 NearestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }
}
