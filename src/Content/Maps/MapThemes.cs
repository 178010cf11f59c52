namespace Sinkhole.Content;

/// <summary>
/// The maps that have a theme, each with the seed its scene is generated from: a layout whose spawn points all
/// have small things within the first few seconds' reach.
/// </summary>
public static class MapThemes
{
    public static readonly IReadOnlyList<(Locations location, LocationTheme theme, int seed)> All =
    [
        (Locations.Farm, FarmTheme.Theme, FarmScene.MapSeed),
        (Locations.Town, TownTheme.Theme, 4),
        (Locations.Military, MilitaryTheme.Theme, 4),
        (Locations.House, HouseTheme.Theme, 2),
        (Locations.Forest, ForestTheme.Theme, 2),
        (Locations.City, CityTheme.Theme, 2),
        (Locations.Candy, CandyTheme.Theme, 4),
        (Locations.Park, ParkTheme.Theme, 3),
    ];

    /// <summary>The theme of a location's map, or null when the location has none yet.</summary>
    public static LocationTheme? Of(Locations location) => All.FirstOrDefault(m => m.location == location).theme;
}
