/*
 * Holds the "Western" location: desert colours, a plan weighted towards Pasture and Camp, and the
 * animals, buildings and desert plants that go with them. The result is one LocationTheme, built
 * once from the colour fields and inline tables. Livestock and hay rows point at Pasture,
 * buildings at Yard and Camp, and the initialiser then selects the landmark and fence from those
 * rows by name.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The Western: sand desert, red rock and dirt roads; ranches of horses, cows and pigs, wooden houses, the saloon and a water tower.</summary>
public static class WesternTheme
{
    private static readonly Color Sand = Color.FromHex("#E0B878");
    private static readonly Color DirtRoad = Color.FromHex("#B5603A");
    /// <summary>
    /// Shares its name with PropArea.Yard but is a colour: in Theme, the bare Yard is this field
    /// and the qualified PropArea.Yard is the area. It must precede Theme, as must the other
    /// colours.
    /// </summary>
    private static readonly Color Yard = Color.FromHex("#C99A62");
    /// <summary>
    /// Given to both field and fieldStripe, so the field has no contrasting stripe.
    /// </summary>
    private static readonly Color Scrub = Color.FromHex("#C8A86A");

    /// <summary>
    /// Four Pasture, three Camp and two Yard entries make up the plan. Woodhouse has rows in both
    /// Yard and Camp, the second with fewer colours and 0.8f in place of 1f, so settlements and
    /// camps can be tuned apart. Horse likewise falls from 0.8f in Pasture to 0.3f in Camp.
    /// </summary>
    public static readonly LocationTheme Theme = new(
        name: "Western",
        grass: Sand,
        road: DirtRoad,
        yard: Yard,
        field: Scrub,
        fieldStripe: Scrub,
        blockPlan: new[]
        {
            PropArea.Pasture, PropArea.Yard, PropArea.Pasture,
            PropArea.Camp, PropArea.Yard, PropArea.Camp,
            PropArea.Pasture, PropArea.Camp, PropArea.Pasture,
        },
        props: new[]
        {
            new PropSpec("watertower", "NULL", "buildings", new[] { "brown" }, 8, 8, PropArea.Yard, 1f),
            new PropSpec("saloon", "houses", "buildings", new[] { "red", "brown" }, 6, 7, PropArea.Yard, 1f),
            new PropSpec("woodhouse", "houses", "buildings", new[] { "brown", "white", "yellow" }, 4, 5, PropArea.Yard, 1f),
            new PropSpec("keg", "NULL", "NULL", new[] { "brown" }, 0, 1, PropArea.Yard, 1f),
            new PropSpec("fence", "fences", "NULL", new[] { "brown", "white" }, 1, 1, PropArea.Pasture, 0f),
            new PropSpec("cow", "cows", "animals", new[] { "white", "black", "brown" }, 2, 3, PropArea.Pasture, 1f),
            new PropSpec("horse", "horses", "animals", new[] { "brown", "black", "white" }, 3, 3, PropArea.Pasture, 0.8f),
            new PropSpec("pig", "pigs", "animals", new[] { "pink" }, 1, 2, PropArea.Pasture, 0.6f),
            new PropSpec("hay", "NULL", "NULL", new[] { "yellow" }, 1, 2, PropArea.Pasture, 0.8f),
            new PropSpec("woodhouse", "houses", "buildings", new[] { "brown", "yellow" }, 4, 5, PropArea.Camp, 0.8f),
            new PropSpec("rock", "crag", "NULL", new[] { "red", "brown" }, 2, 4, PropArea.Camp, 0.5f),
            new PropSpec("cactus", "NULL", "NULL", new[] { "green" }, 1, 3, PropArea.Camp, 0.6f),
            new PropSpec("keg", "NULL", "NULL", new[] { "brown" }, 0, 1, PropArea.Camp, 0.6f),
            new PropSpec("horse", "horses", "animals", new[] { "brown", "white" }, 3, 3, PropArea.Camp, 0.3f),
            new PropSpec("wagon", "NULL", "cars", new[] { "white", "yellow" }, 3, 4, PropArea.Road, 1f),
            new PropSpec("fence", "fences", "NULL", new[] { "brown" }, 1, 1, PropArea.Roadside, 0.6f),
            new PropSpec("cactus", "NULL", "NULL", new[] { "green" }, 1, 2, PropArea.Roadside, 0.5f),
            new PropSpec("keg", "NULL", "NULL", new[] { "brown" }, 0, 0, PropArea.Roadside, 0.5f),
            new PropSpec("cowboy", "NULL", "people", new[] { "red", "yellow", "white", "blue", "brown" }, 0, 0, PropArea.Anywhere, 1f),
            new PropSpec("person", "NULL", "people", new[] { "yellow", "red", "white" }, 0, 0, PropArea.Anywhere, 0.6f),
            new PropSpec("cactus", "NULL", "NULL", new[] { "green" }, 1, 3, PropArea.Anywhere, 0.8f),
            new PropSpec("rock", "crag", "NULL", new[] { "red", "brown" }, 2, 4, PropArea.Anywhere, 0.5f),
        })
    {
        // Watertower matches the 8, 8 row in Yard. The name fence occurs in two rows: the Pasture
        // one ends in 0f, while the Roadside one ends in 0.6f as an ordinary prop would. A rename
        // has to cover both rows and the fence member below.
        landmark = "watertower",
        fence = "fence",
        boss = Color.FromHex("#101010"),
        border = Color.FromHex("#A0573A"),
        sky = Color.FromHex("#F0D49A"),
        roadMarks = RoadMarks.None,
    };
}
