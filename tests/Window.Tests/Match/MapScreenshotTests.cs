/*
 * Plays each listed map once through FarmRun and keeps its countdown screenshot and camera view in
 * a static lazy dictionary that both tests read. The theory projects circles around the hole
 * through that view and judges pixel counts in and around the mouth, then over the whole image.
 * The other test reduces each screenshot to its commonest colour and compares those with the
 * Farm's grass and with each other.
 */
using Sinkhole.Content;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The maps after the Farm as a player first sees them: each map's Classic match playing itself in a window, shot
/// during the start countdown. The seven runs are short and made once, on first use.
/// </summary>
public sealed class MapScreenshotTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static readonly string[] Maps = ["Town", "Military", "House", "City", "Forest", "Candy", "Park"];

    /// <summary>
    /// Static, so the runs are shared by the test instances xUnit makes per case. Lazy also keeps
    /// an exception from Run, so one map's failed run fails the tests of the others too.
    /// </summary>
    private static readonly Lazy<Dictionary<string, (PngImage shot, FarmRun.View view)>> shots = new(Run);

    public static TheoryData<string> Names() => new(Maps);

    private static bool Dark((byte r, byte g, byte b) p) => Math.Max(p.r, Math.Max(p.g, p.b)) < 60;

    /// <summary>
    /// The largest difference in a single channel, not a sum: (10, 20, 30) against (15, 60, 30)
    /// gives 40.
    /// </summary>
    private static int Difference((byte r, byte g, byte b) p, (byte r, byte g, byte b) q) =>
        Math.Max(Math.Abs(p.r - q.r), Math.Max(Math.Abs(p.g - q.g), Math.Abs(p.b - q.b)));

    [WindowTheory]
    [MemberData(nameof(Names))]
    public void The_holes_mouth_is_dark_in_the_middle_of_a_lit_map_of_many_colours_without_sky(string map)
    {
        var (image, view) = shots.Value[map];
        Assert.Equal((1280, 720), (image.width, image.height));

        var mouth = view.MouthOutline(0.8f);
        Assert.All(mouth, p => Assert.InRange(p.X, 320, 960));
        var (dark, inside) = Pixels.CountInside(image, mouth, Dark);
        Assert.True(inside > 500, $"{map}: the mouth covers only {inside} pixels");
        Assert.True(dark > inside * 0.3f, $"{map}: {dark} of {inside} pixels in the mouth are dark");
        var (outer, rim) = (view.MouthOutline(2f), view.MouthOutline(1.4f));
        // Counts only the ring between 1.4 and 2 times the mouth's radius; the half added to x and
        // y tests the pixel's centre.
        var (darkAround, around) = Pixels.CountInside(image, outer, (x, y) =>
            !Pixels.Inside(rim, new System.Numerics.Vector2(x + 0.5f, y + 0.5f)) && Dark(image[x, y]));
        // Compares shares without dividing: with 300 of 600 pixels dark inside, fewer than one in
        // six may be dark in the ring.
        Assert.True(darkAround * inside < dark * around / 3, $"{map}: {darkAround} of {around} pixels just beyond the mouth are as dark");

        var sky = Pixels.Rgb(MapThemes.Of(Enum.Parse<Locations>(map))!.sky);
        Assert.True(Pixels.Count(image, p => Pixels.Near(p, sky, 4)) < image.width * image.height / 50, $"{map}: sky shows through the map");
        Assert.True(Pixels.DistinctColours(image, 150) >= 12, $"{map}: too few colours for a map full of objects");
    }

    [WindowFact]
    public void Each_map_is_mostly_a_colour_of_its_own_unlike_the_farms_grass_and_every_other_maps()
    {
        var grass = Pixels.Rgb(Palette.Grass);
        var common = Maps.ToDictionary(m => m, m => MostCommon(shots.Value[m].shot));
        foreach (var (map, colour) in common) output.WriteLine($"{map}: mostly {colour}");

        foreach (var (map, colour) in common)
            Assert.True(Difference(colour, grass) > 40, $"{map} is mostly {colour}, near the Farm's grass");
        // With j below i each pair is compared once and no map with itself.
        for (var i = 0; i < Maps.Length; i++)
            for (var j = 0; j < i; j++)
                Assert.True(Difference(common[Maps[i]], common[Maps[j]]) > 16, $"{Maps[i]} and {Maps[j]} are both mostly {common[Maps[i]]} and {common[Maps[j]]}");
    }

    private static (byte r, byte g, byte b) MostCommon(PngImage image)
    {
        // Counts exact colours, so a surface shaded in many slightly different tones splits its
        // count.
        var counts = new Dictionary<(byte, byte, byte), int>();
        for (var y = 0; y < image.height; y++)
            for (var x = 0; x < image.width; x++)
                counts[image[x, y]] = counts.GetValueOrDefault(image[x, y]) + 1;
        return counts.MaxBy(c => c.Value).Key;
    }

    private static Dictionary<string, (PngImage, FarmRun.View)> Run()
    {
        var shots = new Dictionary<string, (PngImage, FarmRun.View)>();
        foreach (var map in Maps)
        {
            // A laterAt of 0 is not after StartAt, so only the countdown shot is requested and the
            // run lasts 4.3 s. Image and view are read before the run is disposed with its folder.
            using var run = new FarmRun(map, laterAt: 0f, seed: 2);
            shots[map] = (run.Start, run.ViewAt(FarmRun.StartAt));
        }
        return shots;
    }
}
