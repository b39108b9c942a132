using Farmstead.Server.Auth;
using Farmstead.Server.Http;
using Farmstead.Server.Storage;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Endpoints;

/// <summary>Stand-ins for the sign-in providers: provider accounts with a password, and guests by device secret.</summary>
internal sealed class AuthEndpoints(AccountStore accounts, TokenStore tokens)
{
    private static readonly string[] Providers = ["google", "facebook"];

    public void Map(RouteGroupBuilder open, RouteGroupBuilder signedIn)
    {
        open.MapPost("provider/register", (Delegate)RegisterAsync);
        open.MapPost("provider/login", (Delegate)LoginAsync);
        open.MapPost("guest", (Delegate)GuestAsync);
        signedIn.MapPost("logout", Logout);
    }

    private async Task<IResult> RegisterAsync(HttpContext context)
    {
        var (body, refusal) = await JsonBody.ReadAsync<ProviderSignIn>(context.Request);
        if (body is null)
        {
            return refusal!;
        }
        var problem = CheckProvider(body) ?? CheckNewAccount(body);
        if (problem is not null)
        {
            return Answer.BadRequest(problem);
        }
        var (hash, salt) = PasswordHasher.Hash(body.password);
        var account = accounts.CreateProvider(body.provider, body.name.Trim(), hash, salt, body.pictureUrl ?? "");
        return account is null ? Answer.Conflict("that name is taken") : SignedIn(account);
    }

    private async Task<IResult> LoginAsync(HttpContext context)
    {
        var (body, refusal) = await JsonBody.ReadAsync<ProviderSignIn>(context.Request);
        if (body is null)
        {
            return refusal!;
        }
        if (CheckProvider(body) is { } problem)
        {
            return Answer.BadRequest(problem);
        }
        var password = body.password ?? "";
        var account = accounts.FindByName(body.provider, (body.name ?? "").Trim());
        if (account is null)
        {
            PasswordHasher.Waste(password);
            return Unauthorized("wrong name or password");
        }
        return PasswordHasher.Verify(password, account.SecretHash, account.Salt)
            ? SignedIn(account)
            : Unauthorized("wrong name or password");
    }

    private async Task<IResult> GuestAsync(HttpContext context)
    {
        var (body, refusal) = await JsonBody.ReadAsync<GuestSignIn>(context.Request);
        if (body is null)
        {
            return refusal!;
        }
        if (!PathSegment.IsValid(body.deviceId))
        {
            return Answer.BadRequest("deviceId must be 1 to 128 letters, digits, '-' or '_'");
        }
        if (body.secret is null || body.secret.Length is < 16 or > 256)
        {
            return Answer.BadRequest("secret must be 16 to 256 characters");
        }
        var account = accounts.FindById(body.deviceId);
        if (account is null)
        {
            // First sign-in of this device: its secret is registered. A lost race falls through to the check.
            var (hash, salt) = PasswordHasher.Hash(body.secret);
            if (accounts.CreateGuest(body.deviceId, hash, salt))
            {
                return SignedIn(new AccountRow(body.deviceId, AccountStore.Guest, "", hash, salt, ""));
            }
            account = accounts.FindById(body.deviceId)!;
        }
        if (account.Kind != AccountStore.Guest)
        {
            return Answer.Conflict("that id belongs to a provider account");
        }
        return PasswordHasher.Verify(body.secret, account.SecretHash, account.Salt)
            ? SignedIn(account with { Name = "" })
            : Unauthorized("device secret does not match");
    }

    private IResult Logout(HttpContext context)
    {
        tokens.Revoke(context.Request.Headers.Authorization.ToString()["Bearer ".Length..].Trim());
        return Answer.Text(Answer.Ok);
    }

    private IResult SignedIn(AccountRow account) => Answer.Json(WireJson.Write(new SignInAnswer
    {
        id = account.Id, name = account.Name, pictureUrl = account.PictureUrl, token = tokens.Issue(account.Id),
    }));

    private static IResult Unauthorized(string reason) => Answer.Text(reason, StatusCodes.Status401Unauthorized);

    private static string? CheckProvider(ProviderSignIn body) =>
        Providers.Contains(body.provider) ? null : "provider must be google or facebook";

    private static string? CheckNewAccount(ProviderSignIn body)
    {
        var name = (body.name ?? "").Trim();
        if (name.Length is < 3 or > 30 || name.Any(char.IsControl))
        {
            return "name must be 3 to 30 characters";
        }
        if (body.password is null || body.password.Length is < 6 or > 128)
        {
            return "password must be 6 to 128 characters";
        }
        var picture = body.pictureUrl ?? "";
        if (picture.Length > 0 && (picture.Length > 512 || !Uri.TryCreate(picture, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)))
        {
            return "pictureUrl must be empty or an http(s) address";
        }
        return null;
    }
}
