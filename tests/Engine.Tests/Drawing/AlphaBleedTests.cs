using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tests.Drawing;

public sealed class AlphaBleedTests
{
    [Fact]
    public void Hidden_pixels_beside_visible_ones_take_their_colour_and_stay_hidden()
    {
        // Row of four: opaque red, hidden black, hidden black, opaque blue at half alpha.
        byte[] rgba =
        {
            255, 0, 0, 255,
            0, 0, 0, 0,
            0, 0, 0, 0,
            0, 0, 255, 128,
        };

        AlphaBleed.Apply(rgba, 4, 1);

        Assert.Equal(new byte[] { 255, 0, 0, 255 }, rgba[0..4]);
        Assert.Equal(new byte[] { 255, 0, 0, 0 }, rgba[4..8]);
        Assert.Equal(new byte[] { 0, 0, 255, 0 }, rgba[8..12]);
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, rgba[12..16]);
    }

    [Fact]
    public void Only_the_ring_next_to_the_picture_changes_and_neighbours_mix_by_their_alpha()
    {
        var rgba = new byte[5 * 5 * 4];
        void Set(int x, int y, byte r, byte g, byte b, byte a) => new[] { r, g, b, a }.CopyTo(rgba, (y * 5 + x) * 4);
        Set(0, 0, 200, 0, 0, 255);
        Set(2, 0, 0, 200, 0, 85);

        AlphaBleed.Apply(rgba, 5, 5);

        // (1,0) touches both: weights 255 and 85 give three parts red to one part green.
        Assert.Equal(new byte[] { 150, 50, 0, 0 }, rgba[4..8]);
        // (4,4) touches nothing visible and keeps its transparent black.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, rgba[^4..]);
    }

    [Fact]
    public void Given_rectangles_only_they_and_the_ring_around_them_are_bled()
    {
        // Two opaque pixels on a 12×3 page; only the rectangle around the first is named as used.
        const int width = 12, height = 3;
        var rgba = new byte[width * height * 4];
        void Set(int x, int y, byte r, byte g, byte b) => new[] { r, g, b, (byte)255 }.CopyTo(rgba, (y * width + x) * 4);
        byte[] At(int x, int y) => rgba[((y * width + x) * 4)..((y * width + x) * 4 + 4)];
        Set(1, 1, 200, 10, 10);
        Set(9, 1, 10, 10, 200);

        AlphaBleed.Apply(rgba, width, height, [new PixelRect(1, 1, 1, 1)]);

        // The used picture's ring takes its colour on every side, corners included.
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2) })
            Assert.Equal(new byte[] { 200, 10, 10, 0 }, At(x, y));
        // Two pixels out is beyond the ring; the unnamed picture's neighbours are left as they were.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, At(3, 1));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, At(8, 1));
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, At(10, 1));

        // Naming the whole page bleeds both, as the page-wide call does.
        var whole = (byte[])rgba.Clone();
        AlphaBleed.Apply(whole, width, height);
        Assert.Equal(new byte[] { 10, 10, 200, 0 }, whole[((1 * width + 10) * 4)..((1 * width + 10) * 4 + 4)]);
        Assert.Equal(At(0, 0), whole[0..4]);
    }
}
