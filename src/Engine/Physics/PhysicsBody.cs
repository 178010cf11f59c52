using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Sinkhole.Engine;

internal enum BodyKind
{
    /// <summary>Moved by a <see cref="Rigidbody"/>: dynamic or kinematic, holding that body's solid colliders.</summary>
    Rigid,

    /// <summary>One solid collider without a rigid body: fixed, but follows its transform if moved.</summary>
    Fixed,

    /// <summary>One trigger collider: never collides, only overlaps are looked for.</summary>
    Trigger,
}

/// <summary>One body of the physics library and the engine objects it stands for.</summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(PhysicsWorld world, RigidBody body, Transform transform, BodyKind kind, Rigidbody? rigidbody)
    {
        this.world = world;
        this.body = body;
        this.transform = transform;
        this.kind = kind;
        this.rigidbody = rigidbody;
        body.Tag = this;
    }

    public readonly PhysicsWorld world;
    public readonly RigidBody body;

    /// <summary>The transform whose pose the body takes (and, when dynamic, gives back).</summary>
    public readonly Transform transform;

    public readonly BodyKind kind;
    public readonly Rigidbody? rigidbody;
    public readonly List<ColliderShape> shapes = new(1);

    /// <summary>How many of the shapes belong to colliders below the body's transform (checked every step).</summary>
    public int childShapes;
    public bool registered = true;

    /// <summary>True for a rigid body that the simulation moves (not kinematic).</summary>
    public bool dynamic;

    /// <summary>A ground body: openings let dynamic bodies through it.</summary>
    public bool isGround;

    /// <summary>The transform stamp when the body's pose was last taken from or given to its transform.</summary>
    public long syncedStamp = -1;

    /// <summary>Position in the world's list of bodies and of rigid bodies (swap-removed).</summary>
    public int index = -1;
    public int rigidIndex = -1;

    /// <summary>Inside an opening now (or fallen below the ground through one): the ground lets it through.</summary>
    public bool ignoresGround;

    /// <summary>The physics step in which an opening last covered this body.</summary>
    public int openingStep = -1;

    /// <summary>Whether a kinematic body was moved by velocity this step and must come to rest after it.</summary>
    public bool kinematicMove;

    /// <summary>The last transform sync that took this body in (each body is synced once a pass).</summary>
    public int syncPass;

    public ColliderShape? OwnerOf(RigidBodyShape shape)
    {
        for (var i = 0; i < shapes.Count; i++)
            if (ReferenceEquals(shapes[i].shape, shape)) return shapes[i];
        return null;
    }

    public void Wake()
    {
        if (!body.IsActive) body.SetActivationState(true);
    }

    /// <summary>The centre of the box around the body's shapes.</summary>
    public Vector3 ShapeCenter()
    {
        if (shapes.Count == 0) return body.Position.ToNumerics();
        var box = shapes[0].shape.WorldBoundingBox;
        for (var i = 1; i < shapes.Count; i++)
        {
            var other = shapes[i].shape.WorldBoundingBox;
            box = Jitter2.LinearMath.JBoundingBox.CreateMerged(box, other);
        }
        return ((box.Min.ToNumerics() + box.Max.ToNumerics()) * 0.5f);
    }
}
