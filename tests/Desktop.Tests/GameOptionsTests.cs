/*
 * Checks the DesktopOptions flags that let a run play itself: --guest and --signin choose the
 * account, while --until and --seconds decide when it ends. They matter together, because giving
 * --seconds changes what --screenshot does about the frame limit.
 */
namespace Farmstead.Desktop.Tests;

/// <summary>The command line of a scripted run: the game's start scene, signing in without a tap, leaving after a time.</summary>
public sealed class GameOptionsTests
{
    [Fact]
    public void The_game_starts_in_its_loading_scene_unless_told_otherwise()
    {
        Assert.Equal("0_Loads", DesktopOptions.Parse(Array.Empty<string>(), out _)!.Scene);
        Assert.Equal("Showcase", DesktopOptions.Parse(new[] { "--scene", "Showcase" }, out _)!.Scene);
    }

    [Fact]
    public void A_scripted_run_reads_its_flags()
    {
        // --guest stands alone, while --seconds takes a fraction. The parser accepts --guest and
        // --signin in one command line.
        var o = DesktopOptions.Parse(new[] { "--server", "http://127.0.0.1:5000/", "--guest", "--seconds", "12.5", "--screenshot", "last.png", "--signin", "facebook" }, out var error);

        Assert.Null(error);
        Assert.Equal((true, 12.5, "facebook", "last.png"), (o!.Guest, o.Seconds, o.SignIn, o.Screenshot));
        // The screenshot is then the last frame before leaving, not the thirtieth.
        Assert.Null(o.FrameLimit);
    }

    [Fact]
    public void A_run_can_wait_for_a_screen_with_the_seconds_as_its_guard()
    {
        var o = DesktopOptions.Parse(new[] { "--guest", "--until", "farm", "--seconds", "60", "--screenshot", "farm.png" }, out var error);

        Assert.Null(error);
        Assert.Equal(("farm", 60.0), (o!.Until, o.Seconds));
        // The default of 30 frames for a screenshot must not apply here, or the run could end
        // before the farm shows.
        Assert.Null(o.FrameLimit);
    }

    /// <summary>
    /// --signin and --until take only names from a known set, so 'apple' and 'shop' are refused by
    /// name, while a missing value is reported against the flag itself.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seconds", "0" }, "positive")]
    [InlineData(new[] { "--seconds", "-3" }, "positive")]
    [InlineData(new[] { "--seconds", "soon" }, "positive")]
    [InlineData(new[] { "--seconds" }, "--seconds needs a value")]
    [InlineData(new[] { "--signin", "apple" }, "'apple'")]
    [InlineData(new[] { "--until", "shop" }, "'shop'")]
    [InlineData(new[] { "--until" }, "--until needs a value")]
    public void Mistakes_in_a_scripted_run_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        Assert.Contains(reason, error);
    }
}
