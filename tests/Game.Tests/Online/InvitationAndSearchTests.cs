/*
 * Checks the client's two friend lists, pending invitations and search by name, against the test
 * backend over real HTTP. A test signs in and syncs its own player through StartSynced, adds other
 * players with Server, starts the request on Client and lets Settle step frames until the answer
 * is handled. Results are then read from the client's lists, the callback counts and the requests
 * that Probe recorded. Anything that breaks the connection has to come after StartSynced, which
 * needs working answers itself.
 */
using Farmstead.Engine.Diagnostics;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>
/// xUnit runs classes of one collection one after another, which these tests need because the
/// session, token and user ids are static. The class fixture is one backend for all tests here, so
/// a test must not assume that its players are the only ones.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class InvitationAndSearchTests : OnlineTest, IClassFixture<BackendFixture>
{
    private const string InvitesPath = "brae/getAllInviteFriends";
    private const string SearchPath = "brae/findUserByName";

    public InvitationAndSearchTests(BackendFixture server) : base(server)
    {
    }

    [Fact]
    public void Invitations_list_the_inviters_profiles_without_ids_and_raise_the_badge()
    {
        var player = StartSynced();
        // The quotes in the name must survive both the JSON on the wire and the profile text
        // inside it.
        var inviter = Server.SyncedGuest("inviter", "Inviting \"You\"", 12);
        Assert.Equal(200, Server.Act("inviteFriend", inviter, Me.Id).Status);
        // Here mIDFlag is an array, which the client cannot read as a profile. That row must be
        // skipped and logged without spoiling the good one.
        var unreadable = Server.SyncedGuest("unreadable", "Broken", 3, "{\"mIDFlag\":[1]}");
        Assert.Equal(200, Server.Act("inviteFriend", unreadable, Me.Id).Status);
        int successes = 0, errors = 0;
        using var log = Log.BeginCapture();

        Client!.mmmInviteAll(() => successes++, () => errors++);
        Settle();

        Assert.Equal((1, 0), (successes, errors));
        var entry = Assert.Single(Client.arrHVFriendDataUserInvite);
        Assert.Equal("", entry.id);
        Assert.Equal((inviter.Id, "Inviting \"You\"", 12), (entry.mQuillUserInfo.mmmUserIDGet(), entry.mQuillUserInfo.mName, entry.mQuillUserInfo.mScore));
        Assert.True(log.Contains("InviteAll skips " + unreadable.Id));
        Assert.True(player.mFriendData.isFriendInvite);
        // Both rows stay in the answer as received; only the list built from it leaves the
        // unreadable one out.
        Assert.Equal(2, Client.mHVFriendAnother!.listPlayers.Count);
    }

    [Fact]
    public void No_invitations_lower_the_badge()
    {
        var player = StartSynced();
        // Raised by hand first, so that the false below can only come from the empty answer.
        player.mFriendData.isFriendInvite = true;

        Client!.mmmInviteAll(null, null);
        Settle();

        Assert.Empty(Client.arrHVFriendDataUserInvite);
        Assert.False(player.mFriendData.isFriendInvite);
    }

    [Theory]
    [InlineData("unknown token")]
    [InlineData("unreadable answer")]
    public void Failed_invitations_call_the_error_callback_and_send_a_plain_sync(string failure)
    {
        StartSynced();
        // StartSynced has already sent a sync, so the count is compared with this starting value
        // and not with zero.
        var syncsBefore = Probe.Count("brae/synUserData");
        if (failure == "unknown token") BackendSession.Token = "not-a-token";
        else AnswerWith("nonsense");
        int successes = 0, errors = 0;

        Client!.mmmInviteAll(() => successes++, () => errors++);
        Settle();

        Assert.Equal((0, 1), (successes, errors));
        Assert.Equal(syncsBefore + 1, Probe.Count("brae/synUserData"));
        Assert.False(Client.IsFriendRunning);
    }

    [Fact]
    public void A_search_lists_the_players_found_with_their_ids_and_deletes_no_odd_row()
    {
        StartSynced();
        // Eight random hex digits keep the word unique on the shared backend, so exactly the two
        // players below match. It is sent in lower case to show that case does not matter.
        var word = "Srch" + Guid.NewGuid().ToString("N")[..8];
        var first = Server.SyncedGuest("found", word + " One", 8);
        // The profile names another id than the row it is stored under. The list keeps both: the
        // row's id in id, the profile's own in mQuillUserInfo.
        var odd = Server.SyncedGuest("odd", word + " Odd", 9, BackendFixture.Profile("someone-else", word + " Odd"));
        int successes = 0, errors = 0;

        Client!.mmmFriendFind(Me.Id, word.ToLowerInvariant(), () => successes++, () => errors++);
        Settle();

        Assert.Equal((1, 0), (successes, errors));
        Assert.Equal([odd.Id, first.Id], Client.arrHVFriendDataUserFind.Select(f => f.id).ToArray());
        Assert.Equal(["someone-else", first.Id], Client.arrHVFriendDataUserFind.Select(f => f.mQuillUserInfo.mmmUserIDGet()).ToArray());
        Assert.Equal(9, Client.arrHVFriendDataUserFind[0].mQuillUserInfo.mScore);
        // A mismatch of ids must not lead the client to delete that player.
        Assert.Equal(0, Probe.Count("brae/deleteUser"));
    }

    [Fact]
    public void The_search_text_is_percent_encoded_and_matched_literally()
    {
        StartSynced();
        Server.SyncedGuest("percent", "Percent Person", 2);
        const string text = "50% off & =more";
        var successes = 0;

        Client!.mmmFriendFind(Me.Id, text, () => successes++, null);
        Settle();

        var spec = Assert.Single(Probe.To(SearchPath)).Spec;
        // Unencoded, the & would end the value early and the server would search for a shorter
        // text.
        Assert.Contains("searchText=50%25%20off%20%26%20%3Dmore", spec.Url);
        Assert.Equal(text, WebProbe.Query(spec, "searchText"));
        // Finding nobody is still a success.
        Assert.Equal(1, successes);
        Assert.Empty(Client.arrHVFriendDataUserFind);
    }

    [Theory]
    [InlineData("too long")]
    [InlineData("server down")]
    public void A_failed_search_calls_the_error_callback_and_sends_no_sync(string failure)
    {
        StartSynced();
        var syncsBefore = Probe.Count("brae/synUserData");
        var text = "x";
        // One case fails by its 31 characters, the other because nothing listens at the address.
        if (failure == "too long") text = new string('a', 31);
        else ServerDown();
        int successes = 0, errors = 0;

        Client!.mmmFriendFind(Me.Id, text, () => successes++, () => errors++);
        Settle();

        Assert.Equal((0, 1), (successes, errors));
        // Unlike failed invitations, a failed search sends no sync afterwards.
        Assert.Equal(syncsBefore, Probe.Count("brae/synUserData"));
        Assert.False(Client.IsFriendRunning);
    }
}
