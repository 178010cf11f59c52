using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sinkhole.Engine;

/// <summary>
/// The base of the shapes physics and triggers work with. A collider joins the physics world while it is active
/// and enabled: as part of the nearest <see cref="Rigidbody"/> on its object or a parent, or as a fixed shape when
/// there is none. A trigger never pushes anything; it reports what overlaps it instead. The object's layer and
/// world scale apply.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool trigger;

    /// <summary>The physics world's record of this collider while it is registered.</summary>
    internal ColliderShape? registration;

    private static int uidCounter;
    private Identity? identity;

    /// <summary>
    /// Kept in an object of its own: a clone copies the reference (and cloning points references to components
    /// at their copies), so only a holder that names its owner tells a clone apart.
    /// </summary>
    private sealed class Identity(Collider owner, int value)
    {
        public readonly Collider owner = owner;
        public readonly int value = value;
    }

    /// <summary>An identity that outlives registrations (pairs set to ignore each other keep it).</summary>
    internal int uid
    {
        get
        {
            if (identity == null || !ReferenceEquals(identity.owner, this))
                identity = new Identity(this, Interlocked.Increment(ref uidCounter));
            return identity.value;
        }
    }

    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            // A trigger lives on a body of its own, so the collider joins the world again.
            if (Registered is { } r) r.world.Reattach(this);
        }
    }

    /// <summary>The rigid body this collider moves with: the nearest enabled one on its object or its parents.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (!AttachesToBodies) return null;
            for (var t = transform; t != null; t = t.parent)
            {
                var rb = t.gameObject.GetComponent<Rigidbody>();
                if (rb != null && rb.enabled) return rb;
            }
            return null;
        }
    }

    /// <summary>The collider's box in world space, from its transform as it is now.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Ground colliders stay fixed even under a rigid body.</summary>
    internal virtual bool AttachesToBodies => true;

    /// <summary>The registration, if it belongs to this collider (a clone copies the field but not the record).</summary>
    internal ColliderShape? Registered => registration is { } r && r.collider == this && r.registered ? r : null;

    /// <summary>
    /// Builds the library shape for this collider at a world scale, centred on the collider's own origin and
    /// in its own axes, and says where its centre lies in those axes (already scaled).
    /// </summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale, out Vector3 scaledCenter, out Quaternion axisRotation);

    /// <summary>Tells the world the shape must be built again (a size or centre changed).</summary>
    protected void ShapeChanged() => Registered?.MarkDirty();

    protected internal override void OnEnable() => Runtime.Current.GetModule<PhysicsWorld>().Register(this);

    protected internal override void OnDisable() => Registered?.world.Unregister(this);

    protected internal override void OnDestroy() => Registered?.world.Unregister(this);

    internal static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    internal static float MaxComponent(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
