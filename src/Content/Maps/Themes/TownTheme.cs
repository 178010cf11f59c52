/*
 * Provides the "Town" location as one LocationTheme made of colours, a block plan and prop rows.
 * Buildings are split between Yard, with its houses, and Plaza, with the town hall, shops and
 * towers, while vehicles have one set of rows for Road and another for CarPark. Control never
 * enters a method here: reading Theme triggers the static initialisers, and readers then get the
 * same finished object.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Town: houses on lawns, a town hall on its square, car parks, and traffic on marked roads.</summary>
public static class TownTheme
{
    /// <summary>
    /// Covers grass, field and fieldStripe together. It is kept separate from Garden, used for
    /// yard, so that house plots stand out from the open lawn.
    /// </summary>
    private static readonly Color Lawn = Color.FromHex("#5E9A58");
    private static readonly Color Garden = Color.FromHex("#74A866");
    private static readonly Color Asphalt = Color.FromHex("#6A6C74");
    /// <summary>
    /// Shared by kerb and plaza, so pavements and squares match. It sits above Theme because a
    /// static field read before its own initialiser has run yields the default value.
    /// </summary>
    private static readonly Color Pavement = Color.FromHex("#D8D4CA");

    /// <summary>
    /// The nine entries are three Yard, two Orchard, two CarPark and two Plaza. Most vehicles end
    /// in a higher number in CarPark than on Road: taxi goes from 1.2f to 1.6f, policecar from 1f
    /// to 1.3f and bus from 0.6f to 0.9f, while car stays at 1f. To retune one vehicle everywhere,
    /// edit both of its rows. House and cottage share the second string "houses" but have different
    /// names and pairs, 5, 7 against 4, 4, so they can be adjusted separately.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Town",
        grass: Lawn,
        road: Asphalt,
        yard: Garden,
        field: Lawn,
        fieldStripe: Lawn,
        blockPlan: new[]
        {
            PropArea.Yard, PropArea.Orchard, PropArea.Yard,
            PropArea.CarPark, PropArea.Plaza, PropArea.Yard,
            PropArea.Plaza, PropArea.Orchard, PropArea.CarPark,
        },
        props: new[]
        {
            new PropSpec("townhall", "NULL", "buildings", new[] { "white" }, 8, 8, PropArea.Plaza, 1f),
            new PropSpec("shop", "NULL", "buildings", new[] { "red", "blue", "yellow", "white" }, 3, 4, PropArea.Plaza, 0.6f),
            new PropSpec("tower", "tower", "buildings", new[] { "white", "gray" }, 7, 7, PropArea.Plaza, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Plaza, 0.5f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "gray", "black" }, 1, 2, PropArea.Plaza, 1f),
            new PropSpec("bench", "NULL", "NULL", new[] { "brown", "green" }, 0, 1, PropArea.Plaza, 0.5f),
            new PropSpec("house", "houses", "buildings", new[] { "white", "yellow", "blue", "red" }, 5, 7, PropArea.Yard, 1f),
            new PropSpec("cottage", "houses", "buildings", new[] { "white", "yellow", "blue", "pink" }, 4, 4, PropArea.Yard, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Yard, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 6, PropArea.Orchard, 1f),
            new PropSpec("bush", "NULL", "NULL", new[] { "green" }, 1, 2, PropArea.Orchard, 1f),
            new PropSpec("pine", "trees", "NULL", new[] { "green" }, 3, 4, PropArea.Anywhere, 0.5f),
            new PropSpec("bush", "NULL", "NULL", new[] { "green" }, 1, 2, PropArea.Anywhere, 0.5f),
            new PropSpec("taxi", "taxis", "cars", new[] { "yellow" }, 3, 4, PropArea.Road, 1.2f),
            new PropSpec("policecar", "policeCars", "cars", new[] { "white", "blue" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("bus", "buses", "cars", new[] { "red", "yellow" }, 4, 4, PropArea.Road, 0.6f),
            new PropSpec("car", "NULL", "cars", new[] { "red", "blue", "white", "black" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("taxi", "taxis", "cars", new[] { "yellow" }, 3, 4, PropArea.CarPark, 1.6f),
            new PropSpec("policecar", "policeCars", "cars", new[] { "white", "blue" }, 3, 4, PropArea.CarPark, 1.3f),
            new PropSpec("bus", "buses", "cars", new[] { "red", "white" }, 4, 4, PropArea.CarPark, 0.9f),
            new PropSpec("car", "NULL", "cars", new[] { "red", "blue", "white", "green" }, 3, 4, PropArea.CarPark, 1f),
            new PropSpec("trashcan", "trashcan", "NULL", new[] { "gray", "white" }, 0, 0, PropArea.CarPark, 0.3f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "gray", "black" }, 1, 2, PropArea.CarPark, 0.5f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.CarPark, 0.5f),
            new PropSpec("person", "NULL", "people", new[] { "red", "blue", "green", "yellow", "white" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("girl", "NULL", "people", new[] { "pink", "red", "yellow", "white" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("trashcan", "trashcan", "NULL", new[] { "gray", "green", "blue" }, 0, 0, PropArea.Roadside, 0.6f),
            new PropSpec("hydrant", "hydrants", "NULL", new[] { "red", "yellow", "white" }, 0, 0, PropArea.Roadside, 0.6f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "gray", "black" }, 1, 2, PropArea.Roadside, 1f),
        })
    {
        // Points at the townhall row, the one row at 8, 8. Its area, Plaza, fills two plan
        // entries, so the plan alone does not fix which square the hall belongs to. Kerbs and
        // LaneMarks are joined with a bitwise or; dropping either leaves the other in force. Kerbs
        // need a colour that contrasts with Asphalt, which Pavement provides. The sky is not
        // assigned and keeps the value LocationTheme gives it.
        landmark = "townhall",
        boss = Color.FromHex("#1F3A93"),
        border = Color.FromHex("#4F7F45"),
        roadMarks = RoadMarks.Kerbs | RoadMarks.LaneMarks,
        kerb = Pavement,
        plaza = Pavement,
    };
}
