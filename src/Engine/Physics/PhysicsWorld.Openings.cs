using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sinkhole.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<GroundOpening> openings = new();
    private readonly List<PhysicsBody> openingBodies = new();
    private readonly List<GroundOpeningCircle> circles = new();

    /// <summary>The active openings, in the order they were switched on.</summary>
    internal IReadOnlyList<GroundOpening> Openings => openings;

    internal void AddOpening(GroundOpening opening)
    {
        if (!openings.Contains(opening)) openings.Add(opening);
    }

    internal void RemoveOpening(GroundOpening opening) => openings.Remove(opening);

    /// <summary>
    /// Lets dynamic bodies through the ground where an opening covers them. A body whose shapes' centre lies
    /// inside an opening's circle stops colliding with every ground; one that has sunk below the surface keeps
    /// falling even if the opening moves on. The moment a body starts to be let through, its ground contacts are
    /// dropped and it is woken, or a body at rest would stay held up by its old contact.
    /// </summary>
    private void UpdateOpenings()
    {
        if (groundBodies.Count == 0)
        {
            openingBodies.Clear();
            return;
        }
        var step = stepCount;
        if (openings.Count > 0)
        {
            circles.Clear();
            foreach (var o in openings) circles.Add(o.circle);
            var tree = World.DynamicTree;
            foreach (var c in circles)
            {
                var r = c.radius;
                var box = new JBoundingBox(new JVector(c.center.X - r, -1e6f, c.center.Z - r), new JVector(c.center.X + r, 1e6f, c.center.Z + r));
                candidates.Clear();
                tree.Query(candidates, box);
                foreach (var proxy in candidates)
                {
                    if (proxy is not RigidBodyShape shape || shape.RigidBody?.Tag is not PhysicsBody b) continue;
                    if (!b.dynamic || b.openingStep == step) continue;
                    var p = b.ShapeCenter();
                    var dx = p.X - c.center.X;
                    var dz = p.Z - c.center.Z;
                    if (dx * dx + dz * dz >= r * r) continue;
                    b.openingStep = step;
                    if (b.ignoresGround) continue;
                    b.ignoresGround = true;
                    openingBodies.Add(b);
                    LetThroughGround(b);
                }
            }
        }
        for (var i = openingBodies.Count - 1; i >= 0; i--)
        {
            var b = openingBodies[i];
            if (b.openingStep == step) continue;
            if (b.registered && b.ShapeCenter().Y < GroundHeightUnder(b)) continue;
            b.ignoresGround = false;
            openingBodies.RemoveAt(i);
        }
    }

    private float GroundHeightUnder(PhysicsBody b)
    {
        var best = float.NegativeInfinity;
        foreach (var g in groundBodies)
            best = MathF.Max(best, g.body.Position.Y);
        return best;
    }

    private void LetThroughGround(PhysicsBody b)
    {
        foreach (var g in groundBodies)
            foreach (var gs in g.shapes)
                foreach (var cs in b.shapes)
                {
                    if (World.GetArbiter(gs.shape.ShapeId, cs.shape.ShapeId, out var arbiter)) World.Remove(arbiter);
                    if (World.GetArbiter(cs.shape.ShapeId, gs.shape.ShapeId, out arbiter)) World.Remove(arbiter);
                    EndContact(PairKey(gs.id, cs.id));
                }
        b.body.ClearContactCache();
        b.Wake();
    }

    /// <summary>Is the point inside any opening's circle (seen from above)?</summary>
    internal bool InsideOpening(Vector3 point)
    {
        foreach (var o in openings)
        {
            var c = o.circle;
            var dx = point.X - c.center.X;
            var dz = point.Z - c.center.Z;
            if (dx * dx + dz * dz < c.radius * c.radius) return true;
        }
        return false;
    }
}
