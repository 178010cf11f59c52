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

    /// <summary>The maps, each with what its tasks may count. The lists are the contract for each map's theme.</summary>
    public static readonly MapCast[] Maps =
    [
        new(Locations.Farm,
            ["cows", "pigs", "houses", "trees", "trashcan", "streetlights", "hydrants", "kittens"],
            ["animals", "buildings", "cars", "people"],
            ["white", "red", "yellow", "green", "brown", "pink"]),
        new(Locations.Town,
            ["houses", "trees", "taxis", "policeCars", "buses", "streetlights", "hydrants", "trashcan"],
            ["buildings", "cars", "people"],
            ["white", "red", "yellow", "blue", "green", "gray"]),
        new(Locations.Military,
            ["tanks", "helicopters", "ruinedBuildings", "fences", "trees", "fire"],
            ["buildings", "cars", "people"],
            ["green", "brown", "gray", "black"]),
        new(Locations.House,
            ["tables", "armchairs", "beds", "slicesOfPizza", "kittens", "blackCat"],
            ["animals", "people"],
            ["white", "red", "brown", "blue", "yellow"]),
        new(Locations.Forest,
            ["trees", "fox", "fisherman", "boats", "lifebuoys", "fire"],
            ["animals", "people"],
            ["green", "brown", "red", "white"]),
        new(Locations.City,
            ["buildingCrane", "concreteMixingMachines", "buses", "taxis", "ambulances", "fireTrucks", "garbageTruck", "fireman"],
            ["buildings", "cars", "people"],
            ["red", "yellow", "white", "gray", "blue"]),
        new(Locations.Candy,
            ["houses", "trees", "slicesOfPizza", "streetlights"],
            ["buildings", "people"],
            ["pink", "yellow", "white", "brown", "red"]),
        new(Locations.Park,
            ["trees", "fountains", "basketballFields", "streetlights", "trashcan", "ferrisWheel"],
            ["people", "animals", "buildings"],
            ["green", "white", "blue", "red", "yellow"]),
        new(Locations.Paris,
            ["coffeshop", "streetlights", "buses", "taxis", "fountains", "trees"],
            ["buildings", "cars", "people"],
            ["white", "gray", "red", "blue", "yellow"]),
        new(Locations.Western,
            ["horses", "cows", "pigs", "houses", "crag", "fences", "manRunningAwayFromBull", "manRidingPig"],
            ["animals", "buildings", "people"],
            ["brown", "yellow", "red", "white"]),
        new(Locations.Winter,
            ["houses", "trees", "streetlights", "kittens", "fences"],
            ["buildings", "people", "animals"],
            ["white", "blue", "red", "gray"]),
        new(Locations.Castle,
            ["tower", "houses", "horses", "fences", "trees"],
            ["buildings", "people", "animals"],
            ["gray", "brown", "red", "yellow"]),
        new(Locations.Goblins,
            ["crag", "houses", "trees", "fire", "tombstone"],
            ["orcs", "buildings"],
            ["green", "brown", "gray", "black"]),
        new(Locations.Necro,
            ["tombstone", "trees", "crag", "houses", "fire"],
            ["undeads", "buildings"],
            ["black", "gray", "green", "white"]),
    ];

    /// <summary>Build index of the scene of the map of <paramref name="location"/>, or -1 when it has no map.</summary>
    public static int SceneIdOf(Locations location)
    {
        var index = Array.FindIndex(Maps, m => m.location == location);
        return index < 0 ? -1 : FirstMapScene + index;
    }
}
