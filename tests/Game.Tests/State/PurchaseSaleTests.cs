/*
 * Exercises the timed sale offers a player holds, one for each kind of pack asked for.
 * mmmPurchaseSaleGet finds or creates the offer, mmmLoads moves it to the next pack once its time
 * is up, and mmmPurchaseSaleRefenrence resolves it to the pack itself. The constructor supplies a
 * small catalogue and sets the shared clock to 1000; tests then move time by writing
 * QuillSystem.mTimeSystem, and an offer's end is the clock plus the pack's mTime.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Framework;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.State;

public sealed class PurchaseSaleTests : DataHostTest
{
    private sealed record Pack(string mPacID, EmPurPack emPurPack, int mTime) : IPackOffer;

    /// <summary>
    /// Order matters, since rotation follows it. The _Pack entry sits between two gold ones, so a
    /// rotation that ignored the kind would show p1 after g1.
    /// </summary>
    private readonly List<Pack> _packs = new()
    {
        new Pack("g1", EmPurPack._Gold, 100),
        new Pack("p1", EmPurPack._Pack, 500),
        new Pack("g2", EmPurPack._Gold, 200),
        new Pack("g3", EmPurPack._Gold, 300),
    };

    private readonly PlayerInfo _player;

    public PurchaseSaleTests()
    {
        Services.DataLinks.PackOffers = () => _packs;
        _player = LoadPlayer();
        // xUnit builds a new instance for each test, so the static clock is put back here whatever
        // an earlier test left in it.
        QuillSystem.mTimeSystem = 1000;
    }

    [Fact]
    public void A_new_offer_shows_the_first_pack_of_its_kind_for_that_packs_time()
    {
        var offer = _player.mmmPurchaseSaleGet(EmPurPack._Gold)!;
        Assert.Equal(("g1", 1100.0), (offer.mID, offer.mTimeEnd));
        // A second request returns the stored offer instead of restarting its time.
        Assert.Same(offer, _player.mmmPurchaseSaleGet(EmPurPack._Gold));
        Assert.Single(_player.arrPurchaseSale);
    }

    [Fact]
    public void No_offer_for_the_none_kind()
    {
        // Capture has to begin before the calls, because the refusal is visible only as a null
        // result and this log line.
        using var log = Log.BeginCapture();
        Assert.Null(_player.mmmPurchaseSaleGet(EmPurPack._None));
        Assert.Null(_player.mmmPurchaseSaleRefenrence(EmPurPack._None));
        Assert.True(log.Contains(" AAAAA Error here"));
        Assert.Empty(_player.arrPurchaseSale);
    }

    [Fact]
    public void An_offer_rotates_through_its_kind_and_wraps_only_once_it_has_run_out()
    {
        var offer = _player.mmmPurchaseSaleGet(EmPurPack._Gold)!;
        // The clock is still at 1000 and the offer ends at 1100, so this call must change nothing.
        offer.mmmLoads();
        Assert.Equal("g1", offer.mID);

        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // A clock exactly at the end already counts as run out. The ends go 1100 for g1, 1300
            // for g2, 1600 for g3, and then 1700 for g1 again.
            QuillSystem.mTimeSystem = offer.mTimeEnd;
            offer.mmmLoads();
            seen.Add(offer.mID);
        }

        Assert.Equal(new[] { "g2", "g3", "g1" }, seen);
        Assert.Equal(QuillSystem.mTimeSystem + 100, offer.mTimeEnd);
    }

    [Fact]
    public void An_offer_whose_pack_is_gone_starts_over_on_the_first_of_its_kind()
    {
        var offer = _player.mmmPurchaseSaleGet(EmPurPack._Gold)!;
        offer.mID = "removed";
        QuillSystem.mTimeSystem = offer.mTimeEnd;
        offer.mmmLoads();
        Assert.Equal("g1", offer.mID);
    }

    [Fact]
    public void Asking_for_the_shown_pack_never_piles_up_offers()
    {
        Assert.Equal("p1", _player.mmmPurchaseSaleRefenrence(EmPurPack._Pack)!.mPacID);
        // The id now matches no pack although the offer's time has not run out. The lookup must
        // mend this offer in place; adding another on each call would make the list grow.
        _player.arrPurchaseSale[0].mID = "retired";

        for (var i = 0; i < 5; i++) Assert.Equal("p1", _player.mmmPurchaseSaleRefenrence(EmPurPack._Pack)!.mPacID);

        var offer = Assert.Single(_player.arrPurchaseSale);
        Assert.Equal(("p1", 1500.0), (offer.mID, offer.mTimeEnd));
    }

    [Fact]
    public void The_countdown_on_a_button_shows_the_time_left_and_moves_on_when_it_runs_out()
    {
        var button = new GameObject("offer");
        var text = button.AddComponent<TextHolder>();
        var countdown = button.AddComponent<DailyTimeAgain>();
        // The button is inactive while the kind is set, so the countdown is enabled with its kind
        // already known.
        button.SetActive(false);
        countdown.mEmPurPack = EmPurPack._Gold;
        button.SetActive(true);

        Host.Step(1.05f, 0.05f);
        Assert.Equal("g1", countdown.mQuillPackageInfoItem!.mPacID);
        // The offer ends at 1100 and about one second has passed since 1000, which leaves 99
        // seconds.
        Assert.Equal("01:39", text.text);

        // This is past the end at 1100, so the next step switches to g2 and its 200 seconds; one
        // step later 199 are left, shown as 03:19.
        QuillSystem.mTimeSystem = 1200;
        Host.Step(1.05f, 0.05f);
        Assert.Equal("g2", countdown.mQuillPackageInfoItem!.mPacID);
        Host.Step(1.05f, 0.05f);
        Assert.Equal("03:19", text.text);
    }
}
