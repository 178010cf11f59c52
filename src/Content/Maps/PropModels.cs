/*
 * Supplies the coloured meshes of map objects by model name and main colour. Get answers from a
 * static cache and on a miss runs Build, whose switch chains ShapeKit shapes, calls a helper such
 * as House or Car, or passes a name it does not know on to ThemeModels. Positions and sizes are in
 * model units with the ground at y = 0, so a box resting on it has its centre at half its height.
 * The main colour is built into the mesh, which is why it is part of the cache key.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The low-poly models of map objects. Each stands on y = 0 and its footprint is about one unit across at its
/// widest, so an object's size on the map is simply its scale. Models face +Z.
/// </summary>
public static partial class PropModels
{
    /// <summary>
    /// Also serves as the lock object for Get. Get adds entries and does not remove them, so the
    /// same car in two colours takes two meshes.
    /// </summary>
    private static readonly Dictionary<(string, Color), Mesh> cache = new();

    /// <summary>
    /// Callers that ask for the same name and colour share one Mesh instance, so changing a
    /// returned mesh changes it for the others too.
    /// </summary>
    public static Mesh Get(string model, Color main)
    {
        // The lock covers the lookup and the build together, so two threads that miss on one key
        // cannot both build it, and building describes one build at a time.
        lock (cache)
        {
            if (cache.TryGetValue((model, main), out var mesh)) return mesh;
            // The key is stored before Build runs and cleared after it returns, so code reached
            // during the build can tell which model is being made.
            building = (model, main);
            mesh = Build(model, main);
            building = null;
            // A bare ShapeKit chain converts to a mesh with an empty name, so the name is set
            // here; it also replaces the one a helper gave.
            mesh.name = model;
            cache[(model, main)] = mesh;
            return mesh;
        }
    }

    /// <summary>
    /// Holds the same 23 names as the arms of Build. Nothing ties the two together, so a new arm
    /// needs its name added here as well; names left to ThemeModels are not listed.
    /// </summary>
    public static readonly string[] Models =
    {
        "cow", "pig", "horse", "kitten", "fox", "person", "tree", "pine", "fence", "house", "barn", "windmill",
        "tractor", "car", "taxi", "truck", "hay", "trashcan", "hydrant", "streetlight", "crate", "tower", "well",
    };

    /// <summary>
    /// Arms that end in a ShapeKit chain become a Mesh through its implicit conversion. Stacked
    /// parts overlap so that no gap shows: in "pine" the trunk spans y 0 to 0.4, the lower cone
    /// 0.35 to 1.35 and the upper cone 0.95 to 1.75. A factor on c, as in c * 0.8f, gives trim a
    /// darker shade of the main colour.
    /// </summary>
    private static Mesh Build(string model, Color c) => model switch
    {
        "cow" => Quadruped(c, Palette.Black, legLength: 0.3f, bodyHeight: 0.38f, neck: false),
        "pig" => Quadruped(c, Palette.Pink * 0.85f, legLength: 0.16f, bodyHeight: 0.36f, neck: false),
        "horse" => Quadruped(c, Palette.Black, legLength: 0.42f, bodyHeight: 0.34f, neck: true),
        "kitten" => Quadruped(c, Palette.Pink, legLength: 0.16f, bodyHeight: 0.28f, neck: false),
        "fox" => Quadruped(c, Palette.White, legLength: 0.18f, bodyHeight: 0.26f, neck: false),
        "person" => Person(c),
        "tree" => new ShapeKit()
            .Cylinder(new Vector3(0, 0.35f, 0), 0.18f, 0.7f, Palette.Trunk, 6)
            .Sphere(new Vector3(0, 1.05f, 0), new Vector3(1f, 0.9f, 1f), c),
        "pine" => new ShapeKit()
            .Cylinder(new Vector3(0, 0.2f, 0), 0.16f, 0.4f, Palette.Trunk, 6)
            .Cone(new Vector3(0, 0.85f, 0), 1f, 1.0f, c)
            .Cone(new Vector3(0, 1.35f, 0), 0.7f, 0.8f, c),
        "fence" => new ShapeKit()
            .Box(new Vector3(-0.45f, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.08f), c)
            .Box(new Vector3(0.45f, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.08f), c)
            .Box(new Vector3(0, 0.32f, 0), new Vector3(1f, 0.07f, 0.05f), c)
            .Box(new Vector3(0, 0.16f, 0), new Vector3(1f, 0.07f, 0.05f), c),
        "house" => House(c, Palette.Roof, height: 0.55f),
        "barn" => Barn(c),
        "windmill" => new ShapeKit()
            .Cylinder(new Vector3(0, 0.6f, 0), 0.55f, 1.2f, c, 8)
            .Cone(new Vector3(0, 1.35f, 0), 0.65f, 0.3f, Palette.Roof, 8)
            .Box(new Vector3(0, 1.1f, 0.32f), new Vector3(0.9f, 0.1f, 0.03f), Palette.Wood, 20f)
            .Box(new Vector3(0, 1.1f, 0.32f), new Vector3(0.1f, 0.9f, 0.03f), Palette.Wood, 20f)
            .Box(new Vector3(0, 0.15f, 0.28f), new Vector3(0.18f, 0.3f, 0.02f), Palette.Wood),
        "tractor" => new ShapeKit()
            .Box(new Vector3(0, 0.3f, 0.12f), new Vector3(0.4f, 0.25f, 0.55f), c)
            .Box(new Vector3(0, 0.55f, -0.12f), new Vector3(0.38f, 0.35f, 0.3f), Palette.Glass)
            .Box(new Vector3(0, 0.74f, -0.12f), new Vector3(0.42f, 0.04f, 0.34f), c)
            .LyingCylinder(new Vector3(0.25f, 0.22f, -0.18f), 0.44f, 0.12f, Palette.Tyre)
            .LyingCylinder(new Vector3(-0.25f, 0.22f, -0.18f), 0.44f, 0.12f, Palette.Tyre)
            .LyingCylinder(new Vector3(0.22f, 0.12f, 0.3f), 0.24f, 0.1f, Palette.Tyre)
            .LyingCylinder(new Vector3(-0.22f, 0.12f, 0.3f), 0.24f, 0.1f, Palette.Tyre),
        "car" => Car(c, Palette.Glass, sign: false),
        "taxi" => Car(c, Palette.Glass, sign: true),
        "truck" => new ShapeKit()
            .Box(new Vector3(0, 0.35f, 0.32f), new Vector3(0.42f, 0.4f, 0.3f), c)
            .Box(new Vector3(0, 0.45f, 0.4f), new Vector3(0.38f, 0.16f, 0.16f), Palette.Glass)
            .Box(new Vector3(0, 0.38f, -0.15f), new Vector3(0.44f, 0.46f, 0.66f), Palette.Gray)
            .LyingCylinder(new Vector3(0.2f, 0.1f, 0.3f), 0.2f, 0.08f, Palette.Tyre)
            .LyingCylinder(new Vector3(-0.2f, 0.1f, 0.3f), 0.2f, 0.08f, Palette.Tyre)
            .LyingCylinder(new Vector3(0.2f, 0.1f, -0.3f), 0.2f, 0.08f, Palette.Tyre)
            .LyingCylinder(new Vector3(-0.2f, 0.1f, -0.3f), 0.2f, 0.08f, Palette.Tyre),
        "hay" => new ShapeKit()
            .LyingCylinder(new Vector3(0, 0.35f, 0), 0.7f, 1f, c, 0f, 10),
        "trashcan" => new ShapeKit()
            .Cylinder(new Vector3(0, 0.55f, 0), 0.9f, 1.1f, c, 8)
            .Cylinder(new Vector3(0, 1.13f, 0), 1f, 0.08f, c * 0.8f, 8),
        "hydrant" => new ShapeKit()
            .Cylinder(new Vector3(0, 0.5f, 0), 0.6f, 1f, c, 8)
            .Sphere(new Vector3(0, 1.0f, 0), new Vector3(0.6f, 0.4f, 0.6f), c)
            .LyingCylinder(new Vector3(0, 0.65f, 0), 0.25f, 1f, c * 0.85f),
        "streetlight" => new ShapeKit()
            .Cylinder(new Vector3(0, 1.5f, 0), 0.15f, 3f, c, 6)
            .Box(new Vector3(0, 3f, 0.25f), new Vector3(0.25f, 0.12f, 0.7f), c)
            .Box(new Vector3(0, 2.93f, 0.5f), new Vector3(0.2f, 0.04f, 0.2f), Palette.Yellow),
        "crate" => new ShapeKit()
            .Box(new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f), c)
            .Box(new Vector3(0, 0.4f, 0.41f), new Vector3(0.7f, 0.1f, 0.02f), c * 0.75f, 0f),
        "tower" => new ShapeKit()
            .Cylinder(new Vector3(0, 0.7f, 0), 0.8f, 1.4f, c, 10)
            .Cone(new Vector3(0, 1.6f, 0), 0.95f, 0.4f, Palette.Roof, 10),
        "well" => new ShapeKit()
            .Cylinder(new Vector3(0, 0.2f, 0), 0.9f, 0.4f, c, 8)
            .Box(new Vector3(0.38f, 0.55f, 0), new Vector3(0.07f, 0.7f, 0.07f), Palette.Wood)
            .Box(new Vector3(-0.38f, 0.55f, 0), new Vector3(0.07f, 0.7f, 0.07f), Palette.Wood)
            .Roof(new Vector3(0, 0.9f, 0), new Vector3(1f, 0.3f, 0.6f), Palette.Roof),
        _ => ThemeModels.Build(model, c),
    };

    /// <summary>
    /// Walls, roof, windows and chimney follow height, but the door is always 0.28 tall, so height
    /// has to stay above that.
    /// </summary>
    private static Mesh House(Color walls, Color roof, float height)
    {
        var kit = new ShapeKit();
        kit.Box(new Vector3(0, height / 2f, 0), new Vector3(1f, height, 0.8f), walls);
        // The base sits on top of the walls and overhangs them by 0.04 at each end and 0.05 at
        // front and back.
        kit.Roof(new Vector3(0, height, 0), new Vector3(1.08f, 0.35f, 0.9f), roof);
        // The front wall ends at z = 0.4 and the door reaches 0.415; a face exactly on the wall
        // plane would flicker against it.
        kit.Box(new Vector3(0, 0.14f, 0.405f), new Vector3(0.16f, 0.28f, 0.02f), Palette.Wood);
        kit.Box(new Vector3(-0.3f, height * 0.6f, 0.405f), new Vector3(0.16f, 0.14f, 0.02f), Palette.Glass);
        kit.Box(new Vector3(0.3f, height * 0.6f, 0.405f), new Vector3(0.16f, 0.14f, 0.02f), Palette.Glass);
        // With height 0.55 the chimney spans y 0.65 to 0.95: its foot is buried in the roof slope
        // and its top clears the ridge at 0.9 by 0.05.
        kit.Box(new Vector3(0.3f, height + 0.25f, -0.15f), new Vector3(0.1f, 0.3f, 0.1f), Palette.Gray);
        return kit.Build("house");
    }

    private static Mesh Barn(Color walls)
    {
        var kit = new ShapeKit();
        kit.Box(new Vector3(0, 0.3f, 0), new Vector3(0.75f, 0.6f, 1f), walls, 0f);
        // The ridge runs along Z so that the gable, and with it the door, faces +Z.
        kit.Roof(new Vector3(0, 0.6f, 0), new Vector3(0.84f, 0.35f, 1.04f), Palette.Gray, ridgeAlongZ: true);
        kit.Box(new Vector3(0, 0.2f, 0.505f), new Vector3(0.34f, 0.4f, 0.02f), Palette.White);
        // Lies 0.005 in front of the white panel and is 0.06 smaller both ways, which leaves a
        // white frame 0.03 wide around the door.
        kit.Box(new Vector3(0, 0.2f, 0.51f), new Vector3(0.28f, 0.34f, 0.02f), walls * 0.8f);
        return kit.Build("barn");
    }

    private static Mesh Car(Color body, Color glass, bool sign)
    {
        var kit = new ShapeKit();
        kit.Box(new Vector3(0, 0.22f, 0), new Vector3(0.44f, 0.2f, 1f), body);
        kit.Box(new Vector3(0, 0.4f, -0.05f), new Vector3(0.4f, 0.18f, 0.5f), glass);
        kit.Box(new Vector3(0, 0.5f, -0.05f), new Vector3(0.42f, 0.03f, 0.5f), body);
        if (sign) kit.Box(new Vector3(0, 0.56f, -0.05f), new Vector3(0.16f, 0.08f, 0.08f), Palette.White);
        // The two loops give four wheels. A diameter of 0.2 with the centre at y = 0.1 makes them
        // touch the ground, and half of each wheel's width stands out from the body side at 0.22.
        foreach (var x in new[] { -0.22f, 0.22f })
            foreach (var z in new[] { -0.3f, 0.3f })
                kit.LyingCylinder(new Vector3(x, 0.1f, z), 0.2f, 0.08f, Palette.Tyre);
        return kit.Build(sign ? "taxi" : "car");
    }
}
