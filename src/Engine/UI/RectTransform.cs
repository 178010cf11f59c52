using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// The transform of a screen element: anchors and pivot in its parent's rectangle (0..1, origin bottom-left, y up),
/// a position of the pivot relative to the anchors, and a size added to the anchors' span. Its local position is
/// kept in step: setting the anchored values moves it, and moving the transform (a world move, a reparenting that
/// keeps the world pose) is taken back into the anchored position. Under a canvas, world units are window pixels
/// with the origin at the bottom-left corner.
/// </summary>
public sealed class RectTransform : Transform
{
    public enum Axis { Horizontal, Vertical }

    private Vector2 anchorMinValue = new(0.5f, 0.5f);
    private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    private Vector2 pivotValue = new(0.5f, 0.5f);
    private Vector2 anchoredValue;
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 syncedLocal;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set
        {
            Reconcile();
            anchorMinValue = value;
            Sync();
        }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set
        {
            Reconcile();
            anchorMaxValue = value;
            Sync();
        }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set
        {
            Reconcile();
            pivotValue = value;
            Sync();
        }
    }

    public Vector2 anchoredPosition
    {
        get
        {
            Reconcile();
            return anchoredValue;
        }
        set
        {
            Reconcile();
            anchoredValue = value;
            Sync();
        }
    }

    /// <summary>The size minus the anchors' span of the parent.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set
        {
            Reconcile();
            sizeDeltaValue = value;
            Sync();
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var delta = value - offsetMin;
            Reconcile();
            sizeDeltaValue -= delta;
            anchoredValue += delta * (Vector2.One - pivotValue);
            Sync();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var delta = value - offsetMax;
            Reconcile();
            sizeDeltaValue += delta;
            anchoredValue += delta * pivotValue;
            Sync();
        }
    }

    /// <summary>The rectangle in its own space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-pivotValue * size, size);
        }
    }

    /// <summary>Makes the element this wide or high, whatever its anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRect().size;
        var i = (int)axis;
        Reconcile();
        var span = (anchorMaxValue - anchorMinValue) * parentSize;
        if (i == 0) sizeDeltaValue = sizeDeltaValue with { X = size - span.X };
        else sizeDeltaValue = sizeDeltaValue with { Y = size - span.Y };
        Sync();
    }

    /// <summary>Stretches over the whole parent: anchors at the corners, no offsets.</summary>
    public void Stretch()
    {
        Reconcile();
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        anchoredValue = Vector2.Zero;
        sizeDeltaValue = Vector2.Zero;
        Sync();
    }

    /// <summary>The four corners in world space (window pixels, y up, under a canvas): bottom-left first, clockwise.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = rect;
        var m = WorldMatrix();
        return new[]
        {
            Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m),
            Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m),
            Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m),
            Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m),
        };
    }

    /// <summary>The smallest window-pixel rectangle (origin top-left) holding this element.</summary>
    public Rect screenRect => UiMath.ScreenBounds(rect, WorldMatrix());

    /// <summary>The smallest window-pixel rectangle (origin top-left) holding a rectangle of this element's own space.</summary>
    public Rect LocalToScreen(Rect local) => UiMath.ScreenBounds(local, WorldMatrix());

    /// <summary>The centre of the element in window pixels (origin top-left), where a press lands on it.</summary>
    public Vector2 screenCenter => UiMath.WorldToWindow(Vector3.Transform(new Vector3(rect.center, 0f), WorldMatrix()));

    /// <summary>Where a window pixel (origin top-left) lies in this element's own space; false when the
    /// element is turned edge-on and no point maps.</summary>
    public bool ScreenToLocal(Vector2 windowPoint, out Vector2 local)
    {
        local = Vector2.Zero;
        if (!Matrix4x4.Invert(WorldMatrix(), out var inverse)) return false;
        var world = UiMath.WindowToWorld(windowPoint);
        var p = Vector3.Transform(new Vector3(world, 0f), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 windowPoint) => ScreenToLocal(windowPoint, out var local) && rect.Contains(local);

    internal override void CopyPoseFrom(Transform source)
    {
        base.CopyPoseFrom(source);
        if (source is not RectTransform r) return;
        anchorMinValue = r.anchorMinValue;
        anchorMaxValue = r.anchorMaxValue;
        pivotValue = r.pivotValue;
        anchoredValue = r.anchoredValue;
        sizeDeltaValue = r.sizeDeltaValue;
        syncedLocal = r.syncedLocal;
    }

    /// <summary>Takes an outside move of the transform into the anchored position, then places the transform.</summary>
    internal void Refresh()
    {
        Reconcile();
        Sync();
    }

    /// <summary>Local to world, with every rectangle up the chain brought up to date first.</summary>
    internal Matrix4x4 WorldMatrix()
    {
        for (var t = (Transform?)this; t != null; t = t.parent)
            if (t is RectTransform r) r.Refresh();
        return localToWorldMatrix;
    }

    internal Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    private Vector2 Size()
    {
        var parentSize = ParentRect().size;
        return (anchorMaxValue - anchorMinValue) * parentSize + sizeDeltaValue;
    }

    private Vector2 AnchorReference()
    {
        var parentRect = ParentRect();
        var low = parentRect.min + anchorMinValue * parentRect.size;
        var high = parentRect.min + anchorMaxValue * parentRect.size;
        return Vector2.Lerp(low, high, pivotValue);
    }

    // Every change reconciles, writes and syncs in place rather than through a helper that takes the write as a
    // lambda: that made a closure and a delegate on every set, and the UI moves some elements every frame.
    private void Reconcile()
    {
        var local = new Vector2(localPosition.X, localPosition.Y);
        if (local == syncedLocal) return;
        anchoredValue = local - AnchorReference();
        syncedLocal = local;
    }

    private void Sync()
    {
        var local = AnchorReference() + anchoredValue;
        syncedLocal = local;
        if (localPosition.X != local.X || localPosition.Y != local.Y) localPosition = new Vector3(local, localPosition.Z);
    }
}
