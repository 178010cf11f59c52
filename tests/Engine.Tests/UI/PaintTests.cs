/*
 * Checks the draw commands that the UI produces without rendering any pixels. Each test builds
 * images on one or more canvases, runs a frame so that layout is done, and calls Paint, which
 * collects a new command list and copies it for inspection. The tests then check kind, order,
 * colour, place and source area. The screen is 1920 by 1080, so canvas units are pixels and a
 * centred element lies around (960, 540).
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.UI;

public sealed class PaintTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public PaintTests() => Screen.SetSize(1920, 1080);

    public void Dispose() => host.Dispose();

    private static List<ScreenDrawCommand> Paint() => ScreenPainters.Collect(new ScreenDrawList()).Commands.ToList();

    [Fact]
    public void ImagesPaintInHierarchyOrderWithGroupAlphaAndRoundCorners()
    {
        var canvas = Canvas.Create();
        var back = UiFixture.Panel("back", canvas.transform, Vector2.Zero, new Vector2(600, 400), Color.blue);
        back.cornerRadius = 24;
        var group = back.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        var front = UiFixture.Panel("front", back.transform, Vector2.Zero, new Vector2(100, 100), Color.red.WithAlpha(0.5f));
        var hidden = UiFixture.Panel("hidden", canvas.transform, Vector2.Zero, new Vector2(10, 10), Color.green);
        // An inactive object must leave no command at all, which is why exactly two rectangles are
        // expected.
        hidden.gameObject.SetActive(false);
        host.Frame();

        var rects = Paint().Where(c => c.kind == ScreenDrawKind.Rect).ToList();
        Assert.Equal(2, rects.Count);
        // The group's alpha applies to the image on its own object as well as to the children: the
        // opaque blue becomes 0.5, and the red goes from 0.5 to 0.25.
        Assert.Equal(new Color(0, 0, 1, 0.5f), rects[0].color);
        Assert.Equal(24f, rects[0].cornerRadius);
        Assert.Equal(new Color(1, 0, 0, 0.25f), rects[1].color);
        Assert.Equal(new Vector2(910, 490), rects[1].position);
    }

    [Fact]
    public void CanvasesPaintBySortingOrder()
    {
        // The canvas with the higher order is created first, so creation order would give the
        // wrong result.
        var top = Canvas.Create("top", sortingOrder: 10);
        var bottom = Canvas.Create("bottom", sortingOrder: -1);
        UiFixture.Panel("a", top.transform, Vector2.Zero, new Vector2(10, 10), Color.red);
        UiFixture.Panel("b", bottom.transform, Vector2.Zero, new Vector2(10, 10), Color.blue);
        host.Frame();
        var colours = Paint().Where(c => c.kind == ScreenDrawKind.Rect).Select(c => c.color).ToList();
        Assert.Equal(new[] { Color.blue, Color.red }, colours);
        // Raycasts go the other way round from painting: both panels cover this point, and the one
        // painted last, on the higher canvas, is hit.
        Assert.Equal("a", UiSystem.Current.Raycast(new Vector2(960, 540))!.name);
    }

    /// <summary>
    /// The bar runs from 760 to 1160, and a quarter of it is 100 wide. Origin 0 keeps the left end,
    /// starting at 760; origin 1 keeps the right end, starting at 1060.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f, 960f - 200f, 100f)]
    [InlineData(1, 0.25f, 960f + 200f - 100f, 100f)]
    public void AFilledImagePaintsOnlyItsShare(int origin, float amount, float expectedX, float expectedWidth)
    {
        var canvas = Canvas.Create();
        var bar = UiFixture.Panel("bar", canvas.transform, Vector2.Zero, new Vector2(400, 40));
        bar.type = ImageType.Filled;
        bar.fillOrigin = origin;
        bar.fillAmount = amount;
        host.Frame();
        var rect = Paint().Single(c => c.kind == ScreenDrawKind.Rect);
        Assert.Equal(expectedX, rect.position.X, 0.01f);
        Assert.Equal(expectedWidth, rect.size.X, 0.01f);
    }

    [Fact]
    public void AFilledSpriteTakesTheMatchingPartOfItsPixels()
    {
        var canvas = Canvas.Create();
        // Four bytes per pixel; the array length must match the width and height.
        var sprite = new Sprite("bar", 64, 16, new byte[64 * 16 * 4]);
        var bar = UiFixture.Panel("bar", canvas.transform, Vector2.Zero, new Vector2(400, 40));
        bar.sprite = sprite;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Vertical;
        bar.fillAmount = 0.5f;
        host.Frame();
        var image = Paint().Single(c => c.kind == ScreenDrawKind.Image);
        // Half of a vertical fill is the lower half. Source rows 8 to 16 are taken, and on screen
        // the bar from 520 to 560 is painted from 540 down, so picture and area are cut alike and
        // nothing is squeezed.
        Assert.Equal(new Vector2(0, 8), image.sourcePosition);
        Assert.Equal(new Vector2(64, 8), image.sourceSize);
        Assert.Equal(new Vector2(760, 540), image.position);
        Assert.Equal(new Vector2(400, 20), image.size);
    }

    [Fact]
    public void ASlicedSpriteKeepsItsCorners()
    {
        var canvas = Canvas.Create();
        // A border of 8 on each side cuts the 32 by 32 picture into three columns and three rows,
        // with 16 left in the middle.
        var sprite = new Sprite("panel", 32, 32, new byte[32 * 32 * 4]) { border = new Vector4(8, 8, 8, 8) };
        var panel = UiFixture.Panel("panel", canvas.transform, Vector2.Zero, new Vector2(400, 200));
        panel.sprite = sprite;
        panel.type = ImageType.Sliced;
        host.Frame();
        var parts = Paint().Where(c => c.kind == ScreenDrawKind.Image).ToList();
        Assert.Equal(9, parts.Count);
        // The four corner pieces are recognised by their 8 by 8 source and must be painted at that
        // size, while the others stretch.
        Assert.All(parts.Where(p => p.sourceSize == new Vector2(8, 8)), p => Assert.Equal(new Vector2(8, 8), p.size));
        Assert.Equal(4, parts.Count(p => p.sourceSize == new Vector2(8, 8)));
        // The areas of the pieces add up to the whole panel, which would fail if the stretched
        // parts left gaps or overlapped without making up for each other.
        Assert.Equal(400f * 200f, parts.Sum(p => p.size.X * p.size.Y), 0.5f);
    }

    [Fact]
    public void ATurnedElementPaintsWithItsRotation()
    {
        var canvas = Canvas.Create();
        var icon = UiFixture.Panel("icon", canvas.transform, Vector2.Zero, new Vector2(100, 50));
        icon.transform.localEulerAngles = new Vector3(0, 0, 90);
        host.Frame();
        var rect = Paint().Single(c => c.kind == ScreenDrawKind.Rect);
        // The sign flips because angles turn counter-clockwise with y up, while the command is
        // given for a screen with y down.
        Assert.Equal(-90f, rect.rotation, 0.01f);
        // Size and position describe the rectangle before turning: it stays 100 by 50 around the
        // same centre, and the rotation is carried separately.
        Assert.Equal(new Vector2(100, 50), rect.size, new Vector3Comparer(0.01f));
        Assert.Equal(new Vector2(960, 540), rect.position + rect.size / 2f, new Vector3Comparer(0.01f));
    }
}
