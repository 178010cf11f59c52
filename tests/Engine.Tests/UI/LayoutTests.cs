/*
 * Checks where elements end up on screen, from anchors, pivots and offsets up to layout groups,
 * grids and content fitters. Tests set the screen size before creating a canvas, build the
 * elements, run a frame so that layout is applied, and compare screen rectangles. Two vertical
 * directions are in play: anchored and world positions grow upwards, while screenRect is measured
 * from the top of the window, so expected y values are flipped. At 1920 by 1080 the canvas scale
 * is 1 and units equal pixels.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The sizes cover the reference size, a narrower shape, a smaller window of the same shape and
    /// a wider one. For 1280 by 720 both ratios are 2/3, so the scale is 2/3; for 2400 by 1080 it
    /// is the root of 1.25, about 1.118.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void AnchoredRectanglesLandWhereTheirAnchorsSayAtEveryWindowSize(int width, int height)
    {
        Screen.SetSize(width, height);
        // A match of 0.5 between width and height is the geometric mean of the two ratios.
        var s = MathF.Sqrt(width / 1920f * (height / 1080f));
        var canvas = Canvas.Create();
        var root = canvas.transform;

        // After the parent, Element takes the lower anchor, the upper anchor, the pivot, the
        // anchored position and the size relative to the anchors.
        var topLeft = UiFixture.Element("topLeft", root, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -20), new Vector2(300, 200));
        // The anchors span the full width, so the size of -40 means 40 less than the parent, 20 at
        // either side.
        var bottomBar = UiFixture.Element("bar", root, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(-40, 100));
        var centre = UiFixture.Centered("centre", root, new Vector2(100, 50), new Vector2(200, 80));
        var corner = UiFixture.Element("corner", topLeft, new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-10, 10), new Vector2(50, 50));
        host.Frame();

        Assert.Equal(s, canvas.scaleFactor, 1e-4f);
        AssertRect(new Rect(20 * s, 20 * s, 300 * s, 200 * s), topLeft.screenRect);
        // The bar's bottom is 10 above the window's bottom and it is 100 high, so its top is 110
        // units up from there.
        AssertRect(new Rect(20 * s, height - 110 * s, width - 40 * s, 100 * s), bottomBar.screenRect);
        // The centre is 100 right and 50 up. Less half the width of 200 the left edge is at 0, and
        // with half the height of 80 the top is 50 + 40 = 90 above the middle.
        AssertRect(new Rect(width / 2f + 0 * s, height / 2f - 90 * s, 200 * s, 80 * s), centre.screenRect);
        // Nested in topLeft, whose right edge is at 320 and bottom at 220. Moving 10 in from that
        // corner gives 310 and 210, and a size of 50 puts the left edge at 260 and the top at 160.
        AssertRect(new Rect(260 * s, 160 * s, 50 * s, 50 * s), corner.screenRect);
    }

    [Fact]
    public void AResizedWindowKeepsAnchoredPositionsAndMovesTheElements()
    {
        Screen.SetSize(1920, 1080);
        var canvas = Canvas.Create();
        var right = UiFixture.Element("right", canvas.transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-50, 0), new Vector2(100, 100));
        host.Frame();
        Assert.Equal(1920f - 50f, right.screenRect.xMax, 0.01f);

        Screen.SetSize(1024, 768);
        host.Frame();
        // The resize must not rewrite the stored offset. The edge moves because the anchor follows
        // the window and the offset of 50 is multiplied by the new scale, about 0.616.
        Assert.Equal(new Vector2(-50, 0), right.anchoredPosition);
        Assert.Equal(1024f - 50f * canvas.scaleFactor, right.screenRect.xMax, 0.01f);
    }

    [Fact]
    public void MovingAnElementInTheWorldChangesItsAnchoredPosition()
    {
        Screen.SetSize(1920, 1080);
        var canvas = Canvas.Create();
        var a = UiFixture.Centered("a", canvas.transform, new Vector2(100, 0), new Vector2(10, 10));
        var b = UiFixture.Centered("b", canvas.transform, new Vector2(-300, 200), new Vector2(10, 10));
        host.Frame();
        // Pixels with the origin at the bottom-left: the centre of the window is (960, 540).
        Assert.Equal(new Vector3(1060, 540, 0), a.position, new Vector3Comparer(1e-3f));
        // Writing the world position has to be turned back into an anchored one at once: no frame
        // runs before the check. Both elements have the same parent and anchors, so a ends with
        // the anchored values of b.
        a.position = b.position;
        Assert.Equal(new Vector2(-300, 200), a.anchoredPosition, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void ReparentingKeepsAnchoredValuesUnlessTheWorldPoseIsKept()
    {
        Screen.SetSize(1920, 1080);
        var canvas = Canvas.Create();
        var holder = UiFixture.Element("holder", canvas.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(400, 400));
        var item = UiFixture.Centered("item", canvas.transform, new Vector2(0, 0), new Vector2(10, 10));
        host.Frame();

        // With false the anchored value of zero is kept and now means the centre of the holder, so
        // the item moves on screen.
        item.SetParent(holder, false);
        Assert.Equal(Vector2.Zero, item.anchoredPosition);
        // The holder covers 100 to 500 in both directions from the bottom-left, so its centre is
        // (300, 300). The screen y counts from the top and is flipped for the comparison.
        Assert.Equal(new Vector2(300, 300), item.screenRect.center with { Y = 1080 - item.screenRect.center.Y }, new Vector3Comparer(1e-3f));

        // With true the item stays at (300, 300) and the anchored value is worked out again from
        // the canvas centre: 300 - 960 = -660 and 300 - 540 = -240.
        item.SetParent(canvas.transform, true);
        Assert.Equal(new Vector2(-660, -240), item.anchoredPosition, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void OffsetsStretchAnElementInsideItsParent()
    {
        Screen.SetSize(1920, 1080);
        var canvas = Canvas.Create();
        var fill = UiFixture.Centered("fill", canvas.transform, Vector2.Zero, Vector2.Zero);
        fill.Stretch();
        fill.offsetMin = new Vector2(10, 20);
        fill.offsetMax = new Vector2(-30, -40);
        host.Frame();
        // offsetMin moves the left and bottom edges in by 10 and 20, and offsetMax the right and
        // top edges by 30 and 40. The top inset becomes the screen y of 40, and the size loses 10
        // + 30 across and 20 + 40 down.
        AssertRect(new Rect(10, 40, 1920 - 40, 1080 - 60), fill.screenRect);
    }

    [Fact]
    public void AHorizontalGroupLaysChildrenOutLeftToRightWithSpacingAndAlignment()
    {
        Screen.SetSize(1920, 1080);
        var canvas = Canvas.Create();
        // Anchored to the top-left corner with no offset, so positions inside the row are also
        // screen positions.
        var row = UiFixture.Element("row", canvas.transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(500, 100));
        var group = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 10;
        group.padding = new RectOffset(5, 5, 5, 5);
        group.childAlignment = TextAnchor.MiddleRight;
        var a = UiFixture.Centered("a", row, Vector2.Zero, new Vector2(100, 40));
        var b = UiFixture.Centered("b", row, Vector2.Zero, new Vector2(50, 60));
        var hidden = UiFixture.Centered("hidden", row, Vector2.Zero, new Vector2(70, 60));
        // An inactive child must take neither room nor spacing; if it counted, the two others
        // would be pushed further left.
        hidden.gameObject.SetActive(false);
        host.Frame();

        // 100 + 10 + 50 = 160 wide, pushed to the right edge less the padding.
        AssertRect(new Rect(500 - 5 - 160, 30, 100, 40), a.screenRect);
        // The heights keep their own sizes and are centred on the row's middle at 50: 50 - 20 = 30
        // for a and 50 - 30 = 20 for b.
        AssertRect(new Rect(500 - 5 - 50, 20, 50, 60), b.screenRect);
    }

    [Fact]
    public void ExpandingChildrenShareTheSpareRoom()
    {
        Screen.SetSize(1920, 1080);
        var canvas = Canvas.Create();
        var column = UiFixture.Element("column", canvas.transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(200, 300));
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childControlHeight = true;
        group.childControlWidth = true;
        group.childForceExpandWidth = true;
        group.spacing = 20;
        var a = UiFixture.Centered("a", column, Vector2.Zero, new Vector2(10, 10));
        a.gameObject.AddComponent<LayoutElement>().preferredHeight = 100;
        var b = UiFixture.Centered("b", column, Vector2.Zero, new Vector2(10, 10));
        var be = b.gameObject.AddComponent<LayoutElement>();
        be.preferredHeight = 50;
        be.flexibleHeight = 1;
        host.Frame();

        AssertRect(new Rect(0, 0, 200, 100), a.screenRect);
        // The preferred heights and the gap take 100 + 20 + 50 = 170 of 300. The spare 130 goes to
        // b, which alone is given flexible height, so it becomes 180 high and starts at 120.
        AssertRect(new Rect(0, 120, 200, 180), b.screenRect);
    }

    [Fact]
    public void AGridFillsRowsFromTheCornerAndAlignsItsBlock()
    {
        Screen.SetSize(1920, 1080);
        var canvas = Canvas.Create();
        // The match's booster row: lower right, cells of 200 with 5 between, aligned middle-right.
        var row = UiFixture.Element("row", canvas.transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(0.5f), new Vector2(-335, 90), new Vector2(660, 183.5f));
        var grid = row.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(200, 200);
        grid.spacing = new Vector2(5, 0);
        grid.childAlignment = TextAnchor.MiddleRight;
        // Made one unit big, so the size of 200 found later can only have come from the grid's
        // cell size.
        var first = UiFixture.Centered("first", row, Vector2.Zero, Vector2.One);
        var second = UiFixture.Centered("second", row, Vector2.Zero, Vector2.One);
        host.Frame();

        var rowRect = row.screenRect;
        // Two cells and a gap are 405 wide, measured back from the right edge. The cells are
        // taller than the row, 200 against 183.5, so centring lets them stick out by 8.25 above
        // and below.
        AssertRect(new Rect(rowRect.xMax - 405, rowRect.center.Y - 100, 200, 200), first.screenRect);
        AssertRect(new Rect(rowRect.xMax - 200, rowRect.center.Y - 100, 200, 200), second.screenRect);
    }

    [Fact]
    public void AFitterSizesContentToItsGroup()
    {
        Screen.SetSize(1920, 1080);
        var canvas = Canvas.Create();
        var content = UiFixture.Element("content", canvas.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(10, 300));
        content.gameObject.AddComponent<HorizontalLayoutGroup>().spacing = 10;
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        for (var i = 0; i < 4; i++) UiFixture.Centered("page" + i, content, Vector2.Zero, new Vector2(300, 300));
        host.Frame();
        // Four pages of 300 and three gaps of 10 make 1230, replacing the starting width of 10.
        Assert.Equal(4 * 300 + 3 * 10, content.rect.width, 1e-3f);
    }

    /// <summary>
    /// Allows each component a small difference, since scaled positions are float sums, and prints
    /// both rectangles so that a failure shows which value is off.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        const float tolerance = 0.01f;
        Assert.True(
            MathF.Abs(expected.x - actual.x) < tolerance && MathF.Abs(expected.y - actual.y) < tolerance &&
            MathF.Abs(expected.width - actual.width) < tolerance && MathF.Abs(expected.height - actual.height) < tolerance,
            $"expected {expected}, got {actual}");
    }
}
