/*
 * Composes the "Paris" location from a palette, a block plan and a prop table, all stored in one
 * LocationTheme when the class is initialised. Traffic is described twice, once for Road and once
 * for CarPark, and trees and streetlights recur in several areas, which gives the boulevards and
 * squares a common look. The block plan decides which areas exist as blocks, and the prop rows are
 * tied to them by PropArea.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Paris: pale cobbles and tree-lined boulevards, cafés, fountains, buses and taxis, the arch and the iron tower.</summary>
public static class ParisTheme
{
    /// <summary>
    /// Theme reads all four colours during its own initialisation, so a new colour also belongs
    /// above it. Here grass means the general ground, which is cobble rather than lawn.
    /// </summary>
    private static readonly Color Cobbles = Color.FromHex("#C4B4A4");
    private static readonly Color Boulevard = Color.FromHex("#857565");
    /// <summary>
    /// Reaches three places: yard through the constructor, then kerb and plaza through the
    /// initialiser. Changing it recolours all three surfaces.
    /// </summary>
    private static readonly Color Square = Color.FromHex("#DCCFBC");
    private static readonly Color Garden = Color.FromHex("#8FA870");

    /// <summary>
    /// The nine entries are three Yard, three Plaza, two Orchard and one CarPark. That one CarPark
    /// entry matches five rows, from taxi to tree, so removing it would leave them without a block
    /// of their area. The same vehicle may differ between areas: taxi ends in 1f on Road and 1.2f
    /// in CarPark, while bus stays at 0.8f but swaps white for blue. Colour arrays are separate
    /// objects for each row, so edits do not carry over.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Paris",
        grass: Cobbles,
        road: Boulevard,
        yard: Square,
        field: Garden,
        fieldStripe: Garden,
        blockPlan: new[]
        {
            PropArea.Yard, PropArea.Orchard, PropArea.Plaza,
            PropArea.CarPark, PropArea.Plaza, PropArea.Yard,
            PropArea.Plaza, PropArea.Orchard, PropArea.Yard,
        },
        props: new[]
        {
            new PropSpec("latticetower", "NULL", "buildings", new[] { "gray" }, 8, 8, PropArea.Plaza, 1f),
            new PropSpec("arch", "NULL", "buildings", new[] { "white" }, 7, 7, PropArea.Plaza, 0.5f),
            new PropSpec("fountain", "fountains", "NULL", new[] { "white", "gray" }, 4, 5, PropArea.Plaza, 0.75f),
            new PropSpec("cafe", "coffeshop", "buildings", new[] { "red", "blue", "yellow" }, 3, 4, PropArea.Plaza, 0.6f),
            new PropSpec("bench", "NULL", "NULL", new[] { "gray", "green" }, 0, 1, PropArea.Plaza, 0.5f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "black", "gray" }, 1, 2, PropArea.Plaza, 0.8f),
            new PropSpec("stroller", "NULL", "NULL", new[] { "blue", "red", "white" }, 0, 0, PropArea.Plaza, 0.6f),
            new PropSpec("house", "houses", "buildings", new[] { "white", "gray", "yellow" }, 5, 7, PropArea.Yard, 1f),
            new PropSpec("cafe", "coffeshop", "buildings", new[] { "red", "blue", "white" }, 3, 4, PropArea.Yard, 1f),
            new PropSpec("kiosk", "NULL", "buildings", new[] { "red", "blue", "white" }, 3, 3, PropArea.Yard, 0.6f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Yard, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 6, PropArea.Orchard, 1f),
            new PropSpec("bench", "NULL", "NULL", new[] { "gray", "green" }, 0, 1, PropArea.Orchard, 1f),
            new PropSpec("stroller", "NULL", "NULL", new[] { "blue", "white" }, 0, 0, PropArea.Orchard, 1f),
            new PropSpec("bus", "buses", "cars", new[] { "red", "white" }, 4, 4, PropArea.Road, 0.8f),
            new PropSpec("taxi", "taxis", "cars", new[] { "yellow", "white" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("car", "NULL", "cars", new[] { "red", "blue", "gray", "white" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("taxi", "taxis", "cars", new[] { "yellow", "white" }, 3, 4, PropArea.CarPark, 1.2f),
            new PropSpec("bus", "buses", "cars", new[] { "red", "blue" }, 4, 4, PropArea.CarPark, 0.8f),
            new PropSpec("car", "NULL", "cars", new[] { "gray", "blue", "white", "red" }, 3, 4, PropArea.CarPark, 1f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "black", "gray" }, 1, 2, PropArea.CarPark, 0.5f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.CarPark, 0.5f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "black", "gray" }, 1, 2, PropArea.Roadside, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 4, PropArea.Roadside, 0.8f),
            new PropSpec("trashcan", "trashcan", "NULL", new[] { "gray", "green" }, 0, 0, PropArea.Roadside, 0.6f),
            new PropSpec("person", "NULL", "people", new[] { "red", "blue", "white", "gray", "yellow" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("girl", "NULL", "people", new[] { "red", "white", "blue", "yellow", "pink" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Anywhere, 0.6f),
        })
    {
        // The landmark is latticetower, the single 8, 8 row; arch, also a Plaza building, stays at
        // 7, 7 and is not named here. The two RoadMarks values are combined with a bitwise or, so
        // kerbs and zebras are both on while LaneMarks is not requested. Kerbs take the Square
        // colour set below, so the kerb and roadMarks members should be considered together.
        landmark = "latticetower",
        boss = Color.FromHex("#E91E63"),
        border = Color.FromHex("#9C8E7E"),
        sky = Color.FromHex("#C3D6E6"),
        roadMarks = RoadMarks.Kerbs | RoadMarks.Zebras,
        kerb = Square,
        plaza = Square,
    };
}
