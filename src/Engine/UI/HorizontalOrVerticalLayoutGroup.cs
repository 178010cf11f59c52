/*
 * Places children one after another along a main axis and aligns each on the other axis, with one
 * body of code for both directions. MainAxis picks the direction, and the width and height options
 * are mapped to main and cross before use. PreferredSize adds up the children, while Arrange
 * measures them again, shares out spare room and calls Place for each.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>Children in one row (horizontal) or one column (vertical, from the top), with spacing between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }

    /// <summary>Sets the children's widths to their preferred widths (plus any share of spare room).</summary>
    public bool childControlWidth { get; set; }

    public bool childControlHeight { get; set; }

    /// <summary>Hands spare room to the children along the width (each a slot of equal share).</summary>
    public bool childForceExpandWidth { get; set; }

    /// <summary>
    /// On the cross axis this has an effect only together with childControlHeight; the width option
    /// follows the same rule.
    /// </summary>
    public bool childForceExpandHeight { get; set; }

    /// <summary>
    /// Must be 0 (width) or 1 (height), since the other axis is found as 1 - MainAxis.
    /// </summary>
    internal abstract int MainAxis { get; }

    /// <summary>
    /// Sums sizes along the main axis and takes the largest across it, then adds gaps and padding.
    /// Force-expand and flexible shares play no part here.
    /// </summary>
    internal override Vector2 PreferredSize(RectTransform self, List<RectTransform> children)
    {
        var main = MainAxis;
        var along = 0f;
        var across = 0f;
        foreach (var c in children)
        {
            var size = ChildSize(c);
            along += Get(size, main);
            across = MathF.Max(across, Get(size, 1 - main));
        }
        along += spacing * Math.Max(0, children.Count - 1);
        var pad = new Vector2(padding.horizontal, padding.vertical);
        return (main == 0 ? new Vector2(along, across) : new Vector2(across, along)) + pad;
    }

    internal override void Arrange(RectTransform self, List<RectTransform> children)
    {
        // An empty list would otherwise count minus one gap in the total below.
        if (children.Count == 0) return;
        var main = MainAxis;
        var cross = 1 - main;
        var r = self.rect;
        var available = new Vector2(r.width - padding.horizontal, r.height - padding.vertical);
        var controlMain = main == 0 ? childControlWidth : childControlHeight;
        var controlCross = main == 0 ? childControlHeight : childControlWidth;
        var expandMain = main == 0 ? childForceExpandWidth : childForceExpandHeight;
        var expandCross = main == 0 ? childForceExpandHeight : childForceExpandWidth;

        // A size is what the child gets; a slot is the stretch of the row reserved for it. They
        // differ only when spare room goes to a child whose main size is not controlled.
        var sizes = new float[children.Count];
        var slots = new float[children.Count];
        var weights = new float[children.Count];
        var total = spacing * (children.Count - 1);
        for (var i = 0; i < children.Count; i++)
        {
            sizes[i] = controlMain ? Get(UiLayout.Preferred(children[i]), main) : Get(children[i].rect.size, main);
            slots[i] = sizes[i];
            var flexible = UiLayout.Flexible(children[i], main);
            // A child's own flexible weight takes precedence over the plain share of 1 from
            // force-expand. Weight 0 leaves the slot at the child's size.
            weights[i] = flexible > 0f ? flexible : expandMain ? 1f : 0f;
            total += sizes[i];
        }
        var spare = Get(available, main) - total;
        var weightSum = weights.Sum();
        if (spare > 0f && weightSum > 0f)
        {
            for (var i = 0; i < children.Count; i++)
            {
                // With 90 spare and weights 2 and 1, the slots grow by 60 and 30.
                slots[i] += spare * weights[i] / weightSum;
                if (controlMain) sizes[i] = slots[i];
            }
            // The room now lies inside the slots, so it must not also shift the start.
            spare = 0f;
        }

        // When the children need more than the available room, spare is negative and the row
        // starts at the padding and runs past the end; nothing is shrunk.
        var start = (main == 0 ? padding.left : padding.top) + MathF.Max(0f, spare) * AlignmentShare(main);
        var crossStart = main == 0 ? padding.top : padding.left;
        var crossRoom = Get(available, cross);
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var crossSize = controlCross
                ? expandCross ? crossRoom : Get(UiLayout.Preferred(c), cross)
                : Get(c.rect.size, cross);
            var crossOffset = crossStart + (crossRoom - crossSize) * AlignmentShare(cross);
            // A child smaller than its slot is aligned inside it by the same share that aligns the
            // whole row.
            var inSlot = start + (slots[i] - sizes[i]) * AlignmentShare(main);
            var size = main == 0 ? new Vector2(sizes[i], crossSize) : new Vector2(crossSize, sizes[i]);
            var at = main == 0 ? new Vector2(inSlot, crossOffset) : new Vector2(crossOffset, inSlot);
            Place(c, at, size);
            // Advances by the slot, not the size, so an unstretched child still keeps its reserved
            // room.
            start += slots[i] + spacing;
        }
    }

    private Vector2 ChildSize(RectTransform c)
    {
        var preferred = UiLayout.Preferred(c);
        var current = c.rect.size;
        return new Vector2(childControlWidth ? preferred.X : current.X, childControlHeight ? preferred.Y : current.Y);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
