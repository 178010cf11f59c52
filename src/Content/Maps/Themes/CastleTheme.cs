/*
 * Describes the castle location as data in one shared LocationTheme: ground colours, a plan of
 * nine blocks and the objects for each area. The plan uses Pasture three times and Plaza, Yard and
 * Orchard twice each, and the prop list has entries for all four, besides those for roads,
 * roadsides and anywhere.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Castle: meadow and cobbled courtyards inside a curtain wall; towers, timbered houses, horses, knights and the keep.</summary>
public static class CastleTheme
{
    /// <summary>
    /// Serves as grass, field and field stripe alike, so a field would not stand out from the
    /// meadow; the plan has no Field block. It must be declared above Theme, which reads it during
    /// static initialisation.
    /// </summary>
    private static readonly Color Meadow = Color.FromHex("#8A9A48");
    private static readonly Color Cobbles = Color.FromHex("#968E84");
    /// <summary>
    /// Colours both the yards and the plazas, so the two kinds of block look like one paved ground.
    /// </summary>
    private static readonly Color Courtyard = Color.FromHex("#B3AA9C");

    /// <summary>
    /// The timberhouse has four entries, each with its own limits: up to band 6 in yards, 5 in
    /// plazas and orchards, and only 4 in pastures, where its weight of 0.4 also makes it rarer. No
    /// entry passes edible, so each keeps the default of true. Names without an arm in
    /// PropModels.Build, such as keep, knight and cart, are left there to ThemeModels.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Castle",
        grass: Meadow,
        road: Cobbles,
        yard: Courtyard,
        field: Meadow,
        fieldStripe: Meadow,
        blockPlan: new[]
        {
            PropArea.Pasture, PropArea.Plaza, PropArea.Yard,
            PropArea.Orchard, PropArea.Plaza, PropArea.Pasture,
            PropArea.Yard, PropArea.Orchard, PropArea.Pasture,
        },
        props: new[]
        {
            new PropSpec("keep", "NULL", "buildings", new[] { "gray" }, 8, 8, PropArea.Plaza, 1f),
            new PropSpec("tower", "tower", "buildings", new[] { "gray" }, 6, 7, PropArea.Plaza, 1f),
            new PropSpec("well", "NULL", "NULL", new[] { "gray" }, 2, 3, PropArea.Plaza, 0.5f),
            new PropSpec("knight", "NULL", "people", new[] { "red", "yellow", "blue" }, 0, 0, PropArea.Plaza, 0.8f),
            new PropSpec("crate", "NULL", "NULL", new[] { "brown" }, 0, 1, PropArea.Plaza, 0.6f),
            new PropSpec("timberhouse", "houses", "buildings", new[] { "red", "brown" }, 4, 5, PropArea.Plaza, 0.8f),
            new PropSpec("timberhouse", "houses", "buildings", new[] { "red", "brown", "gray" }, 4, 6, PropArea.Yard, 1f),
            new PropSpec("tower", "tower", "buildings", new[] { "gray" }, 6, 7, PropArea.Yard, 0.5f),
            new PropSpec("crate", "NULL", "NULL", new[] { "brown" }, 0, 1, PropArea.Yard, 1f),
            new PropSpec("hay", "NULL", "NULL", new[] { "yellow" }, 1, 2, PropArea.Yard, 0.8f),
            new PropSpec("fence", "fences", "NULL", new[] { "brown" }, 1, 1, PropArea.Pasture, 0f),
            new PropSpec("horse", "horses", "animals", new[] { "brown", "white", "black" }, 3, 3, PropArea.Pasture, 1f),
            new PropSpec("pig", "pigs", "animals", new[] { "pink" }, 1, 2, PropArea.Pasture, 0.5f),
            new PropSpec("timberhouse", "houses", "buildings", new[] { "brown", "gray" }, 4, 4, PropArea.Pasture, 0.4f),
            new PropSpec("hay", "NULL", "NULL", new[] { "yellow" }, 1, 2, PropArea.Pasture, 0.6f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 6, PropArea.Orchard, 1f),
            new PropSpec("kitten", "kittens", "animals", new[] { "gray", "black" }, 0, 0, PropArea.Orchard, 1f),
            new PropSpec("timberhouse", "houses", "buildings", new[] { "brown", "red" }, 4, 5, PropArea.Orchard, 1f),
            new PropSpec("cart", "NULL", "cars", new[] { "brown", "red" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "black", "gray" }, 1, 2, PropArea.Roadside, 0.6f),
            new PropSpec("fence", "fences", "NULL", new[] { "brown" }, 1, 1, PropArea.Roadside, 0.5f),
            new PropSpec("knight", "NULL", "people", new[] { "red", "yellow", "blue", "gray" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("person", "NULL", "people", new[] { "brown", "red", "yellow", "green" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Anywhere, 0.8f),
        })
    {
        // The keep is the only entry in band 8, above the towers at 6 to 7. The fence model has
        // two entries: weight 0 in pastures, where it asks for no share of the mix, and 0.5 along
        // the roads. With no road marks chosen, no kerb colour is given either.
        landmark = "keep",
        fence = "fence",
        boss = Color.FromHex("#00E5FF"),
        border = Color.FromHex("#7C7A76"),
        sky = Color.FromHex("#B0CDE8"),
        plaza = Courtyard,
        roadMarks = RoadMarks.None,
    };
}
