/*
 * Tests the toast's text, fade and overlay by stepping the headless host and reading the draw
 * commands of the last frame. AddToast builds a toast, with its own colour path when one is given;
 * mmmToastShow starts it, and Host.Step or Host.Frame moves it on. Each path entry holds a time
 * and a colour, and the toast blends from one colour to the next until the last is reached, then
 * hides.
 */
using System.Globalization;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Timing;
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.State;

namespace Farmstead.Game.Tests.Framework;

public sealed class QuillToastTests : DataHostTest
{
    /// <summary>
    /// White with zero alpha, so a fade between this and Color.White changes only the alpha.
    /// </summary>
    private static readonly Color Clear = new(1, 1, 1, 0);
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public QuillToastTests() => CultureInfo.CurrentCulture = new CultureInfo("en-US");

    public override void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        base.Dispose();
    }

    private QuillToast AddToast(params TextColorPath[] path)
    {
        var toast = new GameObject("Toast").AddComponent<QuillToast>();
        // With no arguments the component keeps its own default path.
        if (path.Length > 0) toast.arrTextColorPath = path.ToList();
        return toast;
    }

    /// <summary>
    /// Read afresh at each use, so it shows the newest frame; a change is visible here only after
    /// the host has run one.
    /// </summary>
    private IEnumerable<DrawCommand> Drawn => Backend.RecordingGraphics.LastFrame;

    [Fact]
    public void A_toast_starts_hidden_and_shows_the_translation_of_its_key()
    {
        new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        var toast = AddToast();
        Assert.False(toast.IsShowing);

        toast.mmmToastShow("toastNec");
        Host.Step(0.5f, 0.05f);

        Assert.True(toast.IsShowing);
        Assert.Equal("Not enough coins.", toast.mText);
        Assert.Contains(Drawn, d => d.Kind == DrawKind.RoundedRect);
        var text = Assert.Single(Drawn, d => d.Kind == DrawKind.Text);
        Assert.Equal("Not enough coins.", text.Text);
        // The window is 720 high, so the text must start at 432 or lower down, in the bottom two
        // fifths.
        Assert.InRange(text.Rect.Y, 720 * 0.6f, 720f);
        // The text's middle must be at 640, half the 1280 width. The last argument is a number of
        // decimal places, not a tolerance of one pixel.
        Assert.Equal(1280 / 2f, text.Rect.X + text.Rect.Width / 2, 1);
    }

    [Fact]
    public void A_composed_text_that_is_no_key_shows_as_it_is()
    {
        new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        var toast = AddToast();
        toast.mmmToastShow("Unlocks at level 12");
        Assert.Equal("Unlocks at level 12", toast.mText);
    }

    [Fact]
    public void Three_colours_with_half_and_one_second_segments_fade_for_one_and_a_half_seconds_then_hide()
    {
        // The times add up to 0.5 + 1.0 = 1.5 seconds. The last entry only gives the colour to end
        // on.
        var toast = AddToast(new TextColorPath(0.5f, Clear), new TextColorPath(1.0f, Color.White), new TextColorPath(0f, Clear));
        toast.mmmToastShow("hi");

        Host.Step(0.25f, 0.05f);
        Assert.InRange(toast.mColor.A, 0.4f, 0.6f); // half way into the fade-in
        // Now 1.0 second in, which is 0.5 into the second segment of 1.0, so alpha is back near a
        // half.
        Host.Step(0.75f, 0.05f);
        Assert.InRange(toast.mColor.A, 0.4f, 0.6f); // half way into the fade-out
        // Brings the total to 1.45 seconds, just short of the end; the next step takes it to 1.60,
        // past it.
        Host.Step(0.45f, 0.05f);
        Assert.True(toast.IsShowing);
        Host.Step(0.15f, 0.05f);
        Assert.False(toast.IsShowing);
        Assert.DoesNotContain(Drawn, d => d.Kind == DrawKind.Text);
    }

    [Fact]
    public void A_path_of_one_colour_hides_on_the_next_frame()
    {
        // With no second colour to blend towards, the 2 seconds given here are not waited out.
        var toast = AddToast(new TextColorPath(2f, Color.White));
        toast.mmmToastShow("hi");
        Host.Frame(0.01f);
        Host.Frame(0.01f);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void The_toast_fades_on_real_time_while_the_game_is_paused()
    {
        var toast = AddToast(new TextColorPath(0.5f, Color.White), new TextColorPath(0f, Clear));
        Time.TimeScale = 0f;
        toast.mmmToastShow("hi");
        // 0.7 seconds outlasts the 0.5 second path, but only if the toast counts unscaled time,
        // since scaled time stands still.
        Host.Step(0.7f, 0.05f);
        Assert.False(toast.IsShowing);
        // TimeScale is static, so it is set back for whatever runs next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void A_new_toast_replaces_the_running_one_and_starts_over()
    {
        var toast = AddToast(new TextColorPath(1f, Clear), new TextColorPath(1f, Color.White), new TextColorPath(0f, Clear));
        toast.mmmToastShow("first");
        // Half way through the second segment, so position, timer and colour have all moved before
        // the second toast arrives.
        Host.Step(1.5f, 0.05f);
        toast.mmmToastShow("second");
        Assert.Equal((0, 0f, "second"), (toast.mID, toast.mTimeUpdate, toast.mText));
        // Checked without a frame in between: mmmToastShow itself sets the first colour, so no
        // frame shows the old one.
        Assert.Equal(Clear, toast.mColor);
    }

    [Fact]
    public void The_overlay_goes_with_the_toast()
    {
        var toast = AddToast();
        toast.mmmToastShow("hi");
        Host.Step(0.5f, 0.05f);
        // The frames after this carry out the removal and draw again, because Drawn would
        // otherwise still show the old overlay.
        Component.Destroy(toast.GameObject);
        Host.Frame(0.01f);
        Host.Frame(0.01f);
        Assert.DoesNotContain(Drawn, d => d.Kind == DrawKind.RoundedRect);
        Assert.Null(QuillToast.mIns);
    }
}
