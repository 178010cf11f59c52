using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// A view onto content larger than itself: dragging moves the content (on the axes allowed), a release lets it
/// coast and slow down, pulling past an edge stretches and springs back (elastic) or stops (clamped), and the
/// wheel scrolls. With <see cref="paging"/> the content comes to rest on whole pages: on release it goes to the
/// nearest page, or to the next one in the direction of a quick flick. The content must be a child of the
/// viewport; the viewport (this element unless set) should carry a <see cref="RectMask2D"/> to clip it. All
/// motion runs on real time.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 previousPosition;
    private bool hasPrevious;
    private Vector2 springVelocity;
    private int pageAtDragStart;
    private int page;
    private bool snapping;

    public RectTransform? content { get; set; }

    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic pull takes to spring back.</summary>
    public float elasticity { get; set; } = 0.1f;

    public bool inertia { get; set; } = true;

    /// <summary>Share of the coasting speed kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 50f;

    /// <summary>Canvas units per second the content moves by itself.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>Comes to rest on whole pages along the scrolling axis (horizontal when allowed).</summary>
    public bool paging { get; set; }

    /// <summary>Length of a page; the viewport's width (or height) when 0.</summary>
    public float pageSize { get; set; }

    /// <summary>Seconds the content takes to settle on a page.</summary>
    public float pageSnapTime { get; set; } = 0.2f;

    /// <summary>Release speed (canvas units per second) above which a drag turns the page even if it was short.</summary>
    public float flickSpeed { get; set; } = 1500f;

    public UiEvent<Vector2> onValueChanged { get; private set; } = new();

    public UiEvent<int> onPageChanged { get; private set; } = new();

    public RectTransform viewRect => viewport ?? (RectTransform)transform;

    public bool isDragging => dragging;

    /// <summary>The page the content is on or settling on.</summary>
    public int currentPage => page;

    public int pageCount
    {
        get
        {
            var (_, max, size) = Scroll(PageAxis);
            return max <= 1e-3f ? 1 : (int)MathF.Ceiling(max / size - 1e-3f) + 1;
        }
    }

    /// <summary>0 at the left (or bottom) end, 1 at the right (or top) end.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            var (s, max, _) = Scroll(0);
            return max <= 1e-3f ? 0f : s / max;
        }
        set => SetScroll(0, value * Scroll(0).max);
    }

    public float verticalNormalizedPosition
    {
        get
        {
            var (s, max, _) = Scroll(1);
            return max <= 1e-3f ? 1f : 1f - s / max;
        }
        set => SetScroll(1, (1f - value) * Scroll(1).max);
    }

    public Vector2 normalizedPosition => new(horizontalNormalizedPosition, verticalNormalizedPosition);

    /// <summary>Goes to a page, settling there over <see cref="pageSnapTime"/> or at once.</summary>
    public void ScrollToPage(int index, bool instant = false)
    {
        SetPage(index);
        snapping = !instant;
        velocity = Vector2.Zero;
        if (instant) SetScroll(PageAxis, PageScroll(page));
    }

    public void StopMovement()
    {
        velocity = Vector2.Zero;
        springVelocity = Vector2.Zero;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => StopMovement();

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From the press itself, so the content keeps to the pointer the whole way.
        if (content == null || !viewRect.ScreenToLocal(eventData.pressPosition, out pointerStart)) return;
        dragging = true;
        snapping = false;
        contentStart = content.anchoredPosition;
        pageAtDragStart = page;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content == null || !viewRect.ScreenToLocal(eventData.position, out var local)) return;
        var moved = local - pointerStart;
        var position = contentStart + new Vector2(horizontal ? moved.X : 0f, vertical ? moved.Y : 0f);
        content.anchoredPosition = position;
        var offset = EdgeOffset();
        if (movementType == MovementType.Clamped) position += offset;
        else if (movementType == MovementType.Elastic)
        {
            var view = viewRect.rect.size;
            position += offset - new Vector2(Rubber(offset.X, view.X), Rubber(offset.Y, view.Y));
        }
        content.anchoredPosition = position;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!dragging) return;
        dragging = false;
        if (!paging) return;
        var axis = PageAxis;
        var (s, _, size) = Scroll(axis);
        var target = (int)MathF.Round(s / size);
        // The content moves against the scroll: left (negative x) or up (positive y) goes forward.
        var forwardSpeed = axis == 0 ? -velocity.X : velocity.Y;
        if (target == pageAtDragStart && MathF.Abs(forwardSpeed) > flickSpeed) target += MathF.Sign(forwardSpeed) > 0 ? 1 : -1;
        SetPage(target);
        snapping = true;
        velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null) return;
        var notches = eventData.scrollDelta.Y != 0f ? eventData.scrollDelta.Y : -eventData.scrollDelta.X;
        if (paging)
        {
            ScrollToPage(page - MathF.Sign(notches) * Math.Max(1, (int)MathF.Abs(notches)));
            return;
        }
        StopMovement();
        var axis = vertical ? 1 : 0;
        SetScroll(axis, Scroll(axis).s - notches * scrollSensitivity);
        if (movementType != MovementType.Unrestricted) content.anchoredPosition += EdgeOffset();
    }

    protected internal override void LateUpdate()
    {
        if (content == null || !content.IsAlive) return;
        var dt = Time.unscaledDeltaTime;
        var position = content.anchoredPosition;
        if (!dragging && dt > 0f)
        {
            if (paging && snapping)
            {
                var axis = PageAxis;
                var (s, _, _) = Scroll(axis);
                var goal = PageScroll(page);
                var speed = axis == 0 ? springVelocity.X : springVelocity.Y;
                var next = SmoothDamp(s, goal, ref speed, MathF.Max(1e-3f, pageSnapTime), dt);
                if (MathF.Abs(next - goal) < 0.05f)
                {
                    next = goal;
                    speed = 0f;
                    snapping = false;
                }
                springVelocity = axis == 0 ? new Vector2(speed, 0f) : new Vector2(0f, speed);
                SetScroll(axis, next);
            }
            else if (!paging)
            {
                Coast(dt);
            }
        }
        var now = content.anchoredPosition;
        if (dragging && inertia && dt > 0f && hasPrevious)
        {
            var measured = (now - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, measured, MathF.Min(1f, dt * 10f));
        }
        if (hasPrevious && now != previousPosition) onValueChanged.Invoke(normalizedPosition);
        else if (!hasPrevious && now != position) onValueChanged.Invoke(normalizedPosition);
        previousPosition = now;
        hasPrevious = true;
    }

    private void Coast(float dt)
    {
        var c = content!;
        var offset = EdgeOffset();
        var position = c.anchoredPosition;
        var v = velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? horizontal : vertical)) continue;
            var o = axis == 0 ? offset.X : offset.Y;
            var p = axis == 0 ? position.X : position.Y;
            var speed = axis == 0 ? v.X : v.Y;
            if (movementType == MovementType.Elastic && MathF.Abs(o) > 1e-3f)
            {
                var spring = axis == 0 ? springVelocity.X : springVelocity.Y;
                p = SmoothDamp(p, p + o, ref spring, MathF.Max(1e-3f, elasticity), dt);
                if (MathF.Abs(o) < 0.5f) { p += o; spring = 0f; }
                springVelocity = axis == 0 ? springVelocity with { X = spring } : springVelocity with { Y = spring };
                speed = 0f;
            }
            else if (inertia)
            {
                speed *= MathF.Pow(decelerationRate, dt);
                if (MathF.Abs(speed) < 1f) speed = 0f;
                p += speed * dt;
            }
            else speed = 0f;
            if (axis == 0) { position.X = p; v.X = speed; }
            else { position.Y = p; v.Y = speed; }
        }
        velocity = v;
        c.anchoredPosition = position;
        if (movementType == MovementType.Clamped) c.anchoredPosition += EdgeOffset();
    }

    private int PageAxis => horizontal ? 0 : 1;

    private void SetPage(int index)
    {
        var clamped = Math.Clamp(index, 0, pageCount - 1);
        if (clamped == page) return;
        page = clamped;
        onPageChanged.Invoke(page);
    }

    private float PageScroll(int index)
    {
        var (_, max, size) = Scroll(PageAxis);
        return MathF.Min(index * size, max);
    }

    /// <summary>
    /// How far the content has scrolled along an axis from its start (its left edge, or its top edge, on the
    /// viewport's), the most it can scroll, and the page length.
    /// </summary>
    private (float s, float max, float pageLength) Scroll(int axis)
    {
        var view = viewRect.rect;
        var bounds = ContentBounds();
        var viewLength = axis == 0 ? view.width : view.height;
        var contentLength = axis == 0 ? bounds.width : bounds.height;
        var s = axis == 0 ? view.xMin - bounds.xMin : bounds.yMax - view.yMax;
        var length = pageSize > 0f ? pageSize : MathF.Max(1f, viewLength);
        return (s, MathF.Max(0f, contentLength - viewLength), length);
    }

    private void SetScroll(int axis, float s)
    {
        if (content == null) return;
        var change = s - Scroll(axis).s;
        var p = content.anchoredPosition;
        content.anchoredPosition = axis == 0 ? p with { X = p.X - change } : p with { Y = p.Y + change };
    }

    /// <summary>The content's rectangle in the viewport's space.</summary>
    private Rect ContentBounds()
    {
        if (content == null) return default;
        if (!Matrix4x4.Invert(viewRect.WorldMatrix(), out var toView)) return default;
        var m = content.WorldMatrix() * toView;
        var r = content.rect;
        var a = Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m);
        var b = Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m);
        return Rect.MinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>The move that would bring the content back inside the viewport's edges.</summary>
    private Vector2 EdgeOffset()
    {
        var view = viewRect.rect;
        var bounds = ContentBounds();
        var offset = Vector2.Zero;
        if (horizontal)
        {
            if (bounds.width <= view.width) offset.X = view.xMin - bounds.xMin;
            else if (bounds.xMin > view.xMin) offset.X = view.xMin - bounds.xMin;
            else if (bounds.xMax < view.xMax) offset.X = view.xMax - bounds.xMax;
        }
        if (vertical)
        {
            if (bounds.height <= view.height) offset.Y = view.yMax - bounds.yMax;
            else if (bounds.yMax < view.yMax) offset.Y = view.yMax - bounds.yMax;
            else if (bounds.yMin > view.yMin) offset.Y = view.yMin - bounds.yMin;
        }
        return offset;
    }

    /// <summary>How far a pull of <paramref name="overshoot"/> past the edge actually shows: less and less.</summary>
    private static float Rubber(float overshoot, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        var shown = viewSize * (1f - 1f / (MathF.Abs(overshoot) * 0.55f / viewSize + 1f));
        return MathF.Sign(overshoot) * shown;
    }

    /// <summary>
    /// A critically damped approach to <paramref name="target"/> that is within about 1% of the way after
    /// <paramref name="time"/> seconds.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float speed, float time, float dt)
    {
        var omega = 6.6f / time;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
