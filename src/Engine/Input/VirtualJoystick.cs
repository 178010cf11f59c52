using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// The on-screen stick that steers the player. It sits on the stick's base (a screen element with an image; its
/// first child, the knob, unless <see cref="handle"/> is set). A press anywhere in the play area that does not land
/// on a control centres the base on the press and drags the knob after the pointer: the drag's direction, and its
/// length over <see cref="handleRange"/> (canvas units) as a magnitude from 0 to 1, steer the
/// <see cref="target"/> over the ground at up to <see cref="speed"/> units a second (game time). WASD and the
/// arrow keys steer at full tilt when no press is held. Screen up is the camera's forward on the ground.
/// <para>Disabling the component (or its object) deactivates it: no input, the target stands. The look shows
/// only while pressed when <see cref="hideWhenReleased"/> is set (<see cref="isVisible"/>). The camera, when
/// following, keeps to <c>target + followOffset + (0, followHeight, -followDistance)</c> and looks at the target.</para>
/// </summary>
public sealed class VirtualJoystick : Behaviour
{
    private bool pressed;
    private Vector2 pressOrigin;
    private Vector2 restPosition;
    private bool hasRest;
    private Vector2 input;
    private CanvasGroup? look;

    /// <summary>The knob; the first child of the base when not set.</summary>
    public RectTransform? handle { get; set; }

    /// <summary>Where presses count; the whole screen when not set.</summary>
    public RectTransform? playArea { get; set; }

    /// <summary>Canvas units from the centre at which the stick is at full tilt.</summary>
    public float handleRange { get; set; } = 120f;

    /// <summary>Share of the range, from the centre, that counts as no input.</summary>
    public float deadZone { get; set; } = 0.1f;

    /// <summary>Shows the stick only while it is pressed (it then appears where the press began).</summary>
    public bool hideWhenReleased { get; set; } = true;

    /// <summary>The object moved over the ground; none means the joystick only reports its input.</summary>
    public Transform? target { get; set; }

    /// <summary>Ground units per second at full tilt.</summary>
    public float speed { get; set; } = 5f;

    /// <summary>Turns the target to face where it goes.</summary>
    public bool rotateTarget { get; set; } = true;

    /// <summary>WASD and the arrow keys steer too.</summary>
    public bool keyboard { get; set; } = true;

    public bool cameraFollow { get; set; } = true;

    /// <summary>The camera that follows; the main camera when not set.</summary>
    public Camera? followCamera { get; set; }

    public Vector3 followOffset { get; set; }

    public float followDistance { get; set; }

    public float followHeight { get; set; }

    /// <summary>How fast the camera catches up, per second (real time); 0 keeps it exactly on its place.</summary>
    public float followSharpness { get; set; }

    public bool lookAtTarget { get; set; } = true;

    /// <summary>Unit direction of the input on the screen (right = +x, up = +y), or zero.</summary>
    public Vector2 direction => input.LengthSquared() > 0f ? Vector2.Normalize(input) : Vector2.Zero;

    /// <summary>Tilt from 0 (none or inside the dead zone) to 1 (full).</summary>
    public float magnitude => MathF.Min(1f, input.Length());

    public float horizontal => input.X;

    public float vertical => input.Y;

    /// <summary>Whether a press of the stick is being held.</summary>
    public bool isPressed => pressed;

    /// <summary>Whether the stick's base and knob are showing.</summary>
    public bool isVisible => isActiveAndEnabled && (!hideWhenReleased || pressed);

