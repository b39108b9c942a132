/*
 * Checks the main screen's counters and buttons against the player's stored items in the running
 * hub. Tests change the player or call CoinManager, then either wait for the screen to catch up or
 * call mmmCheckUpdate to refresh it at once. Balances change immediately, while the level-up waits
 * until no dialog is showing, so the timing of each check matters.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The main screen's level bar, the level-up once the screen is free, the coin streams and the heads-up buttons.</summary>
public sealed class MainScreenTests : HubHostTest
{
    [Fact]
    public void The_bar_fills_with_the_share_of_the_next_level_held()
    {
        var need = UIMainScreen.NeedExp();
        // The halving is done in whole numbers, so the expected share uses the same rounded
        // amount: a need of 25 stores 12 and must fill 0.48 of the bar, not 0.5.
        Player.mmmItemSet(GameItemType.Exp, need / 2);
        Hub.mainScreen!.LoadUiLevel();
        Wait(0.3f);
        Assert.Equal((need / 2) / (float)need, Hub.mainScreen.fillExp!.FillAmount, 3);
        Assert.Equal("Lv: " + Player.mLvExp, Hub.mainScreen.txtLevel!.Text);
    }

    [Fact]
    public void Reaching_the_requirement_under_a_dialog_levels_up_once_after_it_closes_and_drops_the_surplus()
    {
        var levels = 0;
        Action<object?> counted = _ => levels++;
        QuillSystem.mmmEventEnable((int)EventID.OnLevelUp, counted);
        var level = Player.mLvExp;
        UIReward.mmmUIRewardShow(DialogType.UIAchievement, new List<PlayerItem>());
        Wait(0.6f);

        // Twice the requirement leaves a surplus worth a whole requirement. One level gained, one
        // event and no experience left show that the surplus does not buy a second level.
        CoinManager.AddExp(UIMainScreen.NeedExp() * 2);
        Wait(2f);
        Assert.Equal(level, Player.mLvExp);

        Manager.mDialogShowing!.mmmDialogHidden(false);
        Wait(2.5f);
        // Disabling takes the same delegate that was enabled, which is why it is held in a
        // variable. It comes before the last checks so that a failure there does not leave the
        // counter registered.
        QuillSystem.mmmEventDisable((int)EventID.OnLevelUp, counted);
        Assert.Equal(level + 1, Player.mLvExp);
        Assert.Equal(0, Amount(GameItemType.Exp));
        Assert.Equal(1, levels);
    }

    /// <summary>
    /// The stream holds the smaller of gain + 1 and ten pictures: 5 gives 6, 9 just reaches 10, and
    /// 500 is held at 10.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(1, 2)]
    [InlineData(9, 10)]
    [InlineData(500, 10)]
    public void A_coin_gain_streams_one_more_picture_than_the_gain_up_to_ten(int gain, int pictures)
    {
        var before = Amount(GameItemType.Gold);
        CoinManager.AddCoin(gain, Hub.mBtnShop!.Transform);
        // No time passes before this check, so the coins must be stored by the call itself and not
        // when the pictures land.
        Assert.Equal(before + gain, Amount(GameItemType.Gold));
        Assert.Equal(pictures, CoinManager.instance!.lastStream!.Count);
    }

    [Fact]
    public void A_spend_changes_the_coins_at_once_without_a_stream()
    {
        Player.mmmItemSet(GameItemType.Gold, 100);
        CoinManager.AddCoin(-20, Hub.mBtnShop!.Transform);
        Assert.Equal(80, Amount(GameItemType.Gold));
        Assert.Null(CoinManager.instance!.lastStream);
    }

    [Fact]
    public void The_shop_button_opens_the_build_shop_when_pressed_on_screen()
    {
        // Requests recorded before the press are dropped, since the comparison below expects the
        // shop to be the single entry.
        Asked.Clear();
        Click(CentreOf(Hub.mBtnShop!));
        Assert.Equal(new[] { DialogType.UiShop }, Asked);
    }

    [Fact]
    public void During_the_tutorial_the_farm_buttons_hide_and_come_back_after_it()
    {
        Player.mDataTutorials.IsTutorial = true;
        Hub.mmmCheckUpdate();
        Assert.False(Hub.mDailyBtn!.ActiveSelf);
        Assert.False(Hub.mBtnSpin!.ActiveSelf);
        Assert.False(Hub.FriendsButton!.ActiveSelf);
        Player.mDataTutorials.IsTutorial = false;
        // One spin in stock is what makes the badge on the spin button appear in the check below.
        Player.mmmItemSet(GameItemType.Spin, 1);
        Hub.mmmCheckUpdate();
        Assert.True(Hub.mDailyBtn.ActiveSelf);
        Assert.True(Hub.notiSpin!.ActiveSelf);
        Assert.True(Hub.FriendsButton.ActiveSelf);
    }

    [Fact]
    public void The_bottom_row_buttons_never_cover_each_other()
    {
        // Most of them show only now and then (an order ready, a ship home, goods to sell), so all can show at once.
        var row = new[] { Hub.mBtnRanking, Hub.FriendsButton, Hub.mCarOrderBtn, Hub.mShipBtn, Hub.mBtnMineral, Hub.mBtnSell, Hub.mBtnBuy, Hub.mBtnShop?.GameObject };
        foreach (var go in row) go!.SetActive(true);
        // The buttons just switched on need their places computed before their screen boxes are
        // read.
        UISystem.For(Host).ForceLayout();
        var boxes = row.Select(go => (go!.Name, Box: go.GetComponent<Button>()!.Rect().GetScreenRect())).ToList();
        // Starting j after i compares each pair once and no button with itself: eight buttons make
        // 28 pairs.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Box.Overlaps(boxes[j].Box), boxes[i].Name + " covers " + boxes[j].Name);
    }
}
