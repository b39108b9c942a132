/*
 * Checks how PixelCanvas turns shapes into pixel colours: edge smoothing by samples, blending, and
 * the storage it paints on. Pixels are read back by row, so index y * width + x is the pixel at
 * (x, y). Two tests compare one way of painting with a slower or plainer one and demand equal
 * results.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tests.Drawing;

public sealed class PixelCanvasTests
{
    [Theory]
    [InlineData(3, 1f / 3)]
    [InlineData(4, 0.5f)]
    public void Edges_are_smoothed_by_the_share_of_samples_inside(int samples, float edgeCover)
    {
        var c = new PixelCanvas(4, 1, samples);
        // Covers pixel 0 whole and pixel 1 almost to its middle.
        c.Rect(0, 0, 1.45f, 1, Color.White);

        Assert.Equal(1f, c.Pixels[0].A, 3);
        // The edge lies 0.45 into pixel 1. Three samples across sit at 1/6, 1/2 and 5/6, so one is
        // inside; four sit at 1/8, 3/8, 5/8 and 7/8, so two are.
        Assert.Equal(edgeCover, c.Pixels[1].A, 3);
        Assert.Equal(0f, c.Pixels[2].A);
    }

    [Fact]
    public void A_shape_painted_over_another_blends_by_its_cover()
    {
        var c = new PixelCanvas(2, 2);
        c.Rect(0, 0, 2, 2, new Color(1, 0, 0, 1));
        c.Rect(0, 0, 2, 2, new Color(0, 0, 1, 0.5f));

        var p = c.Pixels[3];
        Assert.Equal(1f, p.A, 3);
        Assert.Equal(0.5f, p.R, 3);
        Assert.Equal(0.5f, p.B, 3);
    }

    [Fact]
    public void Shapes_painted_within_their_bounds_match_a_fill_of_the_whole_canvas()
    {
        var bounded = new PixelCanvas(32, 32);
        bounded.Circle(12.3f, 14.8f, 7.4f, Color.White);
        bounded.Line(2, 30, 29, 3, 2.5f, Color.Black);

        var whole = new PixelCanvas(32, 32);
        whole.Fill((x, y) => (x - 12.3f) * (x - 12.3f) + (y - 14.8f) * (y - 14.8f) <= 7.4f * 7.4f, Color.White);
        whole.Fill((x, y) => PixelCanvas.DistanceToSegment(x, y, 2, 30, 29, 3) <= 1.25f, Color.Black);

        Assert.Equal(whole.Pixels, bounded.Pixels);
    }

    [Fact]
    public void A_polygon_needs_three_corners()
    {
        var c = new PixelCanvas(4, 4);
        Assert.Throws<ArgumentException>(() => c.Polygon(Color.White, 0, 0, 1, 1));
        c.Polygon(Color.White, 0, 0, 4, 0, 0, 4);
        Assert.True(c.Pixels[0].A > 0.9f);
        // Pixel 15 is (3, 3), beyond the slanted side where x + y = 4.
        Assert.Equal(0f, c.Pixels[15].A);
    }

    [Fact]
    public void A_canvas_on_lent_storage_starts_clear_and_paints_as_one_of_its_own()
    {
        // The storage comes from a bigger picture painted before: nothing of it may show through.
        var storage = new Color[16 * 16];
        var before = new PixelCanvas(16, 16, storage);
        before.Rect(0, 0, 16, 16, new Color(1, 0, 0, 1));

        var lent = new PixelCanvas(5, 3, storage);
        lent.Circle(2.5f, 1.5f, 1.2f, Color.White);
        var own = new PixelCanvas(5, 3);
        own.Circle(2.5f, 1.5f, 1.2f, Color.White);

        // Only the first 5 * 3 = 15 entries belong to the lent canvas, whose storage is longer.
        Assert.Equal(own.Pixels, lent.Pixels.AsSpan(0, 15).ToArray());
        Assert.Throws<ArgumentException>(() => new PixelCanvas(17, 16, storage));
    }
}
