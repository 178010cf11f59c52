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
