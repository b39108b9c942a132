/*
 * Sends friend actions from the client to a test server and checks which callback the answer leads
 * to. Server.Act plays either side directly, so invitations and gifts can be built from both ends
 * without the client. The tests call StartSynced first, because Client and Me are used from then
 * on. Act then runs a single action to its end and turns the callback into a bool, leaving the
 * client free for the next one.
 */
using Farmstead.Game.Online;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

[Collection(HostCollection.Name)]
public sealed class FriendActionTests : OnlineTest, IClassFixture<BackendFixture>
{
    public FriendActionTests(BackendFixture server) : base(server)
    {
    }

    /// <summary>Runs one action to its end: true for the success callback, false for the error one.</summary>
    private bool Act(int action, string friendId, string? myId = null)
    {
        int successes = 0, errors = 0;
        Client!.mmmFriendAction(action, myId ?? Me.Id, friendId, () => successes++, () => errors++);
        Settle();
        // Counting instead of setting flags catches a callback that fires twice as well as both
        // firing; the sum has to be exactly one.
        Assert.Equal(1, successes + errors);
        Assert.False(Client.IsFriendRunning);
        return successes == 1;
    }

    [Fact]
    public void The_relationship_is_free_before_an_invitation_and_taken_after_it()
    {
        StartSynced();
        var other = Server.SyncedGuest("other", "Other", 3);

        // Success means there is no tie yet, because the server's answer "false" is the one mapped
        // to success. The same call therefore fails once the invitation exists.
        Assert.True(Act(HalvekServerBase.ActionRelationship, other.Id));
        Assert.True(Act(HalvekServerBase.ActionInvite, other.Id));
        Assert.False(Act(HalvekServerBase.ActionRelationship, other.Id));
        // The range [5..] cuts the five characters of "brae/". Only the last two requests are
        // compared, so earlier sync traffic does not matter.
        Assert.Equal(["inviteFriend", "getRelationship"], Probe.Sent.Skip(Probe.Sent.Count - 2).Select(r => WebProbe.PathOf(r.Spec)[5..]).ToArray());
    }

    /// <summary>
    /// Case and surrounding white space are ignored, but the whole word has to match: "falsey" and
    /// an empty answer both count as errors.
    /// </summary>
    [Theory]
    [InlineData("false", true)]
    [InlineData("  FALSE ", true)]
    [InlineData("False\n", true)]
    [InlineData("true", false)]
    [InlineData("", false)]
    [InlineData("falsey", false)]
    [InlineData("ok", false)]
    public void Only_the_word_false_answers_the_relationship_with_success(string answer, bool success)
    {
        StartSynced();
        AnswerWith(answer);

        Assert.Equal(success, Act(HalvekServerBase.ActionRelationship, "anyone"));
    }

    [Fact]
    public void Gifts_go_once_a_day_and_are_received_once_each()
    {
        StartSynced();
        var friend = Server.SyncedGuest("friend", "Friend", 6);
        // The friendship is made from both ends, with Me inviting and the friend accepting, before
        // any gift is tried.
        Assert.True(Act(HalvekServerBase.ActionInvite, friend.Id));
        Assert.Equal(200, Server.Act("acceptFriend", friend, Me.Id).Status);

        Assert.True(Act(HalvekServerBase.ActionSendGift, friend.Id));
        Assert.False(Act(HalvekServerBase.ActionSendGift, friend.Id));
        // Gifts have a direction: the one Me just sent gives Me nothing to receive. The same call
        // succeeds after the friend sends one, and fails again once that is taken.
        Assert.False(Act(HalvekServerBase.ActionReceiveGift, friend.Id));
        Assert.Equal(200, Server.Act("sendGift", friend, Me.Id).Status);
        Assert.True(Act(HalvekServerBase.ActionReceiveGift, friend.Id));
        Assert.False(Act(HalvekServerBase.ActionReceiveGift, friend.Id));

        var receive = Probe.To("brae/receiveGift")[0].Spec;
        Assert.Equal((Me.Id, friend.Id), (WebProbe.Query(receive, "myID"), WebProbe.Query(receive, "myFriendID")));
    }

