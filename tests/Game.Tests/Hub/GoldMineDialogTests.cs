/*
 * Drives the gold mine through its record in Player.mDataMineral, whose mTimeEnd is an end time on
 * the QuillSystem clock and 0 when there is no dig. The constructor fixes that clock and the
 * player's level and builds the mine. Tests then tap the mine, press the hub's mine button or
 * raise OnExploitGoldMine, and check what was paid, collected or opened.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Scenes;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The gold mine seen from the farm screen: its dig dialog and the main screen's mine button.</summary>
public sealed class GoldMineDialogTests : HubHostTest
{
    private readonly GoldMineManager _mine;

    public GoldMineDialogTests()
    {
        QuillSystem.mTimeSystem = 1_000_000;
        Player.mLvExp = 12;
        // The first opening's grant is its own story; these tests start after it.
        Player.mDataMineral.isNewUnlock = false;
        // The mine as the farm dresses it: its looks, its markers and its dig animation.
        var root = new GameObject(GoldMineManager.ObjectName);
        var art = new GameObject("Art");
        art.Transform.SetParent(root.Transform, false);
        _mine = FarmGoldMine.Dress(root, art.Transform);
        Wait(0.1f);
    }

    private static ProductDataAssetItem Material(string name) => GameData.ProductAsset!.GetProductByName(name)!;

    private QuillDataMineral Record => Player.mDataMineral;

    private UiExpand OpenByTap()
    {
        // The tap calls the mine's handler directly; the wait gives the dialog time to open before
        // its type is checked.
        _mine.mmmClick();
        Wait(0.6f);
        return Assert.IsType<UiExpand>(Manager.mDialogShowing);
    }

    [Fact]
    public void An_idle_mine_opens_its_dig_dialog_which_pays_coins_gunpowder_and_hammers_and_starts_the_dig()
    {
        Player.mmmItemSet(GameItemType.Gold, 150);
        Material("Gunpowder").totalSet(3);
        Material("Hammer").totalSet(2);
        var dialog = OpenByTap();
        Assert.Equal(DialogType.UIGoldMine, dialog.mType);
        Assert.Equal(TypePopup.GoldMine, dialog.typePopup);
        Assert.Equal(100, dialog.coin);
        // The first row is left out here and below; the rows after it are the two materials, two
        // of each.
        Assert.Equal(new[] { "Gunpowder", "Hammer" }, dialog.itemNeeds.Skip(1).Select(r => r.data!.name));
        Assert.All(dialog.itemNeeds.Skip(1), r => Assert.Equal(2, r.need));

        dialog.Btn_Expand_Click();

        // The dig takes 100 coins and two of each material: 150 leaves 50, 3 leaves 1 and 2 leaves
        // 0.
        Assert.Equal(50, Amount(GameItemType.Gold));
        Assert.Equal(1, Material("Gunpowder").totalGet());
        Assert.Equal(0, Material("Hammer").totalGet());
        // This getter gives the seconds left, while mTimeEnd itself holds the absolute end time.
        Assert.Equal(600, Record.mmmTimeEndGet());
        Assert.Equal(1, _mine.inStatus);
    }

    [Fact]
    public void A_dig_that_waits_to_be_collected_is_not_paid_for_again()
    {
        Player.mmmItemSet(GameItemType.Gold, 150);
        Material("Gunpowder").totalSet(2);
        Material("Hammer").totalSet(2);
        var dialog = OpenByTap();
        // An end time five seconds in the past stands for a finished dig whose rewards still wait.
        // It is set after the dialog opened, so the click itself must notice it, take nothing and
        // leave the end time alone.
        Record.mTimeEnd = QuillSystem.mTimeSystem - 5;

        dialog.Btn_Expand_Click();

        Assert.Equal(150, Amount(GameItemType.Gold));
        Assert.Equal(2, Material("Gunpowder").totalGet());
        Assert.Equal(QuillSystem.mTimeSystem - 5, Record.mTimeEnd);
    }

    [Fact]
    public void The_mine_button_shows_while_rewards_wait_and_collects_them()
    {
        Wait(1.1f);
        Assert.False(Hub.mBtnMineral!.ActiveSelf);
        // Raising the event starts the dig without the dialog, so the player needs no coins or
        // materials.
        QuillSystem.mmmEventCall((int)EventID.OnExploitGoldMine, null);
        QuillSystem.mTimeSystem = Record.mTimeEnd + 1;
        Wait(1.1f);
        Assert.True(Hub.mBtnMineral.ActiveSelf);
        var rewards = _mine.productsHarvest.ToList();
        Assert.Equal(GoldMineContent.Markers, rewards.Count);
        // The ToList matters: a lazy query would read the totals only after collecting, and the
        // comparison would then fail.
        var before = rewards.Select(r => r.totalGet()).ToList();

        Hub.mmmMine();
        Wait(0.5f);

        // Each reward rises by exactly one, which also requires the markers to stand for different
        // products.
        Assert.Equal(before.Select(n => n + 1), rewards.Select(r => r.totalGet()));
        Assert.Equal(0, Record.mTimeEnd);
        Assert.Null(Manager.mDialogShowing);
        Wait(1.1f);
        Assert.False(Hub.mBtnMineral.ActiveSelf);
    }

    [Fact]
    public void A_digging_mine_opens_the_countdown_in_its_mine_form()
    {
        QuillSystem.mmmEventCall((int)EventID.OnExploitGoldMine, null);
        // The same button that collects a finished dig opens the countdown while one is running.
        Hub.mmmMine();
        Wait(0.6f);
        var countdown = Assert.IsType<UiCountDown>(Manager.mDialogShowing);
        var args = Assert.IsType<CountDownArgs>(Manager.ArgumentsOf(DialogType.UiCountDown));
        Assert.False(args.Big);
        Assert.Equal(GoldMineManager.KEY_COUNT_DOWN, args.NameCage);
        Assert.Equal("Gold Mine", countdown.txtName!.Text);
    }
}
