/*
 * Turns presses, drags and assigned numbers into one stored value and draws it by moving anchors.
 * Pointer input runs from FollowPointer through normalizedValue to value, and each way of setting
 * ends in Set, which clamps, rounds, stores, redraws and may notify. The range, direction and
 * rectangles are plain properties: after changing one, the picture catches up at the next Set or
 * OnEnable, and the stored value is clamped again only in Set.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by a fill rectangle and a handle and
/// set by pressing or dragging along it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float current;

    /// <summary>Stretched from the start to the value (its anchors are set).</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>Placed at the value (its anchors are set).</summary>
    public RectTransform? handleRect { get; set; }

    public SliderDirection direction { get; set; } = SliderDirection.LeftToRight;

    public float minValue { get; set; }

    public float maxValue { get; set; } = 1f;

    public bool wholeNumbers { get; set; }

    public UiEvent<float> onValueChanged { get; private set; } = new();

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>
    /// Position of the value in its range: from 10 to 20, a value of 15 reads 0.5. An empty range
    /// reads 0 instead of dividing by zero.
    /// </summary>
    public float normalizedValue
    {
        get => maxValue == minValue ? 0f : (current - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // A press alone moves the value to the pointer, before any drag begins.
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData.position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void Set(float v, bool notify)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        // The ends are sorted first because Math.Clamp throws when its minimum exceeds its
        // maximum. NaN becomes the low end, as it would pass through the clamp and never equal the
        // stored value.
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        // Halves round to the even number: 2.5 gives 2 and 3.5 gives 4.
        if (wholeNumbers) v = MathF.Round(v);
        // An unchanged value is still redrawn, since the range or rectangles may have changed, but
        // no handler is called.
        if (v == current)
        {
            ShowValue();
            return;
        }
        // Stored and drawn before the handlers run, so a handler reading the slider sees the new
        // value.
        current = v;
        ShowValue();
        if (notify) onValueChanged.Invoke(current);
    }

    private bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void FollowPointer(Vector2 windowPoint)
    {
        // Anchors are fractions of the parent, so the pointer is measured in the parent of the
        // handle, or of the fill, to land where the handle is drawn.
        var area = (handleRect?.parent ?? fillRect?.parent ?? transform) as RectTransform ?? rectTransform;
        if (!area.ScreenToLocal(windowPoint, out var local)) return;
        var r = area.rect;
        // With xMin -210 and width 420, a local x of 0 gives 0.5. The floor on the size prevents
        // division by zero.
        var t = Vertical ? (local.Y - r.yMin) / MathF.Max(1e-3f, r.height) : (local.X - r.xMin) / MathF.Max(1e-3f, r.width);
        t = Math.Clamp(t, 0f, 1f);
        normalizedValue = Reversed ? 1f - t : t;
    }

    private void ShowValue()
    {
        // Clamped again because the range may have moved since the value was stored.
        var n = Math.Clamp(normalizedValue, 0f, 1f);
        var axis = Vertical ? 1 : 0;
        if (fillRect is { IsAlive: true } fill)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // At 0.4 the fill spans 0 to 0.4, or 0.6 to 1 when reversed, growing from the far end.
            if (Reversed) SetAxis(ref min, axis, 1f - n);
            else SetAxis(ref max, axis, n);
            fill.anchorMin = min;
            fill.anchorMax = max;
        }
        if (handleRect is { IsAlive: true } handle)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Both anchors share this point along the slider's axis, while across it they stay at
            // 0 and 1.
            var at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handle.anchorMin = min;
            handle.anchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
