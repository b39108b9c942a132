/*
 * Exercises QuillServer's reading and saving of the player's record, and the move of a guest
 * record to a social account, by placing faults and delays in the in-memory database. HeldRead
 * leaves a first read unanswered for the watchdog and refusal tests, and SignIn starts the move
 * from DeviceId to Social. Results are read from shared state: QuillServer.IsReady, GameData, the
 * stored TakeoverState and the list of database operations. Records and faults are put in place
 * before the component is made, because it starts working as soon as it is enabled.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>The cloud save's guards, each on its own: the busy watchdog, the flags after each answer, the takeover's stops and the save's two refusals.</summary>
[Collection(HostCollection.Name)]
public sealed class CloudSaveGuardTests : CloudHostTest
{
    private const string Social = "123456789012345678901";
    private const string SocialToken = "social-token-0123456789";

    private QuillServer HeldRead()
    {
        // Account and Holding are set before the component exists, since its enable routine starts
        // the read and an answer that was not held would end it at once.
        UseAccount("player-1");
        Cloud.Holding = true;
        var save = AddCloudSave();
        // The watchdog is ticked by hand here.
        QuillSystem.mIns!.mUnityAction.Remove(save.Update1S);
        return save;
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_busy_watchdog_waits_five_ticks_and_gives_up_on_the_sixth(int ticks, bool busy)
    {
        var save = HeldRead();
        Assert.True(save.isBusy);
        for (var i = 0; i < ticks; i++) save.Update1S();

        Assert.Equal(busy, save.isBusy);
    }

    [Fact]
    public void A_read_after_a_slow_one_gets_the_watchdogs_whole_six_ticks()
    {
        // A first read that fails slowly, after four ticks.
        Cloud.Offline = true;
        var save = HeldRead();
        for (var i = 0; i < 4; i++) save.Update1S();
        Cloud.Holding = false;
        Cloud.Release();
        Steps(3);
        Assert.False(save.isBusy);

        // Retry: this read answers after five ticks, in time.
        Cloud.Offline = false;
        Cloud.Values[PathOf("player-1")] = RecordText(77);
        Cloud.Holding = true;
        save.mmmReadFile();
        Steps(3);
        // Four ticks were spent on the failed read, so these five would make nine if the count
        // carried over, and the watchdog would give up at the second of them.
        for (var i = 0; i < 5; i++) save.Update1S();
        Cloud.Holding = false;
        Cloud.Release();
        Steps(3);

        Assert.True(QuillServer.IsReady);
        Assert.Equal(77, GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold));
    }

    /// <summary>
    /// Damaged stands for a stored text that breaks off in the middle of its JSON, as opposed to
    /// Fault, where the database gives no record at all.
    /// </summary>
    public enum Answer
    {
        Found,
        Missing,
        Fault,
        Damaged,
    }

    [Theory]
    [InlineData(Answer.Found, true)]
    [InlineData(Answer.Missing, true)]
    [InlineData(Answer.Fault, false)]
    [InlineData(Answer.Damaged, false)]
    public void After_every_answer_the_read_is_no_longer_busy_and_ready_says_whether_a_record_was_loaded(Answer answer, bool ready)
    {
        UseAccount("player-1");
        if (answer == Answer.Found) Cloud.Values[PathOf("player-1")] = RecordText(5);
        if (answer == Answer.Damaged) Cloud.Values[PathOf("player-1")] = "{\"mName\":";
        Cloud.Offline = answer == Answer.Fault;
        var save = AddCloudSave();
        Steps(4);

        // A missing record still ends ready with a player in place, while a fault or a damaged
        // text leaves mPlayer null, so a failed read is not mistaken for a new player.
        Assert.False(save.isBusy);
        Assert.Equal(ready, QuillServer.IsReady);
        Assert.Equal(ready, GameData.mPlayer() != null);
    }

    [Fact]
    public void A_sign_in_while_a_read_is_in_flight_is_refused()
    {
        var save = HeldRead();
        save.mmmCallSignInAccount(Social, DeviceId);
        Cloud.Holding = false;
        Cloud.Release();
        Steps(4);

        // The refusal leaves no trace: no path was taken over, no second read was sent and no move
        // was stored that a later start could resume.
        Assert.Equal("", save.mPath0);
        Assert.Single(Cloud.Of("get"));
        Assert.Null(TakeoverState.Load());
    }

    /// <summary>
    /// Keeps a Google session for Social, then asks for the move. The component gets a single frame
    /// instead of the usual half second, because a sign-in is refused while a read is in flight.
    /// </summary>
    private QuillServer SignIn()
    {
        AddAccount(SignInKind.Google, Social, SocialToken);
        UseAccount(Social);
        var save = AddCloudSave(settle: false);
        Steps(1);
        save.mmmCallSignInAccount(Social, DeviceId);
        return save;
    }

    /// <summary>
    /// A good social record clears the move in phase Reading. A damaged one keeps it, and so does
    /// phase GuestLoaded, where the move had already gone past reading.
    /// </summary>
    [Theory]
    [InlineData(TakeoverPhase.Reading, true, true)]
    [InlineData(TakeoverPhase.Reading, false, false)]
    [InlineData(TakeoverPhase.GuestLoaded, true, false)]
    public void The_move_is_forgotten_only_when_a_good_social_record_is_read_before_anything_was_moved(TakeoverPhase phase, bool good, bool cleared)
    {
        Cloud.Values[PathOf(Social)] = good ? RecordText(900, "Social Farm") : "{\"mName\":";
        Cloud.Values[PathOf(DeviceId)] = RecordText(50, "Guest Farm");
        Host.Prefs.SetString(QuillAccount.KeyKind, SignInKind.Google);
        // Stores the move as an interrupted run would have left it, so the sign-in below meets an
        // unfinished move in the given phase.
        TakeoverState.Begin(Social, DeviceId).Advance(phase);
        SignIn();
        Host.Step(1f);

        Assert.Equal(cleared, TakeoverState.Load() == null);
        // In phase Reading the guest record must still exist; for GuestLoaded the second half is
        // already true, so this line makes no demand there.
        Assert.True(Cloud.Values.ContainsKey(PathOf(DeviceId)) || phase != TakeoverPhase.Reading);
    }

    [Fact]
    public void A_refused_token_while_reading_the_social_record_goes_back_to_sign_in_and_never_reads_the_guest_record()
    {
        Cloud.Values[PathOf(DeviceId)] = RecordText(50, "Guest Farm");
        // The fault depends on the path: 401 for the social record and 0, meaning no fault,
        // elsewhere. The guest record would therefore read well, and its absence from the reads
        // shows that the move stopped first.
        Cloud.ReadFault = path => path == PathOf(Social) ? 401 : 0;
        var save = SignIn();
        Host.Step(2f);

        Assert.False(QuillServer.IsReady);
        Assert.False(save.isBusy);
        Assert.DoesNotContain(Cloud.Of("get"), o => o.Path == PathOf(DeviceId));
        Assert.Equal("", GameData.USER_ID);
        Assert.Empty(Cloud.Of("set"));
    }

    [Fact]
    public void A_failed_read_of_the_guest_record_during_the_move_loads_nothing_and_keeps_both_records()
    {
        Cloud.Values[PathOf(DeviceId)] = RecordText(50, "Guest Farm");
        // No social record is stored, so that read finds nothing and the move goes on to the guest
        // record, where the fault waits.
        Cloud.ReadFault = path => path == PathOf(DeviceId) ? 500 : 0;
        var save = SignIn();
        Host.Step(2f);

        Assert.False(QuillServer.IsReady);
        Assert.False(save.isBusy);
        Assert.Null(GameData.mPlayer());
        Assert.Empty(Cloud.Of("set"));
        Assert.Empty(Cloud.Of("remove"));
        // The phase has not advanced, so the stored move still says that nothing was taken over
        // yet.
        Assert.Equal(TakeoverPhase.Reading, TakeoverState.Load()!.Phase);
    }

    [Theory]
    [InlineData(true, "me", 1)]
    [InlineData(false, "me", 0)]
    [InlineData(true, "someone-else", 0)]
    public void A_save_goes_out_only_on_the_own_farm_and_under_the_own_id(bool ownFarm, string id, int sets)
    {
        UseAccount("me");
        Hub.mmmPlayerInfoGet(RecordText(10, "Me"));
        GameData.isPlayerShow = ownFarm;
        // UseAccount set USER_ID and USER_ID_P alike; changing one of them here makes the two
        // differ in the "someone-else" row, which is what blocks the save.
        GameData.USER_ID = id;
        QuillServer.mmmSave();
        Steps(4);

        Assert.Equal(sets, Cloud.Of("set").Count);
    }

    [Fact]
    public void Saves_merged_while_one_waits_report_their_confirmation_once()
    {
        UseAccount("me");
        Hub.mmmPlayerInfoGet(RecordText(10, "Me"));
        Cloud.Holding = true;
        QuillServer.mmmSave();
        // Two frames let the first save leave the queue; otherwise it would still be waiting and
        // could be merged with the other two.
        Steps(2);
        // The first is on its way; these two wait behind it and become one.
        QuillServer.mmmSave();
        GameData.mPlayer()!.mmmItemSet(GameItemType.Gold, 20);
        QuillServer.mmmSave();
        Cloud.Holding = false;
        Cloud.Release();
        Steps(6);

        Assert.Equal(2, Cloud.Of("set").Count);
        // Three saves give two writes and two confirmations. The queue calls back for each merged
        // job, so the merged pair must be counted as one here. The stored 20 coins show that the
        // newest text was the one written.
        Assert.Equal(2, QuillServer.SavesConfirmed);
        Assert.Equal(20, StoredCoins("me"));
    }
}
