/*
 * Paints the event's sprites pixel by pixel in code and keeps them in a cache shared by the whole
 * class. Disc and Solid pass a painting function to Made, which runs it when the name is new and
 * otherwise returns the stored sprite. Toy is a Disc whose colour comes from the level number.
 */
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>The event's flat pictures: round icons and baubles in one colour, and the bars' fills.</summary>
internal static class EventSprites
{
    public static readonly Color SantaRed = Color.FromHex("#D63A3A");
    public static readonly Color Snow = Color.FromHex("#F2F6FA");
    public static readonly Color Pine = Color.FromHex("#2F7D4A");
    public static readonly Color Gold = Color.FromHex("#F2C230");
    public static readonly Color Ice = Color.FromHex("#8FD3F4");

    /// <summary>The baubles of the twelve task levels, in the order the tasks win them.</summary>
    public static readonly Color[] ToyColours =
    [
        Color.FromHex("#E2483D"), Color.FromHex("#F2C230"), Color.FromHex("#4F8FE8"), Color.FromHex("#B05FD8"),
    ];

    /// <summary>
    /// Keyed by name alone, for discs and solids together: asking for a known name with another
    /// colour returns the first picture, so a new colour needs a new name.
    /// </summary>
    private static readonly Dictionary<string, Sprite> made = new();

    /// <summary>A filled disc with a light rim, in one colour.</summary>
    public static Sprite Disc(string name, Color colour) => Made(name, () =>
    {
        const int side = 48;
        var pixels = new byte[side * side * 4];
        var c = (side - 1) / 2f;
        for (var y = 0; y < side; y++)
        for (var x = 0; x < side; x++)
        {
            // Distance from the middle, 23.5 on both axes, so the disc is centred between the two
            // middle pixels.
            var r = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
            var i = (y * side + x) * 4;
            var rim = r > side * 0.40f;
            // The highlight is a spot of radius about 6.2 (the square root of 38.4) around (16.45,
            // 14.1). The rim is tested first and wins where both apply.
            var shine = (x - c * 0.7f) * (x - c * 0.7f) + (y - c * 0.6f) * (y - c * 0.6f) < side * 0.8f;
            var tone = rim ? Color.Lerp(colour, Color.white, 0.35f) : shine ? Color.Lerp(colour, Color.white, 0.5f) : colour;
            pixels[i] = (byte)(tone.r * 255f);
            pixels[i + 1] = (byte)(tone.g * 255f);
            pixels[i + 2] = (byte)(tone.b * 255f);
            // Opaque up to r = 23.04 and clear beyond, with no soft edge; the rim is what lies
            // past 19.2.
            pixels[i + 3] = r <= side * 0.48f ? (byte)255 : (byte)0;
        }
        return new Sprite(name, side, side, pixels);
    });

    /// <summary>A plain fill in one colour.</summary>
    public static Sprite Solid(string name, Color colour) => Made(name, () =>
    {
        var pixels = new byte[4 * 4 * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(colour.r * 255f);
            pixels[i + 1] = (byte)(colour.g * 255f);
            pixels[i + 2] = (byte)(colour.b * 255f);
            pixels[i + 3] = 255;
        }
        return new Sprite(name, 4, 4, pixels);
    });

    /// <summary>
    /// EventAssets passes the level, 0 to 3, so its three tasks share the same four baubles. Higher
    /// numbers wrap round the colours (5 takes colour 1) but get a sprite of their own name.
    /// </summary>
    public static Sprite Toy(int index) => Disc("EventToy" + index, ToyColours[index % ToyColours.Length]);

    private static Sprite Made(string name, Func<Sprite> make)
    {
        // The sprite is stored after make returns, so a painter that throws leaves no entry and
        // the next call tries again.
        if (!made.TryGetValue(name, out var sprite)) made[name] = sprite = make();
        return sprite;
    }
}
