using Farmstead.Server.Http;
using Farmstead.Server.Storage;

namespace Farmstead.Server.Endpoints;

/// <summary>Friend actions between the caller (<c>senderId</c>) and another player (<c>receiverId</c>).</summary>
internal sealed class FriendActionEndpoints(FriendStore friends, UserStore users)
{
    public void Map(RouteGroupBuilder brae)
    {
        brae.MapPost("inviteFriend", Invite);
        brae.MapPost("acceptFriend", Accept);
        brae.MapPost("rejectFriend", Reject);
        brae.MapPost("deleteFriend", Unfriend);
        brae.MapPost("getRelationship", Relationship);
    }

    private IResult Invite(HttpContext context)
    {
        if (TwoPlayers(context, out var me, out var other) is { } refusal)
        {
            return refusal;
        }
        if (users.Find(me) is null)
        {
            return Answer.Conflict("sync your summary before inviting");
        }
        if (users.Find(other) is null)
        {
            return Answer.NotFound("no such player");
        }
        return friends.Invite(me, other) == InviteOutcome.AlreadyFriends
            ? Answer.Conflict("already friends")
            : Answer.Text(Answer.Ok);
    }

    private IResult Accept(HttpContext context) =>
        TwoPlayers(context, out var me, out var inviter) ?? (friends.Accept(me, inviter)
            ? Answer.Text(Answer.Ok)
            : Answer.Conflict("no invitation from that player"));

    private IResult Reject(HttpContext context) =>
        TwoPlayers(context, out var me, out var inviter) ?? (friends.Reject(me, inviter)
            ? Answer.Text(Answer.Ok)
            : Answer.Conflict("no invitation from that player"));

    private IResult Unfriend(HttpContext context) =>
        TwoPlayers(context, out var me, out var friend) ?? (friends.Unfriend(me, friend)
            ? Answer.Text(Answer.Ok)
            : Answer.Conflict("not friends"));

    // "false" is the one answer on which the client offers an invitation, so it is given only
    // when one could be sent now: another known player, neither friend nor already invited.
    private IResult Relationship(HttpContext context)
    {
        if (QueryIds.Pair(context, "senderId", "receiverId", out var me, out var other) is { } refusal)
        {
            return refusal;
        }
        var related = me == other || users.Find(other) is null || friends.AreRelated(me, other);
        return Answer.Text(related ? "true" : "false");
    }

    private static IResult? TwoPlayers(HttpContext context, out string me, out string other)
    {
        var refusal = QueryIds.Pair(context, "senderId", "receiverId", out me, out other);
        if (refusal is null && me == other)
        {
            return Answer.BadRequest("a player cannot befriend themselves");
        }
        return refusal;
    }
}
