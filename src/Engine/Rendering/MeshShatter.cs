using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Cuts meshes with planes: one cut splits a mesh in two, a shatter makes several cuts through one point so a
/// mesh breaks into up to 2^cuts pieces. Pieces keep the mesh's normals, colours and uvs along the cut; the
/// cut faces are closed with a fan (exact for convex sections, a fair look for others).
/// </summary>
public static class MeshShatter
{
    /// <summary>
    /// Splits <paramref name="mesh"/> by the plane through <paramref name="point"/> with <paramref name="normal"/>.
    /// The front piece lies on the side the normal points to. A side with nothing on it comes back null.
    /// </summary>
    public static (Mesh? front, Mesh? back) Split(Mesh mesh, Vector3 point, Vector3 normal, bool fillCut = true)
    {
        if (normal.LengthSquared() < 1e-12f) throw new ArgumentException("a cutting plane needs a direction", nameof(normal));
        var n = Vector3.Normalize(normal);
        // The pieces' growing lists are kept from one cut to the next: a breaking object makes several cuts,
        // and lists grown from empty each time left as much garbage again as the pieces themselves.
        var front = Piece.Take(mesh);
        var back = Piece.Take(mesh);
        var segments = Piece.Segments();
        var tris = mesh.triangles;
        Span<Vertex> corner = stackalloc Vertex[3];
        Span<float> side = stackalloc float[3];
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            var allFront = true;
            var allBack = true;
            for (var k = 0; k < 3; k++)
            {
                corner[k] = Vertex.Of(mesh, tris[i + k]);
                side[k] = Vector3.Dot(corner[k].position - point, n);
                if (side[k] < 0f) allFront = false;
                if (side[k] > 0f) allBack = false;
            }
            if (allFront && !allBack) { front.Add(corner[0], corner[1], corner[2]); continue; }
            if (allBack && !allFront) { back.Add(corner[0], corner[1], corner[2]); continue; }
            if (allFront && allBack) { front.Add(corner[0], corner[1], corner[2]); continue; }
            ClipTriangle(corner, side, front, back, segments);
        }
        if (fillCut && segments.Count > 0)
        {
            front.Cap(segments, -n);
            back.Cap(segments, n);
        }
        var made = (front.ToMesh(mesh.name), back.ToMesh(mesh.name));
        Piece.Give(front);
        Piece.Give(back);
        return made;
    }

    /// <summary>
    /// Breaks a mesh at <paramref name="point"/> with <paramref name="cuts"/> planes of random direction through
    /// it; each plane splits every piece it crosses.
    /// </summary>
    public static List<Mesh> Shatter(Mesh mesh, Vector3 point, int cuts, Random random, bool fillCut = true)
    {
        var pieces = new List<Mesh> { mesh };
        for (var c = 0; c < cuts; c++)
        {
            var normal = RandomDirection(random);
            var next = new List<Mesh>();
            foreach (var piece in pieces)
            {
                var (f, b) = Split(piece, point, normal, fillCut);
                if (f != null) next.Add(f);
                if (b != null) next.Add(b);
            }
            pieces = next;
        }
        return pieces;
    }

    private static int warmed;

    /// <summary>
    /// Breaks a small box once, the first time this is called in a process: the cutting code is compiled then,
    /// while a scene loads, rather than at the first object broken in play (a stall of tens of milliseconds).
    /// </summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref warmed, 1) != 0) return;
        Shatter(Primitives.Box(), new Vector3(0.05f, 0.1f, -0.05f), 4, new Random(1));
    }

    private static Vector3 RandomDirection(Random random)
    {
        var z = (float)random.NextDouble() * 2f - 1f;
        var a = (float)random.NextDouble() * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    /// <summary>Splits one triangle that the plane crosses into a part on each side, and records the cut's segment.</summary>
    private static void ClipTriangle(Span<Vertex> v, Span<float> d, Piece front, Piece back, List<(Vertex, Vertex)> segments)
    {
        Span<Vertex> f = stackalloc Vertex[4];
        Span<Vertex> b = stackalloc Vertex[4];
        var fc = 0;
        var bc = 0;
        Vertex? cutA = null;
        Vertex? cutB = null;
        for (var k = 0; k < 3; k++)
        {
            var cur = v[k];
            var next = v[(k + 1) % 3];
            var dc = d[k];
            var dn = d[(k + 1) % 3];
            if (dc >= 0f) f[fc++] = cur;
            if (dc <= 0f) b[bc++] = cur;
            if (dc == 0f)
            {
                if (cutA == null) cutA = cur; else cutB ??= cur;
            }
            if ((dc > 0f && dn < 0f) || (dc < 0f && dn > 0f))
            {
                var hit = Vertex.Lerp(cur, next, dc / (dc - dn));
                f[fc++] = hit;
                b[bc++] = hit;
                if (cutA == null) cutA = hit; else cutB ??= hit;
            }
        }
        for (var k = 1; k + 1 < fc; k++) front.Add(f[0], f[k], f[k + 1]);
        for (var k = 1; k + 1 < bc; k++) back.Add(b[0], b[k], b[k + 1]);
        if (cutA is { } a && cutB is { } c && Vector3.DistanceSquared(a.position, c.position) > 1e-12f) segments.Add((a, c));
    }

    private readonly record struct Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv)
    {
        public static Vertex Of(Mesh mesh, int i) => new(
            mesh.vertices[i],
            i < mesh.normals.Length ? mesh.normals[i] : Vector3.UnitY,
            i < mesh.colors.Length ? mesh.colors[i] : Color.white,
            i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero);

        public static Vertex Lerp(Vertex a, Vertex b, float t)
        {
            var n = Vector3.Lerp(a.normal, b.normal, t);
            return new Vertex(
                Vector3.Lerp(a.position, b.position, t),
                n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : a.normal,
                Color.Lerp(a.color, b.color, t),
                Vector2.Lerp(a.uv, b.uv, t));
        }
    }

    private sealed class Piece
    {
        [ThreadStatic] private static Stack<Piece>? free;
        [ThreadStatic] private static List<(Vertex a, Vertex b)>? segments;

        private readonly List<Vector3> vertices = new();
        private readonly List<Vector3> normals = new();
        private readonly List<Color> colors = new();
        private readonly List<Vector2> uv = new();
        private readonly List<int> triangles = new();
        private bool hasUv;

        public static Piece Take(Mesh source)
        {
            var piece = free is { Count: > 0 } ? free.Pop() : new Piece();
            piece.hasUv = source.uv.Length > 0;
            return piece;
        }

        public static void Give(Piece piece)
        {
            piece.vertices.Clear();
            piece.normals.Clear();
            piece.colors.Clear();
            piece.uv.Clear();
            piece.triangles.Clear();
            (free ??= new Stack<Piece>()).Push(piece);
        }

        /// <summary>The cut's edges, emptied for a new cut.</summary>
        public static List<(Vertex a, Vertex b)> Segments()
        {
            segments ??= new List<(Vertex a, Vertex b)>();
            segments.Clear();
            return segments;
        }

        public void Add(Vertex a, Vertex b, Vertex c)
        {
            var area = Vector3.Cross(b.position - a.position, c.position - a.position);
            if (area.LengthSquared() < 1e-16f) return;
            Push(a);
            Push(b);
            Push(c);
        }

        private void Push(Vertex v)
        {
            triangles.Add(vertices.Count);
            vertices.Add(v.position);
            normals.Add(v.normal);
            colors.Add(v.color);
            uv.Add(v.uv);
        }

        /// <summary>Closes the cut with a fan around the middle of its edge, facing <paramref name="outward"/>.</summary>
        public void Cap(List<(Vertex a, Vertex b)> segments, Vector3 outward)
        {
            var center = Vector3.Zero;
            foreach (var (a, b) in segments) center += a.position + b.position;
            center /= segments.Count * 2;
            foreach (var (a, b) in segments)
            {
                var hub = new Vertex(center, outward, a.color, Vector2.Zero);
                var p = a with { normal = outward, uv = Vector2.Zero };
                var q = b with { normal = outward, uv = Vector2.Zero };
                var facing = Vector3.Dot(Vector3.Cross(p.position - center, q.position - center), outward);
                if (facing >= 0f) Add(hub, p, q);
                else Add(hub, q, p);
            }
        }

        public Mesh? ToMesh(string name) => triangles.Count == 0
            ? null
            : new Mesh
            {
                name = name,
                vertices = vertices.ToArray(),
                normals = normals.ToArray(),
                colors = colors.ToArray(),
                uv = hasUv ? uv.ToArray() : Array.Empty<Vector2>(),
                triangles = triangles.ToArray(),
            };
    }
}
