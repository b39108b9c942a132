using Farmstead.Game.Showcase;
using Farmstead.Game.UI;
using Xunit.Abstractions;

namespace Farmstead.Desktop.Tests;

/// <summary>
/// The crop road in the window, one process per screen: the fields in each growth stage, the suggestions panel over
/// a field, and a harvest on its way to the silo.
/// </summary>
public sealed class CropScreensTests
{
    private readonly ITestOutputHelper _output;

    public CropScreensTests(ITestOutputHelper output) => _output = output;

    /// <summary>The gold of ripe wheat ears.</summary>
    private static bool RipeGold((byte R, byte G, byte B, byte A) p) => p.R > 225 && p.G is > 165 and < 225 && p.B < 90;

    /// <summary>Ripe gold in the middle of the window, where the scenes frame their fields, away from the heads-up buttons.</summary>
    private static int GoldOnTheFields(PngPicture png)
    {
        var n = 0;
        for (var y = png.Height / 4; y < png.Height * 3 / 4; y++)
        for (var x = png.Width / 4; x < png.Width * 3 / 4; x++)
            if (RipeGold(png[x, y])) n++;
        return n;
    }

    private PngPicture Shot(string scene, int frames)
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        var shot = temp.File(scene + ".png");
        var run = DesktopProcess.Run(temp.Path, "--data", temp.File("data"), "--scene", scene, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return PngPicture.Read(shot);
    }

    [SkippableFact]
    public void The_fields_show_their_crops_one_of_them_ripe()
    {
        var png = Shot(FarmTestScenes.Crops, 240);
        var gold = GoldOnTheFields(png);
        _output.WriteLine($"ripe gold {gold}");
        Assert.True(gold > 2000, $"a ripe field ({gold} gold pixels)");
        var cream = png.Count(UiStyle.Cream);
        Assert.True(cream < 1000, $"no panel is open ({cream} cream pixels)");
    }

    [SkippableFact]
    public void A_tapped_field_opens_the_panel_with_its_seeds()
    {
        var png = Shot(FarmTestScenes.Panel, 240);
        var cream = png.Count(UiStyle.Cream);
        _output.WriteLine($"panel cream {cream}");
        Assert.True(cream > 4000, $"the panel's cards ({cream} cream pixels)");
    }

    [SkippableFact]
    public void A_harvested_field_is_empty_again()
    {
        var png = Shot(FarmTestScenes.Harvest, 200);
        var gold = GoldOnTheFields(png);
        _output.WriteLine($"gold {gold}");
        // A ripe field alone shows over 3,000 such pixels; what is left is the ears flying off, if still in the air.
        Assert.True(gold < 2500, $"the field has been cleared ({gold} gold pixels)");
    }
}
