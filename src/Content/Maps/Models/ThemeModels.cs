using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The models of the maps beyond the Farm, by name, gathered from each map's own table.</summary>
internal static class ThemeModels
{
    private static readonly Dictionary<string, Func<Color, Mesh>> builders = new[]
    {
        TownModels.Builders, MilitaryModels.Builders, HouseModels.Builders, CityModels.Builders,
        ForestModels.Builders, CandyModels.Builders, ParkModels.Builders,
    }.SelectMany(b => b).ToDictionary(b => b.Key, b => b.Value);

    public static IEnumerable<string> Names => builders.Keys;

    public static Mesh Build(string model, Color color) =>
        builders.TryGetValue(model, out var build) ? build(color) : throw new ArgumentException($"no model named '{model}'", nameof(model));
}
