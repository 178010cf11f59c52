using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// Places the element's active children (except those that ignore layout) and, where it controls them, sizes
/// them. Children are placed from their parent's top-left corner; their anchors are set to that corner.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding { get; set; }

    /// <summary>Where the children sit as a block when they do not fill the element.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    internal abstract void Arrange(RectTransform self, List<RectTransform> children);

    /// <summary>The size the group would like for these children.</summary>
    internal abstract Vector2 PreferredSize(RectTransform self, List<RectTransform> children);

    /// <summary>Share (0, 0.5 or 1) of the spare room that lies before the block along an axis (y from the top).</summary>
    internal float AlignmentShare(int axis) => axis == 0 ? (int)childAlignment % 3 / 2f : (int)childAlignment / 3 / 2f;

    /// <summary>Puts a child of size <paramref name="size"/> at <paramref name="fromTopLeft"/> inside the parent.</summary>
    internal static void Place(RectTransform child, Vector2 fromTopLeft, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        if (child.anchorMin != corner) child.anchorMin = corner;
        if (child.anchorMax != corner) child.anchorMax = corner;
        if (child.sizeDelta != size) child.sizeDelta = size;
        var p = child.pivot;
        var position = new Vector2(fromTopLeft.X + p.X * size.X, -(fromTopLeft.Y + (1f - p.Y) * size.Y));
        if (child.anchoredPosition != position) child.anchoredPosition = position;
    }
}
