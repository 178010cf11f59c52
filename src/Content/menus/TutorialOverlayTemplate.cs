using System.Numerics;
using Sinkhole.Engine;
using Tutorial;

namespace Sinkhole.Content;

/// <summary>
/// The tutorial camera of a scene, its camera off until a tutorial needs it, and under it the overlay canvas, hidden,
/// above every screen but an advertisement: three highlights (the screen darkened round a clear long, small or big
/// opening), the text panel with Next and Skip, the marker the panel moves to on some screens, and the arrow.
/// </summary>
public static class TutorialOverlayTemplate
{
    public const string CameraName = "TutorialCamera";
    public const string OverlayName = "TutorialCanvas";
    public const string PanelName = "Panel";
    public const string NextName = "Next";
    public const string SkipName = "Skip";
    public const string ArrowName = "Arrow";
    public const string BodyName = "Body";
    public const string NextTerm = "Tutorial/Next";
    public const string SkipTerm = "Tutorial/Skip";

    /// <summary>Above the fader and the screens, under the advertisement overlay.</summary>
    public const int SortingOrder = 20000;

    public static readonly Color Shade = Color.black.WithAlpha(0.68f);
    public static readonly Color Frame = Color.FromHex("#F5C542");
    /// <summary>The arrow's colour, drawn nowhere else on the overlay.</summary>
    public static readonly Color ArrowColour = Color.FromHex("#FF5FA2");

    /// <summary>Next's face, the buttons' green.</summary>
    public static readonly Color NextColour = FormButtons.Green;

    public static readonly Vector2 ArrowSize = new(170f, 70f);
    public static readonly Vector2 PanelSize = new(700f, 230f);
    public static readonly Vector2 PanelPosition = new(0f, -380f);

    /// <summary>Every angle the stages point the arrow at.</summary>
    public static readonly int[] Angles = [0, 45, 90, 135, 180, 225, 270, 315];

    /// <summary>How far outside the opening the darkening reaches, far beyond any window.</summary>
    private const float Far = 6000f;

    /// <summary>Builds the camera object in the scene being built; <paramref name="marker"/> is where the panel moves on the result form and the roulette.</summary>
    public static GameObject Build(Vector2 marker)
    {
        var root = new GameObject(CameraName);
        root.AddComponent<Camera>().enabled = false;
        root.AddComponent<TutorialCamera>();
        var canvas = Canvas.Create(OverlayName, SortingOrder);
        canvas.transform.SetParent(root.transform, false);
        var overlay = canvas.rectTransform;
        // Clear; it takes presses only while a stage waits to show.
        var blocker = overlay.gameObject.AddComponent<Image>();
        blocker.color = Color.clear;
        blocker.raycastTarget = false;

        Highlight("Long", overlay, new Vector2(700f, 160f), 6f);
        Highlight("Small", overlay, new Vector2(220f, 220f), 5f);
        Highlight("Big", overlay, new Vector2(800f, 600f), 8f);
        Panel(overlay);
        FormKit.Rect("Marker", overlay, marker, new Vector2(10f, 10f));
        Arrow(overlay);
        canvas.gameObject.SetActive(false);
        return root;
    }

