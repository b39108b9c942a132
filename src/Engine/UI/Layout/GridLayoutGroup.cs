/*
 * Arranges children in equal cells, ignoring the sizes they ask for. Both the preferred sizes and
 * Apply derive columns and rows from Grid, so measuring and placing agree for the same width and
 * child count. Apply then aligns the whole block within the padding and places each child by its
 * index.
 */
using System.Numerics;

namespace Farmstead.Engine.UI.Layout;

/// <summary>Children in cells of one size, filling rows first (or columns first), from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _count = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }

    /// <summary>Horizontal fills each row before the next; vertical fills each column first.</summary>
    public Axis StartAxis { get; set; } = Axis.Horizontal;

    public GridConstraint Constraint { get; set; }

    /// <summary>The number of columns or rows the constraint fixes (at least 1).</summary>
    public int ConstraintCount
    {
        get => _count;
        set => _count = Math.Max(1, value);
    }

    public override float PreferredWidth
    {
        get
        {
            var n = LayoutChildren().Count;
            var (cols, _) = Grid(n, ColumnsForWidth());
            return Padding.Horizontal + cols * CellSize.X + Math.Max(0, cols - 1) * Spacing.X;
        }
    }

    /// <summary>
    /// Under Flexible, the row count follows from the element's current width, so a height read
    /// before the width is settled can be out of date.
    /// </summary>
    public override float PreferredHeight
    {
        get
        {
            var n = LayoutChildren().Count;
            var (_, rows) = Grid(n, ColumnsForWidth());
            return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        }
    }

    private int ColumnsForWidth()
    {
        var width = (Own?.Width ?? 0) - Padding.Horizontal;
        // N columns have only N - 1 gaps, so one spacing is added before dividing: width 320, cell
        // 100 and spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding from losing a column
        // that fits exactly, and the divisor stays at least 1.
        return Math.Max(1, (int)MathF.Floor((width + Spacing.X + 0.001f) / MathF.Max(1f, CellSize.X + Spacing.X)));
    }

    private (int cols, int rows) Grid(int n, int fitColumns)
    {
        if (n == 0) return (0, 0);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
            {
                var cols = Math.Min(_count, n);
                // Rounds up: 7 children in 3 columns need (7 + 2) / 3 = 3 rows.
                return (cols, (n + _count - 1) / _count);
            }
            case GridConstraint.FixedRowCount:
            {
                var rows = Math.Min(_count, n);
                return ((n + _count - 1) / _count, rows);
            }
            default:
            {
                var cols = Math.Min(fitColumns, n);
                return (cols, (n + cols - 1) / cols);
            }
        }
    }

    internal override void Apply()
    {
        var own = Own;
        if (own == null) return;
        var kids = LayoutChildren();
        var n = kids.Count;
        if (n == 0) return;
        var (cols, rows) = Grid(n, ColumnsForWidth());
        var blockW = cols * CellSize.X + (cols - 1) * Spacing.X;
        var blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var rect = own.Rect;
        // Leftover space is negative when the block is wider than the group, so a nonzero
        // alignment factor then moves it left past the padding.
        var left = Padding.Left + (rect.Width - Padding.Horizontal - blockW) * ChildAlignment.Horizontal();
        var top = Padding.Top + (rect.Height - Padding.Vertical - blockH) * ChildAlignment.VerticalFromTop();
        for (var i = 0; i < n; i++)
        {
            int col, row;
            if (StartAxis == Axis.Horizontal) { col = i % cols; row = i / cols; }
            else { row = i % rows; col = i / rows; }
            Place(kids[i], left + col * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}
