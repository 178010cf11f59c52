/*
 * Drives buttons, toggles, sliders, input fields and masks with simulated mouse and keyboard input
 * on a headless host, and checks the events and state that follow. xUnit builds a new instance for
 * each test, so the constructor gives every test its own host and canvas, and Dispose closes the
 * host. A test typically builds its controls through UiFixture, adds listeners that count or
 * record calls, runs a frame, sends input and reads the record. Pointer targets are mostly written
 * as offsets from Middle, the point where an element with a zero anchored position has its centre.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// screen size is set and the canvas is created.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Canvas canvas;

    public ControlTests()
    {
        // With this size one canvas unit is one pixel, so the sizes given to UiFixture can be
        // compared directly with pointer offsets.
        Screen.SetSize(1920, 1080);
        FontMetrics.Default = UiFixture.ShippedFont();
        canvas = Canvas.Create();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Half of the 1920 by 1080 screen set in the constructor; the two must change together or the
    /// presses miss their targets.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void AClickOnAButtonRunsItsHandlersOnce()
    {
        var button = UiFixture.Button("button", canvas.transform, Vector2.Zero, new Vector2(300, 120));
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        host.Frame();
        // The button is 300 wide, so it reaches 150 to either side of the centre: 140 is inside
        // and 160 is outside. The count staying at 1 after the second click shows that the edge is
        // respected.
        UiFixture.Click(host, Middle + new Vector2(140, 0));
        Assert.Equal(1, presses);
        UiFixture.Click(host, Middle + new Vector2(160, 0));
        Assert.Equal(1, presses);
    }

    [Fact]
    public void AHandlerAddedFirstRunsBeforeThoseAddedEarlier()
    {
        var button = UiFixture.Button("button", canvas.transform, Vector2.Zero, new Vector2(300, 120));
        var order = new List<string>();
        button.onClick.AddListener(() => order.Add("own"));
        button.onClick.AddFirstListener(() => order.Add("first"));
        button.onClick.AddListener(() => order.Add("later"));
        // Press is called directly, so neither a frame nor a pointer is needed and the result
        // depends on the listener order alone. The listener added second with AddFirstListener
        // goes ahead of "own", and "later" still goes to the end.
        button.Press();
        Assert.Equal(["first", "own", "later"], order);
    }

    /// <summary>
    /// Both switches must be on for the cover to swallow the press: a group that lets rays through,
    /// or an image that is no raycast target, leaves the button underneath reachable.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    public void APressOnAButtonUnderACanvasGroupThatBlocksPressesDoesNothing(bool groupBlocks, bool coverReceivesPresses, int expected)
    {
        var button = UiFixture.Button("button", canvas.transform, Vector2.Zero, new Vector2(300, 120));
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        // A see-through cover laid over the whole screen, as the scene fader is.
        var cover = UiFixture.Panel("cover", canvas.transform, Vector2.Zero, new Vector2(1920, 1080), Color.black.WithAlpha(0f));
        // The cover is a later sibling of the button and spans the whole screen, so it lies in
        // front at the point that is pressed.
        cover.raycastTarget = coverReceivesPresses;
        var group = cover.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = groupBlocks;
        // Zero alpha makes the cover invisible but does not stop it from blocking: the first case
        // still expects 0 presses.
        group.alpha = 0f;
        host.Frame();

        UiFixture.Click(host, Middle);
        Assert.Equal(expected, presses);
    }

    [Fact]
    public void AButtonInAGroupThatIsNotInteractableIgnoresPressesAndLooksDisabled()
    {
        var panel = UiFixture.Panel("panel", canvas.transform, Vector2.Zero, new Vector2(600, 400));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        // The group sits on the parent panel, not on the button, so the button has to take the
        // setting from its ancestors.
        group.interactable = false;
        var button = UiFixture.Button("button", panel.transform, Vector2.Zero, new Vector2(300, 120));
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        host.Frame();

        UiFixture.Click(host, Middle);
        Assert.Equal(0, presses);
        Assert.Equal(SelectionState.Disabled, button.currentState);

        // The same button must work again once the group allows it, which shows that the disabled
        // state follows the group and is not fixed when the button is made.
        group.interactable = true;
        UiFixture.Click(host, Middle);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void PressingShowsThePressedLookAndReleasingOffTheButtonClicksNothing()
    {
        var button = UiFixture.Button("button", canvas.transform, Vector2.Zero, new Vector2(300, 120));
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        var image = button.GetComponent<Image>()!;
        host.Frame();

        // The press is spelled out as move, down and up, because the test has to look at the
        // button while it is held and then release somewhere else.
        host.Input.MoveMouse(Middle);
        host.Input.MouseDown();
        // The colour is compared exactly below, so twenty frames are run to let the tint reach its
        // final value; the same wait follows the release.
        host.Frames(20);
        Assert.Equal(SelectionState.Pressed, button.currentState);
        Assert.Equal(button.colors.pressedColor, image.tint);

        // The move away gets its own frame before MouseUp, so the pointer is already off the
        // button when the release is handled. A click needs both the press and the release on the
        // button, hence the count of 0.
        host.Input.MoveMouse(new Vector2(100, 100));
        host.Frame();
        host.Input.MouseUp();
        host.Frames(20);
        Assert.Equal(0, presses);
        Assert.Equal(button.colors.normalColor, image.tint);
    }

    [Fact]
    public void PointerHandlersOnTheButtonHearDownAndUp()
    {
        var button = UiFixture.Button("button", canvas.transform, Vector2.Zero, new Vector2(300, 120));
        var effect = button.gameObject.AddComponent<PressLog>();
        // The label covers the very spot that is pressed, and its raycastTarget is left as it is.
        // The handlers sit on the parent button, so they must hear the press even with a child
        // lying over that point.
        var label = UiFixture.Centered("label", button.transform, Vector2.Zero, new Vector2(100, 40)).gameObject.AddComponent<Label>();
        label.text = "Play";
        host.Frame();
        UiFixture.Click(host, Middle);
        // The order matters as well as the content: the click is reported after the release, not
        // between down and up.
        Assert.Equal(new[] { "down", "up", "click" }, effect.events);
    }

    /// <summary>
    /// Records the pointer callbacks in the order they arrive, so one list comparison checks order
    /// and count together.
    /// </summary>
    private sealed class PressLog : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> events = new();

        public void OnPointerDown(PointerEventData eventData) => events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => events.Add("click");
    }

    [Fact]
    public void ATogglePairInAGroupKeepsOneOn()
    {
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var left = MakeToggle("left", new Vector2(-200, 0));
        var right = MakeToggle("right", new Vector2(200, 0));
        left.group = group;
        right.group = group;
        // Switched on before the listeners are attached, so this starting state does not show up
        // in the list of changes.
        left.isOn = true;
        var changes = new List<string>();
        left.onValueChanged.AddListener(v => changes.Add("left " + v));
        right.onValueChanged.AddListener(v => changes.Add("right " + v));
        host.Frame();

        // The right toggle is 100 wide and centred 200 right of the middle, so this lands on its
        // centre. Turning it on makes the group turn the left one off, and each check mark is
        // enabled or disabled along with its toggle.
        UiFixture.Click(host, Middle + new Vector2(200, 0));
        Assert.False(left.isOn);
        Assert.True(right.isOn);
        Assert.False(left.graphic!.enabled);
        Assert.True(right.graphic!.enabled);

        // Pressing the toggle that is already on must change nothing, or the group would be left
        // with none on. The list therefore still holds just the two changes of the first click,
        // with the old toggle going off before the new one comes on.
        UiFixture.Click(host, Middle + new Vector2(200, 0));
        Assert.True(right.isOn);
        Assert.Equal(new[] { "left False", "right True" }, changes);
    }

    /// <summary>
    /// Builds a toggle on a button's object to reuse its panel as the pressable area. The Button
    /// component is destroyed so that the Toggle is the control that answers, and the caller runs a
    /// frame before it clicks.
    /// </summary>
    private Toggle MakeToggle(string name, Vector2 at)
    {
        var toggle = UiFixture.Button(name, canvas.transform, at, new Vector2(100, 100)).gameObject;
        EngineObject.Destroy(toggle.GetComponent<Button>());
        var t = toggle.AddComponent<Toggle>();
        t.graphic = UiFixture.Panel(name + "Check", toggle.transform, Vector2.Zero, new Vector2(60, 60), Color.green);
        // The 60 by 60 mark lies over the middle of the toggle, so it is taken out of raycasts and
        // the press lands on the panel behind it.
        t.graphic.raycastTarget = false;
        return t;
    }

    [Fact]
    public void ASliderTakesTheValueUnderThePressAndFollowsADrag()
    {
        var slider = MakeSlider();
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);
        host.Frame();

        // The bar is 400 wide around the middle: a press 100 right of centre is three quarters along.
        UiFixture.Click(host, Middle + new Vector2(100, 0));
        Assert.Equal(0.75f, slider.value, 1e-3f);
        // The fill is sized through its anchors: the right anchor equals the value, 0.75, so the
        // fill covers three quarters of the bar whatever the bar's width.
        Assert.Equal(new Vector2(0.75f, 1f), slider.fillRect!.anchorMax);

        // The drag ends 300 left of centre, 100 beyond the bar's left end at 200. The value stops
        // at the minimum of 0 instead of going negative, and the last value sent to the listener
        // agrees.
        UiFixture.Drag(host, Middle + new Vector2(100, 0), Middle + new Vector2(-300, 0));
        Assert.Equal(0f, slider.value);
        Assert.Equal(0f, seen[^1]);

        slider.wholeNumbers = true;
        slider.maxValue = 10;
        // The press is 200 - 58 = 142 along a bar of 400, a share of 0.355. On a range of 0 to 10
        // that is 3.55, which whole numbers round to 4; cutting off the fraction would give 3.
        UiFixture.Click(host, Middle + new Vector2(-58, 0));
        Assert.Equal(4f, slider.value);
    }

    /// <summary>
    /// Builds a bar with a fill and a handle. Both have raycasts switched off, so a press on them
    /// counts as a press on the bar, which carries the slider. The fill has no size of its own and
    /// takes its extent from its anchors.
    /// </summary>
    private Slider MakeSlider()
    {
        var bar = UiFixture.Panel("bar", canvas.transform, Vector2.Zero, new Vector2(400, 40), Color.gray);
        var slider = bar.gameObject.AddComponent<Slider>();
        var fill = UiFixture.Element("fill", bar.transform, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        fill.gameObject.AddComponent<Image>().raycastTarget = false;
        var handle = UiFixture.Centered("handle", bar.transform, Vector2.Zero, new Vector2(40, 60));
        handle.gameObject.AddComponent<Image>().raycastTarget = false;
        slider.fillRect = fill;
        slider.handleRect = handle;
        // Set before the caller adds a listener, so the starting value of 0.5 is not among the
        // values the test sees.
        slider.value = 0.5f;
        return slider;
    }

    [Fact]
    public void AnInputFieldTakesTypedDigitsAndEndsEditingOnReturn()
    {
        var box = UiFixture.Panel("age", canvas.transform, Vector2.Zero, new Vector2(400, 80));
        var field = box.gameObject.AddComponent<InputField>();
        var label = UiFixture.Centered("text", box.transform, Vector2.Zero, new Vector2(380, 70)).gameObject.AddComponent<Label>();
        // The text and the hint nearly fill the box, so both are taken out of raycasts to let the
        // press reach the field itself.
        label.raycastTarget = false;
        var hint = UiFixture.Centered("hint", box.transform, Vector2.Zero, new Vector2(380, 70)).gameObject.AddComponent<Label>();
        hint.raycastTarget = false;
        field.textComponent = label;
        field.placeholder = hint;
        field.contentType = InputContentType.IntegerNumber;
        field.characterLimit = 3;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        host.Frame();
        // The hint shows while the field is empty and must be gone once text has been typed, as
        // checked further down.
        Assert.True(hint.enabled);

        UiFixture.Click(host, Middle);
        Assert.True(field.isFocused);
        // The letter is refused by the integer content type, which leaves "12". Of the next two
        // characters the 3 fits and the 4 goes past the limit of three, so the text ends as "123".
        host.Input.Type("1a2");
        host.Frame();
        host.Input.Type("34");
        host.Frame();
        Assert.Equal("123", field.text);
        Assert.Equal("123", label.text);
        Assert.False(hint.enabled);

        // Backspace cuts "123" to "12", and Return then drops the focus and reports that text. The
        // list holds one entry, so typing and deleting do not themselves raise onEndEdit.
        host.Tap(KeyCode.Backspace);
        host.Tap(KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "12" }, ended);
    }

    [Fact]
    public void APressElsewhereEndsTheEditing()
    {
        var box = UiFixture.Panel("name", canvas.transform, Vector2.Zero, new Vector2(400, 80));
        var field = box.gameObject.AddComponent<InputField>();
        var ended = 0;
        field.onEndEdit.AddListener(_ => ended++);
        host.Frame();
        UiFixture.Click(host, Middle);
        Assert.True(field.isFocused);
        // This point is empty canvas, far from the box, so losing focus does not depend on another
        // control taking the press.
        UiFixture.Click(host, new Vector2(50, 50));
        Assert.False(field.isFocused);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AMaskKeepsPressesOffThePartsItCutsAway()
    {
        var window = UiFixture.Panel("window", canvas.transform, Vector2.Zero, new Vector2(200, 200));
        window.gameObject.AddComponent<RectMask2D>();
        var button = UiFixture.Button("wide", window.transform, Vector2.Zero, new Vector2(800, 100));
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        host.Frame();

        // The button is 800 wide and reaches 400 to the right, but its window reaches only 100. An
        // offset of 300 is on the button yet cut away by the mask, while 90 is inside both.
        UiFixture.Click(host, Middle + new Vector2(300, 0));
        Assert.Equal(0, presses);
        UiFixture.Click(host, Middle + new Vector2(90, 0));
        Assert.Equal(1, presses);

        var list = ScreenPainters.Collect(new ScreenDrawList());
        var clip = list.Commands.First(c => c.kind == ScreenDrawKind.PushClip);
        // The clip is the window's own rectangle, its centre less half its size: 960 - 100 = 860
        // and 540 - 100 = 440. Painting is thus cut at the same edges as the presses.
        Assert.Equal(new Vector2(860, 440), clip.position);
        Assert.Equal(new Vector2(200, 200), clip.size);
    }

    [Fact]
    public void ACopiedButtonCallsTheCopiesOfItsHandlers()
    {
        var button = UiFixture.Button("button", canvas.transform, new Vector2(-400, 0), new Vector2(200, 100));
        var counter = button.gameObject.AddComponent<PressCounter>();
        // The listener is a method on a component of the same object. Copying must point it at the
        // copy's own PressCounter; otherwise a press on the copy would raise the original's count.
        button.onClick.AddListener(counter.Count);
        var copy = EngineObject.Instantiate(button.gameObject, canvas.transform);
        ((RectTransform)copy.transform).anchoredPosition = new Vector2(400, 0);
        host.Frame();

        UiFixture.Click(host, Middle + new Vector2(400, 0));
        Assert.Equal(0, counter.presses);
        Assert.Equal(1, copy.GetComponent<PressCounter>()!.presses);
        // Making the copy must not add a listener to the original's event.
        Assert.Equal(1, button.onClick.listenerCount);
    }

    private sealed class PressCounter : MonoBehaviour
    {
        public int presses;

        public void Count() => presses++;
    }
}
