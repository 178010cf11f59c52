/*
 * Sizes one element and places its children. Apply lets the size fitter act first and the layout
 * group second, so children are arranged in the final rectangle. The measuring methods fall back
 * from explicit settings to computed sizes, and a nested group is measured through its own
 * children. Disabled components count as absent.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>Runs an element's size fitter and layout group, and answers what children would like to be.</summary>
internal static class UiLayout
{
    public static void Apply(RectTransform rt)
    {
        var fitter = Enabled<ContentSizeFitter>(rt);
        var group = Enabled<LayoutGroup>(rt);
        if (fitter == null && group == null) return;
        // Gathered once for both measuring and arranging; it is null only when there is no group,
        // which is why the later uses may assert it.
        var children = group != null ? Children(rt) : null;
        if (fitter != null)
        {
            // Both axes are measured before either is resized, so setting the width does not alter
            // the height used below.
            var wanted = group != null ? group.PreferredSize(rt, children!) : OwnPreferred(rt);
            var min = MinSize(rt, wanted);
            if (fitter.horizontalFit != FitMode.Unconstrained)
                rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, fitter.horizontalFit == FitMode.MinSize ? min.X : wanted.X);
            if (fitter.verticalFit != FitMode.Unconstrained)
                rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, fitter.verticalFit == FitMode.MinSize ? min.Y : wanted.Y);
        }
        group?.Arrange(rt, children!);
    }

    /// <summary>A child's preferred size: its layout element, else its group, else its graphic, else its size.</summary>
    public static Vector2 Preferred(RectTransform rt)
    {
        var own = OwnPreferred(rt);
        // A negative setting means unset, and each axis is decided alone: 200 and -1 over an own
        // size of 120 by 50 give 200 by 50.
        if (Enabled<LayoutElement>(rt) is { } e)
        {
            if (e.preferredWidth >= 0f) own.X = e.preferredWidth;
            if (e.preferredHeight >= 0f) own.Y = e.preferredHeight;
        }
        return own;
    }

    /// <summary>
    /// Axis 0 is the width and any other value the height; -1 means there is no enabled layout
    /// element.
    /// </summary>
    public static float Flexible(RectTransform rt, int axis) =>
        Enabled<LayoutElement>(rt) is { } e ? (axis == 0 ? e.flexibleWidth : e.flexibleHeight) : -1f;

    /// <summary>
    /// Lists, in sibling order, the children that take part in layout: inactive, dead and
    /// ignoreLayout ones are left out, so they take up no room.
    /// </summary>
    public static List<RectTransform> Children(RectTransform rt)
    {
        var list = new List<RectTransform>();
        foreach (var c in rt.children)
        {
            if (c is not RectTransform child || !child.gameObject.activeSelf || !child.IsAlive) continue;
            if (Enabled<LayoutElement>(child) is { ignoreLayout: true }) continue;
            list.Add(child);
        }
        return list;
    }

    private static Vector2 OwnPreferred(RectTransform rt)
    {
        // A group wins over a graphic, and the first enabled graphic wins over the current size,
        // which is the last resort.
        if (Enabled<LayoutGroup>(rt) is { } group) return group.PreferredSize(rt, Children(rt));
        foreach (var c in rt.gameObject.components)
            if (c is Graphic { enabled: true } g) return g.PreferredSize;
        return rt.rect.size;
    }

    private static Vector2 MinSize(RectTransform rt, Vector2 fallback)
    {
        // Starts from the preferred size, so an axis with no minimum keeps it: 300 by 80 with only
        // minWidth 100 gives 100 by 80.
        var min = fallback;
        if (Enabled<LayoutElement>(rt) is { } e)
        {
            if (e.minWidth >= 0f) min.X = e.minWidth;
            if (e.minHeight >= 0f) min.Y = e.minHeight;
        }
        return min;
    }

    /// <summary>
    /// Finds the first live, enabled component of the type or a subclass, so asking for LayoutGroup
    /// also finds a HorizontalLayoutGroup. Gives null when there is none.
    /// </summary>
    private static T? Enabled<T>(RectTransform rt) where T : Behaviour
    {
        foreach (var c in rt.gameObject.components)
            if (c is T { enabled: true } found && found.IsAlive) return found;
        return null;
    }
}
