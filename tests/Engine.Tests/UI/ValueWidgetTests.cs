/*
 * Tests the slider, toggle and toggle group through both ways their values change: set from code
 * and pressed on screen. Listeners append to a list, so a test can check the number and order of
 * notifications as well as the final value. The visible parts, such as the slider's fill and
 * handle or the toggle's graphic, must follow the value even when a silent setter skips the
 * listeners.
 */
using System.Numerics;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Engine.Tests.UI;

public sealed class ValueWidgetTests : UiTest
{
    [Fact]
    public void A_silent_set_changes_the_slider_without_calling_its_listeners()
    {
        var slider = UIBuilder.Slider(NewCanvas().Transform, 0, 10, 2);
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.SetValueWithoutNotify(7);
        Assert.Equal(7f, slider.Value);
        Assert.Empty(heard);
        // The value is shown through anchors, as a fraction of the range: 7 of 0 to 10 is 0.7.
        Near(0.7f, slider.FillRect!.AnchorMax.X);
        Near(0.7f, slider.HandleRect!.AnchorMin.X);

        slider.Value = 4;
        // Setting the value it already has must not notify again, so 4 is heard once.
        slider.Value = 4;
        Assert.Equal(new[] { 4f }, heard);
    }

    [Theory]
    [InlineData(false, 3.4f, 3.4f)]
    [InlineData(true, 3.4f, 3f)]
    [InlineData(true, 3.6f, 4f)]
    [InlineData(false, -5f, 0f)]
    [InlineData(false, 99f, 10f)]
    public void Slider_values_are_clamped_and_rounded_to_whole_numbers_when_asked(bool whole, float set, float expected)
    {
        var slider = UIBuilder.Slider(NewCanvas().Transform, 0, 10);
        slider.WholeNumbers = whole;
        slider.Value = set;
        Near(expected, slider.Value, 1e-4f);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_slider_follows_the_pointer()
    {
        var slider = UIBuilder.Slider(NewCanvas().Transform, 0, 100);
        // Rounding to whole numbers lets the positions below be compared exactly, without pixel or
        // float error.
        slider.WholeNumbers = true;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);
        var r = slider.Rect().GetScreenRect();

        var quarter = new Vector2(r.X + r.Width * 0.25f, r.Center.Y);
        var threeQuarters = new Vector2(r.X + r.Width * 0.75f, r.Center.Y);
        Pointer.PointerDown(quarter.X, quarter.Y);
        Frame();
        Assert.Equal(25f, slider.Value);
        Pointer.MoveTo(threeQuarters);
        Frame();
        // The drag goes on outside the slider and clamps at 100. Letting go there adds no further
        // notification.
        Pointer.MoveTo(r.XMax + 200, r.Center.Y);
        Frame();
        Pointer.PointerUp();
        Frame();

        Assert.Equal(new[] { 25f, 75f, 100f }, heard);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_graphic_while_on()
    {
        var toggle = UIBuilder.Toggle(NewCanvas().Transform, "Music");
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        Assert.False(toggle.Graphic!.Enabled);

        Tap(CenterOf(toggle));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic.Enabled);
        Tap(CenterOf(toggle));
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { true, false }, heard);

        // A silent set still has to update the graphic, while the two entries heard so far stay
        // two.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(2, heard.Count);
        Assert.True(toggle.Graphic.Enabled);
    }

    [Fact]
    public void Toggles_in_a_group_keep_exactly_one_on()
    {
        var canvas = NewCanvas();
        var group = UIObject.Create("Tabs", canvas.Transform).AddComponent<ToggleGroup>();
        var tabs = new[] { -400f, 0f, 400f }.Select((x, i) =>
        {
            var t = UIBuilder.Toggle(canvas.Transform, $"Tab {i}");
            // Spread out so that a tap at one toggle's centre cannot land on another.
            t.Rect().AnchoredPosition = new Vector2(x, 0);
            t.Group = group;
            return t;
        }).ToArray();
        var log = new List<string>();
        for (var i = 0; i < tabs.Length; i++)
        {
            // A for loop has one variable shared by its closures; without this copy the listeners
            // would log the index as 3.
            var n = i;
            tabs[i].OnValueChanged.AddListener(on => log.Add($"{n}:{on}"));
        }

        Tap(CenterOf(tabs[0]));
        Tap(CenterOf(tabs[2]));
        Assert.Equal(new[] { false, false, true }, tabs.Select(t => t.IsOn));
        // No tab is on before the first tap, so nothing is switched off then. On the second, the
        // old tab reports off before the new one reports on.
        Assert.Equal(new[] { "0:True", "0:False", "2:True" }, log);

        // Clicking the tab that is on leaves it on.
        Tap(CenterOf(tabs[2]));
        Assert.True(tabs[2].IsOn);

        // Only with this set may a tap on the active tab leave the group with none on.
        group.AllowSwitchOff = true;
        Tap(CenterOf(tabs[2]));
        Assert.False(group.AnyTogglesOn());
    }
}
