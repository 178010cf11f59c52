/*
 * Checks the published content against what rivals take from it, without playing a match. The test
 * framework makes a new instance for every case, so each one gets its own host with the content
 * registered, and Dispose takes it down again. The look and name tests read assets straight from
 * Resources. The countdown test publishes a location first, because it compares the label with the
 * mode of the current game controller.
 */
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Match;

/// <summary>What the rivals need from the content on every location: looks, names and the respawn countdown.</summary>
public sealed class RivalContentTests : IDisposable
{
    private readonly GameTestHost game = new(registerContent: true);

    public void Dispose() => game.Dispose();

    public static TheoryData<Locations> Playable() => new(MatchAssets.Playable);

    private static int MostRivals(Locations location) =>
        MatchAssets.PlayedModes.Max(m => Resources.Load<ModeContainer>(MatchAssets.ModePath(location, m))!.enemiesCount);

    [Theory]
    [MemberData(nameof(Playable))]
    public void Every_location_has_rival_looks_that_show_and_differ(Locations location)
    {
        var asset = Resources.Load<GameController>(MatchAssets.LocationPath(location))!;
        var looks = asset.enemiesSkins;

        Assert.NotEmpty(looks);
        // Looks are told apart by name alone, so two entries sharing a name fail even if their
        // meshes differ.
        Assert.Equal(looks.Length, looks.Select(l => l.name).Distinct().Count());
        Assert.NotNull(Resources.Load<ModeContainer>(MatchAssets.ModePath(location, GameModes.PvP))!.pvpEnemySkin);
        foreach (var look in looks)
        {
            var made = EngineObject.Instantiate(look);
            var renderer = made.GetComponentInChildren<MeshRenderer>();
            // The pattern is false for a missing renderer, a missing mesh and a mesh without
            // vertices alike.
            Assert.True(renderer?.mesh is { vertexCount: > 0 }, $"the look {look.name} shows nothing");
            EngineObject.Destroy(made);
        }
    }

    [Fact]
    public void There_are_distinct_names_for_every_rival_of_the_most_crowded_mode()
    {
        // Split keeps empty pieces, so a list such as "A,B," gives three names, the last one
        // blank. The blank would still count towards the total, which is why the whitespace check
        // below is needed.
        var names = Resources.Load<AdditionalSettingsContainer>(FoundationAssets.AdditionalSettingsPath)!.enemiesNames.Split(',');
        var most = MatchAssets.Playable.Max(MostRivals);

        Assert.True(names.Length >= most, $"{names.Length} names for {most} rivals");
        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
    }

    [Fact]
    public void The_respawn_countdown_counts_the_modes_respawn_time_on_its_first_childs_label()
    {
        StandaloneMatch.EnsurePublished(Locations.Farm);
        var template = Resources.Load<PrefabsContainer>(FoundationAssets.PrefabsPath)!.deathmatchTimer;

        Assert.NotNull(template);
        var made = EngineObject.Instantiate(template);
        Assert.NotNull(made.GetComponent<DeathmatchTimer>());
        var label = made.transform.GetChild(0).gameObject.GetComponent<Label>();
        Assert.Equal(ApplicationController.gameController!.modeContainer!.timeToRespawnEnemy.ToString(), label?.text);
    }
}
