/*
 * Drives a virtual joystick with simulated drags and keys and checks its direction and magnitude,
 * how it is drawn, and how it moves a target and the main camera. Stick builds the canvas, base
 * and knob at a chosen window size, and UiFixture.Drag then presses and moves the pointer through
 * the host. Tests that pass release: false leave the pointer down, so the stick can be read while
 * it is held. Directions have y up, while window pixels count y downwards.
 */
using System.Numerics;
using Sinkhole.Engine;
using Sinkhole.Engine.Tests.UI;

namespace Sinkhole.Engine.Tests.Input;

public sealed class JoystickTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Set by Stick, so a test has to call that before it adds anything to the canvas.
    /// </summary>
    private Canvas canvas = null!;

    public void Dispose() => host.Dispose();

    private VirtualJoystick Stick(int width = 1920, int height = 1080, Vector2? pivot = null)
    {
        Screen.SetSize(width, height);
        canvas = Canvas.Create();
        var stick = UiFixture.Element("joystick", canvas.transform, new Vector2(0.15f, 0.25f), new Vector2(0.15f, 0.25f), pivot ?? new Vector2(0.5f), Vector2.Zero, new Vector2(240, 240));
        // Neither image takes raycasts, so a press on the stick's own graphics does not count as a
        // press on a control.
        stick.gameObject.AddComponent<Image>().raycastTarget = false;
        var knob = UiFixture.Centered("knob", stick, Vector2.Zero, new Vector2(100, 100));
        knob.gameObject.AddComponent<Image>().raycastTarget = false;
        var joystick = stick.gameObject.AddComponent<VirtualJoystick>();
        // A drag of 100 canvas units gives full magnitude, so the expected values below are drag
        // length divided by 100.
        joystick.handleRange = 100f;
        // One frame runs so that the stick is started and laid out before a test presses.
        host.Frame();
        return joystick;
    }

    /// <summary>
    /// At 1920x1080 a pixel is one canvas unit. (60, -80) has length 100, so magnitude 1 and
    /// direction (0.6, 0.8) with y flipped; (30, 40) has length 50, so 0.5; 300 is capped at 1; and
    /// 5 is too short to count, so both results are zero.
    /// </summary>
    [Theory]
    [InlineData(60f, -80f, 0.6f, 0.8f, 1f)]
    [InlineData(30f, 40f, 0.6f, -0.8f, 0.5f)]
    [InlineData(-300f, 0f, -1f, 0f, 1f)]
    [InlineData(5f, 0f, 0f, 0f, 0f)]
    public void TheJoystickTurnsADragIntoADirectionAndAMagnitude(float dx, float dy, float x, float y, float magnitude)
    {
        var joystick = Stick();
        var press = new Vector2(700, 500);
        UiFixture.Drag(host, press, press + new Vector2(dx, dy), steps: 5, release: false);

        Assert.True(joystick.isPressed);
        Assert.Equal(new Vector2(x, y), joystick.direction, new Vector3Comparer(1e-4f));
        Assert.Equal(magnitude, joystick.magnitude, 1e-4f);
        // The base is drawn where the press began and the knob on the drag, no further than the range.
        Assert.Equal(press, joystick.rectTransform.screenCenter, new Vector3Comparer(0.01f));
        var knobOffset = joystick.handle!.screenCenter - press;
        // Even the 5 pixel drag, which gives no direction, must move the knob by 5 pixels.
        var expectedOffset = new Vector2(dx, dy);
        if (expectedOffset.Length() > 100f) expectedOffset = Vector2.Normalize(expectedOffset) * 100f;
        Assert.Equal(expectedOffset, knobOffset, new Vector3Comparer(0.01f));

        host.Input.MouseUp();
        host.Frame();
        Assert.False(joystick.isPressed);
        Assert.Equal(0f, joystick.magnitude);
    }

    /// <summary>
    /// The pivots lie on edges of the base, where placing the pivot instead of the centre on the
    /// press would be off by half the base's size.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0.5f)]
    public void TheBaseIsCentredOnThePressWhereverItsPivotLies(float pivotX, float pivotY)
    {
        var joystick = Stick(1280, 720, new Vector2(pivotX, pivotY));
        var press = new Vector2(640, 360);
        UiFixture.Drag(host, press, press + new Vector2(30f, 0f), steps: 3, release: false);
        UiSystem.Current.Refresh();
        Assert.Equal(press, joystick.rectTransform.screenCenter, new Vector3Comparer(0.01f));
    }

    [Fact]
    public void DragLengthsCountInCanvasUnitsWhateverTheWindow()
    {
        var joystick = Stick(1280, 720);
        // 40 window pixels are 60 canvas units at two thirds of the reference size.
        UiFixture.Drag(host, new Vector2(400, 400), new Vector2(440, 400), release: false);
        Assert.Equal(0.6f, joystick.magnitude, 1e-3f);
    }

    [Fact]
    public void APressOnAControlDoesNotMoveTheStick()
    {
        var joystick = Stick();
        // An offset of (700, 400) from the canvas centre puts the button's centre at window point
        // (960 + 700, 540 - 400) = (1660, 140), exactly where the drag starts.
        var button = UiFixture.Button("pause", canvas.transform, new Vector2(700, 400), new Vector2(200, 200));
        var presses = 0;
        button.onClick.AddListener(() => presses++);
        host.Frame();
        // The drag is 100 pixels long and would give full magnitude if the stick took it.
        UiFixture.Drag(host, new Vector2(1660, 140), new Vector2(1660, 40), release: false);
        Assert.False(joystick.isPressed);
        Assert.Equal(0f, joystick.magnitude);
        host.Input.MouseUp();
        host.Frame();
    }

    [Fact]
    public void TheStickShowsOnlyWhilePressedAndReturnsToItsPlace()
    {
        var joystick = Stick();
        // The resting place is read before the press, because a press moves the base to the
        // pointer.
        var rest = joystick.rectTransform.anchoredPosition;
        Assert.False(joystick.isVisible);
        Assert.Equal(0f, joystick.GetComponent<CanvasGroup>()!.alpha);
        UiFixture.Drag(host, new Vector2(900, 600), new Vector2(950, 600), release: false);
        Assert.True(joystick.isVisible);
        Assert.Equal(1f, joystick.GetComponent<CanvasGroup>()!.alpha);
        host.Input.MouseUp();
        host.Frame();
        Assert.False(joystick.isVisible);
        Assert.Equal(rest, joystick.rectTransform.anchoredPosition);
    }

    [Fact]
    public void TheTargetMovesOverTheGroundAtTheSpeedAndFacesItsWay()
    {
        var joystick = Stick();
        var hole = new GameObject("hole").transform;
        joystick.target = hole;
        joystick.speed = 5f;
        // 150 pixels is beyond the range, so the magnitude is 1 and the target moves at its full
        // speed of 5 units a second.
        UiFixture.Drag(host, new Vector2(800, 500), new Vector2(950, 500), steps: 1, release: false);
        // Read after the drag, whose own frames may already have moved the target.
        var start = hole.position;
        host.Seconds(1f);
        Assert.Equal(5f, hole.position.X - start.X, 0.1f);
        Assert.Equal(0f, hole.position.Z, 1e-4f);
        Assert.Equal(Vector3.UnitX, hole.forward, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void KeysSteerWhenNothingIsPressedAndADeactivatedStickDoesNothing()
    {
        var joystick = Stick();
        var hole = new GameObject("hole").transform;
        joystick.target = hole;
        joystick.speed = 4f;
        host.Input.Press(KeyCode.W);
        host.Seconds(0.5f);
        // Half a second at speed 4 gives 2 units, and W steers along +Z.
        Assert.Equal(2f, hole.position.Z, 0.1f);
        host.Input.Press(KeyCode.LeftArrow);
        host.Frame();
        // W is still held, so the two keys combine into a diagonal, which is scaled to length 1 so
        // that it is no faster than a straight line.
        Assert.Equal(new Vector2(-1, 1) / MathF.Sqrt(2f), joystick.direction, new Vector3Comparer(1e-4f));

        // Both keys stay down, so only the disabled stick can explain that the target stands
        // still.
        joystick.enabled = false;
        var stopped = hole.position;
        host.Seconds(0.5f);
        Assert.Equal(stopped, hole.position);
        Assert.Equal(0f, joystick.magnitude);
    }

    [Fact]
    public void UpOnTheScreenIsTheCamerasForwardOnTheGround()
    {
        var joystick = Stick();
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.tag = Camera.MainCameraTag;
        // A yaw of 90 degrees turns +Z into +X. The pitch of 50 must not shorten the result, as
        // the direction lies on the ground and has length 1.
        cam.transform.rotation = EulerAngles.ToQuaternion(new Vector3(50, 90, 0));
        // Following would let the stick place the camera itself and replace the rotation set
        // above.
        joystick.cameraFollow = false;
        host.Input.Press(KeyCode.UpArrow);
        host.Frame();
        Assert.Equal(Vector3.UnitX, joystick.worldDirection, new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void TheCameraFollowsTheTargetAtItsDistanceHeightAndOffset()
    {
        var joystick = Stick();
        var cam = new GameObject("camera").AddComponent<Camera>();
        cam.tag = Camera.MainCameraTag;
        var hole = new GameObject("hole").transform;
        hole.position = new Vector3(3, 0, 4);
        joystick.target = hole;
        joystick.followOffset = new Vector3(0, 60, 0);
        joystick.followDistance = 150;
        joystick.followHeight = 140;
        host.Frame();
        // Height is 0 + 60 offset + 140 follow height = 200, and z is 4 - 150 distance = -146. The
        // camera looks at the target itself, not at the offset point.
        Assert.Equal(new Vector3(3, 200, -146), cam.transform.position, new Vector3Comparer(1e-3f));
        var toHole = Vector3.Normalize(hole.position - cam.transform.position);
        Assert.Equal(toHole, cam.transform.forward, new Vector3Comparer(1e-4f));

        joystick.followSharpness = 5f;
        hole.position = new Vector3(13, 0, 4);
        host.Frame();
        // With a sharpness of 5 the camera eases from x = 3 towards 13, so after one frame it must
        // be strictly on the way, and after 3 s practically there.
        Assert.InRange(cam.transform.position.X, 3.5f, 12.5f);
        host.Seconds(3f);
        Assert.Equal(13f, cam.transform.position.X, 0.01f);
    }
}
