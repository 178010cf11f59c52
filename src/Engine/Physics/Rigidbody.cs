using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Puts an object under the physics simulation. A dynamic body falls with gravity, is pushed by contacts, forces
/// and impulses, and its object's transform follows it after every physics step. A kinematic body follows its
/// transform instead and pushes dynamic bodies out of its way. The colliders on the object and on its children
/// (without a rigid body of their own) make up its shape.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private bool kinematic;
    private bool gravity = true;
    private float massValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private bool freezeRotationValue;
    private Vector3 velocityValue;
    private Vector3 angularVelocityValue;

    /// <summary>The physics world's record of this body while it is registered.</summary>
    internal PhysicsBody? registration;

    /// <summary>Velocity change per second still to apply in the coming step (forces and accelerations).</summary>
    internal Vector3 pendingAcceleration;
    internal Vector3 pendingAngularAcceleration;
    internal Vector3? pendingMovePosition;
    internal Quaternion? pendingMoveRotation;

    internal PhysicsBody? Registered => registration is { } r && r.rigidbody == this && r.registered ? r : null;

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            Registered?.world.ApplyMotionType(this);
        }
    }

    public bool useGravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (Registered is { } r) r.body.AffectedByGravity = value;
        }
    }

    /// <summary>Mass in kilograms; the colliders' shapes spread it.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "mass must be positive");
            massValue = value;
            Registered?.world.ApplyMass(this);
        }
    }

    /// <summary>Linear damping: the share of velocity lost per second, roughly.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = MathF.Max(0f, value); Registered?.world.ApplyDamping(this); }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = MathF.Max(0f, value); Registered?.world.ApplyDamping(this); }
    }

    /// <summary>Contacts and torques never turn the body.</summary>
    public bool freezeRotation
    {
        get => freezeRotationValue;
        set { freezeRotationValue = value; Registered?.world.ApplyFreeze(this); }
    }

    public Vector3 velocity
    {
        get => Registered is { } r ? r.body.Velocity.ToNumerics() : velocityValue;
        set
        {
            velocityValue = value;
            if (Registered is { } r && !kinematic)
            {
                r.body.Velocity = value.ToJ();
                r.Wake();
            }
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 angularVelocity
    {
        get => Registered is { } r ? r.body.AngularVelocity.ToNumerics() : angularVelocityValue;
        set
        {
            angularVelocityValue = value;
            if (Registered is { } r && !kinematic)
            {
                r.body.AngularVelocity = value.ToJ();
                r.Wake();
            }
        }
    }

    /// <summary>Where the simulation has the body (its object's position after the last step).</summary>
    public Vector3 position
    {
        get => Registered is { } r ? r.body.Position.ToNumerics() : transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => Registered is { } r ? r.body.Orientation.ToNumerics() : transform.rotation;
        set => transform.rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / massValue;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / massValue;
                return;
            case ForceMode.VelocityChange:
                velocity += force;
                return;
        }
        Registered?.world.NoteForces(this);
    }

    /// <summary>A torque (or with the instant modes, an angular impulse) about the world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (kinematic || freezeRotationValue) return;
        if (Registered is not { } r)
        {
            // Without a body yet there is no inertia to turn a torque into a spin; only a direct change keeps.
            if (mode == ForceMode.VelocityChange) angularVelocityValue += torque;
            return;
        }
        var change = mode is ForceMode.Force or ForceMode.Impulse ? r.world.ApplyInverseInertia(r, torque) : torque;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
        {
            pendingAngularAcceleration += change;
            r.world.NoteForces(this);
        }
        else angularVelocity += change;
    }

    /// <summary>A force applied at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - position, force), mode);
    }

    /// <summary>
    /// Moves the body to a world position in the coming step. A kinematic body travels there, pushing what is in
    /// its way; a dynamic one is put there.
    /// </summary>
    public void MovePosition(Vector3 target)
    {
        if (kinematic && Registered is { } r)
        {
            pendingMovePosition = target;
            r.world.NoteForces(this);
        }
        else transform.position = target;
    }

    public void MoveRotation(Quaternion target)
    {
        if (kinematic && Registered is { } r)
        {
            pendingMoveRotation = Quaternion.Normalize(target);
            r.world.NoteForces(this);
        }
        else transform.rotation = target;
    }

    public bool IsSleeping() => Registered is { } r && !r.body.IsActive;

    public void WakeUp() => Registered?.Wake();

    public void Sleep()
    {
        if (Registered is { } r) r.body.SetActivationState(false);
    }

    internal Vector3 storedVelocity => velocityValue;

    internal Vector3 storedAngularVelocity => angularVelocityValue;

    protected internal override void OnEnable() => Runtime.Current.GetModule<PhysicsWorld>().AddRigidbody(this);

    protected internal override void OnDisable() => Registered?.world.RemoveRigidbody(this);

    protected internal override void OnDestroy() => Registered?.world.RemoveRigidbody(this);
}
