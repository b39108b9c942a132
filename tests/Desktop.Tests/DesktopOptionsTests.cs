/*
 * Checks DesktopOptions.Parse, which either returns the options with a null error or returns null
 * with a reason in the out parameter. The cases cover the flags and their defaults, the benchmark
 * form, refused input, and the agreement between the scene names the parser accepts and the scenes
 * a host registers.
 */
using Farmstead.Engine.Headless;
using Farmstead.Game.Scenes;

namespace Farmstead.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void Every_flag_is_read_with_its_value()
    {
        var o = DesktopOptions.Parse(
            new[] { "--data", "d", "--content", "c", "--scene", "FarmTest", "--server", "http://127.0.0.1:5000/", "--frames", "12", "--screenshot", "s.png" },
            out var error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(("d", "c", "FarmTest", "http://127.0.0.1:5000/", 12, "s.png"), (o!.DataDir, o.ContentDir, o.Scene, o.Server?.ToString(), o.FrameLimit, o.Screenshot));
        Assert.Equal(BenchKind.None, o.Bench);
    }

    /// <summary>
    /// The limit stays null, meaning no frame limit, unless --frames is given or a screenshot is
    /// asked for; an explicit count beats the screenshot's 30.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--screenshot", "a.png" }, 30)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "5" }, 5)]
    [InlineData(new[] { "--frames", "7" }, 7)]
    public void Frames_default_to_thirty_only_for_a_screenshot(string[] args, int? limit) =>
        Assert.Equal(limit, DesktopOptions.Parse(args, out _)!.FrameLimit);

    /// <summary>
    /// The count is optional and has its own default for each kind, 5000 for sprites and 10000 for
    /// headless. In the last case parsing carries on after the count, so other flags may follow it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bench", "sprites" }, BenchKind.Sprites, 5000)]
    [InlineData(new[] { "--bench", "sprites", "200" }, BenchKind.Sprites, 200)]
    [InlineData(new[] { "--bench", "headless" }, BenchKind.Headless, 10000)]
    [InlineData(new[] { "--bench", "headless", "50", "--data", "x" }, BenchKind.Headless, 50)]
    public void Benchmarks_take_a_kind_and_an_optional_count(string[] args, BenchKind kind, int count)
    {
        var o = DesktopOptions.Parse(args, out var error);
        Assert.Null(error);
        Assert.Equal((kind, count), (o!.Bench, o.BenchCount));
    }

    /// <summary>
    /// A flag is not swallowed as the value of the flag before it, so '--data --frames 3' reports
    /// --data. Counts must be plain digits, which rules out '1e3'. 'localhost:5000' is refused
    /// because a URI parser reads 'localhost' as its scheme. Scene names are case-sensitive:
    /// '0_loads' fails although '0_Loads' is a scene.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, "--fly")]
    [InlineData(new[] { "--data" }, "--data needs a value")]
    [InlineData(new[] { "--data", "--frames", "3" }, "--data needs a value")]
    [InlineData(new[] { "--frames", "0" }, "positive")]
    [InlineData(new[] { "--frames", "-4" }, "positive")]
    [InlineData(new[] { "--frames", "1e3" }, "positive")]
    [InlineData(new[] { "--bench", "gpu" }, "'gpu'")]
    [InlineData(new[] { "--bench", "sprites", "many" }, "'many'")]
    [InlineData(new[] { "--server", "file:///etc/passwd" }, "http or https")]
    [InlineData(new[] { "--server", "localhost:5000" }, "http or https")]
    [InlineData(new[] { "game.exe" }, "'game.exe'")]
    [InlineData(new[] { "--notification", "../x" }, "positive whole number")]
    [InlineData(new[] { "--notification", "0" }, "positive whole number")]
    [InlineData(new[] { "--scene", "Farm" }, "not 'Farm'")]
    [InlineData(new[] { "--scene", "0_loads" }, "not '0_loads'")]
    public void Mistakes_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.Null(DesktopOptions.Parse(args, out var error));
        // Matches only a fragment, so the wording around it can change as long as the offending
        // flag or value is still named.
        Assert.Contains(reason, error);
    }

    [Fact]
    public void The_advert_and_reminder_flags_are_read()
    {
        // --ads-fail takes no value, so the --notification after it must still be read as a flag
        // of its own.
        var options = DesktopOptions.Parse(["--ads-fail", "--notification", "17"], out _)!;
        Assert.True(options.AdsFail);
        Assert.Equal(17, options.Notification);
        var plain = DesktopOptions.Parse([], out _)!;
        Assert.False(plain.AdsFail);
        Assert.Null(plain.Notification);
    }

    [Fact]
    public void The_scene_names_known_without_a_host_are_the_ones_registered()
    {
        using var host = HeadlessBackend.CreateHost();
        GameScenes.Register(host);
        DesktopScenes.Register(host, null, null);
        // Both lists are sorted, so the order of registration doesn't matter, but a scene added to
        // only one of them fails here.
        Assert.Equal(DesktopScenes.Names.Order(), host.Scenes.Names.Order());
        Assert.All(DesktopScenes.Names, name => Assert.Equal(name, DesktopOptions.Parse(["--scene", name], out _)!.Scene));
    }
}
