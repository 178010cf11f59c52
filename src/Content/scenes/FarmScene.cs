using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The Farm, the campaign's first map: fields, pastures and orchards around a farmyard, generated from the Farm's
/// theme with a fixed seed so every match plays on the same map.
/// </summary>
public static class FarmScene
{
    /// <summary>The campaign's maps take build indices from 5 on; the Farm is the first.</summary>
    public const int BuildIndex = 5;

    public const string Name = "Farm";

    /// <summary>The fader waits for a scene to say it is set up only when its path holds "/Locations/" (or "/Map").</summary>
    public const string Path = "Scenes/Locations/Farm";

    /// <summary>A layout whose spawn points all have small things within the first few seconds' reach.</summary>
    public const int MapSeed = 1;

    public static SceneDefinition Definition() => new(BuildIndex, Name, Path, Build);

    private static void Build() => MatchScene.Build(Locations.Farm, FarmTheme.Theme, MapSeed);
}
