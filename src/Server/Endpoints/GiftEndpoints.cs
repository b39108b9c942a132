using Farmstead.Server.Http;
using Farmstead.Server.Storage;

namespace Farmstead.Server.Endpoints;

/// <summary>Sending a friend a gift (one a day each) and receiving one that waits.</summary>
internal sealed class GiftEndpoints(GiftStore gifts, TimeProvider clock)
{
    public void Map(RouteGroupBuilder brae)
    {
        brae.MapPost("sendGift", (Delegate)SendAsync);
        brae.MapPost("receiveGift", (Delegate)ReceiveAsync);
    }

    private async Task<IResult> SendAsync(HttpContext context)
    {
        if (QueryIds.Pair(context, "senderId", "receiverId", out var me, out var friend) is { } refusal)
        {
            return refusal;
        }
        return await gifts.SendAsync(me, friend, GiftStore.Day(clock.GetUtcNow())) switch
        {
            GiftOutcome.Sent => Answer.Text(Answer.Ok),
            GiftOutcome.NotFriends => Answer.Conflict("not friends"),
            _ => Answer.Conflict("a gift was already sent to this friend today"),
        };
    }

    private async Task<IResult> ReceiveAsync(HttpContext context)
    {
        if (QueryIds.Pair(context, "myID", "myFriendID", out var me, out var friend) is { } refusal)
        {
            return refusal;
        }
        return await gifts.ReceiveAsync(me, friend) ? Answer.Text(Answer.Ok) : Answer.Conflict("no gift waiting from this friend");
    }
}
