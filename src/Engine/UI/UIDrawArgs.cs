using System.Numerics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.UI;

/// <summary>Where a graphic lands on the screen this frame: pixels, top-left origin, y down.</summary>
public readonly struct UIDrawArgs
{
    public UIDrawArgs(IGraphicsDevice graphics, RectF rect, Vector2 pivot, float rotation, Vector2 scale, float alpha, RectF clip)
    {
        Graphics = graphics;
        Rect = rect;
        Pivot = pivot;
        Rotation = rotation;
        Scale = scale;
        Alpha = alpha;
        Clip = clip;
    }

    public IGraphicsDevice Graphics { get; }
    /// <summary>The element's rectangle on the screen before rotation.</summary>
    public RectF Rect { get; }
    /// <summary>The pivot on the screen; rotation turns around it.</summary>
    public Vector2 Pivot { get; }
    /// <summary>Degrees clockwise on the screen.</summary>
    public float Rotation { get; }
    /// <summary>Screen pixels per canvas unit along each axis.</summary>
    public Vector2 Scale { get; }
    /// <summary>Product of the canvas group alphas above the element.</summary>
    public float Alpha { get; }
    /// <summary>The clip rectangle in force (the screen when no mask clips).</summary>
    public RectF Clip { get; }

    /// <summary>The origin to hand to a rotated draw: the pivot relative to the rectangle's corner.</summary>
    public Vector2 Origin => Pivot - new Vector2(Rect.X, Rect.Y);
}
