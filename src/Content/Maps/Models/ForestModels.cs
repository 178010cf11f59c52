/*
 * Assembles the Forest's meshes, from props and people to animals and a cabin. Builders links a
 * name to a function of one colour, which chains solids onto a kit and bakes the result under the
 * same name. Some entries begin from a finished mesh: the fisherman from the shared person, the
 * deer from the horse in PropModels. Those meshes already carry their colours, so they go into the
 * kit with white as the tint. Cabin is a method of its own because it stacks its logs in a loop.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Forest's models: boats, lifebuoys, fishermen, campfires, rocks, logs, mushrooms, wild animals and the log cabin.</summary>
internal static class ForestModels
{
    /// <summary>
    /// The inner flame of the campfire keeps this colour; the colour passed in goes to the larger
    /// outer cone.
    /// </summary>
    private static readonly Color Flame = Color.FromHex("#F39C2B");
    private static readonly Color Stone = Color.FromHex("#8E8C86");

    /// <summary>
    /// Many offsets here depend on a neighbouring part. The boat's hull ends at z = 0.35, just
    /// where its bow wedge (centre 0.45, depth 0.2) starts. The log's pale core is thinner but 0.01
    /// longer than the bark, so it shows only as a disc at each end. The fisherman's rod is pitched
    /// by -35 degrees, which lifts its +Z end. The deer's antlers are placed to suit the horse
    /// mesh, so a change to the horse's head must be matched here.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["boat"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.12f, -0.05f), new Vector3(0.4f, 0.2f, 0.8f), c)
            .Wedge(new Vector3(0, 0.02f, 0.45f), 0.4f, 0.2f, 0.2f, c)
            .Box(new Vector3(0, 0.2f, -0.05f), new Vector3(0.32f, 0.06f, 0.7f), Palette.Wood)
            .Box(new Vector3(0, 0.24f, 0.1f), new Vector3(0.34f, 0.04f, 0.08f), Palette.Wood * 0.85f)
            .Box(new Vector3(0, 0.24f, -0.25f), new Vector3(0.34f, 0.04f, 0.08f), Palette.Wood * 0.85f)
            .Tilted(new Vector3(0.3f, 0.22f, 0), new Vector3(0.5f, 0.025f, 0.025f), new Vector3(0, 30f, -10f), Palette.Wood)
            .Build("boat"),
        ["lifebuoy"] = c => new ShapeKit()
            .Ring(new Vector3(0, 0.09f, 0), 0.38f, 0.18f, c, segments: 8)
            .Box(new Vector3(0.38f, 0.09f, 0), new Vector3(0.19f, 0.19f, 0.2f), Palette.White)
            .Box(new Vector3(-0.38f, 0.09f, 0), new Vector3(0.19f, 0.19f, 0.2f), Palette.White)
            .Build("lifebuoy"),
        ["fisherman"] = c => ModelParts.Person(c)
            .Cylinder(new Vector3(0, 1.56f, 0), 0.5f, 0.04f, Palette.Wood, 8)
            .Cylinder(new Vector3(0, 1.62f, 0), 0.3f, 0.12f, Palette.Wood, 8)
            .Tilted(new Vector3(0.3f, 1.2f, 0.5f), new Vector3(0.03f, 0.03f, 1.2f), new Vector3(-35f, 0, 0), Palette.Black)
            .Build("fisherman"),
        ["campfire"] = c => new ShapeKit()
            .Ring(new Vector3(0, 0.075f, 0), 0.42f, 0.14f, Stone, segments: 8)
            .Tilted(new Vector3(0, 0.1f, 0), new Vector3(0.7f, 0.1f, 0.1f), new Vector3(0, 30f, 0), Palette.Wood)
            .Tilted(new Vector3(0, 0.1f, 0), new Vector3(0.7f, 0.1f, 0.1f), new Vector3(0, -30f, 0), Palette.Wood)
            .Cone(new Vector3(0, 0.35f, 0), 0.4f, 0.5f, c, 6)
            .Cone(new Vector3(0.05f, 0.3f, 0.05f), 0.25f, 0.4f, Flame, 5)
            .Build("campfire"),
        ["rock"] = c => new ShapeKit()
            .Sphere(new Vector3(0, 0.275f, 0), new Vector3(1f, 0.55f, 0.8f), c)
            .Sphere(new Vector3(0.25f, 0.2f, 0.15f), new Vector3(0.45f, 0.4f, 0.45f), c * 0.9f)
            .Build("rock"),
        ["log"] = c => new ShapeKit()
            .LyingCylinder(new Vector3(0, 0.14f, 0), 0.28f, 1f, c, 0f, 8)
            .LyingCylinder(new Vector3(0, 0.14f, 0), 0.22f, 1.01f, Palette.Wood * 1.2f, 0f, 8)
            .Build("log"),
        ["mushroom"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.25f, 0), 0.3f, 0.5f, Palette.White, 6)
            .Sphere(new Vector3(0, 0.55f, 0), new Vector3(1f, 0.5f, 1f), c)
            .Sphere(new Vector3(0.2f, 0.72f, 0.1f), new Vector3(0.14f, 0.08f, 0.14f), Palette.White)
            .Sphere(new Vector3(-0.2f, 0.7f, -0.1f), new Vector3(0.14f, 0.08f, 0.14f), Palette.White)
            .Build("mushroom"),
        ["cabin"] = c => Cabin(c),
        ["rabbit"] = c => new ShapeKit()
            .Sphere(new Vector3(0, 0.25f, -0.1f), new Vector3(0.5f, 0.45f, 0.7f), c)
            .Sphere(new Vector3(0, 0.42f, 0.25f), new Vector3(0.32f, 0.3f, 0.32f), c)
            .Box(new Vector3(-0.06f, 0.68f, 0.22f), new Vector3(0.06f, 0.3f, 0.08f), c)
            .Box(new Vector3(0.06f, 0.68f, 0.22f), new Vector3(0.06f, 0.3f, 0.08f), c)
            .Sphere(new Vector3(0, 0.3f, -0.48f), new Vector3(0.16f, 0.16f, 0.16f), Palette.White)
            .Build("rabbit"),
        ["deer"] = c => new ShapeKit()
            .Shape(PropModels.Get("horse", c), Matrix4x4.Identity, Color.white)
            .Box(new Vector3(-0.1f, 1.22f, 0.42f), new Vector3(0.03f, 0.22f, 0.03f), Palette.Wood, 0f)
            .Box(new Vector3(0.1f, 1.22f, 0.42f), new Vector3(0.03f, 0.22f, 0.03f), Palette.Wood, 0f)
            .Box(new Vector3(0, 1.3f, 0.42f), new Vector3(0.32f, 0.03f, 0.03f), Palette.Wood, 0f)
            .Build("deer"),
        ["bear"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.42f, 0), new Vector3(0.5f, 0.44f, 0.8f), c)
            .Box(new Vector3(0, 0.52f, 0.45f), new Vector3(0.3f, 0.28f, 0.26f), c)
            .Box(new Vector3(0, 0.46f, 0.6f), new Vector3(0.14f, 0.1f, 0.06f), Palette.Black)
            .Box(new Vector3(-0.1f, 0.7f, 0.42f), new Vector3(0.08f, 0.08f, 0.05f), c * 0.8f)
            .Box(new Vector3(0.1f, 0.7f, 0.42f), new Vector3(0.08f, 0.08f, 0.05f), c * 0.8f)
            .Box(new Vector3(-0.16f, 0.1f, 0.25f), new Vector3(0.14f, 0.2f, 0.14f), c * 0.85f)
            .Box(new Vector3(0.16f, 0.1f, 0.25f), new Vector3(0.14f, 0.2f, 0.14f), c * 0.85f)
            .Box(new Vector3(-0.16f, 0.1f, -0.25f), new Vector3(0.14f, 0.2f, 0.14f), c * 0.85f)
            .Box(new Vector3(0.16f, 0.1f, -0.25f), new Vector3(0.14f, 0.2f, 0.14f), c * 0.85f)
            .Build("bear"),
    };

    /// <summary>A cabin of stacked logs with a roof, a door, a window and a chimney.</summary>
    private static Mesh Cabin(Color c)
    {
        var kit = new ShapeKit();
        for (var i = 0; i < 5; i++)
        {
            // Logs 0.1 thick have centres 0.1 apart, at 0.05, 0.15, 0.25, 0.35 and 0.45. They
            // touch without gaps, rest on the ground and end at 0.5, the height at which the roof
            // is set.
            var y = 0.05f + i * 0.1f;
            // Even rows take the full colour and odd rows 0.9 of it, so that neighbouring logs can
            // be told apart. The front and back walls use the same rule and match row by row.
            kit.LyingCylinder(new Vector3(0, y, 0.35f), 0.1f, 1f, c * (i % 2 == 0 ? 1f : 0.9f));
            kit.LyingCylinder(new Vector3(0, y, -0.35f), 0.1f, 1f, c * (i % 2 == 0 ? 1f : 0.9f));
        }
        // This box closes the sides and fills the space between the two log walls. Its half depth
        // of 0.33 stays behind the log centres at 0.35, so the logs still look round from outside,
        // and its width of 0.9 lets their ends stick out by 0.05. The door and window start at z =
        // 0.40, the outermost point of the front logs; any further back and the logs would cut
        // through them.
        kit.Box(new Vector3(0, 0.25f, 0), new Vector3(0.9f, 0.5f, 0.66f), c * 0.85f)
            .Roof(new Vector3(0, 0.5f, 0), new Vector3(1.04f, 0.32f, 0.86f), Palette.Roof * 0.8f)
            .Box(new Vector3(0, 0.16f, 0.41f), new Vector3(0.16f, 0.3f, 0.02f), Palette.Wood * 0.7f)
            .Box(new Vector3(0.28f, 0.3f, 0.41f), new Vector3(0.14f, 0.12f, 0.02f), Palette.Glass)
            .Box(new Vector3(-0.3f, 0.8f, -0.15f), new Vector3(0.1f, 0.3f, 0.1f), Stone);
        return kit.Build("cabin");
    }
}
