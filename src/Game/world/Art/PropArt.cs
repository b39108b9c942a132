/*
 * Draws the farm's fixed scenery from code instead of image files. Each public method hands
 * FarmArt.Picture a name, the lower-left and upper-right corners of the picture in world units,
 * and a lambda that paints inside them with y pointing up. Paint order is depth: a later shape
 * covers an earlier one, so shadows come first, then dark borders, faces and small details.
 * Grid-aligned props take their ground corners L, B, R and T from Corners and lift them with Up.
 * The methods share only the two wood colours, but the mine and its boards must also agree on
 * bounds and entrance position.
 */
using Farmstead.Engine.Drawing;
using static Farmstead.Game.World.Art.IsoShapes;

namespace Farmstead.Game.World.Art;

/// <summary>The farm's fixed props: the market stall, the order board, the gold mine, the harbor dock, boats and area locks.</summary>
public static class PropArt
{
    /// <summary>
    /// The lighter wood is for faces and rails, the darker one for posts, frames and borders.
    /// Several props use both, so a change here recolours the board, the mine, the pickaxe, the
    /// sign and the fence together.
    /// </summary>
    private static readonly Color Wood = FarmArt.Rgb(176, 120, 70);
    private static readonly Color DarkWood = FarmArt.Rgb(120, 78, 44);

    /// <summary>A market stall with a striped awning and crates of produce.</summary>
    public static Sprite Market() => FarmArt.Picture("market", new Vector2(-2.1f, -1.3f), new Vector2(2.1f, 2.9f), p =>
    {
        // These corners carry the poles and the awning. The counter below uses a smaller footprint
        // of its own, so the roof overhangs it.
        var c = Corners(3, 3, 0.78f);
        Shadow(p, new Vector2(0.1f, -0.05f), 1.7f, 0.8f, 0.18f);
        // Counter.
        var k = Corners(3, 2, 0.7f);
        var off = new Vector2(-0.15f, -0.05f);
        // The tuple keeps the order left, bottom, right, top, which walks round the outline. The
        // top face below relies on it, since swapping two corners would make that polygon cross
        // itself.
        var counter = (k.L + off, k.B + off, k.R + off, k.T + off);
        Walls(p, counter, 0.55f, FarmArt.Rgb(206, 150, 92));
        // The top is the same outline raised by 0.55, the height given to Walls. Change both
        // together or the lid parts from the walls.
        p.Poly(FarmArt.Rgb(230, 186, 130), counter.Item1 + Up(0.55f), counter.Item2 + Up(0.55f), counter.Item3 + Up(0.55f), counter.Item4 + Up(0.55f));
        // Produce on the counter.
        var fruit = new[] { FarmArt.Rgb(230, 60, 50), FarmArt.Rgb(255, 170, 40), FarmArt.Rgb(250, 220, 60), FarmArt.Rgb(120, 190, 60) };
        // Eight pieces form two rows of four. The remainder i % 4 picks the column and the colour,
        // and the integer division i / 4 picks the row. For i = 5 that is column 1, at 0.15 + 0.22
        // = 0.37 along the front edge, in row 1, at 0.9 of StepY, in orange.
        for (var i = 0; i < 8; i++)
        {
            var q = On(counter.Item1, counter.Item2, 0.15f + (i % 4) * 0.22f, 0.62f) + StepY * (0.3f + (i / 4) * 0.6f);
            p.Circle(q, 0.09f, fruit[i % 4]);
            p.Circle(q + new Vector2(-0.03f, 0.03f), 0.03f, Color.White.WithAlpha(0.6f));
        }
        // Poles and the striped awning.
        foreach (var q in new[] { c.L, c.B, c.R }) p.Line(q, q + Up(1.5f), 0.07f, DarkWood);
        // Must equal the pole length written in the loop above, or the awning floats over its
        // poles or sinks below their tips.
        var top = 1.5f;
        var a0 = c.L + Up(top);
        var a1 = c.B + Up(top);
        var a2 = c.R + Up(top);
        var a3 = c.T + Up(top);
        // The midpoint between the left and right corners lies over the middle of the stall, and
        // the extra 0.55 makes the roof a pyramid. Only its two front faces are painted.
        var peak = (a0 + a2) * 0.5f + Up(0.55f);
        var stripes = 6;
        for (var i = 0; i < stripes; i++)
        {
            // The cast matters: integer division would give 0 for the whole loop. With six
            // stripes, i = 2 covers 2/6 to 3/6 of the edge, and both its triangles run up to the
            // shared peak.
            var t0 = i / (float)stripes;
            var t1 = (i + 1) / (float)stripes;
            var col = i % 2 == 0 ? FarmArt.Rgb(232, 64, 56) : FarmArt.Rgb(255, 248, 236);
            // The right-hand face is darkened to 0.8 so the two sides read as lit from the left.
            // The scalloped edge below repeats that factor.
            p.Poly(FarmArt.Shade(col, 0.8f), On(a1, a2, t0), On(a1, a2, t1), peak);
            p.Poly(col, On(a0, a1, t0), On(a0, a1, t1), peak);
        }
        for (var i = 0; i < stripes; i++)
        {
            // Half a stripe is added to centre each round scallop under its stripe, so the first
            // lies at 0.5 / 6, about 0.083. The same even and odd test keeps its colour matched to
            // the stripe above.
            var t = (i + 0.5f) / stripes;
            p.Circle(On(a0, a1, t, -0.04f), 0.1f, i % 2 == 0 ? FarmArt.Rgb(232, 64, 56) : FarmArt.Rgb(255, 248, 236));
            p.Circle(On(a1, a2, t, -0.04f), 0.1f, FarmArt.Shade(i % 2 == 0 ? FarmArt.Rgb(232, 64, 56) : FarmArt.Rgb(255, 248, 236), 0.8f));
        }
        // Outlines come last so that neither the stripes nor the scallops paint over the ink.
        p.Outline(0.03f, Ink, a0, a1, peak);
        p.Outline(0.03f, Ink, a1, a2, peak);
        _ = a3;
    });

