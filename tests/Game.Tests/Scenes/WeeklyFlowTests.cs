using Farmstead.Engine.Core;
using Farmstead.Engine.UI;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The weekly event played on the farm against the real server: its tokens and claims are found in the stored record.</summary>
[Collection(HostCollection.Name)]
public sealed class WeeklyFlowTests : GameFlowTest
{
    /// <summary>Presses and releases the pointer at the element's centre on the screen.</summary>
    private void TapOn(Component target)
    {
        UISystem.For(Host).ForceLayout();
        var at = target.Rect().GetScreenRect().Center;
        Backend.ScriptedInput.MoveTo(at);
        Backend.ScriptedInput.PointerDown(at.X, at.Y);
        Step();
        Backend.ScriptedInput.PointerUp();
        Step();
    }

    [Fact]
    public void The_weeks_tokens_and_a_claimed_milestone_reach_the_stored_record()
    {
        SignInAsGuest();
        Player.mDataTutorials.IsTutorial = false;
        Player.mLvExp = UIWeeklyBtn.LevelShown;
        // The button shows on its next tick; the week was started when the farm screen was made.
        Play(1.2f);
        var weekly = Player.mDataWeeklyEvents;
        Assert.Equal(QuillDataWeeklyEvent.WEEK_AMOUNT, weekly.arrListBase.Count);

        var button = UIWeeklyBtn.mIns!;
        button.mmmEffectWeekly(7, button.Transform);
        // The next every-third-second tick takes the record to the server.
        Run(3.5f);

        var stored = Stored(DeviceId)!.mDataWeeklyEvents;
        Assert.Equal((7, weekly.mTimeEnd, weekly.mType), (stored.mAmount, stored.mTimeEnd, stored.mType));
        Assert.Equal(weekly.arrListBase.Select(m => m.mNameProduct), stored.arrListBase.Select(m => m.mNameProduct));
        Assert.Equal(weekly.arrListVip.Select(m => (m.mAmountGet, m.mAmountItemCollectNeed)), stored.arrListVip.Select(m => (m.mAmountGet, m.mAmountItemCollectNeed)));

        Tap("BtntextWeekly");
        Play(1.5f);
        var product = GameData.ProductAsset!.GetProductByName(weekly.arrListBase[0].mNameProduct)!;
        var before = product.totalGet();
        TapOn(UIWeekly.mIns!.Rows[0].mItemBase!);
        Run(3.5f);

        var record = Stored(DeviceId)!;
        Assert.Equal(before + 1, record.mmmItemGetAmount(product.gameItemType));
        Assert.Equal(new[] { 2, 0 }, record.mDataWeeklyEvents.arrListBase.Take(2).Select(m => m.inActive));
        Assert.Equal(new[] { 1, 0 }, record.mDataWeeklyEvents.arrListVip.Take(2).Select(m => m.inActive));
    }
}
