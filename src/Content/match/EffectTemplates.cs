using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The match's effects, registered under "Prefabs/" + the prefabs field they fill: short bursts at a kill, a
/// respawn, a level-up and a booster's pickup, the frost on a frozen rival, the vampire's beam, the fire skin's
/// patch, the shield of a protected hole, the auras of the Magneto, Killer and RewardUp boosters, the markers of the last objects of a map, and the two screen-wide
/// bursts of a win and of the boss's half time. Bursts remove themselves; the frost, the beam and the shield go
/// when their state ends.
/// </summary>
public static class EffectTemplates
{
    public static readonly Color Spark = Color.FromHex("#FFE066");
    public static readonly Color Ice = Color.FromHex("#CFEFFF");
    public static readonly Color Blood = Color.FromHex("#C0243A");
    public static readonly Color Flame = Color.FromHex("#F27A1F");
    public static readonly Color Shield = Color.FromHex("#9BF0FF");

    public static void Register()
    {
        Add(nameof(PrefabsContainer.killEffect), () => ParticleKit.Burst("KillEffect", Blood, 40, 6f, 0.8f, 0.18f, 0.6f));
        Add(nameof(PrefabsContainer.respawnEffect), () => ParticleKit.Burst("RespawnEffect", Color.white, 36, 3f, 0.9f, 0.14f, -0.1f,
            ParticleShapeType.Cone, 10f, 0.5f));
        Add(nameof(PrefabsContainer.playerLevelUp), () => ParticleKit.Burst("PlayerLevelUp", Spark, 30, 2.5f, 0.9f, 0.1f, -0.05f,
            ParticleShapeType.Cone, 15f, 0.5f));
        Add(nameof(PrefabsContainer.addBoosterEffect), AddBoosterEffect);
        Add(nameof(PrefabsContainer.freezeEffect), FreezeEffect);
        Add(nameof(PrefabsContainer.vampireEffect), VampireEffect);
        Add(nameof(PrefabsContainer.immortalEffect), ImmortalEffect);
        Add(nameof(PrefabsContainer.magnetoEffect), () => Aura("MagnetoEffect", BoosterLook.Colour(Boosters.Magneto), -0.6f, ParticleShapeType.Hemisphere, 0.9f));
        Add(nameof(PrefabsContainer.killerEffect), () => Aura("KillerEffect", Blood, 0.4f, ParticleShapeType.Cone, 0.45f));
        Add(nameof(PrefabsContainer.rewardUpEffect), () => Aura("RewardUpEffect", BoosterLook.Colour(Boosters.RewardUp), 0.6f, ParticleShapeType.Cone, 0.4f,
            rate: 6f));
        Add(nameof(PrefabsContainer.objIndicatorUnlimitedMode), Indicator);
        Add(nameof(PrefabsContainer.fire), Fire);
        Add(nameof(PrefabsContainer.winConfetti), () => ScreenBurst("WinConfetti", 70, fromTop: true));
        Add(nameof(PrefabsContainer.bossEffect), () => ScreenBurst("BossEffect", 40, fromTop: false));
    }

    private static void Add(string field, Func<GameObject> build) =>
        Resources.Register(FoundationAssets.PrefabsFolder + field, () => new Template(field, build));

    /// <summary>Sparks rising out of the hole in a cone that narrows as the hole grows.</summary>
    private static GameObject AddBoosterEffect()
    {
        var root = new GameObject("AddBoosterEffect");
        var particles = ParticleKit.Add(root, Spark, 8f, 0.9f, 0.12f, 0f, ParticleShapeType.Cone, 6f, 0.3f);
        particles.gravityModifier = new FloatRange(0.2f, 0.6f);
        particles.playOnAwake = false;
        particles.loop = false;
        particles.duration = 0.9f;
        particles.emissionRate = 0f;
        particles.bursts = [new ParticleBurst(0f, 40)];
        root.AddComponent<SetAddBoosterGravity>();
        root.AddComponent<ParticlesFollowScale>();
        root.AddComponent<DestroyParticles>().particle = particles;
        return root;
    }

