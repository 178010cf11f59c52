/*
 * Reads the two screenshots of one DemoHoleRun and compares their pixels with places and colours
 * worked out by DemoHoleProbe and DemoHoleScene. xUnit hands the same fixture to each test, and
 * the program starts when a test first asks for Before or After, so the order of the tests doesn't
 * matter. Before shows the hole waiting and After shows it driving through the boxes. Outlines of
 * the mouth are scaled to pick a zone: below 1 the pit, just above 1 the rim, further out the
 * ground.
 */
using System.Numerics;
using Sinkhole.App.Demo;

namespace Sinkhole.Window.Tests;

/// <summary>
/// The hole demo drawn in a real window under Mesa's software renderer: the ground opens inside the hole over a
/// dark pit, boxes are seen dropping in, what lies under the ground elsewhere stays hidden, and a textured sign
/// and a render-texture preview come out the right way up.
/// </summary>
public sealed class DemoHoleScreenshotTests : IClassFixture<DemoHoleRun>
{
    private readonly DemoHoleRun run;

    public DemoHoleScreenshotTests(DemoHoleRun run) => this.run = run;

    /// <summary>
    /// The brightest channel decides, so a strong but deep colour is not dark: (20, 70, 10) fails
    /// on its green.
    /// </summary>
    private static bool Dark((byte r, byte g, byte b) p) => Math.Max(p.r, Math.Max(p.g, p.b)) < 60;

    [WindowFact]
    public void Before_anything_falls_the_mouth_shows_the_dark_pit_and_the_ground_around_it()
    {
        var image = run.Before;
        Assert.Equal((1280, 720), (image.width, image.height));

        var (dark, inside) = Pixels.CountInside(image, DemoHoleProbe.MouthOutline(0.85f), Dark);
        // The size is checked first, since a share of a tiny mouth would prove little. With 5,001
        // pixels inside, at least 4,501 must be dark.
        Assert.True(inside > 5000, $"the mouth covers only {inside} pixels");
        Assert.True(dark > inside * 0.9f, $"{dark} of {inside} pixels in the mouth are the pit's dark");

        // Just outside the rim it is ground again (road and grass), not a dark patch.
        var (outer, rim) = (DemoHoleProbe.MouthOutline(1.6f), DemoHoleProbe.MouthOutline(1.3f));
        // Only the ring between the two outlines can match. Half a pixel is added so that the
        // pixel's centre is tested, not its corner.
        var (darkAround, around) = Pixels.CountInside(image, outer, (x, y) =>
            !Pixels.Inside(rim, new Vector2(x + 0.5f, y + 0.5f)) && Dark(image[x, y]));
        Assert.True(darkAround < around / 20, $"{darkAround} dark pixels just outside the mouth");
    }

    [WindowFact]
    public void Boxes_dropping_into_the_mouth_change_it_while_the_hole_drives_through_them()
    {
        var before = run.Before;
        var after = run.After;
        var mouth = DemoHoleProbe.MouthOutline(0.85f);

        // One outline is laid over both shots and the same pixel is compared in each. A pixel has
        // changed when any channel moved by more than 48: green going from 20 to 70 counts, from
        // 20 to 68 does not.
        var (changed, inside) = Pixels.CountInside(after, mouth, (x, y) =>
        {
            var (p, q) = (before[x, y], after[x, y]);
            return Math.Max(Math.Abs(p.r - q.r), Math.Max(Math.Abs(p.g - q.g), Math.Abs(p.b - q.b))) > 48;
        });
        Assert.True(changed > inside / 5, $"only {changed} of {inside} pixels in the mouth changed as boxes fell in");
        var (dark, _) = Pixels.CountInside(after, mouth, Dark);
        Assert.True(dark > inside / 20, $"the pit no longer shows between the falling boxes ({dark} dark pixels of {inside})");
    }

    [WindowFact]
    public void What_lies_under_the_ground_away_from_the_hole_stays_hidden()
    {
        var buried = DemoHoleProbe.ScreenPointOf(DemoHoleScene.BuriedName);
        // The box's place must be well on the screen and clear of the mouth; otherwise finding no
        // magenta below would prove nothing.
        Assert.InRange(buried.X, 100, 1180);
        Assert.InRange(buried.Y, 100, 620);
        Assert.False(Pixels.Inside(DemoHoleProbe.MouthOutline(2f), new Vector2(buried.X, buried.Y)), "the buried box lies under the mouth");

        static bool Magenta((byte r, byte g, byte b) p) => p.r > 180 && p.b > 180 && p.g < 90;
        Assert.Equal(0, Pixels.Count(run.Before, Magenta));
        Assert.Equal(0, Pixels.Count(run.After, Magenta));
    }

    [WindowFact]
    public void A_textured_material_shows_its_picture_the_right_way_round()
    {
        var image = run.Before;
        var centres = DemoHoleProbe.SignQuarterCentres();
        for (var q = 0; q < 4; q++)
        {
            var expected = Pixels.Rgb(DemoHoleScene.SignQuarters[q]);
            var (x, y) = ((int)centres[q].X, (int)centres[q].Y);
            // The window is 5 by 5 pixels centred on the quarter's middle, and 20 of the 25 must
            // match. A flipped or mirrored picture would bring another quarter's colour to this
            // place.
            var found = Pixels.Count(image, p => Pixels.Near(p, expected, 12), x - 2, y - 2, 5, 5);
            Assert.True(found >= 20, $"quarter {q} of the sign at ({x}, {y}) should be {expected}; it is {image[x, y]}");
        }
    }

