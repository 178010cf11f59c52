using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sinkhole.Engine;

/// <summary>One registered collider: its shape in the physics library and the pairs it takes part in.</summary>
internal sealed class ColliderShape
{
    public ColliderShape(PhysicsWorld world, Collider collider, int id)
    {
        this.world = world;
        this.collider = collider;
        gameObject = collider.gameObject;
        this.id = id;
    }

    public readonly PhysicsWorld world;
    public readonly Collider collider;

    /// <summary>The collider's object (a component never changes object).</summary>
    public readonly GameObject gameObject;

    /// <summary>Registration order: pair keys and every walk over pairs follow it, so runs repeat exactly.</summary>
    public readonly int id;

    public PhysicsBody body = null!;

    /// <summary>The rigid body the collider belongs to (for a trigger, the one it rides on): its own pairs don't count.</summary>
    public Rigidbody? ownerRigidbody;
    public RigidBodyShape shape = null!;
    public bool registered = true;

    /// <summary>The collider's transform counts this shape in its physics watch (taken back when detached).</summary>
    public bool watching;

    /// <summary>A size or centre changed: the shape is built again before the next step or query.</summary>
    public bool dirty;

    /// <summary>The world scale and the pose relative to the body the shape was built for.</summary>
    public Vector3 builtScale;
    public Vector3 builtOffset;
    public Quaternion builtRotation = Quaternion.Identity;

    /// <summary>For a collider below its body's transform: the stamp of the transforms in between.</summary>
    public long localStamp = -1;

    /// <summary>The collider sits on the body's own transform (the usual case).</summary>
    public bool onBodyTransform;

    public readonly List<long> triggerPairs = new(0);
    public readonly List<long> contactPairs = new(0);

    public bool isTrigger => body.kind == BodyKind.Trigger;

    public int layer => gameObject.layer;

    /// <summary>For a sphere trigger: how far its centre has moved in all (the sum of its moves), and where it was last.</summary>
    public double travel;
    public Vector3 lastCenter;
    public bool travelStarted;

    public void MarkDirty()
    {
        dirty = true;
        world.NoteDirty();
    }
}
