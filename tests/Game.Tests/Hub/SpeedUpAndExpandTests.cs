/*
 * Covers two dialogs that spend the player's goods: the countdown, which sells the rest of a timer
 * for time skips or a video, and the expansion, which sells a locked area for coins and materials.
 * The constructor sets up adverts and two listeners that record finished timer keys and opened
 * areas. Each test opens a dialog by arguments or by a world tap, presses its button handlers,
 * then compares those records with the player's balances. Refusals must leave both untouched.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Platform;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The speed-up countdown (a product's timer and the gold mine's) and the expansion dialog for a locked area.</summary>
public sealed class SpeedUpAndExpandTests : HubHostTest
{
    private readonly FakeAdvertProvider _fake = new();
    private readonly List<string> _spedUp = new();
    private readonly List<object?> _expanded = new();

    public SpeedUpAndExpandTests()
    {
        // The fake provider is put on the host before the advert components are created, so it is
        // in place when they start.
        Host.Adverts = _fake;
        new GameObject("QuillAdsManager").AddComponent<QuillAdsManager>();
        new GameObject("QuillAdmob").AddComponent<QuillAdmob>();
        // The key is what tells one timer from another, so only it is kept; tests check that the
        // right timer was finished, and once.
        QuillSystem.mmmEventEnable((int)EventID.OnSpeedUp, m => _spedUp.Add(((MessagerCountDown)m!).keyId));
        QuillSystem.mmmEventEnable((int)EventID.OnExpandMap, m => _expanded.Add(m));
        Wait(0.3f);
    }

    private static ProductDataAssetItem Wheat => GameData.ProductAsset!.GetProductByName("Wheat")!;

    private UiCountDown Open(CountDownArgs args)
    {
        Manager.mmmShow(DialogType.UiCountDown, args, true);
        Wait(0.6f);
        return Assert.IsType<UiCountDown>(Manager.mDialogShowing);
    }

    /// <summary>
    /// The big form carries a product and is identified by its first argument, here "7", which is
    /// the key its speed-up reports.
    /// </summary>
    private UiCountDown Big(int timeCount) => Open(new CountDownArgs("7", Wheat, timeCount, "", true));

    /// <summary>
    /// The mine has no product and is identified by the fourth argument, "mineral"; progress
    /// messages and the speed-up use that key, not the title.
    /// </summary>
    private UiCountDown Mine(int timeCount) => Open(new CountDownArgs("Gold mine", null, timeCount, "mineral", false));

    /// <summary>
    /// The cases fit one skip per whole minute, with a minimum of one: 59 s gives 0 and is raised
    /// to 1, 119 s gives 1, 120 s gives 2.
    /// </summary>
    [Theory]
    [InlineData(59, "1")]
    [InlineData(119, "1")]
    [InlineData(120, "2")]
    public void The_time_left_is_priced_in_time_skips(int left, string price)
    {
        var dialog = Big(left);
        Assert.Equal(price, dialog.txtDiamond!.Text);
        Assert.Equal(Util.ConvertTime(left), dialog.txtTime!.Text);
        Assert.Equal(Wheat.GetName(), dialog.txtName!.Text);
    }

    [Fact]
    public void The_big_form_counts_down_by_itself_and_a_timer_of_zero_draws_nothing()
    {
        var dialog = Big(200);
        Wait(2.05f);
        // A range, because the opening wait also uses up time and the tick may fall on either side
        // of the check.
        Assert.InRange(dialog.mTimeCount, 197, 198);
        Assert.Equal(Util.ConvertTime(dialog.mTimeCount), dialog.txtTime!.Text);
        Assert.InRange(dialog.fill!.FillAmount, 0f, 1f);
        dialog.Hide();
        Wait(1f);

        // Opened on a timer already run out, or without its product, the texts stay as they were.
        var shown = dialog.txtTime.Text;
        foreach (var args in new[] { new CountDownArgs("7", Wheat, 0, "", true), new CountDownArgs("7", null, 90, "", true) })
        {
            Manager.mmmShow(DialogType.UiCountDown, args, true);
            Host.Frames(2);
            Assert.True(dialog.GameObject.ActiveSelf);
            Assert.Equal(shown, dialog.txtTime.Text);
            // Hides the dialog at once so that the next arguments meet a fresh opening rather than
            // one already showing.
            Manager.mmmmAllDialogHiddenNow();
            Host.Frames(2);
        }
    }

    [Fact]
    public void Paying_takes_the_time_skips_and_finishes_the_timer_of_its_key()
    {
        Player.mmmItemSet(GameItemType.TimeFast, 3);
        // 150 s costs two skips, so three held leave one.
        var dialog = Big(150);
        dialog.Btn_SpeedUp_Click();
        Wait(0.8f);
        Assert.Equal(1, Amount(GameItemType.TimeFast));
        Assert.Equal(new[] { "7" }, _spedUp);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Too_few_time_skips_show_the_toast_and_the_time_shop_and_take_nothing()
    {
        Player.mmmItemSet(GameItemType.TimeFast, 1);
        // 300 s costs five skips against the one held.
        var dialog = Big(300);
        // Drops the request that opened the countdown, leaving only what the refused payment asks
        // for.
        Asked.Clear();
        dialog.Btn_SpeedUp_Click();
        Assert.Equal(1, Amount(GameItemType.TimeFast));
        Assert.Empty(_spedUp);
        Assert.Equal("Not enough time skips.", Toast);
        Assert.Contains(DialogType.UIShopTime, Asked);
    }

    [Fact]
    public void The_gold_mine_form_follows_its_progress_messages_and_charges_the_price_shown()
    {
        Player.mmmItemSet(GameItemType.TimeFast, 10);
        var dialog = Mine(500);
        Wait(2.05f);
        // Two seconds pass without a change: this form does not count by itself but waits for
        // progress messages.
        Assert.Equal(500, dialog.mTimeCount);
        QuillSystem.mmmEventCall((int)EventID.OnUpdateProgress, new MessagerCountDown { keyId = "another", timeLife = 30 });
        Assert.Equal(500, dialog.mTimeCount);
        QuillSystem.mmmEventCall((int)EventID.OnUpdateProgress, new MessagerCountDown { keyId = "mineral", timeLife = 300 });
        // The message for "mineral" brings 500 s down to 300 s, so the price is now 5. Ten skips
        // minus five leaves five; charging for the opening time would take eight.
        Assert.Equal("5", dialog.txtDiamond!.Text);
        dialog.Btn_SpeedUp_Click();
        Assert.Equal(5, Amount(GameItemType.TimeFast));
        Assert.Equal(new[] { "mineral" }, _spedUp);
    }

    [Fact]
    public void A_progress_message_under_two_seconds_closes_the_countdown()
    {
        var dialog = Mine(100);
        // One second left is as good as finished, so the dialog closes without any payment.
        QuillSystem.mmmEventCall((int)EventID.OnUpdateProgress, new MessagerCountDown { keyId = "mineral", timeLife = 1 });
        Wait(0.8f);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_video_finishes_the_timer_as_it_opens()
    {
        var dialog = Big(400);
        Assert.True(dialog.mBtnAds!.ActiveSelf);
        dialog.Btn_AdsSpeedUp_Click();
        Assert.Empty(_spedUp);
        // Opening the video is enough to finish the timer; no reward or close is signalled in this
        // test.
        _fake.Showing!.Open();
        Wait(0.8f);
        Assert.Equal(new[] { "7" }, _spedUp);
    }

    private UiExpand OpenLock(int idMap)
    {
        // Goes through the same event as a tap on the locked area, so the router's step from
        // message to dialog is exercised too.
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.MapLock, idMap = idMap });
        Wait(0.6f);
        return Assert.IsType<UiExpand>(Manager.mDialogShowing);
    }

    private static ProductDataAssetItem Material(string name) => GameData.ProductAsset!.GetProductByName(name)!;

    [Fact]
    public void Opening_an_area_pays_coins_and_materials_and_the_next_one_costs_more()
    {
        Player.mDataMap.LevelMap = 1;
        Player.mmmItemSet(GameItemType.Gold, 500);
        var dialog = OpenLock(3);
        Assert.Equal(120, dialog.coin);
        Assert.Equal(3, dialog.numMaterial);
        Assert.Equal("500/120", dialog.itemNeeds[0].txtCount!.Text);
        // Stock is set after the dialog opened, so payment must read the current stock. Four held
        // minus three needed leaves one of each.
        foreach (var name in dialog.nameItem) Material(name).totalSet(4);

        dialog.Btn_Expand_Click();

        Assert.Equal(new object?[] { 3 }, _expanded);
        Assert.Equal(380, Amount(GameItemType.Gold));
        Assert.All(dialog.nameItem, name => Assert.Equal(1, Material(name).totalGet()));
        // The level counts opened areas and drives the price: it goes from 1 to 2, which lifts the
        // next price from 120 to 140.
        Assert.Equal(2, Player.mDataMap.LevelMap);
        Wait(1f);
        dialog = OpenLock(4);
        Assert.Equal(140, dialog.coin);
    }

    /// <summary>
    /// One thing is short in each case. With 50 coins of the 120 needed, the gold shop is raised;
    /// with enough coins but two of three materials, the diamond shop is.
    /// </summary>
    [Theory]
    [InlineData(50, 3, EventID.OnShowShopGold)]
    [InlineData(500, 2, EventID.OnShowShopDiamond)]
    public void Anything_short_refuses_the_area_and_points_to_the_right_shop(int coins, int eachMaterial, EventID shop)
    {
        Player.mDataMap.LevelMap = 1;
        Player.mmmItemSet(GameItemType.Gold, coins);
        var dialog = OpenLock(3);
        foreach (var name in dialog.nameItem) Material(name).totalSet(eachMaterial);
        var raised = new List<EventID>();
        QuillSystem.mmmEventEnable((int)EventID.OnShowShopGold, _ => raised.Add(EventID.OnShowShopGold));
        QuillSystem.mmmEventEnable((int)EventID.OnShowShopDiamond, _ => raised.Add(EventID.OnShowShopDiamond));

        dialog.Btn_Expand_Click();

        // Comparing the whole list also proves that the other shop was not raised.
        Assert.Equal(new[] { shop }, raised);
        Assert.Equal("Not enough materials.", Toast);
        Assert.Empty(_expanded);
        Assert.Equal(coins, Amount(GameItemType.Gold));
        Assert.Equal(1, Player.mDataMap.LevelMap);
    }

    /// <summary>
    /// The figures follow 100 + 20 per opened area for coins, and 3 plus one more for every five
    /// areas for each material. Level 4 gives 180 and 3, level 5 gives 200 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 3)]
    [InlineData(1, 120, 3)]
    [InlineData(4, 180, 3)]
    [InlineData(5, 200, 4)]
    [InlineData(10, 300, 5)]
    [InlineData(20, 500, 7)]
    public void The_price_follows_the_areas_opened(int levelMap, int coins, int each)
    {
        Player.mDataMap.LevelMap = levelMap;
        var dialog = OpenLock(2);
        Assert.Equal(coins, dialog.coin);
        // The first row holds the coins, so only the rows after it carry the material amount.
        Assert.All(dialog.itemNeeds.Skip(1), row => Assert.Equal(each, row.need));
    }
}
