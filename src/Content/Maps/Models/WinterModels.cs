/*
 * Builds snowy houses, trees, figures and an ice palace by name, tinted by the colour a caller
 * passes. Each table entry returns a finished mesh when invoked, and creating the table builds
 * none. The coat continues the kit from ModelParts.Person, while the palace is assembled in its
 * own method because its corner towers are looped. Snow and Ice stay fixed whatever colour is
 * passed.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Winter's models: snow-roofed houses and pines, snowmen, sleds, people in coats and the ice palace.</summary>
internal static class WinterModels
{
    private static readonly Color Snow = Color.FromHex("#F6F8FB");
    private static readonly Color Ice = Color.FromHex("#BFE0F2");

    /// <summary>
    /// Overlaps hold these models together. The sled's struts span 0.07 to 0.21, dipping into the
    /// runners, which end at 0.085, and into the deck, which starts at 0.19. The snowpine's white
    /// cap must be wider than the green cone beneath it to show: at y 1.45 that cone has narrowed
    /// to about 0.26, while the cap is 0.36 wide.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["snowhouse"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.7f), c)
            .Roof(new Vector3(0, 0.6f, 0), new Vector3(1f, 0.38f, 0.82f), Snow)
            .Box(new Vector3(0, 0.15f, 0.355f), new Vector3(0.16f, 0.3f, 0.02f), Palette.Wood)
            .Box(new Vector3(-0.26f, 0.36f, 0.355f), new Vector3(0.16f, 0.14f, 0.02f), Palette.Yellow * 0.95f)
            .Box(new Vector3(0.26f, 0.36f, 0.355f), new Vector3(0.16f, 0.14f, 0.02f), Palette.Yellow * 0.95f)
            .Box(new Vector3(0.25f, 0.9f, -0.12f), new Vector3(0.1f, 0.26f, 0.1f), Palette.Gray)
            .Build("snowhouse"),
        ["snowpine"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.2f, 0), 0.16f, 0.4f, Palette.Trunk, 6)
            .Cone(new Vector3(0, 0.85f, 0), 1f, 1.0f, c, 8)
            .Cone(new Vector3(0, 1.35f, 0), 0.7f, 0.8f, c, 8)
            .Cone(new Vector3(0, 1.62f, 0), 0.36f, 0.34f, Snow, 8)
            .Build("snowpine"),
        ["snowman"] = c => new ShapeKit()
            .Sphere(new Vector3(0, 0.3f, 0), new Vector3(0.7f, 0.6f, 0.7f), c)
            .Sphere(new Vector3(0, 0.78f, 0), new Vector3(0.5f, 0.46f, 0.5f), c)
            .Sphere(new Vector3(0, 1.14f, 0), new Vector3(0.34f, 0.32f, 0.34f), c)
            .Cone(new Vector3(0, 1.14f, 0.22f), 0.08f, 0.2f, Palette.Red, 5)
            .Box(new Vector3(0, 0.98f, 0), new Vector3(0.4f, 0.08f, 0.4f), Palette.Red)
            .Cylinder(new Vector3(0, 1.36f, 0), 0.26f, 0.2f, Palette.Black, 8)
            .Build("snowman"),
        ["sled"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.22f, 0), new Vector3(0.5f, 0.06f, 0.9f), c)
            .Box(new Vector3(-0.22f, 0.06f, 0), new Vector3(0.05f, 0.05f, 1f), Palette.Gray)
            .Box(new Vector3(0.22f, 0.06f, 0), new Vector3(0.05f, 0.05f, 1f), Palette.Gray)
            .Box(new Vector3(-0.22f, 0.14f, 0.3f), new Vector3(0.04f, 0.14f, 0.04f), Palette.Gray)
            .Box(new Vector3(0.22f, 0.14f, 0.3f), new Vector3(0.04f, 0.14f, 0.04f), Palette.Gray)
            .Box(new Vector3(-0.22f, 0.14f, -0.3f), new Vector3(0.04f, 0.14f, 0.04f), Palette.Gray)
            .Box(new Vector3(0.22f, 0.14f, -0.3f), new Vector3(0.04f, 0.14f, 0.04f), Palette.Gray)
            .Build("sled"),
        ["coat"] = c => ModelParts.Person(c)
            .Box(new Vector3(0, 0.62f, 0), new Vector3(0.54f, 0.3f, 0.3f), c * 0.9f)
            .Cone(new Vector3(0, 1.62f, 0), 0.3f, 0.24f, Palette.Red, 6)
            .Build("coat"),
        ["icepalace"] = c => IcePalace(c),
    };

    /// <summary>A glassy hall between four spired towers.</summary>
    private static Mesh IcePalace(Color c)
    {
        // The centre stacks without gaps: the hall ends at 0.7, the drum fills 0.7 to 1.0 and the
        // cone rises from there to 1.5. The passed colour goes to the hall and the tower spires,
        // and Ice to the rest.
        var kit = new ShapeKit()
            .Box(new Vector3(0, 0.35f, 0), new Vector3(0.7f, 0.7f, 0.6f), c)
            .Cylinder(new Vector3(0, 0.85f, 0), 0.44f, 0.3f, Ice, 8)
            .Cone(new Vector3(0, 1.25f, 0), 0.46f, 0.5f, Ice * 0.9f, 8)
            .Box(new Vector3(0, 0.2f, 0.305f), new Vector3(0.2f, 0.4f, 0.02f), Ice * 0.7f);
        // The hall's corners are at x ±0.35 and z ±0.3, about 0.07 from the tower centres. With a
        // tower radius of 0.1, each corner is hidden inside its tower. The spires start at the
        // tower tops, y 1.0, and are slightly wider so that they overhang.
        foreach (var x in new[] { -0.4f, 0.4f })
            foreach (var z in new[] { -0.35f, 0.35f })
                kit.Cylinder(new Vector3(x, 0.5f, z), 0.2f, 1f, Ice, 8)
                    .Cone(new Vector3(x, 1.15f, z), 0.24f, 0.3f, c, 8);
        return kit.Build("icepalace");
    }
}
