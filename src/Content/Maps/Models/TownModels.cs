/*
 * Builds town buildings, vehicles and bushes by name in a caller's colour. ThemeModels gathers
 * this table with other maps' tables and invokes the function for a requested name, so nothing is
 * built before then. Most entries are self-contained ShapeKit chains, but the police car starts
 * from the car mesh that PropModels.Get returns and adds its bonnet panel and lights on top.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Town's own models: its town hall, police cars, buses, cottages, shops and bushes.</summary>
internal static class TownModels
{
    /// <summary>
    /// Names must be unique across the tables ThemeModels merges, or its ToDictionary throws. What
    /// the main colour covers varies: it paints the cottage's walls, but the shop's walls stay Kerb
    /// and it goes to the awning and sign. The police car's extra boxes are placed to suit the
    /// shared car mesh, so changing that car's proportions means checking them too.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["townhall"] = TownHall,
        ["policecar"] = c => new ShapeKit()
            .Shape(PropModels.Get("car", c), Matrix4x4.Identity, Color.white)
            .Box(new Vector3(0, 0.34f, 0.25f), new Vector3(0.45f, 0.04f, 0.22f), Palette.Black)
            .Box(new Vector3(-0.08f, 0.56f, -0.05f), new Vector3(0.14f, 0.06f, 0.1f), Palette.Red)
            .Box(new Vector3(0.08f, 0.56f, -0.05f), new Vector3(0.14f, 0.06f, 0.1f), Palette.Blue)
            .Build("policecar"),
        ["bus"] = c => new ShapeKit().LongBody(c, 0.36f, 0.42f)
            .Box(new Vector3(0, 0.52f, 0.1f), new Vector3(0.3f, 0.03f, 0.5f), c * 0.85f)
            .Build("bus"),
        ["cottage"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.6f, 0.7f), c)
            .Roof(new Vector3(0, 0.6f, 0), new Vector3(0.9f, 0.4f, 0.8f), Palette.Roof * 0.9f)
            .Box(new Vector3(0, 0.15f, 0.355f), new Vector3(0.16f, 0.3f, 0.02f), Palette.Wood)
            .Box(new Vector3(-0.25f, 0.35f, 0.355f), new Vector3(0.16f, 0.14f, 0.02f), Palette.Glass)
            .Box(new Vector3(0.25f, 0.35f, 0.355f), new Vector3(0.16f, 0.14f, 0.02f), Palette.Glass)
            .Box(new Vector3(0, 0.02f, 0.5f), new Vector3(0.5f, 0.04f, 0.26f), Palette.Kerb)
            .Build("cottage"),
        ["shop"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.32f, 0), new Vector3(1f, 0.64f, 0.6f), Palette.Kerb)
            .Box(new Vector3(0, 0.2f, 0.305f), new Vector3(0.8f, 0.3f, 0.02f), Palette.Glass)
            .Tilted(new Vector3(0, 0.42f, 0.36f), new Vector3(0.96f, 0.02f, 0.18f), new Vector3(-25f, 0, 0), c)
            .Box(new Vector3(0, 0.56f, 0.31f), new Vector3(0.6f, 0.1f, 0.02f), c)
            .Build("shop"),
        ["bush"] = c => new ShapeKit()
            .Sphere(new Vector3(0, 0.3f, 0), new Vector3(1f, 0.6f, 0.9f), c)
            .Sphere(new Vector3(0.25f, 0.38f, 0.1f), new Vector3(0.5f, 0.45f, 0.5f), c * 0.9f)
            .Build("bush"),
    };

    /// <summary>A long hall with columns and a clock tower rising from its middle.</summary>
    private static Mesh TownHall(Color walls)
    {
        // The layers stack from the ground: walls end at 0.4, the cornice fills 0.4 to 0.44, and
        // the roof rests on 0.44. Changing one height means moving those above it.
        var kit = new ShapeKit()
            .Box(new Vector3(0, 0.2f, 0), new Vector3(1f, 0.4f, 0.6f), walls)
            .Box(new Vector3(0, 0.42f, 0), new Vector3(1.02f, 0.04f, 0.62f), Palette.Kerb)
            .Roof(new Vector3(0, 0.44f, 0), new Vector3(1f, 0.14f, 0.6f), Palette.Roof)
            .Box(new Vector3(0, 0.02f, 0.36f), new Vector3(0.5f, 0.04f, 0.14f), Palette.Kerb);
        // Six columns run from x -0.3 to 0.3 in steps of 0.12. At z 0.32 and 0.04 thick, their
        // backs touch the wall's front at 0.3.
        for (var i = 0; i < 6; i++)
            kit.Cylinder(new Vector3(-0.3f + i * 0.12f, 0.2f, 0.32f), 0.04f, 0.4f, Palette.Kerb, 6);
        // The tower starts at 0.4, inside the roof, so no gap shows where it comes through. Its
        // front is at z 0.1; the clock face is centred there and protrudes to 0.11, where the hand
        // begins. The cone then sits on the tower's top at 1.1.
        kit.Box(new Vector3(0, 0.75f, 0), new Vector3(0.2f, 0.7f, 0.2f), walls * 0.95f)
            .LyingCylinder(new Vector3(0, 0.9f, 0.1f), 0.15f, 0.02f, Palette.White, 90f, 12)
            .Box(new Vector3(0, 0.93f, 0.115f), new Vector3(0.01f, 0.05f, 0.01f), Palette.Black)
            .Cone(new Vector3(0, 1.2f, 0), 0.26f, 0.2f, Palette.Roof, 4);
        return kit.Build("townhall");
    }
}
