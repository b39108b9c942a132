/*
 * Paints what the truck carries and the notes for the order board. The public sprite methods give
 * FarmArt.Picture a name, bounds and a painting lambda, and later shapes cover earlier ones.
 * TouchAll runs through them in one call, including both forms of the note.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>The city-order truck's loads and the order board's notes.</summary>
public static class TruckArt
{
    private static readonly Color Crate = FarmArt.Rgb(200, 146, 84);
    private static readonly Color CrateDark = FarmArt.Rgb(130, 84, 44);

    /// <summary>
    /// The returned sprites are dropped, so the calls matter only for the work done in making them.
    /// Note needs two calls because its argument selects a different picture. A picture added to
    /// this class must be added here to be included.
    /// </summary>
    public static void TouchAll()
    {
        Crates();
        CoinPile();
        Note(false);
        Note(true);
    }

    /// <summary>Two crates of goods, stacked, for the truck's load.</summary>
    public static Sprite Crates() => FarmArt.Picture("truck_crates", new Vector2(-0.45f, -0.05f), new Vector2(0.45f, 0.75f), p =>
    {
        Box(p, new Vector2(-0.4f, 0), new Vector2(0.05f, 0.36f));
        Box(p, new Vector2(0.02f, 0), new Vector2(0.4f, 0.3f));
        // Starts at 0.36, the height of the taller left crate, so it rests on that one.
        Box(p, new Vector2(-0.22f, 0.36f), new Vector2(0.18f, 0.7f));
    });

    /// <summary>
    /// Takes opposite corners, with min at the lower left. Both sides must be longer than 0.06,
    /// since the face is inset by 0.03 all round.
    /// </summary>
    private static void Box(Painter p, Vector2 min, Vector2 max)
    {
        p.RoundRect(min, max, 0.03f, CrateDark);
        p.RoundRect(min + new Vector2(0.03f, 0.03f), max - new Vector2(0.03f, 0.03f), 0.02f, Crate);
        p.Line(new Vector2(min.X + 0.03f, min.Y + 0.03f), new Vector2(max.X - 0.03f, max.Y - 0.03f), 0.03f, CrateDark);
    }

    /// <summary>A heap of gold coins, for the payment the truck brings back.</summary>
    public static Sprite CoinPile() => FarmArt.Picture("truck_coins", new Vector2(-0.45f, -0.05f), new Vector2(0.45f, 0.6f), p =>
    {
        var rim = FarmArt.Rgb(196, 124, 16);
        var face = FarmArt.Rgb(255, 204, 48);
        var shine = FarmArt.Rgb(255, 242, 170);
        // Listed from the bottom row up, three coins, then two, then one, so that higher coins
        // overlap those beneath.
        foreach (var (x, y) in new[] { (-0.26f, 0.1f), (0.0f, 0.08f), (0.26f, 0.1f), (-0.13f, 0.24f), (0.13f, 0.24f), (0.0f, 0.4f) })
        {
            p.Ellipse(new Vector2(x, y), 0.17f, 0.12f, rim);
            // The face is raised by 0.02, which leaves 0.05 of rim below but only 0.01 above, as
            // if the coin were seen from slightly overhead.
            p.Ellipse(new Vector2(x, y + 0.02f), 0.14f, 0.09f, face);
            p.Ellipse(new Vector2(x - 0.04f, y + 0.05f), 0.05f, 0.03f, shine);
        }
    });

    /// <summary>One order's note on the board; a deliverable order's carries a green tick.</summary>
    public static Sprite Note(bool complete) => FarmArt.Picture(complete ? "order_note_done" : "order_note", new Vector2(-0.2f, -0.25f), new Vector2(0.2f, 0.25f), p =>
    {
        var paper = complete ? FarmArt.Rgb(236, 255, 224) : FarmArt.Rgb(255, 250, 230);
        p.Poly(FarmArt.Rgb(150, 120, 90), new Vector2(-0.18f, -0.23f), new Vector2(0.18f, -0.2f), new Vector2(0.18f, 0.22f), new Vector2(-0.18f, 0.2f));
        p.Poly(paper, new Vector2(-0.16f, -0.21f), new Vector2(0.16f, -0.18f), new Vector2(0.16f, 0.2f), new Vector2(-0.16f, 0.18f));
        // Three rows of writing start at heights 0.08, -0.01 and -0.10. The right ends are 0.02
        // higher, to follow the tilt of the paper.
        for (var j = 0; j < 3; j++) p.Line(new Vector2(-0.11f, 0.08f - j * 0.09f), new Vector2(0.11f, 0.1f - j * 0.09f), 0.02f, FarmArt.Rgb(150, 140, 130));
        p.Circle(new Vector2(0, 0.18f), 0.035f, FarmArt.Rgb(220, 50, 50));
        // An open order stops here. The badge that follows is painted over the end of the lowest
        // row of writing.
        if (!complete) return;
        p.Circle(new Vector2(0.08f, -0.1f), 0.11f, FarmArt.Rgb(46, 125, 50));
        p.Line(new Vector2(0.02f, -0.1f), new Vector2(0.06f, -0.15f), 0.035f, FarmArt.Rgb(255, 255, 255));
        // Begins where the short stroke ended, at (0.06, -0.15), which forms the tick's corner.
        p.Line(new Vector2(0.06f, -0.15f), new Vector2(0.14f, -0.05f), 0.035f, FarmArt.Rgb(255, 255, 255));
    });
}
