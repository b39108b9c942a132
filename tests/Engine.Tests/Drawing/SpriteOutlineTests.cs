/*
 * Checks the polygon SpriteOutline.Trace puts around the visible texels of a picture, so that less
 * empty area is drawn. Each case paints a shape with Picture, traces it, and tests the corners
 * with Cross and Inside. The polygon must be convex, stay within the picture, and cover all the
 * area where filtering could pick up a visible texel. Trace may also return null, which means the
 * whole rectangle is to be drawn.
 */
using System.Numerics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tests.Drawing;

public sealed class SpriteOutlineTests
{
    private const int Size = 64;

    /// <summary>A picture of the given size whose texels are visible where <paramref name="shows"/> says, with a soft alpha.</summary>
    private static byte[] Picture(int width, int height, Func<int, int, bool> shows)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (shows(x, y))
                {
                    var i = (y * width + x) * 4;
                    rgba[i] = 200;
                    // The alpha runs from 1 to 255 and is never 0, so even the faintest visible
                    // texel must be counted by the tracer.
                    rgba[i + 3] = (byte)(1 + (x * 7 + y * 13) % 255);
                }
        return rgba;
    }

    public static TheoryData<string, int, int, Func<int, int, bool>> Shapes => new()
    {
        { "a disc", Size, Size, (x, y) => (x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f) < 26 * 26 },
        { "a diamond reaching the middle of each side", 136, 81, (x, y) => MathF.Abs(x - 67.5f) / 68f + MathF.Abs(y - 40f) / 40.5f <= 1f },
        { "a tree: a cone on a trunk", 60, 120, (x, y) => y < 90 ? MathF.Abs(x - 29.5f) < y / 3f : MathF.Abs(x - 29.5f) < 4 },
        { "a thin diagonal stroke", Size, Size, (x, y) => Math.Abs(x - y) <= 1 },
        { "one texel in the middle", Size, Size, (x, y) => x == 30 && y == 40 },
        { "one texel in a corner", Size, Size, (x, y) => x == 0 && y == Size - 1 },
        { "two blobs far apart", 100, 50, (x, y) => (x < 10 && y < 10) || (x > 89 && y > 39) },
        { "an L along two edges", Size, Size, (x, y) => x < 3 || y > Size - 4 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_outline_holds_every_sample_that_can_pick_up_a_visible_texel_and_stays_inside_the_picture(string why, int width, int height, Func<int, int, bool> shows)
    {
        var outline = SpriteOutline.Trace(Picture(width, height, shows), width, height);
        if (outline == null) return; // drawing the whole picture is always right

        // Corners come as fractions of the picture's size and are scaled to texels here, so they
        // can be compared with texel positions.
        var corners = outline.Corners.ToArray().Select(c => new Vector2(c.X * width, c.Y * height)).ToArray();
        Assert.InRange(corners.Length, 3, SpriteOutline.MaxCorners);
        Assert.All(corners, c => Assert.True(c.X >= 0 && c.Y >= 0 && c.X <= width && c.Y <= height, $"{why}: corner {c} leaves the picture"));
        // The sign of the first corner's turn gives the winding, so the checks below work for
        // either direction.
        var turn = Math.Sign(Cross(corners[0], corners[1], corners[2]));
        for (var i = 0; i < corners.Length; i++)
            Assert.True(Math.Sign(Cross(corners[i], corners[(i + 1) % corners.Length], corners[(i + 2) % corners.Length])) != -turn, $"{why}: not convex at corner {i}");

        // Bilinear filtering reads a texel for any sample less than one texel from its centre: the square half a
        // texel around it, inside the picture, must lie in the polygon.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (!shows(x, y)) continue;
                // Texel x has its centre at x + 0.5, so its reach runs from x - 0.5 to x + 1.5,
                // cut at the picture's edges. The polygon is convex, so testing the four corners
                // of that square covers all of it.
                var x0 = MathF.Max(0, x - 0.5f);
                var x1 = MathF.Min(width, x + 1.5f);
                var y0 = MathF.Max(0, y - 0.5f);
                var y1 = MathF.Min(height, y + 1.5f);
                foreach (var p in new[] { new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x0, y1), new Vector2(x1, y1) })
                    Assert.True(Inside(corners, p, turn), $"{why}: the reach of texel ({x}, {y}) at {p} is outside the outline");
            }
        Assert.InRange(outline.Share, 0f, 1f);
    }

    [Fact]
    public void A_diamond_of_ground_is_drawn_as_four_corners_over_little_more_than_the_diamond()
    {
        // Painted as the ground's tiles are: the diamond with a few clear texels around its tips.
        const int w = 146, h = 91;
        var outline = SpriteOutline.Trace(Picture(w, h, (x, y) => MathF.Abs(x + 0.5f - 73f) / 66.2f + MathF.Abs(y + 0.5f - 45.5f) / 38.7f <= 1f), w, h);

        Assert.NotNull(outline);
        Assert.Equal(4, outline.Corners.Length);
        // A diamond's area is twice the product of its half-width and half-height: 2 * 66.2 * 38.7
        // is about 5124 of 13286 texels, or 0.386. The outline may take up to 15 percent more,
        // about 0.444.
        var diamond = 2 * 66.2f * 38.7f / (w * h);
        Assert.InRange(outline.Share, diamond, diamond * 1.15f);
    }

    [Theory]
    [InlineData("every texel visible", true)]
    [InlineData("nothing visible", false)]
    public void A_picture_that_fills_its_rectangle_or_shows_nothing_has_no_outline(string why, bool visible)
    {
        Assert.True(SpriteOutline.Trace(Picture(Size, Size, (_, _) => visible), Size, Size) == null, why);
    }

    /// <summary>
    /// Twice the signed area of the triangle o, a, b: its sign tells to which side b lies of the
    /// line from o through a, and 0 means on the line.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    /// <summary>
    /// Holds only for convex polygons: the point must be on the inner side of each edge, with turn
    /// giving the winding. The small tolerance lets points on an edge pass despite float rounding.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 p, int turn)
    {
        for (var i = 0; i < polygon.Length; i++)
            if (Cross(polygon[i], polygon[(i + 1) % polygon.Length], p) * turn < -1e-3f) return false;
        return true;
    }
}
