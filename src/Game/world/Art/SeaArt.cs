/*
 * Paints the small sprites used around the harbor. Each public method passes FarmArt.Picture a
 * name, the picture's corners and a lambda that lays down shapes from back to front, so reordering
 * the calls changes what hides what. Cargo builds its pile from the private Crate helper, while
 * the pay sack and the wave are drawn directly.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>The harbor's small pictures: the ship's cargo, its pay, and the waves that break near the shore.</summary>
public static class SeaArt
{
    /// <summary>Three stacked crates, the cargo on the ship's deck.</summary>
    public static Sprite Cargo() => FarmArt.Picture("ship_cargo", new Vector2(-0.45f, -0.1f), new Vector2(0.45f, 0.7f), p =>
    {
        Crate(p, new Vector2(-0.2f, 0.15f), 0.22f, FarmArt.Rgb(206, 150, 84));
        Crate(p, new Vector2(0.22f, 0.15f), 0.2f, FarmArt.Rgb(190, 136, 72));
        // The upper crate comes last because its lower edge, at 0.28, dips below the tops of the
        // other two, at 0.37 and 0.35, and has to cover them.
        Crate(p, new Vector2(0.0f, 0.48f), 0.2f, FarmArt.Rgb(222, 170, 100));
    });

    /// <summary>
    /// Sizes are half-widths from the centre. A half of 0.2 gives a 0.4 wide border, a face
    /// reaching 0.17 and braces reaching 0.16. Keep half above 0.04, or the insets turn negative
    /// and the corners swap.
    /// </summary>
    private static void Crate(Painter p, Vector2 centre, float half, Color wood)
    {
        p.RoundRect(centre - new Vector2(half, half), centre + new Vector2(half, half), 0.03f, FarmArt.Shade(wood, 0.6f));
        p.RoundRect(centre - new Vector2(half - 0.03f, half - 0.03f), centre + new Vector2(half - 0.03f, half - 0.03f), 0.02f, wood);
        p.Line(centre - new Vector2(half - 0.04f, half - 0.04f), centre + new Vector2(half - 0.04f, half - 0.04f), 0.035f, FarmArt.Shade(wood, 0.7f));
        p.Line(centre + new Vector2(-half + 0.04f, half - 0.04f), centre + new Vector2(half - 0.04f, -half + 0.04f), 0.035f, FarmArt.Shade(wood, 0.7f));
    }

    /// <summary>A sack tied at the neck with coins spilling beside it: the ship's pay.</summary>
    public static Sprite Pay() => FarmArt.Picture("ship_pay", new Vector2(-0.45f, -0.1f), new Vector2(0.45f, 0.75f), p =>
    {
        p.Ellipse(new Vector2(0, 0.28f), 0.3f, 0.28f, FarmArt.Rgb(170, 120, 70));
        p.Ellipse(new Vector2(-0.06f, 0.34f), 0.18f, 0.16f, FarmArt.Rgb(196, 146, 90));
        // The neck starts at 0.5, inside the sack whose top is at 0.56, so no gap shows. The tie
        // is painted over the join.
        p.Poly(FarmArt.Rgb(170, 120, 70), new Vector2(-0.1f, 0.5f), new Vector2(0.1f, 0.5f), new Vector2(0.16f, 0.68f), new Vector2(-0.16f, 0.68f));
        p.Line(new Vector2(-0.12f, 0.52f), new Vector2(0.12f, 0.52f), 0.05f, FarmArt.Rgb(120, 70, 30));
        foreach (var at in new[] { new Vector2(0.3f, 0.05f), new Vector2(0.16f, 0.0f), new Vector2(0.36f, 0.16f) })
        {
            p.Circle(at, 0.1f, FarmArt.Rgb(200, 130, 20));
            p.Circle(at + new Vector2(0, 0.01f), 0.08f, FarmArt.Rgb(255, 206, 50));
        }
    });

    /// <summary>A curl of white foam on the water.</summary>
    public static Sprite Wave() => FarmArt.Picture("sea_wave", new Vector2(-0.6f, -0.15f), new Vector2(0.6f, 0.2f), p =>
    {
        var foam = FarmArt.Rgb(255, 255, 255, 210);
        // The strokes share end points, so the crest stays unbroken. Move a joint in both lines.
        p.Line(new Vector2(-0.5f, 0), new Vector2(-0.2f, 0.1f), 0.06f, foam);
        p.Line(new Vector2(-0.2f, 0.1f), new Vector2(0.1f, 0.02f), 0.06f, foam);
        p.Line(new Vector2(0.1f, 0.02f), new Vector2(0.45f, 0.12f), 0.05f, foam);
        p.Circle(new Vector2(0.3f, -0.05f), 0.04f, foam);
    });
}
