/*
 * Checks the ways of closing the suggestions panel and the tutorial moments that hold it open.
 * Each test opens a field, presses the close button or raises OnHideToggleSuggestion, and calls
 * Settle before reading PanelOpen, because closing takes time. The isShow flag and the recorded
 * zoom messages show whether the closing was really started.
 */
using Farmstead.Engine.UI;
using Farmstead.Game.Framework;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Suggestions;

/// <summary>The close button and event 208 close the panel, except while the tutorial waits on it.</summary>
public sealed class ClosingTests : SuggestionsHostTest
{
    private void PressClose()
    {
        var close = Panel.GetComponentsInChildren<Farmstead.Engine.UI.Widgets.Button>(true).Single(b => b.Name == "Close");
        Click(CentreOf(close.GetComponent<Image>()!));
    }

    [Fact]
    public void The_close_button_closes_the_panel_and_releases_the_zoom()
    {
        OpenField();
        // Emptied after the opening, so a false zoom message found below can only come from the
        // closing.
        Raised.Clear();

        PressClose();
        // The flag must be down before Settle has given the closing time to finish.
        Assert.False(UiSuggestions.isShow);
        Settle();

        Assert.False(PanelOpen);
        Assert.Null(Manager.mDialogShowing);
        Assert.Contains(false, RaisedOf(EventID.OnZoomCamera));
    }

    [Fact]
    public void Event_208_closes_the_panel_like_its_close_button()
    {
        OpenField();

        QuillSystem.mmmEventCall((int)EventID.OnHideToggleSuggestion, null);
        Settle();

        Assert.False(PanelOpen);
        Assert.False(UiSuggestions.isShow);
    }

    [Theory]
    [InlineData(3, 0, false, true)]
    [InlineData(8, 1, true, true)]
    public void While_the_tutorial_waits_on_the_panel_closing_it_does_nothing(int step, int current, bool talkLoaded, bool on)
    {
        OpenField();
        SetTutorial(step, current, on, talkLoaded);
        Raised.Clear();

        PressClose();
        QuillSystem.mmmEventCall((int)EventID.OnHideToggleSuggestion, null);
        Settle();

        Assert.True(PanelOpen);
        Assert.True(UiSuggestions.isShow);
        Assert.DoesNotContain(false, RaisedOf(EventID.OnZoomCamera));
    }

    /// <summary>
    /// Each row changes one value of the holding case 8, 1, on: the current step, the step, or the
    /// switch.
    /// </summary>
    [Theory]
    [InlineData(8, 2, true)]
    [InlineData(7, 1, true)]
    [InlineData(8, 1, false)]
    public void Other_tutorial_moments_let_the_panel_close(int step, int current, bool on)
    {
        OpenField();
        SetTutorial(step, current, on);

        PressClose();
        Settle();

        Assert.False(PanelOpen);
    }
}
