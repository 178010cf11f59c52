namespace Sinkhole.Engine;

/// <summary>
/// A circular opening in the ground that its object carries (a hole's mouth): while it is active and enabled,
/// dynamic bodies over it fall through every <see cref="GroundCollider"/>, and the window host cuts it out of
/// the ground and draws a pit under it. Its centre follows the object's position; its radius and depth scale
/// with the object's scale on X.
/// </summary>
public sealed class GroundOpening : Behaviour
{
    private float radiusValue = 0.5f;
    private float depthValue = 2f;

    /// <summary>Radius in the object's own units (times its world scale on X).</summary>
    public float radius
    {
        get => radiusValue;
        set => radiusValue = MathF.Max(0f, value);
    }

    /// <summary>Depth of the pit drawn under the opening, in the object's own units (times its world scale on X).</summary>
    public float depth
    {
        get => depthValue;
        set => depthValue = MathF.Max(0f, value);
    }

    /// <summary>The opening in world units, from the object's transform as it is now.</summary>
    public GroundOpeningCircle circle
    {
        get
        {
            var scale = MathF.Abs(transform.lossyScale.X);
            return new GroundOpeningCircle(transform.position, radiusValue * scale, depthValue * scale);
        }
    }

    protected internal override void OnEnable() => Runtime.Current.GetModule<PhysicsWorld>().AddOpening(this);

    protected internal override void OnDisable() => Runtime.Current.FindModule<PhysicsWorld>()?.RemoveOpening(this);
}
