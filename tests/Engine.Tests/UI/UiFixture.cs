/*
 * Builds user-interface elements and forwards pointer actions for the tests. Element creates the
 * object and sets its rectangle; Centered narrows that to the parent's middle, and Panel and
 * Button add components on top of Centered. Click and Drag pass straight to the host, while
 * ShippedFont finds the font file and keeps it for later calls.
 */
using System.Numerics;
using Sinkhole.Engine;

namespace Sinkhole.Engine.Tests.UI;

/// <summary>Small builders and pointer moves for the user-interface tests.</summary>
public static class UiFixture
{
    /// <summary>
    /// Filled by the first successful ShippedFont call and shared by all later ones; a failed
    /// search leaves it null, so the next call searches again.
    /// </summary>
    private static FontMetrics? shipped;

    /// <summary>The shipped font from the source tree, so text is measured as in the game.</summary>
    public static FontMetrics ShippedFont()
    {
        if (shipped != null) return shipped;
        // Tests run from a build output folder, so the search climbs from there to the first
        // ancestor holding src/Content/Fonts with the file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "src", "Content", "Fonts", FontMetrics.ShippedFontFile);
            if (File.Exists(path)) return shipped = FontMetrics.Load(path);
        }
        throw new FileNotFoundException("the shipped font was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// When both anchors are the same point, sizeDelta is the element's actual size; with separate
    /// anchors it is added to the span between them.
    /// </summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var rt = (RectTransform)GameObject.CreateUi(name, parent).transform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = anchoredPosition;
        rt.sizeDelta = sizeDelta;
        return rt;
    }

    public static RectTransform Centered(string name, Transform parent, Vector2 position, Vector2 size) =>
        Element(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size);

    /// <summary>
    /// The colour is nullable because a struct such as Color.white cannot be a default argument;
    /// null means white.
    /// </summary>
    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color? colour = null)
    {
        var image = Centered(name, parent, position, size).gameObject.AddComponent<Image>();
        image.color = colour ?? Color.white;
        return image;
    }

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = Centered(name, parent, position, size).gameObject;
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    public static void Click(HeadlessHost host, Vector2 at) => host.Click(at);

    /// <summary>
    /// With holdFrames at 0 the pointer is released while moving, which can count as a flick; a
    /// long hold leaves only the distance. With release false the button stays down, and the caller
    /// must lift it through host.Input.MouseUp.
    /// </summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps = 10, int holdFrames = 0, bool release = true) =>
        host.Drag(from, to, steps, holdFrames, release);
}
