using System.Numerics;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.UI.Layout;

/// <summary>
/// Places the active children of its element. Children are anchored to the group's top-left corner and
/// re-placed before each drawing; a child whose values already match is left untouched, so a layout that
/// did not change costs no rectangle updates.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public abstract float PreferredWidth { get; }
    public abstract float PreferredHeight { get; }

    internal abstract void Apply();

    /// <summary>The children the layout places, in sibling order; the list is reused.</summary>
    protected List<RectTransform> LayoutChildren()
    {
        _children.Clear();
        var kids = Transform.Children;
        for (var i = 0; i < kids.Count; i++)
            if (kids[i] is RectTransform rt && !LayoutUtility.IsIgnored(rt)) _children.Add(rt);
        return _children;
    }

    protected RectTransform? Own => Transform as RectTransform;

    /// <summary>Puts a child at a distance from the group's left and top edges with a size, all in canvas units.</summary>
    protected static void Place(RectTransform child, float left, float top, float width, float height)
    {
        var p = child.Pivot;
        child.SetLayout(new Vector2(0, 1), new Vector2(0, 1),
            new Vector2(left + width * p.X, -(top + height * (1 - p.Y))), new Vector2(width, height));
    }

    protected static float Size(RectTransform rt, Axis axis, bool controlled) =>
        controlled ? LayoutUtility.GetPreferredSize(rt, axis) : axis == Axis.Horizontal ? rt.Width : rt.Height;
}
