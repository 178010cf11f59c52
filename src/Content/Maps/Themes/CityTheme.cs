/*
 * Describes the city location as data in one shared LocationTheme: ground colours, a plan of nine
 * blocks and the objects for each area. The plan has three Yard blocks for towers, offices and
 * shops, and two each of Plaza, CarPark and Field, the last used as building sites with cranes,
 * mixers, workers and cones. Vehicles are listed separately for car parks and for roads, so a
 * change to one list leaves the other as it was.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The City: glass towers downtown, building sites with cranes, concrete plazas, car parks and busy zebra-striped roads.</summary>
public static class CityTheme
{
    /// <summary>
    /// Passed as the theme's grass, so the ground between blocks is concrete rather than green.
    /// Like the colours below, it has to be set before Theme is initialised.
    /// </summary>
    private static readonly Color Concrete = Color.FromHex("#9A978F");
    private static readonly Color Asphalt = Color.FromHex("#4C4E57");
    private static readonly Color Pavement = Color.FromHex("#8E8C88");
    /// <summary>
    /// Shares its name with an enum member: a bare Plaza in this class is this colour, while the
    /// block kind is written PropArea.Plaza.
    /// </summary>
    private static readonly Color Plaza = Color.FromHex("#B7B3A8");

    /// <summary>
    /// The glasstower is listed twice for yards: blue only in band 8, and in three colours in bands
    /// 6 to 7, so the largest size stays blue. Weights compare entries of one area: in car parks a
    /// taxi at 1.4 is asked for more often than a bus at 1 or a mixer at 0.6. The same model can
    /// differ between areas, as cars may be blue in a car park but not on the road. Field colours
    /// are two browns written in place because nothing else uses them.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "City",
        grass: Concrete,
        road: Asphalt,
        yard: Pavement,
        field: Color.FromHex("#A08A6A"),
        fieldStripe: Color.FromHex("#968060"),
        blockPlan: new[]
        {
            PropArea.Yard, PropArea.Plaza, PropArea.Field,
            PropArea.CarPark, PropArea.Yard, PropArea.CarPark,
            PropArea.Field, PropArea.Plaza, PropArea.Yard,
        },
        props: new[]
        {
            new PropSpec("glasstower", "NULL", "buildings", new[] { "blue" }, 8, 8, PropArea.Yard, 1f),
            new PropSpec("glasstower", "NULL", "buildings", new[] { "gray", "white", "blue" }, 6, 7, PropArea.Yard, 1f),
            new PropSpec("office", "NULL", "buildings", new[] { "white", "gray", "yellow" }, 5, 5, PropArea.Yard, 1f),
            new PropSpec("shop", "NULL", "buildings", new[] { "red", "blue", "yellow", "white" }, 3, 4, PropArea.Yard, 1f),
            new PropSpec("office", "NULL", "buildings", new[] { "white", "gray" }, 5, 5, PropArea.Plaza, 0.5f),
            new PropSpec("kiosk", "NULL", "buildings", new[] { "red", "yellow", "blue" }, 3, 3, PropArea.Plaza, 0.5f),
            new PropSpec("fountain", "fountains", "NULL", new[] { "gray", "white" }, 4, 4, PropArea.Plaza, 0.3f),
            new PropSpec("bench", "NULL", "NULL", new[] { "gray", "brown" }, 0, 1, PropArea.Plaza, 0.6f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 4, PropArea.Plaza, 0.6f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "gray", "black" }, 1, 2, PropArea.Plaza, 0.6f),
            new PropSpec("crane", "buildingCrane", "NULL", new[] { "yellow", "red" }, 6, 7, PropArea.Field, 1f),
            new PropSpec("mixer", "concreteMixingMachines", "cars", new[] { "white", "yellow", "red" }, 3, 4, PropArea.Field, 1f),
            new PropSpec("worker", "NULL", "people", new[] { "yellow", "red", "blue" }, 0, 0, PropArea.Field, 1f),
            new PropSpec("cone", "NULL", "NULL", new[] { "red" }, 0, 0, PropArea.Field, 1f),
            new PropSpec("taxi", "taxis", "cars", new[] { "yellow" }, 3, 4, PropArea.CarPark, 1.4f),
            new PropSpec("bus", "buses", "cars", new[] { "red", "white", "blue" }, 4, 4, PropArea.CarPark, 1f),
            new PropSpec("ambulance", "ambulances", "cars", new[] { "white" }, 3, 4, PropArea.CarPark, 0.8f),
            new PropSpec("firetruck", "fireTrucks", "cars", new[] { "red" }, 4, 4, PropArea.CarPark, 0.8f),
            new PropSpec("mixer", "concreteMixingMachines", "cars", new[] { "white", "gray" }, 3, 4, PropArea.CarPark, 0.6f),
            new PropSpec("car", "NULL", "cars", new[] { "gray", "white", "black", "blue" }, 3, 4, PropArea.CarPark, 0.8f),
            new PropSpec("taxi", "taxis", "cars", new[] { "yellow" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("bus", "buses", "cars", new[] { "red", "white" }, 4, 4, PropArea.Road, 0.8f),
            new PropSpec("ambulance", "ambulances", "cars", new[] { "white" }, 3, 4, PropArea.Road, 0.5f),
            new PropSpec("firetruck", "fireTrucks", "cars", new[] { "red" }, 4, 4, PropArea.Road, 0.5f),
            new PropSpec("car", "NULL", "cars", new[] { "gray", "white", "black" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("trashcan", "trashcan", "NULL", new[] { "gray", "green" }, 0, 0, PropArea.Roadside, 0.6f),
            new PropSpec("hydrant", "hydrants", "NULL", new[] { "red", "yellow" }, 0, 0, PropArea.Roadside, 0.5f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "gray", "black" }, 1, 2, PropArea.Roadside, 1f),
            new PropSpec("person", "NULL", "people", new[] { "red", "blue", "white", "gray", "yellow" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("girl", "NULL", "people", new[] { "white", "red", "yellow", "gray" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 4, PropArea.Anywhere, 0.5f),
            new PropSpec("cone", "NULL", "NULL", new[] { "red" }, 0, 0, PropArea.Anywhere, 0.4f),
        })
    {
        // The landmark is found by model name, which both glasstower entries share; only the first
        // reaches band 8. Three flags are combined with |, giving 1 + 2 + 4 = 7, so roads get
        // kerbs, lane dashes and crossings. No fence is named, and the plan has no Pasture block.
        landmark = "glasstower",
        boss = Color.FromHex("#F1C40F"),
        border = Color.FromHex("#6F7179"),
        sky = Color.FromHex("#B4C6D6"),
        roadMarks = RoadMarks.Kerbs | RoadMarks.LaneMarks | RoadMarks.Zebras,
        kerb = Color.FromHex("#B9B6AE"),
        plaza = Plaza,
    };
}
