/*
 * Sets out the "Park" location, in which greenery surrounds a lake and paved squares. One
 * LocationTheme carries the colours, the nine-block plan and the props; rows for Lake and Shore
 * furnish the water and its edge, and the remaining rows cover paved, wooded and roadside ground.
 * After the constructor has taken the main tables, the initialiser names the landmark and adds the
 * colours for water, paving and accents.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Park: lawns and trees, gravel paths, a pond, paved squares with fountains and courts, and a ferris wheel.</summary>
public static class ParkTheme
{
    /// <summary>
    /// Passed as grass, field and fieldStripe, so lawn runs through all of them without visible
    /// stripes. Like the next two colours, it must be initialised before Theme.
    /// </summary>
    private static readonly Color Lawn = Color.FromHex("#4FB070");
    private static readonly Color Gravel = Color.FromHex("#C9BDA5");
    /// <summary>
    /// Used for yard, plaza and kerb, which makes the paved parts and the path edges match.
    /// </summary>
    private static readonly Color Paving = Color.FromHex("#D6CEBD");

    /// <summary>
    /// The plan holds four Orchard, three Plaza, one Lake and one Yard. The ferris wheel is a Yard
    /// row and Yard occurs once, in the middle, so that entry should stay as long as the landmark
    /// does. Shore has prop rows but no plan entry, as do Roadside and Anywhere; a bench or tree
    /// meant for the water's edge goes in a Shore row, while duck and boat use Lake. The integer
    /// pair may start at zero: trashcan is 0, 0 and dog is 0, 1.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Park",
        grass: Lawn,
        road: Gravel,
        yard: Paving,
        field: Lawn,
        fieldStripe: Lawn,
        blockPlan: new[]
        {
            PropArea.Orchard, PropArea.Plaza, PropArea.Orchard,
            PropArea.Lake, PropArea.Yard, PropArea.Plaza,
            PropArea.Orchard, PropArea.Plaza, PropArea.Orchard,
        },
        props: new[]
        {
            new PropSpec("ferriswheel", "ferrisWheel", "buildings", new[] { "white" }, 8, 8, PropArea.Yard, 1f),
            new PropSpec("kiosk", "NULL", "buildings", new[] { "red", "blue", "yellow" }, 3, 4, PropArea.Yard, 1f),
            new PropSpec("bench", "NULL", "NULL", new[] { "brown", "green" }, 0, 1, PropArea.Yard, 1f),
            new PropSpec("trashcan", "trashcan", "NULL", new[] { "green", "gray" }, 0, 0, PropArea.Yard, 1f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "black", "gray" }, 1, 2, PropArea.Yard, 1f),
            new PropSpec("fountain", "fountains", "NULL", new[] { "white", "gray" }, 4, 5, PropArea.Plaza, 0.75f),
            new PropSpec("court", "basketballFields", "NULL", new[] { "white", "blue" }, 7, 7, PropArea.Plaza, 0.5f),
            new PropSpec("bench", "NULL", "NULL", new[] { "brown", "green" }, 0, 1, PropArea.Plaza, 0.6f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "black", "gray" }, 1, 2, PropArea.Plaza, 0.5f),
            new PropSpec("trashcan", "trashcan", "NULL", new[] { "green", "gray", "blue" }, 0, 0, PropArea.Plaza, 0.5f),
            new PropSpec("kiosk", "NULL", "buildings", new[] { "red", "yellow", "blue" }, 3, 3, PropArea.Plaza, 0.3f),
            new PropSpec("dog", "NULL", "animals", new[] { "brown", "white", "yellow" }, 0, 1, PropArea.Plaza, 0.3f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 6, PropArea.Orchard, 1f),
            new PropSpec("pine", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Orchard, 1f),
            new PropSpec("bench", "NULL", "NULL", new[] { "brown", "green" }, 0, 1, PropArea.Orchard, 1f),
            new PropSpec("dog", "NULL", "animals", new[] { "brown", "white", "yellow", "black" }, 0, 1, PropArea.Orchard, 1f),
            new PropSpec("duck", "NULL", "animals", new[] { "white", "yellow" }, 1, 1, PropArea.Lake, 0.8f),
            new PropSpec("boat", "boats", "NULL", new[] { "blue", "red", "white" }, 3, 3, PropArea.Lake, 0.5f),
            new PropSpec("bench", "NULL", "NULL", new[] { "brown" }, 0, 1, PropArea.Shore, 0.5f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Shore, 0.5f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "black", "gray" }, 1, 2, PropArea.Roadside, 1f),
            new PropSpec("trashcan", "trashcan", "NULL", new[] { "green", "red", "blue" }, 0, 0, PropArea.Roadside, 0.8f),
            new PropSpec("bench", "NULL", "NULL", new[] { "brown", "green" }, 0, 1, PropArea.Roadside, 0.6f),
            new PropSpec("person", "NULL", "people", new[] { "red", "blue", "yellow", "white", "green" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("girl", "NULL", "people", new[] { "red", "yellow", "white", "blue", "pink" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("dog", "NULL", "animals", new[] { "brown", "white", "black" }, 0, 1, PropArea.Anywhere, 0.5f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Anywhere, 1f),
        })
    {
        // This must copy the first string of the row, all in lower case; the second string of that
        // row is ferrisWheel with a capital W, and C# string equality is case-sensitive. The water
        // colour accompanies the Lake entry in the plan. No sky is assigned, so that member keeps
        // its LocationTheme value. The accents list has one colour here, yet still needs the
        // brackets because it is a collection.
        landmark = "ferriswheel",
        boss = Color.FromHex("#D35400"),
        border = Color.FromHex("#3E8A55"),
        plaza = Paving,
        kerb = Paving,
        roadMarks = RoadMarks.Kerbs,
        water = Color.FromHex("#5AA6CF"),
        accents = [Color.FromHex("#B9B096")],
    };
}
