/*
 * Builds park scenery, animals and rides by name, each from a function that takes the main colour
 * and returns a finished mesh. ThemeModels merges this table with those of other maps and calls
 * the function when a model is requested. Short models are written inline as ShapeKit chains,
 * while the court and the ferris wheel have methods that loop over mirrored or evenly spaced
 * pieces.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Park's models: fountains, basketball courts, benches, kiosks, dogs, ducks and the ferris wheel.</summary>
internal static class ParkModels
{
    private static readonly Color Stone = Color.FromHex("#C9C4B8");
    private static readonly Color Court = Color.FromHex("#C8744A");
    private static readonly Color Steel = Color.FromHex("#8A8E96");

    /// <summary>
    /// Keys must differ from those in the other tables ThemeModels merges, because its ToDictionary
    /// throws on a duplicate and ThemeModels then can't be used at all. In the fountain the basin
    /// is a solid cylinder with its top at 0.2, so the water reaches 0.21 to show above it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<Color, Mesh>> Builders = new Dictionary<string, Func<Color, Mesh>>
    {
        ["fountain"] = c => new ShapeKit()
            .Cylinder(new Vector3(0, 0.1f, 0), 1f, 0.2f, c, 14)
            .Cylinder(new Vector3(0, 0.17f, 0), 0.86f, 0.08f, Palette.Water, 14)
            .Cylinder(new Vector3(0, 0.4f, 0), 0.12f, 0.5f, c, 8)
            .Cylinder(new Vector3(0, 0.62f, 0), 0.44f, 0.08f, c, 12)
            .Cone(new Vector3(0, 0.78f, 0), 0.22f, 0.28f, Palette.Glass, 8)
            .Build("fountain"),
        ["court"] = c => Court_(c),
        ["ferriswheel"] = c => FerrisWheel(c),
        ["bench"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.22f, 0), new Vector3(1f, 0.05f, 0.3f), c)
            .Tilted(new Vector3(0, 0.42f, -0.15f), new Vector3(1f, 0.2f, 0.04f), new Vector3(-12f, 0, 0), c)
            .Box(new Vector3(-0.42f, 0.11f, 0), new Vector3(0.05f, 0.22f, 0.28f), Palette.Black)
            .Box(new Vector3(0.42f, 0.11f, 0), new Vector3(0.05f, 0.22f, 0.28f), Palette.Black)
            .Build("bench"),
        ["kiosk"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.6f, 0.7f), Stone)
            .Box(new Vector3(0, 0.38f, 0.355f), new Vector3(0.6f, 0.24f, 0.02f), Palette.Glass)
            .Tilted(new Vector3(0, 0.56f, 0.42f), new Vector3(0.9f, 0.02f, 0.26f), new Vector3(-20f, 0, 0), c)
            .Box(new Vector3(0, 0.64f, 0), new Vector3(0.9f, 0.08f, 0.8f), c)
            .Build("kiosk"),
        ["dog"] = c => new ShapeKit()
            .Box(new Vector3(0, 0.32f, 0), new Vector3(0.3f, 0.24f, 0.7f), c)
            .Box(new Vector3(0, 0.48f, 0.36f), new Vector3(0.24f, 0.22f, 0.24f), c)
            .Box(new Vector3(0, 0.42f, 0.52f), new Vector3(0.12f, 0.1f, 0.1f), c * 0.8f)
            .Box(new Vector3(-0.1f, 0.62f, 0.32f), new Vector3(0.06f, 0.1f, 0.08f), c * 0.7f)
            .Box(new Vector3(0.1f, 0.62f, 0.32f), new Vector3(0.06f, 0.1f, 0.08f), c * 0.7f)
            .Tilted(new Vector3(0, 0.5f, -0.4f), new Vector3(0.05f, 0.05f, 0.22f), new Vector3(-40f, 0, 0), c)
            .Box(new Vector3(-0.1f, 0.1f, 0.24f), new Vector3(0.07f, 0.2f, 0.07f), c * 0.9f)
            .Box(new Vector3(0.1f, 0.1f, 0.24f), new Vector3(0.07f, 0.2f, 0.07f), c * 0.9f)
            .Box(new Vector3(-0.1f, 0.1f, -0.24f), new Vector3(0.07f, 0.2f, 0.07f), c * 0.9f)
            .Box(new Vector3(0.1f, 0.1f, -0.24f), new Vector3(0.07f, 0.2f, 0.07f), c * 0.9f)
            .Build("dog"),
        ["duck"] = c => new ShapeKit()
            .Sphere(new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.36f, 0.8f), c)
            .Sphere(new Vector3(0, 0.46f, 0.26f), new Vector3(0.3f, 0.3f, 0.3f), c)
            .Box(new Vector3(0, 0.44f, 0.45f), new Vector3(0.14f, 0.05f, 0.14f), Palette.Yellow * 0.9f)
            .Build("duck"),
    };

    /// <summary>A flat court with its lines and a hoop on a pole at each end.</summary>
    private static Mesh Court_(Color c)
    {
        // The markings rise just above the floor's top at 0.02: the centre line spans 0.0185 to
        // 0.0235. Laid level with the floor, they would share its surface and could flicker.
        var kit = new ShapeKit()
            .Box(new Vector3(0, 0.01f, 0), new Vector3(0.6f, 0.02f, 1f), Court)
            .Box(new Vector3(0, 0.021f, 0), new Vector3(0.56f, 0.005f, 0.01f), Palette.White)
            .Shape(LowPolyShapes.Ring(0.08f, 0.09f, 16), Matrix4x4.CreateTranslation(0, 0.022f, 0), Palette.White);
        // The sign places pole, board and hoop at either end of z, with the hoop nearer the middle
        // than the board: 0.41 against 0.45.
        foreach (var end in new[] { -1f, 1f })
            kit.Box(new Vector3(0, 0.25f, end * 0.48f), new Vector3(0.03f, 0.5f, 0.03f), Steel)
                .Box(new Vector3(0, 0.52f, end * 0.45f), new Vector3(0.18f, 0.12f, 0.015f), c)
                .Ring(new Vector3(0, 0.46f, end * 0.41f), 0.035f, 0.01f, Palette.Red, segments: 8);
        return kit.Build("court");
    }

    /// <summary>Two rims with spokes and coloured cabins, on an A-frame either side.</summary>
    private static Mesh FerrisWheel(Color c)
    {
        var kit = new ShapeKit();
        // Rims, spokes, frame legs and cabins derive their positions from hub and radius, which
        // keeps them aligned when either changes. The hub height must stay above the radius or the
        // wheel would sink into the ground; now the rim's centre line bottoms out at 0.55 - 0.46 =
        // 0.09.
        const float hub = 0.55f;
        const float radius = 0.46f;
        foreach (var z in new[] { -0.08f, 0.08f })
        {
            kit.Ring(new Vector3(0, hub, z), radius, 0.025f, c, standing: true, segments: 16);
            // A spoke is as long as the radius and centred halfway out, so it runs from hub to
            // rim. The angle is measured clockwise from the top, hence sine for x, cosine for y
            // and a negative turn. For i = 2 the centre is (0.23, 0.55) and the bar turns -90
            // degrees to lie flat.
            for (var i = 0; i < 8; i++)
                kit.Tilted(new Vector3(MathF.Sin(i * MathF.PI / 4f) * radius / 2f, hub + MathF.Cos(i * MathF.PI / 4f) * radius / 2f, z),
                    new Vector3(0.012f, radius, 0.012f), new Vector3(0, 0, -i * 45f), c * 0.85f);
            // Multiplying z by 2.2 moves the legs out to ±0.176, clear of the rims at ±0.08. The
            // opposite 15 degree turns lean the two tops towards each other.
            kit.Tilted(new Vector3(-0.14f, hub / 2f + 0.02f, z * 2.2f), new Vector3(0.03f, hub, 0.03f), new Vector3(0, 0, -15f), Steel)
                .Tilted(new Vector3(0.14f, hub / 2f + 0.02f, z * 2.2f), new Vector3(0.03f, hub, 0.03f), new Vector3(0, 0, 15f), Steel);
        }
        // The 0.4 long axle reaches z ±0.2, just past both frames.
        kit.LyingCylinder(new Vector3(0, hub, 0), 0.05f, 0.4f, Steel, 90f);
        var cabins = new[] { Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green };
        for (var i = 0; i < 8; i++)
        {
            // The extra eighth of pi shifts cabins by 22.5 degrees, half a step, so they sit
            // between spokes.
            var a = i * MathF.PI / 4f + MathF.PI / 8f;
            // Cabins hang 0.05 below the rim's centre line and stay upright because no rotation is
            // applied. At 0.12 deep they fit between the two rims. The four colours repeat after
            // four cabins, so opposite cabins match.
            kit.Box(new Vector3(MathF.Sin(a) * radius, hub + MathF.Cos(a) * radius - 0.05f, 0), new Vector3(0.08f, 0.08f, 0.12f), cabins[i % 4]);
        }
        kit.Box(new Vector3(0, 0.02f, 0), new Vector3(0.5f, 0.04f, 0.4f), Stone);
        return kit.Build("ferriswheel");
    }
}
