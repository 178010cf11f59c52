/*
 * Compares the colours of hole rims with the ground colours of the map they are used on, reading
 * them from the meshes the looks really build. RimOf makes a look and takes its first vertex
 * colour, Difference reduces two colours to one number from 0 to 255, and a gap above 40 counts as
 * apart. xUnit builds a new instance for each test case, so each case has its own host with the
 * content registered, disposed when it ends.
 */
using Sinkhole.Content;
using Sinkhole.Engine;
using Sinkhole.Game.Tests.Content;

namespace Sinkhole.Game.Tests.Match;

/// <summary>The holes' looks on each map: rival rims that show against its ground, and a duel boss of its own.</summary>
public sealed class MapHoleLooksTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    public void Dispose() => game.Dispose();

    /// <summary>The colour of a look's rim, which its mesh begins with.</summary>
    private static Color RimOf(Template look)
    {
        var made = EngineObject.Instantiate(look);
        var colour = made.GetComponentInChildren<MeshRenderer>()!.mesh!.colors[0];
        EngineObject.Destroy(made);
        return colour;
    }

    /// <summary>
    /// The widest gap of the three channels decides, and alpha is left out. For (0.2, 0.5, 0.9) and
    /// (0.3, 0.5, 0.7) the gaps are 0.1, 0 and 0.2, which gives 51.
    /// </summary>
    private static int Difference(Color a, Color b) =>
        (int)MathF.Round(255f * MathF.Max(MathF.Abs(a.r - b.r), MathF.Max(MathF.Abs(a.g - b.g), MathF.Abs(a.b - b.b))));

    [Theory]
    [MemberData(nameof(ThemedMaps.Maps), MemberType = typeof(ThemedMaps))]
    public void Every_rival_rim_stands_apart_from_every_ground_colour_of_its_map(Locations location)
    {
        var theme = ThemedMaps.Theme(location);
        var looks = Resources.Load<GameController>(MatchAssets.LocationPath(location))!.enemiesSkins;

        // Without this the loop below would pass on an empty array, having compared nothing.
        Assert.True(looks.Length >= 3, $"{looks.Length} rival looks on {location}");
        foreach (var look in looks)
        {
            var rim = RimOf(look);
            foreach (var ground in theme.GroundColors())
                Assert.True(Difference(rim, ground) > 40, $"{location}: the {look.name} rim is {Difference(rim, ground)} from the ground colour {ground}");
        }
    }

    [Fact]
    public void A_look_too_near_a_maps_ground_is_left_out_of_its_rivals()
    {
        // The Forest's lakes are near the cobalt rim's blue.
        var forest = Resources.Load<GameController>(MatchAssets.LocationPath(Locations.Forest))!.enemiesSkins;
        Assert.DoesNotContain(forest, l => l.name == "Cobalt");
        // The Farm keeps every look.
        Assert.Equal(HoleTemplates.Looks.Select(l => l.name), Resources.Load<GameController>(MatchAssets.LocationPath(Locations.Farm))!.enemiesSkins.Select(l => l.name));
    }

    [Fact]
    public void Each_new_map_duels_a_boss_of_its_own_that_shows_on_its_ground()
    {
        // Skip(1) passes over the first map of the list; location and boss stay paired so that the
        // rims below can be matched back by index.
        var bosses = ThemedMaps.All.Skip(1).Select(l => (location: l, boss: Resources.Load<ModeContainer>(MatchAssets.ModePath(l, GameModes.PvP))!.pvpEnemySkin!)).ToList();

        Assert.All(bosses, b => Assert.Equal("Boss" + b.location, b.boss.name));
        var rims = bosses.Select(b => RimOf(b.boss)).ToList();
        for (var i = 0; i < rims.Count; i++)
        {
            Assert.True(MapHoleLooks.StandsApart(rims[i], ThemedMaps.Theme(bosses[i].location)), $"the {bosses[i].location} boss hides on its ground");
            // Running j only up to i compares each pair once: three bosses give (1,0), (2,0) and
            // (2,1).
            for (var j = 0; j < i; j++) Assert.True(Difference(rims[i], rims[j]) > 40, $"the {bosses[i].location} and {bosses[j].location} bosses look alike");
        }
        var made = EngineObject.Instantiate(bosses[0].boss);
        Assert.True(made.GetComponent<MeshRenderer>()!.mesh!.vertices.Max(v => v.Y) > 0.05f, "the boss's rim has no teeth");
    }
}
