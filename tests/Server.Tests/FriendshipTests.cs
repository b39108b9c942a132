/*
 * Walks through the social side of the server: invitations, friendship, daily gifts, search,
 * ranking and the deletion of a user. Most tests sign in guests with a synced summary, act as one
 * of them with ActionAsync, where the acting player comes first, and then read the lists of both
 * sides. Only picks one player's entry from a list, and the private FriendsAsync makes a ready
 * pair of friends. The server and its clock are shared by the tests in the class, so lists such as
 * search and ranking can hold players from other tests.
 */
using System.Net;
using System.Text.Json;

namespace Farmstead.Server.Tests;

public class FriendshipTests(ServerFixture server) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Fails unless exactly one entry has this id, so a call whose result is dropped is still a
    /// check: the player is there, and not twice.
    /// </summary>
    private static JsonElement Only(JsonElement list, string id) =>
        Assert.Single(list.EnumerateArray(), item => item.GetProperty("id").GetString() == id);

    [Fact]
    public async Task Invite_accept_gift_and_receive_make_the_whole_cycle()
    {
        // The levels differ so that the level in a friend entry can be traced to the right player.
        var alice = await server.SyncedGuestAsync("alice", level: 4);
        var bob = await server.SyncedGuestAsync("bob", level: 2);

        Assert.Equal("ok", await server.PostOkAsync($"brae/inviteFriend?senderId={ServerFixture.Q(alice.Id)}&receiverId={ServerFixture.Q(bob.Id)}", alice.Token));

        var invitations = await server.InvitationsAsync(bob);
        var invitation = Only(invitations, alice.Id);
        // Invitation profiles are parsed directly, without unwrapping.
        Assert.Equal(alice.Id, Profile.Parse(invitation.GetProperty("custom_data").GetString()!).mDeviceID);
        // An invitation shows up for the receiver; the sender's own list stays empty.
        Assert.Equal(0, (await server.InvitationsAsync(alice)).GetArrayLength());

        using (var accepted = await server.ActionAsync("acceptFriend", bob, alice))
        {
            Assert.Equal(HttpStatusCode.OK, accepted.StatusCode);
        }
        Assert.Equal(0, (await server.InvitationsAsync(bob)).GetArrayLength());

        var aliceSeesBob = Only(await server.FriendsAsync(alice), bob.Id);
        // In the friends list the profile comes wrapped and has to go through Unwrap before
        // parsing, unlike the profile in an invitation.
        var profile = Profile.Parse(ClientText.Unwrap(aliceSeesBob.GetProperty("custom_data").GetString()!));
        Assert.Equal(bob.Id, profile.mDeviceID);
        Assert.Equal("Farmer bob", profile.mName);
        Assert.Equal(2, aliceSeesBob.GetProperty("level").GetInt32());
        // have_gift counts the gifts waiting from this friend. is_send_gift is 1 while a gift can
        // still be sent to them today and turns to 0 once it is sent.
        Assert.Equal(0, aliceSeesBob.GetProperty("have_gift").GetInt32());
        Assert.Equal(1, aliceSeesBob.GetProperty("is_send_gift").GetInt32());
        Only(await server.FriendsAsync(bob), alice.Id);

        using (var sent = await server.ActionAsync("sendGift", alice, bob))
        {
            Assert.Equal(HttpStatusCode.OK, sent.StatusCode);
        }
        Assert.Equal(0, Only(await server.FriendsAsync(alice), bob.Id).GetProperty("is_send_gift").GetInt32());
        var bobSeesAlice = Only(await server.FriendsAsync(bob), alice.Id);
        // A sent gift waits for bob and does not count as received until he takes it, so
        // times_receive_gift is still 0.
        Assert.Equal(1, bobSeesAlice.GetProperty("have_gift").GetInt32());
        Assert.Equal(0, bobSeesAlice.GetProperty("times_receive_gift").GetInt32());

        var receive = $"brae/receiveGift?myID={ServerFixture.Q(bob.Id)}&myFriendID={ServerFixture.Q(alice.Id)}";
        Assert.Equal("ok", await server.PostOkAsync(receive, bob.Token));
        // The one waiting gift is gone, so the same request is now a 409 and must not raise the
        // received count, which is checked below.
        using (var again = await server.PostAsync(receive, bob.Token))
        {
            Assert.Equal(HttpStatusCode.Conflict, again.StatusCode);
        }
        bobSeesAlice = Only(await server.FriendsAsync(bob), alice.Id);
        Assert.Equal(0, bobSeesAlice.GetProperty("have_gift").GetInt32());
        Assert.Equal(1, bobSeesAlice.GetProperty("times_receive_gift").GetInt32());
    }

    [Fact]
    public async Task A_gift_a_day_per_friend_and_each_waiting_gift_is_received_once()
    {
        var (giver, taker) = await FriendsAsync("giver", "taker");

        using (var first = await server.ActionAsync("sendGift", giver, taker))
        using (var second = await server.ActionAsync("sendGift", giver, taker))
        {
            Assert.Equal(HttpStatusCode.OK, first.StatusCode);
            Assert.Equal(HttpStatusCode.Conflict, second.StatusCode);
        }
        // Moves the server's clock instead of waiting. The clock belongs to the shared fixture and
        // is not set back here, so later tests run on the later day.
        server.Clock.Advance(TimeSpan.FromDays(1));
        using (var nextDay = await server.ActionAsync("sendGift", giver, taker))
        {
            Assert.Equal(HttpStatusCode.OK, nextDay.StatusCode);
        }
        // Gifts not yet taken add up: one from each day makes 2.
        Assert.Equal(2, Only(await server.FriendsAsync(taker), giver.Id).GetProperty("have_gift").GetInt32());

        var receive = $"brae/receiveGift?myID={ServerFixture.Q(taker.Id)}&myFriendID={ServerFixture.Q(giver.Id)}";
        var statuses = new List<HttpStatusCode>();
        // Asks once more than there are gifts. Each call takes one, so the third finds none and
        // gets a 409.
        for (var i = 0; i < 3; i++)
        {
            using var response = await server.PostAsync(receive, taker.Token);
            statuses.Add(response.StatusCode);
        }
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.Conflict], statuses);
        Assert.Equal(2, Only(await server.FriendsAsync(taker), giver.Id).GetProperty("times_receive_gift").GetInt32());
    }

    [Fact]
    public async Task Gifts_go_only_to_friends()
    {
        var stranger = await server.SyncedGuestAsync("stranger");
        var other = await server.SyncedGuestAsync("other");
        // Both players have synced, so the 409 can only come from their not being friends.
        using var response = await server.ActionAsync("sendGift", stranger, other);
        Assert.Equal(HttpStatusCode.Conflict, response.StatusCode);
    }

    /// <summary>
    /// The answer "true" does not mean friendship. It means that no invitation can be sent now: one
    /// is pending, they are friends, both ids are the same, or the other player is unknown. "false"
    /// is the one answer that leaves room for an invitation.
    /// </summary>
    [Fact]
    public async Task Relationship_is_false_only_while_an_invitation_could_be_sent()
    {
        var visitor = await server.SyncedGuestAsync("visitor");
        var owner = await server.SyncedGuestAsync("owner");

        Assert.Equal("false", await server.RelationshipAsync(visitor, owner));
        Assert.Equal("false", await server.RelationshipAsync(owner, visitor));

        (await server.ActionAsync("inviteFriend", visitor, owner)).Dispose();
        // One pending invitation blocks both directions, not just the one it was sent in.
        Assert.Equal("true", await server.RelationshipAsync(visitor, owner));
        Assert.Equal("true", await server.RelationshipAsync(owner, visitor));

        (await server.ActionAsync("rejectFriend", owner, visitor)).Dispose();
        // Rejecting clears the invitation, so the visitor may ask again, and does so in the next
        // step.
        Assert.Equal("false", await server.RelationshipAsync(visitor, owner));

        (await server.ActionAsync("inviteFriend", visitor, owner)).Dispose();
        (await server.ActionAsync("acceptFriend", owner, visitor)).Dispose();
        Assert.Equal("true", await server.RelationshipAsync(visitor, owner));

        Assert.Equal("true", await server.RelationshipAsync(visitor, visitor));
        Assert.Equal("true", await server.PostOkAsync($"brae/getRelationship?senderId={ServerFixture.Q(visitor.Id)}&receiverId=nobody-synced", visitor.Token));
    }

    [Fact]
    public async Task Two_players_inviting_each_other_become_friends()
    {
        var one = await server.SyncedGuestAsync("one");
        var two = await server.SyncedGuestAsync("two");
        (await server.ActionAsync("inviteFriend", one, two)).Dispose();
        (await server.ActionAsync("inviteFriend", two, one)).Dispose();

        // Nobody has called acceptFriend. The second invitation meets the first one and counts as
        // its acceptance, and neither player is left with a pending entry.
        Only(await server.FriendsAsync(one), two.Id);
        Assert.Equal(0, (await server.InvitationsAsync(one)).GetArrayLength());
        Assert.Equal(0, (await server.InvitationsAsync(two)).GetArrayLength());
    }

    /// <summary>
    /// accept, reject and unfriend run between two players with nothing between them. 409 stands
    /// for a relationship that does not allow the action, 404 for a receiver the server does not
    /// know, and 400 for a request that names the same player twice.
    /// </summary>
    [Theory]
    [InlineData("accept", HttpStatusCode.Conflict)]
    [InlineData("reject", HttpStatusCode.Conflict)]
    [InlineData("unfriend", HttpStatusCode.Conflict)]
    [InlineData("invite-unknown", HttpStatusCode.NotFound)]
    [InlineData("invite-self", HttpStatusCode.BadRequest)]
    [InlineData("invite-friend", HttpStatusCode.Conflict)]
    [InlineData("invite-unsynced", HttpStatusCode.Conflict)]
    public async Task Friend_actions_without_grounds_are_refused(string action, HttpStatusCode expected)
    {
        // A sender who never synced has no summary for the invited player's list to show.
        var me = action == "invite-unsynced" ? await server.GuestAsync("unsynced") : await server.SyncedGuestAsync("me");
        var them = await server.SyncedGuestAsync("them");
        // This row needs a real friendship first; the other rows start from strangers.
        if (action == "invite-friend")
        {
            (await server.ActionAsync("inviteFriend", me, them)).Dispose();
            (await server.ActionAsync("acceptFriend", them, me)).Dispose();
        }
        // The last arm serves both invite-friend and invite-unsynced, which send the same request
        // and differ in what was set up before it.
        var path = action switch
        {
            "accept" => $"brae/acceptFriend?senderId={me.Id}&receiverId={them.Id}",
            "reject" => $"brae/rejectFriend?senderId={me.Id}&receiverId={them.Id}",
            "unfriend" => $"brae/deleteFriend?senderId={me.Id}&receiverId={them.Id}",
            "invite-unknown" => $"brae/inviteFriend?senderId={me.Id}&receiverId=never-synced",
            "invite-self" => $"brae/inviteFriend?senderId={me.Id}&receiverId={me.Id}",
            _ => $"brae/inviteFriend?senderId={me.Id}&receiverId={them.Id}",
        };
        using var response = await server.PostAsync(path, me.Token);
        Assert.Equal(expected, response.StatusCode);
        // Other rows give 409 as well, so the text is checked to show that the unsynced sender was
        // the reason. The receiver's list must also have stayed empty.
        if (action == "invite-unsynced")
        {
            Assert.Equal(0, (await server.InvitationsAsync(them)).GetArrayLength());
            Assert.Equal("sync your summary before inviting", await response.Content.ReadAsStringAsync());
        }
    }

    [Fact]
    public async Task Unfriending_removes_the_friend_on_both_sides_with_the_waiting_gifts()
    {
        // A gift is left waiting on purpose, to show that it goes away together with the
        // friendship.
        var (a, b) = await FriendsAsync("parting-a", "parting-b");
        (await server.ActionAsync("sendGift", a, b)).Dispose();
        Assert.Equal("ok", await server.PostOkAsync($"brae/deleteFriend?senderId={a.Id}&receiverId={b.Id}", a.Token));

        Assert.Equal(0, (await server.FriendsAsync(a)).GetArrayLength());
        Assert.Equal(0, (await server.FriendsAsync(b)).GetArrayLength());
        // b never took the gift, so a 409 here means that it was removed and cannot be collected
        // after the parting.
        using var receive = await server.PostAsync($"brae/receiveGift?myID={b.Id}&myFriendID={a.Id}", b.Token);
        Assert.Equal(HttpStatusCode.Conflict, receive.StatusCode);
    }

    /// <summary>
    /// The leaver has a friend and an open invitation to a third player before deletion, so each
    /// list that could still name them is checked from another player's side.
    /// </summary>
    [Fact]
    public async Task Deleting_a_user_takes_them_out_of_friends_invitations_search_and_ranking()
    {
        var (leaver, friend) = await FriendsAsync("leaver", "stayer");
        var invited = await server.SyncedGuestAsync("invited");
        (await server.ActionAsync("inviteFriend", leaver, invited)).Dispose();

        Assert.Equal("ok", await server.PostOkAsync($"brae/deleteUser?userId={leaver.Id}", leaver.Token));

        Assert.Equal(0, (await server.FriendsAsync(friend)).GetArrayLength());
        Assert.Equal(0, (await server.InvitationsAsync(invited)).GetArrayLength());
        Assert.Equal(0, (await server.SearchAsync(friend, "Farmer leaver")).GetArrayLength());
        // The ranking also holds players from other tests, so the check is that the leaver's id is
        // absent and not that the list is empty.
        var ranking = await server.PostJsonAsync($"brae/getPageUserByLevel?userId={friend.Id}&count=100&page=0", friend.Token);
        Assert.DoesNotContain(ranking.GetProperty("farmUsers").EnumerateArray(), item => item.GetProperty("id").GetString() == leaver.Id);
    }

    /// <summary>
    /// Both forms of profile text that Profile.Json can give are sent through search, ranking,
    /// invitations and friends, and the name must come out the same from each.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_name_with_quotes_backslashes_and_accents_survives_every_list(bool relaxedProfile)
    {
        // As characters the name is Zoë "Q" O'Brïen \ \" ñ. The backslash right before a quote is
        // the hard part: escaping once too often or too seldom changes it.
        const string name = "Zoë \"Q\" O'Brïen \\ \\\" ñ";
        var tricky = await server.GuestAsync("tricky");
        await server.SyncAsync(tricky, name, 7, Profile.Json(tricky.Id, name, relaxedProfile));
        var other = await server.SyncedGuestAsync("looker");

        // Part of the name, with its quote, is enough to find the player.
        var found = Only(await server.SearchAsync(other, "Zoë \"Q"), tricky.Id);
        Assert.Equal(name, found.GetProperty("name").GetString());
        Assert.Equal(name, Profile.Parse(found.GetProperty("custom_data").GetString()!).mName);

        var ranking = await server.PostJsonAsync($"brae/getPageUserByLevel?userId={other.Id}&count=100&page=0", other.Token);
        var ranked = Only(ranking.GetProperty("farmUsers"), tricky.Id);
        Assert.Equal(name, Profile.Parse(ranked.GetProperty("custom_data").GetString()!).mName);

        (await server.ActionAsync("inviteFriend", tricky, other)).Dispose();
        var invitation = Only(await server.InvitationsAsync(other), tricky.Id);
        Assert.Equal(name, Profile.Parse(invitation.GetProperty("custom_data").GetString()!).mName);

        (await server.ActionAsync("acceptFriend", other, tricky)).Dispose();
        var friend = Only(await server.FriendsAsync(other), tricky.Id);
        Assert.Equal(name, friend.GetProperty("name").GetString());
        // Here the profile passes through Unwrap as well, so the backslashes in the name have to
        // survive one more round than in the other lists.
        Assert.Equal(name, Profile.Parse(ClientText.Unwrap(friend.GetProperty("custom_data").GetString()!)).mName);
    }

    /// <summary>
    /// In a SQL LIKE pattern % and _ are wildcards, so the names are picked to show whether they
    /// are taken as plain characters. As a pattern, "100%" would also match "Penny 1000 Sure".
    /// </summary>
    [Fact]
    public async Task Search_matches_names_literally_and_leaves_out_the_caller_and_friends()
    {
        var seeker = await server.GuestAsync("seeker");
        await server.SyncAsync(seeker, "Percy 100% Seeker", 1);
        var percent = await server.GuestAsync("percent");
        await server.SyncAsync(percent, "Penny 100% Sure", 1);
        var lookalike = await server.GuestAsync("lookalike");
        await server.SyncAsync(lookalike, "Penny 1000 Sure", 1);
        var under = await server.GuestAsync("under");
        await server.SyncAsync(under, "snake_case", 1);

        string[] Ids(JsonElement list) => list.EnumerateArray().Select(item => item.GetProperty("id").GetString()!).ToArray();

        // The seeker's own name holds "100%" too, so a list with just the other player also shows
        // that the caller is left out.
        Assert.Equal([percent.Id], Ids(await server.SearchAsync(seeker, "100%")));
        Assert.Equal([under.Id], Ids(await server.SearchAsync(seeker, "e_c")));
        // Capitals find the mixed-case name, so search ignores case.
        Assert.Equal([percent.Id], Ids(await server.SearchAsync(seeker, "PENNY 100%")));
        // An empty search text matches names in general. Players of other tests may be in the
        // list, so just the presence of one id and the absence of the caller's are checked.
        Assert.Contains(lookalike.Id, Ids(await server.SearchAsync(seeker, "")));
        Assert.DoesNotContain(seeker.Id, Ids(await server.SearchAsync(seeker, "")));

        (await server.ActionAsync("inviteFriend", seeker, percent)).Dispose();
        (await server.ActionAsync("acceptFriend", percent, seeker)).Dispose();
        // The same search found this player before; becoming friends is what takes them out.
        Assert.Empty(Ids(await server.SearchAsync(seeker, "100%")));
    }

    /// <summary>
    /// Gives two synced players who are friends, in the order of the arguments. Both sync first,
    /// because a sender without a summary is refused and an unknown receiver is a 404. The statuses
    /// of the two actions are not checked here, so a failure shows up later in the calling test.
    /// server.FriendsAsync, with the same name, reads a player's list instead.
    /// </summary>
    private async Task<(Player, Player)> FriendsAsync(string first, string second)
    {
        var a = await server.SyncedGuestAsync(first);
        var b = await server.SyncedGuestAsync(second);
        (await server.ActionAsync("inviteFriend", a, b)).Dispose();
        (await server.ActionAsync("acceptFriend", b, a)).Dispose();
        return (a, b);
    }
}
