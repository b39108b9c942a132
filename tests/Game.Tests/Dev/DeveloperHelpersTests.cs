#if DEBUG
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Dev;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;

namespace Farmstead.Game.Tests.Dev;

/// <summary>The screenshot tool's file names and the data helper.</summary>
public sealed class DeveloperHelpersTests : HubHostTest
{
    [Theory]
    [InlineData("icon.png", true)]
    [InlineData("SS-2026.01.02.03.04.05.png", true)]
    [InlineData("../prefs.json", false)]
    [InlineData("..", false)]
    [InlineData("shots/icon.png", false)]
    [InlineData("shots\\icon.png", false)]
    [InlineData("/tmp/icon.png", false)]
    [InlineData("C:icon.png", false)]
    [InlineData(" ", false)]
    public void A_screenshot_takes_only_a_bare_file_name(string name, bool accepted)
    {
        Assert.Equal(accepted, CameraTakeScreenShot1.IsBareFileName(name));
    }

    [Fact]
    public void A_refused_name_writes_nothing_and_an_unnamed_shot_is_named_by_the_clock()
    {
        var tool = new GameObject("Shots").AddComponent<CameraTakeScreenShot1>();
        using var log = Log.BeginCapture();
        Assert.Null(tool.SaveScreenshot("../escaped.png"));
        Assert.True(log.Contains("bare file name"));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(UserData)!, "escaped.png")));
        Assert.Equal("SS-2026.01.02.13.04.05.png", CameraTakeScreenShot1.DefaultName(new DateTime(2026, 1, 2, 13, 4, 5)));
    }

    [Fact]
    public void The_data_helper_wipes_the_preferences_and_tops_up_materials()
    {
        Host.Prefs.SetInt("BtnVibrate", 0);
        DataManager.Reset();
        Assert.False(Host.Prefs.HasKey("BtnVibrate"));

        var material = GameData.ProductAsset!.GetListType(TabName.Material).First();
        var before = Amount(material.gameItemType);
        DataManager.TestMaterial();
        Assert.Equal(before + 3, Amount(material.gameItemType));

        using var log = Log.BeginCapture();
        DataManager.Load();
        Assert.True(log.Contains("Data Manager instance is NULL"));
    }
}
#endif