    /// <summary>An opening with a frame round it, and the shade on its four sides out to the window's edges.</summary>
    private static void Highlight(string name, RectTransform overlay, Vector2 size, float frame)
    {
        var shape = FormKit.Rect(name, overlay, Vector2.Zero, size);
        Side(shape, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-Far, 0f), new Vector2(Far, Far), Shade, true);
        Side(shape, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(-Far, -Far), new Vector2(Far, 0f), Shade, true);
        Side(shape, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-Far, 0f), Vector2.Zero, Shade, true);
        Side(shape, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(Far, 0f), Shade, true);
        Side(shape, "FrameTop", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, new Vector2(0f, frame), Frame, false);
        Side(shape, "FrameBottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, -frame), Vector2.Zero, Frame, false);
        Side(shape, "FrameLeft", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(-frame, -frame), new Vector2(0f, frame), Frame, false);
        Side(shape, "FrameRight", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, -frame), new Vector2(frame, frame), Frame, false);
        shape.gameObject.SetActive(false);
    }

    private static void Side(RectTransform shape, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, Color colour,
        bool blocks)
    {
        var rt = (RectTransform)GameObject.CreateUi(name, shape).transform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
        var image = rt.gameObject.AddComponent<Image>();
        image.color = colour;
        image.raycastTarget = blocks;
    }

    private static void Panel(RectTransform overlay)
    {
        var box = FormKit.Box(PanelName, overlay, PanelPosition, PanelSize, FormKit.Panel, 32f);
        var text = FormKit.Text("Text", box.transform, new Vector2(0f, 48f), new Vector2(PanelSize.X - 60f, 100f), NextTerm, 52f, Color.white);
        var skip = FormButtons.Text(SkipName, box.transform, new Vector2(-170f, -58f), new Vector2(280f, 90f), FormKit.Backdrop, SkipTerm, 40f);
        var next = FormButtons.Text(NextName, box.transform, new Vector2(170f, -58f), new Vector2(280f, 90f), NextColour, NextTerm, 44f);
        var skipping = skip.gameObject.AddComponent<TutorialDistance>();
        skip.onClick.AddListener(skipping.SkipTutorial);
        var moving = next.gameObject.AddComponent<TutorialDistance>();
        next.onClick.AddListener(moving.TutorialNextStage);
        var panel = box.gameObject.AddComponent<TutorialPanel>();
        panel.text = text.GetComponent<LocalizedLabel>();
        panel.next = next.gameObject;
        box.gameObject.SetActive(false);
    }

    /// <summary>The arrow points right before its rotation and turns about its tip; it nudges along its own direction.</summary>
    private static void Arrow(RectTransform overlay)
    {
        var arrow = FormKit.Rect(ArrowName, overlay, Vector2.Zero, ArrowSize);
        arrow.pivot = new Vector2(1f, 0.5f);
        var body = (RectTransform)GameObject.CreateUi(BodyName, arrow).transform;
        body.Stretch();
        var half = ArrowSize.X / 2f;
        FormKit.Box("Shaft", body, new Vector2(-14f, 0f), new Vector2(ArrowSize.X - 28f, 24f), ArrowColour, 10f).raycastTarget = false;
        const float barb = 74f;
        var back = new Vector2(barb / 2f * MathF.Cos(35f * MathF.PI / 180f), barb / 2f * MathF.Sin(35f * MathF.PI / 180f));
        foreach (var (name, sign) in new[] { ("Upper", 1f), ("Lower", -1f) })
        {
            var piece = FormKit.Box(name, body, new Vector2(half - back.X, sign * back.Y), new Vector2(barb, 24f), ArrowColour, 10f);
            piece.raycastTarget = false;
            piece.transform.localEulerAngles = new Vector3(0f, 0f, -35f * sign);
        }
        var animator = arrow.gameObject.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.runtimeAnimatorController = ArrowAnimator();
        arrow.gameObject.SetActive(false);
    }

    /// <summary>A state for every angle, each nudging the arrow's body back and forth along the arrow.</summary>
    private static AnimatorController ArrowAnimator()
    {
        var controller = new AnimatorController();
        var nudge = new AnimationClip("nudge", 0.8f, WrapMode.Loop);
        // The body's rest place: its centre, half the arrow back from the tip the arrow turns about.
        var rest = new Vector3(-ArrowSize.X / 2f, 0f, 0f);
        nudge.AddTrack(BodyName, TransformProperty.LocalPosition, (0f, rest), (0.4f, rest - new Vector3(24f, 0f, 0f)), (0.8f, rest));
        controller.AddState("Idle");
        foreach (var angle in Angles)
        {
            var trigger = MainTutorial.TriggerFor(angle);
            controller.AddTrigger(trigger);
            var state = controller.AddState(trigger, nudge);
            controller.AddAnyStateTransition(state).When(trigger, AnimatorConditionMode.If);
        }
        return controller;
    }
}
