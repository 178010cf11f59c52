using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The scenes of the themed maps: each named as its location, at "Scenes/Locations/" + its name (the fader waits
/// for such a scene to say it is set up), with the build index its map has in the campaign, generated from the
/// map's theme and seed.
/// </summary>
public static class LocationScenes
{
    public const string PathPrefix = "Scenes/Locations/";

    public static SceneDefinition Definition(Locations location)
    {
        var (_, theme, seed) = MapThemes.All.FirstOrDefault(m => m.location == location);
        if (theme == null) throw new ArgumentException($"{location} has no map", nameof(location));
        return new SceneDefinition(CampaignMaps.SceneIdOf(location), location.ToString(), PathPrefix + location, () => MatchScene.Build(location, theme, seed));
    }

    /// <summary>The themed maps after the Farm, whose scene is <see cref="FarmScene"/>.</summary>
    public static IEnumerable<SceneDefinition> AfterTheFarm() =>
        MapThemes.All.Where(m => m.location != Locations.Farm).Select(m => Definition(m.location));
}
