using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// A location's colour and the pictures and tints of its cards and pregame header, all derived from that one
/// colour so every location reads at a glance.
/// </summary>
internal sealed record LocationLook(Locations location, Color main)
{
    public static LocationLook Of(Locations location) => new(location, location switch
    {
        Locations.Town => Color.FromHex("#4A90D9"),
        Locations.Farm => Color.FromHex("#7CB342"),
        Locations.Military => Color.FromHex("#6B7F3A"),
        Locations.House => Color.FromHex("#C98B5A"),
        Locations.City => Color.FromHex("#7E8CA0"),
        Locations.Forest => Color.FromHex("#2E7D32"),
        Locations.Candy => Color.FromHex("#F06292"),
        Locations.Park => Color.FromHex("#43A047"),
        Locations.Paris => Color.FromHex("#9575CD"),
        Locations.Western => Color.FromHex("#D4A056"),
        Locations.Winter => Color.FromHex("#4FC3F7"),
        Locations.Castle => Color.FromHex("#8D8D99"),
        Locations.Goblins => Color.FromHex("#689F38"),
        Locations.Necro => Color.FromHex("#5E35B1"),
        _ => Color.gray,
    });

    public Color Shine => Color.Lerp(main, Color.white, 0.6f);

    public Color Close => (main * 0.6f).WithAlpha(1f);

    public Color PatternTint => Color.Lerp(main, Color.white, 0.3f).WithAlpha(0.35f);

    public Color Name => Color.white;

    public Color Icon => Color.Lerp(main, Color.black, 0.25f);

    /// <summary>A tile of soft diagonal stripes in the location's colour, laid behind its cards.</summary>
    public Sprite Pattern()
    {
        const int size = 64;
        var pixels = new byte[size * size * 4];
        var light = Color.Lerp(main, Color.white, 0.75f);
        var dark = Color.Lerp(main, Color.white, 0.55f);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                Put(pixels, size, x, y, ((x + y) / 8) % 2 == 0 ? light : dark);
        return new Sprite(location + "Pattern", size, size, pixels);
    }

    /// <summary>The header band: the location's colour, lighter at the top, with a bright rim at the bottom.</summary>
    public Sprite Header()
    {
        const int width = 256, height = 96, rim = 4;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var shade = y >= height - rim ? Shine : Color.Lerp(Color.Lerp(main, Color.white, 0.3f), main, (float)y / height);
            for (var x = 0; x < width; x++) Put(pixels, width, x, y, shade);
        }
        return new Sprite(location + "Header", width, height, pixels);
    }

    private static void Put(byte[] pixels, int width, int x, int y, Color colour)
    {
        var (r, g, b, _) = colour.ToBytes();
        var i = (y * width + x) * 4;
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = 255;
    }
}
