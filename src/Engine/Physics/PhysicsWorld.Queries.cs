/*
 * Answers ray casts and shape overlaps from the physics library's dynamic tree. A query first
 * turns away unusable input, then BeginQuery syncs moved transforms and stores the mask and
 * trigger choice in fields, which QueryOwner reads for each proxy the tree offers. Survivors get
 * the exact ray or convex test and come back as engine colliders. Those fields and the candidates
 * list, which the physics step also fills, are shared by the whole world, so one query must finish
 * before another starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sinkhole.Engine;

public sealed partial class PhysicsWorld
{
    private int queryMask;
    private bool queryTriggers;
    /// <summary>
    /// Built on first use and kept; they can serve later queries because the mask and trigger
    /// choice are read from fields, not captured.
    /// </summary>
    private DynamicTree.RayCastFilterPre? rayPre;
    private DynamicTree.RayCastFilterPost? rayPost;

    /// <summary>Whether ray casts and overlaps report triggers when a query leaves it to the global setting.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    private bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);

    /// <summary>
    /// Null means the current query must skip this proxy. The layer picks one mask bit: layer 2
    /// tests 1 &lt;&lt; 2 = 4, which the default ray mask leaves out.
    /// </summary>
    private ColliderShape? QueryOwner(IDynamicTreeProxy proxy)
    {
        var cs = OwnerOf(proxy);
        if (cs == null || !cs.registered) return null;
        if (cs.isTrigger && !queryTriggers) return null;
        if ((queryMask & (1 << (cs.layer & 31))) == 0) return null;
        return cs;
    }

    private void BeginQuery(int mask, QueryTriggerInteraction q)
    {
        // Must come before the tree is asked, or moved colliders would be found at their old
        // places.
        SyncTransforms();
        queryMask = mask;
        queryTriggers = HitsTriggers(q);
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction q, out RaycastHit hit)
    {
        hit = default;
        // Written as a negation so that a NaN distance is refused along with zero and negative
        // ones. A direction shorter than about 1e-6 can't be normalized reliably.
        if (world == null || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        BeginQuery(mask, q);
        var dir = Vector3.Normalize(direction);
        rayPre ??= proxy => QueryOwner(proxy) != null;
        // A ray that starts inside a collider does not report that collider.
        rayPost ??= result => !(result.Lambda <= 0f && result.Normal.LengthSquared() < 1e-12f);
        var max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), max, rayPre, rayPost, out var proxy, out var normal, out var lambda))
            return false;
        // Not null here: the pre-filter accepted this proxy under the same mask and trigger
        // choice.
        var cs = QueryOwner(proxy!)!;
        hit = new RaycastHit(cs.collider, origin + dir * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    internal RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction q)
    {
        if (world == null || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return Array.Empty<RaycastHit>();
        BeginQuery(mask, q);
        var dir = Vector3.Normalize(direction);
        var o = origin.ToJ();
        var d = dir.ToJ();
        candidates.Clear();
        // This query takes no length, so maxDistance is applied to each hit below, where hits that
        // start inside a collider are dropped too.
        world.DynamicTree.Query(candidates, o, d);
        var hits = new List<RaycastHit>();
        foreach (var proxy in candidates)
        {
            if (QueryOwner(proxy) is not { } cs) continue;
            if (!cs.shape.RayCast(o, d, out var normal, out var lambda)) continue;
            if (lambda > maxDistance || (lambda <= 0f && normal.LengthSquared() < 1e-12f)) continue;
            hits.Add(new RaycastHit(cs.collider, origin + dir * lambda, normal.ToNumerics(), lambda));
        }
        // Nearest first; equal distances keep the tree's order.
        return hits.Select((h, i) => (h, i)).OrderBy(x => x.h.distance).ThenBy(x => x.i).Select(x => x.h).ToArray();
    }

    internal Collider[] OverlapSphere(Vector3 center, float radius, int mask, QueryTriggerInteraction q)
    {
        // Refuses negative and NaN radii; zero passes and tests a single point.
        if (world == null || !(radius >= 0f)) return Array.Empty<Collider>();
        var support = new SphereSupport(radius);
        return Overlap(support, JQuaternion.Identity, center, new Vector3(radius), mask, q);
    }

    internal Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int mask, QueryTriggerInteraction q)
    {
        if (world == null) return Array.Empty<Collider>();
        var half = Vector3.Abs(halfExtents);
        var support = new BoxSupport(half.ToJ());
        // The box around the turned box.
        var m = Matrix4x4.CreateFromQuaternion(orientation);
        // Each world axis sums the turned half extents' shares: half (2, 1, 1) turned 90 degrees
        // about Z reaches (1, 2, 1).
        var reach = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return Overlap(support, Quaternion.Normalize(orientation).ToJ(), center, reach, mask, q);
    }

    private Collider[] Overlap<T>(T support, JQuaternion orientation, Vector3 center, Vector3 reach, int mask, QueryTriggerInteraction q)
        where T : ISupportMappable
    {
        BeginQuery(mask, q);
        var box = new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ());
        candidates.Clear();
        world!.DynamicTree.Query(candidates, box);
        var found = new List<Collider>();
        var position = center.ToJ();
        foreach (var proxy in candidates)
        {
            if (QueryOwner(proxy) is not { } cs) continue;
            var jb = cs.body.body;
            RigidBodyShape shape = cs.shape;
            if (!NarrowPhase.Overlap(support, shape, orientation, jb.Orientation, position, jb.Position)) continue;
            // Keeps a collider from being listed twice.
            if (!found.Contains(cs.collider)) found.Add(cs.collider);
        }
        return found.ToArray();
    }
}
