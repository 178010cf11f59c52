/*
 * Checks the mesh builders and the tools that combine, split, cut and shatter meshes by measuring
 * what they return. Volume and IsClosed are the shared yardsticks: a volume means something only
 * on a closed surface, and its sign tells which way the faces point. Bounds, normals and counts
 * fill in what those two cannot see. Only the last test, where ShatterTool breaks up an object in
 * the scene, lets the host run.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests;

public sealed class MeshToolsTests : IDisposable
{
    private readonly HeadlessHost host = new(framesPerSecond: 50);

    public void Dispose() => host.Dispose();

    /// <summary>Signed volume: positive when every face points out, whatever the mesh's position.</summary>
    internal static float Volume(Mesh m)
    {
        var v = 0f;
        for (var i = 0; i < m.triangles.Length; i += 3)
        {
            var a = m.vertices[m.triangles[i]];
            var b = m.vertices[m.triangles[i + 1]];
            var c = m.vertices[m.triangles[i + 2]];
            // The signed volume of the tetrahedron between this face and the origin. Over a closed
            // mesh the parts outside cancel out; with a face missing, the sum would depend on
            // where the origin lies.
            v += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        return v;
    }

    /// <summary>Every edge is shared by exactly two faces, running opposite ways (a closed, consistently wound surface).</summary>
    internal static bool IsClosed(Mesh m)
    {
        // Compares corners by place, rounded to 1/10000, because faces may have vertices of their
        // own at a shared corner: 0.5 and 0.50001 both give 5000.
        static (int, int, int) Key(Vector3 p) => ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
        var edges = new Dictionary<((int, int, int), (int, int, int)), int>();
        for (var i = 0; i < m.triangles.Length; i += 3)
            for (var k = 0; k < 3; k++)
            {
                var a = Key(m.vertices[m.triangles[i + k]]);
                var b = Key(m.vertices[m.triangles[i + (k + 1) % 3]]);
                // The direction is part of the key, so a doubled face, or a neighbour wound the
                // wrong way, counts the same directed edge twice.
                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        // Each directed edge must occur once and so must its reverse; a missing reverse means a
        // hole. A mesh without triangles passes, so callers check the volume too.
        return edges.All(e => e.Value == 1 && edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) == 1);
    }

    /// <summary>
    /// The last value is the exact volume, such as 2 x 1 x 3 = 6 for the sharp box; null means that
    /// only its sign is checked. The ball capsule is as high as it is wide, so it has no straight
    /// part.
    /// </summary>
    public static IEnumerable<object?[]> ClosedShapes() => new[]
    {
        new object?[] { "bevelled box", LowPolyShapes.BevelledBox(new Vector3(2, 1, 3), 0.2f), null },
        new object?[] { "sharp box", LowPolyShapes.BevelledBox(new Vector3(2, 1, 3), 0f), 6f },
        new object?[] { "capsule", LowPolyShapes.Capsule(0.5f, 3f, segments: 24, rings: 8), null },
        new object?[] { "ball capsule", LowPolyShapes.Capsule(0.5f, 1f, segments: 24, rings: 8), null },
        new object?[] { "box", Primitives.Box(), 1f },
        new object?[] { "cylinder", Primitives.Cylinder(), null },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesAreWatertightAndFaceOutwards(string label, Mesh mesh, float? expectedVolume)
    {
        Assert.True(IsClosed(mesh), $"{label} has open or doubled edges");
        var volume = Volume(mesh);
        Assert.True(volume > 0f, $"{label} faces inwards");
        if (expectedVolume is { } v) Assert.Equal(v, volume, 3);
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void ABevelledBoxKeepsItsSizeAndLosesItsEdges()
    {
        // The bevel takes 0.2 from both ends of an edge, which leaves 4 x (1.6 + 0.6 + 2.6) = 19.2
        // of edge length. The volume expected below comes to about 5.563.
        var mesh = LowPolyShapes.BevelledBox(new Vector3(2, 1, 3), 0.2f);
        var (min, max) = mesh.bounds;
        Assert.Equal(new Vector3(-1, -0.5f, -1.5f), min);
        Assert.Equal(new Vector3(1, 0.5f, 1.5f), max);
        // The edges (19.2 long between the corners) lose a prism of 0.2 x 0.2 / 2 each; a corner keeps a sixth of its cube.
        Assert.Equal(6f - 0.02f * 19.2f - 8f * (5f / 6f) * 0.008f, Volume(mesh), 4);
        // Two triangles for each of the 6 sides and 12 bevels and one for each of the 8 corners:
        // 44.
        Assert.Equal(6 * 2 + 12 * 2 + 8, mesh.triangleCount);
    }

    [Fact]
    public void ACapsuleMeasuresItsHeightEndToEnd()
    {
        var (min, max) = LowPolyShapes.Capsule(0.5f, 3f).bounds;
        // The height includes the round caps, so 3 reaches from -1.5 to 1.5.
        Assert.Equal(-1.5f, min.Y, 4);
        Assert.Equal(1.5f, max.Y, 4);
        Assert.Equal(1f, max.Z - min.Z, 2);
    }

    [Fact]
    public void ThePitOpensUpwardsAndItsFacesPointOutSoCullingFrontsShowsTheInside()
    {
        var pit = LowPolyShapes.Pit(12);
        var (min, max) = pit.bounds;
        Assert.Equal(-1f, min.Y);
        Assert.Equal(0f, max.Y);
        for (var i = 0; i < pit.triangles.Length; i += 3)
        {
            var a = pit.vertices[pit.triangles[i]];
            var b = pit.vertices[pit.triangles[i + 1]];
            var c = pit.vertices[pit.triangles[i + 2]];
            var center = (a + b + c) / 3f;
            // Taken from the corner order rather than the stored normals, since the winding
            // decides which faces are culled.
            var n = Vector3.Cross(b - a, c - a);
            var outward = new Vector3(center.X, 0, center.Z);
            // A wall face must point away from the vertical axis, and a floor face down.
            Assert.True(Vector3.Dot(n, outward) > 0f || n.Y < 0f, $"face at {center} points in");
            Assert.True(n.Y <= 1e-6f, "nothing faces up: the top is open");
        }
        Assert.All(new[] { LowPolyShapes.Ring(1f, 2f), LowPolyShapes.Disc(1f) }, flat =>
            Assert.All(flat.normals, n => Assert.Equal(Vector3.UnitY, n)));
    }

    [Fact]
    public void CombiningMovesTintsAndKeepsMirroredPartsFacingOut()
    {
        var box = Primitives.Box();
        // The second part is scaled first and moved afterwards, so it spans x -11 to -9 and is
        // mirrored by the negative scale.
        var combined = MeshTools.Combine(new[]
        {
            new CombineInstance(box, Matrix4x4.CreateTranslation(10, 0, 0), Color.red),
            new CombineInstance(box, Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(-10, 0, 0)),
        });

        Assert.Equal(box.vertexCount * 2, combined.vertexCount);
        Assert.Equal(new Vector3(-11, -0.5f, -0.5f), combined.bounds.min);
        Assert.Equal(new Vector3(10.5f, 0.5f, 0.5f), combined.bounds.max);
        // Mirroring turns the winding round; unless Combine turns it back, the second box counts
        // as -2 and the sum is -1.
        Assert.Equal(1f + 2f, Volume(combined), 3);
        Assert.Equal(Color.red, combined.colors[0]);
        // The second part was given no tint and comes out white.
        Assert.Equal(Color.white, combined.colors[^1]);
        Assert.True(IsClosed(combined));
    }

    [Fact]
    public void MoreThanSixtyFiveThousandVerticesCombineAndSplitIntoUploadablePieces()
    {
        var box = Primitives.Box();
        // Each box has 36 vertices, so 3000 of them make 108000. Set 2 apart, the boxes do not
        // touch.
        var parts = Enumerable.Range(0, 3000).Select(i => new CombineInstance(box, Matrix4x4.CreateTranslation(i * 2, 0, 0))).ToArray();
        var city = MeshTools.Combine(parts);
        Assert.Equal(108000, city.vertexCount);
        // The highest index must not have wrapped round at 16 bits.
        Assert.Equal(107999, city.triangles.Max());

        var pieces = MeshTools.Split(city);

        // 108000 vertices at up to 65535 a piece need at least two pieces.
        Assert.Equal(2, pieces.Length);
        Assert.All(pieces, p => Assert.True(p.vertexCount <= 65535));
        Assert.Equal(city.triangleCount, pieces.Sum(p => p.triangleCount));
        // Compared to the nearest whole number, as rounding builds up over thousands of boxes far
        // from the origin.
        Assert.Equal(Volume(city), pieces.Sum(Volume), 0);
        // A mesh that already fits is handed back itself, not copied.
        Assert.Same(box, MeshTools.Split(box).Single());
    }

    [Theory]
    [InlineData(0.2f, 0.3f, 0.7f)]
    [InlineData(-0.4f, 0.9f, 0.1f)]
    public void ACutSplitsAMeshIntoTwoClosedPieces(float x, float frontVolume, float backVolume)
    {
        // The front is the side the normal points to: a cut at 0.2 leaves 0.5 - 0.2 = 0.3 of the
        // unit box there.
        var (front, back) = MeshShatter.Split(Primitives.Box(), new Vector3(x, 0, 0), Vector3.UnitX);
        // This also shows that the cut is covered: without that face the front piece would measure
        // about 0.367.
        Assert.Equal(frontVolume, Volume(front!), 3);
        Assert.Equal(backVolume, Volume(back!), 3);
        Assert.True(front!.bounds.min.X >= x - 1e-5f);
        Assert.True(back!.bounds.max.X <= x + 1e-5f);

        // The plane misses the box, which lies wholly in front of it, so there is no back piece.
        var (all, none) = MeshShatter.Split(Primitives.Box(), new Vector3(-2, 0, 0), Vector3.UnitX);
        Assert.Null(none);
        Assert.Equal(1f, Volume(all!), 4);
    }

    [Fact]
    public void ShatteringBreaksAMeshIntoPiecesThatFillItExactly()
    {
        // The fixed seed makes the cuts the same on every run.
        var pieces = MeshShatter.Shatter(LowPolyShapes.BevelledBox(new Vector3(2, 2, 2), 0.3f), new Vector3(0.1f, 0.2f, 0f), cuts: 3, new Random(5));
        var whole = Volume(LowPolyShapes.BevelledBox(new Vector3(2, 2, 2), 0.3f));

        // Three cuts give at most 2 x 2 x 2 = 8 pieces, and at least 4 if each cut divides one
        // piece or more.
        Assert.InRange(pieces.Count, 4, 8);
        Assert.All(pieces, p => Assert.True(Volume(p) > 0f));
        Assert.Equal(whole, pieces.Sum(Volume), 2);
    }

    [Fact]
    public void TheShatterToolTurnsAnObjectIntoFallingPiecesUpToItsGenerationLimit()
    {
        var go = new GameObject("vase");
        go.transform.position = new Vector3(0, 5, 0);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Box();
        renderer.material = new Material(Color.blue);
        var tool = go.AddComponent<ShatterTool>();
        tool.cuts = 2;
        tool.fragmentLifetime = 1f;

        var pieces = tool.Shatter(go.transform.position);

        Assert.InRange(pieces.Length, 3, 4);
        // The original is hidden rather than destroyed, so it can be used again below.
        Assert.False(renderer.enabled);
        Assert.All(pieces, p => Assert.Equal(2, p.GetComponent<ShatterTool>()!.generation));
        Assert.All(pieces, p => Assert.Same(renderer.material, p.GetComponent<MeshRenderer>()!.material));
        host.Seconds(0.5f);
        Assert.All(pieces, p => Assert.True(p.transform.position.Y < 5f));
        // 1.1 s in all, just past the lifetime of 1 s.
        host.Seconds(0.6f);
        Assert.All(pieces, p => Assert.False(p.IsAlive));

        tool.generation = tool.generationLimit;
        // The first shattering switched the renderer off; it must be on again for the last check
        // to show that a refused call leaves it alone.
        renderer.enabled = true;
        Assert.Empty(tool.Shatter(go.transform.position));
        Assert.True(renderer.enabled);
    }
}
