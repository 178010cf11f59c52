using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>
/// The scene fader: a canvas above every other, with a black cover over the window, a loading ring in the lower right
/// corner and the loading text of large locations. It starts clear and lets presses through.
/// </summary>
public static class FaderTemplate
{
    public const string Name = "ScenesLoader";

    /// <summary>Above every screen of the game.</summary>
    public const int SortingOrder = 1000;

    public const string LoadingTerm = "UI/Loading";

    public static readonly Template Template = new(Name, () => Build(null).gameObject);

    /// <summary>Builds the fader under <paramref name="parent"/> (the boot's run-wide holder).</summary>
    public static ScenesLoader Build(Transform? parent)
    {
        // Awake waits until the whole fader is made, so it sees its fields filled.
        using var build = Runtime.Current.BeginBuild();
        var root = GameObject.CreateUi(Name, parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        root.AddComponent<CanvasScaler>();

        var fade = FormKit.Cover("Fade", root.transform, Color.black.WithAlpha(0f));
        fade.raycastTarget = false;

        var icon = FormKit.Rect("LoadingIco", root.transform, Vector2.Zero, new Vector2(120f, 120f));
        icon.anchorMin = icon.anchorMax = new Vector2(1f, 0f);
        icon.anchoredPosition = new Vector2(-110f, 110f);
        var ring = FormKit.Spinner("Ring", icon, Vector2.Zero, 120f, Color.white);
        ring.color = Color.white.WithAlpha(0f);

        var text = FormKit.Text("LoadingText", root.transform, Vector2.Zero, new Vector2(1200f, 120f), LoadingTerm, 72f, Color.white.WithAlpha(0f));
        text.gameObject.SetActive(false);

        var loader = root.AddComponent<ScenesLoader>();
        loader.fade = fade;
        loader.loadingIcoContainer = icon.gameObject;
        loader.textLabel = text;
        return loader;
    }
}
