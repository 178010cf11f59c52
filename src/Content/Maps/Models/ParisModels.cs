/*
 * Builds street and landmark meshes by name, each tinted by the colour handed to its function.
 * Simple models are one ShapeKit chain inside the table, while the café and the lattice tower need
 * loops and so have methods of their own. Those methods add shapes to one local kit in several
 * statements and then call Build once.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Paris's models: cafés under striped awnings, strollers, the arch and the iron lattice tower.</summary>
internal static class ParisModels
{
    private static readonly Color Stone = Color.FromHex("#D9CFBE");
    private static readonly Color Iron = Color.FromHex("#6F6556");

    /// <summary>
    /// Keys are set through the indexer, so a repeated key would silently replace the earlier entry
    /// instead of failing. In the arch, pillars centred at x ±0.36 and 0.28 wide leave an opening
    /// from -0.22 to 0.22, and the lintel starts at 0.79 to overlap their tops at 0.8.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["cafe"] = c => Cafe(c),
        ["stroller"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.42f, 0), new Vector3(0.4f, 0.3f, 0.6f), c)
            .Sphere(new Vector3(0, 0.6f, -0.12f), new Vector3(0.42f, 0.36f, 0.4f), c * 0.85f)
            .Tilted(new Vector3(0, 0.75f, 0.38f), new Vector3(0.36f, 0.04f, 0.04f), Vector3.Zero, Palette.Black)
            .Wheels(0.18f, 0.22f, 0.22f)
            .Build("stroller"),
        ["arch"] = c => new ShapeKit()
            .Box(new Vector3(-0.36f, 0.4f, 0), new Vector3(0.28f, 0.8f, 0.5f), c)
            .Box(new Vector3(0.36f, 0.4f, 0), new Vector3(0.28f, 0.8f, 0.5f), c)
            .Box(new Vector3(0, 0.92f, 0), new Vector3(1f, 0.26f, 0.52f), c)
            .Box(new Vector3(0, 1.08f, 0), new Vector3(0.9f, 0.06f, 0.46f), c * 0.85f)
            .Build("arch"),
        ["latticetower"] = c => LatticeTower(c),
    };

    /// <summary>A stone front with a striped awning over two tables.</summary>
    private static Mesh Cafe(Color c)
    {
        // The wall is pushed back to z -0.1, so its front face lies at 0.2 and leaves room for
        // awning and tables within the footprint.
        var kit = new ShapeKit()
            .Box(new Vector3(0, 0.35f, -0.1f), new Vector3(1f, 0.7f, 0.6f), Stone)
            .Box(new Vector3(0, 0.28f, 0.205f), new Vector3(0.8f, 0.3f, 0.02f), Palette.Glass)
            .Box(new Vector3(0, 0.74f, -0.1f), new Vector3(1.04f, 0.08f, 0.64f), Stone * 0.9f);
        // Five strips, 0.2 wide and centred from x -0.4 to 0.4, exactly cover the 1.0 wide front.
        // Even strips take the model colour, so both outer ones are coloured and two white ones
        // lie between.
        for (var i = 0; i < 5; i++)
            kit.Tilted(new Vector3(-0.4f + i * 0.2f, 0.52f, 0.3f), new Vector3(0.2f, 0.02f, 0.24f), new Vector3(-20f, 0, 0), i % 2 == 0 ? c : Palette.White);
        foreach (var x in new[] { -0.25f, 0.25f })
            kit.Cylinder(new Vector3(x, 0.12f, 0.38f), 0.16f, 0.24f, Iron, 6);
        return kit.Build("cafe");
    }

    /// <summary>Four splayed iron legs meeting in a tapering mast, with two platforms and a spire.</summary>
    private static Mesh LatticeTower(Color c)
    {
        var kit = new ShapeKit();
        // The signs multiply both offset and angle, which makes the four corners mirror images of
        // one another.
        foreach (var x in new[] { -1f, 1f })
            foreach (var z in new[] { -1f, 1f })
            {
                kit.Tilted(new Vector3(x * 0.27f, 0.34f, z * 0.27f), new Vector3(0.08f, 0.68f, 0.08f), new Vector3(z * 22f, 0, -x * 22f), c);
                kit.Tilted(new Vector3(x * 0.12f, 0.85f, z * 0.12f), new Vector3(0.05f, 0.6f, 0.05f), new Vector3(z * 10f, 0, -x * 10f), c);
            }
        // The mast spans y 1.1 to 1.9 and the spire starts at 1.875, so they overlap and leave no
        // gap.
        kit.Box(new Vector3(0, 0.56f, 0), new Vector3(0.56f, 0.05f, 0.56f), c * 0.85f)
            .Box(new Vector3(0, 1.12f, 0), new Vector3(0.22f, 0.04f, 0.22f), c * 0.85f)
            .Box(new Vector3(0, 1.5f, 0), new Vector3(0.1f, 0.8f, 0.1f), c)
            .Cone(new Vector3(0, 2.0f, 0), 0.08f, 0.25f, Iron, 6)
            .Box(new Vector3(0, 0.01f, 0), new Vector3(1f, 0.02f, 1f), Stone);
        return kit.Build("latticetower");
    }
}
