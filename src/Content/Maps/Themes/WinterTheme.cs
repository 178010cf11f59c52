/*
 * Describes a snowy town purely as data: a palette, a plan of nine blocks and the props listed for
 * each kind of area. Plan and props meet through PropArea: Yard, Orchard, Pasture and Lake occur
 * in both, while Shore, Road, Roadside and Anywhere occur only in prop entries. A prop name may
 * recur with other colours, numbers or area, so editing the Yard snowman leaves those of Orchard
 * and Pasture as they are. It is all built once, when the type is initialized.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Winter: deep snow, icy roads and a frozen pond; snow-roofed houses, pines, snowmen, sleds and the ice palace.</summary>
public static class WinterTheme
{
    /// <summary>
    /// The three colours must stay above Theme: static fields are initialized in textual order, so
    /// one moved below it would still hold its default value when Theme reads it.
    /// </summary>
    private static readonly Color Snow = Color.FromHex("#EEF2F8");
    private static readonly Color IcyRoad = Color.FromHex("#8FA6B8");
    /// <summary>
    /// Serves both yard and kerb, so a new shade here changes the two together.
    /// </summary>
    private static readonly Color Trodden = Color.FromHex("#D6DEE6");

    /// <summary>
    /// "NULL" in the prop entries is ordinary text, not a null reference, so a null check does not
    /// catch it.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Winter",
        grass: Snow,
        road: IcyRoad,
        yard: Trodden,
        field: Snow,
        fieldStripe: Snow,
        blockPlan: new[]
        {
            PropArea.Yard, PropArea.Orchard, PropArea.Pasture,
            PropArea.Orchard, PropArea.Lake, PropArea.Yard,
            PropArea.Pasture, PropArea.Orchard, PropArea.Yard,
        },
        props: new[]
        {
            new PropSpec("icepalace", "NULL", "buildings", new[] { "white" }, 8, 8, PropArea.Yard, 1f),
            new PropSpec("snowhouse", "houses", "buildings", new[] { "red", "blue", "white", "gray" }, 4, 6, PropArea.Yard, 1f),
            new PropSpec("snowman", "NULL", "NULL", new[] { "white" }, 1, 2, PropArea.Yard, 1f),
            new PropSpec("sled", "NULL", "NULL", new[] { "red", "blue" }, 0, 1, PropArea.Yard, 1f),
            new PropSpec("kitten", "kittens", "animals", new[] { "gray", "white", "black" }, 0, 0, PropArea.Yard, 0.8f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "gray", "black" }, 1, 2, PropArea.Yard, 1f),
            new PropSpec("snowpine", "trees", "NULL", new[] { "green" }, 3, 7, PropArea.Orchard, 1f),
            new PropSpec("snowman", "NULL", "NULL", new[] { "white" }, 1, 2, PropArea.Orchard, 1f),
            new PropSpec("fence", "fences", "NULL", new[] { "white", "brown" }, 1, 1, PropArea.Pasture, 0f),
            new PropSpec("snowhouse", "houses", "buildings", new[] { "red", "blue", "white" }, 4, 5, PropArea.Pasture, 0.6f),
            new PropSpec("kitten", "kittens", "animals", new[] { "gray", "white" }, 0, 0, PropArea.Pasture, 0.8f),
            new PropSpec("snowman", "NULL", "NULL", new[] { "white" }, 1, 2, PropArea.Pasture, 0.8f),
            new PropSpec("sled", "NULL", "NULL", new[] { "red", "blue" }, 0, 1, PropArea.Lake, 1f),
            new PropSpec("coat", "NULL", "people", new[] { "blue", "red", "white" }, 0, 0, PropArea.Lake, 0.6f),
            new PropSpec("snowpine", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Shore, 0.6f),
            new PropSpec("car", "NULL", "cars", new[] { "white", "blue", "red", "gray" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "gray", "black" }, 1, 2, PropArea.Roadside, 1f),
            new PropSpec("fence", "fences", "NULL", new[] { "white" }, 1, 1, PropArea.Roadside, 0.4f),
            new PropSpec("coat", "NULL", "people", new[] { "blue", "red", "white", "gray", "green" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("person", "NULL", "people", new[] { "blue", "white", "red" }, 0, 0, PropArea.Anywhere, 0.5f),
            new PropSpec("snowpine", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Anywhere, 1f),
            new PropSpec("kitten", "kittens", "animals", new[] { "white", "gray" }, 0, 0, PropArea.Anywhere, 0.5f),
        })
    {
        // These members are assigned after the constructor returns, so it cannot read them. The
        // landmark and fence names repeat entries of the props list as plain strings; the compiler
        // does not link them, so rename both places together.
        landmark = "icepalace",
        fence = "fence",
        boss = Color.FromHex("#B71C1C"),
        border = Color.FromHex("#B8C8D6"),
        sky = Color.FromHex("#9DB6CE"),
        water = Color.FromHex("#B4D8EC"),
        accents = [Color.FromHex("#DCE6EE")],
        kerb = Trodden,
        roadMarks = RoadMarks.Kerbs,
    };
}
