using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The ground of a map as one mesh in which no two faces lie over each other: the tiles (grass, roads over it,
/// yards and fields over that) are cut along every tile edge into a grid, each cell takes the colour and height of
/// the top-most tile over it, and cells of the same tile are merged back into rectangles. A tile only shows its
/// side where it stands above its neighbour, from the neighbour's height up. A window therefore shades every
/// ground pixel once, however many tiles were laid on top of each other.
/// </summary>
public static class GroundMesh
{
    /// <summary>How far the ground's outer edge reaches down, so the map never shows its thickness from the side.</summary>
    public const float EdgeDepth = 0.5f;

    /// <summary>A rectangle of the flattened ground: the cells [x0, x1) x [z0, z1) of one tile.</summary>
    private readonly record struct Patch(int tile, int x0, int z0, int x1, int z1);

    public static Mesh Build(IReadOnlyList<GroundTile> tiles, string name = "ground")
    {
        var kit = new MeshBuilder();
        if (tiles.Count == 0) return kit.ToMesh(name);
        var xs = Edges(tiles, t => t.centre.X, t => t.size.X);
        var zs = Edges(tiles, t => t.centre.Y, t => t.size.Y);
        var owner = Owners(tiles, xs, zs);
        foreach (var patch in Merge(owner))
        {
            var tile = tiles[patch.tile];
            kit.color = tile.color;
            var top = tile.lift;
            float x0 = xs[patch.x0], x1 = xs[patch.x1], z0 = zs[patch.z0], z1 = zs[patch.z1];
            kit.Quad(new Vector3(x0, top, z1), new Vector3(x1, top, z1), new Vector3(x1, top, z0), new Vector3(x0, top, z0));
            Sides(kit, tiles, owner, patch, xs, zs);
        }
        return kit.ToMesh(name);
    }

    /// <summary>
    /// Flat ground round a square hole, at height 0: from <paramref name="innerHalf"/> to <paramref name="outerHalf"/>
    /// each way from the middle, for what lies beyond a map's own ground without lying under it.
    /// </summary>
    public static Mesh Frame(float innerHalf, float outerHalf, string name = "frame")
    {
        var kit = new MeshBuilder();
        float i = innerHalf, o = outerHalf;
        Rect(kit, -o, -o, o, -i); // south
        Rect(kit, -o, i, o, o); // north
        Rect(kit, -o, -i, -i, i); // west
        Rect(kit, i, -i, o, i); // east
        return kit.ToMesh(name);

        static void Rect(MeshBuilder kit, float x0, float z0, float x1, float z1) =>
            kit.Quad(new Vector3(x0, 0, z1), new Vector3(x1, 0, z1), new Vector3(x1, 0, z0), new Vector3(x0, 0, z0));
    }

    /// <summary>Every tile edge along one axis, sorted, each once.</summary>
    private static float[] Edges(IReadOnlyList<GroundTile> tiles, Func<GroundTile, float> centre, Func<GroundTile, float> size)
    {
        var edges = new SortedSet<float>();
        foreach (var t in tiles)
        {
            edges.Add(centre(t) - size(t) / 2f);
            edges.Add(centre(t) + size(t) / 2f);
        }
        return edges.ToArray();
    }

    /// <summary>For every grid cell the index of the tile seen there (the highest; a later one of equal height), or -1.</summary>
    private static int[,] Owners(IReadOnlyList<GroundTile> tiles, float[] xs, float[] zs)
    {
        var owner = new int[xs.Length - 1, zs.Length - 1];
        for (var i = 0; i < xs.Length - 1; i++)
            for (var j = 0; j < zs.Length - 1; j++)
            {
                var x = (xs[i] + xs[i + 1]) / 2f;
                var z = (zs[j] + zs[j + 1]) / 2f;
                var best = -1;
                for (var k = 0; k < tiles.Count; k++)
                {
                    var t = tiles[k];
                    if (MathF.Abs(x - t.centre.X) > t.size.X / 2f || MathF.Abs(z - t.centre.Y) > t.size.Y / 2f) continue;
                    if (best < 0 || t.lift >= tiles[best].lift) best = k;
                }
                owner[i, j] = best;
            }
        return owner;
    }

    /// <summary>Greedy rectangles of equal owner: grow along X first, then along Z while the whole run matches.</summary>
    private static List<Patch> Merge(int[,] owner)
    {
        var nx = owner.GetLength(0);
        var nz = owner.GetLength(1);
        var taken = new bool[nx, nz];
        var patches = new List<Patch>();
        for (var j = 0; j < nz; j++)
            for (var i = 0; i < nx; i++)
            {
                var tile = owner[i, j];
                if (taken[i, j] || tile < 0) continue;
                var i1 = i + 1;
                while (i1 < nx && !taken[i1, j] && owner[i1, j] == tile) i1++;
                var j1 = j + 1;
                while (j1 < nz && RunMatches(owner, taken, i, i1, j1, tile)) j1++;
                for (var a = i; a < i1; a++)
                    for (var b = j; b < j1; b++) taken[a, b] = true;
                patches.Add(new Patch(tile, i, j, i1, j1));
            }
        return patches;
    }

    private static bool RunMatches(int[,] owner, bool[,] taken, int i0, int i1, int j, int tile)
    {
        for (var i = i0; i < i1; i++)
            if (taken[i, j] || owner[i, j] != tile) return false;
        return true;
    }

    /// <summary>
    /// The patch's sides that show: along each of its four edges, cell by cell, from the neighbour's top (or the
    /// edge depth where there is none) up to the patch's own, where the neighbour is lower. Runs of cells with the
    /// same neighbour height make one face.
    /// </summary>
    private static void Sides(MeshBuilder kit, IReadOnlyList<GroundTile> tiles, int[,] owner, Patch p, float[] xs, float[] zs)
    {
        var top = tiles[p.tile].lift;
        var nx = owner.GetLength(0);
        var nz = owner.GetLength(1);
        float Below(int i, int j) =>
            i < 0 || j < 0 || i >= nx || j >= nz || owner[i, j] < 0 ? top - EdgeDepth : tiles[owner[i, j]].lift;

        // South (-Z) and north (+Z) edges run along X; west (-X) and east (+X) along Z.
        Edge(p.x0, p.x1, i => Below(i, p.z0 - 1), (a, b, low) =>
            kit.Quad(new Vector3(xs[b], low, zs[p.z0]), new Vector3(xs[a], low, zs[p.z0]), new Vector3(xs[a], top, zs[p.z0]), new Vector3(xs[b], top, zs[p.z0])));
        Edge(p.x0, p.x1, i => Below(i, p.z1), (a, b, low) =>
            kit.Quad(new Vector3(xs[a], low, zs[p.z1]), new Vector3(xs[b], low, zs[p.z1]), new Vector3(xs[b], top, zs[p.z1]), new Vector3(xs[a], top, zs[p.z1])));
        Edge(p.z0, p.z1, j => Below(p.x0 - 1, j), (a, b, low) =>
            kit.Quad(new Vector3(xs[p.x0], low, zs[a]), new Vector3(xs[p.x0], low, zs[b]), new Vector3(xs[p.x0], top, zs[b]), new Vector3(xs[p.x0], top, zs[a])));
        Edge(p.z0, p.z1, j => Below(p.x1, j), (a, b, low) =>
            kit.Quad(new Vector3(xs[p.x1], low, zs[b]), new Vector3(xs[p.x1], low, zs[a]), new Vector3(xs[p.x1], top, zs[a]), new Vector3(xs[p.x1], top, zs[b])));

        void Edge(int from, int to, Func<int, float> neighbour, Action<int, int, float> face)
        {
            var start = from;
            while (start < to)
            {
                var low = neighbour(start);
                var end = start + 1;
                while (end < to && neighbour(end) == low) end++;
                if (low < top) face(start, end, low);
                start = end;
            }
        }
    }
}
