using Sinkhole.Engine;

/// <summary>A short burst that removes itself once its particles have stopped playing.</summary>
public sealed class DestroyParticles : MonoBehaviour
{
    public ParticleSystem? particle;

    protected override void Awake() => particle ??= GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (particle == null || !particle.isPlaying) Destroy(gameObject);
    }
}