    [WindowFact]
    public void A_camera_drawing_into_a_render_texture_shows_upright_in_the_corner_image()
    {
        var image = run.Before;
        var rect = DemoHoleProbe.PreviewRect();
        // Rounding the corner up and taking one off the size keeps every pixel within the preview.
        // For x = 1000.4 and width 256, the columns run from 1001 to 1255, short of the edge at
        // 1256.4.
        var (left, top, width, height) = ((int)MathF.Ceiling(rect.x), (int)MathF.Ceiling(rect.y), (int)rect.width - 1, (int)rect.height - 1);
        var backdrop = Pixels.Rgb(DemoHoleScene.PreviewBackdrop);
        var subject = Pixels.Rgb(DemoHoleScene.PreviewSubjectColor);
        var ball = Pixels.Rgb(DemoHoleScene.PreviewTopColor);

        foreach (var (x, y) in new[] { (left + 3, top + 3), (left + width - 4, top + 3), (left + 3, top + height - 4), (left + width - 4, top + height - 4) })
            Assert.True(Pixels.Near(image[x, y], backdrop, 10), $"the preview's corner ({x}, {y}) is {image[x, y]}, not the backdrop {backdrop}");
        Assert.Equal(0, Pixels.Count(image, p => Pixels.Near(p, backdrop, 10), 0, top + height + 4, 1280, 720 - top - height - 4));

        Vector2? Centroid((byte r, byte g, byte b) colour)
        {
            double sx = 0, sy = 0;
            var n = 0;
            for (var y = top; y < top + height; y++)
                for (var x = left; x < left + width; x++)
                    if (Pixels.Near(image[x, y], colour, 12)) { sx += x; sy += y; n++; }
            // Fewer than 200 matching pixels count as not found, which also keeps the division
            // away from n = 0; the callers turn null into a failure that names what is missing.
            return n < 200 ? null : new Vector2((float)(sx / n), (float)(sy / n));
        }
        var box = Centroid(subject) ?? throw new Xunit.Sdk.XunitException("the preview does not show its box");
        var above = Centroid(ball) ?? throw new Xunit.Sdk.XunitException("the preview does not show the ball above its box");
        // Y grows downwards, so the ball above the box has the smaller value; a preview drawn
        // upside down would reverse them.
        Assert.True(above.Y < box.Y - 30, $"the ball (y={above.Y}) should be drawn above the box (y={box.Y})");
        Assert.InRange(box.X, left + width * 0.4f, left + width * 0.6f);
    }

    [WindowFact]
    public void A_merged_mesh_of_more_than_65535_vertices_is_drawn_to_its_last_triangle()
    {
        var (vertices, first, last) = DemoHoleProbe.Hedge();
        // A 16-bit index reaches no further than 65,535, and 65,536 cut to 16 bits becomes 0. The
        // mesh must therefore be larger than that for its last bush to test anything.
        Assert.True(vertices > 65_535, $"the hedge has only {vertices} vertices");
        // The margins keep the 5 by 5 window around the bush, and the single pixel read for the
        // message, inside the 1280x720 image.
        var lastOnScreen = last.X is > 2 and < 1277 && last.Y is > 2 and < 717;
        Assert.True(lastOnScreen, $"the hedge's last bush is off the screen at {last}");

        // Bush green is darker and greener than any grass, lit or shaded.
        static bool Bush((byte r, byte g, byte b) p) => p.g > 50 && p.g > p.r * 1.5f && p.g > p.b * 1.5f && p.r < 100;
        var image = run.Before;
        var found = Pixels.Count(image, Bush, (int)last.X - 2, (int)last.Y - 2, 5, 5);
        Assert.True(found >= 20, $"the last bush at {last} is not drawn: {image[(int)last.X, (int)last.Y]}");
        Assert.True(Pixels.Count(image, Bush) > 2000, "the hedge hardly shows");
        Assert.True(first.Y < last.Y, "the first bush, far up the road, should be above the last one on the screen");
    }

    [WindowFact]
    public void The_rim_shows_the_material_it_was_given_at_run_time()
    {
        var (inner, outer) = (DemoHoleProbe.MouthOutline(1.02f), DemoHoleProbe.MouthOutline(1.1f));
        int RimPixels(PngImage image, Sinkhole.Engine.Color colour) => Pixels.CountInside(image, outer, (x, y) =>
            !Pixels.Inside(inner, new Vector2(x + 0.5f, y + 0.5f)) && Pixels.Near(image[x, y], Pixels.Rgb(colour), 10)).matching;

        // The two colours are counted in both shots, so the test sees the old one leave as well as
        // the new one arrive.
        Assert.True(RimPixels(run.Before, DemoHoleScene.SkinColor) > 300, "the rim is not in the skin's colour before");
        Assert.Equal(0, RimPixels(run.Before, DemoHoleScene.GrownRimColor));
        Assert.True(RimPixels(run.After, DemoHoleScene.GrownRimColor) > 300, "the rim did not take its new material");
        Assert.True(RimPixels(run.After, DemoHoleScene.SkinColor) < 20, "the rim still shows the old material");
    }
}
