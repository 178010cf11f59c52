using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Sinkhole.Engine;

public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, PhysicsPair> contactPairs = new();
    private readonly Dictionary<long, PhysicsPair> triggerPairs = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<long> stale = new();
    private readonly List<PhysicsBody> kinematicMovers = new();
    private readonly List<PhysicsBody> movedBodies = new();
    private readonly Stack<Transform> toVisit = new();
    private int syncPass;
    private List<PhysicsEvent> events = new();
    private List<PhysicsEvent> dispatching = new();

    void IEngineModule.FixedStep() => Step(Time.fixedDeltaTime);

    /// <summary>One physics step: bodies take their transforms, the simulation runs, transforms take the moved bodies, then triggers and callbacks.</summary>
    internal void Step(float dt)
    {
        if (world == null && events.Count == 0) return;
        stepCount++;
        if (world != null)
        {
            SyncTransforms();
            ApplyForces(dt);
            UpdateOpenings();
            world.Step(dt, false);
            WriteBack();
            SyncTriggers();
            FindTriggerPairs();
        }
        Dispatch();
    }

    // ---- transforms in and out -------------------------------------------------------------------------------

    /// <summary>Brings every body in line with its transform (moved, turned, rescaled or reshaped since).</summary>
    internal void SyncTransforms()
    {
        if (world == null) return;
        // Queries sync too, often several times a step. Only the bodies at or below a transform that changed
        // since the last sync can be out of line; a marked shape sends the walk over every body.
        var moved = Transform.movedForPhysicsList;
        if (anyDirty)
        {
            anyDirty = false;
            Transform.ForgetMovedForPhysics();
            for (var i = 0; i < bodies.Count; i++) SyncBody(bodies[i], true);
            return;
        }
        if (moved.Count == 0) return;
        var pass = ++syncPass;
        for (var i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            t.ClearMovedForPhysics();
            CollectBodiesAtOrBelow(t, pass);
        }
        moved.Clear();
        for (var i = 0; i < movedBodies.Count; i++) SyncBody(movedBodies[i], false);
        movedBodies.Clear();
    }

    /// <summary>Adds the bodies of the colliders and rigid bodies at or below <paramref name="top"/>, each once a pass.</summary>
    private void CollectBodiesAtOrBelow(Transform top, int pass)
    {
        if (top.physicsWatch <= 0) return;
        toVisit.Push(top);
        while (toVisit.Count > 0)
        {
            var t = toVisit.Pop();
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
            {
                var body = components[i] switch
                {
                    Collider { Registered: { } cs } when cs.world == this => cs.body,
                    Rigidbody { Registered: { } rb } when rb.world == this => rb,
                    _ => null,
                };
                if (body == null || !body.registered || body.syncPass == pass) continue;
                body.syncPass = pass;
                movedBodies.Add(body);
            }
            var children = t.children;
            for (var i = children.Count - 1; i >= 0; i--)
                if (children[i].physicsWatch > 0) toVisit.Push(children[i]);
        }
    }

    private void SyncTriggers()
    {
        for (var i = 0; i < triggerBodies.Count; i++) SyncBody(triggerBodies[i], false);
    }

    private void SyncBody(PhysicsBody b, bool checkDirty)
    {
        var t = b.transform;
        var stamp = t.WorldChangeStamp();
        var moved = stamp != b.syncedStamp;
        if (moved)
        {
            b.syncedStamp = stamp;
            var position = t.position.ToJ();
            var rotation = b.isGround ? JQuaternion.Identity : t.rotation.ToJ();
            if (!b.body.Position.Equals(position) || !b.body.Orientation.Equals(rotation))
            {
                if (b.dynamic)
                {
                    b.body.Position = position;
                    b.body.Orientation = rotation;
                }
                else Place(b, position, rotation);
                // A moved rigid body (kinematic ones too) must be awake to meet what it was moved into.
                if (b.kind == BodyKind.Rigid) b.Wake();
            }
        }
        // Most bodies sit still with their one collider on their own transform: nothing more to look at.
        if (!moved && !checkDirty && b.childShapes == 0) return;
        var shapes = b.shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var cs = shapes[i];
            var rebuild = checkDirty && cs.dirty;
            if (!rebuild && cs.onBodyTransform)
                rebuild = moved && cs.collider.transform.lossyScale != cs.builtScale;
            else if (!rebuild)
                rebuild = ChainStamp(cs.collider.transform, t) != cs.localStamp;
            if (rebuild) RebuildShape(cs);
        }
    }

    /// <summary>
    /// Moves a body that nothing pushes (fixed, trigger or kinematic) by writing its pose and refreshing its
    /// shapes' boxes in the tree: many times cheaper than the library's general pose setters, which also redo
    /// what only a pushed body needs. A leading shape whose box the tree keeps still holds it is not touched.
    /// </summary>
    private void Place(PhysicsBody b, JVector position, JQuaternion rotation)
    {
        ref var data = ref b.body.Data;
        var move = position - data.Position;
        data.Position = position;
        data.Orientation = rotation;
        var tree = World.DynamicTree;
        foreach (var cs in b.shapes)
        {
            var shape = cs.shape;
            shape.UpdateWorldBoundingBox(0f);
            if (shape is not LeadingShape leading)
            {
                tree.Update(shape);
                continue;
            }
            var box = new TreeBox(shape.WorldBoundingBox);
            if (tree.Nodes[((IDynamicTreeProxy)shape).NodePtr].ExpandedBox.Contains(box)) continue;
            // A jump (a body set somewhere else) is no move to reach ahead of.
            var ahead = move.LengthSquared() < MaxLeadMove * MaxLeadMove ? move * LeadMoves : JVector.Zero;
            leading.Stretch(ahead, LeadMargin);
            tree.Update(shape);
            leading.Unstretch();
        }
    }

    /// <summary>How many moves like the last one a leading shape's kept box reaches ahead.</summary>
    private const float LeadMoves = 8f;

    /// <summary>What a leading shape's kept box adds on every side, for turns and small moves.</summary>
    private const float LeadMargin = 0.05f;

    private const float MaxLeadMove = 1f;

    /// <summary>Forces and accelerations added since the last step change velocities; kinematic moves start.</summary>
    private void ApplyForces(float dt)
    {
        for (var i = 0; i < forced.Count; i++)
        {
            var rb = forced[i];
            if (rb.Registered is { } b)
            {
                if (b.dynamic) ApplyAcceleration(b, rb, dt);
                else if (rb.pendingMovePosition != null || rb.pendingMoveRotation != null) StartKinematicMove(b, rb, dt);
            }
            rb.pendingAcceleration = Vector3.Zero;
            rb.pendingAngularAcceleration = Vector3.Zero;
            rb.pendingMovePosition = null;
            rb.pendingMoveRotation = null;
        }
        forced.Clear();
    }

    private static void ApplyAcceleration(PhysicsBody b, Rigidbody rb, float dt)
    {
        if (rb.pendingAcceleration == Vector3.Zero && rb.pendingAngularAcceleration == Vector3.Zero) return;
        b.body.Velocity = (b.body.Velocity.ToNumerics() + rb.pendingAcceleration * dt).ToJ();
        if (!rb.freezeRotation)
            b.body.AngularVelocity = (b.body.AngularVelocity.ToNumerics() + rb.pendingAngularAcceleration * dt).ToJ();
        b.Wake();
    }

    /// <summary>A kinematic move is a velocity for one step, so what it meets is pushed rather than overlapped.</summary>
    private void StartKinematicMove(PhysicsBody b, Rigidbody rb, float dt)
    {
        var target = rb.pendingMovePosition ?? b.body.Position.ToNumerics();
        b.body.Velocity = ((target - b.body.Position.ToNumerics()) / dt).ToJ();
        if (rb.pendingMoveRotation is { } q)
        {
            var delta = q * Quaternion.Inverse(b.body.Orientation.ToNumerics());
            if (delta.W < 0) delta = -delta;
            var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            b.body.AngularVelocity = axis.LengthSquared() > 1e-12f ? (Vector3.Normalize(axis) * (angle / dt)).ToJ() : JVector.Zero;
        }
        if (!b.kinematicMove) kinematicMovers.Add(b);
        b.kinematicMove = true;
        b.Wake();
    }

    private void WriteBack()
    {
        foreach (var b in kinematicMovers)
        {
            b.kinematicMove = false;
            if (!b.registered) continue;
            b.body.Velocity = JVector.Zero;
            b.body.AngularVelocity = JVector.Zero;
            b.transform.SetPositionAndRotation(b.body.Position.ToNumerics(), b.body.Orientation.ToNumerics());
            b.syncedStamp = b.transform.WorldChangeStamp();
        }
        kinematicMovers.Clear();
        // Only awake bodies moved; the library keeps them together.
        foreach (var jb in World.RigidBodies.Active)
        {
            if (jb.Tag is not PhysicsBody { dynamic: true } b) continue;
            b.transform.SetPositionAndRotation(jb.Position.ToNumerics(), jb.Orientation.ToNumerics());
            b.syncedStamp = b.transform.WorldChangeStamp();
        }
    }

    // ---- contacts --------------------------------------------------------------------------------------------

    private bool Shapes(Arbiter arbiter, out ColliderShape a, out ColliderShape b)
    {
        ref var data = ref arbiter.Handle.Data;
        var found = byShapeId.TryGetValue(data.Key.Key1, out a!) & byShapeId.TryGetValue(data.Key.Key2, out b!);
        return found && a.registered && b.registered;
    }

    private void OnBeginContact(Arbiter arbiter)
    {
        if (!Shapes(arbiter, out var a, out var b)) return;
        var key = PairKey(a.id, b.id);
        if (contactPairs.ContainsKey(key)) return;
        contactPairs.Add(key, new PhysicsPair(a, b, stepCount));
        a.contactPairs.Add(key);
        b.contactPairs.Add(key);
        var relative = (b.body.body.Velocity - a.body.body.Velocity).ToNumerics();
        Raise(PhysicsEventKind.CollisionEnter, a, b, relative);
    }

    private void OnEndContact(Arbiter arbiter)
    {
        if (!Shapes(arbiter, out var a, out var b)) return;
        EndContact(PairKey(a.id, b.id));
    }

    private void EndContact(long key)
    {
        if (!contactPairs.Remove(key, out var pair)) return;
        pair.a.contactPairs.Remove(key);
        pair.b.contactPairs.Remove(key);
        var relative = pair.b.body.registered && pair.a.body.registered
            ? (pair.b.body.body.Velocity - pair.a.body.body.Velocity).ToNumerics()
            : Vector3.Zero;
        Raise(PhysicsEventKind.CollisionExit, pair.a, pair.b, relative);
    }

    private void EndTrigger(long key)
    {
        if (!triggerPairs.Remove(key, out var pair)) return;
        pair.a.triggerPairs.Remove(key);
        pair.b.triggerPairs.Remove(key);
        Raise(PhysicsEventKind.TriggerExit, pair.a, pair.b, Vector3.Zero);
    }

    private void EndPairsOf(ColliderShape cs, bool contactsOnly)
    {
        while (cs.contactPairs.Count > 0) EndContact(cs.contactPairs[^1]);
        if (contactsOnly) return;
        while (cs.triggerPairs.Count > 0) EndTrigger(cs.triggerPairs[^1]);
    }

    // ---- triggers --------------------------------------------------------------------------------------------

    /// <summary>
    /// Each trigger asks the tree for what its box touches, tests those exactly, and the result is compared with
    /// the last step's: new overlaps enter, lasting ones stay, vanished ones exit. A collider switched on (or a
    /// trigger grown) over something already inside therefore enters again.
    /// </summary>
    private void FindTriggerPairs()
    {
        var tree = World.DynamicTree;
        var step = stepCount;
        for (var i = 0; i < triggerBodies.Count; i++)
        {
            var tb = triggerBodies[i];
            if (tb.shapes.Count == 0) continue;
            var ts = tb.shapes[0];
            var box = ts.shape.WorldBoundingBox;
            // What stays the same for all of this trigger's candidates is found once.
            var layer = ts.layer;
            var sphere = OverlapTest.SphereOf(ts);
            if (sphere is { } sc)
            {
                if (ts.travelStarted) ts.travel += Vector3.Distance(sc.center, ts.lastCenter);
                ts.lastCenter = sc.center;
                ts.travelStarted = true;
            }
            candidates.Clear();
            tree.Query(candidates, box);
            for (var j = 0; j < candidates.Count; j++)
            {
                var os = OwnerOf(candidates[j]);
                if (os == null || os == ts || !os.registered) continue;
                if (SameOwner(ts, os) || !LayersCollide(layer, os.layer) || IsIgnored(ts, os)) continue;
                var key = PairKey(ts.id, os.id);
                if (triggerPairs.TryGetValue(key, out var seen) && seen.step == step) continue;
                if (seen == null || !StillOverlaps(seen, ts, os))
                {
                    if (!OverlapTest.Overlaps(ts, sphere, os, out var slack)) continue;
                    seen ??= NewTriggerPair(key, ts, os);
                    RecordSlack(seen, ts, os, slack);
                }
                if (seen.step >= 0)
                {
                    seen.step = step;
                    // Hundreds of pairs stay each step; they are only told when some script listens for it.
                    if (PhysicsCallbacks.anyTriggerStay) Raise(PhysicsEventKind.TriggerStay, ts, os, Vector3.Zero);
                }
                else
                {
                    seen.step = step;
                    Raise(PhysicsEventKind.TriggerEnter, ts, os, Vector3.Zero);
                }
            }
        }
        stale.Clear();
        foreach (var (key, pair) in triggerPairs)
            if (pair.step != step) stale.Add(key);
        foreach (var key in stale) EndTrigger(key);
    }

    /// <summary>A pair just found overlapping; it counts as entered once its step is set.</summary>
    private PhysicsPair NewTriggerPair(long key, ColliderShape ts, ColliderShape os)
    {
        var pair = new PhysicsPair(ts, os, -1);
        triggerPairs.Add(key, pair);
        ts.triggerPairs.Add(key);
        os.triggerPairs.Add(key);
        return pair;
    }

    private static void RecordSlack(PhysicsPair pair, ColliderShape ts, ColliderShape os, float slack)
    {
        pair.slack = slack;
        pair.slackTrigger = ts;
        pair.triggerShape = ts.shape;
        pair.otherShape = os.shape;
        pair.travelAt = ts.travel;
        ref var data = ref os.body.body.Data;
        pair.otherPosition = data.Position;
        pair.otherOrientation = data.Orientation;
    }

    /// <summary>
    /// Whether a sphere trigger surely still overlaps what it overlapped at its last exact test, without testing
    /// again: neither shape was rebuilt, the other has not moved at all, and the sphere has moved less in all
    /// since than it could have (the distance from its centre to the other changes by no more than its moves).
    /// </summary>
    private static bool StillOverlaps(PhysicsPair pair, ColliderShape ts, ColliderShape os)
    {
        if (!ReferenceEquals(pair.slackTrigger, ts) || !ReferenceEquals(pair.triggerShape, ts.shape) ||
            !ReferenceEquals(pair.otherShape, os.shape)) return false;
        if (ts.travel - pair.travelAt >= pair.slack) return false;
        ref var data = ref os.body.body.Data;
        return data.Position.Equals(pair.otherPosition) && data.Orientation.Equals(pair.otherOrientation);
    }

    private static bool SameOwner(ColliderShape a, ColliderShape b) =>
        ReferenceEquals(a.gameObject, b.gameObject) ||
        (a.ownerRigidbody != null && ReferenceEquals(a.ownerRigidbody, b.ownerRigidbody));

    // ---- telling scripts -------------------------------------------------------------------------------------

    private void Raise(PhysicsEventKind kind, ColliderShape a, ColliderShape b, Vector3 relativeVelocity) =>
        events.Add(new PhysicsEvent(kind, a.collider, b.collider, relativeVelocity, PairKey(a.id, b.id), events.Count));

    // The library reports contacts in an order that follows hash codes, which change from process to process.
    private static readonly Comparison<PhysicsEvent> InPairOrder = (x, y) =>
        x.pair != y.pair ? x.pair.CompareTo(y.pair) : x.order.CompareTo(y.order);

    private void Dispatch()
    {
        if (events.Count == 0) return;
        events.Sort(InPairOrder);
        // Callbacks may switch colliders off or on; what that raises waits for the next step.
        (dispatching, events) = (events, dispatching);
        var runtime = Runtime.Current;
        foreach (var e in dispatching)
        {
            switch (e.kind)
            {
                case PhysicsEventKind.CollisionEnter:
                case PhysicsEventKind.CollisionExit:
                    Deliver(runtime, e.kind, e.a, e.b, new Collision(e.b, e.relativeVelocity));
                    Deliver(runtime, e.kind, e.b, e.a, new Collision(e.a, -e.relativeVelocity));
                    break;
                default:
                    Deliver(runtime, e.kind, e.a, e.b, null);
                    Deliver(runtime, e.kind, e.b, e.a, null);
                    break;
            }
        }
        dispatching.Clear();
    }

    private static void Deliver(Runtime runtime, PhysicsEventKind kind, Collider self, Collider other, Collision? collision)
    {
        if (!self.IsAlive) return;
        var go = self.gameObject;
        DeliverTo(runtime, go, kind, other, collision);
        var rb = self.attachedRigidbody;
        if (rb != null && !ReferenceEquals(rb.gameObject, go)) DeliverTo(runtime, rb.gameObject, kind, other, collision);
    }

    private static void DeliverTo(Runtime runtime, GameObject go, PhysicsEventKind kind, Collider other, Collision? collision)
    {
        if (!go.IsAlive || !go.activeInHierarchy) return;
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not MonoBehaviour mb || !mb.IsAlive || !mb.isActiveAndEnabled) continue;
            if (!PhysicsCallbacks.Has(mb.GetType(), kind)) continue;
            // Called directly rather than through a closure: a busy step delivers thousands of these.
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.TriggerEnter: mb.OnTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerStay: mb.OnTriggerStay(other); break;
                    case PhysicsEventKind.TriggerExit: mb.OnTriggerExit(other); break;
                    case PhysicsEventKind.CollisionEnter: mb.OnCollisionEnter(collision!); break;
                    case PhysicsEventKind.CollisionExit: mb.OnCollisionExit(collision!); break;
                }
            }
            catch (Exception e)
            {
                runtime.HandleException(e);
            }
        }
    }
}