    /// <summary>The truck-order board: a wooden board on two posts; the orders' notes are pinned on it by the board itself.</summary>
    public static Sprite OrderBoard() => FarmArt.Picture("order_board", new Vector2(-1.4f, -0.8f), new Vector2(1.4f, 2.2f), p =>
    {
        Shadow(p, new Vector2(0.1f, -0.05f), 1.0f, 0.35f);
        // The right post stands 0.3 lower than the left, which turns the board along the grid
        // instead of facing the viewer flat. The panel, grooves and roof derive from these two
        // points and follow the slope.
        var l = new Vector2(-0.8f, 0.1f);
        var r = new Vector2(0.8f, -0.2f);
        p.Line(l, l + Up(1.5f), 0.09f, DarkWood);
        p.Line(r, r + Up(1.5f), 0.09f, DarkWood);
        // The panel starts 0.55 up the posts and reaches 0.12 past them on both sides. Its lower
        // corners come out at (-0.92, 0.67) and (0.92, 0.33).
        var b0 = l + Up(0.55f) + new Vector2(-0.12f, 0.02f);
        var b1 = r + Up(0.55f) + new Vector2(0.12f, -0.02f);
        var h = Up(0.85f);
        // A darker, slightly larger panel goes under the real one, leaving a rim visible as a
        // frame.
        p.Poly(FarmArt.Shade(Wood, 0.7f), b0 + new Vector2(-0.04f, -0.05f), b1 + new Vector2(0.04f, -0.05f), b1 + h + new Vector2(0.04f, 0.05f), b0 + h + new Vector2(-0.04f, 0.05f));
        p.Poly(Wood, b0, b1, b1 + h, b0 + h);
        // Two grooves at 0.28 and 0.56 divide the 0.85 high panel into three nearly equal planks.
        for (var i = 1; i < 3; i++) p.Line(On(b0, b1, 0) + Up(i * 0.28f), On(b0, b1, 1) + Up(i * 0.28f), 0.02f, FarmArt.Shade(Wood, 0.8f));
        p.Poly(FarmArt.Rgb(200, 60, 50), b0 + h + new Vector2(-0.1f, 0), b1 + h + new Vector2(0.1f, 0), On(b0, b1, 0.5f) + h + Up(0.3f));
    });

