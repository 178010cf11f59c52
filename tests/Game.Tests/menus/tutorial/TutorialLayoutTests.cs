/*
 * Checks where the tutorial overlay puts its opening and its arrow, and which presses it lets
 * through. Two theories call the layout helpers directly; the other tests run a GameTestHost with
 * a TutorialFixture. There a tutorial is made with show: false, its preference or position is set,
 * and only then is its object activated, after which host time passes before the overlay is read.
 * Child 0 of the overlay is the opening and the child at ArrowChild is the arrow.
 */
using System.Numerics;
using Sinkhole.Content;
using Sinkhole.Engine;
using Tutorial;

namespace Sinkhole.Game.Tests.Menus.Tutorials;

public sealed class TutorialLayoutTests
{
    /// <summary>
    /// The limit itself belongs to the square set: 1.5 gives the narrow fade, while 1.78 gives the
    /// wide one.
    /// </summary>
    [Theory]
    [InlineData(1.33f, true)]
    [InlineData(1.5f, true)]
    [InlineData(1.78f, false)]
    public void Screens_of_three_to_two_or_squarer_take_the_square_set(float aspect, bool square)
    {
        var wide = TutorialRect.Centred(new Vector2(10f, 20f), new Vector2(300f, 100f));
        var narrow = TutorialRect.Centred(new Vector2(-40f, 60f), new Vector2(200f, 90f));
        var stage = new TutorialPosition();
        // The arrow gets the pair the other way round, so a stage that mixed up fade and arrow, or
        // wide and square, would return the wrong rectangle.
        stage.SetFade(wide, narrow);
        stage.SetArrow(narrow, wide);

        Assert.Equal(square ? narrow : wide, stage.Fade(aspect));
        Assert.Equal(square ? wide : narrow, stage.Arrow(aspect));
    }

    /// <summary>
    /// The angle ends up rounded and wrapped into one turn: 89.99999 gives 90, 360 gives 0, and
    /// -450.2 plus two turns is 269.8, which gives 270.
    /// </summary>
    [Theory]
    [InlineData(90f, "Move_90")]
    [InlineData(-90f, "Move_270")]
    [InlineData(89.99999f, "Move_90")]
    [InlineData(0f, "Move_0")]
    [InlineData(360f, "Move_0")]
    [InlineData(-450.2f, "Move_270")]
    public void The_arrows_trigger_names_its_rotation_in_whole_degrees(float degrees, string trigger) =>
        Assert.Equal(trigger, MainTutorial.TriggerFor(degrees));

    [Fact]
    public void A_shown_stage_lays_its_opening_and_points_its_arrow_by_its_rotation()
    {
        using var game = new GameTestHost(registerContent: true);
        var fixture = new TutorialFixture();
        var tutorial = TutorialFixture.Tutorial<TutorialRulette>(1, show: false);
        PlayerPrefs.SetInt("MAIN_MENU_TWO", 100);
        tutorial.gameObject.SetActive(true);
        game.Host.Seconds(1.5f);

        var shape = (RectTransform)fixture.overlay.transform.GetChild(0);
        // The offsets are equal and opposite on both axes, so the opening is centred on its
        // anchors.
        Assert.Equal(new Vector2(-100f, -60f), shape.offsetMin);
        Assert.Equal(new Vector2(100f, 60f), shape.offsetMax);
        var arrow = fixture.overlay.transform.GetChild(MainTutorial.ArrowChild);
        Assert.Equal(90f, arrow.localEulerAngles.Z, 2);
        Assert.Equal(MainTutorial.ArrowScale, arrow.localScale.X, 2);
        Assert.True(arrow.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().IsName("Move_90"), "the arrow does not play its move for 90 degrees");
    }

    [Fact]
    public void Presses_inside_the_opening_reach_the_control_beneath_and_presses_elsewhere_stop_at_the_overlay()
    {
        using var game = new GameTestHost(registerContent: true);
        var canvas = Canvas.Create("Screen");
        var target = Control(canvas.transform, new Vector2(600f, -330f));
        var other = Control(canvas.transform, new Vector2(-500f, 200f));
        var fixture = new TutorialFixture();
        var tutorial = TutorialFixture.Tutorial<TutorialAftergame>(1, show: false);
        tutorial._positions[0].follow = () => (RectTransform)target.transform;
        tutorial._positions[0].arrowRotation = 180f;
        tutorial.gameObject.SetActive(true);
        game.Host.Seconds(0.5f);
        UiSystem.Current.Refresh();

        Assert.Same(target.gameObject, UiSystem.Current.Raycast(target.rectTransform.screenCenter)?.gameObject);
        Assert.NotSame(other.gameObject, UiSystem.Current.Raycast(other.rectTransform.screenCenter)?.gameObject);
        Assert.True(fixture.overlayShown);
        // The arrow comes from the right, its tip just outside the opening's right edge.
        var opening = ((RectTransform)fixture.overlay.transform.GetChild(0)).screenRect;
        Assert.True(opening.Contains(target.rectTransform.screenCenter));
        var arrow = ((RectTransform)fixture.overlay.transform.GetChild(MainTutorial.ArrowChild)).screenRect;
        // The arrow may start at most 20 units past the opening's edge, and its middle may lie at
        // most 2 units above or below the opening's.
        Assert.InRange(arrow.xMin, opening.xMax, opening.xMax + 20f);
        Assert.InRange(arrow.center.Y, opening.center.Y - 2f, opening.center.Y + 2f);
    }

    private static Image Control(Transform parent, Vector2 position)
    {
        var rect = (RectTransform)GameObject.CreateUi("Control", parent).transform;
        rect.anchoredPosition = position;
        rect.sizeDelta = new Vector2(240f, 120f);
        var image = rect.gameObject.AddComponent<Image>();
        rect.gameObject.AddComponent<Button>().targetGraphic = image;
        return image;
    }
}
