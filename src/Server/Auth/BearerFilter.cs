using Farmstead.Server.Http;
using Farmstead.Server.Storage;

namespace Farmstead.Server.Auth;

/// <summary>Admits only requests whose <c>Authorization: Bearer</c> token is known and not expired, and records whose it is.</summary>
internal sealed class BearerFilter(TokenStore tokens) : IEndpointFilter
{
    public async ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        var token = Token(http.Request);
        var account = token is null ? null : await tokens.ResolveAsync(token);
        if (account is null)
        {
            http.Response.Headers.WWWAuthenticate = "Bearer";
            return Answer.Text("sign in first", StatusCodes.Status401Unauthorized);
        }
        Caller.Set(http, account);
        return await next(context);
    }

    /// <summary>The bearer token of the request, or null when it carries none.</summary>
    public static string? Token(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        const string scheme = "Bearer ";
        return header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase) ? header[scheme.Length..].Trim() : null;
    }
}
