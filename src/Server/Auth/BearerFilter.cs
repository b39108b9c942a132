using Farmstead.Server.Http;
using Farmstead.Server.Storage;

namespace Farmstead.Server.Auth;

/// <summary>Admits only requests whose <c>Authorization: Bearer</c> token is known, and records whose it is.</summary>
internal sealed class BearerFilter(TokenStore tokens) : IEndpointFilter
{
    public ValueTask<object?> InvokeAsync(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var http = context.HttpContext;
        var header = http.Request.Headers.Authorization.ToString();
        const string scheme = "Bearer ";
        var account = header.StartsWith(scheme, StringComparison.OrdinalIgnoreCase)
            ? tokens.Resolve(header[scheme.Length..].Trim())
            : null;
        if (account is null)
        {
            http.Response.Headers.WWWAuthenticate = "Bearer";
            return ValueTask.FromResult<object?>(Answer.Text("sign in first", StatusCodes.Status401Unauthorized));
        }
        Caller.Set(http, account);
        return next(context);
    }
}
