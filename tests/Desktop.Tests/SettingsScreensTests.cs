using Farmstead.Game.UI;
using Xunit.Abstractions;

namespace Farmstead.Desktop.Tests;

/// <summary>The settings in the window, and, in a debug build, the developer panel and its screenshot tool.</summary>
public sealed class SettingsScreensTests
{
    private readonly ITestOutputHelper _output;

    public SettingsScreensTests(ITestOutputHelper output) => _output = output;

    private static DesktopProcess.Result Run(TempFolder temp, string scene, string shot) =>
        DesktopProcess.Run(temp.Path, "--data", temp.File("data"), "--scene", scene, "--frames", "200", "--screenshot", shot);

    [SkippableFact]
    public void The_settings_panel_shows_its_switches_on()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        var shot = temp.File("settings.png");
        var run = Run(temp, "FarmTestSettings", shot);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var png = PngPicture.Read(shot);
        var cream = png.Count(UiStyle.Cream);
        var green = png.Count(UiStyle.Green);
        _output.WriteLine($"cream {cream} green {green}");
        Assert.True(cream > 100_000, $"the settings panel ({cream} cream pixels)");
        Assert.True(green > 5_000, $"three switches on ({green} green pixels)");
    }

#if DEBUG
    [SkippableFact]
    public void The_developer_panels_screenshot_lands_in_the_data_folder_under_its_own_name()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        var run = Run(temp, "FarmTestDeveloper", temp.File("developer.png"));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var saved = Directory.GetFiles(temp.File("data"), "SS-*.png");
        var picture = PngPicture.Read(Assert.Single(saved));
        Assert.True(picture.Width > 0 && picture.Height > 0);
        Assert.Matches(@"^SS-\d{4}\.\d{2}\.\d{2}\.\d{2}\.\d{2}\.\d{2}\.png$", Path.GetFileName(saved[0]));
    }
#endif
}
