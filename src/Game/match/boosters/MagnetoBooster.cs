using System.Collections;
using Sinkhole.Engine;

/// <summary>
/// The Magneto button: the player's catching sphere widens to the booster's factor, a unit per game second, so
/// food comes in from farther away; at the end it has its old radius again.
/// </summary>
public sealed class MagnetoBooster : BoosterButton
{
    /// <summary>The player's hole's trigger, through which it catches food.</summary>
    public SphereCollider? sphereCollider;

    /// <summary>Its radius before the booster.</summary>
    public float currentColliderSize;

    public Routine? _cor;

    public void Magneto() => Press();

    protected override void StartEffect()
    {
        Log.Info("StartMagneto");
        Sound(Sounds?.magneto);
        particle = OnPlayer(Prefabs?.magnetoEffect);
        sphereCollider = PlayerHole?.GetComponent<SphereCollider>();
        if (sphereCollider == null) return;
        currentColliderSize = sphereCollider.radius;
        _cor = StartRoutine(Grow(sphereCollider, currentColliderSize * (Asset?.koef ?? 1f)));
    }

    protected override void EndEffect()
    {
        if (sphereCollider is { IsAlive: true } sphere) sphere.radius = currentColliderSize;
        _cor?.Stop();
        _cor = null;
        DropParticle();
    }

    private static IEnumerator Grow(SphereCollider sphere, float limit)
    {
        while (sphere.IsAlive && sphere.radius < limit)
        {
            sphere.radius = MathF.Min(limit, sphere.radius + Time.deltaTime);
            yield return null;
        }
    }

    protected override string[]? Achievements =>
        [GPGSIds.achievement_10_magneto_boosters, GPGSIds.achievement_100_magneto_boosters];
}
