/*
 * Supplies the "Necro" location: a dark palette, a plan of nine blocks and the props that fill
 * them, held in one LocationTheme. Its plan places a single Plaza at the centre, and the
 * mausoleum, braziers and tombstones have rows for that area. The constructor receives the ground
 * colours and tables first, then the initialiser adds the landmark, the boss, border, sky and
 * plaza colours, and the road marking choice.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Necro: ash-grey ground and black roads; tombstones, dead trees, crags, crypts and braziers, the undead about, and a mausoleum.</summary>
public static class NecroTheme
{
    /// <summary>
    /// One colour for grass, field and fieldStripe, which keeps the ground uniform; give the field
    /// its own colour if it should differ. It is declared ahead of Theme, as the order of static
    /// initialisers requires.
    /// </summary>
    private static readonly Color Ash = Color.FromHex("#7A7A7E");
    /// <summary>
    /// Despite the name this is a dark purple, not a neutral black: red 4A and blue 58 both exceed
    /// green 30.
    /// </summary>
    private static readonly Color Tar = Color.FromHex("#4A3058");
    /// <summary>
    /// Feeds yard and plaza alike, so the central square blends with the grave plots around it.
    /// </summary>
    private static readonly Color Graveyard = Color.FromHex("#66646A");

    /// <summary>
    /// The plan counts three Yard, three Orchard, two Camp and one Plaza. Plaza is the fifth of
    /// nine entries, the middle of the three by three layout in the source, and the mausoleum's row
    /// depends on it. Tombstone is repeated for four areas with different limits: 0, 2 in Plaza and
    /// Yard, but 0, 1 in Orchard and Roadside. A change meant for the whole location must be made
    /// in each row.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Necro",
        grass: Ash,
        road: Tar,
        yard: Graveyard,
        field: Ash,
        fieldStripe: Ash,
        blockPlan: new[]
        {
            PropArea.Yard, PropArea.Orchard, PropArea.Camp,
            PropArea.Orchard, PropArea.Plaza, PropArea.Yard,
            PropArea.Camp, PropArea.Orchard, PropArea.Yard,
        },
        props: new[]
        {
            new PropSpec("mausoleum", "NULL", "buildings", new[] { "gray" }, 8, 8, PropArea.Plaza, 1f),
            new PropSpec("brazier", "fire", "NULL", new[] { "black" }, 1, 2, PropArea.Plaza, 1f),
            new PropSpec("tombstone", "tombstone", "NULL", new[] { "gray", "white" }, 0, 2, PropArea.Plaza, 1f),
            new PropSpec("crypt", "houses", "buildings", new[] { "gray", "black", "white" }, 4, 6, PropArea.Yard, 1f),
            new PropSpec("tombstone", "tombstone", "NULL", new[] { "gray", "white", "black" }, 0, 2, PropArea.Yard, 1f),
            new PropSpec("brazier", "fire", "NULL", new[] { "black" }, 1, 1, PropArea.Yard, 0.4f),
            new PropSpec("deadtree", "trees", "NULL", new[] { "black", "gray" }, 3, 7, PropArea.Orchard, 1f),
            new PropSpec("tombstone", "tombstone", "NULL", new[] { "gray" }, 0, 1, PropArea.Orchard, 1f),
            new PropSpec("rock", "crag", "NULL", new[] { "gray", "black" }, 2, 4, PropArea.Camp, 1f),
            new PropSpec("crypt", "houses", "buildings", new[] { "gray", "black" }, 4, 5, PropArea.Camp, 0.5f),
            new PropSpec("undead", "NULL", "undeads", new[] { "green", "gray", "black" }, 0, 1, PropArea.Camp, 0.8f),
            new PropSpec("deadtree", "trees", "NULL", new[] { "black" }, 3, 5, PropArea.Camp, 0.5f),
            new PropSpec("wagon", "NULL", "cars", new[] { "black", "gray" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("brazier", "fire", "NULL", new[] { "black" }, 1, 1, PropArea.Roadside, 0.5f),
            new PropSpec("tombstone", "tombstone", "NULL", new[] { "white", "gray" }, 0, 1, PropArea.Roadside, 0.6f),
            new PropSpec("undead", "NULL", "undeads", new[] { "green", "white", "gray" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("deadtree", "trees", "NULL", new[] { "black", "gray" }, 3, 5, PropArea.Anywhere, 1f),
            new PropSpec("mushroom", "NULL", "NULL", new[] { "green", "white" }, 0, 0, PropArea.Anywhere, 0.6f),
        })
    {
        // Names the mausoleum row, which alone has 8, 8; keep the spelling identical in both
        // places. RoadMarks.None is stated outright, so the roads stay unmarked whatever default
        // LocationTheme has.
        landmark = "mausoleum",
        boss = Color.FromHex("#76FF03"),
        border = Color.FromHex("#3A3A40"),
        sky = Color.FromHex("#4A3F5A"),
        plaza = Graveyard,
        roadMarks = RoadMarks.None,
    };
}
