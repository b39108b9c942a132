/*
 * Opens the special pack dialog on the farm screen and checks its contents, its grant and the
 * rotation of the player's pack offer. The constructor supplies the pack catalogue and a level at
 * which the button shows; OpenFromHud then goes through that button, while other tests ask for a
 * pack id directly. The offer is kept in the player's arrPurchaseSale and moves on only as a
 * dialog opens after its end time, so the tests set the clock between openings. CloseAll must come
 * between two openings to leave no dialog showing.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Rewards;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Packs;

/// <summary>The pack offer with the game's own pack catalogue: what it shows, the grant, and the offers' rotation as it opens.</summary>
public sealed class PackOfferTests : RewardsHostTest
{
    /// <summary>
    /// Offer lengths in seconds: eight hours is 8 x 3600 = 28800 and two hours is 7200.
    /// </summary>
    private const double Eight = 28800;
    private const double Two = 7200;

    public PackOfferTests()
    {
        new GameObject("QuillPackageInfo").AddComponent<QuillPackageInfo>();
        // Level 4 is the level from which the button shows; the wait lets it notice the change.
        Player.mLvExp = 4;
        Wait(0.6f);
    }

    private UISpecialPack OpenFromHud()
    {
        QuillBtnPackSpecials.instance!.mmmSpecialsShow();
        Wait(0.7f);
        return Assert.IsType<UISpecialPack>(Manager.mDialogShowing);
    }

    /// <summary>
    /// Read from the player on each use, so it reflects a rotation at once; Single also demands
    /// exactly one offer of this kind.
    /// </summary>
    private PurchaseSale Offer => Player.arrPurchaseSale.Single(p => p.mEmPurPack == EmPurPack._Pack);

    private static bool[] Shown(UISpecialPack dialog) => dialog.arrUIItem.Select(i => i.GameObject.ActiveSelf).ToArray();

    private void CloseAll()
    {
        UISpecialPack.mIns!.Hide();
        Wait(0.7f);
        Assert.Null(Manager.mDialogShowing);
    }

    [Fact]
    public void A_pack_grants_its_contents_once_through_the_reward_list()
    {
        // The order of the kinds here must match the expected differences 800, 10, 5 and 1 below.
        var before = new[] { GameItemType.Gold, GameItemType.Gem, GameItemType.TimeFast, GameItemType.Spin }.Select(Amount).ToArray();
        var dialog = OpenFromHud();
        Assert.Equal("pfarmer", dialog.mQuillPackageInfoItem!.mPacID);
        Assert.Equal(QuillLanguage.Translate("packFarmer"), dialog.mTextPack!.Text);
        Assert.Equal(new[] { true, true, true, true }, Shown(dialog));
        Assert.False(dialog.mGOVip!.ActiveSelf);

        dialog.mmmPurchaseSuccess();
        // A repeated success call must not grant again; the gold would otherwise rise by 1600.
        dialog.mmmPurchaseSuccess();
        Wait(1.5f);
        var reward = Assert.IsType<UIReward>(Manager.mDialogShowing);
        Assert.Equal(DialogType.UISpecialPack, reward.mDialogType);
        reward.mmmBtnClaim();
        // The claim is repeated for the same reason, and the wait gives the rewards time to reach
        // the player's amounts.
        reward.mmmBtnClaim();
        Wait(4f);
        var after = new[] { GameItemType.Gold, GameItemType.Gem, GameItemType.TimeFast, GameItemType.Spin }.Select(Amount).ToArray();
        Assert.Equal(new[] { 800, 10, 5, 1 }, after.Zip(before, (a, b) => a - b).ToArray());
        // The catalogue keeps its amounts for the next grant.
        Assert.Equal(800, QuillPackageInfo.mIns!.Find("pfarmer")!.arrItemGet[0].mAmount);
    }

    [Fact]
    public void The_offer_moves_on_when_the_dialog_opens_after_it_ran_out_and_wraps()
    {
        var start = QuillSystem.mTimeSystem;
        OpenFromHud();
        Assert.Equal(("pfarmer", start + Eight), (Offer.mID, Offer.mTimeEnd));
        CloseAll();

        // Run out: the button still asks for the pack it showed; opening moves the offer on, the dialog shows what it was asked.
        QuillSystem.mTimeSystem = start + Eight;
        Assert.Equal("pfarmer", Offer.mID);
        var dialog = OpenFromHud();
        Assert.Equal("pfarmer", dialog.mQuillPackageInfoItem!.mPacID);
        // The new end is counted from this opening: start + 28800 + 7200 = start + 36000.
        Assert.Equal(("pharvest", start + Eight + Two), (Offer.mID, Offer.mTimeEnd));
        CloseAll();

        // No time has passed since the change, so this opening keeps the offer and shows its two
        // items.
        dialog = OpenFromHud();
        Assert.Equal("pharvest", dialog.mQuillPackageInfoItem!.mPacID);
        Assert.Equal(new[] { true, true, false, false }, Shown(dialog));
        CloseAll();

        QuillSystem.mTimeSystem = start + Eight + Two;
        OpenFromHud();
        // The second pack is followed by the first again, now ending at start + 36000 + 28800 =
        // start + 64800.
        Assert.Equal(("pfarmer", start + Eight + Two + Eight), (Offer.mID, Offer.mTimeEnd));
    }

    [Fact]
    public void The_vip_pack_shows_its_panel_and_makes_the_player_vip_without_items()
    {
        var gold = Amount(GameItemType.Gold);
        UISpecialPack.mmmShow("pvip");
        Wait(0.7f);
        var dialog = Assert.IsType<UISpecialPack>(Manager.mDialogShowing);
        Assert.True(dialog.mGOVip!.ActiveSelf);
        Assert.False(dialog.mGO_PackSpecial!.ActiveSelf);
        dialog.mmmPurchaseSuccess();
        Wait(1.5f);
        Assert.True(Player.isVip);
        // A pack without items must not bring up the reward list, and the dialog has to close by
        // itself.
        Assert.False(Manager.mDialogShowing is UIReward);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(gold, Amount(GameItemType.Gold));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("nosuchpack")]
    public void An_unknown_or_missing_id_shows_the_players_pack_offer(string? id)
    {
        // The missing id goes through the hub's handler and the unknown one straight to the
        // dialog; both must fall back to the player's current offer.
        if (id == null) Hub.OnSpecialPackShow();
        else UISpecialPack.mmmShow(id);
        Wait(0.7f);
        var dialog = Assert.IsType<UISpecialPack>(Manager.mDialogShowing);
        Assert.Equal(Offer.mID, dialog.mQuillPackageInfoItem!.mPacID);
    }

    [Fact]
    public void Without_packs_the_dialog_closes_with_a_log()
    {
        // An empty catalogue defeats both the id asked for and the fallback offer, so the dialog
        // has nothing to show.
        QuillPackageInfo.mIns!.arrList.Clear();
        using var log = Log.BeginCapture();
        UISpecialPack.mmmShow("pfarmer");
        Wait(1.5f);
        Assert.True(log.Contains("UISpecialPack: no pack \"pfarmer\" and no pack offer to show."));
        Assert.False(UISpecialPack.mIns!.GameObject.ActiveSelf);
    }

    [Fact]
    public void During_the_tutorial_the_dialog_closes_as_it_opens()
    {
        // The id is a valid one, so the tutorial flag is the only reason left for the dialog to
        // close.
        Player.mDataTutorials.IsTutorial = true;
        UISpecialPack.mmmShow("pfarmer");
        Wait(1.5f);
        Assert.False(UISpecialPack.mIns!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hud_button_shows_from_level_four()
    {
        var button = QuillBtnPackSpecials.instance!.packSpecial!;
        Assert.True(button.ActiveSelf);
        Host.Scenes.LoadNow(SceneName);
        // Lowered after the scene load but before any frame runs, so the new button starts out
        // below its level.
        Player.mLvExp = 3;
        Host.Frames(3);
        // The load brings a new button, so the old reference has to be replaced before it is
        // checked.
        button = QuillBtnPackSpecials.instance!.packSpecial!;
        Wait(1f);
        Assert.False(button.ActiveSelf);
        Player.mLvExp = 4;
        Wait(0.6f);
        Assert.True(button.ActiveSelf);
    }
}
