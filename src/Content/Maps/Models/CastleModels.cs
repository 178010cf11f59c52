/*
 * Builds the Castle's meshes out of simple solids. Builders maps a model name to a function that
 * takes a colour, chains parts onto a new kit and bakes them with Build under that same name. Y is
 * up, the ground is at 0 and doors face +Z. The keep has its own method because its battlements
 * need a loop; the others are single expressions.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Castle's models: timbered houses, knights, carts and the keep.</summary>
internal static class CastleModels
{
    private static readonly Color Plaster = Color.FromHex("#E8DCC0");
    private static readonly Color Beam = Color.FromHex("#5A4030");
    private static readonly Color Stone = Color.FromHex("#8E8C88");

    /// <summary>
    /// The colour passed in tints only part of some models: the roof of the timberhouse, the shield
    /// of the knight. The indexer syntax means a repeated key would silently replace the earlier
    /// entry instead of throwing.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["timberhouse"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.2f, 0), new Vector3(0.8f, 0.4f, 0.7f), Plaster)
            .Box(new Vector3(0, 0.55f, 0), new Vector3(0.9f, 0.3f, 0.8f), Plaster)
            .Box(new Vector3(0, 0.4f, 0.405f), new Vector3(0.9f, 0.04f, 0.02f), Beam)
            .Box(new Vector3(-0.3f, 0.55f, 0.405f), new Vector3(0.04f, 0.3f, 0.02f), Beam)
            .Box(new Vector3(0.3f, 0.55f, 0.405f), new Vector3(0.04f, 0.3f, 0.02f), Beam)
            .Box(new Vector3(0, 0.14f, 0.355f), new Vector3(0.16f, 0.28f, 0.02f), Beam)
            .Roof(new Vector3(0, 0.7f, 0), new Vector3(1f, 0.42f, 0.9f), c)
            .Build("timberhouse"),
        ["knight"] = c => ModelParts.Person(Stone)
            .Box(new Vector3(0, 0.9f, 0.14f), new Vector3(0.34f, 0.4f, 0.03f), c)
            .Cylinder(new Vector3(0, 1.4f, 0), 0.38f, 0.32f, Stone * 0.9f, 8)
            .Box(new Vector3(0.4f, 1.0f, 0.1f), new Vector3(0.04f, 0.9f, 0.04f), Palette.Gray)
            .Build("knight"),
        ["cart"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.32f, -0.08f), new Vector3(0.44f, 0.2f, 0.66f), c)
            .Box(new Vector3(0, 0.46f, -0.08f), new Vector3(0.38f, 0.1f, 0.5f), Palette.Yellow * 0.85f)
            .Box(new Vector3(-0.1f, 0.28f, 0.42f), new Vector3(0.04f, 0.04f, 0.4f), Beam)
            .Box(new Vector3(0.1f, 0.28f, 0.42f), new Vector3(0.04f, 0.04f, 0.4f), Beam)
            .LyingCylinder(new Vector3(-0.25f, 0.18f, -0.1f), 0.36f, 0.06f, Beam)
            .LyingCylinder(new Vector3(0.25f, 0.18f, -0.1f), 0.36f, 0.06f, Beam)
            .Build("cart"),
        ["keep"] = c => Keep(c),
    };

    /// <summary>A square keep with battlements, a corner tower with a pointed roof and a banner.</summary>
    private static Mesh Keep(Color c)
    {
        // The door's centre at z = 0.355 with depth 0.02 spans 0.345 to 0.365, so it pokes 0.015
        // out of the wall face at 0.35 and is not hidden in it.
        var kit = new ShapeKit()
            .Box(new Vector3(0, 0.5f, 0), new Vector3(0.7f, 1f, 0.7f), c)
            .Box(new Vector3(0, 0.2f, 0.355f), new Vector3(0.2f, 0.36f, 0.02f), Beam);
        for (var i = 0; i < 4; i++)
        {
            // Gives -0.27, -0.09, 0.09 and 0.27: blocks 0.1 wide with gaps of 0.08, symmetric
            // about the middle.
            var t = -0.27f + i * 0.18f;
            kit.Box(new Vector3(t, 1.06f, 0.32f), new Vector3(0.1f, 0.12f, 0.06f), c)
                .Box(new Vector3(t, 1.06f, -0.32f), new Vector3(0.1f, 0.12f, 0.06f), c)
                .Box(new Vector3(0.32f, 1.06f, t), new Vector3(0.06f, 0.12f, 0.1f), c)
                .Box(new Vector3(-0.32f, 1.06f, t), new Vector3(0.06f, 0.12f, 0.1f), c);
        }
        // The tower is 1.4 high and centred at 0.7, so it ends at 1.4, where the cone (centre 1.6,
        // height 0.4) begins. Change one and the other must move.
        kit.Cylinder(new Vector3(0.36f, 0.7f, 0.36f), 0.3f, 1.4f, c * 0.9f, 8)
            .Cone(new Vector3(0.36f, 1.6f, 0.36f), 0.36f, 0.4f, Palette.Red, 8)
            .Box(new Vector3(-0.2f, 1.3f, -0.2f), new Vector3(0.02f, 0.4f, 0.02f), Beam)
            .Box(new Vector3(-0.12f, 1.42f, -0.2f), new Vector3(0.16f, 0.1f, 0.01f), Palette.Yellow);
        return kit.Build("keep");
    }
}
