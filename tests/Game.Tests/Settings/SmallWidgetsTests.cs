/*
 * Tests four small widgets on the hub's canvas, each built in code by its test. The bounce and
 * count-up tests step the host's clock to chosen moments and compare the scale or text there, so
 * their waits are tied to the animations' timings. The panel switch and localized text are checked
 * straight after a property is set, with no frame run in between.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Input;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;
using Larkspur.Extensions;

namespace Farmstead.Game.Tests.Settings;

/// <summary>The press bounce, the panel switch, the count-up number and the localized text.</summary>
public sealed class SmallWidgetsTests : HubHostTest
{
    private Transform Screen => Hub.canvas!.Transform;

    /// <summary>
    /// The type is set after the component is added but before any press, so the bounce that
    /// follows uses it.
    /// </summary>
    private (Button button, SelectableEffect effect) Bouncer(SelectableEffectType type)
    {
        var button = UIBuilder.Button(Screen, "Bounce", name: "Bouncer");
        var effect = button.AddComponent<SelectableEffect>();
        effect.selectableEffectType = type;
        return (button, effect);
    }

    /// <summary>
    /// Holds the pointer down and runs one frame so that the press is noticed. The caller has to
    /// release it with PointerUp, and must count that frame in its timing.
    /// </summary>
    private void Press(Component c)
    {
        var at = CentreOf(c);
        Backend.ScriptedInput.PointerDown(at.X, at.Y);
        Host.Frame(Frame);
    }

    [Theory]
    [InlineData(SelectableEffectType.ScaleY, 0.85f)]
    [InlineData(SelectableEffectType.Scale, 0.9f)]
    public void A_press_stretches_the_height_dips_and_settles(SelectableEffectType type, float dip)
    {
        var (button, _) = Bouncer(type);
        Press(button);
        // Press has already used one frame, so this wait ends 0.12 seconds after it, at the peak
        // of 1.1. The dip is read at 0.21 seconds and the rest at 0.41.
        Wait(0.12f - Frame);
        Assert.Equal(1.1f, button.Transform.LocalScale.Y, 2);
        Wait(0.09f);
        Assert.Equal(dip, button.Transform.LocalScale.Y, 2);
        Assert.Equal(1f, button.Transform.LocalScale.X);
        Wait(0.2f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Backend.ScriptedInput.PointerUp();
    }

    [Fact]
    public void The_both_ways_bounce_squeezes_the_width_against_the_height()
    {
        var (button, _) = Bouncer(SelectableEffectType.ScaleXY);
        Press(button);
        Wait(0.1f - Frame);
        // Width and height move in opposite directions and swap after another 0.1 seconds.
        // Rounding to two places absorbs the small error of frame steps.
        Assert.Equal((0.95f, 1.05f), (MathF.Round(button.Transform.LocalScale.X, 2), MathF.Round(button.Transform.LocalScale.Y, 2)));
        Wait(0.1f);
        Assert.Equal((1.05f, 0.95f), (MathF.Round(button.Transform.LocalScale.X, 2), MathF.Round(button.Transform.LocalScale.Y, 2)));
        Wait(0.2f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Backend.ScriptedInput.PointerUp();
    }

    [Fact]
    public void A_button_that_takes_no_presses_does_not_bounce()
    {
        var (button, _) = Bouncer(SelectableEffectType.ScaleY);
        button.Interactable = false;
        Press(button);
        Wait(0.12f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Backend.ScriptedInput.PointerUp();
    }

    [Fact]
    public void The_panel_switch_shows_the_menu_while_its_toggle_is_on()
    {
        var toggle = UIBuilder.Toggle(Screen, "", isOn: true, name: "Switch");
        // Kept inactive while it is put together, so that SwitchPanels has both of its panels by
        // the time it is first active.
        toggle.GameObject.SetActive(false);
        var panels = toggle.AddComponent<SwitchPanels>();
        panels.Menu = UIObject.Create("Menu", Screen);
        panels.Panel = UIObject.Create("Panel", Screen);
        toggle.GameObject.SetActive(true);
        // The toggle was built on, so turning it off first makes both assignments real changes.
        toggle.IsOn = false;
        Assert.Equal((false, true), (panels.Menu.ActiveSelf, panels.Panel.ActiveSelf));
        toggle.IsOn = true;
        Assert.Equal((true, false), (panels.Menu.ActiveSelf, panels.Panel.ActiveSelf));
    }

    [Fact]
    public void The_count_up_counts_to_its_end_with_a_tick_at_each_step_and_a_sound_at_the_end()
    {
        if (QuillAudio.mIns == null) new GameObject("QuillAudio").AddComponent<QuillAudio>();
        var label = UIBuilder.Label(Screen, "", name: "Count");
        var number = label.AddComponent<UITextNumber>();
        number.soundCount = "tap";
        number.soundCompleted = "sell";
        var done = 0;
        number.DOAnimation(0, 5, 0.5f, 0, "{0} coins", () => done++);
        Wait(0.25f);
        // Half of the 0.5 seconds has passed, so the number must lie strictly between 0 and 5. The
        // exact value is left open because it depends on the frame steps.
        Assert.Matches("^[1-4] coins$", label.Text);
        Wait(0.4f);
        Assert.Equal("5 coins", label.Text);
        Assert.Equal(1, done);
        var played = Backend.SilentAudio.Played;
        Assert.Equal("Sounds/sell", played[^1]);
        // Counting from 0 to 5 gives about one tick a step, not one a frame. The range leaves room
        // for a frame that skips a number or a tick at the start.
        Assert.InRange(played.Count(p => p == "Sounds/tap"), 1, 6);
    }

    [Fact]
    public void The_localized_text_shows_its_key_in_the_casing_asked_and_follows_the_language()
    {
        var label = UIBuilder.Label(Screen, "", name: "Localized");
        var text = label.AddComponent<UILocalizedText>();
        text.textStyle = TextStyle.ToUpper;
        text.Key = "textMusic";
        Assert.Equal("MUSIC", label.Text);
        QuillLanguage.mIns!.mmmLanguageChange("fr");
        Assert.Equal("MUSIQUE", label.Text);
        // Overwrites the label from outside. Setting the key it already has must not redraw the
        // text, so the overwritten words stay.
        label.Text = "changed";
        text.Key = "textMusic";
        Assert.Equal("changed", label.Text);
    }
}
