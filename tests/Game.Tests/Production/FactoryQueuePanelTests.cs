/*
 * Opens the suggestions panel for one Bakery and checks the queue panel inside it. Open stores the
 * factory level in the save, shows the dialog and returns the active UIFactory; Shown then lists
 * its visible waiting slots. The purchase tests start from an exact balance and compare balance
 * and level afterwards, while requests that leave the panel are caught as events.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Production;

/// <summary>The queue panel inside the suggestions panel: the slots by level, buying a slot, and the time-skip price.</summary>
[Collection(HostCollection.Name)]
public sealed class FactoryQueuePanelTests : HubHostTest
{
    private const int Id = 4;

    /// <summary>
    /// The level is written before the dialog is shown, so the slots are filled from it. The filter
    /// skips inactive UIFactory objects, and Single fails if more than one is active.
    /// </summary>
    private UIFactory Open(int level)
    {
        var queue = Player.mDataFactory.mmmItems(Id);
        queue.mFactoryLevel = level;
        var tap = new MessageObject { type = ObjectMouseDown.Factory, name = "Bakery", idFactory = Id };
        Manager.mmmShow(DialogType.UiSuggestions, new SuggestionsArgs(tap, new MessagerUiFactory { isShow = true, idFactory = Id }), true);
        Wait(0.6f);
        return Assert.Single(Host.FindObjectsOfType<UIFactory>(), f => f.IsActiveAndEnabled);
    }

    private static SmallProduct[] Shown(UIFactory panel) => panel.listSmallProduct.Where(s => s.GameObject.ActiveSelf).ToArray();

    [Theory]
    [InlineData(-1, 1, 1)]
    [InlineData(0, 2, 2)]
    [InlineData(3, 5, 5)]
    [InlineData(5, 6, 0)]
    public void A_factory_shows_its_waiting_slots_by_level_with_the_next_one_locked(int level, int shown, int lockedSlot)
    {
        // A factory shows level + 2 slots, up to six, and the last is the locked one: level 3
        // gives five with slot 5 locked. At level 5 all six are open, written as lockedSlot 0.
        var panel = Open(level);
        var slots = Shown(panel);
        Assert.Equal(shown, slots.Length);
        for (var i = 0; i < slots.Length; i++) Assert.Equal(slots[i].id == lockedSlot, slots[i].unlockBtn!.GameObject.ActiveSelf);
        if (lockedSlot > 0) Assert.Equal("5", slots[^1].txtDiamond!.Text);
        Assert.Equal(Id, Player.mDataUpgrade.IDChoose);
    }

    [Fact]
    public void One_click_on_a_lock_buys_one_slot_even_after_several_fillings()
    {
        Player.mmmItemAdd(GameItemType.Gem, 20 - Amount(GameItemType.Gem));
        var panel = Open(-1);
        var locked = Shown(panel).Single(s => s.IsLocked);
        // Refilling must not stack click handlers; if it did, the one click below would buy
        // several slots and leave fewer than 15 of the 20 gems.
        locked.FillData(new MessageFactory { id = Id });
        locked.FillData(new MessageFactory { id = Id });
        locked.unlockBtn!.OnClick.Invoke();
        Assert.Equal(0, Player.mDataFactory.mmmItems(Id).mFactoryLevel);
        Assert.Equal(15, Amount(GameItemType.Gem));
        Assert.Equal(2, Shown(panel).Length);
        Assert.False(Shown(panel)[0].IsLocked);
        Assert.True(Shown(panel)[1].IsLocked);
    }

    [Fact]
    public void Too_few_gems_for_a_slot_only_asks_for_the_gem_shop()
    {
        // One gem short of the price of 5.
        Player.mmmItemAdd(GameItemType.Gem, 4 - Amount(GameItemType.Gem));
        var asked = 0;
        Action<object?> count = _ => asked++;
        QuillSystem.mmmEventEnable((int)EventID.OnShowShopDiamond, count);
        var panel = Open(-1);
        Shown(panel).Single().Unlock();
        QuillSystem.mmmEventDisable((int)EventID.OnShowShopDiamond, count);
        Assert.Equal(1, asked);
        Assert.Equal(-1, Player.mDataFactory.mmmItems(Id).mFactoryLevel);
        Assert.Equal(4, Amount(GameItemType.Gem));
        Assert.Equal(QuillLanguage.Translate("toastNed"), Toast);
    }

    [Theory]
    [InlineData(59, 1)]
    [InlineData(3600, 60)]
    public void The_main_slot_prices_the_time_left_in_time_skips(int seconds, int price)
    {
        // A time skip covers 60 seconds, so 3600 cost 60, and 59 still cost 1 rather than nothing.
        var queue = Player.mDataFactory.mmmItems(Id);
        queue.mmmChild(0).gameItemType = GameItemType.Bread;
        queue.mmmChild(0).mTimeEnd = QuillSystem.mTimeSystem + seconds;
        var panel = Open(-1);
        panel.mainProduct!.OnShowUIFactoryHandle(new MessageFactory { id = Id, time = seconds });
        Assert.Equal(price, panel.mainProduct.mItemAmountNeed);
        Assert.Equal(price.ToString(global::System.Globalization.CultureInfo.InvariantCulture), panel.mainProduct.txtDiamond!.Text);

        // Paying takes the time skips and asks this factory to finish.
        Player.mmmItemAdd(GameItemType.TimeFast, price - Amount(GameItemType.TimeFast));
        MessagerCountDown? sent = null;
        Action<object?> keep = m => sent = m as MessagerCountDown;
        QuillSystem.mmmEventEnable((int)EventID.OnSpeedUp, keep);
        // The balance equals the price, so paying leaves 0. The event carries the factory id as
        // text, "4" for Id, so that only this factory is meant.
        panel.mainProduct.Btn_Diamond_Click();
        QuillSystem.mmmEventDisable((int)EventID.OnSpeedUp, keep);
        Assert.Equal(0, Amount(GameItemType.TimeFast));
        Assert.Equal("4", sent!.keyId);
    }
}
