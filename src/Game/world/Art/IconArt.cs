/*
 * Paints four white button symbols, each over a soft shadow. Every method hands FarmArt.Picture a
 * key, the same one-unit square and a callback that draws through the Painter, with y up and the
 * origin in the square's middle. The callback runs its strokes twice from a two-entry list, first
 * in translucent black shifted right and down, then in white unshifted.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>White symbols for the move widgets' round buttons: confirm, mirror, cancel and move.</summary>
public static class IconArt
{
    /// <summary>
    /// Symbols must stay inside this square or their edges are cut off; the arrow tips of Move
    /// reach 0.4, or 0.43 with the shadow's shift.
    /// </summary>
    private static readonly Vector2 Min = new(-0.5f, -0.5f);
    private static readonly Vector2 Max = new(0.5f, 0.5f);
    private static readonly Color Ink = Color.White;
    private static readonly Color Shadow = new(0, 0, 0, 0.25f);

    public static Sprite Check() => FarmArt.Picture("icon_check", Min, Max, p =>
    {
        // The shadow has to come first: painted after the ink, it would darken the white symbol.
        foreach (var (c, d) in new[] { (Shadow, new Vector2(0.02f, -0.03f)), (Ink, Vector2.Zero) })
        {
            p.Line(new Vector2(-0.3f, 0.02f) + d, new Vector2(-0.08f, -0.22f) + d, 0.13f, c);
            p.Line(new Vector2(-0.08f, -0.22f) + d, new Vector2(0.32f, 0.26f) + d, 0.13f, c);
        }
    });

    public static Sprite Cross() => FarmArt.Picture("icon_cross", Min, Max, p =>
    {
        foreach (var (c, d) in new[] { (Shadow, new Vector2(0.02f, -0.03f)), (Ink, Vector2.Zero) })
        {
            p.Line(new Vector2(-0.24f, -0.24f) + d, new Vector2(0.24f, 0.24f) + d, 0.13f, c);
            p.Line(new Vector2(-0.24f, 0.24f) + d, new Vector2(0.24f, -0.24f) + d, 0.13f, c);
        }
    });

    /// <summary>Two arrows pointing apart: mirror.</summary>
    public static Sprite Mirror() => FarmArt.Picture("icon_mirror", Min, Max, p =>
    {
        foreach (var (c, d) in new[] { (Shadow, new Vector2(0.02f, -0.03f)), (Ink, Vector2.Zero) })
        {
            p.Line(new Vector2(-0.02f, -0.34f) + d, new Vector2(-0.02f, 0.34f) + d, 0.04f, c);
            // The bar stands at x = -0.02, and both heads are placed from there: bases 0.08 away,
            // tips 0.36 away.
            p.Poly(c, new Vector2(-0.1f, 0.2f) + d, new Vector2(-0.1f, -0.2f) + d, new Vector2(-0.38f, 0) + d);
            p.Poly(c, new Vector2(0.06f, 0.2f) + d, new Vector2(0.06f, -0.2f) + d, new Vector2(0.34f, 0) + d);
        }
    });

    /// <summary>Four arrows: move.</summary>
    public static Sprite Move() => FarmArt.Picture("icon_move", Min, Max, p =>
    {
        foreach (var (c, d) in new[] { (Shadow, new Vector2(0.02f, -0.03f)), (Ink, Vector2.Zero) })
        {
            // The shafts run to 0.28, past the heads' bases at 0.24, so no gap shows between them.
            p.Line(new Vector2(-0.28f, 0) + d, new Vector2(0.28f, 0) + d, 0.07f, c);
            p.Line(new Vector2(0, -0.28f) + d, new Vector2(0, 0.28f) + d, 0.07f, c);
            p.Poly(c, new Vector2(-0.4f, 0) + d, new Vector2(-0.24f, 0.13f) + d, new Vector2(-0.24f, -0.13f) + d);
            p.Poly(c, new Vector2(0.4f, 0) + d, new Vector2(0.24f, 0.13f) + d, new Vector2(0.24f, -0.13f) + d);
            p.Poly(c, new Vector2(0, 0.4f) + d, new Vector2(0.13f, 0.24f) + d, new Vector2(-0.13f, 0.24f) + d);
            p.Poly(c, new Vector2(0, -0.4f) + d, new Vector2(0.13f, -0.24f) + d, new Vector2(-0.13f, -0.24f) + d);
        }
    });
}
