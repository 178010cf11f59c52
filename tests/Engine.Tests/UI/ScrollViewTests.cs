/*
 * Checks how a ScrollRect answers drags, flicks, the wheel and direct calls, by running a headless
 * host and reading back the content's position. Pages builds a horizontal paging view and Column a
 * vertical one without pages; both run one frame before handing the view over, so tests start from
 * a laid-out state. Tests then drag through UiFixture, let host time pass for the motion to
 * settle, and only then assert. The view sits at the screen's centre, so pointer positions are
 * written as offsets from Middle.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.UI;

public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas;

    /// <summary>
    /// The host field is initialised before this body runs, so the screen size and canvas are set
    /// up on a live host.
    /// </summary>
    public ScrollViewTests()
    {
        Screen.SetSize(1920, 1080);
        canvas = Canvas.Create();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Half of the 1920 by 1080 screen set in the constructor; a change of that size must be
    /// matched here.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    /// <summary>An 800 wide view over four 800 wide pages side by side.</summary>
    private ScrollRect Pages(int count = 4)
    {
        var view = UiFixture.Panel("view", canvas.transform, Vector2.Zero, new Vector2(800, 400), Color.gray);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        // Anchors and pivot sit at the left edge, so X is 0 on page 0 and -800 times n on page n.
        // The width of 10 is only a start: the layout group and the fitter widen it to the pages'
        // total, 3200 for four.
        var content = UiFixture.Element("content", view.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(10, 400));
        content.gameObject.AddComponent<HorizontalLayoutGroup>();
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = FitMode.PreferredSize;
        for (var i = 0; i < count; i++) UiFixture.Panel("page" + i, content, Vector2.Zero, new Vector2(800, 400), Color.white);
        scroll.content = content;
        scroll.vertical = false;
        scroll.paging = true;
        host.Frame();
        return scroll;
    }

    /// <summary>
    /// The nearest page is the dragged share of 800, rounded: 500 is 0.625 and turns the page, 420
    /// is 0.525 and just does, 300 is 0.375 and falls back. Dragging right by 300 pulls before the
    /// first page, so it ends on page 0.
    /// </summary>
    [Theory]
    [InlineData(-500f, 1)]
    [InlineData(-300f, 0)]
    [InlineData(-420f, 1)]
    [InlineData(300f, 0)]
    public void APagingScrollViewSnapsToTheNearestPage(float dragBy, int expectedPage)
    {
        var scroll = Pages();
        var pages = new List<int>();
        scroll.onPageChanged.AddListener(pages.Add);

        // A slow drag held still before the release: no flick, only the distance counts.
        UiFixture.Drag(host, Middle + new Vector2(200, 0), Middle + new Vector2(200 + dragBy, 0), steps: 20, holdFrames: 40);
        // Leaves the snap time to finish, as the position is compared to a tenth of a unit.
        host.Seconds(1.5f);

        Assert.Equal(expectedPage, scroll.currentPage);
        Assert.Equal(-800f * expectedPage, scroll.content!.anchoredPosition.X, 0.1f);
        // The event must come once for a real change and not at all when the view returns to the
        // page it was on.
        Assert.Equal(expectedPage == 0 ? 0 : 1, pages.Count);
    }

    [Fact]
    public void ALongDragAcrossTwoPagesLandsOnTheNearest()
    {
        var scroll = Pages();
        // Each drag covers 730, which keeps the pointer inside the 800 wide view. The first stops
        // at 0.91 of a page and settles on page 1; the second goes from -800 to -1530, or 1.91
        // pages, and settles on page 2.
        UiFixture.Drag(host, Middle + new Vector2(350, 0), Middle + new Vector2(-380, 0), steps: 20, holdFrames: 40);
        host.Seconds(1f);
        UiFixture.Drag(host, Middle + new Vector2(350, 0), Middle + new Vector2(-380, 0), steps: 20, holdFrames: 40);
        host.Seconds(1f);
        Assert.Equal(2, scroll.currentPage);
        Assert.Equal(-1600f, scroll.content!.anchoredPosition.X, 0.1f);
    }

    [Fact]
    public void AQuickFlickTurnsThePageEvenWhenShort()
    {
        var scroll = Pages();
        // 250 is only 0.31 of a page, so distance alone would fall back to page 0. Three steps
        // with no hold leave speed at the release, and that speed has to turn the page.
        UiFixture.Drag(host, Middle + new Vector2(100, 0), Middle + new Vector2(-150, 0), steps: 3);
        host.Seconds(1f);
        Assert.Equal(1, scroll.currentPage);
        Assert.Equal(-800f, scroll.content!.anchoredPosition.X, 0.1f);
    }

    [Fact]
    public void PagesStopAtTheEndsWhilePausedToo()
    {
        var scroll = Pages(2);
        // Stays at zero through all that follows, so the snap passes only if it does not depend on
        // scaled time.
        Time.timeScale = 0f;
        UiFixture.Drag(host, Middle + new Vector2(300, 0), Middle + new Vector2(-300, 0), steps: 20, holdFrames: 40);
        host.Seconds(1f);
        // The first drag of 600, 0.75 of a page, already reached the last of the two pages; this
        // one pulls beyond it and must come back to -800.
        UiFixture.Drag(host, Middle + new Vector2(300, 0), Middle + new Vector2(-300, 0), steps: 20, holdFrames: 40);
        host.Seconds(1f);
        Assert.Equal(1, scroll.currentPage);
        Assert.Equal(-800f, scroll.content!.anchoredPosition.X, 0.1f);

        // No frame runs before the check, so an instant scroll has to move the content within the
        // call.
        scroll.ScrollToPage(0, instant: true);
        Assert.Equal(0f, scroll.content.anchoredPosition.X, 1e-3f);
    }

    [Fact]
    public void ADragOverAButtonInTheViewScrollsAndDoesNotPressIt()
    {
        var scroll = Pages();
        // Centred on page 0, the button lies under Middle, where the drag begins; the press lands
        // on it but must become a scroll and not a click.
        var button = UiFixture.Button("buy", scroll.content!.GetChild(0), Vector2.Zero, new Vector2(400, 200));
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        host.Frame();

        UiFixture.Drag(host, Middle, Middle + new Vector2(-500, 0), steps: 20, holdFrames: 40);
        host.Seconds(1f);
        Assert.Equal(0, presses);
        Assert.Equal(1, scroll.currentPage);
    }

    /// <summary>A 400 high view over a 1200 high column, scrolled vertically without pages.</summary>
    private ScrollRect Column(MovementType movement)
    {
        var view = UiFixture.Panel("view", canvas.transform, Vector2.Zero, new Vector2(400, 400), Color.gray);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        // Anchored and pivoted at the top edge: Y is 0 at the top and grows as the view goes down,
        // up to 1200 - 400 = 800 at the bottom.
        var content = UiFixture.Element("content", view.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(400, 1200));
        content.gameObject.AddComponent<Image>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        host.Frame();
        return scroll;
    }

    [Fact]
    public void AnElasticPullPastTheTopSpringsBack()
    {
        var scroll = Column(MovementType.Elastic);
        // Pointer Y grows downwards while anchored Y grows upwards, so this pull down past the top
        // gives a negative position. The button stays held so that the stretched state can be
        // read.
        UiFixture.Drag(host, Middle, Middle + new Vector2(0, 300), steps: 10, release: false);
        var pulled = scroll.content!.anchoredPosition.Y;
        Assert.True(pulled < -50f && pulled > -300f, $"the pull shows {pulled}, less than the 300 dragged");
        host.Input.MouseUp();
        host.Seconds(1f);
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void AReleasedFlingCoastsSlowsAndStopsAtTheEndWhenClamped()
    {
        var scroll = Column(MovementType.Clamped);
        // Four steps with no hold release the content while it is moving, which the coasting
        // checked below needs.
        UiFixture.Drag(host, Middle + new Vector2(0, 150), Middle + new Vector2(0, -150), steps: 4);
        var atRelease = scroll.content!.anchoredPosition.Y;
        host.Frames(5);
        Assert.True(scroll.content.anchoredPosition.Y > atRelease, "the content keeps moving after the release");
        host.Seconds(5f);
        Assert.Equal(Vector2.Zero, scroll.velocity);
        // The content may stop anywhere from the release point to the bottom at 800, but not past
        // it; the small margin is for rounding.
        Assert.InRange(scroll.content.anchoredPosition.Y, atRelease, 800f + 1e-3f);
    }

    [Fact]
    public void TheWheelScrollsAndTheNormalizedPositionFollows()
    {
        var scroll = Column(MovementType.Clamped);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 1e-3f);
        // The pointer must be over the view before the wheel turns, since that decides what
        // scrolls.
        host.Input.MoveMouse(Middle);
        host.Input.Scroll(new Vector2(0, -4));
        host.Frame();
        Assert.Equal(200f, scroll.content!.anchoredPosition.Y, 1e-3f);
        // Normalized position is 1 at the top and 0 at the bottom: 200 of 800 scrolled gives 1 -
        // 0.25 = 0.75.
        Assert.Equal(0.75f, scroll.verticalNormalizedPosition, 1e-3f);
        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(800f, scroll.content.anchoredPosition.Y, 1e-3f);
    }
}
