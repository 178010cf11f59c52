using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Runs the canvases of a run: each frame, before the components' Update, it lays every canvas out on the window,
/// finds what lies under the mouse and sends the press, click, drag, scroll, hover and selection events to the
/// elements' handlers; when the screen is painted it adds every visible element to the draw list. Layout and hit
/// testing need no window, so tests drive it through the scripted input.
/// <para>Presses go to the top-most element that receives them (a graphic with <c>raycastTarget</c> inside groups
/// that block presses), then up its parents to the first object with a handler of the event's kind. A press that
/// moves more than <see cref="dragThreshold"/> pixels becomes a drag of the first object above it that handles
/// drags; when that is not the pressed object, the pressed object is released without a click.</para>
/// </summary>
public sealed class UiSystem : IEngineModule, IScreenPainter
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Visual> visuals = new();
    private readonly List<(Canvas canvas, (int order, int sibling) key)> roots = new();
    private readonly UiPainter painter = new();
    private readonly PointerEventData pointer = new();
    private readonly List<GameObject> hovered = new();
    private bool pressActive;
    private bool pressHitUi;
    private GameObject? pressObject;
    private GameObject? clickObject;
    private GameObject? dragObject;
    private Vector2 lastPosition;
    private GameObject? selectedObject;

    public static UiSystem Current => Runtime.Current.GetModule<UiSystem>();

    public int Order => -100;

    public int PaintOrder => 100;

    /// <summary>Window pixels a press must move before it counts as a drag.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>The selected element (an input field being typed into, the last pressed control).</summary>
    public GameObject? selected => selectedObject is { IsAlive: true } ? selectedObject : null;

    /// <summary>True in the frame a press began on an element that receives presses.</summary>
    public bool pressStartedOnUi { get; private set; }

    /// <summary>True while a press that began on an element is held: the world below must ignore it.</summary>
    public bool isPressOnUi => pressActive && pressHitUi;

    /// <summary>Whether an element that receives presses lies under the mouse (or the given window point).</summary>
    public bool IsPointerOverUi(Vector2? windowPoint = null) => Raycast(windowPoint ?? Input.mousePosition) != null;

    /// <summary>The top-most graphic that receives presses at a window point, or null.</summary>
    public Graphic? Raycast(Vector2 windowPoint)
    {
        foreach (var g in Hits(windowPoint)) return g;
        return null;
    }

    /// <summary>Every graphic that receives presses at a window point, top-most first.</summary>
    public IReadOnlyList<Graphic> RaycastAll(Vector2 windowPoint) => Hits(windowPoint).ToList();

    /// <summary>Lays out every canvas now (layout also runs before each Update and at each paint).</summary>
    public void Refresh() => Traverse(null);

    public void Paint(ScreenDrawList list) => Traverse(list);

    /// <summary>Makes <paramref name="target"/> the selected element, telling the old and new ones.</summary>
    public void SetSelected(GameObject? target)
    {
        var old = selected;
        if (old == target) return;
        selectedObject = target;
        if (old != null) Execute<IDeselectHandler>(old, h => h.OnDeselect());
        if (target != null) Execute<ISelectHandler>(target, h => h.OnSelect());
    }

    void IEngineModule.BeforeUpdate()
    {
        Refresh();
        ProcessPointer();
    }

    void IEngineModule.SceneUnloaded()
    {
        pressActive = false;
        pressObject = clickObject = dragObject = null;
        hovered.Clear();
        selectedObject = null;
        canvases.RemoveAll(c => !c.IsAlive);
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    private void Traverse(ScreenDrawList? list)
    {
        visuals.Clear();
        if (list != null) painter.list = list;
        // Root canvases by sorting order, then by their place among the scene's roots (a stable insertion sort
        // into a list kept between frames: this runs twice a frame and should allocate nothing).
        roots.Clear();
        foreach (var c in canvases)
        {
            if (!c.IsAlive || !c.isActiveAndEnabled || c.transform is not RectTransform || !c.isRootCanvas) continue;
            var key = (c.sortingOrder, c.transform.root.GetSiblingIndex());
            var at = roots.Count;
            while (at > 0 && roots[at - 1].key.CompareTo(key) > 0) at--;
            roots.Insert(at, (c, key));
        }
        foreach (var (canvas, _) in roots)
        {
            canvas.FitToScreen();
            Visit(canvas.rectTransform, Matrix4x4.Identity, 1f, true, null, list);
        }
    }

    private void Visit(RectTransform rt, Matrix4x4 parentWorld, float alpha, bool blocks, Rect? clip, ScreenDrawList? list)
    {
        var go = rt.gameObject;
        if (!go.activeSelf || !go.IsAlive) return;
        rt.Refresh();
        UiLayout.Apply(rt);
        var world = Matrix4x4.CreateScale(rt.localScale) * Matrix4x4.CreateFromQuaternion(rt.localRotation) *
                    Matrix4x4.CreateTranslation(rt.localPosition) * parentWorld;

        Mask? mask = null;
        var clips = false;
        foreach (var c in go.components)
        {
            if (!c.IsAlive) continue;
            switch (c)
            {
                case CanvasGroup { enabled: true } g:
                    alpha *= g.alpha;
                    blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
                    break;
                case Mask { enabled: true } m:
                    mask = m;
                    clips = true;
                    break;
                case RectMask2D { enabled: true }:
                    clips = true;
                    break;
            }
        }

        foreach (var c in go.components)
        {
            if (c is not Graphic { enabled: true } graphic || !graphic.IsAlive) continue;
            visuals.Add(new Visual(graphic, world, clip, blocks && graphic.raycastTarget));
            if (list == null || (mask != null && !mask.showMaskGraphic)) continue;
            painter.world = world;
            painter.alpha = alpha;
            graphic.Paint(painter);
        }

        var childClip = clip;
        if (clips)
        {
            var bounds = UiMath.ScreenBounds(rt.rect, world);
            childClip = clip is { } outer ? outer.Intersect(bounds) : bounds;
            if (list != null) painter.PushClip(childClip.Value);
        }
        var children = rt.children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child)
                Visit(child, world, alpha, blocks, childClip, list);
        if (clips && list != null) painter.PopClip();
    }

    private IEnumerable<Graphic> Hits(Vector2 windowPoint)
    {
        var world = UiMath.WindowToWorld(windowPoint);
        for (var i = visuals.Count - 1; i >= 0; i--)
        {
            var v = visuals[i];
            if (!v.receivesPresses || !v.graphic.IsAlive || !v.graphic.isActiveAndEnabled) continue;
            if (v.clip is { } clip && !clip.Contains(windowPoint)) continue;
            if (!Matrix4x4.Invert(v.world, out var inverse)) continue;
            var local = Vector3.Transform(new Vector3(world, 0f), inverse);
            if (v.graphic.rectTransform.rect.Contains(new Vector2(local.X, local.Y))) yield return v.graphic;
        }
    }

    private void ProcessPointer()
    {
        var position = Input.mousePosition;
        var hit = Raycast(position)?.gameObject;
        pointer.position = position;
        pointer.pointerEnter = hit;
        UpdateHover(hit);
        pressStartedOnUi = false;

        if (Input.GetMouseButtonDown(0) && !pressActive) BeginPress(position, hit);
        else if (pressActive && Input.GetMouseButton(0)) MovePress(position);
        if (pressActive && !Input.GetMouseButton(0)) EndPress(position, hit);

        var scroll = Input.mouseScrollDelta;
        if (scroll != Vector2.Zero && FindHandler<IScrollHandler>(hit) is { } scrolled)
        {
            pointer.scrollDelta = scroll;
            Execute<IScrollHandler>(scrolled, h => h.OnScroll(pointer));
            pointer.scrollDelta = Vector2.Zero;
        }
    }

    private void BeginPress(Vector2 position, GameObject? hit)
    {
        pressActive = true;
        pressHitUi = hit != null;
        pressStartedOnUi = hit != null;
        lastPosition = position;
        pointer.pressPosition = position;
        pointer.delta = Vector2.Zero;
        pointer.dragging = false;
        pointer.eligibleForClick = true;
        pointer.used = false;

        SetSelected(FindHandler<ISelectHandler>(hit));
        var down = FindHandler<IPointerDownHandler>(hit);
        clickObject = FindHandler<IPointerClickHandler>(hit);
        dragObject = FindHandler<IDragHandler>(hit);
        pressObject = down ?? clickObject;
        pointer.pointerPress = pressObject;
        pointer.pointerDrag = dragObject;
        if (dragObject != null) Execute<IInitializePotentialDragHandler>(dragObject, h => h.OnInitializePotentialDrag(pointer));
        if (down != null) Execute<IPointerDownHandler>(down, h => h.OnPointerDown(pointer));
    }

    private void MovePress(Vector2 position)
    {
        pointer.position = position;
        pointer.delta = position - lastPosition;
        if (!pointer.dragging && dragObject is { IsAlive: true } && Vector2.Distance(position, pointer.pressPosition) >= dragThreshold)
        {
            pointer.dragging = true;
            Execute<IBeginDragHandler>(dragObject, h => h.OnBeginDrag(pointer));
            if (pressObject != dragObject)
            {
                if (pressObject != null) Execute<IPointerUpHandler>(pressObject, h => h.OnPointerUp(pointer));
                pointer.eligibleForClick = false;
                pressObject = null;
                pointer.pointerPress = null;
            }
        }
        if (pointer.dragging && pointer.delta != Vector2.Zero && dragObject is { IsAlive: true })
            Execute<IDragHandler>(dragObject, h => h.OnDrag(pointer));
        lastPosition = position;
    }

    private void EndPress(Vector2 position, GameObject? hit)
    {
        pointer.position = position;
        pointer.delta = position - lastPosition;
        if (pressObject is { IsAlive: true }) Execute<IPointerUpHandler>(pressObject, h => h.OnPointerUp(pointer));
        var releaseClick = FindHandler<IPointerClickHandler>(hit);
        if (pointer.eligibleForClick && clickObject is { IsAlive: true } && releaseClick == clickObject)
            Execute<IPointerClickHandler>(clickObject, h => h.OnPointerClick(pointer));
        if (pointer.dragging && dragObject is { IsAlive: true }) Execute<IEndDragHandler>(dragObject, h => h.OnEndDrag(pointer));
        pressActive = false;
        pressObject = clickObject = dragObject = null;
        pointer.dragging = false;
        pointer.pointerPress = pointer.pointerDrag = null;
    }

    private void UpdateHover(GameObject? hit)
    {
        var chain = new List<GameObject>();
        for (var t = hit?.transform; t != null; t = t.parent) chain.Add(t.gameObject);
        foreach (var old in hovered.ToArray())
            if (!chain.Contains(old))
            {
                hovered.Remove(old);
                if (old.IsAlive) Execute<IPointerExitHandler>(old, h => h.OnPointerExit(pointer));
            }
        for (var i = chain.Count - 1; i >= 0; i--)
            if (!hovered.Contains(chain[i]))
            {
                hovered.Add(chain[i]);
                Execute<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(pointer));
            }
    }

    /// <summary>The object itself or the first parent with an enabled handler of that kind.</summary>
    internal static GameObject? FindHandler<T>(GameObject? from) where T : class
    {
        for (var t = from?.transform; t != null; t = t.parent)
            foreach (var c in t.gameObject.components)
                if (c is T && c is Behaviour { isActiveAndEnabled: true }) return t.gameObject;
        return null;
    }

    private static void Execute<T>(GameObject target, Action<T> call) where T : class
    {
        foreach (var c in target.components.ToArray())
            if (c is T handler && c is Behaviour { isActiveAndEnabled: true })
                UiEvents.Call(() => call(handler));
    }

    private readonly record struct Visual(Graphic graphic, Matrix4x4 world, Rect? clip, bool receivesPresses);
}
