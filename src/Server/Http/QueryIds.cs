using Farmstead.Server.Auth;

namespace Farmstead.Server.Http;

/// <summary>Reads account ids from the query: the acting one must be the caller's own.</summary>
internal static class QueryIds
{
    /// <summary>Reads an id the caller acts as; null when it is valid and the caller's own, else the refusal.</summary>
    public static IResult? Acting(HttpContext context, string key, out string id)
    {
        var refusal = Other(context, key, out id);
        if (refusal is not null)
        {
            return refusal;
        }
        return id == Caller.Id(context) ? null : Answer.Forbidden($"{key} is not the signed-in account");
    }

    /// <summary>Reads the acting id and the other player's id; null when both are valid and the first is the caller's.</summary>
    public static IResult? Pair(HttpContext context, string actingKey, string otherKey, out string me, out string other)
    {
        other = "";
        return Acting(context, actingKey, out me) ?? Other(context, otherKey, out other);
    }

    /// <summary>Reads any account id; null when it is a valid id, else the refusal.</summary>
    public static IResult? Other(HttpContext context, string key, out string id)
    {
        id = context.Request.Query[key].ToString();
        return PathSegment.IsValid(id) ? null : Answer.BadRequest($"{key} must be 1 to 128 letters, digits, '-' or '_'");
    }
}
