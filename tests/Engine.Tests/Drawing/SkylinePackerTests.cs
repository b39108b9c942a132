/*
 * Checks that SkylinePacker places rectangles on a page without overlap and without wasting the
 * space beside tall ones. TryPlace reports a refusal by returning false, and UsedHeight tells how
 * far down the page is taken. The order of the calls matters, since each placement depends on
 * those before it.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tests.Drawing;

public sealed class SkylinePackerTests
{
    [Fact]
    public void Rectangles_never_overlap_stay_on_the_page_and_short_ones_fill_beside_a_tall_one()
    {
        var packer = new SkylinePacker(100, 100);
        var placed = new List<PixelRect>();
        // A tall one, then a stack of short ones that fit in the space to its right.
        var sizes = new List<(int W, int H)> { (40, 90) };
        for (var i = 0; i < 10; i++) sizes.Add((30, 20));
        foreach (var (w, h) in sizes)
        {
            Assert.True(packer.TryPlace(w, h, out var x, out var y));
            placed.Add(new PixelRect(x, y, w, h));
        }

        foreach (var r in placed) Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= 100 && r.Bottom <= 100, $"{r} leaves the page");
        // Rectangles that merely share an edge do not overlap, hence the strict comparisons.
        for (var i = 0; i < placed.Count; i++)
            for (var j = i + 1; j < placed.Count; j++)
                Assert.False(placed[i].X < placed[j].Right && placed[j].X < placed[i].Right && placed[i].Y < placed[j].Bottom && placed[j].Y < placed[i].Bottom,
                    $"{placed[i]} overlaps {placed[j]}");
        // Two columns of short ones beside the tall one: five rows of 20 reach the bottom edge exactly.
        Assert.Equal(100, packer.UsedHeight);
        Assert.Contains(placed, r => r.X == 40 && r.Y == 0);
    }

    [Fact]
    public void A_full_page_refuses_and_so_does_a_rectangle_larger_than_the_page()
    {
        var packer = new SkylinePacker(50, 40);
        Assert.False(packer.TryPlace(51, 10, out _, out _));
        Assert.False(packer.TryPlace(10, 41, out _, out _));
        // Also shows that the two refusals above took no space: this one still fits at the top,
        // leaving a strip 10 high that the next two fill.
        Assert.True(packer.TryPlace(50, 30, out _, out _));
        Assert.True(packer.TryPlace(25, 10, out var x, out var y));
        Assert.Equal((0, 30), (x, y));
        Assert.True(packer.TryPlace(25, 10, out x, out y));
        Assert.Equal((25, 30), (x, y));
        Assert.False(packer.TryPlace(1, 1, out _, out _));
        Assert.Equal(40, packer.UsedHeight);
    }
}
