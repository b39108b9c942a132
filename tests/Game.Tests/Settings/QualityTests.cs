/*
 * Checks how a graphics quality level is picked, applied and stored. The first test asks the
 * memory rule directly; the device tests put a stored choice in Player.mQuality where they need
 * one, then call Restart and read the outcome from QualityManager.Quality and
 * Host.ResolutionScale. The slider tests reach the real settings dialog through OpenSlider. A
 * stored -1 means that no choice was made, and slider positions 0, 1 and 3 match Low, Normal and
 * Ultra.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Platform;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Settings;

/// <summary>The graphics quality: the automatic choice on a first run, the saved choice, and the settings' slider.</summary>
public sealed class QualityTests : HubHostTest
{
    /// <summary>
    /// Both memory sizes must reach a level's minimum, so the weaker one decides: Android with 4096
    /// and 1023 misses the 1024 of graphics memory that Ultra needs and gets High. The desktop
    /// platforms have lower limits, such as 2048 and 512 for Ultra. Rows sit on a limit and one
    /// below it.
    /// </summary>
    [Theory]
    [InlineData("Android", 4096, 1024, Quality.Ultra)]
    [InlineData("Android", 3072, 1024, Quality.Ultra)]
    [InlineData("Android", 3071, 1024, Quality.High)]
    [InlineData("Android", 4096, 1023, Quality.High)]
    [InlineData("Android", 2048, 768, Quality.High)]
    [InlineData("Android", 2047, 4096, Quality.Normal)]
    [InlineData("Android", 4096, 767, Quality.Normal)]
    [InlineData("Android", 1024, 512, Quality.Normal)]
    [InlineData("Android", 1023, 4096, Quality.Low)]
    [InlineData("Android", 4096, 511, Quality.Low)]
    [InlineData("Linux", 2048, 512, Quality.Ultra)]
    [InlineData("Linux", 2047, 512, Quality.High)]
    [InlineData("Linux", 1024, 256, Quality.High)]
    [InlineData("Linux", 1023, 256, Quality.Normal)]
    [InlineData("Windows", 4096, 255, Quality.Normal)]
    [InlineData("Linux", 512, 128, Quality.Normal)]
    [InlineData("Linux", 511, 128, Quality.Low)]
    [InlineData("OSX", 4096, 127, Quality.Low)]
    public void The_automatic_choice_follows_the_memory_of_the_device(string platform, long systemMb, long graphicsMb, Quality expected)
    {
        Assert.Equal(expected, QualityManager.Automatic(platform, systemMb, graphicsMb));
    }

    /// <summary>
    /// Fakes the device and reloads the scene so that the quality is chosen anew. The level is set
    /// to Unknown and the scale to 0.5, which none of the tests expect, so neither can pass as a
    /// leftover. Set Player.mQuality before the call.
    /// </summary>
    private void Restart(string platform, long systemMb, long graphicsMb)
    {
        var device = Assert.IsType<DeviceInfo>(Host.Device);
        device.Platform = platform;
        device.SystemMemoryMb = systemMb;
        device.GraphicsMemoryMb = graphicsMb;
        Services.Settings.quality = Quality.Unknown;
        Host.ResolutionScale = 0.5f;
        Host.Scenes.LoadNow(SceneName);
        Host.Frames(3);
    }

    private UISlider OpenSlider()
    {
        Hub.mmmShowUISetting();
        Wait(0.6f);
        return Assert.IsType<UiSetting>(Manager.mDialogShowing).mQualitySlider!;
    }

    [Fact]
    public void A_first_run_applies_the_automatic_quality_without_saving_it_and_the_slider_saves_a_choice()
    {
        Restart("Android", 4096, 1024);
        Assert.Equal(Quality.Ultra, QualityManager.Quality);
        Assert.Equal(1.0f, Host.ResolutionScale);
        Assert.Equal(-1, Player.mQuality);

        var slider = OpenSlider();
        Assert.Equal(3f, slider.Value);
        // Showing the quality on the slider is not a choice.
        Assert.Equal(-1, Player.mQuality);

        slider.slider!.Value = 1;
        Assert.Equal(Quality.Normal, QualityManager.Quality);
        Assert.Equal(0.9f, Host.ResolutionScale);
        Assert.Equal(1, Player.mQuality);
        Assert.Equal("Normal", Assert.IsType<UiSetting>(Manager.mDialogShowing).mQualityName!.uiText!.Text);
    }

    [Fact]
    public void A_saved_choice_wins_over_the_device()
    {
        Player.mQuality = 0;
        Restart("Android", 8192, 4096);
        Assert.Equal(Quality.Low, QualityManager.Quality);
        Assert.Equal(0.85f, Host.ResolutionScale);
        Assert.Equal(0f, OpenSlider().Value);
    }

    [Fact]
    public void A_saved_value_out_of_range_is_clamped()
    {
        Player.mQuality = 9;
        // This little memory would give Low by itself, so Ultra can only come from the saved 9,
        // cut to the top level.
        Restart("Linux", 64, 16);
        Assert.Equal(Quality.Ultra, QualityManager.Quality);
    }

    [Fact]
    public void Listeners_hear_each_change_once_and_nothing_when_it_is_the_same()
    {
        var heard = new List<Quality>();
        QualityManager.OnQualityChanged += heard.Add;
        var slider = OpenSlider();
        var start = QualityManager.Quality;
        // Picks a level that differs from the current one, otherwise the first assignment would be
        // no change and nothing would be heard.
        var other = start == Quality.Low ? 2 : 0;
        slider.slider!.Value = other;
        slider.slider.Value = other;
        QualityManager.Quality = (Quality)other;
        Assert.Equal(new[] { (Quality)other }, heard);
        // Delegates compare by target and method, so this second heard.Add removes the first. The
        // event belongs to the type and would otherwise keep the list subscribed after the test.
        QualityManager.OnQualityChanged -= heard.Add;
    }

    [Fact]
    public void The_slider_goes_back_to_its_range_top_on_reset()
    {
        var slider = OpenSlider();
        var manager = QualityManager.instance!;
        // Puts the slider into a state that Reset has to undo: another value, and fractions
        // allowed.
        slider.slider!.SetValueWithoutNotify(1);
        slider.slider.WholeNumbers = false;
        manager.Reset();
        Assert.True(slider.WholeNumbers);
        Assert.Equal((0f, 3f, 3f), (slider.MinValue, slider.MaxValue, slider.Value));
        Assert.NotNull(slider.GetComponent<Slider>());
    }
}
