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

    public static int Count(PngImage image, Func<(byte r, byte g, byte b), bool> kind, Sinkhole.Engine.Rect area) =>
        Count(image, kind, (int)area.xMin, (int)area.yMin, (int)area.width, (int)area.height);

    /// <summary>The share of an area's pixels that are of a kind.</summary>
    public static float Share(PngImage image, Func<(byte r, byte g, byte b), bool> kind, Sinkhole.Engine.Rect area) =>
        Count(image, kind, area) / MathF.Max(1f, (int)area.width * (int)area.height);

    /// <summary>The share of the pixels of a kind in a box reaching the half sizes either side of a point.</summary>
    public static float Share(PngImage image, Func<(byte r, byte g, byte b), bool> kind, Vector2 around, int halfWidth, int halfHeight) =>
        Count(image, kind, (int)around.X - halfWidth, (int)around.Y - halfHeight, 2 * halfWidth, 2 * halfHeight)
        / (float)(4 * halfWidth * halfHeight);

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

    /// <summary>How many pixels inside a screen polygon are of a kind, and how many lie inside it at all.</summary>
    public static (int matching, int total) CountInside(PngImage image, IReadOnlyList<Vector2> polygon, Func<(byte r, byte g, byte b), bool> kind) =>
        CountInside(image, polygon, (x, y) => kind(image[x, y]));

    /// <summary>How many pixels inside a screen polygon pass a test of their place, and how many lie inside it.</summary>
    public static (int matching, int total) CountInside(PngImage image, IReadOnlyList<Vector2> polygon, Func<int, int, bool> test)
    {
        var (matching, total) = (0, 0);
        var left = Math.Max(0, (int)MathF.Floor(polygon.Min(p => p.X)));
        var right = Math.Min(image.width - 1, (int)MathF.Ceiling(polygon.Max(p => p.X)));
        var top = Math.Max(0, (int)MathF.Floor(polygon.Min(p => p.Y)));
        var bottom = Math.Min(image.height - 1, (int)MathF.Ceiling(polygon.Max(p => p.Y)));
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
            {
                if (!Inside(polygon, new Vector2(x + 0.5f, y + 0.5f))) continue;
                total++;
                if (test(x, y)) matching++;
            }
        return (matching, total);
    }

    /// <summary>Even-odd rule: a point is inside when a ray from it crosses the outline an odd number of times.</summary>
    public static bool Inside(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    public static (byte r, byte g, byte b) Rgb(Sinkhole.Engine.Color color)
    {
        var (r, g, b, _) = color.ToBytes();
        return (r, g, b);
    }

    public static bool Near((byte r, byte g, byte b) pixel, (byte r, byte g, byte b) expected, int tolerance) =>
        Math.Abs(pixel.r - expected.r) <= tolerance && Math.Abs(pixel.g - expected.g) <= tolerance &&
        Math.Abs(pixel.b - expected.b) <= tolerance;

    /// <summary>The mean colour of the 5x5 pixels around a point.</summary>
    public static (byte r, byte g, byte b) Patch(PngImage image, Vector2 at)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (var x = (int)at.X - 2; x <= (int)at.X + 2; x++)
            for (var y = (int)at.Y - 2; y <= (int)at.Y + 2; y++)
            {
                if (x < 0 || y < 0 || x >= image.width || y >= image.height) continue;
                var p = image[x, y];
                (r, g, b, n) = (r + p.r, g + p.g, b + p.b, n + 1);
            }
        return n == 0 ? ((byte)0, (byte)0, (byte)0) : ((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>The largest difference of the three channels.</summary>
    public static int Difference((byte r, byte g, byte b) p, (byte r, byte g, byte b) q) =>
        Math.Max(Math.Abs(p.r - q.r), Math.Max(Math.Abs(p.g - q.g), Math.Abs(p.b - q.b)));
}
