/*
 * Takes the weekly event through its life on the farm screen: tokens come in by the button,
 * milestones fill when the dialog loads, rewards are claimed on the free and VIP tracks, and the
 * week resets. The button and the dialog share GameData.WeeklyEvent, whose mAmount counts tokens
 * and whose two lists hold a state per milestone in inActive: 0 not reached, 1 waiting, 2 claimed.
 * Tests set these directly or send tokens, open the dialog and then tap real cells. Milestones lie
 * 5 tokens apart, which fixes the bar values expected.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.UI;
using Farmstead.Game.Framework;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Rewards;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Packs;

/// <summary>
/// The weekly event on the farm screen with the shipped catalogues: the heads-up button, tokens, the milestone
/// rows, claims on both tracks and the week's end.
/// </summary>
public sealed class WeeklyScreenTests : RewardsHostTest
{
    /// <summary>
    /// One day in seconds, 24 x 3600.
    /// </summary>
    private const double Day = 86400;

    public WeeklyScreenTests()
    {
        new GameObject("QuillPackageInfo").AddComponent<QuillPackageInfo>();
        Player.mLvExp = 4;
        // The week's end is set before the reset, because a new week takes its own end time from
        // it.
        QuillSystem.mTimeEndWeek = QuillSystem.mTimeSystem + 3 * Day;
        Weekly.mmmResetNewWeek();
        // Longer than a second, so the button has had a tick at level 4 before a test begins.
        Wait(1.2f);
    }

    private QuillDataWeeklyEvent Weekly => GameData.WeeklyEvent!;
    private UIWeeklyBtn Button => UIWeeklyBtn.mIns!;

    private UIWeekly Open()
    {
        Hub.mmmUIWeeklyShow();
        Wait(0.7f);
        return Assert.IsType<UIWeekly>(Manager.mDialogShowing);
    }

    private static UIWeeklyItem Cell(UIWeekly dialog, int milestone, bool vip)
    {
        var row = dialog.Rows[milestone];
        return vip ? row.mItemVip! : row.mItemBase!;
    }

    private int Stock(int milestone) =>
        GameData.ProductAsset!.GetProductByName(Weekly.arrListBase[milestone].mNameProduct)!.totalGet();

    private void Tap(Component target)
    {
        // The layout is brought up to date first, since the click point is worked out from where
        // the cell stands.
        UISystem.For(Host).ForceLayout();
        Click(CentreOf(target));
        Wait(0.7f);
    }

    private Transform Truck() => new GameObject("Truck").Transform;

    [Fact]
    public void Tokens_reach_the_week_at_once_and_fill_milestones_only_when_the_dialog_loads()
    {
        var system = QuillSystem.mIns!;
        // Cleared so that the check below shows the flag was raised by these tokens.
        system.isSendDataServer = false;
        Button.mmmEffectWeekly(12, Truck());

        Assert.Equal(12, Weekly.mAmount);
        Assert.True(system.isSendDataServer);
        // The tokens are counted, but no milestone changes state until a dialog is loaded.
        Assert.All(Weekly.arrListBase, m => Assert.Equal(0, m.inActive));
        var stream = CoinManager.instance!.lastStream!;
        // Twelve tokens fly as ten pictures, so the length of the stream is not the amount gained.
        Assert.Equal(10, stream.Count);
        Assert.Same(Button.mGO_Button!.Transform, CoinManager.instance.targetParWeek);

        var dialog = Open();
        Assert.Equal("12", dialog.mTextWeeklyAmount!.Text);
        Assert.Same(UIWeeklyBtn.mmmImageGet((int)Weekly.mType), dialog.mIconWeekly!.Sprite);
        Assert.NotNull(dialog.mIconWeekly.Sprite);
        // 12 tokens pass the milestones at 5 and 10 but not 15, so two on each track become
        // claimable, VIP or not.
        Assert.Equal(new[] { 1, 1, 0, 0 }, Weekly.arrListBase.Take(4).Select(m => m.inActive));
        Assert.Equal(new[] { 1, 1, 0, 0 }, Weekly.arrListVip.Take(4).Select(m => m.inActive));

        Assert.Equal(QuillDataWeeklyEvent.WEEK_AMOUNT, dialog.Rows.Count);
        var fills = dialog.Rows.Select(r => r.mImgFill!.FillAmount).ToArray();
        Assert.Equal(new[] { 1f, 1f }, fills[..2]);
        // The bar in progress shows the part of its own step: (12 - 10) / 5 = 0.4. Bars before it
        // are full and those after it empty.
        Assert.Equal(0.4f, fills[2], 3);
        Assert.All(fills[3..], f => Assert.Equal(0f, f));
        Assert.Equal(new[] { "5", "10", "15", "100" }, new[] { 0, 1, 2, 19 }.Select(i => dialog.Rows[i].mTextAmount!.Text));
        // The row in progress is also the one the list will scroll to.
        Assert.Same(dialog.Rows[2].Transform, dialog.mRT_Pos);

        // Reached: the amount shows and the padlock goes; ahead: the padlock shows.
        Assert.Equal((true, false), (Cell(dialog, 1, false).mTextAmount!.GameObject.ActiveSelf, Cell(dialog, 1, false).mImgLock!.ActiveSelf));
        Assert.Equal("3", Cell(dialog, 1, true).mTextAmount!.Text);
        Assert.Equal((false, true), (Cell(dialog, 2, false).mTextAmount!.GameObject.ActiveSelf, Cell(dialog, 2, false).mImgLock!.ActiveSelf));
    }

    [Fact]
    public void The_list_scrolls_the_milestone_in_progress_into_place_a_second_after_opening()
    {
        // 47 tokens fill nine milestones, up to 45, so the tenth row, index 9, is in progress.
        Weekly.mAmount = 47;
        var dialog = Open();
        var target = Assert.IsType<RectTransform>(dialog.mRT_Pos);
        Assert.Same(dialog.Rows[9].Transform, target);
        // Inertia is off until the list has been placed, then comes back on; with the 0.7 second
        // in Open, the next wait passes the one second mark.
        Assert.False(dialog.mScrollRect!.Inertia);

        Wait(0.6f);
        Assert.True(dialog.mScrollRect.Inertia);
        // Adding the row's position to the list's new one gives RowOffset, which puts the target
        // at the same place whichever row it is.
        Assert.Equal(UIWeekly.RowOffset.X - target.AnchoredPosition.X, dialog.mParentPrefabs!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void With_no_tokens_the_first_bar_is_empty_and_the_first_row_is_the_target()
    {
        var dialog = Open();
        Assert.All(dialog.Rows, r => Assert.Equal(0f, r.mImgFill!.FillAmount));
        Assert.Same(dialog.Rows[0].Transform, dialog.mRT_Pos);
        // Opening the dialog with an amount of 0 must not make even the first milestone claimable.
        Assert.All(Weekly.arrListBase, m => Assert.Equal(0, m.inActive));
    }

    [Fact]
    public void A_free_reward_claims_once_closing_every_dialog_with_the_material_effect()
    {
        Weekly.mAmount = 12;
        var effects = Record(EventID.OnFxMaterial);
        var before = Stock(0);
        var dialog = Open();

        Tap(Cell(dialog, 0, false));

        Assert.Equal(before + 1, Stock(0));
        Assert.Equal(2, Weekly.arrListBase[0].inActive);
        // The tracks are claimed separately: taking the free reward leaves the VIP one at the same
        // milestone waiting.
        Assert.Equal(1, Weekly.arrListVip[0].inActive);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Null(Manager.mDialogShowing);
        var fx = Assert.IsType<MessageFx>(Assert.Single(effects));
        Assert.Equal(Weekly.arrListBase[0].mNameProduct, fx.data!.name);

        dialog = Open();
        var cell = Cell(dialog, 0, false);
        Assert.Equal((false, false, true), (cell.mTextAmount!.GameObject.ActiveSelf, cell.mImgLock!.ActiveSelf, cell.mImgClaimed!.ActiveSelf));
        // A claim closes the dialog, so finding it still open, with stock and effects unchanged,
        // shows that the second tap did nothing.
        Tap(cell);
        Assert.Equal(before + 1, Stock(0));
        Assert.Same(dialog, Manager.mDialogShowing);
        Assert.Single(effects);
    }

    [Fact]
    public void A_vip_reward_without_vip_opens_the_vip_offer_and_stays_waiting_and_with_vip_pays_three()
    {
        // Exactly 5 tokens: reaching a milestone's number is enough, with no need to pass it.
        Weekly.mAmount = 5;
        var before = Stock(0);
        var dialog = Open();
        Assert.True(dialog.mBtnVips!.ActiveSelf);

        Tap(Cell(dialog, 0, true));

        var offer = Assert.IsType<UISpecialPack>(Manager.mDialogShowing);
        Assert.Equal("pvip", offer.mQuillPackageInfoItem!.mPacID);
        Assert.False(dialog.GameObject.ActiveSelf);
        // The refused tap leaves the state at 1, so the reward can still be claimed once the
        // player is VIP.
        Assert.Equal(1, Weekly.arrListVip[0].inActive);
        Assert.Equal(before, Stock(0));

        offer.mmmPurchaseSuccess();
        Wait(0.7f);
        Assert.True(Player.isVip);
        // Opened again because the offer took the dialog's place, and so that it draws with VIP
        // on.
        dialog = Open();
        Assert.False(dialog.mBtnVips!.ActiveSelf);
        Tap(Cell(dialog, 0, true));
        // The VIP track pays three of the product where the free track pays one, and here the free
        // reward stays at 1.
        Assert.Equal(before + 3, Stock(0));
        Assert.Equal((2, 1), (Weekly.arrListVip[0].inActive, Weekly.arrListBase[0].inActive));
    }

    [Fact]
    public void The_vip_button_opens_the_vip_offer()
    {
        var dialog = Open();
        dialog.mmmShowPackSpecial();
        Wait(0.7f);
        Assert.Equal("pvip", Assert.IsType<UISpecialPack>(Manager.mDialogShowing).mQuillPackageInfoItem!.mPacID);
    }

    [Fact]
    public void A_reward_the_catalogue_lacks_shows_nothing_and_is_skipped_with_a_log()
    {
        Weekly.mAmount = 5;
        // Renamed before the dialog opens, so the row is drawn with the unknown product as well as
        // tapped with it.
        Weekly.arrListBase[0].mNameProduct = "Moon Rock";
        var dialog = Open();
        var cell = Cell(dialog, 0, false);
        Assert.Null(cell.mIcon!.Sprite);
        Assert.False(cell.mTextAmount!.GameObject.ActiveSelf);

        using var log = Log.BeginCapture();
        Tap(cell);
        Assert.True(log.Contains("UIWeeklyItem: milestone 0 rewards \"Moon Rock\", which is not in the product catalogue; skipped."));
        // The skipped reward is not marked as claimed, and the dialog stays open.
        Assert.Equal(1, Weekly.arrListBase[0].inActive);
        Assert.Same(dialog, Manager.mDialogShowing);
    }

    [Fact]
    public void A_second_opening_keeps_its_rows_and_redraws_their_bars()
    {
        Weekly.mAmount = 7;
        var dialog = Open();
        // A copy of the list, so that the comparison after the second opening is with the rows as
        // they were the first time.
        var rows = dialog.Rows.ToArray();
        // 7 tokens are 2 into the second step: (7 - 5) / 5 = 0.4.
        Assert.Equal(0.4f, rows[1].mImgFill!.FillAmount, 3);
        dialog.mmmHide();
        Wait(0.7f);

        Button.mmmEffectWeekly(5, Truck());
        dialog = Open();
        Assert.Equal(rows, dialog.Rows);
        // 7 + 5 = 12 fills the second bar and puts the third at (12 - 10) / 5 = 0.4.
        Assert.Equal((1f, 0.4f), (rows[1].mImgFill!.FillAmount, rows[2].mImgFill!.FillAmount));
        Assert.Same(rows[2].Transform, dialog.mRT_Pos);
        Assert.Equal("12", dialog.mTextWeeklyAmount!.Text);
    }

    [Fact]
    public void When_the_week_ends_the_button_starts_a_new_one_and_late_tokens_are_lost()
    {
        Weekly.mAmount = 30;
        Weekly.mmmWeeklyCheck();
        // Marks a reward as claimed so that the reset has claimed and waiting states to clear, as
        // well as the tokens.
        Weekly.arrListBase[0].inActive = 2;
        var end = Weekly.mTimeEnd;

        QuillSystem.mTimeSystem = end;
        // The following week's end has to be known before the tick, as the new week copies it.
        QuillSystem.mTimeEndWeek = end + 7 * Day;
        // The week is over, but no tick has seen it yet: these count for the old week.
        Button.mmmEffectWeekly(4, Truck());
        Assert.Equal(34, Weekly.mAmount);
        // This wait lets a tick see that the end has come; the 34 tokens go with the old week and
        // are not carried over.
        Wait(1.1f);

        Assert.Equal(0, Weekly.mAmount);
        Assert.Equal(end + 7 * Day, Weekly.mTimeEnd);
        Assert.Equal(QuillDataWeeklyEvent.WEEK_AMOUNT, Weekly.arrListBase.Count);
        Assert.All(Weekly.arrListBase.Concat(Weekly.arrListVip), m => Assert.Equal(0, m.inActive));
    }

    [Fact]
    public void Below_level_four_a_padlock_stands_in_and_the_button_shows_on_the_next_tick_after_the_level()
    {
        Player.mLvExp = 3;
        // Switching the button off and on makes it set itself up again at level 3, so its state
        // can be checked without waiting for a tick.
        Button.GameObject.SetActive(false);
        Button.GameObject.SetActive(true);
        Assert.Equal((false, true), (Button.mGO_Button!.ActiveSelf, Button.mImgLock!.ActiveSelf));
        Wait(1.1f);
        Assert.False(Button.mGO_Button.ActiveSelf);

        Player.mLvExp = 4;
        // The level alone changes nothing on the button; a tick has to pass before it appears.
        Wait(1.1f);
        Assert.True(Button.mGO_Button.ActiveSelf);
    }

    [Theory]
    [InlineData(3 * Day + 4 * 3600 + 5 * 60 + 6, "03:04:05:06", "03:04:05:06")]
    [InlineData(2 * 3600 + 7, "02:00:07", "00:02:00:07")]
    [InlineData(5 * 60 + 6, "05:06", "00:00:05:06")]
    public void The_button_drops_empty_day_and_hour_fields_and_the_dialog_always_shows_four(double left, string button, string dialogText)
    {
        var end = QuillSystem.mTimeSystem + left;
        // Both end times are moved together, so the button and the dialog count down to the same
        // moment.
        Weekly.mTimeEnd = end;
        QuillSystem.mTimeEndWeek = end;
        Button.Update1S();
        Assert.Equal(button, Button.mTextTimes!.Text);

        var dialog = Open();
        dialog.mmmTimeLoads();
        // Opening the dialog let time pass, so the clock is put back to leave exactly the given
        // seconds before the text is drawn.
        QuillSystem.mTimeSystem = end - left;
        dialog.Update1S();
        Assert.Equal(dialogText, dialog.mTextTimes!.Text);
    }

    [Fact]
    public void Each_token_kind_has_its_own_picture_and_other_values_none()
    {
        // Kinds 0 to 3 must give four different pictures; the values on either side, -1 and 4,
        // give null and do not throw.
        var pictures = Enumerable.Range(0, 4).Select(UIWeeklyBtn.mmmImageGet).ToArray();
        Assert.All(pictures, Assert.NotNull);
        Assert.Equal(4, pictures.Distinct().Count());
        Assert.Null(UIWeeklyBtn.mmmImageGet(4));
        Assert.Null(UIWeeklyBtn.mmmImageGet(-1));
        // The flying tokens use the same pictures in the same order, so a kind indexes both alike.
        Assert.Equal(pictures, CoinManager.instance!.arrParWeek);
    }

    [Fact]
    public void During_the_tutorial_the_hub_does_not_open_the_dialog()
    {
        Player.mDataTutorials.IsTutorial = true;
        // Goes through the hub, as the other openings do, so it is the hub's own tutorial check
        // that is tested.
        Hub.mmmUIWeeklyShow();
        Wait(0.7f);
        Assert.Null(Manager.mDialogShowing);
    }
}
