using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Parts the themed models share: rings, tilted boxes, wedges, wheels and the bodies of vehicles.</summary>
internal static class ModelParts
{
    private const float Degrees = MathF.PI / 180f;

    /// <summary>A box turned about X (pitch), Y (yaw) and Z (roll), in degrees.</summary>
    public static ShapeKit Tilted(this ShapeKit kit, Vector3 centre, Vector3 size, Vector3 euler, Color color) =>
        kit.Shape(Primitives.Box(),
            Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationZ(euler.Z * Degrees) * Matrix4x4.CreateRotationX(euler.X * Degrees) *
            Matrix4x4.CreateRotationY(euler.Y * Degrees) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>A ring of short boxes: lying flat, or standing up facing +Z.</summary>
    public static ShapeKit Ring(this ShapeKit kit, Vector3 centre, float radius, float thickness, Color color, bool standing = false, int segments = 12)
    {
        var length = 2f * MathF.PI * radius / segments * 1.1f;
        for (var i = 0; i < segments; i++)
        {
            var a = i * 360f / segments;
            var r = a * Degrees;
            if (standing)
                kit.Tilted(centre + new Vector3(MathF.Sin(r) * radius, MathF.Cos(r) * radius, 0f), new Vector3(length, thickness, thickness), new Vector3(0f, 0f, -a), color);
            else
                kit.Box(centre + new Vector3(MathF.Sin(r) * radius, 0f, MathF.Cos(r) * radius), new Vector3(length, thickness, thickness), color, a);
        }
        return kit;
    }

    /// <summary>A flat triangular slab pointing to +Z: the tip at z = +depth/2, the back edge at z = -depth/2.</summary>
    public static ShapeKit Wedge(this ShapeKit kit, Vector3 baseCentre, float width, float depth, float height, Color color)
    {
        var b = new MeshBuilder { color = color };
        Vector3 P(float x, float y, float z) => baseCentre + new Vector3(x, y, z);
        var (w, d, h) = (width / 2f, depth / 2f, height);
        b.Triangle(P(-w, h, -d), P(0, h, d), P(w, h, -d));
        b.Triangle(P(-w, 0, -d), P(w, 0, -d), P(0, 0, d));
        b.Quad(P(-w, 0, -d), P(-w, h, -d), P(w, h, -d), P(w, 0, -d));
        b.Quad(P(w, 0, -d), P(w, h, -d), P(0, h, d), P(0, 0, d));
        b.Quad(P(0, 0, d), P(0, h, d), P(-w, h, -d), P(-w, 0, -d));
        return kit.Shape(b.ToMesh(), Matrix4x4.Identity, Color.white);
    }

    /// <summary>Four wheels under a body of the given half width, at ± the given distance from the middle.</summary>
    public static ShapeKit Wheels(this ShapeKit kit, float halfWidth, float axle, float diameter, float front = 0f)
    {
        foreach (var x in new[] { -halfWidth, halfWidth })
            foreach (var z in new[] { -axle, axle + front })
                kit.LyingCylinder(new Vector3(x, diameter / 2f, z), diameter, 0.08f, Palette.Tyre);
        return kit;
    }

    /// <summary>A long box on wheels with a window band down both sides and a windscreen: buses, vans, fire trucks.</summary>
    public static ShapeKit LongBody(this ShapeKit kit, Color body, float width, float height, float windows = 0.6f)
    {
        var lift = 0.08f;
        kit.Box(new Vector3(0, lift + height / 2f, 0), new Vector3(width, height, 1f), body);
        kit.Box(new Vector3(0, lift + height * windows, 0), new Vector3(width + 0.01f, height * 0.22f, 0.9f), Palette.Glass);
        kit.Box(new Vector3(0, lift + height * windows, 0.5f), new Vector3(width * 0.86f, height * 0.3f, 0.01f), Palette.Glass);
        return kit.Wheels(width / 2f, 0.32f, 0.16f);
    }

    /// <summary>A person in a shirt of the given colour with something on the head or in the hands.</summary>
    public static ShapeKit Person(Color shirt) => new ShapeKit().Shape(PropModels.Get("person", shirt), Matrix4x4.Identity, Color.white);
}