    [Fact]
    public void Accepting_rejecting_and_deleting_follow_the_invitations()
    {
        StartSynced();
        var accepted = Server.SyncedGuest("accepted", "Accepted", 4);
        var rejected = Server.SyncedGuest("rejected", "Rejected", 4);
        // Here the others invite Me, since accepting and rejecting need an incoming invitation. A
        // second reject fails because the first used the invitation up.
        Assert.Equal(200, Server.Act("inviteFriend", accepted, Me.Id).Status);
        Assert.Equal(200, Server.Act("inviteFriend", rejected, Me.Id).Status);

        Assert.True(Act(HalvekServerBase.ActionAccept, accepted.Id));
        Assert.True(Act(HalvekServerBase.ActionReject, rejected.Id));
        Assert.False(Act(HalvekServerBase.ActionReject, rejected.Id));
        Client!.mmmFriendTake(null, null);
        Settle();
        Assert.Equal([accepted.Id], Client.arrHVFriendDataUser.Select(f => f.id).ToArray());

        Assert.True(Act(HalvekServerBase.ActionDelete, accepted.Id));
        Assert.False(Act(HalvekServerBase.ActionDelete, accepted.Id));
        // Asked from the other side, the tie is gone too, so the deletion worked for both players.
        Assert.Equal("false", Server.Act("getRelationship", accepted, Me.Id).Text);
    }

    [Fact]
    public void Acting_as_another_player_or_towards_an_unknown_one_fails()
    {
        StartSynced();
        var other = Server.SyncedGuest("other", "Other", 3);

        Assert.False(Act(HalvekServerBase.ActionInvite, "nobody-at-all"));
        // The session belongs to Me while the query names the other player as the sender. The
        // check below confirms that the refused call left no tie behind.
        Assert.False(Act(HalvekServerBase.ActionInvite, Me.Id, myId: other.Id));
        Assert.Equal("false", Server.Act("getRelationship", other, Me.Id).Text);
    }

    [Fact]
    public void Ids_are_percent_encoded_in_the_query()
    {
        StartSynced();

        // Left unencoded, this id would end at the ampersand and add a second receiverId. Encoded,
        // the space becomes %20, & becomes %26 and = becomes %3D, and the server reads one value.
        Assert.False(Act(HalvekServerBase.ActionSendGift, "a b&receiverId=x"));

        var spec = Probe.To("brae/sendGift")[0].Spec;
        Assert.EndsWith("&receiverId=a%20b%26receiverId%3Dx", spec.Url);
        Assert.Equal("a b&receiverId=x", WebProbe.Query(spec, "receiverId"));
    }

    [Fact]
    public void An_unknown_action_goes_to_the_base_address_and_fails()
    {
        StartSynced();

        // 9 matches none of the known actions, so no path is added and the request goes to the
        // bare base address, where it fails.
        Assert.False(Act(9, "anyone"));

        Assert.Equal(Server.BaseAddress, Probe.Sent[^1].Spec.Url);
    }

    [Fact]
    public void An_action_while_a_friend_request_runs_errors_at_once_and_the_running_one_keeps_its_callbacks()
    {
        StartSynced();
        int listOk = 0, actionOk = 0, actionError = 0;

        Client!.mmmFriendTake(() => listOk++, null);
        // The list request holds the client, so the error comes inside this call, before any frame
        // runs. The same counts after Settle show the action was refused and not queued.
        Client.mmmFriendAction(HalvekServerBase.ActionRelationship, Me.Id, "anyone", () => actionOk++, () => actionError++);
        Assert.Equal((0, 1), (actionOk, actionError));
        Settle();

        Assert.Equal(1, listOk);
        Assert.Equal((0, 1), (actionOk, actionError));
        Assert.Equal(0, Probe.Count("brae/getRelationship"));
    }
}
