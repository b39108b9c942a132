/*
 * Signs players in and out, with every successful path ending in SignedInAsync, which issues the
 * token. Provider login and guest sign-in share one sequence: ask the limiter, find the account,
 * then let CheckSecretAsync verify the secret and report the outcome back to the limiter.
 * Registration skips the limiter, and so does a device's first guest sign-in once its account is
 * created. Logout revokes the token that the request itself carries.
 */
using System.Globalization;
using Farmstead.Server.Auth;
using Farmstead.Server.Http;
using Farmstead.Server.Input;
using Farmstead.Server.Storage;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Endpoints;

/// <summary>Stand-ins for the sign-in providers: provider accounts with a password, and guests by device secret.</summary>
internal sealed class AuthEndpoints(AccountStore accounts, TokenStore tokens, SignInLimiter limiter)
{
    private static readonly string[] Providers = ["google", "facebook"];

    /// <summary>
    /// The signedIn group has to run the bearer filter, because LogoutAsync counts on a token being
    /// present.
    /// </summary>
    public void Map(RouteGroupBuilder open, RouteGroupBuilder signedIn)
    {
        open.MapPost("provider/register", (Delegate)RegisterAsync);
        open.MapPost("provider/login", (Delegate)LoginAsync);
        open.MapPost("guest", (Delegate)GuestAsync);
        signedIn.MapPost("logout", (Delegate)LogoutAsync);
    }

    private async Task<IResult> RegisterAsync(HttpContext context)
    {
        var (body, refusal) = await JsonBody.ReadAsync<ProviderSignIn>(context.Request);
        if (body is null)
        {
            return refusal!;
        }
        // The new-account rules run only once the provider is accepted. They also reject a null
        // name or password, which is why both are used below without a check.
        var problem = CheckProvider(body) ?? CheckNewAccount(body);
        if (problem is not null)
        {
            return Answer.BadRequest(problem);
        }
        var (hash, salt) = PasswordHasher.Hash(body.password);
        // A null account means the name could not be claimed, answered as a conflict. The name is
        // stored trimmed, just as LoginAsync trims before its lookup.
        var account = await accounts.CreateProviderAsync(body.provider, body.name.Trim(), hash, salt, PasswordHasher.Iterations, body.pictureUrl ?? "");
        return account is null ? Answer.Conflict("that name is taken") : await SignedInAsync(context, account);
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
        var name = (body.name ?? "").Trim();
        // Spellings that fold alike share one failure count, and the provider prefix keeps equal
        // names at two providers apart.
        var limitKey = body.provider + ":" + NameRules.Fold(name);
        // Asked before any hashing, so a refused attempt does not cost a key derivation.
        if (TooMany(context, limitKey) is { } wait)
        {
            return wait;
        }
        var account = accounts.FindByName(body.provider, name);
        if (account is null)
        {
            // An unknown name costs the same hashing, counts as a failure and gets the same text
            // as a wrong password, so the answer does not reveal which names exist.
            PasswordHasher.Waste(password);
            return Failed(context, limitKey, "wrong name or password");
        }
        return await CheckSecretAsync(context, account, password, limitKey, "wrong name or password");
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
        // No accepted provider is called "guest", so this key cannot collide with one from
        // LoginAsync.
        var limitKey = "guest:" + body.deviceId;
        if (TooMany(context, limitKey) is { } wait)
        {
            return wait;
        }
        var account = accounts.FindById(body.deviceId);
        if (account is null)
        {
            // First sign-in of this device: its secret is registered. A lost race falls through to the check.
            var (hash, salt) = PasswordHasher.Hash(body.secret);
            if (await accounts.CreateGuestAsync(body.deviceId, hash, salt, PasswordHasher.Iterations))
            {
                return await SignedInAsync(context, new AccountRow(body.deviceId, AccountStore.Guest, "", hash, salt, PasswordHasher.Iterations, ""));
            }
            account = accounts.FindById(body.deviceId)!;
        }
        // Without this test a provider account's id sent as a deviceId would go on to have its
        // password checked here.
        if (account.Kind != AccountStore.Guest)
        {
            return Answer.Conflict("that id belongs to a provider account");
        }
        // The name is blanked so that a returning guest gets the same empty name as on the first
        // sign-in.
        return await CheckSecretAsync(context, account with { Name = "" }, body.secret, limitKey, "device secret does not match");
    }

