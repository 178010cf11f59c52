using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// Particles are drawn in world units; this grows particles made for a size-1 hole with the size they sit at, and
/// keeps them in step while it changes (a hole grows with its level).
/// </summary>
public sealed class ParticlesFollowScale : MonoBehaviour
{
    private float applied = 1f;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var s = transform.lossyScale.X;
        if (s <= 0f || MathF.Abs(s - applied) < 1e-3f * applied) return;
        var factor = s / applied;
        applied = s;
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.startSize = particles.startSize.Scaled(factor);
            particles.startSpeed = particles.startSpeed.Scaled(factor);
            particles.shape.radius *= factor;
        }
    }
}
