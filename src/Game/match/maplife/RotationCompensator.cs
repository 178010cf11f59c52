using Sinkhole.Engine;

/// <summary>Keeps its parent's heading in the world while the grandparent turns (after every frame).</summary>
public sealed class RotationCompensator : MonoBehaviour
{
    /// <summary>The grandparent whose turning is undone.</summary>
    public Transform? p;

    protected override void Start() => p ??= transform.parent?.parent;

    protected override void LateUpdate()
    {
        if (transform.parent is not { } parent || p == null || !p.IsAlive) return;
        parent.localEulerAngles = new(0f, 360f - p.eulerAngles.Y, parent.localEulerAngles.Z);
    }
}