    private async Task<IResult> LogoutAsync(HttpContext context)
    {
        await tokens.RevokeAsync(BearerFilter.Token(context.Request)!);
        return Answer.Text(Answer.Ok);
    }

    private async Task<IResult> CheckSecretAsync(HttpContext context, AccountRow account, string secret, string limitKey, string wrong)
    {
        // Verified with the account's own stored iteration count, so hashes made at another
        // strength still match.
        if (!PasswordHasher.Verify(secret, account.SecretHash, account.Salt, account.Iterations))
        {
            return Failed(context, limitKey, wrong);
        }
        limiter.Succeeded(limitKey);
        if (PasswordHasher.IsOutdated(account.Iterations))
        {
            // Only a good sign-in knows the secret again, so that is when an older, weaker hash is redone.
            var (hash, salt) = PasswordHasher.Hash(secret);
            // The account in hand keeps its old hash, which does no harm because SignedInAsync
            // does not read it.
            await accounts.RehashAsync(account.Id, hash, salt, PasswordHasher.Iterations);
        }
        return await SignedInAsync(context, account);
    }

    private IResult? TooMany(HttpContext context, string limitKey)
    {
        if (limiter.Wait(limitKey, Address(context)) is not { } wait)
        {
            return null;
        }
        // Seconds round up so the client is not told to return too early. The text rounds up to
        // minutes as well: 61 seconds gives (61 + 59) / 60 = 2, and 60 gives 1.
        var seconds = (int)Math.Ceiling(wait.TotalSeconds);
        context.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        return Answer.Text($"too many failed sign-ins: try again in {(seconds + 59) / 60} minutes", StatusCodes.Status429TooManyRequests);
    }

    private IResult Failed(HttpContext context, string limitKey, string reason)
    {
        limiter.Failed(limitKey, Address(context));
        return Answer.Text(reason, StatusCodes.Status401Unauthorized);
    }

    /// <summary>
    /// A provider account without a picture gets the address of its generated avatar. A guest keeps
    /// even an empty one, since the avatar route answers "no such account" for guests.
    /// </summary>
    private async Task<IResult> SignedInAsync(HttpContext context, AccountRow account) => Answer.Json(WireJson.Write(new SignInAnswer
    {
        id = account.Id,
        name = account.Name,
        pictureUrl = account.Kind == AccountStore.Guest || account.PictureUrl.Length > 0
            ? account.PictureUrl
            : AvatarEndpoints.Address(context.Request, account.Id),
        token = await tokens.IssueAsync(account.Id),
    }));

    /// <summary>
    /// Connections without a remote address share the single "unknown" failure count.
    /// </summary>
    private static string Address(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    private static string? CheckProvider(ProviderSignIn body) =>
        Providers.Contains(body.provider) ? null : "provider must be google or facebook";

    /// <summary>
    /// Returns the first broken rule, or null when all hold. The name is measured after trimming,
    /// so " ab " counts as 2 characters and is refused, while the password is measured as sent.
    /// </summary>
    private static string? CheckNewAccount(ProviderSignIn body)
    {
        var name = (body.name ?? "").Trim();
        if (name.Length is < 3 or > 30)
        {
            return "name must be 3 to 30 characters";
        }
        if (NameRules.Problem(name) is { } problem)
        {
            return problem;
        }
        if (body.password is null || body.password.Length is < 6 or > 128)
        {
            return "password must be 6 to 128 characters";
        }
        if (!PictureAddress.IsAllowed(body.pictureUrl ?? ""))
        {
            return "pictureUrl must be empty or an http(s) address on a public host";
        }
        return null;
    }
}
