/*
 * Describes the candy location as data: one shared LocationTheme with ground colours, a plan of
 * nine blocks and the list of objects for each area. A prop reaches a block through its PropArea,
 * so the plan and the list have to agree: each block kind in the plan has entries in the list. The
 * landmark and fence are given by model name and must match an entry's spelling.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>Candy land: pastel pink and mint ground, chocolate roads, gingerbread houses, lollipop trees and a cake castle.</summary>
public static class CandyTheme
{
    /// <summary>
    /// Static fields are initialised from top to bottom, so these colours have to stay above Theme;
    /// below it, Theme would be built from colours not yet set.
    /// </summary>
    private static readonly Color Pink = Color.FromHex("#F2C2D6");
    private static readonly Color Chocolate = Color.FromHex("#5E3426");
    private static readonly Color Mint = Color.FromHex("#BDE8D2");
    /// <summary>
    /// Used for both the plaza ground and the kerbs, so changing it recolours the two together.
    /// </summary>
    private static readonly Color Vanilla = Color.FromHex("#F3E6C8");

    /// <summary>
    /// A model may have several entries so that its sizes, colours and weight differ by area: the
    /// lollipop takes bands 3 to 5 in yards, 3 to 6 in orchards and 3 to 4 in fields. The second
    /// string is what tasks count an object as, so lollipops count as trees, candy canes as
    /// streetlights and gingerbread houses as houses. "NULL" there is ordinary text, not a null
    /// reference. The plan has a single Plaza block, the only area that lists the cakecastle, so
    /// dropping that block would leave the landmark nowhere to belong.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Candy",
        grass: Pink,
        road: Chocolate,
        yard: Mint,
        field: Color.FromHex("#F7D3E1"),
        fieldStripe: Color.FromHex("#C9EEDB"),
        blockPlan: new[]
        {
            PropArea.Field, PropArea.Yard, PropArea.Pasture,
            PropArea.Yard, PropArea.Plaza, PropArea.Yard,
            PropArea.Orchard, PropArea.Yard, PropArea.Pasture,
        },
        props: new[]
        {
            new PropSpec("cakecastle", "NULL", "buildings", new[] { "pink" }, 8, 8, PropArea.Plaza, 1f),
            new PropSpec("cupcake", "NULL", "NULL", new[] { "pink", "white", "yellow", "brown" }, 2, 3, PropArea.Plaza, 0.8f),
            new PropSpec("candycane", "streetlights", "NULL", new[] { "red", "pink" }, 1, 2, PropArea.Plaza, 1f),
            new PropSpec("icecream", "NULL", "NULL", new[] { "pink", "yellow", "brown", "white" }, 1, 2, PropArea.Plaza, 0.6f),
            new PropSpec("gingerbread", "houses", "buildings", new[] { "pink", "white", "red" }, 5, 7, PropArea.Yard, 1f),
            new PropSpec("candyhouse", "houses", "buildings", new[] { "pink", "yellow", "white" }, 4, 4, PropArea.Yard, 1f),
            new PropSpec("lollipop", "trees", "NULL", new[] { "pink", "red", "yellow" }, 3, 5, PropArea.Yard, 1f),
            new PropSpec("gingerman", "NULL", "people", new[] { "brown" }, 0, 0, PropArea.Yard, 1f),
            new PropSpec("candycane", "streetlights", "NULL", new[] { "red", "pink" }, 1, 2, PropArea.Yard, 1f),
            new PropSpec("candy", "NULL", "NULL", new[] { "pink", "yellow", "red", "white" }, 0, 1, PropArea.Yard, 1f),
            new PropSpec("donut", "NULL", "NULL", new[] { "pink", "brown", "white" }, 1, 1, PropArea.Yard, 1f),
            new PropSpec("icecream", "NULL", "NULL", new[] { "pink", "yellow", "white" }, 1, 2, PropArea.Yard, 1f),
            new PropSpec("lollipop", "trees", "NULL", new[] { "pink", "red", "yellow", "white" }, 3, 6, PropArea.Orchard, 1f),
            new PropSpec("cupcake", "NULL", "NULL", new[] { "pink", "white", "brown" }, 2, 3, PropArea.Orchard, 1f),
            new PropSpec("donut", "NULL", "NULL", new[] { "pink", "brown", "yellow" }, 1, 2, PropArea.Orchard, 1f),
            new PropSpec("gingerbread", "houses", "buildings", new[] { "pink", "white", "red" }, 7, 7, PropArea.Field, 1f),
            new PropSpec("pizza", "slicesOfPizza", "NULL", new[] { "red" }, 0, 1, PropArea.Field, 1f),
            new PropSpec("candyfence", "NULL", "NULL", new[] { "pink", "red", "white" }, 1, 1, PropArea.Pasture, 0f),
            new PropSpec("gingerman", "NULL", "people", new[] { "brown" }, 0, 0, PropArea.Pasture, 1f),
            new PropSpec("cupcake", "NULL", "NULL", new[] { "pink", "white", "yellow" }, 2, 3, PropArea.Pasture, 1f),
            new PropSpec("icecream", "NULL", "NULL", new[] { "pink", "yellow", "white" }, 1, 2, PropArea.Pasture, 1f),
            new PropSpec("donut", "NULL", "NULL", new[] { "pink", "brown", "yellow" }, 1, 2, PropArea.Pasture, 0.8f),
            new PropSpec("pizza", "slicesOfPizza", "NULL", new[] { "red", "yellow" }, 0, 1, PropArea.Pasture, 1f),
            new PropSpec("donut", "NULL", "NULL", new[] { "pink", "brown", "white" }, 1, 2, PropArea.Field, 1f),
            new PropSpec("lollipop", "trees", "NULL", new[] { "pink", "yellow" }, 3, 4, PropArea.Field, 1f),
            new PropSpec("toycar", "NULL", "cars", new[] { "pink", "yellow", "white" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("candycane", "streetlights", "NULL", new[] { "red", "pink" }, 1, 2, PropArea.Roadside, 1f),
            new PropSpec("candy", "NULL", "NULL", new[] { "pink", "yellow", "red", "white" }, 0, 1, PropArea.Roadside, 0.8f),
            new PropSpec("pizza", "slicesOfPizza", "NULL", new[] { "yellow" }, 0, 0, PropArea.Roadside, 0.4f),
            new PropSpec("gingerman", "NULL", "people", new[] { "brown" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("girl", "NULL", "people", new[] { "pink", "yellow", "white" }, 0, 0, PropArea.Anywhere, 0.6f),
            new PropSpec("lollipop", "trees", "NULL", new[] { "pink", "yellow", "red" }, 3, 4, PropArea.Anywhere, 1f),
            new PropSpec("cupcake", "NULL", "NULL", new[] { "pink", "brown", "white" }, 2, 2, PropArea.Anywhere, 0.5f),
        })
    {
        // These are assigned after the constructor has returned. The landmark names the one entry
        // in band 8; other entries stop at 7. The fence names the pasture entry whose weight is 0,
        // so that entry asks for no share of the pasture's ordinary mix. The kerb colour goes with
        // RoadMarks.Kerbs, the only mark set here.
        landmark = "cakecastle",
        fence = "candyfence",
        boss = Color.FromHex("#00A3A3"),
        border = Color.FromHex("#D98FB0"),
        sky = Color.FromHex("#F9E3F0"),
        plaza = Vanilla,
        kerb = Vanilla,
        roadMarks = RoadMarks.Kerbs,
    };
}
