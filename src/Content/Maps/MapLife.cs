using System.Numerics;
using Pelmar.Environment;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// Brings a generated map to life: its paths as polylines under the root, every mover with a path on it (the cars
/// on the loop at the usual ten units a second, a lap in about half a minute on the Farm; the people on their
/// walks), the people ready to run from the player's hole and shout, the animals grazing and turning to watch it
/// come, and the location's background sounds.
/// </summary>
public static class MapLife
{
    /// <summary>Off, the map stands still as it is laid out (the benchmarks compare both).</summary>
    public static bool enabled = true;

    public const string PathsName = "Paths";

    /// <summary>Units a second along their walk; running, three times that.</summary>
    public const float WalkSpeed = 2f;
    public const float RunSpeed = 6f;

    /// <summary>How near (in units, from the centre) the hole's mouth must come for a person to run.</summary>
    public const float FrightReach = 4f;

    /// <summary>How near it must come for an animal to turn and watch it.</summary>
    public const float WatchReach = 9f;

    /// <summary>
    /// The layer of the wide spheres that sense the hole. They meet only the default layer the holes are on, not
    /// the edible objects and walls around them, which would cost a contact for every neighbour at every step.
    /// </summary>
    public const int SensesLayer = 9;
    public const string SensesLayerName = "Senses";

    public static void Build(MapBlueprint map, MapSceneryBuilder.Built built, LocationTheme theme)
    {
        if (!enabled) return;
        LayerMask.Define(SensesLayer, SensesLayerName);
        for (var layer = 1; layer < 32; layer++) Physics.IgnoreLayerCollision(SensesLayer, layer);
        var lines = Paths(map, built.root.transform);
        foreach (var (placement, obj) in built.props)
        {
            if (placement.path >= 0 && placement.path < lines.Length)
            {
                var movement = obj.AddComponent<PathMovement>();
                movement.path = lines[placement.path];
                movement.startPoint = placement.pathStart;
                if (placement.group == "people") movement.speed = WalkSpeed;
            }
            if (obj.transform.Find(FigureAnimations.FigureChild) is not { } figure) continue;
            if (placement.group == "people") Person(obj);
            else Animal(obj, figure.gameObject);
        }
        if (theme.name == "Farm") BackSounds(built.root.transform, FarmSounds.Background());
    }

    private static Polyline[] Paths(MapBlueprint map, Transform root)
    {
        var holder = new GameObject(PathsName);
        holder.transform.SetParent(root, false);
        var lines = new Polyline[map.paths.Count];
        for (var i = 0; i < map.paths.Count; i++)
        {
            var path = new GameObject("Path " + i);
            path.transform.SetParent(holder.transform, false);
            lines[i] = path.AddComponent<Polyline>();
            lines[i].nodes = map.paths[i].ToList();
        }
        return lines;
    }

    /// <summary>
    /// A person: a wide sphere on its first child to sense the hole, the run, the animator, and a voice that
    /// shouts when the hole comes near.
    /// </summary>
    private static void Person(GameObject person)
    {
        var sense = new GameObject("Sense") { layer = SensesLayer };
        sense.transform.SetParent(person.transform, false);
        sense.transform.SetAsFirstSibling();
        var sphere = sense.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        var scale = MathF.Max(person.transform.localScale.X, 1e-3f);
        sphere.radius = FrightReach / scale;
        sphere.center = new Vector3(0f, SphereLift(FrightReach) / scale, 0f);
        sense.AddComponent<SenseWhenNear>();
        var run = person.AddComponent<PeopleRunController>();
        run.moveSpeed = RunSpeed;
        person.AddComponent<Animator>().runtimeAnimatorController = FigureAnimations.People();
        person.AddComponent<AnimatorCulling>();

        var shout = new GameObject("Shout");
        shout.transform.SetParent(person.transform, false);
        shout.AddComponent<LookDistance>();
        var voice = new GameObject("Voice");
        voice.transform.SetParent(shout.transform, false);
        var source = voice.AddComponent<AudioSource>();
        source.clip = Resources.Load<AudioClip>(FarmSounds.Shout);
        source.volume = 0.4f;
        voice.SetActive(false);
    }

    /// <summary>An animal: it grazes and steps about, and once the hole is near it turns to face it.</summary>
    private static void Animal(GameObject animal, GameObject figure)
    {
        animal.AddComponent<Animator>().runtimeAnimatorController = FigureAnimations.Animals();
        animal.AddComponent<AnimatorCulling>();
        if (animal.GetComponent<ObjScore>() is { } score) score.isAnimatorDisable = true;
        figure.layer = SensesLayer;
        var sphere = figure.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        var scale = MathF.Max(animal.transform.localScale.X, 1e-3f);
        sphere.radius = WatchReach / scale;
        sphere.center = new Vector3(0f, SphereLift(WatchReach) / scale, 0f);
        figure.AddComponent<SenseWhenNear>();
        figure.AddComponent<LookAtRotation>().speed = 120f;
    }

    /// <summary>
    /// A sensing sphere floats just clear of the ground, which it would otherwise touch at every physics step; it
    /// still meets the mouth of a hole coming within about its radius.
    /// </summary>
    private static float SphereLift(float radius) => radius + 0.1f;

    private static void BackSounds(Transform root, AudioClip[] clips)
    {
        if (clips.Length == 0) return;
        var sounds = new GameObject("BackSounds");
        sounds.transform.SetParent(root, false);
        var source = sounds.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = 0.35f;
        var player = sounds.AddComponent<PlayRandomBackSounds>();
        player.randomWaitTime = 12f;
        player.clip = clips;
    }
}
