/*
 * Defines the indoor "House" location as a single LocationTheme built once and shared by its
 * readers. The outdoor vocabulary of the theme type is reused for a home: the grass colour is
 * floorboards, the road is a runner, and Yard and Pasture blocks receive kitchen furniture and
 * toys. Prop rows meet the block plan through their PropArea, while landmark and fence refer to
 * rows by name.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The House, indoors: rooms on a wooden floor with rugs, kitchens, corridors for roads, the family and its pets.</summary>
public static class HouseTheme
{
    /// <summary>
    /// Boards fills both grass and fieldStripe, so a change to the base floor also changes the
    /// stripe. The four colours have to be declared before Theme, because static initialisers run
    /// in textual order and Theme reads them all.
    /// </summary>
    private static readonly Color Boards = Color.FromHex("#A57A52");
    private static readonly Color Runner = Color.FromHex("#8F5F4A");
    /// <summary>
    /// Shared by yard and field, which therefore look alike apart from the Boards stripe on the
    /// field.
    /// </summary>
    private static readonly Color Parquet = Color.FromHex("#B98B5E");
    /// <summary>
    /// Goes to the plaza member in the object initialiser, not to a constructor argument like the
    /// other three.
    /// </summary>
    private static readonly Color Tiles = Color.FromHex("#C8C0B0");

    /// <summary>
    /// The nine plan entries are four Rooms, three Yard and two Pasture. A name may occur more than
    /// once even within one area: kitten has two Rooms rows, one with "kittens" in gray, white or
    /// brown at 0, 0, the other with "blackCat" in black at 1, 1. Keeping them apart ties the black
    /// colour to its own second string and numbers. In each row the first integer is no greater
    /// than the second, and equal values such as 8, 8 give a single value rather than a span.
    /// "NULL" is an ordinary four-letter string, not a null reference.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "House",
        grass: Boards,
        road: Runner,
        yard: Parquet,
        field: Parquet,
        fieldStripe: Boards,
        blockPlan: new[]
        {
            PropArea.Rooms, PropArea.Yard, PropArea.Rooms,
            PropArea.Rooms, PropArea.Pasture, PropArea.Yard,
            PropArea.Yard, PropArea.Rooms, PropArea.Pasture,
        },
        props: new[]
        {
            new PropSpec("wardrobe", "NULL", "NULL", new[] { "brown", "white" }, 8, 8, PropArea.Rooms, 1f),
            new PropSpec("bed", "beds", "NULL", new[] { "blue", "red", "white", "yellow" }, 6, 6, PropArea.Rooms, 0.5f),
            new PropSpec("sofa", "NULL", "NULL", new[] { "red", "blue", "brown" }, 5, 5, PropArea.Rooms, 0.5f),
            new PropSpec("armchair", "armchairs", "NULL", new[] { "red", "blue", "brown", "yellow" }, 3, 4, PropArea.Rooms, 0.4f),
            new PropSpec("table", "tables", "NULL", new[] { "brown", "white" }, 4, 4, PropArea.Rooms, 0.2f),
            new PropSpec("tv", "NULL", "NULL", new[] { "black" }, 3, 3, PropArea.Rooms, 0.2f),
            new PropSpec("lamp", "NULL", "NULL", new[] { "white", "yellow" }, 2, 3, PropArea.Rooms, 0.3f),
            new PropSpec("plant", "NULL", "NULL", new[] { "green" }, 1, 2, PropArea.Rooms, 0.6f),
            new PropSpec("book", "NULL", "NULL", new[] { "red", "blue", "brown", "white" }, 0, 1, PropArea.Rooms, 0.8f),
            new PropSpec("ball", "NULL", "NULL", new[] { "red", "blue", "yellow" }, 0, 1, PropArea.Rooms, 0.5f),
            new PropSpec("chair", "NULL", "NULL", new[] { "brown", "white" }, 2, 2, PropArea.Rooms, 0.4f),
            new PropSpec("kitten", "kittens", "animals", new[] { "gray", "white", "brown" }, 0, 0, PropArea.Rooms, 0.35f),
            new PropSpec("kitten", "blackCat", "animals", new[] { "black" }, 1, 1, PropArea.Rooms, 0.25f),
            new PropSpec("toyblocks", "NULL", "NULL", new[] { "red", "white" }, 1, 1, PropArea.Pasture, 0f),
            new PropSpec("kitten", "kittens", "animals", new[] { "gray", "white", "brown" }, 0, 0, PropArea.Pasture, 0.8f),
            new PropSpec("ball", "NULL", "NULL", new[] { "red", "blue", "yellow" }, 1, 2, PropArea.Pasture, 1f),
            new PropSpec("toycar", "NULL", "NULL", new[] { "red", "blue", "yellow" }, 2, 3, PropArea.Pasture, 0.6f),
            new PropSpec("armchair", "armchairs", "NULL", new[] { "blue", "yellow" }, 3, 3, PropArea.Pasture, 0.4f),
            new PropSpec("fridge", "NULL", "NULL", new[] { "white" }, 7, 7, PropArea.Yard, 1f),
            new PropSpec("table", "tables", "NULL", new[] { "brown" }, 4, 4, PropArea.Yard, 1f),
            new PropSpec("chair", "NULL", "NULL", new[] { "brown", "white" }, 2, 2, PropArea.Yard, 1f),
            new PropSpec("pizza", "slicesOfPizza", "NULL", new[] { "red" }, 0, 1, PropArea.Yard, 1f),
            new PropSpec("toycar", "NULL", "NULL", new[] { "red", "blue", "yellow" }, 2, 3, PropArea.Road, 1f),
            new PropSpec("vacuum", "NULL", "NULL", new[] { "white", "gray" }, 3, 3, PropArea.Road, 0.5f),
            new PropSpec("plant", "NULL", "NULL", new[] { "green" }, 1, 2, PropArea.Roadside, 0.6f),
            new PropSpec("book", "NULL", "NULL", new[] { "red", "blue", "white" }, 0, 0, PropArea.Roadside, 0.6f),
            new PropSpec("pizza", "slicesOfPizza", "NULL", new[] { "yellow" }, 0, 0, PropArea.Roadside, 0.4f),
            new PropSpec("person", "NULL", "people", new[] { "blue", "white", "red" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("girl", "NULL", "people", new[] { "yellow", "pink", "white" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("ball", "NULL", "NULL", new[] { "red", "blue", "yellow" }, 0, 1, PropArea.Anywhere, 0.5f),
            new PropSpec("plant", "NULL", "NULL", new[] { "green" }, 1, 2, PropArea.Anywhere, 0.5f),
        })
    {
        // Both names repeat the first string of a row above: wardrobe is the 8, 8 row in Rooms,
        // and toyblocks is the Pasture row whose last number is 0f. That zero sets the fence row
        // apart from ordinary Pasture props such as ball at 1f, so keep it when editing the row.
        // Members not assigned here, such as roadMarks and kerb, keep whatever LocationTheme gives
        // them. The accents list holds three colours, written as a collection expression.
        landmark = "wardrobe",
        fence = "toyblocks",
        boss = Color.FromHex("#8E44AD"),
        border = Color.FromHex("#D8CDB8"),
        sky = Color.FromHex("#E8DCC8"),
        plaza = Tiles,
        accents = [Color.FromHex("#C98B8B"), Color.FromHex("#8BA3C9"), Color.FromHex("#C9B98B")],
    };
}