    /// <summary>The input as a direction over the ground (y = 0), turned to the camera's heading.</summary>
    public Vector3 worldDirection
    {
        get
        {
            var d = input;
            if (d == Vector2.Zero) return Vector3.Zero;
            var (forward, right) = GroundAxes();
            return right * d.X + forward * d.Y;
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Puts the camera on its follow place now.</summary>
    public void SnapCamera() => Follow(instant: true);

    protected internal override void Awake()
    {
        handle ??= transform.childCount > 0 ? transform.GetChild(0) as RectTransform : null;
        look = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        look.blocksRaycasts = false;
        look.interactable = false;
    }

    protected internal override void OnEnable() => ShowLook();

    protected internal override void OnDisable() => Release();

    protected internal override void Update()
    {
        ReadPointer();
        if (!pressed) ReadKeys();
        Move();
        ShowLook();
    }

    protected internal override void LateUpdate() => Follow(instant: false);

    private void ReadPointer()
    {
        var ui = UiSystem.Current;
        if (!pressed && Input.GetMouseButtonDown(0) && !ui.pressStartedOnUi && InPlayArea(Input.mousePosition))
        {
            pressed = true;
            pressOrigin = Input.mousePosition;
            if (!hasRest)
            {
                restPosition = rectTransform.anchoredPosition;
                hasRest = true;
            }
            // The base's centre goes to the press, wherever its pivot lies.
            var world = UiMath.WindowToWorld(pressOrigin) - rectTransform.rect.center * CanvasScale();
            transform.position = new Vector3(world, transform.position.Z);
        }
        if (!pressed) return;
        if (!Input.GetMouseButton(0))
        {
            Release();
            return;
        }
        var scale = CanvasScale();
        var pixels = Input.mousePosition - pressOrigin;
        var drag = new Vector2(pixels.X, -pixels.Y) / scale;
        var range = MathF.Max(1e-3f, handleRange);
        var length = drag.Length();
        var tilt = MathF.Min(1f, length / range);
        input = tilt < deadZone || length <= 0f ? Vector2.Zero : drag / length * tilt;
        if (handle is { IsAlive: true } knob)
            knob.anchoredPosition = length <= 0f ? Vector2.Zero : drag / length * MathF.Min(length, range);
    }

    private void ReadKeys()
    {
        input = Vector2.Zero;
        if (!keyboard) return;
        var x = (Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) -
                (Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        var y = (Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow) ? 1f : 0f) -
                (Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow) ? 1f : 0f);
        var keys = new Vector2(x, y);
        if (keys != Vector2.Zero) input = Vector2.Normalize(keys);
    }

    private void Move()
    {
        if (target is not { IsAlive: true } t) return;
        var way = worldDirection;
        if (way == Vector3.Zero) return;
        t.position += way * speed * Time.deltaTime;
        if (rotateTarget) t.rotation = Transform.LookRotation(Vector3.Normalize(way), Vector3.UnitY);
    }

    private void Release()
    {
        pressed = false;
        input = Vector2.Zero;
        if (handle is { IsAlive: true } knob) knob.anchoredPosition = Vector2.Zero;
        if (hasRest && IsAlive) rectTransform.anchoredPosition = restPosition;
        ShowLook();
    }

    private void ShowLook()
    {
        if (look is { IsAlive: true }) look.alpha = isVisible ? 1f : 0f;
    }

    private void Follow(bool instant)
    {
        if (!cameraFollow || target is not { IsAlive: true } t) return;
        var cam = followCamera is { IsAlive: true } c ? c : Camera.main;
        if (cam == null) return;
        var wanted = t.position + followOffset + new Vector3(0f, followHeight, -followDistance);
        var k = instant || followSharpness <= 0f ? 1f : 1f - MathF.Exp(-followSharpness * Time.unscaledDeltaTime);
        cam.transform.position = Vector3.Lerp(cam.transform.position, wanted, k);
        if (lookAtTarget) cam.transform.LookAt(t.position);
    }

    private (Vector3 forward, Vector3 right) GroundAxes()
    {
        var cam = followCamera is { IsAlive: true } c ? c : Camera.main;
        var f = cam != null ? cam.transform.forward : Vector3.UnitZ;
        f.Y = 0f;
        if (f.LengthSquared() < 1e-6f) f = cam != null ? cam.transform.up with { Y = 0f } : Vector3.UnitZ;
        if (f.LengthSquared() < 1e-6f) f = Vector3.UnitZ;
        f = Vector3.Normalize(f);
        // +X is to the right of +Z in this left-handed world.
        var right = new Vector3(f.Z, 0f, -f.X);
        return (f, right);
    }

    private bool InPlayArea(Vector2 windowPoint) => playArea is not { IsAlive: true } area || area.ContainsScreenPoint(windowPoint);

    private float CanvasScale()
    {
        var canvas = GetComponentInParent<Canvas>();
        return canvas != null ? canvas.scaleFactor : 1f;
    }
}
