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
        if (Plain(a) is SphereShape sa) return SphereAgainst(Center(a), sa.Radius, b, out _, out _);
        if (Plain(b) is SphereShape sb) return SphereAgainst(Center(b), sb.Radius, a, out _, out _);
        var ja = a.body.body;
        var jb = b.body.body;
        return NarrowPhase.Overlap(a.shape, b.shape, ja.Orientation, jb.Orientation, ja.Position, jb.Position);
    }

    /// <summary>
    /// The same answer as <see cref="Overlaps"/> for a trigger tested against many others in a row: a sphere
    /// trigger's centre and radius are found once (<see cref="SphereOf"/>) instead of once per pair.
    /// </summary>
    public static bool Overlaps(ColliderShape a, (Vector3 center, float radius)? sphereA, ColliderShape b) =>
        Overlaps(a, sphereA, b, out _);

    /// <summary>
    /// As <see cref="Overlaps(ColliderShape, (Vector3, float)?, ColliderShape)"/>; for an overlapping sphere,
    /// <paramref name="slack"/> is how far its centre could move (the other still) and surely still overlap; 0 when
    /// not known.
    /// </summary>
    public static bool Overlaps(ColliderShape a, (Vector3 center, float radius)? sphereA, ColliderShape b, out float slack)
    {
        slack = 0f;
        if (sphereA is not { } s) return Overlaps(a, b);
        if (JBoundingBox.Disjoint(a.shape.WorldBoundingBox, b.shape.WorldBoundingBox)) return false;
        if (!SphereAgainst(s.center, s.radius, b, out var distance, out var reach)) return false;
        // A little is kept back for rounding in the distance.
        if (distance >= 0f) slack = MathF.Max(0f, reach - distance - (1e-4f + 1e-5f * reach));
        return true;
    }

    /// <summary>The world centre and radius of a sphere collider's shape, or null for another shape.</summary>
    public static (Vector3 center, float radius)? SphereOf(ColliderShape cs) =>
        Plain(cs) is SphereShape sphere ? (Center(cs), sphere.Radius) : null;

    private static RigidBodyShape Plain(ColliderShape cs) => cs.shape is TransformedShape t ? t.OriginalShape : cs.shape;

    private static Quaternion BodyRotation(ColliderShape cs) => cs.body.body.Orientation.ToNumerics();

    private static Vector3 Center(ColliderShape cs) =>
        cs.body.body.Position.ToNumerics() + Vector3.Transform(cs.builtOffset, BodyRotation(cs));

    private static Quaternion Rotation(ColliderShape cs) => BodyRotation(cs) * cs.builtRotation;

    /// <summary>
    /// Whether a sphere meets another collider; when known, <paramref name="distance"/> is from the sphere's centre
    /// to the other (to its surface, or its axis for a capsule) and <paramref name="reach"/> is the distance
    /// within which they overlap; otherwise the distance is negative.
    /// </summary>
    private static bool SphereAgainst(Vector3 center, float radius, ColliderShape other, out float distance, out float reach)
    {
        distance = -1f;
        reach = radius;
        switch (Plain(other))
        {
            case SphereShape s:
            {
                reach = radius + s.Radius;
                var squared = Vector3.DistanceSquared(center, Center(other));
                if (squared > reach * reach) return false;
                distance = MathF.Sqrt(squared);
                return true;
            }
            case BoxShape box:
            {
                var local = Vector3.Transform(center - Center(other), Quaternion.Inverse(Rotation(other)));
                var half = box.Size.ToNumerics() * 0.5f;
                var nearest = Vector3.Clamp(local, -half, half);
                var squared = Vector3.DistanceSquared(local, nearest);
                if (squared > radius * radius) return false;
                distance = MathF.Sqrt(squared);
                return true;
            }
            case CapsuleShape capsule:
            {
                var axis = Vector3.Transform(Vector3.UnitY, Rotation(other)) * (capsule.Length * 0.5f);
                var c = Center(other);
                var nearest = NearestOnSegment(center, c - axis, c + axis);
                reach = radius + capsule.Radius;
                var squared = Vector3.DistanceSquared(center, nearest);
                if (squared > reach * reach) return false;
                distance = MathF.Sqrt(squared);
                return true;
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
