/*
 * Builds the meshes of the candy props from simple shapes, through a table that maps a model name
 * to a function of the prop's colour. Simple models are chained inside the table, while those that
 * need a loop have their own method that it calls. Colours go into the mesh itself, because the
 * scenery builder draws unanimated props with one shared white material. It also divides a prop's
 * size by the mesh's widest horizontal extent, so the numbers here set proportions only, and
 * widening the widest part makes the rest of the prop smaller on the map.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Candy land's models: gingerbread houses and men, lollipop trees, candy-cane lamps, cupcakes, sweets and the cake castle.</summary>
internal static class CandyModels
{
    /// <summary>
    /// These colours stay fixed whatever colour a prop is given; only the parts drawn with the
    /// builder's argument vary between placements.
    /// </summary>
    private static readonly Color Icing = Color.FromHex("#FBF6EE");
    private static readonly Color Gingerbread = Color.FromHex("#B9773F");
    private static readonly Color Sponge = Color.FromHex("#F0D9A8");
    private static readonly Color Mint = Color.FromHex("#A8E6CF");

    /// <summary>
    /// A mesh is made when a function is called, not when the table is. Shapes are placed by their
    /// centre and stand on y = 0, so a wall 0.56 high sits at 0.28. Details are sunk partly into
    /// the surface behind them to avoid coplanar faces: the gingerbread door spans z 0.345 to 0.365
    /// over a wall ending at 0.35.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["gingerbread"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.28f, 0), new Vector3(0.9f, 0.56f, 0.7f), Gingerbread)
            .Roof(new Vector3(0, 0.56f, 0), new Vector3(1f, 0.4f, 0.8f), c)
            .Box(new Vector3(0, 0.57f, 0), new Vector3(1f, 0.03f, 0.8f), Icing)
            .Box(new Vector3(0, 0.16f, 0.355f), new Vector3(0.18f, 0.32f, 0.02f), c * 0.8f)
            .Box(new Vector3(-0.28f, 0.36f, 0.355f), new Vector3(0.16f, 0.14f, 0.02f), Icing)
            .Box(new Vector3(0.28f, 0.36f, 0.355f), new Vector3(0.16f, 0.14f, 0.02f), Icing)
            .Sphere(new Vector3(0.3f, 0.9f, 0), new Vector3(0.12f, 0.12f, 0.12f), Palette.Red)
            .Build("gingerbread"),
        ["candyhouse"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.3f, 0), 0.9f, 0.6f, c, 10)
            .Cylinder(new Vector3(0, 0.62f, 0), 0.96f, 0.06f, Icing, 10)
            .Cone(new Vector3(0, 0.9f, 0), 0.8f, 0.5f, Mint, 10)
            .Box(new Vector3(0, 0.16f, 0.44f), new Vector3(0.18f, 0.32f, 0.04f), Gingerbread)
            .Build("candyhouse"),
        ["lollipop"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.45f, 0), 0.08f, 0.9f, Icing, 6)
            .LyingCylinder(new Vector3(0, 1.2f, 0), 1f, 0.16f, c, 90f, 12)
            .LyingCylinder(new Vector3(0, 1.2f, 0), 0.6f, 0.18f, Icing, 90f, 12)
            .LyingCylinder(new Vector3(0, 1.2f, 0), 0.3f, 0.2f, c, 90f, 10)
            .Build("lollipop"),
        ["candycane"] = c => CandyCane(c),
        ["cupcake"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.22f, 0), 0.8f, 0.44f, Gingerbread * 1.1f, 10)
            .Sphere(new Vector3(0, 0.55f, 0), new Vector3(1f, 0.5f, 1f), c)
            .Cone(new Vector3(0, 0.85f, 0), 0.55f, 0.35f, c * 0.95f, 8)
            .Box(new Vector3(0, 1.05f, 0), new Vector3(0.14f, 0.14f, 0.14f), Palette.Red)
            .Build("cupcake"),
        ["candy"] = c => new ShapeKit()
            .Sphere(new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.4f, 0.4f), c)
            .Cone(new Vector3(0.36f, 0.2f, 0), 0.3f, 0.26f, c * 0.9f, 6)
            .Cone(new Vector3(-0.36f, 0.2f, 0), 0.3f, 0.26f, c * 0.9f, 6)
            .Build("candy"),
        ["donut"] = c => new ShapeKit()
            .Ring(new Vector3(0, 0.12f, 0), 0.32f, 0.24f, Sponge, segments: 10)
            .Ring(new Vector3(0, 0.21f, 0), 0.32f, 0.1f, c, segments: 10)
            .Build("donut"),
        ["icecream"] = c => new ShapeKit()
            .Cone(new Vector3(0, 0.3f, 0), 0.5f, 0.6f, Sponge * 0.9f, 8)
            .Sphere(new Vector3(0, 0.7f, 0), new Vector3(0.6f, 0.5f, 0.6f), c)
            .Sphere(new Vector3(0, 1f, 0), new Vector3(0.45f, 0.4f, 0.45f), Icing)
            .Build("icecream"),
        ["gingerman"] = c => new ShapeKit()
            .Box(new Vector3(-0.14f, 0.3f, 0), new Vector3(0.18f, 0.6f, 0.16f), Gingerbread)
            .Box(new Vector3(0.14f, 0.3f, 0), new Vector3(0.18f, 0.6f, 0.16f), Gingerbread)
            .Box(new Vector3(0, 0.85f, 0), new Vector3(0.5f, 0.55f, 0.18f), Gingerbread)
            .Box(new Vector3(0, 0.85f, 0), new Vector3(1f, 0.16f, 0.16f), Gingerbread)
            .Sphere(new Vector3(0, 1.32f, 0), new Vector3(0.4f, 0.4f, 0.2f), Gingerbread)
            .Box(new Vector3(0, 0.9f, 0.1f), new Vector3(0.1f, 0.1f, 0.02f), c)
            .Box(new Vector3(0, 0.72f, 0.1f), new Vector3(0.1f, 0.1f, 0.02f), c)
            .Box(new Vector3(0, 1.02f, 0.0f), new Vector3(0.52f, 0.04f, 0.2f), Icing)
            .Build("gingerman"),
        ["cakecastle"] = c => CakeCastle(c),
        ["candyfence"] = c => new ShapeKit()
            .Cylinder(new Vector3(-0.42f, 0.25f, 0), 0.1f, 0.5f, c, 6)
            .Cylinder(new Vector3(0.42f, 0.25f, 0), 0.1f, 0.5f, c, 6)
            .Box(new Vector3(0, 0.36f, 0), new Vector3(1f, 0.08f, 0.06f), Icing)
            .Box(new Vector3(0, 0.18f, 0), new Vector3(1f, 0.08f, 0.06f), c * 0.9f)
            .Cone(new Vector3(-0.42f, 0.56f, 0), 0.14f, 0.12f, Icing, 5)
            .Cone(new Vector3(0.42f, 0.56f, 0), 0.14f, 0.12f, Icing, 5)
            .Build("candyfence"),
    };

    /// <summary>
    /// The post stands on the origin and the hook reaches out along +x only, so the prop turns
    /// about its post and its bounds are off centre.
    /// </summary>
    private static Mesh CandyCane(Color c)
    {
        var kit = new ShapeKit();
        // Eight pieces 0.3 high stack without gaps from 0 to 2.4, the even ones tinted and the odd
        // ones iced. The result of each call is dropped, which works only because the kit collects
        // shapes in itself.
        for (var i = 0; i < 8; i++)
            kit.Cylinder(new Vector3(0, 0.15f + i * 0.3f, 0), 0.16f, 0.3f, i % 2 == 0 ? c : Icing, 6);
        // The opposite tilts form an arch: the pieces meet near x 0.24, y 2.52, the first starting
        // inside the post's top and the second ending in the yellow ball. A change to the post's
        // height must move all three.
        kit.Tilted(new Vector3(0.12f, 2.45f, 0), new Vector3(0.3f, 0.14f, 0.14f), new Vector3(0, 0, 30f), Icing)
            .Tilted(new Vector3(0.32f, 2.45f, 0), new Vector3(0.24f, 0.14f, 0.14f), new Vector3(0, 0, -40f), c)
            .Sphere(new Vector3(0.4f, 2.28f, 0), new Vector3(0.24f, 0.22f, 0.24f), Palette.Yellow);
        return kit.Build("candycane");
    }

    /// <summary>A cake of three tiers with icing between them and a pink-topped tower at each corner.</summary>
    private static Mesh CakeCastle(Color c)
    {
        // Each layer overlaps the one below by about 0.01 so that no gap shows: the bottom tier
        // ends at 0.30, its icing spans 0.29 to 0.33 and the next tier starts at 0.32.
        var kit = new ShapeKit()
            .Cylinder(new Vector3(0, 0.15f, 0), 0.8f, 0.3f, c, 14)
            .Cylinder(new Vector3(0, 0.31f, 0), 0.84f, 0.04f, Icing, 14)
            .Cylinder(new Vector3(0, 0.45f, 0), 0.6f, 0.26f, Sponge, 14)
            .Cylinder(new Vector3(0, 0.59f, 0), 0.64f, 0.04f, Icing, 14)
            .Cylinder(new Vector3(0, 0.72f, 0), 0.4f, 0.24f, c, 12)
            .Sphere(new Vector3(0, 0.9f, 0), new Vector3(0.16f, 0.16f, 0.16f), Palette.Red);
        // The corners lie about 0.57 from the centre, outside the round cake, so the towers stand
        // on the ground by themselves. Their cones reach about 0.52 along each axis, and so they,
        // not the cake, set the footprint.
        foreach (var (x, z) in new[] { (-0.4f, -0.4f), (0.4f, -0.4f), (-0.4f, 0.4f), (0.4f, 0.4f) })
            kit.Cylinder(new Vector3(x, 0.3f, z), 0.18f, 0.6f, Sponge, 8)
                .Cone(new Vector3(x, 0.7f, z), 0.24f, 0.22f, Palette.Pink, 8);
        return kit.Build("cakecastle");
    }
}
