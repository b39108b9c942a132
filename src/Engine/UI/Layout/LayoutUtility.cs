using Farmstead.Engine.Core;

namespace Farmstead.Engine.UI.Layout;

public static class LayoutUtility
{
    /// <summary>
    /// The size an element asks for along an axis: a layout element's preferred size, else the largest that its
    /// text, image or layout group asks for, else its current size; never below a layout element's minimum.
    /// </summary>
    public static float GetPreferredSize(RectTransform rt, Axis axis)
    {
        var list = rt.GameObject.ComponentList;
        float min = 0, overrideSize = -1, best = -1;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is LayoutElement le)
            {
                var p = axis == Axis.Horizontal ? le.PreferredWidth : le.PreferredHeight;
                var m = axis == Axis.Horizontal ? le.MinWidth : le.MinHeight;
                if (p >= 0) overrideSize = p;
                if (m > min) min = m;
            }
            else if (c is ILayoutElement e)
            {
                var p = axis == Axis.Horizontal ? e.PreferredWidth : e.PreferredHeight;
                if (p > best) best = p;
            }
        }
        var size = overrideSize >= 0 ? overrideSize : best >= 0 ? best : (axis == Axis.Horizontal ? rt.Width : rt.Height);
        return MathF.Max(size, min);
    }

    /// <summary>True when layout groups should skip the element (inactive, or told to ignore layout).</summary>
    public static bool IsIgnored(RectTransform rt)
    {
        if (!rt.GameObject.ActiveSelf || rt.GameObject.IsDestroyed) return true;
        var le = rt.GameObject.GetComponent<LayoutElement>();
        return le != null && le.Enabled && le.IgnoreLayout;
    }

    /// <summary>Lays out every canvas now instead of before the next drawing (for code that reads sizes right after a change).</summary>
    public static void ForceRebuild() => UISystem.For(EngineHost.Require()).ForceLayout();
}
