using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// A contact or trigger change found during a step, told to both colliders' scripts after it. <paramref name="pair"/>
/// and <paramref name="order"/> put a step's events in a fixed order: by pair, and within a pair as they happened.
/// </summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind kind, Collider a, Collider b, Vector3 relativeVelocity, long pair, int order);

/// <summary>Two colliders touching or overlapping, and the step that last saw them so.</summary>
internal sealed class PhysicsPair(ColliderShape a, ColliderShape b, int step)
{
    public readonly ColliderShape a = a;
    public readonly ColliderShape b = b;
    public int step = step;

    /// <summary>
    /// For a sphere trigger's overlap found by its exact test: how much further the sphere could move and still
    /// overlap the other collider as it stood then (its shape and pose are kept to tell whether it still does).
    /// </summary>
    public float slack;
    public ColliderShape? slackTrigger;
    public RigidBodyShape? triggerShape;
    public RigidBodyShape? otherShape;
    public double travelAt;
    public JVector otherPosition;
    public JQuaternion otherOrientation;
}
