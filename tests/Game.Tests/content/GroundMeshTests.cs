using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Content;

/// <summary>
/// The ground is built so that a window shades each of its pixels once: looking straight down at any point of
/// the map, exactly one upward face lies there, with the colour and height of the top-most tile laid over it.
/// </summary>
public sealed class GroundMeshTests
{
    private static readonly Color Grass = Color.FromHex("#6DBE45");
    private static readonly Color Road = Color.FromHex("#5A5F6A");
    private static readonly Color Crossing = Color.FromHex("#70747E");
    private static readonly Color Yard = Color.FromHex("#C9A46B");

    /// <summary>Grass, two crossing roads (the second a little higher), and a yard lying on the grass and one road.</summary>
    private static readonly GroundTile[] Tiles =
    {
        new(Vector2.Zero, new Vector2(40, 40), Grass, 0f),
        new(new Vector2(5, 0), new Vector2(4, 40), Road, 0.03f),
        new(new Vector2(0, -6), new Vector2(40, 4), Crossing, 0.04f),
        new(new Vector2(-8, 8), new Vector2(16, 10), Yard, 0.01f),
    };

    // Points off every tile edge and off the faces' diagonals.
    public static TheoryData<float, float, string> Points => new()
    {
        { -15.37f, -14.81f, "grass" },
        { 15.21f, 15.63f, "grass" },
        { 5.13f, 10.27f, "road" },
        { 5.31f, -6.17f, "crossing" }, // the higher road wins where the two meet
        { -15.11f, -5.93f, "crossing" },
        { -8.27f, 7.91f, "yard" },
        { 3.71f, 8.13f, "road" }, // the road is higher than the yard it runs into
        { -0.31f, 12.93f, "yard" },
        { -0.31f, 13.07f, "grass" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Straight_down_at_any_point_one_face_shows_the_top_most_tile(float x, float z, string expected)
    {
        var mesh = GroundMesh.Build(Tiles);
        var tops = UpFacesOver(mesh, x, z);

        var (color, height) = expected switch
        {
            "grass" => (Grass, 0f),
            "road" => (Road, 0.03f),
            "crossing" => (Crossing, 0.04f),
            _ => (Yard, 0.01f),
        };
        var top = Assert.Single(tops);
        Assert.Equal(color, top.color);
        Assert.Equal(height, top.height, 4);
    }

    [Fact]
    public void A_tile_shows_its_side_only_where_it_stands_above_its_neighbour()
    {
        var mesh = GroundMesh.Build(Tiles);
        var sides = Faces(mesh).Where(f => MathF.Abs(f.normal.Y) < 0.5f).ToList();

        // Between the grass (0) and the first road (0.03) the road's side reaches from 0 to 0.03, no lower.
        var roadSide = sides.Where(f => f.color == Road && MathF.Abs(f.centre.X - 7f) < 1e-3f && f.centre.Z > 0f).ToList();
        Assert.NotEmpty(roadSide);
        Assert.All(roadSide, f => Assert.InRange(f.minY, -1e-4f, 0.0001f));
        // Only the map's outer edge goes down the full depth.
        Assert.All(sides.Where(f => f.minY < -0.1f), f =>
            Assert.True(MathF.Abs(MathF.Abs(f.centre.X) - 20f) < 1e-3f || MathF.Abs(MathF.Abs(f.centre.Z) - 20f) < 1e-3f,
                $"a deep side inside the map at {f.centre}"));
    }

    [Fact]
    public void The_frame_around_a_map_leaves_the_map_itself_open()
    {
        var frame = GroundMesh.Frame(20f, 80f);

        Assert.Empty(UpFacesOver(frame, 0f, 0f));
        Assert.Empty(UpFacesOver(frame, 19.9f, -19.9f));
        Assert.Single(UpFacesOver(frame, 20.1f, 0f));
        Assert.Single(UpFacesOver(frame, -79f, 79f));
    }

    private sealed record Face(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        public Vector3 centre => (a + b + c) / 3f;

        public float minY => MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
    }

    private static IEnumerable<Face> Faces(Mesh mesh)
    {
        for (var t = 0; t + 2 < mesh.triangles.Length; t += 3)
        {
            int i = mesh.triangles[t], j = mesh.triangles[t + 1], k = mesh.triangles[t + 2];
            var n = Vector3.Normalize(Vector3.Cross(mesh.vertices[j] - mesh.vertices[i], mesh.vertices[k] - mesh.vertices[i]));
            yield return new Face(mesh.vertices[i], mesh.vertices[j], mesh.vertices[k], n, mesh.colors[i]);
        }
    }

    /// <summary>Every face pointing up whose triangle, seen from above, holds the point; with its height there.</summary>
    private static List<(Color color, float height)> UpFacesOver(Mesh mesh, float x, float z) =>
        Faces(mesh)
            .Where(f => f.normal.Y > 0.5f && Holds(f, new Vector2(x, z)))
            .Select(f => (f.color, f.a.Y))
            .ToList();

    private static bool Holds(Face f, Vector2 p)
    {
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        Vector2 a = new(f.a.X, f.a.Z), b = new(f.b.X, f.b.Z), c = new(f.c.X, f.c.Z);
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0);
    }
}
