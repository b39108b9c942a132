/*
 * Checks how storage, silo, shop and achievement tabs become selected, and when the tutorial holds
 * a click back. A recording listener on OnClickButtonTab fills _heard, which tells a click that
 * raised no message from one that merely changed no tab. Row builds the tabs and steps two frames
 * so they have screen positions, and Click then presses at those positions, so Row has to come
 * first. Some tests raise the event directly instead, to check the hearing side alone.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.UI;

public sealed class ButtonTabTests : GameHostTest
{
    private readonly List<object?> _heard = new();
    /// <summary>
    /// Kept in a field so that Dispose removes the very delegate that was added; a second lambda
    /// written alike would not be equal to it.
    /// </summary>
    private readonly Action<object?> _listen;

    /// <summary>
    /// The base constructor has already added QuillSystem, so the event can be subscribed to here.
    /// </summary>
    public ButtonTabTests()
    {
        _listen = m => _heard.Add(m);
        QuillSystem.mmmEventEnable((int)EventID.OnClickButtonTab, _listen);
    }

    /// <summary>
    /// The listener is removed while the host still exists; base.Dispose takes the host down.
    /// </summary>
    public override void Dispose()
    {
        QuillSystem.mmmEventDisable((int)EventID.OnClickButtonTab, _listen);
        base.Dispose();
    }

    /// <summary>A row of tabs across the middle of the screen, started and laid out.</summary>
    private ButtonTab[] Row(params (TypeTab Kind, TypeShop Shop, TabName Name)[] tabs)
    {
        var canvas = UIObject.CreateCanvas("Screen", CanvasOrder.Dialog);
        var row = UIObject.Create("Tabs", canvas.Transform);
        row.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1800, 90));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 20;
        // ToArray makes the buttons now. Select is lazy, so without it the two frames below would
        // pass with no tabs in the row, and each later enumeration would make new ones.
        var made = tabs.Select(t => UiKit.TabButton(row.Transform, t.Name.ToString(), t.Kind, t.Shop, t.Name)).ToArray();
        Host.Frames(2);
        return made;
    }

    /// <summary>
    /// Presses the centre of the tab's screen rectangle: with X 100 and width 200 the pointer goes
    /// down at 200. Press and release get a frame each, so the host sees both states.
    /// </summary>
    private void Click(ButtonTab tab)
    {
        var r = tab.Rect().GetScreenRect();
        Backend.ScriptedInput.PointerDown(r.X + r.Width / 2, r.Y + r.Height / 2);
        Host.Frame(1f / 60f);
        Backend.ScriptedInput.PointerUp();
        Host.Frame(1f / 60f);
    }

    private static bool[] Selected(ButtonTab[] tabs) => tabs.Select(t => t.IsSelected).ToArray();

    /// <summary>
    /// Puts game data in place and sets the tutorial to the given step and sub-step.
    /// GameData.Tutorial is read only after the GameData component has been added. The tutorial is
    /// returned so a test can see whether a click moved stepTutorialCurrent on.
    /// </summary>
    private QuillDataTutorial Tutorial(bool running, int step = 0, int sub = 0)
    {
        var hub = new GameObject("GameData").AddComponent<GameData>();
        hub.mPI = new PlayerInfo(true);
        var t = GameData.Tutorial!;
        t.IsTutorial = running;
        t.stepTutorial = step;
        t.stepTutorialCurrent = sub;
        return t;
    }

    [Fact]
    public void Tabs_start_unselected_with_their_badge_hidden()
    {
        var tabs = Row((TypeTab.TabStorage, default, TabName.Food), (TypeTab.TabSilo, default, TabName.Crops));

        Assert.All(tabs, t => Assert.False(t.IsSelected));
        Assert.All(tabs, t => Assert.False(t.noti!.ActiveSelf));
    }

    [Fact]
    public void Clicking_a_storage_tab_selects_it_and_deselects_the_storage_and_silo_tabs_of_other_groups()
    {
        var tabs = Row(
            (TypeTab.TabStorage, default, TabName.Food),
            (TypeTab.TabStorage, default, TabName.Garment),
            (TypeTab.TabSilo, default, TabName.Crops),
            (TypeTab.TabSilo, default, TabName.Food));
        // A selected silo tab and a lit badge give the click something to clear. The badge on
        // tabs[1] goes out although that tab was not the one clicked.
        tabs[2].SetSelected(true);
        tabs[1].noti!.SetActive(true);

        Click(tabs[0]);

        // The silo tab of the same group hears the same name and shows selected too.
        Assert.Equal(new[] { true, false, false, true }, Selected(tabs));
        Assert.False(tabs[1].noti!.ActiveSelf);
        // Four tabs hear the click, yet one message is sent: hearing it must not raise it again.
        var message = Assert.IsType<MessagerTab>(Assert.Single(_heard));
        Assert.Equal(TypeTab.TabStorage, message.typeTab);
        Assert.Equal(TabName.Food, message.tabName);
    }

    [Fact]
    public void Shop_tabs_follow_the_shop_group()
    {
        // The first two tabs share the name Food, so only a comparison by shop group can select
        // the second and leave the first alone.
        var tabs = Row(
            (TypeTab.TabShop, TypeShop.Farms, TabName.Food),
            (TypeTab.TabShop, TypeShop.Animals, TabName.Food),
            (TypeTab.TabShop, TypeShop.Plants, TabName.Crops));

        Click(tabs[1]);
        Assert.Equal(new[] { false, true, false }, Selected(tabs));
        Click(tabs[2]);
        Assert.Equal(new[] { false, false, true }, Selected(tabs));
    }

    [Fact]
    public void Achievement_tabs_select_themselves_and_only_deselect_the_others()
    {
        // The last two tabs are alike in kind and name. Selecting by name would light both, while
        // the expected result lights only the one clicked.
        var tabs = Row(
            (TypeTab.Achievement, default, TabName.Food),
            (TypeTab.Achievement, default, TabName.Crops),
            (TypeTab.Achievement, default, TabName.Crops));

        Click(tabs[1]);
        Assert.Equal(new[] { false, true, false }, Selected(tabs));
        Click(tabs[0]);
        Assert.Equal(new[] { true, false, false }, Selected(tabs));
    }

    [Fact]
    public void A_click_while_the_tutorial_is_stopped_raises_nothing()
    {
        var tabs = Row((TypeTab.TabShop, TypeShop.Animals, TabName.Food));
        // Step 2, sub-step 1 with the Animals tab is a click that normally counts, as the theory
        // below shows. Only the talk text not being loaded holds it back here.
        Tutorial(running: true, step: 2, sub: 1);
        Services.DataLinks.TalkTextLoaded = () => false;

        Click(tabs[0]);

        Assert.Empty(_heard);
        Assert.False(tabs[0].IsSelected);
    }

    /// <summary>
    /// The Animals tab counts at step 2 and the Factories tab at step 4, both only at sub-step 1. A
    /// click that counts raises the message, selects the tab and moves the sub-step from 1 to 2. In
    /// the (4, 2) case the sub-step is 2 either way, so the message and selection checks decide it.
    /// </summary>
    [Theory]
    [InlineData(2, 1, TypeShop.Animals, true)]
    [InlineData(4, 1, TypeShop.Factories, true)]
    [InlineData(2, 1, TypeShop.Factories, false)]
    [InlineData(4, 2, TypeShop.Factories, false)]
    [InlineData(3, 1, TypeShop.Animals, false)]
    public void During_the_tutorial_only_the_tab_it_points_at_counts(int step, int sub, TypeShop shop, bool counts)
    {
        var tabs = Row((TypeTab.TabShop, shop, TabName.Food));
        var tutorial = Tutorial(running: true, step, sub);

        Click(tabs[0]);

        Assert.Equal(counts, _heard.Count == 1);
        Assert.Equal(counts, tabs[0].IsSelected);
        Assert.Equal(counts ? 2 : sub, tutorial.stepTutorialCurrent);
    }

    [Fact]
    public void A_shop_tab_hearing_a_click_moves_the_sixth_tutorial_step_on()
    {
        var tabs = Row((TypeTab.TabShop, TypeShop.Decorations, TabName.Food));
        var tutorial = Tutorial(running: true, step: 6, sub: 1);

        // The event is raised without a click, so it is the tab hearing it that moves sub-step 1
        // to 2. Kind and shop match the tab, which is why it also becomes selected.
        QuillSystem.mmmEventCall((int)EventID.OnClickButtonTab, new MessagerTab { typeTab = TypeTab.TabShop, typeShop = TypeShop.Decorations });

        Assert.Equal(2, tutorial.stepTutorialCurrent);
        Assert.True(tabs[0].IsSelected);
    }

    [Fact]
    public void A_tab_ignores_a_message_of_another_kind_without_an_error()
    {
        var tabs = Row((TypeTab.TabStorage, default, TabName.Food));
        // Selected beforehand, so that a message wrongly taken as another tab's click would show
        // as a deselection. The log is checked as well, to catch a listener that failed with an
        // error but left the selection alone.
        tabs[0].SetSelected(true);

        using var log = Log.BeginCapture();
        QuillSystem.mmmEventCall((int)EventID.OnClickButtonTab, TabName.Garment);
        QuillSystem.mmmEventCall((int)EventID.OnClickButtonTab, null);

        Assert.True(tabs[0].IsSelected);
        Assert.DoesNotContain(log.Lines, l => l.Contains("ERROR"));
    }

    /// <summary>
    /// The button knows only its group name and derives the screen from it: Crops and Pet give a
    /// silo message, Food and FoodPet a storage one. OnClick is called directly because the button
    /// is made without a parent canvas to be clicked on.
    /// </summary>
    [Theory]
    [InlineData(TabName.Crops, TypeTab.TabSilo)]
    [InlineData(TabName.Pet, TypeTab.TabSilo)]
    [InlineData(TabName.Food, TypeTab.TabStorage)]
    [InlineData(TabName.FoodPet, TypeTab.TabStorage)]
    public void The_plain_group_button_sends_the_tab_message_of_its_screen(TabName name, TypeTab kind)
    {
        var tabs = Row((kind, default, name));
        var go = UIObject.Create("Group");
        go.AddComponent<ButtonType>().tabName = name;

        go.GetComponent<ButtonType>()!.OnClick();

        var message = Assert.IsType<MessagerTab>(Assert.Single(_heard));
        Assert.Equal(kind, message.typeTab);
        Assert.Equal(name, message.tabName);
        Assert.True(tabs[0].IsSelected);
    }

    [Fact]
    public void A_disabled_tab_stops_listening()
    {
        var tabs = Row((TypeTab.TabStorage, default, TabName.Food), (TypeTab.TabStorage, default, TabName.Garment));
        // The tab is switched off first and then marked selected. A click on the Food tab would
        // deselect this Garment tab if it still heard the event, so staying selected proves that
        // it does not.
        tabs[1].GameObject.SetActive(false);
        tabs[1].SetSelected(true);

        Click(tabs[0]);

        Assert.True(tabs[1].IsSelected);
    }
}
