using System.Numerics;

namespace Sinkhole.Window.Tests;

/// <summary>Counting and locating pixels of a kind in a screenshot.</summary>
public static class Pixels
{
    public static int Count(PngImage image, Func<(byte r, byte g, byte b), bool> kind) =>
        Count(image, kind, 0, 0, image.width, image.height);

    public static int Count(PngImage image, Func<(byte r, byte g, byte b), bool> kind, int left, int top, int width, int height)
    {
        var n = 0;
        for (var y = Math.Max(0, top); y < Math.Min(image.height, top + height); y++)
            for (var x = Math.Max(0, left); x < Math.Min(image.width, left + width); x++)
                if (kind(image[x, y])) n++;
        return n;
    }

    /// <summary>The mean position of the pixels of a kind, or null when there are none.</summary>
    public static Vector2? Centroid(PngImage image, Func<(byte r, byte g, byte b), bool> kind)
    {
        double sx = 0, sy = 0;
        var n = 0;
        for (var y = 0; y < image.height; y++)
            for (var x = 0; x < image.width; x++)
                if (kind(image[x, y]))
                {
                    sx += x;
                    sy += y;
                    n++;
                }
        return n == 0 ? null : new Vector2((float)(sx / n), (float)(sy / n));
    }

    /// <summary>How many colours (to 4 bits a channel) cover at least <paramref name="minimumPixels"/> pixels each.</summary>
    public static int DistinctColours(PngImage image, int minimumPixels)
    {
        var counts = new Dictionary<int, int>();
        for (var y = 0; y < image.height; y++)
            for (var x = 0; x < image.width; x++)
            {
                var (r, g, b) = image[x, y];
                var key = (r >> 4) << 8 | (g >> 4) << 4 | b >> 4;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        return counts.Values.Count(c => c >= minimumPixels);
    }

    public static (byte r, byte g, byte b) Rgb(Sinkhole.Engine.Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        return (r, g, b);
    }

    public static bool Near((byte r, byte g, byte b) pixel, (byte r, byte g, byte b) expected, int tolerance) =>
        Math.Abs(pixel.r - expected.r) <= tolerance && Math.Abs(pixel.g - expected.g) <= tolerance &&
        Math.Abs(pixel.b - expected.b) <= tolerance;
}
