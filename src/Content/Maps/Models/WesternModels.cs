/*
 * Builds frontier buildings, props and figures by name, each in the colour its caller passes. The
 * functions chain shapes on a new ShapeKit, except the cowboy, which extends the kit from
 * ModelParts.Person with a hat before calling Build. The water tower uses loops and therefore has
 * its own method. Plank is the shared timber colour, scaled down where trim, doors or legs should
 * look darker.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Western's models: wooden houses, the saloon, cacti, wagons, cowboys and the water tower.</summary>
internal static class WesternModels
{
    private static readonly Color Plank = Color.FromHex("#9C7650");

    /// <summary>
    /// Assigning through the indexer means a repeated name would overwrite the earlier model
    /// without an error. The woodhouse's board above the front reaches 0.78, and its roof is
    /// shifted back by 0.03 behind it. The saloon's porch roof tops out at 0.44, so the window,
    /// starting at 0.53, stays visible above it. The cactus's arms differ in height on purpose of
    /// shape: the right one ends at 0.77 and the left at 0.86.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["woodhouse"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.7f), c)
            .Box(new Vector3(0, 0.68f, 0.3f), new Vector3(0.9f, 0.2f, 0.06f), c * 0.9f)
            .Roof(new Vector3(0, 0.6f, -0.03f), new Vector3(0.96f, 0.22f, 0.7f), Plank * 0.8f)
            .Box(new Vector3(0, 0.16f, 0.355f), new Vector3(0.16f, 0.3f, 0.02f), Plank * 0.6f)
            .Box(new Vector3(0.26f, 0.36f, 0.355f), new Vector3(0.16f, 0.14f, 0.02f), Palette.Glass)
            .Build("woodhouse"),
        ["saloon"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.4f, -0.05f), new Vector3(1f, 0.8f, 0.8f), c)
            .Box(new Vector3(0, 0.92f, 0.33f), new Vector3(1f, 0.3f, 0.06f), c * 0.85f)
            .Box(new Vector3(0, 0.42f, 0.45f), new Vector3(1f, 0.04f, 0.2f), Plank)
            .Box(new Vector3(-0.45f, 0.21f, 0.53f), new Vector3(0.05f, 0.42f, 0.05f), Plank)
            .Box(new Vector3(0.45f, 0.21f, 0.53f), new Vector3(0.05f, 0.42f, 0.05f), Plank)
            .Box(new Vector3(0, 0.16f, 0.36f), new Vector3(0.22f, 0.26f, 0.02f), Plank * 0.6f)
            .Box(new Vector3(0, 0.6f, 0.36f), new Vector3(0.7f, 0.14f, 0.02f), Palette.Glass)
            .Build("saloon"),
        ["cactus"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.5f, 0), 0.24f, 1f, c, 6)
            .Cylinder(new Vector3(0.2f, 0.45f, 0), 0.14f, 0.12f, c, 6)
            .Cylinder(new Vector3(0.26f, 0.6f, 0), 0.14f, 0.34f, c, 6)
            .Cylinder(new Vector3(-0.2f, 0.6f, 0), 0.14f, 0.12f, c, 6)
            .Cylinder(new Vector3(-0.26f, 0.72f, 0), 0.14f, 0.28f, c, 6)
            .Build("cactus"),
        ["wagon"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.3f, -0.1f), new Vector3(0.44f, 0.16f, 0.7f), Plank)
            .LyingCylinder(new Vector3(0, 0.45f, -0.1f), 0.44f, 0.46f, c, 90f, 8)
            .Box(new Vector3(0, 0.28f, 0.4f), new Vector3(0.04f, 0.04f, 0.36f), Plank * 0.7f)
            .Wheels(0.24f, 0.32f, 0.3f, front: -0.14f)
            .Build("wagon"),
        ["cowboy"] = c => ModelParts.Person(c)
            .Cylinder(new Vector3(0, 1.56f, 0), 0.6f, 0.04f, Plank * 0.8f, 10)
            .Cylinder(new Vector3(0, 1.66f, 0), 0.3f, 0.18f, Plank * 0.8f, 8)
            .Build("cowboy"),
        ["keg"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.45f, 0), 0.8f, 0.9f, c, 10)
            .Cylinder(new Vector3(0, 0.45f, 0), 0.86f, 0.2f, c * 1.1f, 10)
            .Cylinder(new Vector3(0, 0.2f, 0), 0.84f, 0.05f, Palette.Black, 10)
            .Cylinder(new Vector3(0, 0.7f, 0), 0.84f, 0.05f, Palette.Black, 10)
            .Build("keg"),
        ["watertower"] = c => WaterTower(c),
    };

    /// <summary>A wooden tank with a cone roof on four legs.</summary>
    private static Mesh WaterTower(Color c)
    {
        var kit = new ShapeKit();
        // The nested loops place a leg at each of the four corners. Centred at 0.45 and 0.9 tall,
        // the legs stand on the ground and end where the tank begins.
        foreach (var x in new[] { -0.3f, 0.3f })
            foreach (var z in new[] { -0.3f, 0.3f })
                kit.Box(new Vector3(x, 0.45f, z), new Vector3(0.07f, 0.9f, 0.07f), Plank * 0.8f);
        // A 0.8 long brace at 45 degrees spans about 0.28 either side of its centre, nearly
        // reaching the legs at x ±0.3. Front and back braces tilt opposite ways, so they form a
        // cross when seen from the front. The tank fills 0.9 to 1.5 and the cone starts at 1.5, so
        // a change of leg height must move both. The black band is 0.93 wide against the tank's
        // 0.9, which keeps it visible.
        kit.Tilted(new Vector3(0, 0.45f, 0.3f), new Vector3(0.8f, 0.04f, 0.04f), new Vector3(0, 0, 45f), Plank * 0.7f)
            .Tilted(new Vector3(0, 0.45f, -0.3f), new Vector3(0.8f, 0.04f, 0.04f), new Vector3(0, 0, -45f), Plank * 0.7f)
            .Cylinder(new Vector3(0, 1.2f, 0), 0.9f, 0.6f, c, 12)
            .Cylinder(new Vector3(0, 1.05f, 0), 0.93f, 0.05f, Palette.Black, 12)
            .Cone(new Vector3(0, 1.65f, 0), 0.96f, 0.3f, c * 0.75f, 12);
        return kit.Build("watertower");
    }
}
