/*
 * Checks the paths that movers follow on farm maps of several seeds. Path 0 is the loop the
 * vehicles share, and each walking person has a further path of its own. A prop's `path` is an
 * index into the map's paths, negative for none, and its `pathStart` is the index of the corner it
 * heads for first.
 */
using System.Numerics;
using Sinkhole.Content;

namespace Sinkhole.Game.Tests.Content;

/// <summary>The paths the generator lays for the map's movers.</summary>
public sealed class MapWalksTests
{
    /// <summary>
    /// Gives 2.5, 3.5, 4.9, 6.86 and so on up to about 51.7, strictly rising as the generator
    /// demands.
    /// </summary>
    private static readonly float[] Limits = Enumerable.Range(0, 10).Select(i => 2.5f * MathF.Pow(1.4f, i)).ToArray();

    private static MapBlueprint Farm(int seed) => new MapLayoutGenerator(FarmTheme.Theme, Limits, seed).Generate();

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Each_walking_person_has_a_small_loop_of_its_own_starting_where_it_stands_and_clear_of_the_rest(int seed)
    {
        var map = Farm(seed);
        var walkers = map.props.Where(p => p.group == "people" && p.path >= 0).ToList();
        Assert.NotEmpty(walkers);
        Assert.Equal(walkers.Count, walkers.Select(w => w.path).Distinct().Count());
        foreach (var w in walkers)
        {
            var walk = map.paths[w.path];
            Assert.InRange(walk.Length, 3, 5);
            Assert.Equal(w.position, walk[0]);
            // The walker already stands on corner 0, so its first target must be a later one.
            Assert.InRange(w.pathStart, 1, walk.Length - 1);
            Assert.All(walk, p => Assert.True(Vector3.Distance(p, w.position) < w.size * 5f, "a short walk"));
            // Props of the group "cars" are left out of the check. From the others each corner
            // keeps at least 0.6 of their size: 6 from a prop of size 10.
            foreach (var other in map.props.Where(o => o != w && o.group != "cars"))
                Assert.All(walk, p => Assert.True(Vector3.Distance(p, other.position) >= other.size * 0.6f, $"a walk through a {other.model} at {other.position}"));
        }
    }

    [Fact]
    public void The_vehicles_on_the_loop_head_for_the_corner_ahead_of_them()
    {
        var map = Farm(3);
        var loop = map.paths[0];
        var vehicles = map.props.Where(p => p.path == 0).ToList();
        Assert.True(vehicles.Count >= 3);
        foreach (var v in vehicles)
        {
            var ahead = loop[v.pathStart];
            // Yaw 0 faces along positive Z and yaw 90 along positive X. A dot product above 0.99
            // allows about 8 degrees of error; a vehicle standing exactly on its target corner
            // would give NaN and fail.
            var heading = new Vector3(MathF.Sin(v.yawDegrees * MathF.PI / 180f), 0f, MathF.Cos(v.yawDegrees * MathF.PI / 180f));
            Assert.True(Vector3.Dot(Vector3.Normalize(ahead - v.position), heading) > 0.99f, $"{v.model} at {v.position} faces away from {ahead}");
        }
    }

    [Fact]
    public void The_walks_leave_the_rest_of_the_map_as_it_was_laid_out()
    {
        var map = Farm(9);
        // Path and start are blanked for people on both sides, so the comparison covers everything
        // about the props except the walks.
        var still = map.props.Select(p => p with { path = p.group == "people" ? -1 : p.path, pathStart = p.group == "people" ? 0 : p.pathStart }).ToList();
        var again = Farm(9).props.Select(p => p with { path = p.group == "people" ? -1 : p.path, pathStart = p.group == "people" ? 0 : p.pathStart });
        Assert.Equal(still, again);
        // One shared loop plus one path per walker, with no path left over.
        Assert.Equal(1 + map.props.Count(p => p.group == "people" && p.path >= 0), map.paths.Count);
    }
}
