/*
 * Produces the Military base's meshes: vehicles, soldiers, defences and buildings. Builders maps a
 * name to a function that takes a colour, chains solids and shared parts onto a kit, and bakes the
 * mesh under the same name. Shades of the passed colour, such as 0.8 or 0.9 of it, set parts of
 * one model apart, while glass, tracks and flames keep fixed colours. Watchtower is a separate
 * method because it places its legs in nested loops.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Military base's models: tanks, helicopters, jeeps, ruins, wire, burning barrels, soldiers and its buildings.</summary>
internal static class MilitaryModels
{
    /// <summary>
    /// Stays the same whatever colour is passed in: it paints the box at the back of the jeep and
    /// the roof of the watchtower.
    /// </summary>
    private static readonly Color Olive = Color.FromHex("#6B7044");
    private static readonly Color Flame = Color.FromHex("#F39C2B");
    private static readonly Color Concrete = Color.FromHex("#A9A69C");

    /// <summary>
    /// The helicopter's rotor is one blade drawn twice about the same centre, at 30 and 120
    /// degrees, which makes a right-angled cross. The tank's gun is turned by 90 degrees to lie
    /// along Z; it starts at z = 0.06, inside the turret that ends at 0.11, so no gap shows. The
    /// hangar's vault is a full cylinder, scaled, laid along Z and then raised to 0.4; its lower
    /// half is hidden in the box of the same width. The tent's ridge must run along Z so that an
    /// open gable faces the door.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["tank"] = c => new ShapeKit()
            .Box(new Vector3(-0.2f, 0.1f, 0), new Vector3(0.12f, 0.2f, 0.8f), Palette.Tyre)
            .Box(new Vector3(0.2f, 0.1f, 0), new Vector3(0.12f, 0.2f, 0.8f), Palette.Tyre)
            .Box(new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.16f, 0.74f), c)
            .Box(new Vector3(0, 0.34f, -0.05f), new Vector3(0.3f, 0.14f, 0.32f), c * 0.9f)
            .LyingCylinder(new Vector3(0, 0.35f, 0.28f), 0.06f, 0.44f, c * 0.8f, 90f)
            .Build("tank"),
        ["helicopter"] = c => new ShapeKit()
            .Sphere(new Vector3(0, 0.25f, 0.12f), new Vector3(0.3f, 0.28f, 0.46f), c)
            .Sphere(new Vector3(0, 0.27f, 0.3f), new Vector3(0.2f, 0.16f, 0.14f), Palette.Glass)
            .Box(new Vector3(0, 0.3f, -0.25f), new Vector3(0.06f, 0.06f, 0.5f), c)
            .Box(new Vector3(0.04f, 0.36f, -0.48f), new Vector3(0.02f, 0.16f, 0.1f), c * 0.85f)
            .Box(new Vector3(0, 0.42f, 0.1f), new Vector3(0.04f, 0.06f, 0.04f), Palette.Black)
            .Box(new Vector3(0, 0.46f, 0.1f), new Vector3(1f, 0.015f, 0.06f), Palette.Black, 30f)
            .Box(new Vector3(0, 0.46f, 0.1f), new Vector3(1f, 0.015f, 0.06f), Palette.Black, 120f)
            .Box(new Vector3(-0.14f, 0.03f, 0.12f), new Vector3(0.03f, 0.03f, 0.44f), Palette.Black)
            .Box(new Vector3(0.14f, 0.03f, 0.12f), new Vector3(0.03f, 0.03f, 0.44f), Palette.Black)
            .Build("helicopter"),
        ["jeep"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.22f, 0), new Vector3(0.46f, 0.2f, 1f), c)
            .Box(new Vector3(0, 0.36f, 0.15f), new Vector3(0.44f, 0.12f, 0.03f), Palette.Glass)
            .Box(new Vector3(0, 0.34f, -0.25f), new Vector3(0.44f, 0.1f, 0.4f), Olive)
            .Wheels(0.23f, 0.3f, 0.22f)
            .Build("jeep"),
        ["ruin"] = c => new ShapeKit()
            .Box(new Vector3(-0.3f, 0.35f, 0), new Vector3(0.1f, 0.7f, 0.8f), c)
            .Box(new Vector3(0.1f, 0.22f, -0.35f), new Vector3(0.8f, 0.44f, 0.1f), c)
            .Box(new Vector3(0.4f, 0.12f, -0.1f), new Vector3(0.1f, 0.24f, 0.4f), c * 0.9f)
            .Box(new Vector3(-0.15f, 0.5f, -0.36f), new Vector3(0.2f, 0.16f, 0.09f), Palette.Black)
            .Tilted(new Vector3(0.1f, 0.1f, 0.2f), new Vector3(0.5f, 0.08f, 0.3f), new Vector3(0, 20f, 10f), Concrete)
            .Box(new Vector3(0.2f, 0.04f, 0.35f), new Vector3(0.2f, 0.08f, 0.15f), c * 0.8f, 35f)
            .Build("ruin"),
        ["wirefence"] = c => new ShapeKit()
            .Box(new Vector3(-0.45f, 0.25f, 0), new Vector3(0.05f, 0.5f, 0.05f), c)
            .Box(new Vector3(0.45f, 0.25f, 0), new Vector3(0.05f, 0.5f, 0.05f), c)
            .Box(new Vector3(0, 0.45f, 0), new Vector3(1f, 0.02f, 0.02f), c * 0.8f)
            .Box(new Vector3(0, 0.3f, 0), new Vector3(1f, 0.02f, 0.02f), c * 0.8f)
            .Box(new Vector3(0, 0.15f, 0), new Vector3(1f, 0.02f, 0.02f), c * 0.8f)
            .Build("wirefence"),
        ["barrel"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.45f, 0), 0.9f, 0.9f, c, 10)
            .Cylinder(new Vector3(0, 0.3f, 0), 0.93f, 0.05f, c * 0.8f, 10)
            .Cone(new Vector3(0, 1.15f, 0), 0.7f, 0.5f, Flame, 6)
            .Cone(new Vector3(0.1f, 1.1f, 0.1f), 0.4f, 0.5f, Palette.Yellow, 5)
            .Build("barrel"),
        ["soldier"] = c => ModelParts.Person(c)
            .Sphere(new Vector3(0, 1.5f, 0), new Vector3(0.42f, 0.22f, 0.42f), c * 0.8f)
            .Box(new Vector3(0.2f, 0.95f, 0.2f), new Vector3(0.08f, 0.08f, 0.6f), Palette.Black)
            .Build("soldier"),
        ["hangar"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.2f, 0), new Vector3(0.8f, 0.4f, 1f), c)
            .Shape(Primitives.Cylinder(12), Matrix4x4.CreateScale(0.8f, 1f, 0.8f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0.4f, 0), c * 0.92f)
            .Box(new Vector3(0, 0.3f, 0.505f), new Vector3(0.56f, 0.56f, 0.02f), Palette.Black * 1.3f)
            .Build("hangar"),
        ["watchtower"] = c => Watchtower(c),
        ["sandbags"] = c => new ShapeKit()
            .LyingCylinder(new Vector3(0, 0.08f, -0.1f), 0.16f, 1f, c)
            .LyingCylinder(new Vector3(0, 0.08f, 0.1f), 0.16f, 1f, c * 0.9f)
            .LyingCylinder(new Vector3(0, 0.22f, 0), 0.16f, 0.9f, c * 0.95f)
            .Build("sandbags"),
        ["tent"] = c => new ShapeKit()
            .Roof(new Vector3(0, 0, 0), new Vector3(1f, 0.55f, 0.8f), c, ridgeAlongZ: true)
            .Box(new Vector3(0, 0.12f, 0.41f), new Vector3(0.2f, 0.24f, 0.01f), Palette.Black)
            .Build("tent"),
    };

    private static Mesh Watchtower(Color c)
    {
        var kit = new ShapeKit();
        // Four legs, one for each pairing of x and z at ±0.3, run from the ground to 1.0 and end
        // inside the platform, which spans 0.97 to 1.03.
        foreach (var x in new[] { -0.3f, 0.3f })
            foreach (var z in new[] { -0.3f, 0.3f })
                kit.Box(new Vector3(x, 0.5f, z), new Vector3(0.06f, 1f, 0.06f), c);
        // The front and back braces roll in opposite directions, so the front one rises towards +X
        // and the back one towards -X. At 50 degrees a brace of 0.8 covers about 0.51 across and
        // 0.61 in height. Above them the parts stack by fixed heights: the cabin spans 1.02 to
        // 1.28, and the roof is set at 1.28. Raising the platform therefore means raising the
        // cabin, its window slit and the roof by the same amount.
        kit.Tilted(new Vector3(0, 0.45f, 0.3f), new Vector3(0.8f, 0.03f, 0.03f), new Vector3(0, 0, 50f), c * 0.85f)
            .Tilted(new Vector3(0, 0.45f, -0.3f), new Vector3(0.8f, 0.03f, 0.03f), new Vector3(0, 0, -50f), c * 0.85f)
            .Box(new Vector3(0, 1f, 0), new Vector3(0.8f, 0.06f, 0.8f), c)
            .Box(new Vector3(0, 1.15f, 0), new Vector3(0.6f, 0.26f, 0.6f), c * 0.95f)
            .Box(new Vector3(0, 1.2f, 0.305f), new Vector3(0.4f, 0.08f, 0.01f), Palette.Black)
            .Roof(new Vector3(0, 1.28f, 0), new Vector3(0.9f, 0.2f, 0.9f), Olive);
        return kit.Build("watchtower");
    }
}
