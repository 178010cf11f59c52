/*
 * Describes the "Military" location as data: ground colours, a nine-entry block plan and a table
 * of props, gathered in one LocationTheme that is created once. The areas carry the layout:
 * vehicles, soldiers and the fence belong to Pasture, helicopters to Plaza, ruins to Field, and
 * the large buildings to Yard. A prop row takes part in a block by naming the same PropArea, and
 * the landmark and fence are picked out by name after construction.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Military base: fenced tank compounds, helipads, ruined houses, hangars and a watchtower on khaki earth.</summary>
public static class MilitaryTheme
{
    /// <summary>
    /// These four named colours are read while Theme is being built, so their declarations have to
    /// come first. A malformed hex string that made FromHex throw would surface as a
    /// TypeInitializationException on first use of the class, not at the faulty line.
    /// </summary>
    private static readonly Color Earth = Color.FromHex("#A89C6A");
    private static readonly Color Mud = Color.FromHex("#6B5A40");
    private static readonly Color Ground = Color.FromHex("#9A8A5C");
    /// <summary>
    /// Used for both plaza and kerb, so helicopter squares and road edges change colour together.
    /// </summary>
    private static readonly Color Concrete = Color.FromHex("#B0ADA3");

    /// <summary>
    /// Pasture, Plaza, Orchard and Field each take two of the nine entries and Yard takes one. The
    /// landmark's row is a Yard row, so replacing that single Yard entry would leave the plan with
    /// no block of the hangar's area. The field and its stripe are given inline because nothing
    /// else shares them, and they differ slightly so that the stripe can show. Vehicles have
    /// separate rows for parked and road use: tank ends in 1f in Pasture with three colours, but in
    /// 0.6f on Road without brown.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Military",
        grass: Earth,
        road: Mud,
        yard: Ground,
        field: Color.FromHex("#8C7B52"),
        fieldStripe: Color.FromHex("#7E6E48"),
        blockPlan: new[]
        {
            PropArea.Pasture, PropArea.Plaza, PropArea.Orchard,
            PropArea.Field, PropArea.Yard, PropArea.Pasture,
            PropArea.Orchard, PropArea.Plaza, PropArea.Field,
        },
        props: new[]
        {
            new PropSpec("hangar", "NULL", "buildings", new[] { "gray" }, 8, 8, PropArea.Yard, 1f),
            new PropSpec("watchtower", "NULL", "buildings", new[] { "brown", "gray" }, 7, 7, PropArea.Yard, 1f),
            new PropSpec("tent", "NULL", "buildings", new[] { "green", "brown" }, 3, 4, PropArea.Yard, 1f),
            new PropSpec("crate", "NULL", "NULL", new[] { "brown", "green" }, 0, 1, PropArea.Yard, 1f),
            new PropSpec("tank", "tanks", "cars", new[] { "green", "brown", "black" }, 3, 4, PropArea.Pasture, 1f),
            new PropSpec("jeep", "NULL", "cars", new[] { "green", "black" }, 3, 3, PropArea.Pasture, 0.6f),
            new PropSpec("soldier", "NULL", "people", new[] { "green", "brown" }, 0, 0, PropArea.Pasture, 1f),
            new PropSpec("barrel", "fire", "NULL", new[] { "black", "gray" }, 1, 1, PropArea.Pasture, 0.4f),
            new PropSpec("wirefence", "fences", "NULL", new[] { "gray" }, 1, 1, PropArea.Pasture, 0f),
            new PropSpec("helicopter", "helicopters", "cars", new[] { "green", "gray", "black" }, 4, 5, PropArea.Plaza, 1.5f),
            new PropSpec("crate", "NULL", "NULL", new[] { "brown" }, 0, 1, PropArea.Plaza, 0.6f),
            new PropSpec("sandbags", "NULL", "NULL", new[] { "brown" }, 1, 2, PropArea.Plaza, 0.5f),
            new PropSpec("ruin", "ruinedBuildings", "buildings", new[] { "gray", "brown" }, 4, 6, PropArea.Field, 1f),
            new PropSpec("barrel", "fire", "NULL", new[] { "black", "gray" }, 1, 2, PropArea.Field, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Orchard, 1f),
            new PropSpec("pine", "trees", "NULL", new[] { "green" }, 5, 7, PropArea.Orchard, 1f),
            new PropSpec("sandbags", "NULL", "NULL", new[] { "brown", "green" }, 1, 2, PropArea.Orchard, 1f),
            new PropSpec("tank", "tanks", "cars", new[] { "green", "black" }, 3, 4, PropArea.Road, 0.6f),
            new PropSpec("jeep", "NULL", "cars", new[] { "green", "brown" }, 3, 3, PropArea.Road, 1f),
            new PropSpec("truck", "NULL", "cars", new[] { "green", "brown" }, 4, 4, PropArea.Road, 0.6f),
            new PropSpec("crate", "NULL", "NULL", new[] { "brown", "green" }, 0, 1, PropArea.Roadside, 1f),
            new PropSpec("sandbags", "NULL", "NULL", new[] { "brown" }, 1, 1, PropArea.Roadside, 0.8f),
            new PropSpec("barrel", "fire", "NULL", new[] { "black" }, 1, 1, PropArea.Roadside, 0.3f),
            new PropSpec("soldier", "NULL", "people", new[] { "green", "brown", "gray" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("pine", "trees", "NULL", new[] { "green" }, 3, 4, PropArea.Anywhere, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 4, PropArea.Anywhere, 0.5f),
        })
    {
        // Hangar matches the 8, 8 row; watchtower, at 7, 7 in the same area, is an ordinary prop.
        // Wirefence matches the Pasture row ending in 0f, in contrast to the 1f of tank and
        // soldier there. Both are string matches that the compiler cannot check, so a renamed row
        // needs the same change here. No roadMarks value is set, which leaves the LocationTheme
        // default in force.
        landmark = "hangar",
        fence = "wirefence",
        boss = Color.FromHex("#D4E157"),
        border = Color.FromHex("#7A7452"),
        sky = Color.FromHex("#B9C4C8"),
        plaza = Concrete,
        kerb = Concrete,
    };
}
