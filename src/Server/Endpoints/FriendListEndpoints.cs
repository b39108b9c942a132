using Farmstead.Server.Http;
using Farmstead.Server.Storage;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Endpoints;

/// <summary>The three player lists (friends, invitations, name search), each a bare JSON array.</summary>
internal sealed class FriendListEndpoints(FriendStore friends, UserStore users, TimeProvider clock)
{
    public const int MaxSearchText = 30;
    private const int SearchLimit = 20;

    public void Map(RouteGroupBuilder brae)
    {
        brae.MapPost("getAllFriends", Friends);
        brae.MapPost("getAllInviteFriends", Invitations);
        brae.MapPost("findUserByName", Search);
    }

    private IResult Friends(HttpContext context)
    {
        var refusal = QueryIds.Acting(context, "id", out var me);
        if (refusal is not null)
        {
            return refusal;
        }
        var now = clock.GetUtcNow();
        var items = friends.Friends(me, GiftStore.Day(now)).Select(friend => new HVFriendDataItem
        {
            id = friend.User.Id,
            name = friend.User.Name,
            level = friend.User.Level,
            gem = friend.User.Gem,
            gold = friend.User.Gold,
            times = friend.User.Times,
            // The client unwraps the friend list's profiles once more before parsing them.
            custom_data = QuotedText.Wrap(friend.User.CustomData),
            have_gift = friend.GiftsWaiting,
            is_send_gift = friend.CanSendToday ? 1 : 0,
            times_receive_gift = friend.GiftsReceived,
            time_from_sync_data = friend.User.SecondsSinceSync(now.ToUnixTimeMilliseconds()),
        }).ToList();
        return Answer.Json(WireJson.Write(items));
    }

    private IResult Invitations(HttpContext context)
    {
        var refusal = QueryIds.Acting(context, "id", out var me);
        return refusal ?? Answer.Json(WireJson.Write(Items(friends.Inviters(me))));
    }

    private IResult Search(HttpContext context)
    {
        var refusal = QueryIds.Acting(context, "id", out var me);
        if (refusal is not null)
        {
            return refusal;
        }
        var text = context.Request.Query["searchText"].ToString();
        if (text.Length > MaxSearchText)
        {
            return Answer.BadRequest($"searchText must be at most {MaxSearchText} characters");
        }
        return Answer.Json(WireJson.Write(Items(users.Search(me, text, SearchLimit))));
    }

    private List<HVFriendAnotherItem> Items(List<UserRow> rows)
    {
        var nowMs = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return rows.Select(user => new HVFriendAnotherItem
        {
            id = user.Id, name = user.Name, level = user.Level, gem = user.Gem, gold = user.Gold,
            custom_data = user.CustomData, time_from_sync_data = user.SecondsSinceSync(nowMs),
        }).ToList();
    }
}
