using Sinkhole.Content;

namespace Sinkhole.Game.Tests.Content;

/// <summary>
/// The campaign's maps that have scenes, named here rather than read from the content, so a map that loses its
/// theme fails the tests that run over them instead of dropping out of them.
/// </summary>
public static class ThemedMaps
{
    public static readonly Locations[] All =
    [
        Locations.Farm, Locations.Town, Locations.Military, Locations.House, Locations.Forest, Locations.City,
        Locations.Candy, Locations.Park,
    ];

    public static TheoryData<Locations> Maps() => new(All);

    /// <summary>The maps after the Farm.</summary>
    public static TheoryData<Locations> NewMaps() => new(All.Skip(1));

    public static LocationTheme Theme(Locations location) =>
        MapThemes.Of(location) ?? throw new Xunit.Sdk.XunitException($"{location} is a map of the campaign without a theme");

    public static int Seed(Locations location) => MapThemes.All.Single(m => m.location == location).seed;
}
