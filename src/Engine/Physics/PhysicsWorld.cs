using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Sinkhole.Engine;

/// <summary>
/// The physics of one run: the bodies of every active collider and rigid body, the ground openings, the layer
/// matrix and the pairs set to ignore each other. It steps once per fixed step after the components'
/// FixedUpdate (never while the time scale is 0), single-threaded so that a run repeats exactly, then tells
/// scripts about contacts and triggers. Scripts reach it through <see cref="Physics"/>, colliders and rigid
/// bodies; it is created on first use with <c>Runtime.Current.GetModule&lt;PhysicsWorld&gt;()</c>.
/// </summary>
public sealed partial class PhysicsWorld : IEngineModule
{
    private World? world;
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<PhysicsBody> rigidBodies = new();
    private readonly List<PhysicsBody> triggerBodies = new();
    private readonly List<PhysicsBody> groundBodies = new();
    private readonly Dictionary<ulong, ColliderShape> byShapeId = new();
    private readonly List<Rigidbody> forced = new();
    private readonly Action<Arbiter> beginContact;
    private readonly Action<Arbiter> endContact;
    private int nextId;
    private bool anyDirty;
    private Vector3 gravityValue = new(0f, -9.81f, 0f);

    public PhysicsWorld()
    {
        beginContact = OnBeginContact;
        endContact = OnEndContact;
        for (var i = 0; i < layerMasks.Length; i++) layerMasks[i] = uint.MaxValue;
    }

    ~PhysicsWorld()
    {
        // The library keeps its bodies in unmanaged memory; a finished run gives it back.
        world?.Dispose();
    }

    /// <summary>Physics steps right after the components' FixedUpdate, before other modules.</summary>
    public int Order => -100;

    /// <summary>Number of physics steps taken so far.</summary>
    public int stepCount { get; private set; }

    /// <summary>Bodies in the simulation (rigid bodies, fixed colliders, triggers and grounds).</summary>
    public int bodyCount => bodies.Count;

    /// <summary>Bodies the simulation is moving now (not asleep, not fixed).</summary>
    public int awakeBodyCount
    {
        get
        {
            if (world == null) return 0;
            var n = 0;
            foreach (var jb in world.RigidBodies.Active)
                if (jb.Tag is PhysicsBody { dynamic: true }) n++;
            return n;
        }
    }

    public Vector3 gravity
    {
        get => gravityValue;
        set
        {
            gravityValue = value;
            if (world != null) world.Gravity = value.ToJ();
        }
    }

    internal World World => world ??= CreateWorld();

    private World CreateWorld()
    {
        PhysicsWarmUp.Run();
        var w = new World
        {
            Gravity = gravityValue.ToJ(),
            BroadPhaseFilter = new PairFilter(this),
            AllowDeactivation = true,
            // The library's default solver orders contacts by a hash that changes from process to process, so
            // the same seed would play a different match on every launch.
            SolveMode = SolveMode.Deterministic,
        };
        // The library walks every pair the tree keeps, each step, and asks the broad-phase filter about it. Pairs
        // that can never touch are not kept at all: a trigger never touches anything in the simulation (overlaps
        // are looked for apart), nor do two fixed bodies. A moving body among the holes' and sensors' spheres
        // would otherwise bring hundreds of pairs a step, and the ground one with every fixed object.
        w.DynamicTree.Filter = KeptInTree;
        return w;
    }

