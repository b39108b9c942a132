#if DEBUG
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Platform;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Dev;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Dev;

/// <summary>The developer switch and log panel on the farm screen of a debug build.</summary>
public sealed class DebugModeTests : HubHostTest
{
    private DebugMode Mode => DebugMode.instance!;

    private void PressHidden(int times)
    {
        var hidden = Mode.buttonDebugModeButton!;
        for (var i = 0; i < times; i++) Click(CentreOf(hidden));
    }

    [Fact]
    public void The_hidden_switch_turns_debug_mode_on_after_its_presses_and_shows_the_tools()
    {
        Assert.False(DebugMode.IsDebugMode);
        Assert.False(Hub.mBtnTest!.ActiveSelf);
        Assert.False(Mode.debugModeToggle!.GameObject.ActiveSelf);

        PressHidden(DebugMode.HiddenPresses);
        Assert.False(DebugMode.IsDebugMode);
        PressHidden(1);

        Assert.True(DebugMode.IsDebugMode);
        Assert.True(GameData.isTest);
        Assert.True(Hub.mBtnTest.ActiveSelf);
        Assert.True(Mode.debugModeToggle.GameObject.ActiveSelf);
        Assert.True(Mode.debugModeToggle.IsOn);
        Assert.All(Mode.debugGroup, go => Assert.True(go.ActiveSelf));
        Assert.Equal(1, Host.Prefs.GetInt("DebugMode"));

        Click(CentreOf(Mode.debugModeToggle));
        Assert.False(DebugMode.IsDebugMode);
        Assert.False(Hub.mBtnTest.ActiveSelf);
        Assert.Equal(0, Host.Prefs.GetInt("DebugMode", 1));
    }

    [Fact]
    public void Debug_mode_comes_back_on_the_next_farm_screen()
    {
        DebugMode.IsDebugMode = true;
        Host.Scenes.LoadNow(SceneName);
        Host.Frames(3);
        Assert.True(Mode.debugModeToggle!.GameObject.ActiveSelf);
        Assert.True(Hub.mBtnTest!.ActiveSelf);
    }

    [Fact]
    public void Listeners_hear_each_change()
    {
        var heard = new List<bool>();
        DebugMode.OnDebugModeChanged.Add(heard.Add);
        DebugMode.IsDebugMode = true;
        DebugMode.IsDebugMode = false;
        Assert.Equal(new[] { true, false }, heard);
    }

    [Fact]
    public void The_log_keeps_the_newest_twenty_lines_newest_first_with_the_device_time()
    {
        var device = Assert.IsType<DeviceInfo>(Host.Device);
        device.LocalClock = () => new DateTime(2026, 3, 4, 15, 6, 7);
        for (var i = 1; i <= 25; i++) DebugMode.Log("line " + i, false);
        Assert.Equal(20, DebugMode.events.Count);
        Assert.Equal("03:06:07 PM - line 25\n", DebugMode.events[0]);
        Assert.Equal("03:06:07 PM - line 6\n", DebugMode.events[^1]);
    }

    [Fact]
    public void An_error_is_framed_by_rules_and_a_full_log_stays_at_its_size()
    {
        for (var i = 1; i <= 20; i++) DebugMode.Log("line " + i, false);
        using var log = Log.BeginCapture();
        DebugMode.LogError("broken");
        Assert.Equal(20, DebugMode.events.Count);
        Assert.Equal(LogLines.Rule + "\n", DebugMode.events[0]);
        Assert.EndsWith(" - [ERROR] - broken\n", DebugMode.events[1]);
        Assert.Equal(LogLines.Rule + "\n", DebugMode.events[2]);
        Assert.EndsWith(" - line 20\n", DebugMode.events[3]);
        Assert.EndsWith(" - line 4\n", DebugMode.events[^1]);
        Assert.True(log.Contains("broken"));
    }

    [Fact]
    public void A_repeated_line_leaves_where_it_was_last_written()
    {
        var lines = new List<string>();
        LogLines.Add(lines, new[] { "a" }, 3);
        LogLines.Add(lines, new[] { "b" }, 3);
        LogLines.Add(lines, new[] { "a" }, 3);
        LogLines.Add(lines, new[] { "c" }, 3);
        Assert.Equal(new[] { "c", "b", "a" }, lines);
    }

    [Fact]
    public void The_log_panel_shows_the_lines_and_hiding_it_empties_the_log()
    {
        DebugMode.IsDebugMode = true;
        DebugMode.Log("first", false);
        DebugMode.Log("second", false);
        var toggle = Mode.showLogPanelToggle!;
        Click(CentreOf(toggle));
        Assert.True(Mode.logPanel!.ActiveSelf);
        var text = Mode.textLog!.Text;
        Assert.True(text.IndexOf("second", StringComparison.Ordinal) < text.IndexOf("first", StringComparison.Ordinal));
        Click(CentreOf(toggle));
        Assert.False(Mode.logPanel.ActiveSelf);
        Assert.Empty(DebugMode.events);
        Assert.Equal("", Mode.textLog.Text);
    }

    [Fact]
    public void Without_a_panel_the_log_still_reaches_the_engine_log()
    {
        Component.Destroy(Mode.GameObject);
        Host.Frames(1);
        Assert.Null(DebugMode.instance);
        using var log = Log.BeginCapture();
        DebugMode.Log("nobody listens", false);
        Assert.True(log.Contains("nobody listens"));
        Assert.Empty(DebugMode.events);
    }
}
#endif
