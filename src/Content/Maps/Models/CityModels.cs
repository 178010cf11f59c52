/*
 * Makes the City's meshes on demand. A caller picks a function from Builders by name and hands it
 * a colour; the function assembles boxes, cylinders and shared parts such as LongBody, Wheels and
 * Person, then bakes them under the key's name. The table holds functions and no finished meshes,
 * so each call assembles the model again. GlassTower is separate because its storeys are stacked
 * in a loop.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The City's models: cranes, concrete mixers, ambulances, fire trucks, glass towers, offices, workers and cones.</summary>
internal static class CityModels
{
    private static readonly Color Steel = Color.FromHex("#7D8188");
    private static readonly Color DarkGlass = Color.FromHex("#5E8FB5");

    /// <summary>
    /// The mixer's drum needs its matrices in this order, since System.Numerics applies them left
    /// to right: size the upright cylinder, tip it about X, then move it into place. The angle is
    /// 90 degrees less 0.25 radians, about 75.7, so the drum lies nearly flat with its +Z end
    /// raised towards the cab. The ambulance's red stripe is 0.01 wider and longer than the body,
    /// which keeps it 0.005 proud of the surface.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["crane"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.04f, 0), new Vector3(0.2f, 0.08f, 0.2f), Steel)
            .Box(new Vector3(0, 0.7f, 0), new Vector3(0.08f, 1.3f, 0.08f), c)
            .Box(new Vector3(0, 1.36f, 0.15f), new Vector3(0.05f, 0.05f, 0.85f), c)
            .Box(new Vector3(0, 1.36f, -0.3f), new Vector3(0.12f, 0.1f, 0.12f), Palette.Gray)
            .Box(new Vector3(0, 1.3f, 0.04f), new Vector3(0.1f, 0.08f, 0.1f), Palette.Glass)
            .Box(new Vector3(0, 1.15f, 0.5f), new Vector3(0.01f, 0.4f, 0.01f), Palette.Black)
            .Box(new Vector3(0, 0.94f, 0.5f), new Vector3(0.1f, 0.03f, 0.06f), Palette.Black)
            .Build("crane"),
        ["mixer"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.32f, 0.36f), new Vector3(0.42f, 0.34f, 0.26f), c)
            .Box(new Vector3(0, 0.4f, 0.48f), new Vector3(0.38f, 0.14f, 0.02f), Palette.Glass)
            .Box(new Vector3(0, 0.16f, -0.1f), new Vector3(0.4f, 0.08f, 0.72f), Steel)
            .Shape(Primitives.Cylinder(10), Matrix4x4.CreateScale(0.38f, 0.6f, 0.38f) * Matrix4x4.CreateRotationX(MathF.PI / 2f - 0.25f) * Matrix4x4.CreateTranslation(0, 0.42f, -0.12f), Palette.Gray)
            .Wheels(0.21f, 0.3f, 0.18f)
            .Build("mixer"),
        ["ambulance"] = c => new ShapeKit().LongBody(c, 0.42f, 0.46f, 0.72f)
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.43f, 0.06f, 1.01f), Palette.Red)
            .Box(new Vector3(0, 0.56f, 0.3f), new Vector3(0.2f, 0.05f, 0.08f), Palette.Blue)
            .Build("ambulance"),
        ["firetruck"] = c => new ShapeKit().LongBody(c, 0.4f, 0.36f, 0.7f)
            .Box(new Vector3(-0.1f, 0.5f, -0.1f), new Vector3(0.05f, 0.04f, 0.8f), Palette.Kerb)
            .Box(new Vector3(0.1f, 0.5f, -0.1f), new Vector3(0.05f, 0.04f, 0.8f), Palette.Kerb)
            .Box(new Vector3(0, 0.5f, -0.1f), new Vector3(0.2f, 0.02f, 0.04f), Palette.Kerb)
            .Box(new Vector3(0, 0.47f, 0.38f), new Vector3(0.16f, 0.04f, 0.06f), Palette.Blue)
            .Build("firetruck"),
        ["glasstower"] = c => GlassTower(c),
        ["office"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.45f, 0), new Vector3(1f, 0.9f, 0.8f), c)
            .Box(new Vector3(0, 0.3f, 0.405f), new Vector3(0.9f, 0.12f, 0.01f), DarkGlass)
            .Box(new Vector3(0, 0.6f, 0.405f), new Vector3(0.9f, 0.12f, 0.01f), DarkGlass)
            .Box(new Vector3(0.2f, 0.96f, -0.1f), new Vector3(0.3f, 0.12f, 0.3f), Steel)
            .Build("office"),
        ["worker"] = c => ModelParts.Person(c)
            .Sphere(new Vector3(0, 1.52f, 0), new Vector3(0.4f, 0.18f, 0.4f), Palette.Yellow)
            .Box(new Vector3(0, 0.95f, 0.14f), new Vector3(0.52f, 0.08f, 0.02f), Palette.Kerb)
            .Build("worker"),
        ["cone"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.03f, 0), new Vector3(1f, 0.06f, 1f), c * 0.9f)
            .Cone(new Vector3(0, 0.6f, 0), 0.7f, 1.1f, c, 8)
            .Cylinder(new Vector3(0, 0.6f, 0), 0.48f, 0.14f, Palette.White, 8)
            .Build("cone"),
    };

    /// <summary>A tall box of glass in bands, on a plinth of its own colour, with a roof cap.</summary>
    private static Mesh GlassTower(Color c)
    {
        var kit = new ShapeKit().Box(new Vector3(0, 0.08f, 0), new Vector3(1f, 0.16f, 1f), c);
        // The roof cap below sits at a fixed height that fits eight floors, so a change here must
        // move it too.
        const int floors = 8;
        for (var i = 0; i < floors; i++)
        {
            // Each floor is 0.2 high and starts where the last one ended: the first at 0.16, on
            // top of the plinth, the eighth at 1.56.
            var y = 0.16f + i * 0.2f;
            // Glass fills the lower 0.14 of the floor and the band the upper 0.06; on the first
            // floor that is 0.16 to 0.30 and 0.30 to 0.36. The band is 0.04 wider, so it stands
            // out 0.02 on each side.
            kit.Box(new Vector3(0, y + 0.07f, 0), new Vector3(0.86f, 0.14f, 0.86f), DarkGlass);
            kit.Box(new Vector3(0, y + 0.17f, 0), new Vector3(0.9f, 0.06f, 0.9f), c);
        }
        // The last band ends at 1.76 and the cap spans 1.74 to 1.86, so it sinks in by 0.02 and
        // leaves no gap.
        kit.Box(new Vector3(0, 1.8f, 0), new Vector3(0.5f, 0.12f, 0.5f), Steel);
        return kit.Build("glasstower");
    }
}
