using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The holes of a match, registered as "Prefabs/playerExample" and "Prefabs/enemyExample", and the rivals' looks
/// under "RivalLooks/", which every location's asset lists. A hole is an opening in the ground one unit across at scale 1 (the window draws
/// the dark pit under it), a soft shade just inside its edge, and its name label; the rim is its look.
/// </summary>
/// <remarks>
/// <para>
/// The player's hole catches what reaches well into its mouth: its sphere is <see cref="CatchRadius"/> across,
/// four fifths of the mouth, so what it touches mostly lies over the pit and drops. Below the mouth, at
/// <see cref="SensorDepth"/>, its sensor eats what falls in, so an object is seen sinking into the pit before it
/// goes; the sensor's capsule reaches wider and higher and helps only with a crowd falling in at once.
/// </para>
/// <para>
/// A hole's size is its scale: the level-0 hole is the location's first limit times its growth factor, the same
/// size a hole gets back when it respawns at level 0.
/// </para>
/// </remarks>
public static class HoleTemplates
{
    public const string PlayerPath = FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.playerExample);
    public const string EnemyPath = FoundationAssets.PrefabsFolder + nameof(PrefabsContainer.enemyExample);
    public const string LooksFolder = "RivalLooks/";

    /// <summary>Depth of the pit under the mouth, in hole sizes.</summary>
    public const float PitDepth = 1f;

    /// <summary>Depth of the sensor's centre under the ground, in hole sizes.</summary>
    public const float SensorDepth = 0.7f;

    public const float SensorRadius = 0.45f;

    /// <summary>Radius of the sphere that starts the eating, in hole sizes (the mouth's is 0.5).</summary>
    public const float CatchRadius = 0.4f;

    /// <summary>The rivals' rims: loud colours that none of the map's ground tones comes near.</summary>
    public static readonly (string name, Color rim)[] Looks =
    [
        ("Crimson", Color.FromHex("#E2483D")), ("Cobalt", Color.FromHex("#3C7DDC")), ("Lime", Color.FromHex("#8BE33A")),
        ("Amber", Color.FromHex("#F0962A")), ("Orchid", Color.FromHex("#C267E0")), ("Aqua", Color.FromHex("#5ED0E6")),
    ];

    private static readonly List<Color> LabelColors =
    [
        Color.white, Color.FromHex("#FFE066"), Color.FromHex("#9BF0FF"), Color.FromHex("#FFB3D9"), Color.FromHex("#B8FF9B"),
    ];

    public static void Register()
    {
        Resources.Register(PlayerPath, () => new Template("Player", BuildPlayer));
        Resources.Register(EnemyPath, () => new Template("Enemy", BuildEnemy));
        foreach (var (name, rim) in Looks)
        {
            var colour = rim;
            Resources.Register(LooksFolder + name, () => new Template(name, () => Rim(name, colour)));
        }
    }

    /// <summary>The rivals' looks, in the order of <see cref="Looks"/>.</summary>
    public static Template[] RivalLooks() =>
        Looks.Select(l => Resources.Load<Template>(LooksFolder + l.name)).OfType<Template>().ToArray();

    /// <summary>The level-0 size of a hole on the current location.</summary>
    public static float StartSize()
    {
        var location = ApplicationController.gameController;
        return location is { levelsLimits.Length: > 0 } ? location.levelsLimits[0] * location.holeSizeUpKoef : 3.75f;
    }

    private static GameObject BuildPlayer()
    {
        var hole = Hole("Player", PlayerControl.PlayerTag);
        hole.AddComponent<PlayerControl>();
        var mouth = hole.AddComponent<SphereCollider>();
        mouth.radius = CatchRadius;
        mouth.isTrigger = true;

        var sensor = new GameObject("Sensor");
        sensor.transform.SetParent(hole.transform, false);
        sensor.transform.localPosition = new Vector3(0f, -SensorDepth, 0f);
        var catcher = sensor.AddComponent<SphereCollider>();
        catcher.radius = SensorRadius;
        catcher.isTrigger = true;
        var wide = sensor.AddComponent<CapsuleCollider>();
        wide.radius = 0.5f;
        wide.height = 1.6f;
        wide.isTrigger = true;
        wide.enabled = false;
        sensor.AddComponent<CheckEatFood>().capsuleCollider = wide;

        Shade(hole);
        Label(hole, 0.2f);
        Crown(hole);
        return hole;
    }

    private static GameObject BuildEnemy()
    {
        var hole = Hole("Enemy", PlayerControl.EnemyTag);
        Label(hole, 0.2f);
        Shade(hole);
        Crown(hole);
        var sensing = hole.AddComponent<SphereCollider>();
        sensing.isTrigger = true;
        hole.AddComponent<Enemy>().sphereCollider = sensing;
        return hole;
    }

    private static GameObject Hole(string name, string tag)
    {
        var hole = new GameObject(name) { tag = tag };
        hole.transform.localScale = new Vector3(StartSize());
        var opening = hole.AddComponent<GroundOpening>();
        opening.radius = 0.5f;
        opening.depth = PitDepth;
        return hole;
    }

    /// <summary>The leader's crown: gold sparkles rising over the far edge of the hole, while it leads.</summary>
    private static void Crown(GameObject hole)
    {
        var crown = new GameObject("Crown");
        crown.transform.SetParent(hole.transform, false);
        crown.transform.localPosition = new Vector3(0f, 0.05f, 0.35f);
        var sparkles = ParticleKit.Add(crown, EffectTemplates.Spark, 0.8f, 0.9f, 0.15f, -0.04f, ParticleShapeType.Cone, 20f, 0.18f);
        sparkles.playOnAwake = false;
        sparkles.emissionRate = 24f;
        crown.AddComponent<ParticlesFollowScale>();
        crown.AddComponent<KingController>().ps = sparkles;
    }

    /// <summary>Clear at the inner edge and darkest at the mouth's edge, so the edge looks rounded over, not cut.</summary>
    private static void Shade(GameObject hole)
    {
        var shade = new GameObject("Shade");
        shade.transform.SetParent(hole.transform, false);
        shade.transform.localPosition = new Vector3(0f, 0.012f, 0f);
        var mesh = LowPolyShapes.Ring(0.38f, 0.5f, 48);
        mesh.colors = mesh.vertices.Select(v => Color.black.WithAlpha(Math.Clamp((v.Length() - 0.38f) / 0.12f, 0f, 1f) * 0.55f)).ToArray();
        var renderer = shade.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(Color.white) { name = "Hole shade", unlit = true, queue = RenderQueue.Transparent };
    }

    private static void Label(GameObject hole, float sizeKoef)
    {
        var label = new GameObject("Name");
        label.transform.SetParent(hole.transform, false);
        var text = label.AddComponent<WorldLabel>();
        text.faceCamera = false;
        var name = label.AddComponent<Name>();
        name.colorList = LabelColors;
        name.parentObj = hole.transform;
        name.textObject = text;
        name.fontKoef = sizeKoef;
    }

    /// <summary>A rim in the look's colour just outside the mouth, with a thin lighter lip.</summary>
    private static GameObject Rim(string name, Color colour)
    {
        var kit = new MeshBuilder();
        kit.Append(LowPolyShapes.Ring(0.5f, 0.58f, 40), Matrix4x4.CreateTranslation(0f, 0.03f, 0f), colour);
        kit.Append(LowPolyShapes.Ring(0.58f, 0.61f, 40), Matrix4x4.CreateTranslation(0f, 0.028f, 0f), Color.Lerp(colour, Color.white, 0.45f));
        var rim = new GameObject(name);
        var renderer = rim.AddComponent<MeshRenderer>();
        renderer.mesh = kit.ToMesh(name);
        renderer.material = new Material(Color.white) { name = "Rim " + name };
        return rim;
    }
}
