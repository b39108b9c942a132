using Farmstead.Engine.Core;

namespace Farmstead.Engine.UI.Layout;

/// <summary>Sizes its element to what the element's content asks for (a list to its rows, a label to its text).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal void Apply()
    {
        if (Transform is not RectTransform rt) return;
        if (HorizontalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(Axis.Horizontal, LayoutUtility.GetPreferredSize(rt, Axis.Horizontal));
        if (VerticalFit == FitMode.PreferredSize) rt.SetSizeWithCurrentAnchors(Axis.Vertical, LayoutUtility.GetPreferredSize(rt, Axis.Vertical));
    }
}
