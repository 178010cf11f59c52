using Sinkhole.Engine;

/// <summary>
/// A freeze effect: it goes when its time is up (its particles' duration, or the Freeze booster's working time)
/// and at once in any frame in which the freeze is over.
/// </summary>
public sealed class DestroyParticle : MonoBehaviour
{
    public bool selfDuration;

    private float age;

    protected override void Update()
    {
        age += Time.deltaTime;
        var lifetime = selfDuration
            ? GetComponent<ParticleSystem>()?.duration ?? 0f
            : Extentions.freezeBoosterContainer?.workTime ?? 0f;
        if (!LocalInformation.isFreeze || age >= lifetime) Destroy(gameObject);
    }
}
