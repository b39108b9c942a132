using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Settings;

/// <summary>The slider and the switch that keep their state in the preference store under their object's name.</summary>
public sealed class RememberingWidgetsTests : HubHostTest
{
    private GameObject Screen => Hub.canvas!.GameObject;

    private UISlider MakeSlider(string name, float value, bool autoSaveLoad = true)
    {
        var slider = UIBuilder.Slider(Screen.Transform, 0, 20, value, name);
        slider.GameObject.SetActive(false);
        var widget = slider.AddComponent<UISlider>();
        widget.autoSaveLoad = autoSaveLoad;
        widget.valueText = UIBuilder.Label(slider.Transform, "", name: "Value");
        widget.valueName = " px";
        slider.GameObject.SetActive(true);
        Host.Frames(2);
        return widget;
    }

    private UIToggle MakeToggle(string name)
    {
        var toggle = UIBuilder.Toggle(Screen.Transform, "", name: name);
        toggle.GameObject.SetActive(false);
        var widget = toggle.AddComponent<UIToggle>();
        widget.objOn = UIObject.Create("On", toggle.Transform);
        widget.objOff = UIObject.Create("Off", toggle.Transform);
        toggle.GameObject.SetActive(true);
        Host.Frames(2);
        return widget;
    }

    [Fact]
    public void A_remembering_slider_restores_its_last_value_and_one_without_keeps_its_own()
    {
        var first = MakeSlider("Zoom", 5);
        first.slider!.Value = 12.5f;
        Assert.Equal(12.5f, Host.Prefs.GetFloat("Zoom"));
        Assert.Equal("12.5 PX", first.valueText!.Text);
        Component.Destroy(first.GameObject);
        Host.Frames(1);

        Assert.Equal(12.5f, MakeSlider("Zoom", 5).Value);
        Host.Prefs.SetFloat("Pan", 7);
        Assert.Equal(3f, MakeSlider("Pan", 3, autoSaveLoad: false).Value);
    }

    [Fact]
    public void A_value_set_from_code_is_silent()
    {
        var slider = MakeSlider("Silent", 2);
        var heard = new List<float>();
        slider.OnChangedAction(heard.Add);
        slider.Value = 9;
        Assert.Empty(heard);
        Assert.False(Host.Prefs.HasKey("Silent"));
        Assert.Equal("9.0 PX", slider.valueText!.Text);
        slider.slider!.Value = 4;
        Assert.Equal(new[] { 4f }, heard);
    }

    [Theory]
    [InlineData(Quality.High, 0.5f, 1.0f)]
    [InlineData(Quality.Ultra, 0.5f, 1.5f)]
    [InlineData(Quality.Normal, 0.5f, 0.5f)]
    [InlineData(Quality.Low, 0.5f, 0f)]
    public void An_animated_value_takes_longer_at_higher_quality(Quality quality, float seconds, float expectedSeconds)
    {
        Services.Settings.quality = quality;
        var slider = MakeSlider("Animated", 0, autoSaveLoad: false);
        slider.SetValueAnimation(10, seconds);
        if (expectedSeconds == 0)
        {
            Assert.Equal(10f, slider.Value);
            return;
        }
        Wait(expectedSeconds - 0.1f);
        Assert.True(slider.Value is > 0 and < 10, "still moving: " + slider.Value);
        Wait(0.2f);
        Assert.Equal(10f, slider.Value);
        Assert.False(slider.IsAnimating);
    }

    [Fact]
    public void The_sound_switch_stores_its_state_and_sets_the_players_sound()
    {
        var toggle = MakeToggle(UIToggle.SoundName);
        Assert.True(toggle.isOn);
        Click(CentreOf(toggle.toggle!));
        Assert.False(toggle.isOn);
        Assert.Equal(0, Host.Prefs.GetInt("BtnSound", 1));
        Assert.False(Player.isSound);
        Assert.True(toggle.objOff!.ActiveSelf);
        Assert.False(toggle.objOn!.ActiveSelf);
    }

    [Fact]
    public void A_switch_reads_its_state_again_when_shown_and_stores_it_when_hidden()
    {
        Host.Prefs.SetInt("Hints", 0);
        var toggle = MakeToggle("Hints");
        Assert.False(toggle.isOn);
        Assert.True(toggle.objOff!.ActiveSelf);

        toggle.GameObject.SetActive(false);
        Host.Prefs.SetInt("Hints", 1);
        toggle.GameObject.SetActive(true);
        Assert.True(toggle.isOn);
        Assert.True(toggle.objOn!.ActiveSelf);

        // Hidden, it stores its state even when it does not remember it.
        toggle.autoSaveLoad = false;
        toggle.toggle!.SetIsOnWithoutNotify(false);
        toggle.GameObject.SetActive(false);
        Assert.Equal(0, Host.Prefs.GetInt("Hints", 1));
        Assert.Same(toggle, UIToggle.instance);
    }

#if DEBUG
    [Fact]
    public void Two_remembering_widgets_under_one_name_are_reported()
    {
        using var log = Log.BeginCapture();
        MakeToggle("Shared");
        MakeSlider("Other", 1);
        Assert.DoesNotContain(log.Lines, l => l.Contains("preference key", StringComparison.Ordinal));
        MakeSlider("Shared", 1);
        Assert.Contains(log.Lines, l => l.Contains("preference key \"Shared\"", StringComparison.Ordinal));
    }
#endif

    [Fact]
    public void A_widget_gone_frees_its_name()
    {
        using var log = Log.BeginCapture();
        var first = MakeToggle("Reused");
        Component.Destroy(first.GameObject);
        Host.Frames(1);
        MakeToggle("Reused");
        Assert.DoesNotContain(log.Lines, l => l.Contains("preference key", StringComparison.Ordinal));
    }
}