    /// <summary>The gold mine: a rocky hill with a timbered entrance and a cart on rails.</summary>
    public static Sprite GoldMine() => FarmArt.Picture("gold_mine", new Vector2(-2.2f, -1.3f), new Vector2(2.2f, 2.6f), p =>
    {
        var rock = FarmArt.Rgb(150, 130, 110);
        Shadow(p, new Vector2(0.1f, -0.1f), 1.9f, 0.8f, 0.2f);
        var hill = new[]
        {
            new Vector2(-1.95f, 0), new Vector2(-1.5f, 0.9f), new Vector2(-0.8f, 1.7f), new Vector2(0.1f, 2.1f), new Vector2(0.9f, 1.6f),
            new Vector2(1.6f, 1.0f), new Vector2(1.95f, 0), new Vector2(0, -1.0f),
        };
        // Scaling by 1.02 about the origin makes a dark rim behind the hill. It is not an even
        // width: the far sides move out by about 0.04, the bottom point by 0.02.
        p.Poly(FarmArt.Shade(rock, 0.55f), hill.Select(v => v * 1.02f).ToArray());
        // The colour is worked out per point. The sine gives slanting bands between 0.78 and 1.22
        // of the rock's brightness, and points right of x = 0.2 lose another 0.18, giving a shaded
        // side between 0.60 and 1.04.
        p.Poly(w => FarmArt.Shade(rock, 1.0f + 0.22f * MathF.Sin(w.X * 4 + w.Y * 6) - 0.18f * (w.X > 0.2f ? 1 : 0)), hill);
        foreach (var (x, y, r) in new[] { (-1.2f, 0.6f, 0.2f), (1.1f, 0.7f, 0.25f), (0.5f, 1.4f, 0.18f), (-0.5f, 1.3f, 0.15f) })
            p.Ellipse(new Vector2(x, y), r, r * 0.7f, FarmArt.Shade(rock, 1.25f));
        // Entrance.
        var e = new Vector2(-0.55f, -0.2f);
        // The timber frame is a full dark panel. The near-black opening painted over it is inset,
        // which leaves the frame showing at its edges.
        p.Poly(DarkWood, e + new Vector2(-0.5f, 0.0f), e + new Vector2(0.5f, -0.3f), e + new Vector2(0.5f, 0.85f), e + new Vector2(-0.5f, 1.15f));
        p.Poly(FarmArt.Rgb(36, 28, 24), e + new Vector2(-0.38f, 0.02f), e + new Vector2(0.38f, -0.2f), e + new Vector2(0.38f, 0.72f), e + new Vector2(-0.38f, 0.96f));
        p.Line(e + new Vector2(-0.52f, 1.15f), e + new Vector2(0.52f, 0.85f), 0.1f, Wood);
        // Rails and a cart of gold.
        p.Line(e + new Vector2(-0.25f, -0.1f), e + new Vector2(0.9f, -0.75f), 0.04f, FarmArt.Rgb(90, 90, 96));
        p.Line(e + new Vector2(0.15f, -0.25f), e + new Vector2(1.25f, -0.88f), 0.04f, FarmArt.Rgb(90, 90, 96));
        // The body, gold and wheels are placed relative to this point, so the cart moves as one.
        // It is painted after the rails to stand on them, and the gold after the body so that it
        // heaps over the rim.
        var cart = e + new Vector2(0.75f, -0.55f);
        p.Poly(FarmArt.Rgb(110, 100, 96), cart, cart + new Vector2(0.5f, -0.2f), cart + new Vector2(0.56f, 0.22f), cart + new Vector2(-0.06f, 0.44f));
        p.Circle(cart + new Vector2(0.1f, 0.42f), 0.12f, FarmArt.Rgb(255, 206, 40));
        p.Circle(cart + new Vector2(0.3f, 0.36f), 0.13f, FarmArt.Rgb(250, 190, 30));
        p.Circle(cart + new Vector2(0.22f, 0.5f), 0.1f, FarmArt.Rgb(255, 226, 90));
        p.Circle(cart + new Vector2(0.08f, -0.02f), 0.07f, FarmArt.Rgb(50, 50, 56));
        p.Circle(cart + new Vector2(0.44f, -0.15f), 0.07f, FarmArt.Rgb(50, 50, 56));
    });

    /// <summary>Planks nailed across the gold mine's entrance, drawn over the mine while it is still closed.</summary>
    public static Sprite GoldMineBoards() => FarmArt.Picture("gold_mine_boards", new Vector2(-2.2f, -1.3f), new Vector2(2.2f, 2.6f), p =>
    {
        // Repeats the entrance position of GoldMine, and the picture bounds match too, so that
        // this sprite drawn at the same place lands on the opening. Move one and the other must
        // follow.
        var e = new Vector2(-0.55f, -0.2f);
        var boards = new (Vector2 A, Vector2 B)[]
        {
            (e + new Vector2(-0.48f, 0.78f), e + new Vector2(0.48f, 0.4f)),
            (e + new Vector2(-0.48f, 0.32f), e + new Vector2(0.48f, 0.08f)),
            (e + new Vector2(-0.44f, 0.05f), e + new Vector2(0.46f, 0.72f)),
        };
        // Array order is stacking order: the last board slopes the other way and lies across the
        // first two. Within a board, the dark line set 0.03 lower shows beneath the plank as its
        // shadow, and the nails sit at a tenth and nine tenths of the length.
        foreach (var (a, b) in boards)
        {
            p.Line(a + new Vector2(0, -0.03f), b + new Vector2(0, -0.03f), 0.2f, DarkWood);
            p.Line(a, b, 0.16f, FarmArt.Rgb(206, 156, 96));
            p.Line(a + new Vector2(0.05f, 0.03f), b + new Vector2(-0.05f, 0.03f), 0.03f, FarmArt.Rgb(232, 190, 130));
            p.Circle(On(a, b, 0.1f), 0.03f, FarmArt.Rgb(70, 70, 76));
            p.Circle(On(a, b, 0.9f), 0.03f, FarmArt.Rgb(70, 70, 76));
        }
    });

