/*
 * Builds the Goblins' meshes, with Builders mapping a name to a function that turns a colour into
 * a baked mesh. The small models are written inline, while the hall goes through Hall, which takes
 * a roof colour and a flag for its ornament. Hall and the two colours are internal, so other
 * classes in the assembly can share them, and a change to them may reach beyond this table.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Goblins' models: huts, twisted trees, tombstones, orcs and the orc king's hall.</summary>
internal static class GoblinsModels
{
    internal static readonly Color Thatch = Color.FromHex("#6E5A38");
    internal static readonly Color Bone = Color.FromHex("#D8D0B8");

    /// <summary>
    /// The tombstone's rounded top is a cylinder turned by 90 degrees so that its axis runs along
    /// Z. It is as wide (0.5) and as deep (0.14) as the slab and centred on the slab's top edge at
    /// 0.6, so only its upper half shows.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["goblinhut"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.25f, 0), 0.8f, 0.5f, c, 8)
            .Cone(new Vector3(0, 0.75f, 0), 1f, 0.6f, Thatch, 8)
            .Box(new Vector3(0, 0.16f, 0.39f), new Vector3(0.2f, 0.3f, 0.04f), Palette.Black)
            .Build("goblinhut"),
        ["twistedtree"] = c => new ShapeKit()
            .Tilted(new Vector3(0, 0.35f, 0), new Vector3(0.16f, 0.7f, 0.16f), new Vector3(0, 0, 12f), Palette.Trunk * 0.7f)
            .Tilted(new Vector3(-0.1f, 0.75f, 0), new Vector3(0.12f, 0.5f, 0.12f), new Vector3(0, 0, -25f), Palette.Trunk * 0.7f)
            .Sphere(new Vector3(0.05f, 1.05f, 0), new Vector3(0.9f, 0.6f, 0.9f), c)
            .Sphere(new Vector3(-0.25f, 0.85f, 0.2f), new Vector3(0.5f, 0.4f, 0.5f), c * 0.85f)
            .Build("twistedtree"),
        ["tombstone"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.6f, 0.14f), c)
            .LyingCylinder(new Vector3(0, 0.6f, 0), 0.5f, 0.14f, c, 90f, 8)
            .Box(new Vector3(0, 0.02f, 0.3f), new Vector3(0.5f, 0.04f, 0.5f), Thatch * 0.8f)
            .Build("tombstone"),
        ["orc"] = c => new ShapeKit()
            .Box(new Vector3(-0.13f, 0.25f, 0), new Vector3(0.18f, 0.5f, 0.2f), Thatch)
            .Box(new Vector3(0.13f, 0.25f, 0), new Vector3(0.18f, 0.5f, 0.2f), Thatch)
            .Box(new Vector3(0, 0.78f, 0), new Vector3(0.6f, 0.6f, 0.34f), c)
            .Box(new Vector3(-0.38f, 0.72f, 0), new Vector3(0.16f, 0.5f, 0.16f), c * 0.9f)
            .Box(new Vector3(0.38f, 0.72f, 0), new Vector3(0.16f, 0.5f, 0.16f), c * 0.9f)
            .Box(new Vector3(0, 1.24f, 0), new Vector3(0.34f, 0.32f, 0.32f), c * 0.9f)
            .Box(new Vector3(0, 1.14f, 0.17f), new Vector3(0.2f, 0.05f, 0.03f), Bone)
            .Build("orc"),
        ["orchall"] = c => Hall(c, Thatch, horns: true),
    };

    /// <summary>A long hall under a steep roof, with pillars before its door and horns or a dome above.</summary>
    internal static Mesh Hall(Color c, Color roof, bool horns)
    {
        var kit = new ShapeKit()
            .Box(new Vector3(0, 0.35f, -0.05f), new Vector3(0.9f, 0.7f, 0.8f), c)
            .Roof(new Vector3(0, 0.7f, -0.05f), new Vector3(1f, 0.5f, 0.9f), roof)
            .Box(new Vector3(0, 0.25f, 0.36f), new Vector3(0.3f, 0.5f, 0.02f), Palette.Black);
        // The pillars stand at x = ±0.3, clear of the doorway, which reaches only to ±0.15.
        foreach (var x in new[] { -0.3f, 0.3f })
            kit.Cylinder(new Vector3(x, 0.3f, 0.42f), 0.1f, 0.6f, c * 0.85f, 6);
        // A positive roll tips the top of a box towards -X, so the left horn gets 25 degrees and
        // the right one -25, and both lean outwards.
        if (horns)
            foreach (var x in new[] { -0.45f, 0.45f })
                kit.Tilted(new Vector3(x, 1.1f, -0.05f), new Vector3(0.08f, 0.4f, 0.08f), new Vector3(0, 0, x < 0 ? 25f : -25f), Bone);
        else
            kit.Sphere(new Vector3(0, 1.25f, -0.05f), new Vector3(0.5f, 0.4f, 0.5f), c * 0.9f);
        // The flag also picks the mesh's name, so a third kind of hall would need a name of its
        // own.
        return kit.Build(horns ? "orchall" : "mausoleum");
    }
}
