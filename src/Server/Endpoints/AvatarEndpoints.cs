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

    /// <summary>
    /// Whether <paramref name="address"/> has the shape of a picture address this server gives: plain http on
    /// 127.0.0.1, the path <c>/avatars/{id}.png</c> and nothing else. Any port: the game's own server takes a
    /// new one at each start, and a profile keeps the address it was given.
    /// </summary>
    public static bool IsAvatarAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp || uri.Host != "127.0.0.1"
            || uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            return false;
        }
        var path = uri.AbsolutePath;
        var prefix = "/" + Prefix;
        return path.StartsWith(prefix, StringComparison.Ordinal) && path.EndsWith(Suffix, StringComparison.Ordinal)
            && path.Length > prefix.Length + Suffix.Length && PathSegment.IsValid(path[prefix.Length..^Suffix.Length]);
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
