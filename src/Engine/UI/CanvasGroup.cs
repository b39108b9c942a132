using Farmstead.Engine.Core;

namespace Farmstead.Engine.UI;

/// <summary>Settings for a whole subtree: its alpha multiplies every graphic below, and it can stop the pointer or interaction.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0 to 1, multiplied into the alpha of every graphic of this object and its descendants.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, no graphic in the subtree can be hit: presses go to whatever is behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When false, buttons, sliders, toggles and fields in the subtree ignore the pointer (they still block it).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False when this object or an ancestor has an enabled group that is not interactable.</summary>
    public static bool AllowsInteraction(Transform t)
    {
        for (var p = t; p != null; p = p.Parent)
        {
            if (p is not RectTransform rt) continue;
            rt.RefreshComponents();
            var g = rt.Group;
            if (g != null && g.Enabled && !g.IsDestroyed && !g.Interactable) return false;
        }
        return true;
    }
}
