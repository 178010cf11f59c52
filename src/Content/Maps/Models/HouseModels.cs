/*
 * Makes the meshes for the House: furniture, food, toys and a girl. A function is fetched from
 * Builders by name and called with a colour; it adds solids to a kit and bakes them under the
 * key's name. The table and the chair first pass their new kit through Legs, which adds four legs
 * and hands the kit back so that the chain can go on. What the colour paints differs by model: it
 * covers the whole sofa, but only the blanket of the bed and the shade of the lamp.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The House's models: furniture, pizza, the family, toys, the wardrobe and the fridge.</summary>
internal static class HouseModels
{
    private static readonly Color Crust = Color.FromHex("#D9A55B");
    private static readonly Color Cheese = Color.FromHex("#F7D774");
    /// <summary>
    /// Used for the armchair's seat pad and the bed's mattress, which keep this colour whatever is
    /// passed in.
    /// </summary>
    private static readonly Color Cushion = Color.FromHex("#E9E2D2");

    /// <summary>
    /// Thin details overlap or stand slightly proud of what carries them, so they are neither
    /// buried nor left floating. On the pizza the crust ends at 0.08, the cheese runs from there to
    /// 0.11, and the round slices span 0.105 to 0.125, sunk 0.005 into the cheese. The book's pages
    /// are shifted by 0.02 and reach x = 0.36, past the cover's 0.35, so they show on that one side
    /// only. The fridge's seam at 1.25 falls between its handles, which span 1.3 to 1.6 and 0.55 to
    /// 1.05.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["table"] = c => Legs(new ShapeKit(), 0.9f, 0.7f, 0.5f, 0.05f, c * 0.85f)
            .Box(new Vector3(0, 0.52f, 0), new Vector3(1f, 0.06f, 0.8f), c)
            .Build("table"),
        ["chair"] = c => Legs(new ShapeKit(), 0.6f, 0.6f, 0.4f, 0.06f, c * 0.85f)
            .Box(new Vector3(0, 0.42f, 0), new Vector3(0.7f, 0.05f, 0.7f), c)
            .Box(new Vector3(0, 0.75f, -0.32f), new Vector3(0.7f, 0.6f, 0.05f), c)
            .Build("chair"),
        ["armchair"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.2f, 0.05f), new Vector3(0.7f, 0.3f, 0.7f), c)
            .Box(new Vector3(0, 0.5f, -0.3f), new Vector3(0.7f, 0.7f, 0.2f), c * 0.9f)
            .Box(new Vector3(-0.42f, 0.3f, 0), new Vector3(0.16f, 0.45f, 0.8f), c * 0.85f)
            .Box(new Vector3(0.42f, 0.3f, 0), new Vector3(0.16f, 0.45f, 0.8f), c * 0.85f)
            .Box(new Vector3(0, 0.37f, 0.08f), new Vector3(0.66f, 0.06f, 0.6f), Cushion)
            .Build("armchair"),
        ["sofa"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.18f, 0.05f), new Vector3(1f, 0.26f, 0.42f), c)
            .Box(new Vector3(0, 0.4f, -0.16f), new Vector3(1f, 0.5f, 0.14f), c * 0.9f)
            .Box(new Vector3(-0.47f, 0.26f, 0), new Vector3(0.08f, 0.3f, 0.46f), c * 0.85f)
            .Box(new Vector3(0.47f, 0.26f, 0), new Vector3(0.08f, 0.3f, 0.46f), c * 0.85f)
            .Build("sofa"),
        ["bed"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.12f, 0), new Vector3(0.62f, 0.24f, 1f), Palette.Wood)
            .Box(new Vector3(0, 0.32f, -0.48f), new Vector3(0.64f, 0.5f, 0.06f), Palette.Wood * 0.9f)
            .Box(new Vector3(0, 0.28f, 0), new Vector3(0.58f, 0.1f, 0.94f), Cushion)
            .Box(new Vector3(0, 0.35f, -0.33f), new Vector3(0.44f, 0.08f, 0.18f), Palette.White)
            .Box(new Vector3(0, 0.34f, 0.15f), new Vector3(0.6f, 0.06f, 0.62f), c)
            .Build("bed"),
        ["pizza"] = c => new ShapeKit()
            .Wedge(Vector3.Zero, 0.7f, 1f, 0.08f, Crust)
            .Wedge(new Vector3(0, 0.08f, 0.03f), 0.6f, 0.86f, 0.03f, Cheese)
            .Box(new Vector3(0, 0.06f, -0.48f), new Vector3(0.72f, 0.1f, 0.08f), Crust * 0.9f)
            .Cylinder(new Vector3(-0.1f, 0.115f, -0.15f), 0.14f, 0.02f, c)
            .Cylinder(new Vector3(0.12f, 0.115f, -0.2f), 0.14f, 0.02f, c)
            .Cylinder(new Vector3(0, 0.115f, 0.12f), 0.12f, 0.02f, c)
            .Build("pizza"),
        ["wardrobe"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.7f, 0), new Vector3(1f, 1.4f, 0.5f), c)
            .Box(new Vector3(0, 0.7f, 0.255f), new Vector3(0.01f, 1.3f, 0.01f), c * 0.6f)
            .Box(new Vector3(-0.06f, 0.75f, 0.265f), new Vector3(0.03f, 0.14f, 0.02f), Palette.Kerb)
            .Box(new Vector3(0.06f, 0.75f, 0.265f), new Vector3(0.03f, 0.14f, 0.02f), Palette.Kerb)
            .Box(new Vector3(0, 1.43f, 0), new Vector3(1.04f, 0.06f, 0.54f), c * 0.85f)
            .Build("wardrobe"),
        ["fridge"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.9f, 0), new Vector3(0.9f, 1.8f, 0.8f), c)
            .Box(new Vector3(0, 1.25f, 0.405f), new Vector3(0.86f, 0.01f, 0.01f), Palette.Gray)
            .Box(new Vector3(0.36f, 1.45f, 0.42f), new Vector3(0.04f, 0.3f, 0.04f), Palette.Gray)
            .Box(new Vector3(0.36f, 0.8f, 0.42f), new Vector3(0.04f, 0.5f, 0.04f), Palette.Gray)
            .Build("fridge"),
        ["tv"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.15f, 0), new Vector3(1f, 0.3f, 0.4f), Palette.Wood)
            .Box(new Vector3(0, 0.55f, 0), new Vector3(0.9f, 0.5f, 0.05f), c)
            .Box(new Vector3(0, 0.55f, 0.03f), new Vector3(0.84f, 0.44f, 0.01f), Palette.Glass * 0.6f)
            .Build("tv"),
        ["lamp"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.03f, 0), 0.5f, 0.06f, Palette.Gray, 8)
            .Cylinder(new Vector3(0, 0.7f, 0), 0.06f, 1.4f, Palette.Gray, 6)
            .Cone(new Vector3(0, 1.45f, 0), 0.9f, 0.4f, c, 8)
            .Build("lamp"),
        ["plant"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.2f, 0), 0.5f, 0.4f, Palette.Roof, 8)
            .Sphere(new Vector3(0, 0.65f, 0), new Vector3(1f, 0.7f, 1f), c)
            .Build("plant"),
        ["book"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.1f, 0), new Vector3(0.7f, 0.2f, 1f), c)
            .Box(new Vector3(0.02f, 0.1f, 0), new Vector3(0.68f, 0.16f, 0.96f), Palette.White)
            .Build("book"),
        ["ball"] = c => new ShapeKit()
            .Sphere(new Vector3(0, 0.5f, 0), Vector3.One, c)
            .Ring(new Vector3(0, 0.5f, 0), 0.46f, 0.06f, Palette.White, standing: true)
            .Build("ball"),
        ["toycar"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.2f, 1f), c)
            .Box(new Vector3(0, 0.36f, -0.05f), new Vector3(0.4f, 0.14f, 0.45f), c * 0.85f)
            .Wheels(0.26f, 0.32f, 0.24f)
            .Build("toycar"),
        ["vacuum"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.12f, 0), 1f, 0.24f, c, 14)
            .Cylinder(new Vector3(0, 0.25f, 0.15f), 0.3f, 0.04f, Palette.Black, 10)
            .Build("vacuum"),
        ["toyblocks"] = c => new ShapeKit()
            .Box(new Vector3(-0.34f, 0.15f, 0), new Vector3(0.3f, 0.3f, 0.3f), c)
            .Box(new Vector3(0, 0.15f, 0), new Vector3(0.3f, 0.3f, 0.3f), Palette.Yellow)
            .Box(new Vector3(0.34f, 0.15f, 0), new Vector3(0.3f, 0.3f, 0.3f), Palette.Blue)
            .Box(new Vector3(-0.17f, 0.45f, 0), new Vector3(0.3f, 0.3f, 0.3f), Palette.Green)
            .Build("toyblocks"),
        ["girl"] = c => ModelParts.Person(c)
            .Box(new Vector3(0, 0.5f, 0), new Vector3(0.56f, 0.3f, 0.3f), c * 0.9f)
            .Sphere(new Vector3(0, 1.45f, -0.05f), new Vector3(0.4f, 0.34f, 0.38f), Palette.Brown)
            .Build("girl"),
    };

    /// <summary>
    /// Adds four square legs standing on the ground to the kit it is given and returns that same
    /// kit. The height is where the legs end, so the caller must set its top to meet it: the
    /// table's legs end at 0.5 and its top spans 0.49 to 0.55. The width should be well over twice
    /// the thickness, since at exactly twice the left and right legs fall on the same spot.
    /// </summary>
    private static ShapeKit Legs(ShapeKit kit, float width, float depth, float height, float thickness, Color color)
    {
        // Leg centres are drawn in from the edge by a full thickness, which leaves the outer face
        // half a thickness inside the given width. For the table, 0.9 wide with legs of 0.05, the
        // centres are at x = ±0.4 and the outer faces at ±0.425; in depth, 0.7 gives z = ±0.3.
        foreach (var x in new[] { -width / 2f + thickness, width / 2f - thickness })
            foreach (var z in new[] { -depth / 2f + thickness, depth / 2f - thickness })
                kit.Box(new Vector3(x, height / 2f, z), new Vector3(thickness, height, thickness), color);
        return kit;
    }
}
