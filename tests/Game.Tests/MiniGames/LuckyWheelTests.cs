/*
 * Plays the ticket wheel through the real farm screen. Open sets the ticket stock, opens the wheel
 * from the hub and replaces its random source, so that a seed fixes the draws that follow. A
 * single spin then runs frame by frame until isSpin falls, after which the reward dialog appears
 * and pays when claimed; ten draws go to that dialog without any turning. The other tests cover
 * the arithmetic of the sectors, the price of a ticket, refused actions and the checking of sector
 * data.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Random;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.MiniGames;

/// <summary>The ticket wheel on the farm screen, with its draws fixed by a seeded source.</summary>
public sealed class LuckyWheelTests : HubHostTest
{
    /// <summary>
    /// Tickets are set before opening because the spin button takes its look from them as the
    /// dialog loads. The seeded source can only be put in once the dialog exists, so the seed
    /// governs just the draws made after this returns.
    /// </summary>
    private UISpin Open(int tickets, long seed = 7)
    {
        Player.mmmItemSet(GameItemType.Spin, tickets);
        Hub.mmmUISpin();
        Wait(QuillDialogBusy);
        var wheel = Assert.IsType<UISpin>(Manager.mDialogShowing);
        wheel.random = new GameRandom(seed);
        return wheel;
    }

    /// <summary>
    /// A tenth of a second past the dialog's busy time, so that it is ready for input.
    /// </summary>
    private const float QuillDialogBusy = QuillDialog.BusySeconds + 0.1f;

    private void SpinToStop(UISpin wheel)
    {
        // At most 3600 frames are played. The assertion after the loop tells a wheel that stopped
        // from one that ran out of frames.
        for (var i = 0; i < 60 * 60 && wheel.isSpin; i++) Host.Frame(Frame);
        Assert.False(wheel.isSpin);
    }

    /// <summary>
    /// The edges lie 45 degrees apart: 22.5 opens sector 1, 67.5 sector 2, and 337.5 leads back to
    /// sector 0, which therefore reaches across the zero mark. An edge belongs to the sector it
    /// opens, so 22.4 is still sector 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(22.4f, 0)]
    [InlineData(22.5f, 1)]
    [InlineData(67.5f, 2)]
    [InlineData(200f, 4)]
    [InlineData(337.4f, 7)]
    [InlineData(337.5f, 0)]
    [InlineData(359.9f, 0)]
    public void The_sector_is_the_range_that_begins_at_or_below_the_angle(float angle, int sector)
    {
        var bounds = UISpin.DefaultSectors().Select(s => s.Angle).ToList();
        Assert.Equal(sector, UISpin.SectorAt(bounds, angle));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(42)]
    public void A_spin_takes_one_ticket_and_the_sector_under_the_pointer_is_paid_once(long seed)
    {
        var wheel = Open(3, seed);
        wheel.mmmSpinStart();
        // The second start comes while the wheel is turning and must be ignored: of three tickets
        // two remain, not one.
        wheel.mmmSpinStart();
        Assert.Equal(2, Amount(GameItemType.Spin));
        SpinToStop(wheel);

        var k = wheel.mID_SpinGet();
        // The prize's picture stands under the pointer: straight above the wheel's centre, within its sector.
        var centre = CentreOf(wheel.mRT_Spin!.GameObject.GetComponent<Engine.UI.Image>()!);
        var icon = CentreOf(wheel.arrImgIcon[k]);
        // Screen Y grows downwards, so centre minus icon is positive for a picture above the
        // centre. The result is 0 straight up and grows clockwise; a picture 10 to the right and
        // 10 above would give 45. Half a sector is 22.5 degrees.
        var clockwise = MathF.Atan2(icon.X - centre.X, centre.Y - icon.Y) * 180 / MathF.PI;
        Assert.InRange(clockwise, -22.5f, 22.5f);

        var prize = wheel.arrPlayerItem[k];
        var before = Amount(prize.mType);
        Wait(0.6f);
        var reward = Assert.IsType<UIReward>(Manager.mDialogShowing);
        Assert.Equal(DialogType._menuSpin, reward.mDialogType);
        Assert.Equal(prize.mType, Assert.Single(reward.arrPlayerItem!).mType);
        Wait(0.8f);
        reward.mmmBtnClaim();
        // A second claim must not pay again; the amount checked below contains the prize once.
        reward.mmmBtnClaim();
        Wait(4f);
        // Tickets are added as drawn, on top of the two left after the spin. Other prizes go
        // through ScaledTotal, so the amount paid can differ from the one on the wheel.
        var expected = prize.mType == GameItemType.Spin ? 2 + prize.mAmount : before + QuillItemManager.ScaledTotal(prize.mType, prize.mAmount);
        Assert.Equal(expected, Amount(prize.mType));
        // The wheel keeps its own prize as drawn on it.
        Assert.Equal(UISpin.DefaultSectors().ElementAt(k).Prize.mAmount, prize.mAmount);
    }

    [Fact]
    public void The_spin_turns_between_its_expected_bounds_speeding_up_then_braking()
    {
        var wheel = Open(1);
        wheel.mmmSpinStart();
        var top = 0f;
        var total = 0f;
        var last = wheel.mAngle;
        while (wheel.isSpin)
        {
            Host.Frame(Frame);
            top = MathF.Max(top, wheel.mAngleSpeed);
            var step = wheel.mAngle - last;
            // The angle starts again from 0 after a full turn. Going from 358 to 3 gives a step of
            // -355, and adding 360 makes it the 5 degrees really turned.
            total += step < 0 ? step + 360 : step;
            last = wheel.mAngle;
        }
        // The upper limit comes to about 453.3, a little above 450.
        Assert.InRange(top, 300f, 450f + 200f / 60);
        Assert.InRange(total, 440f, 1700f);
        Assert.InRange(wheel.mAngle, 0f, 359.999f);
    }

    [Fact]
    public void Without_tickets_the_spin_button_is_off_and_does_nothing_and_nine_do_not_buy_ten_draws()
    {
        var wheel = Open(0);
        Assert.Same(wheel.mSpriBtnSpinOff, wheel.mImgBtn!.Sprite);
        wheel.mmmSpinStart();
        Assert.False(wheel.isSpin);

        Player.mmmItemSet(GameItemType.Spin, 9);
        wheel.mmm10Spin();
        Wait(0.3f);
        Assert.Equal(9, Amount(GameItemType.Spin));
        Assert.IsType<UISpin>(Manager.mDialogShowing);
        // The stock was changed directly on the player, so the dialog is told to refresh before
        // its button is compared. One ticket is enough for the button to be on; ten are needed
        // only for the ten draws.
        wheel.mmmLoadsText();
        Assert.Same(wheel.mSpriBtnSpinOn, wheel.mImgBtn.Sprite);
    }

    [Fact]
    public void Ten_draws_are_uniform_over_the_sectors_and_merged_by_item()
    {
        var wheel = Open(10, seed: 5);
        // A second source with the same seed repeats the wheel's numbers. This holds only while
        // the wheel makes one draw for each prize, with the same bounds and in the same order.
        // Both bounds are inclusive, hence Count - 1.
        var replay = new GameRandom(5);
        var expected = new Dictionary<GameItemType, int>();
        for (var i = 0; i < 10; i++)
        {
            var prize = wheel.arrPlayerItem[replay.Range(0, wheel.arrPlayerItem.Count - 1)];
            // Equal items are summed, so two draws of the same item become one entry with both
            // amounts.
            expected[prize.mType] = expected.GetValueOrDefault(prize.mType) + prize.mAmount;
        }
        wheel.mmm10Spin();
        Wait(0.6f);
        Assert.Equal(0, Amount(GameItemType.Spin));
        Assert.False(wheel.isSpin);
        var reward = Assert.IsType<UIReward>(Manager.mDialogShowing);
        Assert.Equal(expected, reward.arrPlayerItem!.ToDictionary(p => p.mType, p => p.mAmount));
        // The entries are new ones: the wheel's prizes are not touched when the reward is doubled.
        Wait(0.8f);
        reward.mmmClaim(true);
        Assert.Equal(UISpin.DefaultSectors().Select(s => s.Prize.mAmount), wheel.arrPlayerItem.Select(p => p.mAmount));
    }

    [Fact]
    public void Closing_and_the_back_key_are_refused_while_the_wheel_turns()
    {
        var wheel = Open(1);
        wheel.mmmSpinStart();
        Host.Frame(Frame);
        // Both ways out are tried one frame into the spin. The wheel must stay the showing dialog
        // and go on to hand over its prize, since the ticket is already spent.
        wheel.mmmBtnClose();
        BackKey();
        Wait(0.6f);
        Assert.True(wheel.GameObject.ActiveSelf);
        Assert.Same(wheel, Manager.mDialogShowing);
        Assert.True(wheel.isSpin);
        SpinToStop(wheel);
        Wait(0.6f);
        Assert.IsType<UIReward>(Manager.mDialogShowing);
    }

    /// <summary>
    /// With 9 gems nothing changes. With 25 a single ticket is bought and 15 gems stay, although a
    /// second could be paid for. No message appears in any of the cases.
    /// </summary>
    [Theory]
    [InlineData(9, 9, 0)]
    [InlineData(10, 0, 1)]
    [InlineData(25, 15, 1)]
    public void A_ticket_costs_ten_gems(int gems, int gemsAfter, int tickets)
    {
        var wheel = Open(0);
        Player.mmmItemSet(GameItemType.Gem, gems);
        wheel.mmmBuySpinWithCoin();
        Assert.Equal(gemsAfter, Amount(GameItemType.Gem));
        Assert.Equal(tickets, Amount(GameItemType.Spin));
        Assert.Null(Toast);
    }

    [Fact]
    public void Bad_sectors_are_left_out_and_logged()
    {
        using var log = Log.BeginCapture();
        // Gold at 30 and Exp at 200 survive. The five log lines are for the zero amount, the null
        // entry, item type 5, the angle 20 that falls below those before it, and the angle 250
        // that has no prize.
        var prizes = new List<PlayerItem?>
        {
            new PlayerItem(GameItemType.Gold, 10), new PlayerItem(GameItemType.Gem, 0), null,
            new PlayerItem((GameItemType)5, 3), new PlayerItem(GameItemType.Gem, 2), new PlayerItem(GameItemType.Exp, 4),
        };
        var angles = new List<float> { 30, 60, 90, 120, 20, 200, 250 };
        var (kept, bounds) = LuckyWheelContent.Validate(prizes, angles, "UISpin");
        Assert.Equal(new[] { GameItemType.Gold, GameItemType.Exp }, kept.Select(p => p.mType));
        Assert.Equal(new[] { 30f, 200f }, bounds);
        Assert.Equal(5, log.Lines.Count(l => l.Contains("UISpin: sector", StringComparison.Ordinal)));
    }
}
