using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Hand-built low-poly shapes beyond <see cref="Primitives"/>, flat-shaded and centred like them. Each call
/// builds a new mesh (the sizes differ from one use to the next).
/// </summary>
public static class LowPolyShapes
{
    /// <summary>
    /// A box of <paramref name="size"/> whose twelve edges are cut off at 45 degrees by <paramref name="bevel"/>
    /// (clamped to less than half the smallest side): six faces, twelve edge strips and eight corner triangles.
    /// </summary>
    public static Mesh BevelledBox(Vector3 size, float bevel, Color? color = null)
    {
        var h = size * 0.5f;
        var b = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.999f);
        var builder = new MeshBuilder { color = color ?? Color.white };
        // The corner point of the cut box lying on face `axis` (sign s) towards corner (sx, sy, sz).
        Vector3 P(int axis, float sx, float sy, float sz)
        {
            var p = new Vector3(sx * (h.X - b), sy * (h.Y - b), sz * (h.Z - b));
            switch (axis)
            {
                case 0: p.X = sx * h.X; break;
                case 1: p.Y = sy * h.Y; break;
                default: p.Z = sz * h.Z; break;
            }
            return p;
        }
        void Face(Vector3 a, Vector3 c, Vector3 d, Vector3 e, Vector3 outward)
        {
            var n = Vector3.Cross(c - a, d - a);
            if (Vector3.Dot(n, outward) >= 0f) builder.Quad(a, c, d, e);
            else builder.Quad(e, d, c, a);
        }
        void Tri(Vector3 a, Vector3 c, Vector3 d, Vector3 outward)
        {
            var n = Vector3.Cross(c - a, d - a);
            if (Vector3.Dot(n, outward) >= 0f) builder.Triangle(a, c, d);
            else builder.Triangle(a, d, c);
        }
        float[] signs = { -1f, 1f };
        // Six faces.
        foreach (var s in signs)
        {
            Face(P(0, s, -1, -1), P(0, s, 1, -1), P(0, s, 1, 1), P(0, s, -1, 1), new Vector3(s, 0, 0));
            Face(P(1, -1, s, -1), P(1, 1, s, -1), P(1, 1, s, 1), P(1, -1, s, 1), new Vector3(0, s, 0));
            Face(P(2, -1, -1, s), P(2, 1, -1, s), P(2, 1, 1, s), P(2, -1, 1, s), new Vector3(0, 0, s));
        }
        if (b <= 0f) return builder.ToMesh("bevelled box");
        // Twelve edge strips, each between the two faces that meet at the edge.
        foreach (var s1 in signs)
            foreach (var s2 in signs)
            {
                Face(P(1, -1, s1, s2), P(1, 1, s1, s2), P(2, 1, s1, s2), P(2, -1, s1, s2), new Vector3(0, s1, s2)); // along X
                Face(P(0, s1, -1, s2), P(0, s1, 1, s2), P(2, s1, 1, s2), P(2, s1, -1, s2), new Vector3(s1, 0, s2)); // along Y
                Face(P(0, s1, s2, -1), P(0, s1, s2, 1), P(1, s1, s2, 1), P(1, s1, s2, -1), new Vector3(s1, s2, 0)); // along Z
            }
        // Eight corners.
        foreach (var sx in signs)
            foreach (var sy in signs)
                foreach (var sz in signs)
                    Tri(P(0, sx, sy, sz), P(1, sx, sy, sz), P(2, sx, sy, sz), new Vector3(sx, sy, sz));
        return builder.ToMesh("bevelled box");
    }

    /// <summary>
    /// A capsule standing on Y: <paramref name="height"/> from end to end (at least twice the radius), with
    /// <paramref name="segments"/> sides and <paramref name="rings"/> bands in each round end.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments = 10, int rings = 3, Color? color = null)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(1, rings);
        var half = MathF.Max(height * 0.5f - radius, 0f);
        var builder = new MeshBuilder { color = color ?? Color.white };
        // Latitude rows from the bottom pole to the top pole; the two middle rows bound the straight part.
        var rows = new List<(float y, float r)>();
        for (var i = 0; i <= rings; i++)
        {
            var a = -MathF.PI / 2f + MathF.PI / 2f * i / rings;
            rows.Add((-half + MathF.Sin(a) * radius, MathF.Cos(a) * radius));
        }
        for (var i = 0; i <= rings; i++)
        {
            var a = MathF.PI / 2f * i / rings;
            rows.Add((half + MathF.Sin(a) * radius, MathF.Cos(a) * radius));
        }
        Vector3 At(int row, int seg)
        {
            var lon = MathF.Tau * seg / segments;
            var (y, r) = rows[row];
            return new Vector3(MathF.Sin(lon) * r, y, MathF.Cos(lon) * r);
        }
        for (var row = 0; row < rows.Count - 1; row++)
        {
            if (MathF.Abs(rows[row].y - rows[row + 1].y) < 1e-6f && MathF.Abs(rows[row].r - rows[row + 1].r) < 1e-6f) continue;
            for (var s = 0; s < segments; s++)
            {
                var a = At(row, s);
                var c = At(row, s + 1);
                var d = At(row + 1, s + 1);
                var e = At(row + 1, s);
                if (rows[row].r < 1e-6f) builder.Triangle(a, d, e);
                else if (rows[row + 1].r < 1e-6f) builder.Triangle(a, c, d);
                else builder.Quad(a, c, d, e);
            }
        }
        return builder.ToMesh("capsule");
    }

    /// <summary>
    /// The pit under a hole: an open-topped cylinder of diameter 1 from y = 0 down to y = -1, with a floor. Its
    /// faces point outwards, so drawn with front faces culled it shows its inside wall and floor.
    /// </summary>
    public static Mesh Pit(int segments = 16, Color? color = null)
    {
        segments = Math.Max(3, segments);
        var builder = new MeshBuilder { color = color ?? Color.white };
        var floor = new Vector3(0, -1, 0);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var p0 = new Vector3(MathF.Sin(a0) * 0.5f, 0, MathF.Cos(a0) * 0.5f);
            var p1 = new Vector3(MathF.Sin(a1) * 0.5f, 0, MathF.Cos(a1) * 0.5f);
            builder.Quad(p0 + floor, p1 + floor, p1, p0);
            builder.Triangle(floor, p1 + floor, p0 + floor);
        }
        return builder.ToMesh("pit");
    }

    /// <summary>A flat ring in the XZ plane facing up, between two radii (a hole's rim).</summary>
    public static Mesh Ring(float innerRadius, float outerRadius, int segments = 24, Color? color = null)
    {
        segments = Math.Max(3, segments);
        var builder = new MeshBuilder { color = color ?? Color.white };
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            builder.Quad(d0 * innerRadius, d0 * outerRadius, d1 * outerRadius, d1 * innerRadius);
        }
        return builder.ToMesh("ring");
    }

    /// <summary>A flat disc in the XZ plane facing up.</summary>
    public static Mesh Disc(float radius, int segments = 24, Color? color = null)
    {
        segments = Math.Max(3, segments);
        var builder = new MeshBuilder { color = color ?? Color.white };
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            builder.Triangle(Vector3.Zero,
                new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * radius,
                new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * radius);
        }
        return builder.ToMesh("disc");
    }
}
