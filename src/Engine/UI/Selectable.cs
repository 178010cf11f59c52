namespace Sinkhole.Engine;

/// <summary>
/// Base of the controls: whether it takes input (its own flag and the canvas groups above it), and its looks for
/// the normal, highlighted, pressed and disabled states, shown on its target graphic by tint or by sprite. The
/// looks follow on real time, so they work while the game is paused.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler
{
    private bool pressed;
    private bool hovered;

    public bool interactable { get; set; } = true;

    public SelectableTransition transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The graphic that shows the looks; the first graphic of the object when not set.</summary>
    public Graphic? targetGraphic { get; set; }

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    public SpriteState spriteState { get; set; }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>True when the control takes input: its own flag, and every canvas group above it allows it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

    public SelectionState currentState =>
        !IsInteractable() ? SelectionState.Disabled
        : pressed ? SelectionState.Pressed
        : hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Whether a press on this control is being held now.</summary>
    public bool isPressed => pressed && IsInteractable();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) pressed = true;
        ShowState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ShowState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => hovered = true;

    public virtual void OnPointerExit(PointerEventData eventData) => hovered = false;

    public virtual void OnSelect() { }

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ShowState(instant: true);

    protected internal override void OnDisable()
    {
        pressed = false;
        hovered = false;
        if (targetGraphic is { IsAlive: true } g)
        {
            g.tint = Color.white;
            if (g is Image image && transition == SelectableTransition.SpriteSwap) image.overrideSprite = null;
        }
    }

    protected internal override void Update() => ShowState(instant: false);

    /// <summary>Each channel moves by at most <paramref name="step"/>, so a fade is linear and ends exactly.</summary>
    private static Color MoveTowards(Color from, Color to, float step)
    {
        static float Towards(float a, float b, float d) => MathF.Abs(b - a) <= d ? b : a + MathF.Sign(b - a) * d;
        return new Color(Towards(from.r, to.r, step), Towards(from.g, to.g, step), Towards(from.b, to.b, step), Towards(from.a, to.a, step));
    }

    private void ShowState(bool instant)
    {
        if (targetGraphic is not { IsAlive: true } g) return;
        var state = currentState;
        switch (transition)
        {
            case SelectableTransition.ColorTint:
            {
                var block = colors;
                var wanted = state switch
                {
                    SelectionState.Disabled => block.disabledColor,
                    SelectionState.Pressed => block.pressedColor,
                    SelectionState.Highlighted => block.highlightedColor,
                    _ => block.normalColor,
                };
                var step = instant || block.fadeDuration <= 0f ? 1f : Time.unscaledDeltaTime / block.fadeDuration;
                g.tint = MoveTowards(g.tint, wanted, step);
                break;
            }
            case SelectableTransition.SpriteSwap when g is Image image:
                image.overrideSprite = state switch
                {
                    SelectionState.Disabled => spriteState.disabledSprite,
                    SelectionState.Pressed => spriteState.pressedSprite,
                    SelectionState.Highlighted => spriteState.highlightedSprite,
                    _ => null,
                };
                break;
        }
    }
}
