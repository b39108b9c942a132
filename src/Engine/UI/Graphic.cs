using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.UI;

/// <summary>
/// Something the interface draws in its element's rectangle (an image, a label). Graphics draw in hierarchy
/// order, parents before children, and are what the pointer hits when <see cref="RaycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The colour the graphic is drawn in (multiplied into a sprite).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; a hit on it belongs to its object and the object's ancestors.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a selectable lays over <see cref="Color"/> for its state (pressed, disabled).</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"The graphic on '{GameObject.Name}' needs an interface object.");

    protected override void Awake()
    {
        if (Transform is not UI.RectTransform)
            Log.Warning($"{GetType().Name} on '{GameObject.Name}' will not draw: it needs an interface object (UIObject.Create).");
    }

    /// <summary>Draws the graphic; called only for enabled graphics of active objects.</summary>
    protected internal abstract void Draw(in UIDrawArgs args);

    /// <summary>False where a press should pass through this graphic (a hole, a transparent corner).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screen) => true;

    /// <summary>The colour to draw with: own colour, state tint and the inherited alpha.</summary>
    protected Color FinalColor(Color c, in UIDrawArgs args)
    {
        var t = StateTint;
        return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * args.Alpha);
    }

    /// <summary>The element's rectangle in canvas units, for layout code.</summary>
    protected RectF LocalRect => RectTransform.Rect;
}
