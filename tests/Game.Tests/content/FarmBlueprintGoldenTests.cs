using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Game.Tests.Content;

/// <summary>
/// The Farm's map for its own seed is fixed: whatever the layout code learns for other maps, the Farm a player
/// knows keeps every object, tile, path and spawn point where it was.
/// </summary>
public sealed class FarmBlueprintGoldenTests
{
    // The fingerprint of the Farm's blueprint for its seed; regenerate it only when the Farm is meant to change
    // (it last changed when its people were given their walks; every prop, tile, spawn point and road stayed put).
    private const string Golden = "436 props, 21 tiles, DBD77B2B5F90C76A";

    [Fact]
    public void The_farms_blueprint_for_its_seed_is_unchanged()
    {
        using var game = new GameTestHost(registerContent: true);
        var limits = Resources.Load<GameController>(MatchAssets.LocationPath(Locations.Farm))!.levelsLimits;

        var map = new MapLayoutGenerator(FarmTheme.Theme, limits, FarmScene.MapSeed).Generate();

        Assert.Equal(Golden, Fingerprint(map));
    }

    private static string Fingerprint(MapBlueprint map)
    {
        var text = new StringBuilder();
        string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
        text.Append(F(map.halfExtent)).Append('\n');
        foreach (var t in map.ground)
            text.Append($"g {F(t.centre.X)} {F(t.centre.Y)} {F(t.size.X)} {F(t.size.Y)} {F(t.color.r)} {F(t.color.g)} {F(t.color.b)} {F(t.lift)}\n");
        foreach (var p in map.props)
            text.Append($"p {p.model} {p.baseType} {p.color} {p.group} {F(p.position.X)} {F(p.position.Y)} {F(p.position.Z)} {F(p.yawDegrees)} {F(p.size)} {p.sizeBand} {p.edible} {p.path}\n");
        foreach (var path in map.paths)
            text.Append("path ").Append(string.Join(' ', path.Select(v => $"{F(v.X)},{F(v.Y)},{F(v.Z)}"))).Append('\n');
        foreach (var s in map.spawnPoints) text.Append($"s {F(s.X)} {F(s.Y)} {F(s.Z)}\n");
        foreach (var (centre, size) in map.walls) text.Append($"w {F(centre.X)} {F(centre.Y)} {F(centre.Z)} {F(size.X)} {F(size.Y)} {F(size.Z)}\n");
        return $"{map.props.Count} props, {map.ground.Count} tiles, " + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }
}
