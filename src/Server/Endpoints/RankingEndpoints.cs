using System.Globalization;
using Farmstead.Server.Http;
using Farmstead.Server.Storage;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Endpoints;

/// <summary>The ranking by level then id, a page at a time, with the caller's own place.</summary>
internal sealed class RankingEndpoints(UserStore users)
{
    private const int MaxCount = 100;
    private const int MaxPage = 1_000_000;

    public void Map(RouteGroupBuilder brae) => brae.MapPost("getPageUserByLevel", Page);

    private IResult Page(HttpContext context)
    {
        var refusal = QueryIds.Acting(context, "userId", out var me);
        if (refusal is not null)
        {
            return refusal;
        }
        var query = context.Request.Query;
        if (!int.TryParse(query["count"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count is < 1 or > MaxCount)
        {
            return Answer.BadRequest($"count must be 1 to {MaxCount}");
        }
        if (!int.TryParse(query["page"].ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var page) || page > MaxPage)
        {
            return Answer.BadRequest($"page must be 0 to {MaxPage}");
        }
        var (rank, level, players) = users.Ranking(me, (long)page * count, count);
        var answer = new HVRankingData { rank_user = rank, level = level };
        foreach (var user in players)
        {
            answer.farmUsers.Add(new HVRankingDataItem
            {
                id = user.Id, name = user.Name, level = user.Level, gem = user.Gem, gold = user.Gold, custom_data = user.CustomData,
            });
        }
        return Answer.Json(WireJson.Write(answer));
    }
}
