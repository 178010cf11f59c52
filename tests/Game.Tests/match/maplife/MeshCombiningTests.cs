/*
 * Marked pieces under a location root go through the merge here, and the merged mesh is compared
 * with positions worked out beforehand. Location builds a posed, scaled root with a
 * LocationRescale and a child that holds both the combiner and the renderer for the result; Marked
 * hangs pieces below that child. No test calls the merge itself: each lets the host's clock pass
 * half a second, then reads the combined flag, the combiner's mesh or the pieces' enabled flags.
 * The scene must therefore be complete before the clock is advanced.
 */
using System.Numerics;
using Pelmar.Global.MeshCombineSystem;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match.MapLife;

/// <summary>The merge of marked meshes under a location root, on the simulated clock.</summary>
public sealed class MeshCombiningTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case has its own host
    /// and Dispose ends it.
    /// </summary>
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static (GameObject root, MeshCombiner combiner) Location(float scale, Vector3 at, Vector3 euler)
    {
        var root = new GameObject("Location");
        root.transform.position = at;
        root.transform.eulerAngles = euler;
        root.transform.localScale = new Vector3(scale);
        root.AddComponent<LocationRescale>()._scale = scale;
        var combiner = new GameObject("Merged");
        // Passing false keeps the child's local pose at identity, so the combiner's frame is the
        // root's frame. The first test relies on this when it draws the merged vertices through
        // the combiner's transform.
        combiner.transform.SetParent(root.transform, false);
        combiner.AddComponent<MeshRenderer>();
        return (root, combiner.AddComponent<MeshCombiner>());
    }

    private static MeshRenderer Marked(Transform parent, Mesh mesh, Material material, Vector3 at, Vector3 euler, Vector3 scale)
    {
        var go = new GameObject("Piece");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.transform.localEulerAngles = euler;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        go.AddComponent<IsCombinedMesh>();
        return renderer;
    }

    /// <summary>A mesh of <paramref name="triangles"/> separate triangles (three vertices each).</summary>
    private static Mesh Triangles(int triangles)
    {
        var vertices = new Vector3[triangles * 3];
        // The integer division i / 3 gives the three corners of a triangle one common depth:
        // vertex 7 belongs to triangle 2 and lies at (0, 1, 0.02).
        for (var i = 0; i < vertices.Length; i++) vertices[i] = new Vector3(i % 7, i % 5 * 0.5f, i / 3 * 0.01f);
        return new Mesh { vertices = vertices, triangles = Enumerable.Range(0, vertices.Length).ToArray() };
    }

    [Fact]
    public void The_merged_mesh_lies_in_the_roots_own_frame_and_the_root_goes_back_to_its_pose()
    {
        var at = new Vector3(30f, 2f, -12f);
        var euler = new Vector3(0f, 90f, 0f);
        var (root, combiner) = Location(2f, at, euler);
        var material = new Material(Color.red) { name = "Scenery" };
        var box = Marked(combiner.transform, Primitives.Box(), material, new Vector3(1f, 0.5f, -3f), new Vector3(0f, 45f, 0f), new Vector3(2f, 1f, 3f));
        var group = new GameObject("Group");
        group.transform.SetParent(combiner.transform, false);
        group.transform.localPosition = new Vector3(4f, 0f, 4f);
        group.transform.localEulerAngles = new Vector3(0f, 30f, 0f);
        var cylinder = Marked(group.transform, Primitives.Cylinder(6), new Material(Color.blue), new Vector3(-2f, 0f, 1f), new Vector3(10f, 0f, 20f), new Vector3(1f, 4f, 1f));
        var pieces = new[] { box, cylinder };
        var rootToLocal = root.transform.worldToLocalMatrix;
        // System.Numerics multiplies row vectors, so the left matrix acts first: piece to world,
        // then world to root. The box's vertices come before the cylinder's, and the later
        // comparison goes index by index, so the order of the merge is checked too.
        var expected = pieces.SelectMany(p => p.mesh!.vertices.Select(v => Vector3.Transform(v, p.transform.localToWorldMatrix * rootToLocal))).ToArray();
        var worldBefore = pieces.SelectMany(p => p.mesh!.vertices.Select(v => Vector3.Transform(v, p.transform.localToWorldMatrix))).ToArray();

        // 0.4 seconds fall short of the half second and the further 0.2 pass it, which pins the
        // delay between 0.4 and 0.6.
        game.Host.Seconds(0.4f);
        Assert.False(root.GetComponent<LocationRescale>()!.combined);
        Assert.All(pieces, p => Assert.True(p.enabled));
        game.Host.Seconds(0.2f);

        Assert.True(root.GetComponent<LocationRescale>()!.combined);
        var merged = combiner.GetComponent<MeshRenderer>()!;
        Assert.Equal(expected.Length, merged.mesh!.vertexCount);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], merged.mesh.vertices[i]) < 1e-3f, $"vertex {i}: {merged.mesh.vertices[i]}, expected {expected[i]}");
        Assert.True(Vector3.Distance(at, root.transform.position) < 1e-4f);
        Assert.True(Vector3.Distance(euler, root.transform.eulerAngles) < 1e-3f);
        Assert.Equal(new Vector3(2f), root.transform.localScale);
        Assert.All(pieces, p => Assert.False(p.enabled));
        // The pieces have different materials, red and blue; the merged mesh takes that of the
        // box, the first piece.
        Assert.Same(material, merged.material);
        // Drawn where the pieces were drawn.
        var drawn = merged.mesh.vertices.Select(v => Vector3.Transform(v, merged.transform.localToWorldMatrix)).ToArray();
        for (var i = 0; i < drawn.Length; i++) Assert.True(Vector3.Distance(worldBefore[i], drawn[i]) < 1e-3f);
    }

    [Fact]
    public void A_merge_past_the_sixteen_bit_limit_keeps_every_vertex_in_one_mesh()
    {
        var (_, combiner) = Location(1f, Vector3.Zero, Vector3.Zero);
        var material = new Material();
        // Each piece has 6,667 * 3 = 20,001 vertices. Three pieces make 60,003, so the fourth
        // crosses 65,535 and all five reach 100,005.
        var piece = Triangles(6_667);
        for (var i = 0; i < 5; i++) Marked(combiner.transform, piece, material, new Vector3(i * 10f, 0f, 0f), Vector3.Zero, Vector3.One);

        game.Host.Seconds(0.6f);

        var merged = combiner.GetComponent<MeshRenderer>()!.mesh!;
        Assert.Equal(5 * 6_667 * 3, merged.vertexCount);
        Assert.True(merged.vertexCount > 100_000);
        Assert.Equal(merged.vertexCount, merged.triangles.Length);
        // Each piece numbers its vertices from 0 to 20,000, so the merge has to shift the last
        // piece's indices by 80,004, which gives 100,004. An index cut to sixteen bits could not
        // exceed 65,535.
        Assert.Equal(merged.vertexCount - 1, merged.triangles.Max());
        // The last piece stands at x = 40 under an unposed root, so its last vertex is simply
        // moved by 40 and can be compared exactly.
        Assert.Equal(new Vector3(40f, 0f, 0f) + piece.vertices[^1], merged.vertices[^1]);
    }

    [Fact]
    public void The_merge_waits_half_a_real_second_even_while_the_game_stands_still()
    {
        // With the time scale at zero no game time passes, so a wait counted in game time would
        // never end and the piece would stay enabled.
        Time.timeScale = 0f;
        var (root, combiner) = Location(1f, Vector3.Zero, Vector3.Zero);
        var piece = Marked(combiner.transform, Primitives.Box(), new Material(), Vector3.Zero, Vector3.Zero, Vector3.One);
        game.Host.Seconds(0.6f);
        Assert.True(root.GetComponent<LocationRescale>()!.combined);
        Assert.False(piece.enabled);
    }
}
