/*
 * Plays the loading-screen sign-in on a device that may hold a guest record, with a cloud store
 * that keeps records by path in Cloud.Values. The social record is read first. Only when there is
 * none is the guest record loaded, saved under the social path and then removed. TakeoverState
 * remembers the phase in between, so a move cut short can go on at a later save or read. Tests
 * fill Cloud before calling SignedInWithGoogle and step the host after it.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>The move of a guest record to the social account signed in with at the loading screen.</summary>
[Collection(HostCollection.Name)]
public sealed class TakeoverTests : CloudHostTest
{
    private const string Social = "123456789012345678901";
    private const string SocialToken = "social-token-0123456789";

    /// <summary>
    /// Starts the sign-in and returns without stepping the host again, so the caller decides how
    /// far the move gets. Records, FailWrites and Offline must be set beforehand. The write rule
    /// refuses the social token on the guest path and the guest token on the social path.
    /// </summary>
    private QuillServer SignedInWithGoogle()
    {
        AddAccount(SignInKind.Google, Social, SocialToken);
        UseAccount(Social);
        // Only the owner's token may change a record, as on the server.
        Cloud.MayWrite = (path, credential) =>
            path == PathOf(Social) ? credential is null or SocialToken : path == PathOf(DeviceId) && credential == GuestToken;
        var save = AddCloudSave(settle: false);
        Steps(1);
        save.mmmCallSignInAccount(Social, DeviceId);
        return save;
    }

    [Fact]
    public void A_found_social_record_is_loaded_and_the_guest_record_stays()
    {
        Cloud.Values[PathOf(Social)] = RecordText(900, "Social Farm");
        Cloud.Values[PathOf(DeviceId)] = RecordText(50, "Guest Farm");
        SignedInWithGoogle();
        Host.Step(1f);

        Assert.True(QuillServer.IsReady);
        Assert.Equal("Social Farm", GameData.mPlayer()!.mName);
        Assert.True(Cloud.Values.ContainsKey(PathOf(DeviceId)));
        // Null means that no move is pending, so a later read has nothing to resume.
        Assert.Null(TakeoverState.Load());
    }

    [Fact]
    public void The_guest_record_is_saved_under_the_social_id_before_it_is_deleted()
    {
        Cloud.Values[PathOf(DeviceId)] = RecordText(321, "Guest Farm");
        SignedInWithGoogle();
        Host.Step(2f);

        Assert.True(QuillServer.IsReady);
        Assert.Equal(321, StoredCoins(Social));
        Assert.False(Cloud.Values.ContainsKey(PathOf(DeviceId)));
        // Leaves the reads out and compares the writes in order. Removing the guest record before
        // the save had landed could lose the farm if that save failed.
        var writes = Cloud.Operations.Where(o => o.Kind != "get").Select(o => o.Kind + " " + o.Path).ToList();
        Assert.Equal(new[] { "set " + PathOf(Social), "remove " + PathOf(DeviceId) }, writes);
        // The guest path accepts GuestToken alone, so the removal has to carry it even though the
        // social account is the one signed in.
        Assert.Equal(GuestToken, Cloud.Of("remove").Single().Credential);
        Assert.Equal(Social, GameData.mPlayer()!.mID_Google);
        Assert.Equal(Social, GameData.mPlayer()!.mmmUserIDGet());
        Assert.Null(TakeoverState.Load());
    }

    [Fact]
    public void When_the_save_under_the_social_id_fails_the_guest_record_waits_for_the_next_one()
    {
        Cloud.Values[PathOf(DeviceId)] = RecordText(321);
        // Fails the first write, which is the save under the social id, and lets later ones
        // through.
        Cloud.FailWrites = 1;
        SignedInWithGoogle();
        Host.Step(2f);

        Assert.True(Cloud.Values.ContainsKey(PathOf(DeviceId)));
        Assert.False(Cloud.Values.ContainsKey(PathOf(Social)));
        // GuestLoaded means that the guest record was read but its copy is not yet stored, so the
        // removal must wait.
        Assert.Equal(TakeoverPhase.GuestLoaded, TakeoverState.Load()!.Phase);

        // An ordinary save is enough to finish the move: it stores the record under the social id,
        // and the guest record goes after it.
        QuillServer.mmmSave();
        Host.Step(1f);

        Assert.Equal(321, StoredCoins(Social));
        Assert.False(Cloud.Values.ContainsKey(PathOf(DeviceId)));
    }

    [Fact]
    public void An_error_reading_the_social_record_stops_there_and_Retry_takes_the_move_up_again()
    {
        Cloud.Values[PathOf(DeviceId)] = RecordText(321, "Guest Farm");
        // A failed read must not count as "no record". Taking it that way would start moving the
        // guest farm over a social record that may well exist.
        Cloud.Offline = true;
        var save = SignedInWithGoogle();
        Host.Step(2f);

        Assert.False(QuillServer.IsReady);
        Assert.Null(GameData.mPlayer());
        // The guest path was not even asked for, which shows that the move stopped at the social
        // read.
        Assert.DoesNotContain(Cloud.Of("get"), o => o.Path == PathOf(DeviceId));

        Cloud.Offline = false;
        // Retrying needs only another read on the same object. The sign-in call is not repeated.
        save.mmmReadFile();
        Host.Step(2f);

        Assert.True(QuillServer.IsReady);
        Assert.Equal("Guest Farm", GameData.mPlayer()!.mName);
        Assert.Equal(321, StoredCoins(Social));
        Assert.False(Cloud.Values.ContainsKey(PathOf(DeviceId)));
    }

    [Fact]
    public void Without_a_guest_record_the_social_account_starts_a_new_farm()
    {
        SignedInWithGoogle();
        Host.Step(1f);

        Assert.True(QuillServer.IsReady);
        Assert.Equal(1, GameData.mPlayer()!.mLvExp);
        // With neither record present there is nothing to move, so no removal may be sent either.
        Assert.Empty(Cloud.Of("remove"));
        Assert.Null(TakeoverState.Load());
    }

    [Fact]
    public void A_move_cut_short_after_the_guest_record_was_loaded_resumes_from_the_guest_record_at_the_next_read()
    {
        Cloud.Values[PathOf(DeviceId)] = RecordText(321, "Guest Farm");
        Cloud.FailWrites = 1;
        SignedInWithGoogle();
        Host.Step(2f);
        // The game is closed here: the save under the social id never made it.
        Hub.mPI = null;
        // IsReady is static and would otherwise carry over from the first run. Cloud and
        // TakeoverState are left alone, as they are what a restart finds.
        QuillServer.IsReady = false;

        var next = AddCloudSave(settle: false);
        // Only a read is made this time, with no sign-in call, so the knowledge that a move is
        // open has to come from TakeoverState.
        next.mmmReadFile();
        Host.Step(2f);

        Assert.Equal("Guest Farm", GameData.mPlayer()!.mName);
        Assert.Equal(321, StoredCoins(Social));
        Assert.False(Cloud.Values.ContainsKey(PathOf(DeviceId)));
    }
}
