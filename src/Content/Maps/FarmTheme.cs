/*
 * Describes the Farm as pure data: surface colours, a plan of nine blocks, and the list of props
 * with their looks and the area each belongs to. One shared LocationTheme is built when the class
 * is first used, and there is no other logic. The plan and the props are tied together by PropArea
 * values, and the landmark and the fence are tied to the props by name.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>What the Farm offers: fields and pastures, barns and houses, animals, tractors and country roads.</summary>
public static class FarmTheme
{
    /// <summary>
    /// The order of blockPlan carries the layout: the block in row r and column c is entry r * 3 +
    /// c, so the yard at entry 4 is the middle block. Adding or removing an entry shifts each block
    /// after it. Road, Roadside and Anywhere occur only in props, not in the plan. In the prop rows
    /// "NULL" is an ordinary string, not a null reference, so a null test does not catch it. Two
    /// rows may share a group, as tree and pine both carry "trees". In each row the first whole
    /// number is no greater than the second.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Farm",
        grass: Palette.Grass,
        road: Palette.Asphalt,
        yard: Palette.Dirt,
        field: Palette.Field,
        fieldStripe: Palette.FieldDark,
        blockPlan: new[]
        {
            // A 3x3 grid of blocks around the farmyard, row by row from the north-west.
            PropArea.Field, PropArea.Pasture, PropArea.Orchard,
            PropArea.Pasture, PropArea.Yard, PropArea.Field,
            PropArea.Orchard, PropArea.Field, PropArea.Pasture,
        },
        props: new[]
        {
            new PropSpec("barn", "NULL", "buildings", new[] { "red" }, 8, 8, PropArea.Yard, 1f),
            new PropSpec("tower", "tower", "buildings", new[] { "gray", "white" }, 6, 7, PropArea.Yard, 0.5f),
            new PropSpec("house", "houses", "buildings", new[] { "white", "yellow", "blue", "pink" }, 5, 6, PropArea.Yard, 1f),
            new PropSpec("windmill", "windmill", "buildings", new[] { "white" }, 7, 7, PropArea.Field, 0.4f),
            new PropSpec("well", "NULL", "NULL", new[] { "gray" }, 2, 3, PropArea.Yard, 0.5f),
            new PropSpec("hay", "NULL", "NULL", new[] { "yellow" }, 1, 2, PropArea.Field, 1f),
            new PropSpec("crate", "NULL", "NULL", new[] { "brown" }, 0, 1, PropArea.Yard, 1f),
            new PropSpec("cow", "cows", "animals", new[] { "white", "black", "brown" }, 2, 3, PropArea.Pasture, 1f),
            new PropSpec("pig", "pigs", "animals", new[] { "pink" }, 1, 2, PropArea.Pasture, 0.8f),
            new PropSpec("horse", "horses", "animals", new[] { "brown", "black", "white" }, 3, 3, PropArea.Pasture, 0.5f),
            new PropSpec("kitten", "kittens", "animals", new[] { "gray", "black", "white" }, 0, 0, PropArea.Yard, 0.6f),
            new PropSpec("fox", "fox", "animals", new[] { "red" }, 1, 1, PropArea.Orchard, 0.2f),
            new PropSpec("tree", "trees", "NULL", new[] { "green" }, 3, 5, PropArea.Orchard, 1f),
            new PropSpec("pine", "trees", "NULL", new[] { "green" }, 3, 4, PropArea.Anywhere, 0.5f),
            new PropSpec("fence", "fences", "NULL", new[] { "white", "brown" }, 1, 1, PropArea.Pasture, 0f),
            new PropSpec("tractor", "NULL", "cars", new[] { "green", "red", "yellow" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("car", "NULL", "cars", new[] { "red", "blue", "white", "black" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("taxi", "taxis", "cars", new[] { "yellow" }, 3, 4, PropArea.Road, 0.4f),
            new PropSpec("truck", "NULL", "cars", new[] { "blue", "red" }, 4, 5, PropArea.Road, 0.3f),
            new PropSpec("person", "NULL", "people", new[] { "red", "blue", "green", "yellow", "pink", "white" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("trashcan", "trashcan", "NULL", new[] { "gray", "green", "blue" }, 0, 0, PropArea.Roadside, 0.7f),
            new PropSpec("hydrant", "hydrants", "NULL", new[] { "red", "yellow" }, 0, 0, PropArea.Roadside, 0.5f),
            new PropSpec("streetlight", "streetlights", "NULL", new[] { "gray", "black" }, 1, 2, PropArea.Roadside, 1f),
        })
    {
        // Both values repeat the name of a row in props, so renaming the barn or fence row means
        // changing the name here too.
        landmark = "barn",
        fence = "fence",
    };
}
