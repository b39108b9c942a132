/*
 * Drives the inventory and the free-coins dialog on a running farm screen, moving time with Wait
 * and reading what the dialogs then show. Two helpers do the opening and fail at once if the wrong
 * dialog is up. The inventory tests fill Player.arrItem before opening, then check cards and back
 * button at set moments. The free-coins tests compare the gold before and after the button,
 * calling the fake advert's steps by hand.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Rewards;

/// <summary>The inventory lists what the player holds, one card at a time; the free-coins dialog pays its coins as the video opens.</summary>
public sealed class InventoryAndFreeCoinsTests : RewardsHostTest
{
    private UIInventory OpenInventory()
    {
        Hub.mmmUIInventory();
        // One frame only: the tests time the cards and the back button from here, so a longer wait
        // would eat into the window where the button must still be hidden.
        Wait(Frame);
        return Assert.IsType<UIInventory>(Manager.mDialogShowing);
    }

    /// <summary>
    /// The query is deferred: it walks the card objects when an assertion enumerates it, so it
    /// reports the cards present at that moment.
    /// </summary>
    private static IEnumerable<(GameItemType, int)> Cards(UIInventory dialog) =>
        dialog.mRT_!.GameObject.GetComponentsInChildren<UIItem>().Select(i => (i.PlayerItem!.mType, i.PlayerItem.mAmount));

    [Fact]
    public void The_inventory_lists_every_held_item_in_order_then_shows_the_back_button()
    {
        Player.arrItem.Clear();
        // Seven entries but five cards: Wheat at 0 and TimeGift at -3 must be left out, and the
        // rest keep this order.
        Player.arrItem.AddRange(new[]
        {
            new PlayerItem(GameItemType.Gold, 120), new PlayerItem(GameItemType.Wheat, 0), new PlayerItem(GameItemType.Gem, 7),
            new PlayerItem(GameItemType.TimeFast, 2), new PlayerItem(GameItemType.Corn, 5), new PlayerItem(GameItemType.Egg, 1),
            new PlayerItem(GameItemType.TimeGift, -3),
        });
        var dialog = OpenInventory();
        Wait(0.45f);
        Assert.False(dialog.mGO_BtnBack!.ActiveSelf);
        Wait(0.3f);
        Assert.Equal(new[] { (GameItemType.Gold, 120), (GameItemType.Gem, 7), (GameItemType.TimeFast, 2), (GameItemType.Corn, 5), (GameItemType.Egg, 1) }, Cards(dialog));
        Wait(0.1f);
        Assert.True(dialog.mGO_BtnBack.ActiveSelf);
    }

    [Fact]
    public void An_inventory_of_nothing_shows_no_card_and_the_back_button_after_a_moment()
    {
        Player.arrItem.Clear();
        Player.arrItem.Add(new PlayerItem(GameItemType.Wheat, 0));
        var dialog = OpenInventory();
        Wait(0.1f);
        Assert.False(dialog.mGO_BtnBack!.ActiveSelf);
        Wait(0.15f);
        Assert.True(dialog.mGO_BtnBack.ActiveSelf);
        Assert.Empty(Cards(dialog));
    }

    [Fact]
    public void The_inventory_button_opens_nothing_during_the_tutorial()
    {
        Player.mDataTutorials.IsTutorial = true;
        Hub.mmmUIInventory();
        Wait(0.2f);
        Assert.Null(Manager.mDialogShowing);
    }

    private UiGiftMain OpenFreeCoins()
    {
        Manager.mmmShow(DialogType.UiGiftMain, true);
        Wait(0.7f);
        return Assert.IsType<UiGiftMain>(Manager.mDialogShowing);
    }

    [Fact]
    public void Free_coins_are_paid_once_as_the_video_opens_and_the_dialog_closes()
    {
        var gold = Amount(GameItemType.Gold);
        var dialog = OpenFreeCoins();
        Assert.Equal("+100", dialog.txtCoin!.Text);

        dialog.Btn_AdsCoin_Click();
        var advert = Adverts.Showing!;
        // Opening alone pays, as EarnReward is not called here. The second Open repeats the
        // callback to show that the 100 coins do not come twice.
        advert.Open();
        Assert.Equal(gold + 100, Amount(GameItemType.Gold));
        advert.Open();
        advert.Close();
        Wait(1f);
        Assert.Equal(gold + 100, Amount(GameItemType.Gold));
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_free_coins_only_tell_so()
    {
        var gold = Amount(GameItemType.Gold);
        var dialog = OpenFreeCoins();
        // Runs after the dialog is open, so it is the click that has to meet the missing video.
        QuillAdmob.instance!.runAdsRemove();
        dialog.Btn_AdsCoin_Click();
        Wait(0.2f);
        Assert.Equal("No video available right now. Try again later.", Toast);
        Assert.Equal(gold, Amount(GameItemType.Gold));
        Assert.True(dialog.GameObject.ActiveSelf);
    }
}
