/*
 * Checks achievements from the progress event to the claimed reward. Progress raises the event
 * with a table index, the tracker raises that entry's count, and the hub and the dialog read the
 * same entries to show what is ready. Tests that change entries while the dialog is open rely on
 * it keeping its old list until it is rebuilt. Open needs the hub of the base class and waits for
 * the dialog to be showing.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.UI;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Rewards;

/// <summary>Achievements: the tracker counts the farm's progress events, the hub shows how many are ready, and the dialog claims each level once.</summary>
public sealed class AchievementTests : RewardsHostTest
{
    private AchievementAsset Table => GameData.AchievementAsset!;
    private AchievementData Entry(int index) => Table.list[index];

    /// <summary>
    /// The index is an untyped object, so a test can also send a string, null or a number outside
    /// the table, as the event itself allows.
    /// </summary>
    private static void Progress(object? index, int times = 1)
    {
        for (var i = 0; i < times; i++) QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, index);
    }

    private UIAchievement Open()
    {
        Hub.mmmUIAchievementShow();
        Wait(0.7f);
        return Assert.IsType<UIAchievement>(Manager.mDialogShowing);
    }

    /// <summary>
    /// Finds the row by its data and not by its position, because the dialog sorts the rows by
    /// progress.
    /// </summary>
    private static ItemAchievement RowOf(UIAchievement dialog, AchievementData data) =>
        dialog.content!.GameObject.GetComponentsInChildren<ItemAchievement>().Single(r => r.achievementData == data);

    [Fact]
    public void Each_progress_event_adds_one_to_the_achievement_it_names_and_past_the_goal_too()
    {
        var goal = Entry(0).maxAchire;
        Progress(0, goal + 3);
        Progress(13);
        Assert.Equal(goal + 3, Entry(0).countAchire);
        Assert.Equal(1, Entry(13).countAchire);
        // The saved copy is looked up by the entry's id, not by its index, and must keep pace with
        // the table.
        Assert.Equal(goal + 3, Player.mDataSocial.mmmItem(Entry(0).id).countAchire);
    }

    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData("0")]
    [InlineData(null)]
    public void A_progress_event_outside_the_table_is_ignored(object? index)
    {
        Progress(index);
        Assert.All(Table.list, a => Assert.Equal(0, a.countAchire));
    }

    [Fact]
    public void The_hub_shows_the_achievements_button_with_the_number_ready()
    {
        Hub.mmmCheckUpdate();
        Assert.False(Hub.mHomeBtn!.ActiveSelf);
        // Exactly the goal is enough to be ready. Two entries reach it, so the badge shows 2: it
        // counts achievements, not events.
        Progress(0, Entry(0).maxAchire);
        Progress(4, Entry(4).maxAchire);
        Hub.mmmCheckUpdate();
        Assert.True(Hub.mHomeBtn.ActiveSelf);
        Assert.True(Hub.notiBtnHome!.ActiveSelf);
        Assert.Equal("2", Hub.notiBtnHome.Transform.GetChild(1).GameObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_list_puts_the_most_advanced_first_and_keeps_the_table_order_between_equals()
    {
        Progress(5, 2);
        Progress(9, 2);
        Progress(7, 1);
        var dialog = Open();
        var shown = dialog.achievementDatas.Select(a => Table.list.IndexOf(a)).ToList();
        // Entries 5 and 9 tie at two and keep their table order, 7 follows with one, and the
        // untouched entries come after in table order from 0.
        Assert.Equal(new[] { 5, 9, 7, 0, 1, 2 }, shown.Take(6));
        Assert.Equal(Table.list.Count.ToString(), dialog.txtCount!.Text);
        Assert.Equal(Table.list.Count, dialog.content!.ChildCount);
    }

    [Fact]
    public void A_claim_pays_the_shown_rewards_once_and_drops_the_surplus()
    {
        var entry = Entry(0);
        Progress(0, 37);
        // Read before the claim, since the claim raises the level and the entry may then offer
        // other amounts.
        var (exp, gems) = (entry.getExp, entry.getDiamond);
        var (expBefore, gemsBefore) = (Amount(GameItemType.Exp), Amount(GameItemType.Gem));
        var dialog = Open();
        var row = RowOf(dialog, entry);
        Assert.Equal("37/" + entry.maxAchire, row.txtCount!.Text);
        Assert.True(row.btnClaim!.ActiveSelf);
        Assert.False(row.objProgress!.ActiveSelf);

        row.Btn_Claim_Click();
        // The second click must find nothing to claim, or the reward would be paid twice.
        row.Btn_Claim_Click();

        Assert.Equal(1, entry.level);
        // The count goes back to 0 and not to 37 less the goal, so extra progress does not carry
        // over to the next level.
        Assert.Equal(0, entry.countAchire);
        Assert.Equal(gemsBefore + gems, Amount(GameItemType.Gem));
        Assert.Equal(expBefore + exp, Amount(GameItemType.Exp));
        Assert.False(row.btnClaim.ActiveSelf);
        Assert.Equal("0/" + entry.maxAchire, row.txtCount.Text);
    }

    [Fact]
    public void A_goal_of_nothing_draws_a_full_bar_and_can_be_claimed_at_once()
    {
        // A goal of 0 would make the bar's share 0 divided by 0, which is not a number; the row
        // must show 1 instead.
        Entry(3).count = 0;
        var dialog = Open();
        var row = RowOf(dialog, Entry(3));
        Assert.Equal(1f, row.tempFill);
        Assert.False(float.IsNaN(row.fillProgress!.FillAmount));
        Assert.True(row.btnClaim!.ActiveSelf);
    }

    [Theory]
    [InlineData(TypeTab.Achievement, true)]
    [InlineData(TypeTab.TabShop, false)]
    [InlineData(TypeTab.TabSilo, false)]
    public void Only_the_achievement_tab_rebuilds_the_list(TypeTab tab, bool rebuilt)
    {
        var dialog = Open();
        // Happens after the list was built, so entry 8 can only reach the top if the tab event
        // rebuilds it.
        Progress(8, 4);
        QuillSystem.mmmEventCall((int)EventID.OnClickButtonTab, new MessagerTab { typeTab = tab });
        Assert.Equal(rebuilt, Table.list.IndexOf(dialog.achievementDatas[0]) == 8);
    }

    [Fact]
    public void The_video_hint_follows_the_advert_from_level_four_on()
    {
        var tracker = Hub.GetComponent<AchievementManager>()!;
        var hint = tracker.watchVideo!;
        Player.mLvExp = 3;
        // Long enough for the tracker to look again by itself; the hint does not follow the level
        // at once.
        Wait(3.2f);
        Assert.False(hint.ActiveSelf);
        Player.mLvExp = 4;
        Wait(3.2f);
        Assert.True(hint.ActiveSelf);
        // From here no advert is available, so the hint has to go although the level is still high
        // enough.
        QuillAdmob.instance!.runAdsRemove();
        Wait(3.2f);
        Assert.False(hint.ActiveSelf);
    }
}