    /// <summary>The registered collider a proxy of the tree stands for, if any.</summary>
    private static ColliderShape? OwnerOf(IDynamicTreeProxy proxy)
    {
        if (proxy is LeadingShape leading) return leading.owner;
        return proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody body } shape ? body.OwnerOf(shape) : null;
    }

    private static bool KeptInTree(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (!World.DefaultDynamicTreeFilter(a, b)) return false;
        var ka = KindOf(a);
        var kb = KindOf(b);
        if (ka == BodyKind.Trigger || kb == BodyKind.Trigger) return false;
        return ka == BodyKind.Rigid || kb == BodyKind.Rigid;
    }

    /// <summary>What kind of body a proxy's shape is on; a proxy of no body of ours counts as rigid (kept).</summary>
    private static BodyKind KindOf(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody body } ? body.kind : BodyKind.Rigid;

    internal static long PairKey(int a, int b) =>
        a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    internal void NoteDirty() => anyDirty = true;

    // ---- registration --------------------------------------------------------------------------------------

    internal void Register(Collider collider)
    {
        if (collider.Registered != null) return;
        var cs = new ColliderShape(this, collider, ++nextId);
        collider.registration = cs;
        Place(cs);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.Registered is not { } cs) return;
        var body = cs.body;
        Detach(cs);
        if (body.kind != BodyKind.Rigid) RemoveBody(body);
        else UpdateMass(body);
    }

    /// <summary>Joins a collider to the world again after something that decides its body changed.</summary>
    internal void Reattach(Collider collider)
    {
        Unregister(collider);
        if (collider.isActiveAndEnabled) Register(collider);
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.Registered != null) return;
        var body = BodyOf(rb);
        // Colliders that joined before the rigid body were fixed; now they move with it (and triggers riding
        // on it stop meeting its own colliders).
        foreach (var c in rb.GetComponentsInChildren<Collider>())
        {
            if (c.Registered is not { } cs || c.attachedRigidbody != rb) continue;
            if (c.isTrigger ? cs.ownerRigidbody != rb : cs.body != body) Reattach(c);
        }
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.Registered is not { } body) return;
        var colliders = body.shapes.Select(s => s.collider).ToArray();
        foreach (var cs in body.shapes.ToArray()) Detach(cs);
        RemoveBody(body);
        // Colliders still in play fall back to a fixed body (or a rigid body further up).
        foreach (var c in colliders)
            if (c.isActiveAndEnabled) Register(c);
    }

    private void Place(ColliderShape cs)
    {
        var c = cs.collider;
        PhysicsBody body;
        if (c.isTrigger) body = NewBody(c.transform, BodyKind.Trigger, null);
        else if (c.attachedRigidbody is { } rb) body = BodyOf(rb);
        else body = NewBody(c.transform, BodyKind.Fixed, null);
        if (c is GroundCollider && body.kind == BodyKind.Fixed && !body.isGround)
        {
            body.isGround = true;
            body.body.Orientation = JQuaternion.Identity;
            groundBodies.Add(body);
        }
        cs.body = body;
        if (!ReferenceEquals(c.transform, body.transform)) body.childShapes++;
        cs.ownerRigidbody = body.rigidbody ?? (c.isTrigger ? c.attachedRigidbody : null);
        body.shapes.Add(cs);
        BuildShape(cs);
        body.body.AddShape(cs.shape, MassInertiaUpdateMode.Preserve);
        byShapeId[cs.shape.ShapeId] = cs;
        c.transform.AddPhysicsWatch(1);
        cs.watching = true;
        if (body.kind == BodyKind.Rigid) UpdateMass(body);
        // A fixed body or a trigger given a shape is awake and would be carried through every step until it fell
        // asleep a second later. Nothing but its transform ever moves it, and that wakes what it meets.
        if (body.kind != BodyKind.Rigid) body.body.SetActivationState(false);
    }

    private PhysicsBody NewBody(Transform transform, BodyKind kind, Rigidbody? rb)
    {
        var jb = World.CreateRigidBody();
        var body = new PhysicsBody(this, jb, transform, kind, rb);
        jb.Position = transform.position.ToJ();
        jb.Orientation = transform.rotation.ToJ();
        body.syncedStamp = transform.WorldChangeStamp();
        if (kind == BodyKind.Rigid && rb != null)
        {
            jb.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            body.dynamic = !rb.isKinematic;
            jb.AffectedByGravity = rb.useGravity;
            if (body.dynamic)
            {
                jb.Velocity = rb.storedVelocity.ToJ();
                jb.AngularVelocity = rb.storedAngularVelocity.ToJ();
            }
            jb.BeginCollide += beginContact;
            jb.EndCollide += endContact;
            transform.AddPhysicsWatch(1);
            body.rigidIndex = rigidBodies.Count;
            rigidBodies.Add(body);
        }
        else
        {
            jb.MotionType = MotionType.Static;
            jb.AffectedByGravity = false;
            if (kind == BodyKind.Trigger) triggerBodies.Add(body);
        }
        body.index = bodies.Count;
        bodies.Add(body);
        if (rb != null)
        {
            rb.registration = body;
            ApplyDamping(rb);
            ApplyFreeze(rb);
        }
        return body;
    }

    private PhysicsBody BodyOf(Rigidbody rb) => rb.Registered ?? NewBody(rb.transform, BodyKind.Rigid, rb);

    /// <summary>Takes a collider out of its body, ending its contacts and overlaps (told at the next step).</summary>
    private void Detach(ColliderShape cs)
    {
        EndPairsOf(cs, contactsOnly: false);
        var body = cs.body;
        if (body.shapes.Remove(cs) && !cs.onBodyTransform) body.childShapes--;
        byShapeId.Remove(cs.shape.ShapeId);
        if (body.registered) body.body.RemoveShape(cs.shape, MassInertiaUpdateMode.Preserve);
        cs.registered = false;
        if (cs.watching)
        {
            cs.watching = false;
            cs.collider.transform.AddPhysicsWatch(-1);
        }
    }

    private void RemoveBody(PhysicsBody body)
    {
        if (!body.registered) return;
        body.registered = false;
        foreach (var cs in body.shapes.ToArray()) Detach(cs);
        if (body.rigidbody != null)
        {
            body.transform.AddPhysicsWatch(-1);
            body.body.BeginCollide -= beginContact;
            body.body.EndCollide -= endContact;
            body.rigidbody.pendingMovePosition = null;
            body.rigidbody.pendingMoveRotation = null;
        }
        World.Remove(body.body);
        if (body.index >= 0)
        {
            var last = bodies[^1];
            bodies[body.index] = last;
            last.index = body.index;
            bodies.RemoveAt(bodies.Count - 1);
            body.index = -1;
        }
        if (body.rigidIndex >= 0)
        {
            var last = rigidBodies[^1];
            rigidBodies[body.rigidIndex] = last;
            last.rigidIndex = body.rigidIndex;
            rigidBodies.RemoveAt(rigidBodies.Count - 1);
            body.rigidIndex = -1;
        }
        if (body.kind == BodyKind.Trigger) triggerBodies.Remove(body);
        if (body.isGround) groundBodies.Remove(body);
        openingBodies.Remove(body);
    }

    // ---- shapes ----------------------------------------------------------------------------------------------

    private void BuildShape(ColliderShape cs)
    {
        var c = cs.collider;
        var body = cs.body;
        var scale = c.transform.lossyScale;
        var baseShape = c.CreateShape(scale, out var center, out var axisRotation);
        Vector3 offset;
        Quaternion rotation;
        cs.onBodyTransform = ReferenceEquals(c.transform, body.transform);
        if (cs.onBodyTransform)
        {
            offset = center;
            rotation = axisRotation;
        }
        else
        {
            var inverse = Quaternion.Inverse(body.transform.rotation);
            var worldCenter = c.transform.position + Vector3.Transform(center, c.transform.rotation);
            offset = Vector3.Transform(worldCenter - body.transform.position, inverse);
            rotation = Quaternion.Normalize(inverse * c.transform.rotation * axisRotation);
            cs.localStamp = ChainStamp(c.transform, body.transform);
        }
        var plain = offset.LengthSquared() < 1e-12f && MathF.Abs(MathF.Abs(rotation.W) - 1f) < 1e-6f;
        // Fixed colliders, triggers and kinematic bodies mostly move when their transforms do; their shapes keep
        // a box that reaches ahead.
        if (!body.dynamic && !body.isGround)
            cs.shape = new LeadingShape(cs, baseShape, offset.ToJ(), rotation.ToMatrix(), plain);
        else cs.shape = plain ? baseShape : new TransformedShape(baseShape, offset.ToJ(), rotation.ToMatrix());
        cs.builtScale = scale;
        cs.builtOffset = offset;
        cs.builtRotation = rotation;
        cs.dirty = false;
    }

    private void RebuildShape(ColliderShape cs)
    {
        var body = cs.body;
        // A new shape means new library contacts; end ours so touching again is told as a fresh contact.
        EndPairsOf(cs, contactsOnly: true);
        byShapeId.Remove(cs.shape.ShapeId);
        body.body.RemoveShape(cs.shape, MassInertiaUpdateMode.Preserve);
        BuildShape(cs);
        body.body.AddShape(cs.shape, MassInertiaUpdateMode.Preserve);
        byShapeId[cs.shape.ShapeId] = cs;
        if (body.kind == BodyKind.Rigid) UpdateMass(body);
        body.Wake();
    }

    /// <summary>The latest change stamp of the transforms from <paramref name="t"/> up to (not including) <paramref name="stop"/>.</summary>
    private static long ChainStamp(Transform t, Transform stop)
    {
        long stamp = 0;
        for (var x = t; x != null && !ReferenceEquals(x, stop); x = x.parent)
            if (x.changeStamp > stamp) stamp = x.changeStamp;
        return stamp;
    }

    // ---- rigid body settings ---------------------------------------------------------------------------------

    private void UpdateMass(PhysicsBody body)
    {
        if (body.kind != BodyKind.Rigid || body.rigidbody == null || !body.registered) return;
        var mass = body.rigidbody.mass;
        if (body.shapes.Count > 0) body.body.SetMassInertia(mass);
        else
        {
            // A body without shapes still falls; give it the inertia of a small ball.
            var i = 0.1f * mass;
            var inertia = JSymmetricMatrix.CreateScale(i, i, i);
            body.body.SetMassInertia(inertia, mass, false);
        }
    }

    internal void ApplyMotionType(Rigidbody rb)
    {
        if (rb.Registered is not { } body) return;
        var dynamic = !rb.isKinematic;
        body.dynamic = dynamic;
        body.body.MotionType = dynamic ? MotionType.Dynamic : MotionType.Kinematic;
        body.body.Velocity = JVector.Zero;
        body.body.AngularVelocity = JVector.Zero;
        if (dynamic) UpdateMass(body);
        else
        {
            // Contacts with fixed things end: a kinematic body does not rest on anything. The library's own
            // records go too, or touching again later would not count as a new contact.
            var stale = new List<Arbiter>();
            foreach (var arbiter in body.body.Contacts)
            {
                var other = ReferenceEquals(arbiter.Body1, body.body) ? arbiter.Body2 : arbiter.Body1;
                if (other.Tag is not PhysicsBody { dynamic: true }) stale.Add(arbiter);
            }
            foreach (var arbiter in stale) World.Remove(arbiter);
            foreach (var cs in body.shapes)
                foreach (var key in cs.contactPairs.ToArray())
                    if (contactPairs.TryGetValue(key, out var pair))
                    {
                        var other = pair.a == cs ? pair.b : pair.a;
                        if (!other.body.dynamic) EndContact(key);
                    }
        }
        ApplyFreeze(rb);
        body.Wake();
    }

    internal void ApplyMass(Rigidbody rb)
    {
        if (rb.Registered is { } body) UpdateMass(body);
    }

    internal void ApplyDamping(Rigidbody rb)
    {
        if (rb.Registered is not { } body) return;
        var dt = Time.fixedDeltaTime;
        static float PerStep(float perSecond, float dt) => perSecond * dt / (1f + perSecond * dt);
        body.body.Damping = (PerStep(rb.drag, dt), PerStep(rb.angularDrag, dt));
    }

    internal void ApplyFreeze(Rigidbody rb)
    {
        if (rb.Registered is not { } body) return;
        body.body.AllowedMotion = rb.freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        if (rb.freezeRotation) body.body.AngularVelocity = JVector.Zero;
    }

    internal void NoteForces(Rigidbody rb)
    {
        if (!forced.Contains(rb)) forced.Add(rb);
    }

    internal Vector3 ApplyInverseInertia(PhysicsBody body, Vector3 torque)
    {
        ref var data = ref body.body.Data;
        return JVector.Transform(torque.ToJ(), data.InverseInertiaWorld).ToNumerics();
    }

    // ---- the pair filter -------------------------------------------------------------------------------------

    private readonly uint[] layerMasks = new uint[LayerMask.LayerCount];
    private readonly HashSet<long> ignoredPairs = new();

    private sealed class PairFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => owner.Accepts(proxyA, proxyB);
    }

    private bool Accepts(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return false;
        if (sa.RigidBody?.Tag is not PhysicsBody ba || sb.RigidBody?.Tag is not PhysicsBody bb) return false;
        if (ba.kind == BodyKind.Trigger || bb.kind == BodyKind.Trigger) return false;
        if (!ba.dynamic && !bb.dynamic) return false;
        if ((ba.isGround && bb.ignoresGround) || (bb.isGround && ba.ignoresGround)) return false;
        var ca = ba.OwnerOf(sa);
        var cb = bb.OwnerOf(sb);
        if (ca == null || cb == null) return false;
        return LayersCollide(ca.layer, cb.layer) && !IsIgnored(ca, cb);
    }

    internal bool LayersCollide(int a, int b) => (layerMasks[a & 31] & (1u << (b & 31))) != 0;

    internal bool IsIgnored(ColliderShape a, ColliderShape b) =>
        ignoredPairs.Count != 0 && ignoredPairs.Contains(PairKey(a.collider.uid, b.collider.uid));

    internal void SetLayerCollision(int a, int b, bool collide)
    {
        if (a is < 0 or >= LayerMask.LayerCount || b is < 0 or >= LayerMask.LayerCount)
            throw new ArgumentOutOfRangeException(a is < 0 or >= LayerMask.LayerCount ? nameof(a) : nameof(b), "layers run from 0 to 31");
        if (collide)
        {
            layerMasks[a] |= 1u << b;
            layerMasks[b] |= 1u << a;
        }
        else
        {
            layerMasks[a] &= ~(1u << b);
            layerMasks[b] &= ~(1u << a);
        }
    }

    internal void SetIgnored(Collider a, Collider b, bool ignore)
    {
        var key = PairKey(a.uid, b.uid);
        if (!ignore)
        {
            ignoredPairs.Remove(key);
            return;
        }
        if (!ignoredPairs.Add(key)) return;
        if (a.Registered is { } ra && b.Registered is { } rb) SeparatePair(ra, rb);
    }

    internal bool GetIgnored(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a.uid, b.uid));

    /// <summary>
    /// Makes two colliders that may be resting on each other let go: their library contacts are dropped, both
    /// bodies forget their cached contacts and wake. Without this a sleeping or resting body stays held by the
    /// contact it had before the pair was ignored.
    /// </summary>
    private void SeparatePair(ColliderShape a, ColliderShape b)
    {
        if (world == null) return;
        if (world.GetArbiter(a.shape.ShapeId, b.shape.ShapeId, out var arbiter)) world.Remove(arbiter);
        if (world.GetArbiter(b.shape.ShapeId, a.shape.ShapeId, out arbiter)) world.Remove(arbiter);
        EndContact(PairKey(a.id, b.id));
        foreach (var body in new[] { a.body, b.body })
        {
            if (body.kind != BodyKind.Rigid) continue;
            body.body.ClearContactCache();
            body.Wake();
        }
    }
}
