/*
 * Measures and places children along a main axis, chosen by the subclass through IsVertical, and a
 * cross axis. Preferred reports the size the children need; Apply makes two passes, first
 * totalling main-axis sizes to find the free space, then walking a running position to place each
 * child. The control flags decide whether a child's preferred or current size is used.
 */
namespace Farmstead.Engine.UI.Layout;

/// <summary>Lines the children up along one axis with <see cref="Spacing"/> between them.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>The group sets the children's widths (to their preferred size, or the free space when forced to expand).</summary>
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }

    /// <summary>Share out the free space along the axis, or fill the cross axis.</summary>
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    /// <summary>Places the last child first.</summary>
    public bool ReverseArrangement { get; set; }

    protected abstract bool IsVertical { get; }

    public override float PreferredWidth => Preferred(Axis.Horizontal);
    public override float PreferredHeight => Preferred(Axis.Vertical);

    private bool Controls(Axis a) => a == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
    private bool Expands(Axis a) => a == Axis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// Sums sizes and gaps along the main axis but takes the largest child across it. Three
    /// children of 50 with spacing 10 need 170 along the main axis and 50 across if they are
    /// square, plus padding.
    /// </summary>
    private float Preferred(Axis axis)
    {
        var kids = LayoutChildren();
        var main = IsVertical ? Axis.Vertical : Axis.Horizontal;
        var pad = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        float total = 0;
        for (var i = 0; i < kids.Count; i++)
        {
            var s = Size(kids[i], axis, Controls(axis));
            total = axis == main ? total + s : MathF.Max(total, s);
        }
        if (axis == main && kids.Count > 1) total += Spacing * (kids.Count - 1);
        return total + pad;
    }

    internal override void Apply()
    {
        var own = Own;
        if (own == null) return;
        var kids = LayoutChildren();
        var n = kids.Count;
        if (n == 0) return;
        var main = IsVertical ? Axis.Vertical : Axis.Horizontal;
        var cross = IsVertical ? Axis.Horizontal : Axis.Vertical;
        var rect = own.Rect;
        var availMain = (IsVertical ? rect.Height - Padding.Vertical : rect.Width - Padding.Horizontal);
        var availCross = (IsVertical ? rect.Width - Padding.Horizontal : rect.Height - Padding.Vertical);
        var alignMain = IsVertical ? ChildAlignment.VerticalFromTop() : ChildAlignment.Horizontal();
        var alignCross = IsVertical ? ChildAlignment.Horizontal() : ChildAlignment.VerticalFromTop();

        var total = Spacing * (n - 1);
        for (var i = 0; i < n; i++) total += Size(kids[i], main, Controls(main));
        // Free space is split equally: 260 available and 170 used by three children adds 30 to
        // each slot. Children that overflow are not shrunk, as the share stops at 0.
        var extra = Expands(main) ? MathF.Max(0, (availMain - total) / n) : 0f;
        var pos = Expands(main) ? 0f : (availMain - total) * alignMain;

        for (var k = 0; k < n; k++)
        {
            var child = kids[ReverseArrangement ? n - 1 - k : k];
            var size = Size(child, main, Controls(main));
            var slot = size + extra;
            float mainSize, mainPos;
            // A controlled child grows to fill its slot; otherwise it keeps its size and is
            // aligned inside the slot. Without expansion the slot equals the size, so nothing
            // shifts.
            if (Controls(main)) { mainSize = slot; mainPos = pos; }
            else { mainSize = size; mainPos = pos + (slot - size) * alignMain; }

            float crossSize;
            // Expanding across the axis takes effect only when the group also controls that size;
            // otherwise the child keeps its current one.
            if (Controls(cross)) crossSize = Expands(cross) ? availCross : Size(child, cross, true);
            else crossSize = cross == Axis.Horizontal ? child.Width : child.Height;
            var crossPos = (availCross - crossSize) * alignCross;

            if (IsVertical) Place(child, Padding.Left + crossPos, Padding.Top + mainPos, crossSize, mainSize);
            else Place(child, Padding.Left + mainPos, Padding.Top + crossPos, mainSize, crossSize);
            pos += slot + Spacing;
        }
    }
}
