using Farmstead.Server.Http;
using Farmstead.Server.Storage;

namespace Farmstead.Server.Endpoints;

/// <summary>Friend actions between the caller (<c>senderId</c>) and another player (<c>receiverId</c>).</summary>
internal sealed class FriendActionEndpoints(FriendStore friends, UserStore users)
{
    public void Map(RouteGroupBuilder brae)
    {
        brae.MapPost("inviteFriend", (Delegate)InviteAsync);
        brae.MapPost("acceptFriend", (Delegate)AcceptAsync);
        brae.MapPost("rejectFriend", (Delegate)RejectAsync);
        brae.MapPost("deleteFriend", (Delegate)UnfriendAsync);
        brae.MapPost("getRelationship", Relationship);
    }

    private async Task<IResult> InviteAsync(HttpContext context)
    {
        if (TwoPlayers(context, out var me, out var other) is { } refusal)
        {
            return refusal;
        }
        // The invited player's list shows the sender's summary: without one there is nothing to show.
        if (!users.Exists(me))
        {
            return Answer.Conflict("sync your summary before inviting");
        }
        if (!users.Exists(other))
        {
            return Answer.NotFound("no such player");
        }
        return await friends.InviteAsync(me, other) == InviteOutcome.AlreadyFriends
            ? Answer.Conflict("already friends")
            : Answer.Text(Answer.Ok);
    }

    private async Task<IResult> AcceptAsync(HttpContext context) =>
        TwoPlayers(context, out var me, out var inviter) ?? (await friends.AcceptAsync(me, inviter)
            ? Answer.Text(Answer.Ok)
            : Answer.Conflict("no invitation from that player"));

    private async Task<IResult> RejectAsync(HttpContext context) =>
        TwoPlayers(context, out var me, out var inviter) ?? (await friends.RejectAsync(me, inviter)
            ? Answer.Text(Answer.Ok)
            : Answer.Conflict("no invitation from that player"));

    private async Task<IResult> UnfriendAsync(HttpContext context) =>
        TwoPlayers(context, out var me, out var friend) ?? (await friends.UnfriendAsync(me, friend)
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
        var related = me == other || !users.Exists(other) || friends.AreRelated(me, other);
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
