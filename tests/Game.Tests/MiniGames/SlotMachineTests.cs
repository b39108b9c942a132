/*
 * Exercises two separate slot machines that share the gold stock: one with weighted reels, one
 * with coin pictures. OpenReels and OpenCoins set the gold, open the machine's dialog from the hub
 * and seed its draws. Spins are played frame by frame, and the tests compare three things: the
 * symbols drawn, the cells that come to rest on the line, and the gold paid. Spinning costs
 * nothing but needs 150 gold in stock. Neither machine may be closed before its spin is finished
 * and paid.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Random;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Rewards;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;
using Ridgewell;

namespace Farmstead.Game.Tests.MiniGames;

/// <summary>The two slot machines on the farm screen, opened from their buttons, with seeded draws.</summary>
public sealed class SlotMachineTests : HubHostTest
{
    private SlotsMachine1 OpenReels(int coins, long seed = 3)
    {
        Player.mmmItemSet(GameItemType.Gold, coins);
        Hub.mBtnSlots!.GetComponent<CLBBtnSlots>()!.BtnSlotsMachine();
        Wait(QuillDialog.BusySeconds + 0.1f);
        var host = Assert.IsType<UISlots>(Manager.mDialogShowing);
        // Replaced after opening, so the seed covers the spins but nothing drawn while the dialog
        // was being built.
        host.machine!.random = new GameRandom(seed);
        return host.machine;
    }

    private SlotsMachine OpenCoins(int coins, long seed = 3)
    {
        Player.mmmItemSet(GameItemType.Gold, coins);
        Hub.ShowCoinSlots();
        Wait(QuillDialog.BusySeconds + 0.1f);
        var host = Assert.IsType<UICoinSlots>(Manager.mDialogShowing);
        host.machine!.random = new GameRandom(seed);
        return host.machine;
    }

    /// <summary>
    /// Symbol 5 pays 100 for each reel showing it: 100, 200 or 300. The other symbols pay only when
    /// all three reels agree, so two of symbol 1 give nothing, and only three of symbol 0 count as
    /// the jackpot.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 3, 200, false)]
    [InlineData(5, 5, 5, 300, false)]
    [InlineData(0, 0, 0, 9000, true)]
    [InlineData(1, 1, 2, 0, false)]
    [InlineData(5, 1, 2, 100, false)]
    [InlineData(4, 4, 4, 500, false)]
    [InlineData(2, 2, 2, 2000, false)]
    public void The_reel_machine_pays_by_symbol_and_reels_showing_it(int a, int b, int c, int coins, bool jackpot)
    {
        var machine = OpenReels(1000);
        Assert.Equal(coins, machine.Payout(new[] { a, b, c }, out var isJackpot));
        Assert.Equal(jackpot, isJackpot);
    }

    [Fact]
    public void The_reel_weights_give_symbol_zero_one_outcome_more()
    {
        var machine = OpenReels(1000);
        // Replaying the inclusive draw over every outcome of reel 1: symbol 0 takes its weight and one more.
        var weights = machine.ItemProbabilitys[0];
        var wins = new int[weights.Length];
        // Both ends are included, so weights that add up to 73 have 74 outcomes. With a first
        // weight of 2, the outcomes 0, 1 and 2 all leave nothing over and fall to symbol 0, which
        // makes 3; outcomes 3 to 12 fall to symbol 1, its plain weight of 10.
        for (var a0 = 0; a0 <= weights.Sum(); a0++)
        {
            var a = a0;
            for (var i = 0; i < weights.Length; i++)
            {
                a -= weights[i];
                if (a > 0) continue;
                wins[i]++;
                break;
            }
        }
        Assert.Equal(new[] { 3, 10, 8, 12, 16, 25 }, wins);
    }

    [Fact]
    public void A_reel_spin_is_free_stops_on_the_drawn_symbols_and_pays_once_after_the_finish()
    {
        var machine = OpenReels(150, seed: 8);
        machine.Btn_Do_Spin();
        Assert.True(machine.m_Spinning);
        Assert.Equal(150, Amount(GameItemType.Gold));
        // The win is known as soon as the spin starts, while the reels still turn. It is kept here
        // and later compared with what the stopped reels are worth.
        var win = machine.TotalRewards;
        for (var i = 0; i < 600 && machine.m_Spinning; i++) Host.Frame(Frame);
        Assert.False(machine.m_Spinning);
        // Cell 1 of each reel is the one that must show the drawn symbol once the reel has
        // stopped.
        foreach (var reel in machine.items) Assert.Equal(reel.Reslut, machine.CellSymbol(reel.SpritesTransform[1]));
        Assert.Equal(machine.Payout(machine.items.Select(r => r.Reslut).ToList(), out _), win);
        // The reels have stopped but the finish has not run, so the gold is unchanged. It is paid
        // within the next second, and the wait after that shows that it is not paid again.
        Assert.Equal(150, Amount(GameItemType.Gold));
        Wait(1f);
        Assert.Equal(150 + QuillItemManager.ScaledTotal(GameItemType.Gold, win), Amount(GameItemType.Gold));
        Wait(1f);
        Assert.Equal(150 + QuillItemManager.ScaledTotal(GameItemType.Gold, win), Amount(GameItemType.Gold));
    }

    [Fact]
    public void The_reel_machine_stays_while_its_reels_turn_or_its_finish_is_pending()
    {
        // Looks for a seed that puts symbol 5 on at least one reel, which is worth at least 100,
        // so that there is a payment to observe. It depends on Draw following the machine's
        // weights and reel order; should they drift apart, the check on TotalRewards can fail.
        var seed = Enumerable.Range(1, 200).First(s =>
        {
            var probe = new GameRandom(s);
            var results = new[] { 0, 1, 2 }.Select(r => Draw(probe, r)).ToArray();
            return results.Count(x => x == 5) >= 1;
        });
        var machine = OpenReels(500, seed);
        var closer = Hub.mBtnSlots!.GetComponent<CLBBtnSlots>()!;
        machine.Btn_Do_Spin();
        Assert.True(machine.TotalRewards > 0);
        Host.Frame(Frame);
        closer.HidePanelSlotsMachine();
        BackKey();
        for (var i = 0; i < 600 && machine.m_Spinning; i++) Host.Frame(Frame);
        Assert.True(machine.isFinishPending);
        // The reels are still now, but the win is not yet paid. The hub's button, the dialog's own
        // Close button and the back key are each tried in this gap, and none may close the
        // machine.
        closer.HidePanelSlotsMachine();
        machine.dialog!.GetComponentsInChildren<Button>(true).First(b => b.Name == "Close").OnClick.Invoke();
        BackKey();
        Assert.Same(machine.dialog, Manager.mDialogShowing);
        Assert.True(machine.GameObject.ActiveSelf);
        Wait(1f);
        Assert.False(machine.isFinishPending);
        Assert.True(machine.Btn_Spin!.Interactable);
        Assert.Equal(500 + QuillItemManager.ScaledTotal(GameItemType.Gold, machine.TotalRewards), Amount(GameItemType.Gold));
        // The same call that was refused twice works once the finish has run.
        closer.HidePanelSlotsMachine();
        Wait(0.7f);
        Assert.False(machine.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Repeats the machine's weighted draw for one reel. The weights are taken off the drawn number
    /// in turn until nothing is left: on reel 0 a draw of 12 becomes 10 and then 0, giving symbol
    /// 1, while 13 still has 1 left there and goes on to symbol 2.
    /// </summary>
    private static int Draw(GameRandom random, int reel)
    {
        var weights = new[] { new[] { 2, 10, 8, 12, 16, 25 }, new[] { 5, 5, 8, 15, 18, 22 }, new[] { 2, 5, 5, 10, 10, 25 } }[reel];
        var a = random.Range(0, weights.Sum());
        for (var i = 0; i < weights.Length; i++)
        {
            a -= weights[i];
            if (a <= 0) return i;
        }
        return weights.Length - 1;
    }

    /// <summary>
    /// One coin below the 150 with which the other tests spin.
    /// </summary>
    [Fact]
    public void With_149_coins_neither_machine_spins()
    {
        var reels = OpenReels(149);
        reels.Btn_Do_Spin();
        Assert.False(reels.m_Spinning);
        reels.dialog!.mmmDialogHidden(false);
        // The first dialog gets time to leave before the second machine is opened, as the helper
        // expects its own dialog to be the one showing.
        Wait(0.7f);
        var coins = OpenCoins(149);
        coins.BtnSlotsMachine();
        Assert.False(coins.isSpinSlots);
        Assert.Equal(149, Amount(GameItemType.Gold));
    }

    /// <summary>
    /// Symbols count from 1 here. Symbol 6 pays 100 for each cell showing it, so one, two and three
    /// give 100, 200 and 300. The others pay only as three alike.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 9000)]
    [InlineData(2, 2, 2, 5000)]
    [InlineData(3, 3, 3, 2000)]
    [InlineData(4, 4, 4, 1000)]
    [InlineData(5, 5, 5, 500)]
    [InlineData(6, 6, 6, 300)]
    [InlineData(6, 6, 1, 200)]
    [InlineData(2, 6, 1, 100)]
    [InlineData(1, 2, 3, 0)]
    public void The_coin_machine_pays_three_alike_or_the_wheat(int a, int b, int c, int coins)
    {
        Assert.Equal(coins, SlotsMachine.Payout(new[] { a, b, c }));
    }

    [Fact]
    public void The_coin_machine_reads_the_cells_on_the_line_and_pays_what_they_show()
    {
        var machine = OpenCoins(150, seed: 21);
        machine.BtnSlotsMachine();
        Assert.True(machine.isSpinSlots);
        // Both ways of closing are tried during the spin and must leave the dialog showing.
        machine.HidePanelSlotsMachine();
        BackKey();
        Assert.Same(machine.dialog, Manager.mDialogShowing);
        // Waits for CanClose and not just for the reels, so that the payment checked below has
        // been made.
        for (var i = 0; i < 400 && !machine.CanClose; i++) Host.Frame(Frame);
        Assert.True(machine.CanClose);
        // Works out the result from what is on the screen, apart from the machine's own record. In
        // each reel it takes the cell at step 0, finds its picture in the sprite list, uses that
        // position to get the name, and turns the name into a pay symbol. Single throws if a reel
        // has no cell or more than one on the line.
        var line = machine.listElement!.Transform.Children
            .Select(reel => reel.Children.Single(cell => machine.StepOf(cell) == 0))
            .Select(cell => SlotsMachine.PaySymbols[machine.namesElementSlot[machine.spritesElementSlot.IndexOf(cell.GameObject.GetComponent<Engine.UI.Image>()!.Sprite)]])
            .ToList();
        Assert.Equal(line, machine.intsCheckColum);
        var paid = SlotsMachine.Payout(line);
        Assert.Equal(150 + QuillItemManager.ScaledTotal(GameItemType.Gold, paid), Amount(GameItemType.Gold));
        Assert.Equal(paid > 0, machine.isWinSlot);
        // Every cell stands on a whole step, six to a reel, one of them on the line.
        foreach (var reel in machine.listElement.Transform.Children)
            Assert.Equal(new[] { -1, 0, 1, 2, 3, 4 }, reel.Children.Select(machine.StepOf).OrderBy(s => s));
    }

    [Fact]
    public void The_last_coin_picture_is_twice_as_likely()
    {
        var machine = OpenCoins(150, seed: 99);
        var counts = new int[6];
        // Six pictures with the last counted twice make seven shares, so 70000 draws give about
        // 10000 for each of the first five and 20000 for the last. The seed makes the counts the
        // same on each run.
        for (var i = 0; i < 70000; i++) counts[machine.RandomPicture()]++;
        for (var p = 0; p < 5; p++) Assert.InRange(counts[p], 9000, 11000);
        Assert.InRange(counts[5], 18500, 21500);
    }

    [Fact]
    public void A_spin_right_after_a_win_stops_the_blinking()
    {
        var machine = OpenCoins(1000);
        // The flag is set by hand in place of a real win. No frame runs between the button and the
        // check, so the start of the spin itself must clear it.
        machine.isWinSlot = true;
        machine.BtnSlotsMachine();
        Assert.False(machine.isWinSlot);
    }
}
