/*
 * Checks how ClipStack turns pushed float rectangles into whole-pixel scissor rectangles: each
 * push returns its overlap with the clip already in force, and Pop restores the one before.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Raylib;

namespace Farmstead.Desktop.Tests;

public sealed class ClipStackTests
{
    [Fact]
    public void A_nested_clip_is_cut_to_the_one_around_it_and_popping_returns_to_the_outer()
    {
        var clips = new ClipStack();
        var outer = clips.Push(new RectF(100, 100, 200, 100));
        var inner = clips.Push(new RectF(250, 50, 200, 100));

        Assert.Equal(new ScissorRect(100, 100, 200, 100), outer);
        // The inner clip asks for x 250–450 and y 50–150; the outer covers x 100–300 and y
        // 100–200, which leaves x 250–300 and y 100–150, so 50×50.
        Assert.Equal(new ScissorRect(250, 100, 50, 50), inner);
        Assert.True(clips.Pop());
        Assert.Equal(outer, clips.Current);
        Assert.True(clips.Pop());
        Assert.Null(clips.Current);
        // Pop returned true even when it removed the last clip; false means there was nothing to
        // remove.
        Assert.False(clips.Pop());
    }

    [Fact]
    public void A_clip_outside_its_parent_shows_nothing_and_so_does_everything_inside_it()
    {
        var clips = new ClipStack();
        clips.Push(new RectF(0, 0, 100, 100));
        var apart = clips.Push(new RectF(300, 300, 50, 50));
        var within = clips.Push(new RectF(0, 0, 1000, 1000));

        // Only the area is checked, so a zero width or a zero height is enough.
        Assert.Equal(0, apart.Width * apart.Height);
        Assert.Equal(0, within.Width * within.Height);
    }

    /// <summary>
    /// Left and top round down, right and bottom round up: 10.4 + 5.2 = 15.6 gives edges 10 and 16,
    /// so width 6. A negative width becomes 0, not a flipped rectangle.
    /// </summary>
    [Theory]
    [InlineData(10.4f, 20.6f, 5.2f, 5.2f, 10, 20, 6, 6)]
    [InlineData(-3f, -3f, 10f, 10f, -3, -3, 10, 10)]
    [InlineData(5f, 5f, -10f, 4f, 5, 5, 0, 4)]
    public void Fractional_edges_widen_to_whole_pixels(float x, float y, float w, float h, int ex, int ey, int ew, int eh) =>
        Assert.Equal(new ScissorRect(ex, ey, ew, eh), new ClipStack().Push(new RectF(x, y, w, h)));
}
