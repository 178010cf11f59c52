using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// The root of a screen layout. A canvas on a root object covers the window: it is laid out on the reference
/// resolution of its <see cref="CanvasScaler"/> (1920x1080 with a width/height match of 0.5 when it has none) and
/// scaled to the window. Canvases paint in ascending <see cref="sortingOrder"/>, then in root order; presses go
/// to the top-most element first. A canvas under another canvas is part of that one's layout.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder { get; set; }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"canvas '{name}' needs an object made with GameObject.CreateUi");

    /// <summary>True for a canvas at the root of its own layout (not inside another canvas).</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && c.enabled) return false;
            return true;
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            var window = new Vector2(Screen.width, Screen.height);
            return scaler is { enabled: true }
                ? CanvasScaler.ScaleFor(window, scaler.referenceResolution, scaler.matchWidthOrHeight)
                : CanvasScaler.ScaleFor(window, CanvasScaler.DefaultReferenceResolution, CanvasScaler.DefaultMatch);
        }
    }

    /// <summary>The canvas's size in its own units.</summary>
    public Vector2 size => new Vector2(Screen.width, Screen.height) / scaleFactor;

    /// <summary>Makes a root object with a canvas covering the window.</summary>
    public static Canvas Create(string name = "Canvas", int sortingOrder = 0)
    {
        var go = GameObject.CreateUi(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        canvas.FitToScreen();
        return canvas;
    }

    protected internal override void OnEnable()
    {
        if (transform is not RectTransform) Log.Error($"Canvas '{name}' is on an object without a RectTransform and is not shown");
        UiSystem.Current.Register(this);
    }

    protected internal override void OnDisable()
    {
        if (Runtime.HasCurrent) UiSystem.Current.Unregister(this);
    }

    /// <summary>Sizes and places a root canvas over the window.</summary>
    internal void FitToScreen()
    {
        if (!isRootCanvas || transform is not RectTransform rt) return;
        var s = scaleFactor;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(Screen.width, Screen.height) / s;
        rt.localRotation = Quaternion.Identity;
        rt.localScale = new Vector3(s, s, 1f);
        rt.localPosition = new Vector3(Screen.width / 2f, Screen.height / 2f, 0f);
        rt.Refresh();
    }
}
