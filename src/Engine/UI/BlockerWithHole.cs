using System.Numerics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.UI;

/// <summary>
/// A full-cover graphic that dims and blocks everything except a hole: presses inside the hole pass through
/// to what is behind (a highlighted button, the world), presses elsewhere stop here. The hole follows
/// <see cref="Target"/> when set, otherwise it is <see cref="HoleRect"/> in screen pixels.
/// </summary>
public sealed class BlockerWithHole : Graphic
{
    public BlockerWithHole() => Color = new Color(0, 0, 0, 0.55f);

    /// <summary>The element the hole is cut around; it follows the element as it moves.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>The hole in screen pixels (y down) when there is no target; empty means no hole.</summary>
    public RectF HoleRect { get; set; }

    /// <summary>Extra room around the target, in canvas units.</summary>
    public float Padding { get; set; }

    /// <summary>The hole as it is now, in screen pixels (y down).</summary>
    public RectF CurrentHole()
    {
        if (Target == null || Target.GameObject.IsDestroyed) return HoleRect;
        var r = Target.GetScreenRect();
        var p = Padding * (RectTransform.LossyScale.Y);
        return new RectF(r.X - p, r.Y - p, r.Width + 2 * p, r.Height + 2 * p);
    }

    public override bool IsRaycastLocationValid(Vector2 screen)
    {
        var hole = CurrentHole();
        return hole.Width <= 0 || hole.Height <= 0 || !hole.Contains(screen);
    }

    protected internal override void Draw(in UIDrawArgs args)
    {
        var color = FinalColor(Color, args);
        if (color.A <= 0f) return;
        var g = args.Graphics;
        var r = args.Rect;
        var hole = CurrentHole();
        if (hole.Width <= 0 || hole.Height <= 0 || !hole.Overlaps(r))
        {
            g.DrawRect(r, Vector2.Zero, 0f, color);
            return;
        }
        var hx0 = MathF.Max(hole.X, r.X);
        var hy0 = MathF.Max(hole.Y, r.Y);
        var hx1 = MathF.Min(hole.XMax, r.XMax);
        var hy1 = MathF.Min(hole.YMax, r.YMax);
        Band(g, RectF.FromMinMax(r.X, r.Y, r.XMax, hy0), color);
        Band(g, RectF.FromMinMax(r.X, hy1, r.XMax, r.YMax), color);
        Band(g, RectF.FromMinMax(r.X, hy0, hx0, hy1), color);
        Band(g, RectF.FromMinMax(hx1, hy0, r.XMax, hy1), color);
    }

    private static void Band(IGraphicsDevice g, RectF r, Color c)
    {
        if (r.Width > 0 && r.Height > 0) g.DrawRect(r, Vector2.Zero, 0f, c);
    }
}
