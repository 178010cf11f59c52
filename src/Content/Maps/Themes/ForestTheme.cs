/*
 * Describes the forest location as data in one shared LocationTheme: ground colours, a plan of
 * nine blocks and the objects for each area. Four blocks are Orchard, which here holds the dense
 * woods, with two Camps, two Lakes and one Yard. Lake blocks draw on two areas of the list, Lake
 * for what floats and Shore for what stands at the edge, so both need entries.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Forest: dense woods on a deep green floor, dirt paths, lakes with boats and fishermen, camps and a log cabin.</summary>
public static class ForestTheme
{
    /// <summary>
    /// Also used as the field stripe against Clearing. All four colours are read while Theme is
    /// initialised and so must stay above it.
    /// </summary>
    private static readonly Color Floor = Color.FromHex("#3F6E3A");
    private static readonly Color Dirt = Color.FromHex("#A08050");
    private static readonly Color Clearing = Color.FromHex("#6E8A4A");
    private static readonly Color Sand = Color.FromHex("#C8B48A");

    /// <summary>
    /// Trees and pines both count as "trees" for tasks but differ in size: in the woods trees take
    /// bands 3 to 6 and pines 4 to 7, while those placed anywhere stop at 5. Low weights keep the
    /// large animals rare, 0.2 for the bear in camps and 0.3 for the deer. The cabin is listed only
    /// for Yard, and the plan has one such block, so replacing that block would leave the landmark
    /// without a place.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Forest",
        grass: Floor,
        road: Dirt,
        yard: Clearing,
        field: Clearing,
        fieldStripe: Floor,
        blockPlan: new[]
        {
            PropArea.Orchard, PropArea.Camp, PropArea.Orchard,
            PropArea.Lake, PropArea.Yard, PropArea.Orchard,
            PropArea.Orchard, PropArea.Camp, PropArea.Lake,
        },
        props: new[]
        {
            new PropSpec("cabin", "NULL", "buildings", new[] { "brown" }, 8, 8, PropArea.Yard, 1f),
            new PropSpec("log", "NULL", "NULL", new[] { "brown" }, 1, 2, PropArea.Yard, 1f),
            new PropSpec("tent", "NULL", "NULL", new[] { "green", "red", "brown" }, 3, 4, PropArea.Yard, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 4, 6, PropArea.Yard, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 6, PropArea.Orchard, 1f),
            new PropSpec("pine", "trees", "NULL", new[] { "green" }, 4, 7, PropArea.Orchard, 1f),
            new PropSpec("fox", "fox", "animals", new[] { "red" }, 1, 1, PropArea.Orchard, 1f),
            new PropSpec("mushroom", "NULL", "NULL", new[] { "red", "brown", "white" }, 0, 1, PropArea.Orchard, 1f),
            new PropSpec("rabbit", "NULL", "animals", new[] { "white", "brown" }, 0, 0, PropArea.Orchard, 1f),
            new PropSpec("rock", "NULL", "NULL", new[] { "gray" }, 2, 3, PropArea.Orchard, 1f),
            new PropSpec("campfire", "fire", "NULL", new[] { "red" }, 1, 2, PropArea.Camp, 0.5f),
            new PropSpec("tent", "NULL", "NULL", new[] { "green", "red", "brown" }, 3, 4, PropArea.Camp, 0.5f),
            new PropSpec("log", "NULL", "NULL", new[] { "brown" }, 1, 1, PropArea.Camp, 0.5f),
            new PropSpec("person", "NULL", "people", new[] { "red", "green", "brown", "white" }, 0, 0, PropArea.Camp, 0.6f),
            new PropSpec("pine", "trees", "NULL", new[] { "green" }, 4, 6, PropArea.Camp, 0.5f),
            new PropSpec("bear", "NULL", "animals", new[] { "brown" }, 4, 4, PropArea.Camp, 0.2f),
            new PropSpec("boat", "boats", "NULL", new[] { "brown", "white", "red" }, 3, 4, PropArea.Lake, 0.8f),
            new PropSpec("fisherman", "fisherman", "people", new[] { "green", "brown", "red" }, 0, 0, PropArea.Shore, 0.7f),
            new PropSpec("lifebuoy", "lifebuoys", "NULL", new[] { "red" }, 1, 1, PropArea.Shore, 0.7f),
            new PropSpec("rock", "NULL", "NULL", new[] { "gray" }, 2, 2, PropArea.Shore, 0.3f),
            new PropSpec("jeep", "NULL", "cars", new[] { "green", "brown" }, 3, 3, PropArea.Road, 1f),
            new PropSpec("log", "NULL", "NULL", new[] { "brown" }, 1, 1, PropArea.Roadside, 1f),
            new PropSpec("mushroom", "NULL", "NULL", new[] { "red", "white" }, 0, 0, PropArea.Roadside, 0.6f),
            new PropSpec("bush", "NULL", "NULL", new[] { "green" }, 1, 2, PropArea.Roadside, 0.8f),
            new PropSpec("person", "NULL", "people", new[] { "red", "green", "white", "brown" }, 0, 0, PropArea.Anywhere, 0.5f),
            new PropSpec("pine", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Anywhere, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Anywhere, 0.6f),
            new PropSpec("deer", "NULL", "animals", new[] { "brown" }, 3, 3, PropArea.Anywhere, 0.3f),
            new PropSpec("rabbit", "NULL", "animals", new[] { "white", "brown" }, 0, 0, PropArea.Anywhere, 0.3f),
        })
    {
        // The cabin is the only entry in band 8. A water colour is set because the plan has Lake
        // blocks. Road marks, kerb, plaza and fence are not assigned, so they keep whatever
        // LocationTheme gives them by default. Sand is used only as the single accent.
        landmark = "cabin",
        boss = Color.FromHex("#EDEDED"),
        border = Color.FromHex("#2F5230"),
        sky = Color.FromHex("#A9CBD9"),
        water = Color.FromHex("#4D8DB5"),
        accents = [Sand],
    };
}
