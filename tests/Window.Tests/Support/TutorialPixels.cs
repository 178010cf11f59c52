using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;

namespace Sinkhole.Window.Tests;

/// <summary>
/// What a screenshot shows of the tutorial's overlay: the clear opening in the darkened screen (inside its frame),
/// the arrow and which way it points, and the panel's Next button when it shows.
/// </summary>
public sealed class TutorialPixels
{
    private static readonly (byte r, byte g, byte b) Frame = Pixels.Rgb(TutorialOverlayTemplate.Frame);
    private static readonly (byte r, byte g, byte b) Arrow = Pixels.Rgb(TutorialOverlayTemplate.ArrowColour);
    private static readonly (byte r, byte g, byte b) NextGreen = Pixels.Rgb(TutorialOverlayTemplate.NextColour);

    private TutorialPixels(Rect opening, Vector2 arrowHead, Vector2 arrowDirection, Vector2? next, float outsideLuminance)
    {
        this.opening = opening;
        this.arrowHead = arrowHead;
        this.arrowDirection = arrowDirection;
        this.next = next;
        this.outsideLuminance = outsideLuminance;
    }

    /// <summary>The clear opening, inside its frame, in window pixels.</summary>
    public Rect opening { get; }

    /// <summary>The middle of the arrow's head end.</summary>
    public Vector2 arrowHead { get; }

    /// <summary>Which way the arrow points, a unit vector in window pixels (y down).</summary>
    public Vector2 arrowDirection { get; }

    /// <summary>The centre of the panel's Next, or null on a stage the highlighted control moves on itself.</summary>
    public Vector2? next { get; }

    /// <summary>The median brightness (0 to 255) of the screen outside the opening: low when it is darkened.</summary>
    public float outsideLuminance { get; }

    /// <summary>Whether the arrow's head is near the opening and the arrow points at the opening's middle.</summary>
    public bool ArrowPointsIntoOpening(float nearPixels = 70f, float degrees = 25f)
    {
        var toCentre = opening.center - arrowHead;
        var distance = DistanceToRect(arrowHead, opening);
        if (distance > nearPixels || toCentre.Length() < 1f) return false;
        var cos = Vector2.Dot(Vector2.Normalize(toCentre), arrowDirection);
        return cos >= MathF.Cos(degrees * MathF.PI / 180f);
    }

    /// <summary>
    /// A test of a pixel that also holds for the pixel seen through the overlay's shade: what the screen shows round
    /// the opening, darkened, still judged by its own colours.
    /// </summary>
    public static Func<(byte r, byte g, byte b), bool> ThroughShade(Func<(byte r, byte g, byte b), bool> kind)
    {
        var kept = 1f - TutorialOverlayTemplate.Shade.a;
        byte Lift(byte v) => (byte)Math.Min(255f, MathF.Round(v / kept));
        return p => kind(p) || kind((Lift(p.r), Lift(p.g), Lift(p.b)));
    }

    /// <summary>The overlay in a screenshot, or null when it shows no opening and arrow.</summary>
    public static TutorialPixels? Read(PngImage image)
    {
        bool IsFrame((byte r, byte g, byte b) p) => Pixels.Near(p, Frame, 40);
        if (Box(image, IsFrame) is not { width: >= 20f, height: >= 20f } outer || !Outlines(image, outer, IsFrame)) return null;
        // The frame is a few pixels wide on every side.
        var opening = new Rect(outer.xMin + 6f, outer.yMin + 6f, outer.width - 12f, outer.height - 12f);
        var arrow = Points(image, p => Pixels.Near(p, Arrow, 45), outside: outer);
        if (arrow.Count < 200) return null;
        var (head, direction) = Direction(arrow);
        var next = Box(image, p => Pixels.Near(p, NextGreen, 22), outside: opening) is { width: > 60f, height: > 30f } green ? green.center : (Vector2?)null;
        return new TutorialPixels(opening, head, direction, next, MedianLuminance(image, outer));
    }

