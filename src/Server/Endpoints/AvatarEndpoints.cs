using Farmstead.Server.Avatars;
using Farmstead.Server.Http;
using Farmstead.Server.Storage;

namespace Farmstead.Server.Endpoints;

/// <summary>The provider accounts' generated profile pictures, at <c>avatars/{id}.png</c>, open to every game on this machine.</summary>
internal sealed class AvatarEndpoints(AccountStore accounts)
{
    private const string Prefix = "avatars/";
    private const string Suffix = ".png";

    public void Map(IEndpointRouteBuilder routes) => routes.MapGet(Prefix + "{id}" + Suffix, Get);

    /// <summary>The picture address of an account as seen by the request's client.</summary>
    public static string Address(HttpRequest request, string accountId) =>
        $"{request.Scheme}://{request.Host}/{Prefix}{accountId}{Suffix}";

    /// <summary>Whether <paramref name="address"/> is one of this server's own picture addresses.</summary>
    public static bool IsOwn(HttpRequest request, string address)
    {
        var own = $"{request.Scheme}://{request.Host}/{Prefix}";
        return address.StartsWith(own, StringComparison.Ordinal) && address.EndsWith(Suffix, StringComparison.Ordinal)
            && PathSegment.IsValid(address[own.Length..^Suffix.Length]);
    }

    private IResult Get(HttpContext context, string id)
    {
        if (!PathSegment.IsValid(id))
        {
            return Answer.BadRequest("id must be 1 to 128 letters, digits, '-' or '_'");
        }
        if (accounts.FindById(id) is not { Kind: not AccountStore.Guest })
        {
            return Answer.NotFound("no such account");
        }
        // The picture follows from the id alone, so a game may keep it as long as it likes.
        context.Response.Headers.CacheControl = "public, max-age=86400";
        return Results.Bytes(AvatarPainter.Png(id), "image/png");
    }
}
