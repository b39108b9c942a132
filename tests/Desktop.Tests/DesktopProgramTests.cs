using Farmstead.Game.Showcase;
using Farmstead.Engine.Drawing;
using Farmstead.Game.UI;

namespace Farmstead.Desktop.Tests;

/// <summary>The built game run as a player would start it, one process per run.</summary>
public sealed class DesktopProgramTests
{
    // One world unit is 100 pixels on the card's 1280×720 view, centred on the window.
    private static (int X, int Y) Screen(float worldX, float worldY) => ((int)MathF.Round(640 + worldX * 100), (int)MathF.Round(360 - worldY * 100));

    [Fact]
    public void An_unknown_flag_prints_usage_and_exits_with_2()
    {
        using var temp = new TempFolder();
        var run = DesktopProcess.Run(temp.Path, "--data", temp.File("data"), "--fly-to-the-moon");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--fly-to-the-moon", run.Errors);
        Assert.Contains("Usage:", run.Errors);
        Assert.False(Directory.Exists(temp.File("data")), "Nothing is written before the command line is understood.");
    }

    [SkippableFact]
    public void The_showcase_screenshot_shows_sky_ground_and_the_sprites_as_laid_out()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        var shot = temp.File("shots/card.png");

        // No --content: the content folder must be found from the program's own folder, as from a fresh checkout.
        var run = DesktopProcess.Run(temp.Path, "--scene", "Showcase", "--data", temp.File("data"), "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var png = PngPicture.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        AssertColor(png, 640, 4, UiStyle.Sky, "the sky at the top");
        AssertColor(png, 640, 600, UiStyle.Grass, "the ground below the horizon");
        Assert.True(png.Count(ShowcaseTextures.BarnRed) > 1000, "the barn is drawn");
        Assert.True(png.Count(ShowcaseTextures.ChickYellow) > 1000, "the chicks are drawn");
        Assert.True(png.Count(ShowcaseTextures.SunYellow) > 1000, "the sun is drawn");

        // The middle apple sits on the later layer with a lower order, over the barn's door.
        var (ax, ay) = Screen(-3.3f, -2.45f);
        AssertColor(png, ax, ay, ShowcaseTextures.AppleRed, "an apple on the Middle layer in front of the barn");

        // The 90° sign turns counter-clockwise in the world, so its head, wider than its shaft, points up on screen.
        var (sx, sy) = Screen(-1.5f, 1.25f);
        AssertNotColor(png, sx - 25, sy - 16, UiStyle.Sky, "the wide head of the upturned sign");
        AssertColor(png, sx - 25, sy + 16, UiStyle.Sky, "the sky beside the upturned sign's narrow shaft");

        // A chick faces right; flipped on X it faces left.
        var (cx, cy) = Screen(1.5f, 1.25f);
        AssertNear(png, cx + 36, cy - 16, ShowcaseTextures.Beak, "the beak of the unflipped chick on its right");
        var (fx, fy) = Screen(2.7f, 1.25f);
        AssertNear(png, fx - 36, fy - 16, ShowcaseTextures.Beak, "the beak of the chick flipped on X on its left");
    }

    [SkippableTheory]
    [InlineData("no server answers", "cannot be opened")]
    [InlineData("the server has no OpenGL", "offers no OpenGL")]
    public void When_the_window_cannot_start_the_game_says_why_and_exits_with_1(string display, string reason)
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        using var bare = display == "no server answers" ? null : BareDisplay.Start();
        var name = bare?.Name ?? BareDisplay.Unanswered();

        var run = DesktopProcess.Run(temp.Path, new Dictionary<string, string?> { ["DISPLAY"] = name, ["WAYLAND_DISPLAY"] = null },
            "--data", temp.File("data"), "--frames", "5");

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode} (139 is a crash)\n{run.Output}\n{run.Errors}");
        Assert.Contains($"Could not open a window: the X display '{name}' {reason}", run.Errors);
    }

    [SkippableFact]
    public void The_game_runs_its_frames_without_an_audio_device_and_quits_cleanly()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        var data = temp.File("data");

        var run = DesktopProcess.Run(temp.Path, "--data", data, "--scene", "Showcase", "--frames", "90");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("ran 90 frames", run.Output);
        Assert.DoesNotContain(" ERROR ", run.Output);
        var log = File.ReadAllText(Path.Combine(data, "Farmstead.log"));
        Assert.Contains("ran 90 frames", log);
    }

    private static void AssertColor(PngPicture png, int x, int y, Color expected, string what)
    {
        var actual = png[x, y];
        Assert.True(PngPicture.Close(actual, expected), $"{what}: pixel ({x}, {y}) is {actual}, expected about {(expected.R8, expected.G8, expected.B8)}");
    }

    private static void AssertNotColor(PngPicture png, int x, int y, Color unexpected, string what)
    {
        var actual = png[x, y];
        Assert.False(PngPicture.Close(actual, unexpected, 40), $"{what}: pixel ({x}, {y}) is {actual}, too close to {(unexpected.R8, unexpected.G8, unexpected.B8)}");
    }

    /// <summary>Some pixel within two of the point has the colour: shape edges are smoothed, so a single pixel may be a blend.</summary>
    private static void AssertNear(PngPicture png, int x, int y, Color expected, string what)
    {
        for (var dy = -2; dy <= 2; dy++)
        for (var dx = -2; dx <= 2; dx++)
            if (PngPicture.Close(png[x + dx, y + dy], expected)) return;
        Assert.Fail($"{what}: no pixel near ({x}, {y}) is about {(expected.R8, expected.G8, expected.B8)}; the centre is {png[x, y]}");
    }


}
