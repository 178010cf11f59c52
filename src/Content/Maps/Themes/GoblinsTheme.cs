/*
 * Builds one shared LocationTheme value holding the colours, block plan and prop table of the
 * "Goblins" location. There is no logic beyond initialisation: the runtime parses the hex colours,
 * passes them with the two arrays to the constructor, and then the object initialiser sets the
 * remaining members. The pieces are tied together by PropArea values, which link prop rows to
 * blocks, and by plain strings, which link the landmark to its prop row.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Goblins: dark moss and mud, crags, huts, twisted trees, fires and tombstones, orcs about, and the orc king's hall.</summary>
public static class GoblinsTheme
{
    /// <summary>
    /// Static fields initialise from top to bottom, so these colours must stay above Theme; moved
    /// below it, they would still hold their default value when the constructor reads them. Moss
    /// serves as grass, field and fieldStripe at once, so changing it shifts all three and field
    /// stripes cannot stand out from the ground.
    /// </summary>
    private static readonly Color Moss = Color.FromHex("#5A5530");
    private static readonly Color Mud = Color.FromHex("#5C4A1C");
    private static readonly Color Trampled = Color.FromHex("#6B5A3E");

    /// <summary>
    /// Each PropSpec row applies to one PropArea, so a prop wanted in several areas is repeated
    /// with its own colours and numbers: goblinhut is 4, 5 in Camp but 4, 6 in Yard, where gray is
    /// also dropped. Editing one row leaves the others alone. The plan has nine entries, written
    /// three to a line: four Orchard, three Camp, two Yard. Road, Roadside and Anywhere rows have
    /// no entry in it.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Goblins",
        grass: Moss,
        road: Mud,
        yard: Trampled,
        field: Moss,
        fieldStripe: Moss,
        blockPlan: new[]
        {
            PropArea.Camp, PropArea.Orchard, PropArea.Yard,
            PropArea.Orchard, PropArea.Camp, PropArea.Orchard,
            PropArea.Yard, PropArea.Orchard, PropArea.Camp,
        },
        props: new[]
        {
            new PropSpec("orchall", "NULL", "buildings", new[] { "brown" }, 8, 8, PropArea.Camp, 1f),
            new PropSpec("goblinhut", "houses", "buildings", new[] { "brown", "gray", "green" }, 4, 5, PropArea.Camp, 1f),
            new PropSpec("campfire", "fire", "NULL", new[] { "red" }, 1, 2, PropArea.Camp, 0.6f),
            new PropSpec("orc", "NULL", "orcs", new[] { "green", "brown", "black" }, 0, 1, PropArea.Camp, 0.6f),
            new PropSpec("log", "NULL", "NULL", new[] { "brown" }, 1, 1, PropArea.Camp, 0.5f),
            new PropSpec("goblinhut", "houses", "buildings", new[] { "brown", "green" }, 4, 6, PropArea.Yard, 1f),
            new PropSpec("tombstone", "tombstone", "NULL", new[] { "gray", "black" }, 0, 2, PropArea.Yard, 1f),
            new PropSpec("rock", "crag", "NULL", new[] { "gray", "black" }, 2, 4, PropArea.Yard, 0.8f),
            new PropSpec("twistedtree", "trees", "NULL", new[] { "green" }, 3, 7, PropArea.Orchard, 1f),
            new PropSpec("mushroom", "NULL", "NULL", new[] { "brown", "red" }, 0, 1, PropArea.Orchard, 1f),
            new PropSpec("rock", "crag", "NULL", new[] { "gray" }, 2, 3, PropArea.Orchard, 1f),
            new PropSpec("wagon", "NULL", "cars", new[] { "brown", "black" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("campfire", "fire", "NULL", new[] { "red" }, 1, 1, PropArea.Roadside, 0.5f),
            new PropSpec("tombstone", "tombstone", "NULL", new[] { "gray" }, 0, 1, PropArea.Roadside, 0.6f),
            new PropSpec("orc", "NULL", "orcs", new[] { "green", "brown", "black", "gray" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("twistedtree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Anywhere, 1f),
            new PropSpec("mushroom", "NULL", "NULL", new[] { "brown", "green" }, 0, 0, PropArea.Anywhere, 0.6f),
        })
    {
        // Must equal the first string of a prop row, here the orchall row, the one row with the
        // pair 8, 8. The compiler does not compare the strings, so rename both together.
        landmark = "orchall",
        boss = Color.FromHex("#FF80AB"),
        border = Color.FromHex("#2E2A1A"),
        sky = Color.FromHex("#5E6B55"),
        roadMarks = RoadMarks.None,
    };
}