    /// <summary>Ice flakes drifting round a frozen rival while the freeze lasts.</summary>
    private static GameObject FreezeEffect()
    {
        var root = new GameObject("FreezeEffect");
        var particles = ParticleKit.Add(root, Ice, 0.6f, 1.2f, 0.12f, 0f, ParticleShapeType.Hemisphere, radius: 0.55f);
        particles.emissionRate = 25f;
        particles.duration = 5f;
        root.AddComponent<DestroyParticle>().selfDuration = false;
        root.AddComponent<ParticlesFollowScale>();
        return root;
    }

    /// <summary>A red stream from the rival towards the player's hole while the vampire drinks.</summary>
    private static GameObject VampireEffect()
    {
        var root = new GameObject("VampireEffect");
        var beam = new GameObject("Beam");
        beam.transform.SetParent(root.transform, false);
        var particles = ParticleKit.Add(beam, Blood, 5f, 0.6f, 0.1f, 0f, ParticleShapeType.Cone, 4f, 0.1f);
        particles.simulationSpace = ParticleSystemSimulationSpace.Local;
        particles.emissionRate = 30f;
        particles.shape.rotation = new Vector3(90f, 0f, 0f);
        root.AddComponent<RotateToObject>();
        return root;
    }

    /// <summary>A pale ring of sparks round a protected hole (taken off when the protection ends).</summary>
    private static GameObject ImmortalEffect()
    {
        var root = new GameObject("ImmortalEffect");
        var particles = ParticleKit.Add(root, Shield, 0.3f, 0.8f, 0.08f, -0.02f, ParticleShapeType.Hemisphere, radius: 0.5f);
        particles.simulationSpace = ParticleSystemSimulationSpace.Local;
        particles.emissionRate = 30f;
        root.AddComponent<ParticlesFollowScale>();
        return root;
    }

    /// <summary>
    /// The look of a booster at work on the player's hole, in the booster's colour: Magneto's specks drawn in
    /// towards the mouth, Killer's red sparks thrown up from the rim, RewardUp's slow gold glints for the rest of
    /// the match. The button takes them off when the work ends.
    /// </summary>
    private static GameObject Aura(string name, Color colour, float speed, ParticleShapeType shape, float radius, float rate = 24f)
    {
        var root = new GameObject(name);
        var particles = ParticleKit.Add(root, colour, speed, 0.9f, 0.09f, 0f, shape, 20f, radius);
        particles.simulationSpace = ParticleSystemSimulationSpace.Local;
        particles.emissionRate = rate;
        root.AddComponent<ParticlesFollowScale>();
        return root;
    }

    /// <summary>A gold spark over one of the last objects of the map.</summary>
    private static GameObject Indicator()
    {
        var root = new GameObject("ObjIndicator");
        var particles = ParticleKit.Add(root, Spark, 1.5f, 0.8f, 0.25f, 0f, ParticleShapeType.Cone, 10f, 0.2f);
        particles.emissionRate = 6f;
        return root;
    }

    /// <summary>A patch of flames on the ground that burns a few seconds and goes out.</summary>
    private static GameObject Fire()
    {
        var root = ParticleKit.Burst("Fire", Flame, 0, 1.2f, 0.7f, 0.5f, -0.03f, ParticleShapeType.Cone, 12f, 1.5f);
        var particles = root.GetComponent<ParticleSystem>()!;
        particles.bursts = [];
        particles.emissionRate = 14f;
        particles.duration = 3f;
        particles.colorOverLifetime = new Gradient((0f, Color.white), (0.5f, Color.FromHex("#FFC04D")), (1f, Color.FromHex("#FF5A1F").WithAlpha(0f)));
        return root;
    }

    /// <summary>Coloured flakes thrown over the screen, on real time, that fall away and go.</summary>
    private static GameObject ScreenBurst(string name, int count, bool fromTop)
    {
        var root = UiKit.Rect(name, null, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1920f, 1080f));
        root.Stretch();
        var burst = root.gameObject.AddComponent<ScreenConfetti>();
        burst.count = count;
        burst.fromTop = fromTop;
        return root.gameObject;
    }
}
