/*
 * Follows item grants from mmmItemBornCreate until they reach the player's inventory. A counted
 * type such as gold or gems is owed first, as PendingAmount, and credited in chunks while frames
 * are stepped; wheat, which has no counter here, is credited inside the call. The tests read the
 * amount before granting and compare afterwards, including when a scene change, a quit or the exit
 * save cuts the flight short.
 */
using System.Globalization;
using Farmstead.Game.State;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.Hub;

/// <summary>Grants with flying icons reach the inventory chunk by chunk as they land, and never get lost.</summary>
public sealed class FlyingGrantTests : HubHostTest
{
    private const float Flight = 1.7f;

    private void Grant(GameItemType type, int amount) =>
        Items.mmmItemBornCreate(type, amount, Hub.Transform.Position, Hub.Transform);

    /// <summary>Steps frame by frame until nothing is owed, noting each rise of the inventory.</summary>
    private List<int> LandAll(GameItemType type)
    {
        var rises = new List<int>();
        var last = Amount(type);
        // The && binds tighter than the ||, so at least five frames run even when nothing is owed.
        // The cap of 600 frames, ten seconds, ends the loop if a grant never lands.
        for (var i = 0; i < 600 && Items.PendingAmount(type) > 0 || i < 5; i++)
        {
            Host.Frame(Frame);
            var now = Amount(type);
            // Rises are noted per frame, so two chunks landing in the same frame would appear as
            // one larger rise.
            if (now != last) rises.Add(now - last);
            last = now;
        }
        return rises;
    }

    /// <summary>
    /// 25 coins land as twelve chunks of 2 and a last one of 1. With a multiplier, 7 at 0.5 gives
    /// 3.5 and lands as 3, and 40 at 2 gives 80 in ten chunks of 8.
    /// </summary>
    [Theory]
    [InlineData(7, 1f, new[] { 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(25, 1f, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 1 })]
    [InlineData(100, 1f, new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 10 })]
    [InlineData(7, 0.5f, new[] { 1, 1, 1 })]
    [InlineData(40, 2f, new[] { 8, 8, 8, 8, 8, 8, 8, 8, 8, 8 })]
    public void Coins_land_in_chunks_that_add_up_to_the_scaled_grant(int amount, float multiplier, int[] chunks)
    {
        GameData.GameConfig!.mMultiGold = multiplier;
        var before = Amount(GameItemType.Gold);
        Grant(GameItemType.Gold, amount);
        Host.Frame(Frame);
        Assert.Equal(before, Amount(GameItemType.Gold));

        var rises = LandAll(GameItemType.Gold);

        Assert.Equal(chunks, rises);
        Assert.Equal(before + chunks.Sum(), Amount(GameItemType.Gold));
    }

    [Fact]
    public void Nothing_lands_before_the_first_icon_has_flown()
    {
        var before = Amount(GameItemType.Gem);
        Grant(GameItemType.Gem, 25);
        Wait(Flight - 0.2f);
        Assert.Equal(before, Amount(GameItemType.Gem));
        // This brings the total to 2.7 seconds, a full second past the first flight, by which time
        // every chunk must be in.
        Wait(1.2f);
        Assert.Equal(before + 25, Amount(GameItemType.Gem));
    }

    /// <summary>
    /// The times fall early in the flight, in the middle of it, and just past the first landing
    /// time, when part of the grant may already be credited.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.0f)]
    [InlineData(1.75f)]
    public void A_scene_ending_mid_flight_credits_what_was_still_owed_once(float after)
    {
        var before = Amount(GameItemType.Gold);
        Grant(GameItemType.Gold, 25);
        Wait(after);
        Host.Scenes.LoadNow("Elsewhere");
        Assert.Equal(before + 25, Amount(GameItemType.Gold));
        // Waiting longer than a flight would expose a chunk that still lands after its amount was
        // credited at the scene change.
        Wait(3f);
        Assert.Equal(before + 25, Amount(GameItemType.Gold));
        Assert.Equal(0, Items.PendingAmount(GameItemType.Gold));
    }

    [Fact]
    public void The_exit_save_sees_the_rewards_still_in_flight()
    {
        var before = Amount(GameItemType.Gold);
        Grant(GameItemType.Gold, 25);
        Wait(0.3f);
        var save = QuillDialogManager.ExitSave;
        Assert.IsType<FlushingExitSave>(save);
        var credited = -1;
        var inner = new ProbeSave(() => credited = Amount(GameItemType.Gold));
        // The inner save reads the inventory as it runs, so the owed coins must be credited before
        // it starts. One MoveNext has to get that far, and the initial -1 fails the test if the
        // probe is never reached.
        new FlushingExitSave(inner).SaveAndWait(1f).MoveNext();
        Assert.Equal(before + 25, credited);
    }

    [Fact]
    public void Quitting_mid_flight_credits_what_was_still_owed()
    {
        var before = Amount(GameItemType.Gold);
        Grant(GameItemType.Gold, 25);
        Wait(0.5f);
        Host.Quit();
        Assert.Equal(before + 25, Amount(GameItemType.Gold));
    }

    [Fact]
    public void Without_a_counter_for_the_type_the_grant_is_added_at_once()
    {
        var before = Amount(GameItemType.Wheat);
        Grant(GameItemType.Wheat, 25);
        Assert.Equal(before + 25, Amount(GameItemType.Wheat));
        Assert.Equal(0, Items.PendingAmount(GameItemType.Wheat));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_grant_of_nothing_to_a_counted_type_does_nothing(int amount)
    {
        var before = Amount(GameItemType.Gold);
        Grant(GameItemType.Gold, amount);
        Wait(2.5f);
        Assert.Equal(before, Amount(GameItemType.Gold));
    }

    [Fact]
    public void The_coin_counter_counts_up_to_the_landed_total()
    {
        Grant(GameItemType.Gold, 1000);
        LandAll(GameItemType.Gold);
        Wait(1f);
        Assert.Equal(Amount(GameItemType.Gold).ToString("N0", CultureInfo.InvariantCulture), Hub.headerCoin!.mTextAmount!.Text);
    }

    /// <summary>
    /// As an iterator, SaveAndWait runs its callback on the first MoveNext and not when it is
    /// called.
    /// </summary>
    private sealed class ProbeSave(Action saw) : IExitSave
    {
        public System.Collections.IEnumerator SaveAndWait(float maxSeconds)
        {
            saw();
            yield break;
        }
    }
}
