using Farmstead.Engine.Raylib;

namespace Farmstead.Desktop.Tests;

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
}