    /// <summary>A pickaxe, its head up and right, turning about the end of its handle.</summary>
    public static Sprite Pickaxe() => FarmArt.Picture("pickaxe", new Vector2(-0.1f, -0.1f), new Vector2(0.8f, 0.8f), p =>
    {
        // The handle begins at the origin, the point the pickaxe is meant to turn about. Its other
        // end is repeated as the head's position below, so lengthening it means changing both.
        p.Line(new Vector2(0, 0), new Vector2(0.5f, 0.55f), 0.08f, DarkWood);
        p.Line(new Vector2(0.02f, 0.02f), new Vector2(0.48f, 0.53f), 0.04f, Wood);
        var head = new Vector2(0.5f, 0.55f);
        p.Line(head + new Vector2(-0.26f, 0.16f), head + new Vector2(0.26f, -0.14f), 0.1f, FarmArt.Rgb(110, 114, 124));
        p.Line(head + new Vector2(-0.22f, 0.15f), head + new Vector2(0.22f, -0.11f), 0.04f, FarmArt.Rgb(190, 196, 206));
    });

    /// <summary>The harbor: a wooden pier over the water with posts, crates and a lamp.</summary>
    public static Sprite Dock() => FarmArt.Picture("dock", new Vector2(-2.4f, -1.6f), new Vector2(2.4f, 1.9f), p =>
    {
        var c = Corners(3, 2, 1f);
        var plank = FarmArt.Rgb(196, 140, 86);
        // Posts into the water first.
        foreach (var q in new[] { c.L, c.B, c.R, On(c.L, c.B, 0.5f), On(c.B, c.R, 0.5f) })
            p.Line(q + Up(-0.35f), q + Up(0.05f), 0.1f, DarkWood);
        // The two front sides are 0.12 thick and shaded differently to show the corner. They and
        // the deck are painted after the posts, hiding the posts' upper ends.
        p.Poly(FarmArt.Shade(plank, 0.7f), c.L, c.B, c.B + Up(-0.12f), c.L + Up(-0.12f));
        p.Poly(FarmArt.Shade(plank, 0.55f), c.B, c.R, c.R + Up(-0.12f), c.B + Up(-0.12f));
        p.Poly(plank, c.L, c.B, c.R, c.T);
        // Eight seams at ninths of the length make nine planks. Joining equal fractions of two
        // opposite edges keeps the seams parallel.
        for (var i = 1; i < 9; i++) p.Line(On(c.L, c.B, i / 9f), On(c.T, c.R, i / 9f), 0.02f, FarmArt.Shade(plank, 0.78f));
        // Crates and a lamp post.
        var crate = On(c.T, c.R, 0.3f) + new Vector2(-0.1f, -0.35f);
        var cc = Corners(1, 1, 0.45f);
        var box = (cc.L + crate, cc.B + crate, cc.R + crate, cc.T + crate);
        Walls(p, box, 0.32f, FarmArt.Rgb(206, 150, 84));
        p.Poly(FarmArt.Rgb(230, 176, 110), box.Item1 + Up(0.32f), box.Item2 + Up(0.32f), box.Item3 + Up(0.32f), box.Item4 + Up(0.32f));
        var lamp = On(c.B, c.R, 0.75f) + new Vector2(-0.1f, 0.15f);
        p.Line(lamp, lamp + Up(1.1f), 0.05f, FarmArt.Rgb(60, 60, 70));
        p.Circle(lamp + Up(1.15f), 0.1f, FarmArt.Rgb(255, 230, 140));
        // A life ring.
        var ring = On(c.L, c.B, 0.55f, -0.02f);
        p.Circle(ring, 0.16f, FarmArt.Rgb(240, 70, 60));
        // The hole is a painted disc in the colour of the left side behind it, not a real gap.
        // Change that side's shade and this one must change too.
        p.Circle(ring, 0.08f, FarmArt.Shade(plank, 0.7f));
    });

