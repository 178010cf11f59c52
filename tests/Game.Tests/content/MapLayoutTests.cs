/*
 * Checks the rules a generated map must keep, whatever its theme and seed: repeatable output,
 * sizes that match their bands, clear ground around spawn points, and roads, lakes and car parks
 * laid as the theme asks. The tests build a `MapLayoutGenerator` from a theme, a table of level
 * limits and a seed, call `Generate`, and measure the props, tiles and paths of the blueprint.
 * Most use the made-up `Limits` table and need no game host; the test of each location's own
 * levels starts a host to load the real table. Ground positions are flattened to `Vector2`, whose
 * Y then holds the world's Z.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Content;

public sealed class MapLayoutTests
{
    // A geometric table like the locations use: each level's hole is 1.4 times the last.
    private static readonly float[] Limits = Enumerable.Range(0, 10).Select(i => 2.5f * MathF.Pow(1.4f, i)).ToArray();

    /// <summary>
    /// Builds a new generator on each call, so two maps of one seed share nothing but their inputs.
    /// </summary>
    private static MapBlueprint Farm(int seed) => new MapLayoutGenerator(FarmTheme.Theme, Limits, seed).Generate();

    [Fact]
    public void TheSameSeedGivesTheSameMapAndAnotherSeedAnother()
    {
        var a = Farm(11);
        var b = Farm(11);
        var c = Farm(12);
        // The two lists are compared prop by prop, in order, so the same props laid in another
        // order would fail as well.
        Assert.Equal(a.props, b.props);
        Assert.NotEqual(a.props, c.props);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EverySizeBandUpToTheBarnsHasSomethingToEat(int seed)
    {
        var map = Farm(seed);
        // A band with no edible prop has no key here, which is why the loop reads with
        // `GetValueOrDefault`: it gives 0 and the assertion can name the band. The plain indexing
        // after the loop relies on the loop having proved those bands present.
        var bands = map.props.Where(p => p.edible).GroupBy(p => p.sizeBand).ToDictionary(g => g.Key, g => g.Count());
        for (var band = 0; band <= 8; band++) Assert.True(bands.GetValueOrDefault(band) > 0, $"nothing of band {band}");
        // Many small things, fewer big ones.
        Assert.True(bands[0] > bands[7] + bands[8]);
    }

    [Fact]
    public void ASizeLiesInsideItsBandSoTheEatenLevelIsTheBand()
    {
        foreach (var p in Farm(5).props)
        {
            // Both ends are exclusive. With this table band 0 runs from 2.5 to 3.5 and band 1 from
            // 3.5 to 4.9, so a size equal to a limit belongs to neither; band 9, the last, has no
            // upper end to check.
            Assert.True(p.size > Limits[p.sizeBand], $"{p.model} of size {p.size} below band {p.sizeBand}");
            if (p.sizeBand + 1 < Limits.Length) Assert.True(p.size < Limits[p.sizeBand + 1], $"{p.model} of size {p.size} above band {p.sizeBand}");
        }
    }

    [Fact]
    public void EverythingStandsInsideTheWallsAndTheSpawnPointsAreOnTheGround()
    {
        var map = Farm(7);
        // The position is what is measured, not the prop's outline, and it must lie strictly
        // inside the half extent on both axes.
        Assert.All(map.props, p => Assert.True(MathF.Abs(p.position.X) < map.halfExtent && MathF.Abs(p.position.Z) < map.halfExtent, $"{p.model} at {p.position}"));
        Assert.True(map.spawnPoints.Count >= 10);
        Assert.All(map.spawnPoints, s => Assert.Equal(0f, s.Y));
        Assert.Equal(4, map.walls.Count);
        Assert.NotEmpty(map.paths);
        Assert.Contains(map.props, p => p.path == 0);
    }

    /// <summary>Every location's theme the content holds, so a map added later is checked as it arrives.</summary>
    public static TheoryData<string> Themes()
    {
        // The theory is given names rather than theme objects, so each case carries a readable
        // string; the test looks the theme up again by that name.
        var data = new TheoryData<string>();
        foreach (var theme in AllThemes().Keys) data.Add(theme);
        return data;
    }

    /// <summary>
    /// Searches the content assembly for public static fields and properties declared as
    /// `LocationTheme`. Themes are told apart by name alone: `DistinctBy` keeps the first of each
    /// name, so a theme reachable through two members does not make `ToDictionary` throw on a
    /// repeated key. A new theme needs a name of its own to be checked.
    /// </summary>
    private static Dictionary<string, LocationTheme> AllThemes() =>
        typeof(LocationTheme).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
                .Where(f => f.FieldType == typeof(LocationTheme)).Select(f => (LocationTheme)f.GetValue(null)!)
                .Concat(t.GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
                    .Where(p => p.PropertyType == typeof(LocationTheme)).Select(p => (LocationTheme)p.GetValue(null)!)))
            .DistinctBy(t => t.name)
            .ToDictionary(t => t.name);

    [Theory]
    [MemberData(nameof(Themes))]
    public void NothingALevel0HoleCannotEatStandsOrDrivesWithinTwoHoleWidthsOfASpawnPoint(string themeName)
    {
        var theme = AllThemes()[themeName];
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            // The generator is kept in a variable because its `StartHoleSize` and `RoadWidth` give
            // the distances measured below.
            var generator = new MapLayoutGenerator(theme, Limits, seed);
            var map = generator.Generate();
            var clearance = 2f * generator.StartHoleSize;
            Assert.True(map.spawnPoints.Count >= 8, $"{themeName} seed {seed}: only {map.spawnPoints.Count} spawn points");
            foreach (var spawn in map.spawnPoints)
            {
                var at = new Vector2(spawn.X, spawn.Z);
                // Edible props of band 0 are left out, being what a starting hole can eat; an
                // inedible prop counts as an obstacle whatever its band.
                foreach (var p in map.props.Where(p => p.sizeBand > 0 || !p.edible))
                {
                    // Turned any way, an object reaches half the diagonal of its footprint from where it stands.
                    var reach = p.size * MathF.Sqrt(2f) / 2f;
                    // A prop with a path may be anywhere along it, so its distance is taken from
                    // the whole path; a negative path means it stays at its position. For example,
                    // a standing prop of size 10 reaches about 7.07, so at a distance of 20 the
                    // gap is 12.93.
                    var gap = (p.path >= 0 ? DistanceToPath(map.paths[p.path], at) : Vector2.Distance(at, new Vector2(p.position.X, p.position.Z))) - reach;
                    Assert.True(gap >= clearance,
                        $"{themeName} seed {seed}: a {p.model} of band {p.sizeBand}{(p.path >= 0 ? " on its path" : "")} comes within {gap:0.0} of the spawn point at {at}");
                }
                // Clear ground alone is not enough: at least three edible props of band 0 must lie
                // within one and a half road widths, so a new hole has something to start on.
                var bites = map.props.Count(p => p.sizeBand == 0 && p.edible && Vector2.Distance(at, new Vector2(p.position.X, p.position.Z)) < generator.RoadWidth * 1.5f);
                Assert.True(bites >= 3, $"{themeName} seed {seed}: only {bites} small bites near the spawn point at {at}");
            }
        }
    }

    /// <summary>The least distance from a point to a closed path over the ground.</summary>
    private static float DistanceToPath(Vector3[] path, Vector2 point)
    {
        // Samples each leg at 201 evenly spaced points and keeps the least distance; the modulo
        // joins the last corner to the first. The result can only be equal to or a little above
        // the true distance: on a leg of 40 the samples lie 0.2 apart, so the nearest one is at
        // most 0.1 along the leg from the true nearest point. An empty path gives
        // `float.MaxValue`.
        var best = float.MaxValue;
        for (var i = 0; i < path.Length; i++)
        {
            var a = new Vector2(path[i].X, path[i].Z);
            var b = new Vector2(path[(i + 1) % path.Length].X, path[(i + 1) % path.Length].Z);
            for (var k = 0; k <= 200; k++) best = MathF.Min(best, Vector2.Distance(point, Vector2.Lerp(a, b, k / 200f)));
        }
        return best;
    }

    [Theory]
    [MemberData(nameof(ThemedMaps.Maps), MemberType = typeof(ThemedMaps))]
    public void EveryCountedColourOfTheThemeHasAModelColourAndEveryModelBuilds(Locations location)
    {
        foreach (var prop in ThemedMaps.Theme(location).props)
            foreach (var color in prop.colors)
            {
                var mesh = PropModels.Get(prop.model, Palette.Counted(color));
                Assert.True(mesh.triangleCount > 0);
                // The model is measured as built, before a map gives it a size: its footprint must
                // stay between 0.5 and 1.3, and its lowest point may dip less than 0.01 under the
                // ground.
                Assert.InRange(MapSceneryBuilder.Footprint(mesh), 0.5f, 1.3f);
                Assert.True(mesh.bounds.min.Y > -0.01f, $"{prop.model} reaches below the ground");
            }
    }

    [Theory]
    [MemberData(nameof(ThemedMaps.Maps), MemberType = typeof(ThemedMaps))]
    public void Every_size_band_of_a_maps_levels_has_something_to_eat_many_small_things_and_few_big(Locations location)
    {
        using var game = new GameTestHost(registerContent: true);
        // The limits come from the location's own controller, which is why this test needs a host
        // with the content registered.
        var limits = Resources.Load<GameController>(MatchAssets.LocationPath(location))!.levelsLimits;
        for (var seed = 0; seed < 5; seed++)
        {
            var edible = new MapLayoutGenerator(ThemedMaps.Theme(location), limits, seed).Generate().props.Where(p => p.edible).ToList();
            var bands = edible.GroupBy(p => p.sizeBand).ToDictionary(g => g.Key, g => g.Count());
            for (var band = 0; band <= 8; band++) Assert.True(bands.GetValueOrDefault(band) > 0, $"{location} seed {seed}: nothing of band {band}");
            // Bands 3 to 5 count on neither side. With 20 props of band 6 or above, a map needs at
            // least 101 of bands 0 to 2.
            var small = edible.Count(p => p.sizeBand <= 2);
            var big = edible.Count(p => p.sizeBand >= 6);
            Assert.True(small > 5 * big, $"{location} seed {seed}: {small} small things for {big} big ones");
        }
    }

    [Fact]
    public void A_theme_without_a_kind_refuses_to_name_it()
    {
        Assert.Equal("barn", FarmTheme.Theme.Named("barn").model);
        // The farm's kind is asked of another theme; the message must name the theme that was
        // asked, so that a misspelt or misplaced kind can be traced.
        var fault = Assert.Throws<ArgumentException>(() => TownTheme.Theme.Named("barn"));
        Assert.Contains("Town", fault.Message);
    }

    [Theory]
    [MemberData(nameof(ThemedMaps.Maps), MemberType = typeof(ThemedMaps))]
    public void A_map_has_its_landmark_once_and_nothing_bigger(Locations location)
    {
        var theme = ThemedMaps.Theme(location);
        var map = new MapLayoutGenerator(theme, Limits, ThemedMaps.Seed(location)).Generate();

        // `Assert.Single` fails on none as well as on two and returns the match. Other props may
        // share the landmark's band but not exceed it.
        var landmark = Assert.Single(map.props, p => p.model == theme.landmark);
        Assert.True(landmark.edible);
        Assert.DoesNotContain(map.props, p => p.sizeBand > landmark.sizeBand);
    }

    [Theory]
    [InlineData(Locations.Farm, RoadMarks.None)]
    [InlineData(Locations.Park, RoadMarks.Kerbs)]
    [InlineData(Locations.Town, RoadMarks.Kerbs | RoadMarks.LaneMarks)]
    [InlineData(Locations.City, RoadMarks.Kerbs | RoadMarks.LaneMarks | RoadMarks.Zebras)]
    public void Road_marks_lie_on_the_roads_as_the_theme_asks(Locations location, RoadMarks marks)
    {
        var theme = ThemedMaps.Theme(location);
        var generator = new MapLayoutGenerator(theme, Limits, 0);
        var map = generator.Generate();
        // The roads' middle lines run at plus and minus `half` on both axes. With a block of 30
        // and a road of 6, the middle block ends at 15, the road covers 15 to 21, and its middle
        // line is at 18.
        var (road, half) = (generator.RoadWidth, (generator.BlockSize + generator.RoadWidth) / 2f);
        // Marks lie above the roads, which lie above every block's ground.
        var painted = map.ground.Where(t => t.lift > 0.044f).ToList();

        // A mark is on a road when its full width fits inside the road across one axis; its place
        // along the other axis is free. On a road of 6, a mark 1 wide and 2 off the middle reaches
        // 2.5 of the allowed 3. The small tolerance absorbs float rounding.
        bool OnARoad(GroundTile t) =>
            new[] { -half, half }.Any(line =>
                MathF.Abs(t.centre.X - line) + t.size.X / 2f <= road / 2f + 1e-3f || MathF.Abs(t.centre.Y - line) + t.size.Y / 2f <= road / 2f + 1e-3f);
        bool OnAMiddleLine(GroundTile t) => new[] { -half, half }.Any(line => MathF.Abs(t.centre.X - line) < 1e-3f || MathF.Abs(t.centre.Y - line) < 1e-3f);

        Assert.All(painted, t => Assert.True(OnARoad(t), $"a mark at {t.centre} of {t.size} lies off the roads"));
        // The comparison works both ways: a mark the theme asks for must appear, and one it does
        // not ask for must be absent. For the farm, with `None`, this means neither kerb nor
        // paint.
        Assert.Equal(marks.HasFlag(RoadMarks.Kerbs), painted.Any(t => t.color == theme.kerb));
        var paint = painted.Where(t => t.color == theme.paint).ToList();
        // Lane marks and zebras share one paint colour, so they are told apart by place: paint
        // centred on a middle line counts as a lane mark, other paint as a zebra stripe.
        Assert.Equal(marks.HasFlag(RoadMarks.LaneMarks), paint.Any(OnAMiddleLine));
        Assert.Equal(marks.HasFlag(RoadMarks.Zebras), paint.Any(t => !OnAMiddleLine(t)));
    }

    [Theory]
    [InlineData(Locations.Forest, "boat", "lifebuoy")]
    [InlineData(Locations.Park, "duck", "bench")]
    public void On_a_lake_the_boats_float_and_the_shore_holds_the_rest(Locations location, string afloat, string ashore)
    {
        var theme = ThemedMaps.Theme(location);
        var map = new MapLayoutGenerator(theme, Limits, ThemedMaps.Seed(location)).Generate();
        // Water and shore are recognised by tile colour, and each water tile counts as one lake in
        // the totals below.
        var water = map.ground.Where(t => t.color == theme.water).ToList();
        var sand = map.ground.Where(t => t.color == theme.accents[0]).ToList();
        static bool Inside(GroundTile t, Vector3 p) => MathF.Abs(p.X - t.centre.X) < t.size.X / 2f && MathF.Abs(p.Z - t.centre.Y) < t.size.Y / 2f;

        Assert.NotEmpty(water);
        var boats = map.props.Where(p => p.model == afloat).ToList();
        // The minimum is for the map as a whole: three lakes need six floating props in total,
        // however they are shared out. The next check then places each of them on some water tile.
        Assert.True(boats.Count >= 2 * water.Count, $"{boats.Count} {afloat}s on {water.Count} lakes");
        Assert.All(boats, b => Assert.Contains(water, w => Inside(w, b.position)));
        // A kind of the shore may be found elsewhere too; on a lake's block it stands on the sand, out of the water.
        var shore = map.props.Where(p => p.model == ashore && sand.Any(s => Inside(s, p.position))).ToList();
        Assert.True(shore.Count >= water.Count, $"{shore.Count} {ashore}s on the shores of {water.Count} lakes");
        Assert.All(shore, p => Assert.DoesNotContain(water, w => Inside(w, p.position)));
    }

    [Fact]
    public void A_car_park_parks_every_kind_of_its_vehicles_off_the_roads_and_off_the_paths()
    {
        var theme = CityTheme.Theme;
        var generator = new MapLayoutGenerator(theme, Limits, 0);
        var map = generator.Generate();
        var half = (generator.BlockSize + generator.RoadWidth) / 2f;
        // Vehicles that drive have a path, so a negative path picks out the parked ones.
        var parked = map.props.Where(p => p.group == "cars" && p.path < 0).ToList();

        foreach (var kind in theme.In(PropArea.CarPark).Where(s => s.group == "cars"))
            Assert.True(parked.Count(p => p.model == kind.model) >= 2, $"{parked.Count(p => p.model == kind.model)} {kind.model}s parked");
        // A parked position must clear both middle lines on both axes by more than half a road
        // width; one exactly on a road's edge fails.
        Assert.All(parked, p => Assert.True(
            new[] { -half, half }.All(line => MathF.Abs(p.position.X - line) > generator.RoadWidth / 2f && MathF.Abs(p.position.Z - line) > generator.RoadWidth / 2f),
            $"a parked {p.model} stands on a road at {p.position}"));
        // Side by side in their bays, no two stand in one place.
        Assert.All(parked, p => Assert.DoesNotContain(parked, q => !ReferenceEquals(p, q) && Vector3.Distance(p.position, q.position) < p.size * 0.45f));
    }

    [Fact]
    public void TablesThatDoNotIncreaseAreRefused()
    {
        // Two equal neighbours are enough for a refusal, since the band between them would have no
        // width. The constructor itself throws, so no map is started from such a table.
        Assert.Throws<ArgumentException>(() => new MapLayoutGenerator(FarmTheme.Theme, new[] { 1f, 2f, 2f }, 0));
        // A lone limit is refused too, though nothing in it is out of order.
        Assert.Throws<ArgumentException>(() => new MapLayoutGenerator(FarmTheme.Theme, new[] { 1f }, 0));
    }
}
