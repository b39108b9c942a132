/*
 * Checks the positions and sizes that layout groups, grids, fitters and layout elements give to
 * children. Box builds a parent of known size with equal children, a test adds and configures a
 * layout component, then runs Ui.ForceLayout or Frame. Results are read with TopLeftRectIn, as
 * rectangles in canvas units from the parent's top-left corner with y down. That keeps the
 * expected numbers independent of the window's scale.
 */
using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;

namespace Farmstead.Engine.Tests.UI;

public sealed class LayoutGroupTests : UiTest
{
    /// <summary>
    /// Children are created in index order, which is also the order in which a group places them.
    /// The parent carries no layout component yet, so the caller decides how they are arranged.
    /// </summary>
    private (RectTransform parent, List<RectTransform> kids) Box(Vector2 size, int children, Vector2 childSize)
    {
        var canvas = NewCanvas();
        var parent = UIObject.Rect(UIObject.Create("Box", canvas.Transform));
        parent.SizeDelta = size;
        var kids = new List<RectTransform>();
        for (var i = 0; i < children; i++)
        {
            var k = UIObject.Rect(UIObject.Create($"Item{i}", parent));
            k.SizeDelta = childSize;
            kids.Add(k);
        }
        return (parent, kids);
    }

    /// <summary>
    /// The padding is left 10, right 20, top 30, bottom 40, and the stack is 3 × 50 + 2 × 5 = 160
    /// high. Lower right gives x = 400 − 20 − 100 = 280 and y = 400 − 40 − 160 = 200. The middle is
    /// centred within the padded area: x = 10 + (370 − 100) / 2 = 145 and y = 30 + (330 − 160) / 2
    /// = 115.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 30f)]
    [InlineData(TextAnchor.MiddleCenter, 145f, 115f)]
    [InlineData(TextAnchor.LowerRight, 280f, 200f)]
    public void A_vertical_group_stacks_children_inside_its_padding_by_alignment(TextAnchor alignment, float x, float firstTop)
    {
        var (parent, kids) = Box(new Vector2(400, 400), 3, new Vector2(100, 50));
        var group = parent.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10, 20, 30, 40);
        group.Spacing = 5;
        group.ChildAlignment = alignment;
        Ui.ForceLayout();

        // Successive tops differ by 50 high plus 5 spacing.
        for (var i = 0; i < 3; i++)
            Near(new RectF(x, firstTop + i * 55, 100, 50), TopLeftRectIn(parent, kids[i]));
    }

    [Fact]
    public void A_horizontal_group_that_controls_and_expands_widths_shares_the_row()
    {
        var (parent, kids) = Box(new Vector2(400, 100), 3, new Vector2(50, 50));
        var group = parent.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = true;
        Ui.ForceLayout();

        // Two gaps of 10 come off before the row is split, so each child is about 126.67 wide in
        // place of its own 50.
        var w = (400 - 20) / 3f;
        for (var i = 0; i < 3; i++)
            Near(new RectF(i * (w + 10), 0, w, 100), TopLeftRectIn(parent, kids[i]), 0.02f);
    }

    /// <summary>
    /// Cells repeat every 110 across and 90 down. Along rows, index 4 is column 1, row 1. Along
    /// columns, seven children in three columns need three rows, so index 5 is column 1, row 2:
    /// (110, 180).
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, 4, 110f, 90f)]
    [InlineData(Axis.Horizontal, 5, 220f, 90f)]
    [InlineData(Axis.Vertical, 5, 110f, 180f)]
    public void A_grid_fills_cells_by_its_start_axis(Axis startAxis, int index, float x, float y)
    {
        var (parent, kids) = Box(new Vector2(500, 400), 7, new Vector2(10, 10));
        var grid = parent.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.StartAxis = startAxis;
        Ui.ForceLayout();

        Near(new RectF(x, y, 100, 80), TopLeftRectIn(parent, kids[index]));
    }

    [Fact]
    public void A_flexible_grid_fits_as_many_columns_as_the_width_allows()
    {
        var (parent, kids) = Box(new Vector2(340, 400), 4, new Vector2(10, 10));
        var grid = parent.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 10);
        // No constraint is set, so the width decides: three columns need 3 × 100 + 2 × 10 = 320 of
        // the 340, while a fourth would need 430. The child at index 3 therefore starts the second
        // row.
        Ui.ForceLayout();

        Near(new RectF(220, 0, 100, 80), TopLeftRectIn(parent, kids[2]));
        Near(new RectF(0, 90, 100, 80), TopLeftRectIn(parent, kids[3]));
    }

    [Fact]
    public void A_fitted_list_grows_with_new_rows_and_skips_inactive_ones_on_the_next_frame()
    {
        var (parent, kids) = Box(new Vector2(300, 10), 2, new Vector2(300, 100));
        var group = parent.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 20;
        group.Padding = new Padding(0, 0, 5, 5);
        parent.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Frame();
        // The fitter replaces the starting height of 10 with 2 × 100 + 20 + 5 + 5 = 230.
        Near(230, parent.Height);

        var third = UIObject.Rect(UIObject.Create("Item2", parent));
        third.SizeDelta = new Vector2(300, 100);
        Frame();
        Near(350, parent.Height);
        // A third row makes 300 + 40 + 10 = 350, and its top is 5 + 2 × (100 + 20) = 245.
        Near(new RectF(0, 245, 300, 100), TopLeftRectIn(parent, third));

        kids[0].GameObject.SetActive(false);
        Frame();
        Near(230, parent.Height);
        // The hidden row gives up its spacing as well as its height, so the second row moves up to
        // the top padding.
        Near(new RectF(0, 5, 300, 100), TopLeftRectIn(parent, kids[1]));
    }

    [Fact]
    public void Layout_elements_override_sizes_and_can_take_a_child_out_of_the_layout()
    {
        var (parent, kids) = Box(new Vector2(400, 400), 3, new Vector2(100, 50));
        var group = parent.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        kids[0].GameObject.AddComponent<LayoutElement>().PreferredHeight = 120;
        kids[1].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        kids[1].AnchoredPosition = new Vector2(77, 77);
        Ui.ForceLayout();

        Near(new RectF(0, 0, 100, 120), TopLeftRectIn(parent, kids[0]));
        // The ignored child leaves no gap: this one starts right below the first, at 120. It has
        // no LayoutElement and keeps its own height of 50 even though the group controls heights.
        Near(new RectF(0, 120, 100, 50), TopLeftRectIn(parent, kids[2]));
        // Being ignored also means that the group must not write the child's position.
        Assert.Equal(new Vector2(77, 77), kids[1].AnchoredPosition);
    }

    [Fact]
    public void A_label_with_a_fitter_takes_the_width_of_its_text()
    {
        var canvas = NewCanvas();
        var label = UIObject.Create("Coins", canvas.Transform).AddComponent<Label>();
        label.FontSize = 40;
        label.Text = "12345";
        var fit = label.GameObject.AddComponent<ContentSizeFitter>();
        fit.HorizontalFit = FitMode.PreferredSize;
        fit.VerticalFit = FitMode.PreferredSize;
        Frame();
        // The headless device measures half the size per character.
        Assert.Equal(new Vector2(100, 40), label.Rect().Size);

        label.Text = "1234567";
        Frame();
        // Seven characters at 20 each. Setting the text alone must be enough for the fitter to run
        // again on the next frame.
        Assert.Equal(140, label.Rect().Width);
    }
}
