using System.Numerics;
using Sinkhole.Content;

namespace Sinkhole.Game.Tests.Content;

public sealed class MapLayoutTests
{
    // A geometric table like the locations use: each level's hole is 1.4 times the last.
    private static readonly float[] Limits = Enumerable.Range(0, 10).Select(i => 2.5f * MathF.Pow(1.4f, i)).ToArray();

    private static MapBlueprint Farm(int seed) => new MapLayoutGenerator(FarmTheme.Theme, Limits, seed).Generate();

    [Fact]
    public void TheSameSeedGivesTheSameMapAndAnotherSeedAnother()
    {
        var a = Farm(11);
        var b = Farm(11);
        var c = Farm(12);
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
            Assert.True(p.size > Limits[p.sizeBand], $"{p.model} of size {p.size} below band {p.sizeBand}");
            if (p.sizeBand + 1 < Limits.Length) Assert.True(p.size < Limits[p.sizeBand + 1], $"{p.model} of size {p.size} above band {p.sizeBand}");
        }
    }

    [Fact]
    public void EverythingStandsInsideTheWallsAndTheSpawnPointsAreOnTheGround()
    {
        var map = Farm(7);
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
        var data = new TheoryData<string>();
        foreach (var theme in AllThemes().Keys) data.Add(theme);
        return data;
    }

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
            var generator = new MapLayoutGenerator(theme, Limits, seed);
            var map = generator.Generate();
            var clearance = 2f * generator.StartHoleSize;
            Assert.True(map.spawnPoints.Count >= 8, $"{themeName} seed {seed}: only {map.spawnPoints.Count} spawn points");
            foreach (var spawn in map.spawnPoints)
            {
                var at = new Vector2(spawn.X, spawn.Z);
                foreach (var p in map.props.Where(p => p.sizeBand > 0 || !p.edible))
                {
                    // Turned any way, an object reaches half the diagonal of its footprint from where it stands.
                    var reach = p.size * MathF.Sqrt(2f) / 2f;
                    var gap = (p.path >= 0 ? DistanceToPath(map.paths[p.path], at) : Vector2.Distance(at, new Vector2(p.position.X, p.position.Z))) - reach;
                    Assert.True(gap >= clearance,
                        $"{themeName} seed {seed}: a {p.model} of band {p.sizeBand}{(p.path >= 0 ? " on its path" : "")} comes within {gap:0.0} of the spawn point at {at}");
                }
                var bites = map.props.Count(p => p.sizeBand == 0 && p.edible && Vector2.Distance(at, new Vector2(p.position.X, p.position.Z)) < generator.RoadWidth * 1.5f);
                Assert.True(bites >= 3, $"{themeName} seed {seed}: only {bites} small bites near the spawn point at {at}");
            }
        }
    }

    /// <summary>The least distance from a point to a closed path over the ground.</summary>
    private static float DistanceToPath(Vector3[] path, Vector2 point)
    {
        var best = float.MaxValue;
        for (var i = 0; i < path.Length; i++)
        {
            var a = new Vector2(path[i].X, path[i].Z);
            var b = new Vector2(path[(i + 1) % path.Length].X, path[(i + 1) % path.Length].Z);
            for (var k = 0; k <= 200; k++) best = MathF.Min(best, Vector2.Distance(point, Vector2.Lerp(a, b, k / 200f)));
        }
        return best;
    }

    [Fact]
    public void EveryCountedColourOfTheThemeHasAModelColourAndEveryModelBuilds()
    {
        foreach (var prop in FarmTheme.Theme.props)
            foreach (var color in prop.colors)
            {
                var mesh = PropModels.Get(prop.model, Palette.Counted(color));
                Assert.True(mesh.triangleCount > 0);
                Assert.InRange(MapSceneryBuilder.Footprint(mesh), 0.5f, 1.3f);
                Assert.True(mesh.bounds.min.Y > -0.01f, $"{prop.model} reaches below the ground");
            }
    }

    [Fact]
    public void TablesThatDoNotIncreaseAreRefused()
    {
        Assert.Throws<ArgumentException>(() => new MapLayoutGenerator(FarmTheme.Theme, new[] { 1f, 2f, 2f }, 0));
        Assert.Throws<ArgumentException>(() => new MapLayoutGenerator(FarmTheme.Theme, new[] { 1f }, 0));
    }
}
