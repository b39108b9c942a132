/*
 * Checks the helpers that animate labels and graphics: counting and typed text, alpha, scale
 * bounces, fades and slides. Each test takes a label on a canvas of its own, starts one helper and
 * steps the host to moments just before and after the expected end. Results are read from the
 * label itself and from callbacks that count or collect their calls.
 */
using System.Numerics;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.UI;

public sealed class TextHelperTests : GameHostTest
{
    private const float Frame = 1f / 60f;

    private Label NewLabel()
    {
        var canvas = UIObject.CreateCanvas("Screen");
        return UiKit.Text(canvas.Transform, "", 30);
    }

    /// <summary>
    /// One percent of 300 is 3 s, cut to 1.5. One percent of 10 is 0.1 s, raised to 0.25. One
    /// percent of 60 is 0.6 s and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(300, 1.5f)]
    [InlineData(10, 0.25f)]
    [InlineData(60, 0.6f)]
    public void A_count_without_a_time_takes_one_percent_of_its_end_between_a_quarter_and_one_and_a_half_seconds(int end, float seconds)
    {
        var label = NewLabel();
        var done = 0;
        // A time of -1 stands for no time given, so the helper works out the duration itself.
        var tween = TextExtend.DOText(label, 0, end, -1f, onDone: () => done++);

        Assert.Equal(seconds, tween.Duration, 4);
        Host.Step(seconds - 0.1f, Frame);
        Assert.Equal(0, done);
        Assert.NotEqual(end.ToString(), label.Text);
        // The two steps stop 0.1 s before the end and 0.05 s after it, so both an early and a late
        // finish would be caught.
        Host.Step(0.15f, Frame);
        Assert.Equal(1, done);
        Assert.Equal(end.ToString(), label.Text);
    }

    [Fact]
    public void A_count_shows_each_whole_number_once_through_its_format_and_ends_on_the_last()
    {
        var label = NewLabel();
        var seen = new List<int>();
        TextExtend.DOText(label, 0, 5, 1f, format: "x{0}", onChanged: seen.Add);

        Host.Step(1.1f, Frame);

        // The starting 0 is reported too, which makes six calls. Frames on which the whole number
        // has not changed report nothing, and the callback gets the bare number without the
        // format.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, seen);
        Assert.Equal("x5", label.Text);
    }

    [Fact]
    public void A_second_count_on_the_same_label_stops_the_first()
    {
        var label = NewLabel();
        var first = new List<int>();
        var firstDone = 0;
        TextExtend.DOText(label, 0, 100, 1f, onChanged: first.Add, onDone: () => firstDone++);
        Host.Step(0.3f, Frame);
        // The first count has run for 0.3 of its 1 s. If this number has not grown by the end, the
        // second count stopped it, and being stopped does not count as done.
        var seenBefore = first.Count;

        TextExtend.DOText(label, 500, 600, 0.5f);
        Host.Step(1.5f, Frame);

        Assert.Equal(seenBefore, first.Count);
        Assert.Equal(0, firstDone);
        Assert.Equal("600", label.Text);
    }

    [Fact]
    public void A_typed_text_starts_from_its_first_value_and_lands_on_the_second()
    {
        var label = NewLabel();
        var done = 0;
        TextExtend.DOText(label, "Hello", "Goodbye", 0.5f, onDone: () => done++);
        // The first text is there before any frame has run.
        Assert.Equal("Hello", label.Text);

        Host.Step(0.6f, Frame);
        Assert.Equal("Goodbye", label.Text);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Setting_the_alpha_keeps_the_colour()
    {
        var label = NewLabel();
        label.Color = Color.White;

        var result = ColorUIExtend.SetAlpha(label, 0.2f);

        // The new colour is both returned and written to the label.
        Assert.Equal(new Color(1, 1, 1, 0.2f), result);
        Assert.Equal(result, label.Color);
    }

    [Fact]
    public void A_bounce_of_scale_grows_in_a_third_and_settles_back()
    {
        var label = NewLabel();
        var t = label.Transform;
        TransformTween.DoScale(t, 1f, 1.5f, 1f, 0f, autoRevese: true);

        // Growing takes a third of the one second, so 0.35 s is just past the peak, and 0.7 s more
        // passes the end.
        Host.Step(0.35f, Frame);
        Assert.Equal(1.5f, t.LocalScale.X, 2);
        Host.Step(0.7f, Frame);
        Assert.Equal(1f, t.LocalScale.X, 3);
    }

    [Fact]
    public void A_bounce_of_scale_without_a_transform_is_only_a_warning()
    {
        // The capture has to be open before the call, since it is the logged line that is checked.
        using var log = Log.BeginCapture();
        TransformTween.DoScale(null, 1f, 2f, 1f, 0f, true);
        var line = Assert.Single(log.Lines, l => l.Contains("TransformTween.DoScale", StringComparison.Ordinal));
        Assert.Contains(" WARNING TransformTween.DoScale: no transform to scale.", line, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_fade_calls_its_end_only_when_it_comes_back(bool reverse, int expectedDone)
    {
        var label = NewLabel();
        var done = 0;
        GraphicExtend.DOFadeInOut(label, 0.2f, 0.3f, 0.2f, 0f, 1f, 0.1f, reverse, () => done++);
        // The fade sets its starting alpha at once. It is full by 0.35 s, and the further second
        // leaves room for the way back if there is one.
        Assert.Equal(0f, label.Color.A);

        Host.Step(0.35f, Frame);
        Assert.Equal(1f, label.Color.A, 3);
        Host.Step(1f, Frame);

        Assert.Equal(expectedDone, done);
        Assert.Equal(reverse ? 0f : 1f, label.Color.A, 3);
    }

    [Fact]
    public void An_offset_slide_moves_from_where_the_graphic_is()
    {
        var label = NewLabel();
        // The slide is relative: Y goes from 20 to 20 + 60 = 80 and X keeps its 10. The 0.5 s wait
        // is longer than the 0.3 and 0.1 together.
        label.Rect().Place(new Vector2(0.5f), new Vector2(10, 20), new Vector2(100, 40));
        GraphicExtend.DOOffsetY(label, 60f, 0.3f, 0.1f);

        Host.Step(0.5f, Frame);
        Assert.Equal(new Vector2(10, 80), label.Rect().AnchoredPosition);
    }
}