    /// <summary>A small rowing canoe seen from above and the side.</summary>
    public static Sprite Canoe() => FarmArt.Picture("canoe", new Vector2(-0.8f, -0.3f), new Vector2(0.8f, 0.4f), p =>
    {
        // Mostly transparent white laid down before the hull, so it shows only around it as
        // disturbed water.
        p.Ellipse(new Vector2(0, -0.05f), 0.75f, 0.16f, FarmArt.Rgb(255, 255, 255, 90));
        p.Poly(FarmArt.Rgb(150, 90, 50), new Vector2(-0.72f, 0.1f), new Vector2(-0.4f, -0.1f), new Vector2(0.4f, -0.1f), new Vector2(0.72f, 0.1f), new Vector2(0.4f, 0.2f), new Vector2(-0.4f, 0.2f));
        p.Poly(FarmArt.Rgb(200, 140, 80), new Vector2(-0.6f, 0.12f), new Vector2(0.6f, 0.12f), new Vector2(0.38f, 0.18f), new Vector2(-0.38f, 0.18f));
        p.Line(new Vector2(-0.1f, 0.15f), new Vector2(0.25f, 0.35f), 0.035f, FarmArt.Rgb(110, 70, 40));
        p.Circle(new Vector2(0.05f, 0.25f), 0.08f, FarmArt.Rgb(240, 80, 60));
    });

    /// <summary>The sign of a locked area: a wooden board on a post with a padlock.</summary>
    public static Sprite LockSign() => FarmArt.Picture("lock_sign", new Vector2(-0.9f, -0.4f), new Vector2(0.9f, 1.9f), p =>
    {
        Shadow(p, new Vector2(0.08f, -0.03f), 0.5f, 0.16f);
        p.Line(new Vector2(0, 0), new Vector2(0, 1.2f), 0.12f, DarkWood);
        // The board spans 0.72 to 1.5 and the post ends at 1.2, so the post's top is hidden behind
        // it.
        p.RoundRect(new Vector2(-0.78f, 0.72f), new Vector2(0.78f, 1.5f), 0.1f, DarkWood);
        p.RoundRect(new Vector2(-0.72f, 0.77f), new Vector2(0.72f, 1.45f), 0.08f, Wood);
        p.Line(new Vector2(-0.68f, 1.11f), new Vector2(0.68f, 1.11f), 0.02f, FarmArt.Shade(Wood, 0.8f));
        // Padlock on top.
        var lockAt = new Vector2(0, 1.62f);
        p.Ellipse(lockAt + new Vector2(0, 0.1f), 0.16f, 0.19f, FarmArt.Rgb(120, 120, 130));
        // The smaller ellipse turns the first into a ring for the shackle. The lock's body then
        // covers the lower part, leaving an arch.
        p.Ellipse(lockAt + new Vector2(0, 0.1f), 0.09f, 0.12f, Wood);
        p.RoundRect(lockAt + new Vector2(-0.22f, -0.2f), lockAt + new Vector2(0.22f, 0.1f), 0.05f, FarmArt.Rgb(250, 196, 40));
        p.Circle(lockAt + new Vector2(0, -0.04f), 0.045f, FarmArt.Rgb(120, 80, 20));
    });

    /// <summary>A coin for price labels.</summary>
    public static Sprite Coin() => FarmArt.Picture("coin", new Vector2(-0.2f, -0.2f), new Vector2(0.2f, 0.2f), p =>
    {
        p.Circle(Vector2.Zero, 0.19f, FarmArt.Rgb(200, 130, 20));
        // Raising the face by 0.01 leaves 0.04 of rim below and 0.02 above, which gives the coin
        // thickness.
        p.Circle(new Vector2(0, 0.01f), 0.16f, FarmArt.Rgb(255, 206, 50));
        p.Circle(new Vector2(-0.05f, 0.06f), 0.05f, FarmArt.Rgb(255, 240, 160));
    });

    /// <summary>A plain wooden post fence segment along the grid's x, for borders of the farm.</summary>
    public static Sprite Fence() => FarmArt.Picture("fence", new Vector2(-0.05f, -0.45f), new Vector2(0.75f, 0.5f), p =>
    {
        var a = Vector2.Zero;
        var b = StepX;
        p.Line(a + Up(0.12f), b + Up(0.12f), 0.04f, Wood);
        p.Line(a + Up(0.26f), b + Up(0.26f), 0.04f, Wood);
        // Only the starting end gets a post, so segments laid one StepX apart do not double up
        // where they meet. The post is painted last to cover the rail ends.
        p.Line(a, a + Up(0.34f), 0.06f, DarkWood);
    });
}