    /// <summary>The arrow's axis from the spread of its pixels; its head is the end that holds more of them (the barbs).</summary>
    private static (Vector2 head, Vector2 direction) Direction(List<Vector2> points)
    {
        var mean = points.Aggregate(Vector2.Zero, (a, p) => a + p) / points.Count;
        float xx = 0, yy = 0, xy = 0;
        foreach (var p in points)
        {
            var d = p - mean;
            xx += d.X * d.X;
            yy += d.Y * d.Y;
            xy += d.X * d.Y;
        }
        var angle = 0.5f * MathF.Atan2(2f * xy, xx - yy);
        var axis = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var along = points.Select(p => Vector2.Dot(p - mean, axis)).ToList();
        var forward = along.Count(a => a > 0f);
        if (forward < along.Count - forward) axis = -axis;
        var reach = points.Max(p => Vector2.Dot(p - mean, axis));
        return (mean + axis * reach, axis);
    }

    private static Rect? Box(PngImage image, Func<(byte r, byte g, byte b), bool> kind, Rect? outside = null)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1, count = 0;
        for (var y = 0; y < image.height; y++)
        for (var x = 0; x < image.width; x++)
        {
            if (outside is { } skip && skip.Contains(new Vector2(x, y))) continue;
            if (!kind(image[x, y])) continue;
            count++;
            minX = Math.Min(minX, x);
            minY = Math.Min(minY, y);
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
        }
        return count < 40 ? null : new Rect(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    private static List<Vector2> Points(PngImage image, Func<(byte r, byte g, byte b), bool> kind, Rect outside)
    {
        var points = new List<Vector2>();
        for (var y = 0; y < image.height; y++)
        for (var x = 0; x < image.width; x++)
            if (!outside.Contains(new Vector2(x, y)) && kind(image[x, y])) points.Add(new Vector2(x, y));
        return points;
    }

    /// <summary>Whether the box's four edges, one pixel in, are nearly all of the frame's colour: a drawn frame, not scattered colour.</summary>
    private static bool Outlines(PngImage image, Rect box, Func<(byte r, byte g, byte b), bool> kind)
    {
        int x0 = (int)box.xMin + 1, x1 = (int)box.xMax - 2, y0 = (int)box.yMin + 1, y1 = (int)box.yMax - 2;
        float Share(IEnumerable<(int x, int y)> line)
        {
            var all = line.ToList();
            return all.Count(p => kind(image[p.x, p.y])) / (float)all.Count;
        }
        var across = Enumerable.Range(x0, x1 - x0 + 1);
        var down = Enumerable.Range(y0, y1 - y0 + 1);
        return Share(across.Select(x => (x, y0))) > 0.8f && Share(across.Select(x => (x, y1))) > 0.8f
            && Share(down.Select(y => (x0, y))) > 0.8f && Share(down.Select(y => (x1, y))) > 0.8f;
    }

    private static float MedianLuminance(PngImage image, Rect skip)
    {
        var values = new List<float>();
        for (var y = 0; y < image.height; y += 4)
        for (var x = 0; x < image.width; x += 4)
        {
            if (skip.Contains(new Vector2(x, y))) continue;
            var (r, g, b) = image[x, y];
            values.Add(0.299f * r + 0.587f * g + 0.114f * b);
        }
        values.Sort();
        return values.Count == 0 ? 0f : values[values.Count / 2];
    }

    private static float DistanceToRect(Vector2 p, Rect r)
    {
        var dx = MathF.Max(MathF.Max(r.xMin - p.X, 0f), p.X - r.xMax);
        var dy = MathF.Max(MathF.Max(r.yMin - p.Y, 0f), p.Y - r.yMax);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public override string ToString() =>
        $"opening {opening}, arrow head {arrowHead} pointing {arrowDirection}, next {next?.ToString() ?? "hidden"}, outside brightness {outsideLuminance:0}";
}
