/*
 * Runs real Farm matches and checks what moves or is drawn there: cars on the loop road, walking
 * people and the merged scenery. Cars, Road and FromLoop supply the vehicles, the road's shape and
 * a car's distance from its middle line. Holes are active during the match, so the tests on people
 * allow for some being eaten along the way. Movement starts after the countdown, which the tests
 * skip when they need it.
 */
using System.Numerics;
using Pelmar.Environment;
using Pelmar.Global.MeshCombineSystem;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match.MapLife;

/// <summary>The Farm's life in a real match: its cars on the loop road, its people, its merged scenery.</summary>
public sealed class FarmLifeTests
{
    /// <summary>
    /// Vehicles are recognised by object name, so a new kind of vehicle has to be added here to be
    /// covered.
    /// </summary>
    private static readonly string[] Vehicles = ["car", "taxi", "truck", "tractor"];

    private static List<ObjScore> Cars() =>
        FarmMatch.Objects().Where(o => o.IsAlive && Vehicles.Contains(o.name)).ToList();

    /// <summary>The loop's corners, and how far from its middle line the road reaches.</summary>
    private static (Vector3[] loop, float halfRoad) Road()
    {
        var loop = EngineObject.FindObjectsOfType<Polyline>().Single(p => p.name == "Path 0");
        // The road's width is not stored in the scene, so it is taken from a generator built with
        // the same theme, limits and seed as the map.
        var road = new MapLayoutGenerator(FarmTheme.Theme, ApplicationController.gameController!.levelsLimits, FarmScene.MapSeed).RoadWidth;
        return (loop.nodes.Select(n => n + loop.transform.position).ToArray(), road / 2f);
    }

    /// <summary>
    /// Gives the shortest ground distance from a point to the closed loop by trying each side, the
    /// modulo joining the last corner to the first. Neighbouring corners have to differ, since the
    /// side's squared length is a divisor.
    /// </summary>
    private static float FromLoop(Vector3[] loop, Vector3 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i < loop.Length; i++)
        {
            var a = FarmMatch.Ground(loop[i]);
            var b = FarmMatch.Ground(loop[(i + 1) % loop.Length]);
            var q = FarmMatch.Ground(p);
            // The fraction along the side is clamped so that the nearest point stays on it. For a
            // side from (0, 0) to (10, 0) and a car at (12, 3), 1.2 becomes 1 and the distance is
            // about 3.6, measured to the corner.
            var t = Math.Clamp(Vector2.Dot(q - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(q, a + t * (b - a)));
        }
        return best;
    }

    [Fact]
    public void The_cars_stand_during_the_countdown_then_drive_round_the_loop_and_stay_on_the_road()
    {
        using var match = new FarmMatch();
        var cars = Cars();
        var (loop, halfRoad) = Road();
        Assert.True(cars.Count >= 3, "the loop carries cars");
        Assert.All(cars, c => Assert.True(c._isCar && c._thisPathMovement is { speed: 10f }));
        var before = cars.Select(c => c.transform.position).ToArray();
        match.Host.Seconds(2f);
        Assert.Equal(before, cars.Select(c => c.transform.position));

        match.SkipCountdown();
        var start = cars.Select(c => c.transform.position).ToArray();
        var worst = 0f;
        for (var t = 0; t < 20; t++)
        {
            match.Host.Seconds(0.5f);
            // The largest deviation is sampled every half second, so that a car cutting a corner
            // is caught even if it returns to the road later.
            worst = MathF.Max(worst, cars.Max(c => FromLoop(loop, c.transform.position)));
        }

        Assert.True(worst < halfRoad, $"a car left the road: {worst:0.0} units from its middle, the road reaches {halfRoad:0.0}");
        for (var i = 0; i < cars.Count; i++)
        {
            Assert.True(cars[i].IsAlive && cars[i].CompareTag(ObjScore.EdibleTag), $"{cars[i].name} was eaten");
            // At speed 10 a car covers about 100 units in 10 seconds. The limit is 40 because this
            // is the straight distance, which bends in the loop shorten.
            Assert.True(Vector3.Distance(start[i], cars[i].transform.position) > 40f, $"{cars[i].name} moved only {Vector3.Distance(start[i], cars[i].transform.position):0.0} units in 10 s");
        }
    }

