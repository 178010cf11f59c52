using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Low-poly meshes built in code, flat-shaded (each face has its own vertices), all of unit size and centred on
/// the origin unless said otherwise. They are shared: callers that change one must copy it first.
/// </summary>
public static class Primitives
{
    private static readonly Dictionary<string, Mesh> cache = new();

    /// <summary>A 1x1x1 box.</summary>
    public static Mesh Box() => Cached("box", () =>
    {
        var b = new MeshBuilder();
        var h = 0.5f;
        var c = new[]
        {
            new Vector3(-h, -h, -h), new Vector3(h, -h, -h), new Vector3(h, h, -h), new Vector3(-h, h, -h),
            new Vector3(-h, -h, h), new Vector3(h, -h, h), new Vector3(h, h, h), new Vector3(-h, h, h),
        };
        b.Quad(c[4], c[5], c[6], c[7]); // +Z
        b.Quad(c[1], c[0], c[3], c[2]); // -Z
        b.Quad(c[5], c[1], c[2], c[6]); // +X
        b.Quad(c[0], c[4], c[7], c[3]); // -X
        b.Quad(c[7], c[6], c[2], c[3]); // +Y
        b.Quad(c[0], c[1], c[5], c[4]); // -Y
        return b.ToMesh("box");
    });

    /// <summary>A 1x1 square in the XZ plane facing up.</summary>
    public static Mesh Plane() => Cached("plane", () =>
    {
        var b = new MeshBuilder();
        b.Quad(new Vector3(-0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(-0.5f, 0, -0.5f));
        return b.ToMesh("plane");
    });

    /// <summary>A cylinder of diameter 1 and height 1, standing on the XZ plane's origin (y from -0.5 to 0.5).</summary>
    public static Mesh Cylinder(int segments = 12) => Cached($"cylinder{segments}", () =>
    {
        var b = new MeshBuilder();
        var top = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var p0 = new Vector3(MathF.Sin(a0) * 0.5f, 0, MathF.Cos(a0) * 0.5f);
            var p1 = new Vector3(MathF.Sin(a1) * 0.5f, 0, MathF.Cos(a1) * 0.5f);
            b.Quad(p0 + bottom, p1 + bottom, p1 + top, p0 + top);
            b.Triangle(top, p0 + top, p1 + top);
            b.Triangle(bottom, p1 + bottom, p0 + bottom);
        }
        return b.ToMesh("cylinder");
    });

    /// <summary>A cone of base diameter 1 and height 1 (y from -0.5 to 0.5).</summary>
    public static Mesh Cone(int segments = 12) => Cached($"cone{segments}", () =>
    {
        var b = new MeshBuilder();
        var apex = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.5f, 0);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var p0 = new Vector3(MathF.Sin(a0) * 0.5f, -0.5f, MathF.Cos(a0) * 0.5f);
            var p1 = new Vector3(MathF.Sin(a1) * 0.5f, -0.5f, MathF.Cos(a1) * 0.5f);
            b.Triangle(p0, p1, apex);
            b.Triangle(bottom, p1, p0);
        }
        return b.ToMesh("cone");
    });

    /// <summary>A sphere of diameter 1 (latitude and longitude bands).</summary>
    public static Mesh Sphere(int segments = 10, int rings = 6) => Cached($"sphere{segments}x{rings}", () =>
    {
        var b = new MeshBuilder();
        Vector3 At(int ring, int seg)
        {
            var lat = MathF.PI * ring / rings - MathF.PI / 2f;
            var lon = MathF.Tau * seg / segments;
            return new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon)) * 0.5f;
        }
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var a = At(r, s);
                var c = At(r + 1, s);
                var d = At(r + 1, s + 1);
                var e = At(r, s + 1);
                if (r > 0) b.Triangle(a, e, d);
                if (r < rings - 1) b.Triangle(a, d, c);
            }
        return b.ToMesh("sphere");
    });

    private static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var mesh)) cache[key] = mesh = make();
            return mesh;
        }
    }
}
