/*
 * Checks how the client fetches the friend list and how that request shares the client with
 * searches, invitations and friend actions. They hold one busy state, IsFriendRunning, but react
 * differently when it is taken: the list reports an error, invitations do nothing and a second
 * search only writes a log line. A good answer replaces arrHVFriendDataUser and updates the friend
 * notices; a failed one calls the error callback and sends another sync. Tests call StartSynced
 * first and use Befriend to make a friend on the server.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

[Collection(HostCollection.Name)]
public sealed class FriendListTests : OnlineTest, IClassFixture<BackendFixture>
{
    private const string FriendsPath = "brae/getAllFriends";

    public FriendListTests(BackendFixture server) : base(server)
    {
    }

    /// <summary>
    /// Needs Me, so StartSynced has to run first. The guest invites and Me accepts; the guest is
    /// returned so that a test can go on acting as them. A given profile replaces the usual one.
    /// </summary>
    private RemotePlayer Befriend(string name, int level, string? profile = null)
    {
        var friend = Server.SyncedGuest("friend", name, level, profile);
        Assert.Equal(200, Server.Act("inviteFriend", friend, Me.Id).Status);
        Assert.Equal(200, Server.Act("acceptFriend", Me, friend.Id).Status);
        return friend;
    }

    [Fact]
    public void The_friend_list_unwraps_each_profile_and_carries_the_gift_state()
    {
        var player = StartSynced();
        // A quote, a backslash and letters outside ASCII are what breaks first if the profile text
        // is unescaped or decoded wrongly on the way.
        const string name = "Zoë \"Q\" \\ Ünïcödé";
        var friend = Befriend(name, 23);
        Assert.Equal(200, Server.Act("sendGift", friend, Me.Id).Status);
        int successes = 0, errors = 0;

        Client!.mmmFriendTake(() => successes++, () => errors++);
        Settle();

        Assert.Equal((1, 0), (successes, errors));
        Assert.Equal(Me.Id, WebProbe.Query(Assert.Single(Probe.To(FriendsPath)).Spec, "id"));
        var entry = Assert.Single(Client.arrHVFriendDataUser);
        // Only the friend has sent a gift in this test, and both have_gift and is_send_gift are 1,
        // so is_send_gift does not record a gift from Me.
        Assert.Equal((friend.Id, 1, 1, 0), (entry.id, entry.have_gift, entry.is_send_gift, entry.times_receive_gift));
        Assert.Equal((friend.Id, name, 23, 3), (entry.mQuillUserInfo.mmmUserIDGet(), entry.mQuillUserInfo.mName, entry.mQuillUserInfo.mScore, entry.mQuillUserInfo.mIDIcon));
        // The value depends on how long the test takes, so a range is checked and not an exact
        // number.
        Assert.InRange(entry.time_from_sync_data, 0, 600);
        Assert.False(player.mFriendData.isFriendFind);
        Assert.Equal([(1, 1)], Services.DataLinks.FriendList());
        Assert.True(FriendData.isNoticeFriend());
        Assert.False(Client.IsFriendRunning);
    }

    [Fact]
    public void An_empty_friend_list_says_the_player_has_no_friends_yet()
    {
        var player = StartSynced();
        // The planted entry shows that an answer replaces the list: even an empty one has to clear
        // what was there before.
        Client!.arrHVFriendDataUser.Add(new HVFriendDataUser { id = "stale" });
        var successes = 0;

        Client.mmmFriendTake(() => successes++, null);
        Settle();

        Assert.Equal(1, successes);
        Assert.Empty(Client.arrHVFriendDataUser);
        Assert.True(player.mFriendData.isFriendFind);
        Assert.True(FriendData.isNoticeFriendFind());
    }

    [Fact]
    public void A_friend_whose_profile_names_another_account_stays_listed_and_is_not_deleted()
    {
        StartSynced();
        // The row carries the friend's id while the profile inside names another account. Both ids
        // have to survive side by side, and the mismatch may only be logged.
        var odd = Befriend("Odd", 5, BackendFixture.Profile("someone-else", "Odd"));
        using var log = Log.BeginCapture();

        Client!.mmmFriendTake(null, null);
        Settle();

        var entry = Assert.Single(Client.arrHVFriendDataUser);
        Assert.Equal((odd.Id, "someone-else"), (entry.id, entry.mQuillUserInfo.mmmUserIDGet()));
        Assert.Equal(0, Probe.Count("brae/deleteUser"));
        Assert.True(log.Contains("row " + odd.Id + " holds the profile of someone-else; not deleting it"));
    }

    [Fact]
    public void Off_the_own_farm_the_friend_list_and_the_invitations_do_nothing()
    {
        StartSynced();
        // With the flag off, neither callback is called, not even the error one, so a caller must
        // not wait for an answer here.
        GameData.isPlayerShow = false;
        var called = 0;

        Client!.mmmFriendTake(() => called++, () => called++);
        Client.mmmInviteAll(() => called++, () => called++);
        Run(0.5f);

        Assert.Equal(0, called);
        Assert.Equal(0, Probe.Count(FriendsPath) + Probe.Count("brae/getAllInviteFriends"));
        Assert.False(Client.IsFriendRunning);
    }

    /// <summary>
    /// These names have to match the case labels in the test below. A name without a label would
    /// break nothing, and the test would then meet a working server.
    /// </summary>
    public static TheoryData<string> Failures => new() { "unknown token", "server down", "unreadable answer", "not an array" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_friend_list_calls_the_error_callback_and_sends_a_plain_sync(string failure)
    {
        StartSynced();
        // Syncs may already have gone out during the start, so only the difference counts. The
        // failure is also set up after StartSynced, which needs a working server.
        var syncsBefore = Probe.Count("brae/synUserData");
        switch (failure)
        {
            case "unknown token": BackendSession.Token = "not-a-token"; break;
            case "server down": ServerDown(); break;
            // This answer is cut off in the middle of an object, while the next case is valid JSON
            // of the wrong shape; both have to end as errors.
            case "unreadable answer": AnswerWith("[{\"id\":"); break;
            case "not an array": AnswerWith("{\"id\":\"x\"}"); break;
        }
        int successes = 0, errors = 0;

        Client!.mmmFriendTake(() => successes++, () => errors++);
        Settle();

        Assert.Equal((0, 1), (successes, errors));
        Assert.Equal(syncsBefore + 1, Probe.Count("brae/synUserData"));
        Assert.False(Client.IsFriendRunning);
    }

    [Fact]
    public void While_a_search_runs_the_friend_list_errors_at_once_the_invitations_do_nothing_and_a_search_only_logs()
    {
        StartSynced();
        int searchOk = 0, searchError = 0, listOk = 0, listError = 0, invites = 0, secondSearch = 0;
        using var log = Log.BeginCapture();

        // No frame runs between these calls, so the three after the search all find it still busy.
        // listError is checked before Settle to show that the refusal comes inside the call.
        Client!.mmmFriendFind(Me.Id, "nobody", () => searchOk++, () => searchError++);
        Client.mmmFriendTake(() => listOk++, () => listError++);
        Assert.Equal(1, listError);
        Client.mmmInviteAll(() => invites++, () => invites++);
        Client.mmmFriendFind(Me.Id, "other", () => secondSearch++, () => secondSearch++);
        Settle();

        Assert.Equal((1, 0), (searchOk, searchError));
        Assert.Equal((0, 1, 0, 0), (listOk, listError, invites, secondSearch));
        Assert.Equal(1, Probe.Count("brae/findUserByName"));
        Assert.Equal(0, Probe.Count(FriendsPath) + Probe.Count("brae/getAllInviteFriends"));
        Assert.True(log.Contains("HalvekServerBase FriendFind busy"));
    }

    [Fact]
    public void A_friend_request_from_a_friend_list_callback_goes_out_but_one_from_an_invitations_callback_is_busy()
    {
        StartSynced();
        int actionOk = 0, actionError = 0, invitesOk = 0;
        // The nesting shows when the client becomes free. The list lets go before its success
        // callback, so the invitations can start inside it; the invitations let go only after
        // theirs, so the action inside is refused as busy.
        Client!.mmmFriendTake(() => Client.mmmInviteAll(() =>
        {
            invitesOk++;
            Client.mmmFriendAction(HalvekServerBase.ActionRelationship, Me.Id, "anyone", () => actionOk++, () => actionError++);
        }, null), null);
        Settle();

        Assert.Equal(1, invitesOk);
        Assert.Equal((0, 1), (actionOk, actionError));
        Assert.Equal(0, Probe.Count("brae/getRelationship"));
        Assert.False(Client.IsFriendRunning);
    }
}
