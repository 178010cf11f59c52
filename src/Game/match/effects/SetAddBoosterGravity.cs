using Sinkhole.Engine;

/// <summary>The booster pickup's particles, sized to the hole they rise from: a bigger hole, a stronger pull and a narrower cone.</summary>
public sealed class SetAddBoosterGravity : MonoBehaviour
{
    protected override void Start()
    {
        if (GetComponent<ParticleSystem>() is not { } particles) return;
        var s = transform.parent?.localScale.X ?? 1f;
        var gravity = particles.gravityModifier;
        particles.gravityModifier = new FloatRange(gravity.min * s / 3f, gravity.max * s / 3f);
        particles.shape.angle = ConeAngle(s);
        particles.Play();
    }

    /// <summary>Degrees of the emission cone for a hole of size <paramref name="s"/>.</summary>
    public static float ConeAngle(float s) => (s / -35f + 1f) * 2f + 5f;
}
