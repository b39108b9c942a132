/*
 * Exercises a button through simulated pointer input: its click handlers, its selection states and
 * the tint those states give. The tests place the pointer at the button's centre, act, and step
 * frames so that the UI can react before state is read. Tap and Drag cover whole gestures, while
 * separate Pointer calls are used where the state between press and release matters.
 */
using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Engine.Tests.UI;

public sealed class ButtonTests : UiTest
{
    private Button MakeButton() => UIBuilder.Button(NewCanvas().Transform, "OK");

    [Fact]
    public void Binding_again_with_set_listener_replaces_the_handler_so_one_click_runs_one_handler()
    {
        var button = MakeButton();
        var log = new List<string>();
        // A list row refreshed three times binds its button three times.
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable shared by all its closures, so without this copy the
            // handler would log 3.
            var n = i;
            button.OnClick.SetListener(() => log.Add($"refresh {n}"));
        }
        Tap(CenterOf(button));
        Assert.Equal(new[] { "refresh 2" }, log);

        button.OnClick.AddListener(() => log.Add("extra"));
        // The second tap adds two entries, the set handler first and then the added one, for three
        // in all. After RemoveAllListeners the count must stay there.
        Tap(CenterOf(button));
        Assert.Equal(new[] { "refresh 2", "refresh 2", "extra" }, log);

        button.OnClick.RemoveAllListeners();
        Tap(CenterOf(button));
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void A_handler_that_throws_does_not_stop_the_others()
    {
        var button = MakeButton();
        var ran = false;
        // Added first, so the second handler can run only if the exception is caught between the
        // two.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => ran = true);
        Tap(CenterOf(button));
        Assert.True(ran);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks_and_shows_the_disabled_tint()
    {
        var button = MakeButton();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Interactable = false;
        Tap(CenterOf(button));
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.StateTint);

        // The same listener is still attached; switching the button back on is enough for it to
        // hear clicks.
        button.Interactable = true;
        Tap(CenterOf(button));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Releasing_away_from_the_button_is_not_a_click()
    {
        var button = MakeButton();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var c = CenterOf(button);
        Drag(c, c + new Vector2(400, 0), steps: 4);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_pressed_look_shows_only_while_the_pointer_is_down_and_over_the_button()
    {
        var button = MakeButton();
        var c = CenterOf(button);
        Pointer.PointerDown(c.X, c.Y);
        Frame();
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.StateTint);

        // The pointer stays down while it leaves and returns, so the pressed look must go and come
        // back without a new press.
        Pointer.MoveTo(c + new Vector2(500, 0));
        Frame();
        Assert.NotEqual(SelectionState.Pressed, button.State);

        Pointer.MoveTo(c);
        Frame();
        Assert.Equal(SelectionState.Pressed, button.State);

        Pointer.PointerUp();
        Frame();
        // Released while still over the button, so it falls back to the hover state rather than to
        // normal.
        Assert.Equal(SelectionState.Highlighted, button.State);
    }

    [Fact]
    public void The_pressed_tint_multiplies_the_drawn_colour()
    {
        var button = MakeButton();
        var image = (Image)button.TargetGraphic!;
        // Three different channel values, so each product below checks its own channel.
        image.Color = new Color(1, 0.5f, 0.2f);
        var c = CenterOf(button);
        Pointer.PointerDown(c.X, c.Y);
        Frame();
        // Single fails unless the frame holds exactly one rounded rectangle, so the button must
        // stay the only one on the canvas.
        var drawn = Graphics.LastFrame.Single(d => d.Kind == Headless.DrawKind.RoundedRect);
        var p = button.PressedColor;
        Near(1 * p.R, drawn.Color.R);
        Near(0.5f * p.G, drawn.Color.G);
        Near(0.2f * p.B, drawn.Color.B);
        Pointer.PointerUp();
        Frame();
    }
}
