using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Bench;

/// <summary>Every themed map's edible objects and triangles, from its blueprint, to find the heaviest.</summary>
internal static class MapInventory
{
    public static void Print(string dataFolder)
    {
#if !FARM_ONLY
        using var host = new HeadlessHost(60, dataFolder, seed: 1);
        ContentRegistry.RegisterAll();
        Console.WriteLine("Maps: edible objects and triangles (objects and ground) of each map's blueprint");
        foreach (var (map, theme, seed) in MapThemes.All)
        {
            var limits = Resources.Load<GameController>(MatchAssets.LocationPath(map))!.levelsLimits;
            var blueprint = new MapLayoutGenerator(theme, limits, seed).Generate();
            var triangles = blueprint.props.Sum(p => PropModels.Get(p.model, Palette.Counted(p.color)).triangleCount) + blueprint.ground.Count * 12;
            Console.WriteLine($"  {map,-9} {blueprint.props.Count(p => p.edible),4} edible objects, {triangles,7} triangles, {blueprint.ground.Count} ground tiles");
        }
#endif
    }
}
