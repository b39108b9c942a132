/*
 * Checks when a watched video pays out in two dialogs, using a fake provider whose adverts are
 * opened, rewarded and closed by hand. The constructor installs the provider and then the advert
 * managers, and waits for the reward video to be ready. The Open helpers bring up a dialog and
 * return it once it is showing. A test then presses the video button, takes the advert from the
 * fake's Showing and raises its events one by one. The missing-goods dialog grants on opening, the
 * reward dialog only on an earned reward.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Platform;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The video buttons of the missing-goods and reward dialogs over the fake advertising SDK: each grants only on the event it waits for.</summary>
public sealed class VideoDialogTests : HubHostTest
{
    private readonly FakeAdvertProvider _fake = new();

    public VideoDialogTests()
    {
        // The provider goes in before the managers are added, so that the video they load comes
        // from the fake.
        Host.Adverts = _fake;
        new GameObject("QuillAdsManager").AddComponent<QuillAdsManager>();
        new GameObject("QuillAdmob").AddComponent<QuillAdmob>();
        // Gives the managers time to get a video. A state of 0 is the one in which the dialogs
        // below offer their video buttons.
        Wait(0.3f);
        Assert.Equal(0, QuillAdsManager.mIns!.isRewardReady());
    }

    private UiNotEnough OpenNotEnough(int need)
    {
        var product = GameData.ProductAsset!.mmmProductDataAssetItemGet(GameItemType.Wheat)!;
        // The dialog is brought up by the game's own event and then picked up from the manager, so
        // its wiring to that event is covered as well.
        QuillSystem.mmmEventCall((int)EventID.OnNotEnought, new MessagerUiNotEnought { productData = product, need = need });
        Wait(0.6f);
        return Assert.IsType<UiNotEnough>(Manager.mDialogShowing);
    }

    /// <summary>
    /// The asker decides whether the video is offered: _Reward gets the button, UISpecialPack does
    /// not.
    /// </summary>
    private UIReward OpenReward(DialogType asker, int gold)
    {
        UIReward.mmmUIRewardShow(asker, [new PlayerItem(GameItemType.Gold, gold)]);
        Wait(0.8f);
        return Assert.IsType<UIReward>(Manager.mDialogShowing);
    }

    [Fact]
    public void The_missing_goods_video_grants_one_unit_as_the_video_opens()
    {
        Player.mmmItemSet(GameItemType.Wheat, 0);
        var dialog = OpenNotEnough(5);
        Assert.True(dialog.mBtnAds!.ActiveSelf);
        Assert.False(dialog.mBtnClose!.ActiveSelf);

        // Clicking at the button's place on the screen, not calling its handler, also proves that
        // the button can be reached.
        Click(CentreOf(dialog.mBtnAds.GetComponent<Button>()!));
        var advert = _fake.Showing!;
        // The advert has been requested but not opened, so nothing may have been granted yet.
        Assert.Equal(0, Amount(GameItemType.Wheat));
        // The second opening, the earned reward and the close must add nothing: the stock goes
        // from 0 to 1 although 5 were needed.
        advert.Open();
        advert.Open();
        advert.EarnReward();
        advert.Close();
        Wait(1f);

        Assert.Equal(1, Amount(GameItemType.Wheat));
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_an_advert_the_missing_goods_dialog_offers_its_close_button_instead()
    {
        // The video is taken away before the dialog opens, since the dialog chooses between its
        // two buttons then.
        QuillAdmob.instance!.runAdsRemove();
        var dialog = OpenNotEnough(2);
        Assert.False(dialog.mBtnAds!.ActiveSelf);
        Assert.True(dialog.mBtnClose!.ActiveSelf);
        // The button is hidden, so its handler is called directly; it must answer with a message.
        dialog.Btn_BuyAds_Click();
        Assert.Equal("No video available right now. Try again later.", Toast);
    }

    [Fact]
    public void Claim_twice_grants_double_only_once_the_reward_is_earned()
    {
        var gold = Amount(GameItemType.Gold);
        var dialog = OpenReward(DialogType._Reward, 25);
        Assert.True(dialog.mGO_BtnClaimAd!.ActiveSelf);

        Click(CentreOf(dialog.mGO_BtnClaimAd.GetComponent<Button>()!));
        var advert = _fake.Showing!;
        // Unlike in the missing-goods dialog, opening the video claims nothing here. Only the
        // earned reward doubles the 25 gold to 50.
        advert.Open();
        Wait(0.5f);
        Assert.False(dialog.isClaimed);
        advert.EarnReward();
        advert.Close();
        Wait(4f);

        Assert.Equal(gold + 50, Amount(GameItemType.Gold));
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Claim_twice_with_a_video_closed_early_changes_nothing_and_the_dialog_stays()
    {
        var gold = Amount(GameItemType.Gold);
        var dialog = OpenReward(DialogType._Reward, 25);
        dialog.mmmBtnClaimX2();
        _fake.Showing!.Open();
        // Closed without an earned reward, so the claim must stay open for another try.
        _fake.Showing.Close();
        Wait(1f);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.False(dialog.isClaimed);
        Assert.Equal(gold, Amount(GameItemType.Gold));

        // The video is cooling down now: a second press shows nothing, and the single claim still works.
        dialog.mmmBtnClaimX2();
        Assert.Single(_fake.Shown);
        dialog.mmmBtnClaim();
        Wait(4f);
        Assert.Equal(gold + 25, Amount(GameItemType.Gold));
    }

    [Fact]
    public void The_special_pack_reward_never_offers_the_video()
    {
        var dialog = OpenReward(DialogType.UISpecialPack, 10);
        // Half a second beyond the normal opening time would reveal a video button that appears
        // late.
        Wait(0.5f);
        Assert.True(dialog.mGO_BtnClaim!.ActiveSelf);
        Assert.False(dialog.mGO_BtnClaimAd!.ActiveSelf);
    }
}
