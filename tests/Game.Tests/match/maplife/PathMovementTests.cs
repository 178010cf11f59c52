/*
 * Movers are set on small paths and stepped by frames, to check which node they head for next,
 * where they stand and what becomes of the path's node list. Path builds a Polyline with nodes
 * relative to its own transform, and MoverOn puts a PathMovement on one of them, so that the first
 * frame counts as an arrival. The flags set through tune decide what follows that arrival. Movers
 * on one path share its node list, so one of them can change the route of another.
 * LocalInformation.locationGO is static and can turn node points, so it is cleared before each
 * test.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match.MapLife;

/// <summary>Movers on paths, one frame at a time on the simulated clock, with no scene around them.</summary>
public sealed class PathMovementTests : IDisposable
{
    /// <summary>
    /// The path stands away from the origin so that a node point taken without its position shows
    /// up: node 1 of Square is (30, 0, 5) in the world, not (20, 0, 0).
    /// </summary>
    private static readonly Vector3 PathPlace = new(10f, 0f, 5f);
    private static readonly Vector3[] Square = [new(0, 0, 0), new(20, 0, 0), new(20, 0, 20), new(0, 0, 20)];

    private readonly GameTestHost game = new();

    // The map's root is kept across matches; a test's turned root must not turn the next test's paths.
    public PathMovementTests() => LocalInformation.locationGO = null;

    public void Dispose() => game.Dispose();

    private static Polyline Path(params Vector3[] nodes)
    {
        var path = new GameObject("Path").AddComponent<Polyline>();
        path.transform.position = PathPlace;
        // ToList copies the nodes. Square is static and a mover can reverse its path's list, so
        // the tests must not share one.
        path.nodes = nodes.ToList();
        return path;
    }

    /// <summary>A mover standing on node <paramref name="at"/>, heading for it (so its next frame reaches it).</summary>
    private static PathMovement MoverOn(Polyline path, int at, Action<PathMovement>? tune = null)
    {
        var go = new GameObject("Mover");
        go.transform.position = path.nodes[at] + path.transform.position;
        var mover = go.AddComponent<PathMovement>();
        mover.path = path;
        mover.startPoint = at;
        // Runs last, so it may override what was set above, as the restart test does with
        // startPoint; no frame has run yet.
        tune?.Invoke(mover);
        return mover;
    }

    /// <summary>
    /// The mover stands on node 3, the last one. Turning back reverses the list, so that node
    /// becomes index 0 and the next target is 1. A mover that stops keeps 3 as its target.
    /// </summary>
    public static TheoryData<string, bool, bool, int, int, bool> Ends => new()
    {
        // name, loop, back, loopPoint, expected target, finished
        { "round again from the loop point", true, false, 2, 2, false },
        { "round again from the start", true, false, 0, 0, false },
        { "turned round", false, true, 0, 1, false },
        { "stopped", false, false, 0, 3, true },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void At_the_end_of_the_path_a_mover_goes_round_turns_the_path_or_stops(string name, bool loop, bool back, int loopPoint, int target, bool finished)
    {
        var path = Path(Square);
        var mover = MoverOn(path, 3, m =>
        {
            m.lootMove = loop;
            m.moveBack = back;
            m.loopPoint = loopPoint;
        });

        game.Host.Frame();

        Assert.True(target == mover.targetIndex, name);
        Assert.Equal(finished, mover.pathFinished);
        Assert.Equal(back ? Square.Reverse() : Square, path.nodes);
        if (!finished) return;
        var stand = mover.transform.position;
        game.Host.Seconds(1f);
        Assert.Equal(stand, mover.transform.position);
    }

    [Fact]
    public void Turning_the_path_round_turns_it_for_every_mover_on_it()
    {
        var path = Path(Square);
        var first = MoverOn(path, 3, m => m.moveBack = true);
        var second = MoverOn(path, 1, m => m.moveBack = true);
        // Five units short of its node, the second mover does not arrive in the first frame. It
        // keeps index 1 while the first mover reverses the list under it.
        second.transform.position += new Vector3(0f, 0f, -5f);
        game.Host.Frame();

        // The first reached the end and turned the shared list; the second's node 1 is now the old node 2.
        Assert.Equal(Square.Reverse(), path.nodes);
        Assert.Equal(1, first.targetIndex);
        game.Host.Frame();
        // The reversed list holds the old nodes 3, 2, 1, 0, so index 1 now means Square[2], which
        // is (30, 0, 25) in the world, for both movers.
        Assert.Equal(Square[2] + PathPlace, second.rotatedVector);
        Assert.Equal(Square[2] + PathPlace, first.rotatedVector);
    }

    [Fact]
    public void A_random_next_node_may_be_the_node_just_reached()
    {
        var path = Path(new Vector3(0, 0, 0), new Vector3(30, 0, 0));
        var mover = MoverOn(path, 0, m => m.randomPoints = true);
        var picks = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            var reached = mover.targetIndex;
            // The nodes lie 30 units apart. Setting the mover on its target by hand makes each
            // frame an arrival, and so a new pick, without the drive between them.
            mover.transform.position = path.nodes[reached] + PathPlace;
            game.Host.Frame();
            picks.Add(mover.targetIndex);
        }
        Assert.All(picks, p => Assert.InRange(p, 0, 1));
        // Forty picks give 39 neighbouring pairs. An equal pair means the node just reached was
        // drawn again; with even odds, the chance of seeing none is 1 in 2 to the power 39.
        Assert.Contains(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
        Assert.Contains(picks.Zip(picks.Skip(1)), pair => pair.First != pair.Second);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Enabled_again_a_mover_restarts_from_its_start_node_and_jumps_there_unless_it_drives_to_it(bool moveToFirstPoint, bool jumps)
    {
        var path = Path(Square);
        var mover = MoverOn(path, 0, m =>
        {
            m.startPoint = 2;
            m.moveToFirstPoint = moveToFirstPoint;
        });
        game.Host.Frames(30);
        mover.enabled = false;
        var elsewhere = new Vector3(-40f, 0f, -40f);
        mover.transform.position = elsewhere;
        // Both the place and the target are set wrong on purpose, so that the restart at node 2
        // can be seen.
        mover.targetIndex = 3;

        // No frame runs between this line and the checks, so the restart has to happen while the
        // mover is being enabled.
        mover.enabled = true;

        Assert.Equal(2, mover.targetIndex);
        Assert.Equal(jumps ? Square[2] + PathPlace : elsewhere, mover.transform.position);
    }

    [Theory]
    [InlineData(Locations.Farm, true)]
    [InlineData(Locations.Town, true)]
    [InlineData(Locations.Military, true)]
    [InlineData(Locations.House, false)]
    [InlineData(Locations.City, false)]
    [InlineData(Locations.Candy, false)]
    public void A_map_turned_on_its_root_turns_its_paths_except_on_the_maps_laid_out_unturned(Locations location, bool turned)
    {
        ApplicationController.gameController = new GameController { location = location };
        var root = new GameObject("Location");
        root.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        LocalInformation.locationGO = root;
        var path = Path(Square);
        var mover = MoverOn(path, 0);

        var local = Square[1] + PathPlace;
        var expected = turned ? root.transform.TransformPoint(local) : local;
        var point = mover.NodePoint(1);

        Assert.True(Vector3.Distance(expected, point) < 1e-3f, $"{location}: {point}, expected {expected}");
        // A quarter turn about the origin carries (30, 0, 5) some 43 units away, so a point that
        // was left unturned cannot pass.
        if (turned) Assert.True(Vector3.Distance(local, point) > 1f);
    }

    [Fact]
    public void A_mover_drives_to_its_node_at_its_speed_and_only_while_the_game_runs()
    {
        var path = Path(new Vector3(0, 0, 0), new Vector3(0, 0, 100));
        var mover = MoverOn(path, 0, m => m.speed = 6f);
        game.Host.Frame();
        // Measured after the first frame, in which node 0 is reached and node 1, 100 units away,
        // becomes the target. Two seconds at speed 6 make 12 units, with half a unit allowed
        // either way.
        var start = mover.transform.position;
        game.Host.Seconds(2f);
        Assert.InRange(Vector3.Distance(start, mover.transform.position), 11.5f, 12.5f);

        Time.timeScale = 0f;
        var stand = mover.transform.position;
        game.Host.Seconds(1f);
        Assert.Equal(stand, mover.transform.position);
    }

    [Fact]
    public void A_step_that_throws_is_swallowed_and_the_mover_stands()
    {
        var path = Path(Square);
        var mover = MoverOn(path, 1);
        var stand = mover.transform.position;
        // With the list emptied, looking up node 1 is out of range and throws. The exception must
        // neither reach the test nor switch the mover off.
        path.nodes.Clear();

        game.Host.Frames(3);

        Assert.Equal(stand, mover.transform.position);
        Assert.True(mover.isActiveAndEnabled);
    }
}