    [Fact]
    public void An_eaten_car_stops_at_once_and_never_comes_back()
    {
        using var match = new FarmMatch();
        match.SkipCountdown();
        match.Host.Seconds(1f);
        var car = Cars().First();
        var movement = car._thisPathMovement!;
        var target = movement.targetIndex;

        car.StartEatFood();
        Assert.False(movement.enabled);
        car.FinishEatFood(match.Player.transform, true);
        var respawn = match.Location.modeContainer!.timeToRespawnFood;
        // Respawning has to be switched on in this mode, otherwise the car staying away would
        // prove nothing. The wait below then runs well past the respawn time.
        Assert.True(match.Location.modeContainer.isRespawnFood);
        match.Host.Seconds(respawn * 1.2f + 2f);

        Assert.False(movement.enabled);
        Assert.Equal(target, movement.targetIndex);
        Assert.False(car.CompareTag(ObjScore.EdibleTag));
        Assert.DoesNotContain(car.gameObject, LocalInformation.foodLevels.Keys);
        Assert.All(car.GetComponentsInChildren<MeshRenderer>(true), r => Assert.False(r.enabled));
    }

    [Fact]
    public void People_walk_their_rounds_and_one_whose_eating_starts_stops_running_for_good()
    {
        using var match = new FarmMatch();
        var people = FarmMatch.Objects().Where(o => o.name == "person").ToList();
        var walkers = people.Where(p => p._thisPathMovement != null).ToList();
        // Not every person has to walk, but three quarters must. Integer division rounds the limit
        // down, so 10 people need 7 walkers.
        Assert.True(walkers.Count >= people.Count * 3 / 4, $"{walkers.Count} of {people.Count} people walk");
        Assert.All(walkers, w => Assert.InRange(w._thisPathMovement!.path!.nodes.Count, 3, 5));
        Assert.All(walkers, w => Assert.True(w.transform.GetChild(0).GetComponent<SphereCollider>() is { isTrigger: true }));
        match.SkipCountdown();
        var start = walkers.Select(w => w.transform.position).ToArray();
        match.Host.Seconds(3f);
        // All but those a hole has started to eat.
        Assert.All(walkers.Zip(start), w => Assert.True(!w.First.CompareTag(ObjScore.EdibleTag) || Vector3.Distance(w.First.transform.position, w.Second) > 1f));

        // Picks a walker that is still edible, since a hole may have started on others in the last
        // three seconds.
        var runner = walkers.First(w => w.IsAlive && w.CompareTag(ObjScore.EdibleTag));
        var run = runner.GetComponent<PeopleRunController>()!;
        run.Run();
        match.Host.Seconds(0.3f);
        Assert.Equal(Sinkhole.Content.MapLife.RunSpeed, runner._thisPathMovement!.speed);
        runner.StartEatFood();
        // Both the run controller and the animator are removed rather than disabled, so nothing
        // can start the person running again.
        match.Host.Frames(2);
        Assert.False(run.IsAlive);
        Assert.Null(runner.GetComponent<Animator>());
        Assert.False(runner._thisPathMovement.enabled);
    }

    [Fact]
    public void Half_a_second_in_the_fixed_scenery_is_drawn_merged_and_only_what_moves_or_is_eaten_draws_on_its_own()
    {
        using var match = new FarmMatch();
        var root = LocalInformation.locationGO!;
        var rescale = root.GetComponent<LocationRescale>()!;
        // The marked pieces are collected before merging, including inactive ones, to have the
        // full set to compare with the combiners later.
        var marked = root.GetComponentsInChildren<IsCombinedMesh>(true);
        Assert.Contains(marked, m => m.GetComponent<GroundSurface>() != null);
        Assert.Contains(marked, m => m.name == "Hedge");
        Assert.DoesNotContain(marked, m => m.GetComponentInParent<ObjScore>() != null);
        match.Host.Seconds(0.6f);

        Assert.True(rescale.combined);
        Assert.All(marked, m => Assert.False(m.GetComponent<MeshRenderer>()!.enabled));
        var drawn = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsVisible).ToList();
        // Whatever still draws has to be a combiner or belong to an ObjScore object, which must
        // stay separate because it can move or be eaten.
        Assert.All(drawn, r => Assert.True(r.GetComponent<MeshCombiner>() != null || r.GetComponentInParent<ObjScore>() != null, $"{r.name} draws on its own"));
        var combiners = drawn.Where(r => r.GetComponent<MeshCombiner>() != null).ToList();
        Assert.Equal(marked.Length, combiners.Sum(c => c.GetComponent<MeshCombiner>()!._meshes.Length));
        Assert.Contains(combiners, c => c.GetComponent<GroundSurface>() != null);
        // Equal piece and vertex totals on both sides show that merging neither dropped nor
        // duplicated any scenery.
        Assert.Equal(marked.Sum(m => m.GetComponent<MeshRenderer>()!.mesh!.vertexCount), combiners.Sum(c => c.mesh!.vertexCount));
    }
}
