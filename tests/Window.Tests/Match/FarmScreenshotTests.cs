using System.Numerics;

namespace Sinkhole.Window.Tests;

/// <summary>A match on the Farm as a player sees it: the hole in the middle of the map among its objects, eating them.</summary>
public sealed class FarmScreenshotTests : IClassFixture<FarmRun>
{
    private readonly FarmRun run;

    public FarmScreenshotTests(FarmRun run) => this.run = run;

    /// <summary>
    /// Flat ground is lit alike from any camera, so the same spot of it differs by a few levels between the shots;
    /// even a grey bin on grey asphalt is lit twice that far from it.
    /// </summary>
    private const int Unlike = 16;

    private static bool Dark((byte r, byte g, byte b) p) => Math.Max(p.r, Math.Max(p.g, p.b)) < 60;

    [WindowFact]
    public void Each_screenshot_shows_the_holes_dark_mouth_in_the_middle_of_a_lit_map_full_of_objects()
    {
        foreach (var (image, view, atStart) in new[] { (run.Start, run.ViewAt(FarmRun.StartAt), true), (run.Later, run.ViewAt(FarmRun.LaterAt), false) })
        {
            Assert.Equal((1280, 720), (image.width, image.height));
            // The camera follows the hole: its mouth is the middle of the view.
            var mouth = view.MouthOutline(0.8f);
            Assert.All(mouth, p => Assert.InRange(p.X, 320, 960));
            if (!atStart)
            {
                // Later, whatever is falling in may fill the mouth (rivals push things about), so only the map is judged.
                AssertTheMapFillsTheView(image);
                continue;
            }
            var (dark, inside) = Pixels.CountInside(image, mouth, Dark);
            Assert.True(inside > 500, $"the mouth covers only {inside} pixels");
            // Dark, but for what is falling in; around it the ground is lit.
            Assert.True(dark > inside * 0.3f, $"{dark} of {inside} pixels in the mouth are dark");
            var (outer, rim) = (view.MouthOutline(2f), view.MouthOutline(1.4f));
            var (darkAround, around) = Pixels.CountInside(image, outer, (x, y) =>
                !Pixels.Inside(rim, new Vector2(x + 0.5f, y + 0.5f)) && Dark(image[x, y]));
            Assert.True(darkAround * inside < dark * around / 3, $"{darkAround} of {around} pixels just beyond the mouth are as dark");
            AssertTheMapFillsTheView(image);
        }
    }

    /// <summary>The map fills the view: no sky, little dark, many colours of ground and objects.</summary>
    private static void AssertTheMapFillsTheView(PngImage image)
    {
        var sky = Pixels.Rgb(Sinkhole.Content.MatchScene.Sky);
        Assert.True(Pixels.Count(image, p => Pixels.Near(p, sky, 4)) < image.width * image.height / 50, "sky shows through the map");
        Assert.True(Pixels.Count(image, Dark) < image.width * image.height / 10, "much of the view is dark");
        Assert.True(Pixels.DistinctColours(image, 150) >= 12, "too few colours for a map full of objects");
    }

    [WindowFact]
    public void Where_the_hole_ate_objects_the_later_screenshot_shows_the_ground_they_stood_on()
    {
        var start = run.Start;
        var later = run.Later;
        var before = run.ViewAt(FarmRun.StartAt);
        var after = run.ViewAt(FarmRun.LaterAt);
        Assert.NotEmpty(run.Eaten);

        var compared = 0;
        var changed = 0;
        foreach (var (_, at, size) in run.Eaten)
        {
            // A point inside the object's body: the object covers it while it stands there, the ground beyond it
            // shows once it is gone.
            var body = at + new Vector3(0f, size * 0.35f, 0f);
            if (before.ScreenPointOf(body) is not { } p || after.ScreenPointOf(body) is not { } q) continue;
            compared++;
            if (Pixels.Difference(Pixels.Patch(start, p), Pixels.Patch(later, q)) > Unlike) changed++;
        }
        Assert.True(compared >= 1, $"none of the {run.Eaten.Count} eaten objects was in both views");
        Assert.True(changed >= compared * 0.6f, $"the view changed at only {changed} of the {compared} places where objects were eaten");
    }

    [WindowFact]
    public void Places_where_nothing_was_eaten_look_the_same_in_both_screenshots()
    {
        var start = run.Start;
        var later = run.Later;
        var before = run.ViewAt(FarmRun.StartAt);
        var after = run.ViewAt(FarmRun.LaterAt);
        var eaten = run.Eaten.Select(e => e.at).ToList();

        // Ground points on a grid around the start, away from the hole's first place and anything eaten, seen in both
        // views and clear of the screen's displays.
        var hole = before.position + new Vector3(0f, -before.position.Y, 90f);
        var same = 0;
        var compared = 0;
        for (var dx = -24f; dx <= 24f; dx += 4f)
            for (var dz = -12f; dz <= 12f; dz += 4f)
            {
                var point = hole + new Vector3(dx, 0f, dz);
                if (Vector3.Distance(point, hole) < 5f) continue;
                if (eaten.Any(e => Vector2.Distance(new Vector2(e.X, e.Z), new Vector2(point.X, point.Z)) < 6f)) continue;
                if (before.ScreenPointOf(point) is not { } p || after.ScreenPointOf(point) is not { } q) continue;
                if (UnderDisplays(p) || UnderDisplays(q)) continue;
                compared++;
                if (Pixels.Difference(Pixels.Patch(start, p), Pixels.Patch(later, q)) <= Unlike) same++;
            }
        Assert.True(compared >= 10, $"only {compared} ground points were in both views");
        Assert.True(same >= compared * 0.6f, $"only {same} of {compared} untouched places look the same");
    }

    /// <summary>The leaderboard, the clock with the level bar, and the extra-coin panel, on a 1280x720 window.</summary>
    private static bool UnderDisplays(Vector2 p) =>
        (p.X < 300 && p.Y < 220) || (p.X is > 430 and < 850 && p.Y < 135) || (p.X < 110 && p.Y is > 300 and < 365);
}
