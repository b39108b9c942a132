/*
 * Opens the reward dialog through its static entry point and follows it by waiting out its timed
 * steps: rows, claim button, flying icons. The asker passed on opening decides what the back key
 * does: some askers have their reward already spent and get a question first, while an achievement
 * reward simply closes. Balances are compared with those read before opening, so a double grant or
 * a lost one shows up as a wrong difference.
 */
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>The reward dialog shows its rows, claims once with flying icons, and keeps a spent reward from being backed out of.</summary>
public sealed class RewardDialogTests : HubHostTest
{
    private UIReward Open(DialogType asker, params PlayerItem[] items)
    {
        UIReward.mmmUIRewardShow(asker, items.ToList());
        // A short wait on purpose, so a test can still watch the rows and the claim button arrive.
        Wait(0.1f);
        return Assert.IsType<UIReward>(Manager.mDialogShowing);
    }

    [Fact]
    public void Rows_appear_one_by_one_and_then_the_claim_button()
    {
        var dialog = Open(DialogType._Reward, new PlayerItem(GameItemType.Gold, 25), new PlayerItem(GameItemType.Gem, 3), new PlayerItem(GameItemType.Exp, 9));
        Assert.False(dialog.mGO_BtnClaim!.ActiveSelf);
        Wait(0.45f);
        // About 0.55 s after opening, the three rows are in but the button still waits; by 0.75 s
        // it must show.
        Assert.Equal(3, dialog.mRT_!.ChildCount);
        Assert.False(dialog.mGO_BtnClaim.ActiveSelf);
        Wait(0.2f);
        Assert.True(dialog.mGO_BtnClaim.ActiveSelf);
    }

    [Fact]
    public void A_notice_brought_back_by_the_stack_shows_the_question_it_was_opened_with()
    {
        UINotice.mmmShow("First question", "", "textYes", null, "", null);
        Wait(0.6f);
        // The reward covers the open notice, so claiming it makes the stack bring that notice back
        // without new arguments.
        UIReward.mmmUIRewardShow(DialogType.UIAchievement, new List<PlayerItem> { new(GameItemType.Gold, 5) });
        Wait(1f);
        var reward = Assert.IsType<UIReward>(Manager.mDialogShowing);

        reward.mmmBtnClaim();
        Wait(1f);

        var notice = Assert.IsType<UINotice>(Manager.mDialogShowing);
        Assert.Equal("First question", notice.mTextTitle!.Text);
        Assert.Equal("First question", notice.mStr_Title);
    }

    [Fact]
    public void Claim_pressed_twice_grants_once_with_the_icons_landing()
    {
        var gold = Amount(GameItemType.Gold);
        var gems = Amount(GameItemType.Gem);
        var dialog = Open(DialogType._Reward, new PlayerItem(GameItemType.Gold, 25), new PlayerItem(GameItemType.Gem, 3));
        Wait(0.8f);
        var claim = dialog.mGO_BtnClaim!.GetComponent<Button>()!;
        Click(CentreOf(claim));
        // The second claim calls the handler directly, so it reaches the dialog whatever state the
        // button is in. The gold must rise by 25, not 50.
        dialog.mmmBtnClaim();
        Wait(4f);
        Assert.Equal(gold + 25, Amount(GameItemType.Gold));
        Assert.Equal(gems + 3, Amount(GameItemType.Gem));
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(DialogType._Reward)]
    [InlineData(DialogType._menuSpin)]
    [InlineData(DialogType.UISpecialPack)]
    public void The_back_key_does_not_close_a_spent_reward(DialogType asker)
    {
        var dialog = Open(asker, new PlayerItem(GameItemType.Gold, 10));
        Wait(1f);
        BackKey();
        Wait(0.7f);
        // The back key asks about leaving instead; answering no brings the reward back, still to claim.
        var notice = Assert.IsType<UINotice>(Manager.mDialogShowing);
        Click(CentreOf(notice.BtnNo!));
        Wait(1.2f);
        Assert.Same(dialog, Manager.mDialogShowing);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.False(dialog.isClaimed);
    }

    [Fact]
    public void The_back_key_closes_a_reward_that_is_not_spent_yet()
    {
        var dialog = Open(DialogType.UIAchievement, new PlayerItem(GameItemType.Gold, 10));
        Wait(1f);
        BackKey();
        Wait(0.7f);
        Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_game_from_behind_a_spent_reward_grants_it()
    {
        var gold = Amount(GameItemType.Gold);
        Open(DialogType._Reward, new PlayerItem(GameItemType.Gold, 10));
        Wait(1f);
        BackKey();
        Wait(0.7f);
        // The returned enumerator is not run here, so the grant has to happen within the call
        // itself.
        QuillDialogManager.ExitSave.SaveAndWait(1f);
        Assert.Equal(gold + 10, Amount(GameItemType.Gold));
        // A second save must find nothing left to grant, or the ten gold would be paid twice.
        QuillDialogManager.ExitSave.SaveAndWait(1f);
        Assert.Equal(gold + 10, Amount(GameItemType.Gold));
    }

    [Fact]
    public void An_empty_list_still_offers_the_claim()
    {
        // A null list counts as no rows: the dialog must still open and reach its claim button, or
        // the player would be stuck.
        UIReward.mmmUIRewardShow(DialogType._Reward, null);
        Wait(0.5f);
        var dialog = Assert.IsType<UIReward>(Manager.mDialogShowing);
        Assert.True(dialog.mGO_BtnClaim!.ActiveSelf);
        Assert.Equal(0, dialog.mRT_!.ChildCount);
    }
}
