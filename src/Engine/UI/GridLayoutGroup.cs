/*
 * Lays children out in a grid of equal cells, whatever size each child would like. PreferredSize
 * and Arrange both take their column and row counts from Cells, so for the same rectangle and
 * child count the reported size matches the grid that is placed. Arrange then turns each child's
 * index into a cell, mirrors it for the start corner and hands position and size to Place. Nothing
 * is cached; each call works from the current settings and rectangle.
 */
using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>Children in cells of one size, filled row by row (or column by column) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    /// <summary>
    /// Gaps between neighbouring cells only; the outer margin comes from the padding.
    /// </summary>
    public Vector2 spacing { get; set; }

    public GridCorner startCorner { get; set; } = GridCorner.UpperLeft;

    /// <summary>Fill along rows first (horizontal) or along columns first (vertical).</summary>
    public RectTransform.Axis startAxis { get; set; } = RectTransform.Axis.Horizontal;

    public GridConstraint constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>
    /// Read only by the two fixed constraints; values below 1 count as 1.
    /// </summary>
    public int constraintCount { get; set; } = 2;

    /// <summary>
    /// With the flexible constraint the answer depends on the rectangle's current size, because
    /// Cells fits the grid to it. No children gives the padding alone.
    /// </summary>
    internal override Vector2 PreferredSize(RectTransform self, List<RectTransform> children)
    {
        var (columns, rows) = Cells(self, children.Count);
        return new Vector2(
            padding.horizontal + columns * cellSize.X + Math.Max(0, columns - 1) * spacing.X,
            padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);
    }

    internal override void Arrange(RectTransform self, List<RectTransform> children)
    {
        var n = children.Count;
        if (n == 0) return;
        var (columns, rows) = Cells(self, n);
        var r = self.rect;
        var block = new Vector2(columns * cellSize.X + (columns - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        var room = new Vector2(r.width - padding.horizontal, r.height - padding.vertical);
        // Offsets count from the left and top edges. The leftover is not clamped, so a block
        // larger than the room is moved back by its alignment share.
        var origin = new Vector2(padding.left + (room.X - block.X) * AlignmentShare(0), padding.top + (room.Y - block.Y) * AlignmentShare(1));
        for (var i = 0; i < n; i++)
        {
            // Index 4 with 3 columns, filled by rows, lands at x = 1, y = 1.
            int x, y;
            if (startAxis == RectTransform.Axis.Horizontal) { x = i % columns; y = i / columns; }
            else { y = i % rows; x = i / rows; }
            // Mirroring comes after the index is split, so the fill order is unchanged and a
            // part-filled last row leaves its gap on the opposite side.
            if (startCorner is GridCorner.UpperRight or GridCorner.LowerRight) x = columns - 1 - x;
            if (startCorner is GridCorner.LowerLeft or GridCorner.LowerRight) y = rows - 1 - y;
            Place(children[i], origin + new Vector2(x * (cellSize.X + spacing.X), y * (cellSize.Y + spacing.Y)), cellSize);
        }
    }

    /// <summary>Columns and rows actually used by <paramref name="n"/> children.</summary>
    private (int columns, int rows) Cells(RectTransform self, int n)
    {
        // Returning early keeps the clamps below valid, as they need an upper bound of at least 1.
        if (n == 0) return (0, 0);
        int columns, rows;
        var count = Math.Max(1, constraintCount);
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = Math.Min(count, n);
                // Integer division rounded up: 5 children in 2 columns need (5 + 1) / 2 = 3 rows.
                rows = (n + count - 1) / count;
                break;
            case GridConstraint.FixedRowCount:
                rows = Math.Min(count, n);
                columns = (n + count - 1) / count;
                break;
            default:
            {
                var r = self.rect;
                if (startAxis == RectTransform.Axis.Horizontal)
                {
                    // One spacing is added because n cells have only n - 1 gaps: 320 of room with
                    // cells of 100 and spacing 10 gives 330 / 110 = 3. The small extra stops
                    // rounding from losing a column that fits exactly.
                    var fit = (int)MathF.Floor((r.width - padding.horizontal + spacing.X + 1e-3f) / (cellSize.X + spacing.X));
                    // At least one column, even when the room is narrower than a cell, so the
                    // division below has a divisor.
                    columns = Math.Clamp(fit, 1, n);
                    rows = (n + columns - 1) / columns;
                }
                else
                {
                    var fit = (int)MathF.Floor((r.height - padding.vertical + spacing.Y + 1e-3f) / (cellSize.Y + spacing.Y));
                    rows = Math.Clamp(fit, 1, n);
                    columns = (n + rows - 1) / rows;
                }
                break;
            }
        }
        if (startAxis == RectTransform.Axis.Vertical && constraint == GridConstraint.FixedColumnCount)
            rows = (n + columns - 1) / columns;
        return (columns, rows);
    }
}
