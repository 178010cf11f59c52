namespace Sinkhole.Content;

/// <summary>
/// The campaign's maps in the editor's order: Farm first (the tutorial map), then the locations whose keys open
/// maps 1 to 13 on a first start. Each map's scene has build index <see cref="FirstMapScene"/> + its position.
/// </summary>
public static class CampaignMaps
{
    /// <summary>Build index of the first map's scene; 0 to 4 are the boot, menu and other scenes.</summary>
    public const int FirstMapScene = 5;

    public const int LevelsPerMap = 10;

    public const int TasksPerLevel = 8;

    /// <summary>
    /// The maps, each with what its tasks may count. The Farm's counts are what its generated layouts offer at the
    /// least; the others are what their themes must offer.
    /// </summary>
    public static readonly MapCast[] Maps =
    [
        new(Locations.Farm,
            [("cows", 15), ("pigs", 12), ("trees", 40), ("fences", 100), ("horses", 6), ("fox", 4)],
            [("animals", 35), ("people", 15), ("buildings", 7)],
            [("white", 10), ("green", 45), ("yellow", 20), ("pink", 12), ("brown", 10), ("red", 8)]),
        new(Locations.Town,
            [("houses", 12), ("trees", 30), ("taxis", 6), ("policeCars", 5), ("buses", 4), ("streetlights", 10)],
            [("buildings", 15), ("cars", 15), ("people", 20)],
            [("white", 30), ("red", 15), ("yellow", 15), ("blue", 12), ("green", 30)]),
        new(Locations.Military,
            [("tanks", 8), ("helicopters", 5), ("ruinedBuildings", 6), ("fences", 40), ("trees", 25), ("fire", 6)],
            [("buildings", 12), ("cars", 12), ("people", 20)],
            [("green", 40), ("brown", 20), ("gray", 20), ("black", 10)]),
        new(Locations.House,
            [("tables", 8), ("armchairs", 8), ("beds", 4), ("slicesOfPizza", 12), ("kittens", 6), ("blackCat", 3)],
            [("animals", 10), ("people", 12)],
            [("white", 25), ("red", 12), ("brown", 20), ("blue", 10), ("yellow", 10)]),
        new(Locations.Forest,
            [("trees", 50), ("fox", 6), ("fisherman", 4), ("boats", 4), ("lifebuoys", 6), ("fire", 4)],
            [("animals", 20), ("people", 12)],
            [("green", 50), ("brown", 25), ("red", 10), ("white", 10)]),
        new(Locations.City,
            [("buildingCrane", 4), ("concreteMixingMachines", 4), ("buses", 5), ("taxis", 8), ("ambulances", 4), ("fireTrucks", 4)],
            [("buildings", 20), ("cars", 20), ("people", 25)],
            [("red", 15), ("yellow", 15), ("white", 25), ("gray", 25), ("blue", 10)]),
        new(Locations.Candy,
            [("houses", 10), ("trees", 30), ("slicesOfPizza", 15), ("streetlights", 10)],
            [("buildings", 12), ("people", 20)],
            [("pink", 30), ("yellow", 20), ("white", 20), ("brown", 15), ("red", 12)]),
        new(Locations.Park,
            [("trees", 40), ("fountains", 3), ("basketballFields", 2), ("streetlights", 12), ("trashcan", 10), ("ferrisWheel", 1)],
            [("people", 30), ("animals", 10), ("buildings", 6)],
            [("green", 45), ("white", 20), ("blue", 12), ("red", 12), ("yellow", 12)]),
        new(Locations.Paris,
            [("coffeshop", 6), ("streetlights", 15), ("buses", 4), ("taxis", 6), ("fountains", 3), ("trees", 25)],
            [("buildings", 15), ("cars", 15), ("people", 25)],
            [("white", 25), ("gray", 20), ("red", 12), ("blue", 12), ("yellow", 10)]),
        new(Locations.Western,
            [("horses", 10), ("cows", 12), ("pigs", 8), ("houses", 8), ("crag", 6), ("fences", 40)],
            [("animals", 30), ("buildings", 10), ("people", 15)],
            [("brown", 40), ("yellow", 20), ("red", 10), ("white", 12)]),
        new(Locations.Winter,
            [("houses", 10), ("trees", 35), ("streetlights", 10), ("kittens", 5), ("fences", 30)],
            [("buildings", 12), ("people", 20), ("animals", 8)],
            [("white", 50), ("blue", 15), ("red", 10), ("gray", 12)]),
        new(Locations.Castle,
            [("tower", 4), ("houses", 10), ("horses", 8), ("fences", 30), ("trees", 25)],
            [("buildings", 15), ("people", 20), ("animals", 10)],
            [("gray", 30), ("brown", 20), ("red", 10), ("yellow", 10)]),
        new(Locations.Goblins,
            [("crag", 8), ("houses", 8), ("trees", 30), ("fire", 6), ("tombstone", 6)],
            [("orcs", 15), ("buildings", 10)],
            [("green", 35), ("brown", 25), ("gray", 20), ("black", 10)]),
        new(Locations.Necro,
            [("tombstone", 12), ("trees", 25), ("crag", 6), ("houses", 6), ("fire", 5)],
            [("undeads", 15), ("buildings", 8)],
            [("black", 25), ("gray", 25), ("green", 20), ("white", 10)]),
    ];

    /// <summary>Build index of the scene of the map of <paramref name="location"/>, or -1 when it has no map.</summary>
    public static int SceneIdOf(Locations location)
    {
        var index = Array.FindIndex(Maps, m => m.location == location);
        return index < 0 ? -1 : FirstMapScene + index;
    }
}
