/*
 * Serves two POST routes on the caller's own records. Each handler first lets QueryIds.Acting
 * settle whose id it works on and returns any refusal, so a store is touched only with an accepted
 * id.
 */
using Farmstead.Server.Http;
using Farmstead.Server.Storage;

namespace Farmstead.Server.Endpoints;

/// <summary>Deleting the caller's own backend account and counting the adverts they watched.</summary>
internal sealed class AccountEndpoints(UserStore users, AdStore adverts)
{
    public void Map(RouteGroupBuilder brae)
    {
        brae.MapPost("deleteUser", (Delegate)DeleteAsync);
        brae.MapPost("updateAds", (Delegate)CountAdvertAsync);
    }

    private async Task<IResult> DeleteAsync(HttpContext context)
    {
        if (QueryIds.Acting(context, "userId", out var me) is { } refusal)
        {
            return refusal;
        }
        await users.DeleteAsync(me);
        return Answer.Text(Answer.Ok);
    }

    private async Task<IResult> CountAdvertAsync(HttpContext context)
    {
        if (QueryIds.Acting(context, "userId", out var me) is { } refusal)
        {
            return refusal;
        }
        var kind = context.Request.Query["type"].ToString();
        // The match is exact: "Full" is refused, and so is a missing type, which reads as an empty
        // string.
        if (kind is not ("full" or "reward"))
        {
            return Answer.BadRequest("type must be full or reward");
        }
        await adverts.CountAsync(me, kind);
        return Answer.Text(Answer.Ok);
    }
}
