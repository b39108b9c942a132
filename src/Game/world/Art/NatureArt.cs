/*
 * Paints the trees, rocks, bushes, stumps and cliffs that stand on and around the farm. Each
 * method hands FarmArt.Picture a key, bounds in world units and a callback that paints from back
 * to front, so later shapes cover earlier ones. The pivot (0, 0) is the foot of the object, with y
 * up. A variant goes into the key and steers the colours, the seed of a GameRandom, or both.
 * Methods with two sizes draw one design and scale it by k.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;
using static Farmstead.Game.World.Art.IsoShapes;

namespace Farmstead.Game.World.Art;

/// <summary>Trees, stones and bushes: the clutter of the map areas and the woods around the farm.</summary>
public static class NatureArt
{
    /// <summary>
    /// Shared by Tree, Pine and Stump, so a change recolours all three; Wilted has a bark of its
    /// own.
    /// </summary>
    private static readonly Color Trunk = FarmArt.Rgb(132, 84, 50);

    /// <summary>A round leafy tree; big trees stand on two cells by two.</summary>
    public static Sprite Tree(int variant, bool big = false)
    {
        // Bounds, positions and radii all take this factor, so a big tree keeps the small one's
        // proportions: its picture is 1.6 * 1.55 = 2.48 units wide.
        var k = big ? 1.55f : 1f;
        // The key names both variant and size, as two different pictures must not share one key.
        return FarmArt.Picture("tree_" + variant + (big ? "_big" : ""), new Vector2(-0.8f * k, -0.4f * k), new Vector2(0.8f * k, 2.0f * k), p =>
        {
            // The seed leaves out the size, so both sizes of a variant get the same layout. The
            // rims draw from it first and the highlights after, so an extra draw among the rims
            // would move every highlight.
            var rnd = new GameRandom(40 + variant);
            Shadow(p, new Vector2(0.12f * k, -0.02f), 0.6f * k, 0.26f * k);
            p.Poly(Trunk, new Vector2(-0.09f * k, 0), new Vector2(0.09f * k, 0), new Vector2(0.07f * k, 0.75f * k), new Vector2(-0.07f * k, 0.75f * k));
            p.Line(new Vector2(0, 0.5f * k), new Vector2(0.2f * k, 0.75f * k), 0.06f * k, Trunk);
            // Variants cycle through three greens: 4 leaves 1 and takes the second. The last arm
            // also takes negative remainders.
            var leaf = (variant % 3) switch
            {
                0 => FarmArt.Rgb(70, 160, 60),
                1 => FarmArt.Rgb(96, 176, 56),
                _ => FarmArt.Rgb(58, 140, 70),
            };
            var blobs = new (Vector2 c, float r)[]
            {
                (new Vector2(-0.3f, 0.95f), 0.38f), (new Vector2(0.3f, 0.95f), 0.38f), (new Vector2(0, 1.35f), 0.45f),
                (new Vector2(-0.18f, 1.2f), 0.36f), (new Vector2(0.22f, 1.25f), 0.36f),
            };
            // All dark rims go down before any lit leaves; done blob by blob, a later rim would
            // cut across an earlier blob. The jitter moves only the rim, by up to 0.05 against its
            // 0.035 of extra radius, so the dark edge is uneven round the crown.
            foreach (var (c, r) in blobs)
            {
                var jitter = new Vector2(rnd.Range(-0.05f, 0.05f), rnd.Range(-0.05f, 0.05f));
                p.Circle((c + jitter) * k, (r + 0.035f) * k, FarmArt.Shade(leaf, 0.6f));
            }
            foreach (var (c, r) in blobs)
            {
                var centre = c * k;
                var radius = r * k;
                p.Ellipse(centre, radius, radius, w =>
                {
                    // Light comes from the upper left. Dividing by the radius shades blobs of any
                    // size alike: the centre gets 0.95, the top 0.95 + 0.35 * 0.8 = 1.23, and the
                    // bottom is held at 0.95 - 0.35 * 0.6 = 0.74.
                    var lit = (centre.X - w.X) * 0.5f + (w.Y - centre.Y) * 0.8f;
                    return FarmArt.Shade(leaf, 0.95f + 0.35f * Math.Clamp(lit / radius, -0.6f, 0.8f));
                });
            }
            for (var i = 0; i < 6; i++)
            {
                var at = new Vector2(rnd.Range(-0.45f, 0.45f), rnd.Range(0.8f, 1.6f)) * k;
                p.Ellipse(at, 0.06f * k, 0.04f * k, FarmArt.Shade(leaf, 1.3f));
            }
        });
    }

    /// <summary>A dark pine for the woods around the farm.</summary>
    public static Sprite Pine(int variant) => FarmArt.Picture("pine_" + variant, new Vector2(-0.7f, -0.3f), new Vector2(0.7f, 2.3f), p =>
    {
        Shadow(p, new Vector2(0.1f, -0.02f), 0.5f, 0.2f);
        // The trunk reaches 0.45, above the lowest tier's base at 0.35, so the two join without a
        // gap.
        p.Poly(Trunk, new Vector2(-0.07f, 0), new Vector2(0.07f, 0), new Vector2(0.06f, 0.45f), new Vector2(-0.06f, 0.45f));
        var green = variant % 2 == 0 ? FarmArt.Rgb(46, 120, 70) : FarmArt.Rgb(56, 134, 66);
        // Tiers go from the bottom up, each covering the tip of the one below: bases at 0.35, 0.85
        // and 1.35, half widths 0.6, 0.46 and 0.32. The top tip, 1.35 + 0.95 = 2.3, just meets the
        // picture's upper bound, so a taller pine needs a higher bound.
        for (var i = 0; i < 3; i++)
        {
            var y = 0.35f + i * 0.5f;
            var w = 0.6f - i * 0.14f;
            // This slightly larger triangle stays visible as a dark edge round the lit left half
            // and the shaded right half painted over it.
            p.Poly(FarmArt.Shade(green, 0.7f), new Vector2(-w - 0.03f, y - 0.03f), new Vector2(w + 0.03f, y - 0.03f), new Vector2(0, y + 0.95f));
            p.Poly(FarmArt.Shade(green, 1.05f), new Vector2(-w, y), new Vector2(0, y - 0.06f), new Vector2(0, y + 0.9f));
            p.Poly(FarmArt.Shade(green, 0.85f), new Vector2(0, y - 0.06f), new Vector2(w, y), new Vector2(0, y + 0.9f));
        }
    });

    /// <summary>A pile of grey boulders; big piles stand on two cells by two.</summary>
    public static Sprite Stone(int variant, bool big = false)
    {
        var k = big ? 1.6f : 1f;
        return FarmArt.Picture("stone_" + variant + (big ? "_big" : ""), new Vector2(-0.7f * k, -0.35f * k), new Vector2(0.7f * k, 0.9f * k), p =>
        {
            var rnd = new GameRandom(80 + variant);
            Shadow(p, new Vector2(0.05f, -0.03f), 0.6f * k, 0.24f * k, 0.28f);
            var grey = variant % 2 == 0 ? FarmArt.Rgb(160, 164, 170) : FarmArt.Rgb(150, 146, 140);
            var rocks = new (Vector2 c, float rx, float ry)[]
            {
                (new Vector2(-0.22f, 0.2f), 0.3f, 0.24f), (new Vector2(0.22f, 0.16f), 0.32f, 0.22f), (new Vector2(0, 0.38f), 0.3f, 0.28f),
            };
            // Unlike the tree's crown, each rock gets its rim and body in one go, so a later
            // rock's dark rim crosses the earlier ones and keeps the boulders apart. Here the
            // jitter moves rim and body together.
            foreach (var (c, rx, ry) in rocks)
            {
                var centre = (c + new Vector2(rnd.Range(-0.04f, 0.04f), rnd.Range(-0.03f, 0.03f))) * k;
                p.Ellipse(centre, (rx + 0.03f) * k, (ry + 0.03f) * k, FarmArt.Shade(grey, 0.55f));
                p.Ellipse(centre, rx * k, ry * k, w =>
                {
                    // Both axes are divided by the horizontal radius. On the first rock the top
                    // gives 0.24 / 0.3 = 0.8, held at 0.7, so its shade is 0.95 + 0.4 * 0.7 =
                    // 1.23.
                    var lit = (centre.X - w.X) * 0.6f + (w.Y - centre.Y) * 1.0f;
                    return FarmArt.Shade(grey, 0.95f + 0.4f * Math.Clamp(lit / (rx * k), -0.6f, 0.7f));
                });
                p.Line(centre + new Vector2(-0.08f, 0.02f) * k, centre + new Vector2(0.04f, -0.06f) * k, 0.02f * k, FarmArt.Shade(grey, 0.7f));
            }
            // Green tufts come last so that they cover the feet of the rocks.
            p.Ellipse(new Vector2(-0.3f, 0.05f) * k, 0.1f * k, 0.05f * k, FarmArt.Rgb(96, 170, 64));
            p.Ellipse(new Vector2(0.38f, 0.02f) * k, 0.08f * k, 0.04f * k, FarmArt.Rgb(96, 170, 64));
        });
    }

    /// <summary>A thorny bush with berries: rubbish cleared with a shovel.</summary>
    public static Sprite Bush(int variant) => FarmArt.Picture("bush_" + variant, new Vector2(-0.6f, -0.3f), new Vector2(0.6f, 0.9f), p =>
    {
        // Only the berries draw from this; the leaves have the same shape in every variant.
        var rnd = new GameRandom(120 + variant);
        Shadow(p, new Vector2(0.05f, -0.02f), 0.5f, 0.18f);
        var green = FarmArt.Rgb(84, 150, 50);
        var blobs = new[] { new Vector2(-0.22f, 0.22f), new Vector2(0.22f, 0.22f), new Vector2(0, 0.42f) };
        foreach (var b in blobs) p.Circle(b, 0.27f, FarmArt.Shade(green, 0.6f));
        // The slopes 1.5 and 2 are not divided by the radius, so they suit 0.24 only: the
        // strongest light is 0.24 * 2.5 = 0.6, a shade of 1.16. A larger blob would run into the
        // clamp and show flat patches.
        foreach (var b in blobs)
            p.Ellipse(b, 0.24f, 0.24f, w => FarmArt.Shade(green, 0.95f + 0.35f * Math.Clamp((b.X - w.X) * 1.5f + (w.Y - b.Y) * 2f, -0.6f, 0.8f)));
        for (var i = 0; i < 5; i++) p.Circle(new Vector2(rnd.Range(-0.35f, 0.35f), rnd.Range(0.15f, 0.55f)), 0.045f, variant % 2 == 0 ? FarmArt.Rgb(220, 50, 70) : FarmArt.Rgb(120, 70, 200));
    });

    /// <summary>A cut tree stump: rubbish cleared with a shovel.</summary>
    public static Sprite Stump() => FarmArt.Picture("stump", new Vector2(-0.5f, -0.3f), new Vector2(0.5f, 0.7f), p =>
    {
        Shadow(p, new Vector2(0.05f, -0.02f), 0.42f, 0.16f);
        p.Poly(Trunk, new Vector2(-0.26f, 0.05f), new Vector2(0.26f, 0.05f), new Vector2(0.22f, 0.36f), new Vector2(-0.22f, 0.36f));
        // The ellipses have the half widths of the body's foot (0.26) and top (0.22), which rounds
        // its straight edges; change them together.
        p.Ellipse(new Vector2(0, 0.05f), 0.26f, 0.1f, Trunk);
        p.Ellipse(new Vector2(0, 0.36f), 0.22f, 0.09f, FarmArt.Rgb(226, 186, 128));
        p.Ellipse(new Vector2(0, 0.36f), 0.12f, 0.05f, FarmArt.Rgb(196, 150, 96));
        p.Line(new Vector2(-0.3f, 0.05f), new Vector2(-0.42f, -0.02f), 0.07f, Trunk);
    });

    /// <summary>A fruit tree that has given its last harvest: a grey, bare trunk with drooping twigs and fallen leaves; big for trees on two cells.</summary>
    public static Sprite Wilted(bool big)
    {
        // No variant or random draw is used, so there is one picture for each size.
        var k = big ? 1.2f : 0.7f;
        return FarmArt.Picture("wilted" + (big ? "_big" : ""), new Vector2(-0.9f * k, -0.4f * k), new Vector2(0.9f * k, 1.9f * k), p =>
        {
            var bark = FarmArt.Rgb(120, 100, 84);
            var dark = FarmArt.Shade(bark, 0.7f);
            Shadow(p, new Vector2(0.1f * k, -0.02f), 0.62f * k, 0.24f * k);
            // Dry grass round the foot.
            p.Ellipse(new Vector2(0, 0.02f), 0.5f * k, 0.13f * k, FarmArt.Rgb(196, 172, 96));
            p.Poly(bark, new Vector2(-0.13f * k, 0), new Vector2(0.13f * k, 0), new Vector2(0.08f * k, 0.95f * k), new Vector2(-0.07f * k, 0.95f * k));
            p.Line(new Vector2(0.04f * k, 0.05f * k), new Vector2(0.03f * k, 0.9f * k), 0.03f * k, dark);
            // Bare branches that bend down at their tips.
            var twigs = new (Vector2 From, Vector2 Mid, Vector2 Tip)[]
            {
                (new Vector2(0, 0.8f), new Vector2(-0.42f, 1.15f), new Vector2(-0.62f, 0.98f)),
                (new Vector2(0, 0.88f), new Vector2(0.4f, 1.25f), new Vector2(0.64f, 1.05f)),
                (new Vector2(0, 0.95f), new Vector2(-0.12f, 1.5f), new Vector2(-0.3f, 1.62f)),
                (new Vector2(0.02f, 0.95f), new Vector2(0.2f, 1.45f), new Vector2(0.36f, 1.5f)),
                (new Vector2(-0.2f, 1.02f), new Vector2(-0.3f, 1.3f), new Vector2(-0.22f, 1.42f)),
            };
            // Each twig is a thick stroke to its bend and a thin dark one to its tip. Only the
            // first two drop after the bend (1.15 to 0.98, 1.25 to 1.05); the others go on rising.
            // Four start inside the trunk, and the fifth starts beside the first branch.
            foreach (var (from, mid, tip) in twigs)
            {
                p.Line(from * k, mid * k, 0.07f * k, bark);
                p.Line(mid * k, tip * k, 0.04f * k, dark);
            }
            // A few withered leaves still hanging, more on the ground.
            var leaf = FarmArt.Rgb(176, 122, 52);
            // These spots are set by hand next to three of the twig tips, so a moved tip needs its
            // leaf moved too.
            foreach (var at in new[] { new Vector2(-0.6f, 0.92f), new Vector2(0.62f, 0.98f), new Vector2(0.34f, 1.42f) })
                p.Ellipse(at * k, 0.06f * k, 0.04f * k, leaf);
            foreach (var at in new[] { new Vector2(-0.36f, 0.02f), new Vector2(0.3f, -0.04f), new Vector2(0.1f, 0.08f), new Vector2(-0.12f, -0.08f) })
                p.Ellipse(at * k, 0.07f * k, 0.035f * k, FarmArt.Shade(leaf, 0.85f));
        });
    }

    /// <summary>Grey rock faces for the hills behind the farm.</summary>
    public static Sprite Cliff(int variant) => FarmArt.Picture("cliff_" + variant, new Vector2(-1.6f, -0.4f), new Vector2(1.6f, 2.2f), p =>
    {
        var rnd = new GameRandom(300 + variant);
        var rock = FarmArt.Rgb(150, 140, 130);
        // Only the heights are random; x rises from point to point, so the outline cannot cross
        // itself. The tallest possible peak, 1.8 + 0.3 = 2.1, stays under the bound of 2.2 even
        // with the dark edge's 0.04.
        var peaks = new[] { new Vector2(-1.4f, 0), new Vector2(-0.9f, 1.2f + rnd.Range(-0.2f, 0.3f)), new Vector2(-0.3f, 1.8f + rnd.Range(-0.2f, 0.3f)), new Vector2(0.4f, 1.4f + rnd.Range(-0.2f, 0.4f)), new Vector2(1.0f, 1.0f + rnd.Range(-0.2f, 0.3f)), new Vector2(1.45f, 0) };
        // The same outline raised a little and painted first leaves a dark line along the ridge.
        p.Poly(FarmArt.Shade(rock, 0.6f), peaks.Select(v => v + new Vector2(0, 0.04f)).ToArray());
        // The sine makes slanted bands, and everything right of x = 0 is 0.15 darker: shades run
        // from 0.75 to 1.25 on the left and 0.6 to 1.1 on the right.
        p.Poly(w => FarmArt.Shade(rock, 1.0f + 0.25f * MathF.Sin(w.X * 5 + w.Y * 3) - 0.15f * (w.X > 0 ? 1 : 0)), peaks);
        // The white cap hangs on the third point by index, not on the highest peak, so a point
        // inserted before it would move the cap.
        p.Poly(FarmArt.Rgb(250, 250, 250), peaks[2] + new Vector2(-0.25f, -0.3f), peaks[2], peaks[2] + new Vector2(0.28f, -0.25f), peaks[2] + new Vector2(0, -0.18f));
        // The grass is a little wider than the rock, so it hides the straight lower edge.
        p.Poly(FarmArt.Rgb(96, 160, 62), new Vector2(-1.45f, 0), new Vector2(1.5f, 0), new Vector2(1.3f, 0.25f), new Vector2(0.6f, 0.18f), new Vector2(0, 0.3f), new Vector2(-0.7f, 0.2f), new Vector2(-1.3f, 0.28f));
    });
}
