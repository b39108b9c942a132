using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Farmstead.Server.Auth;
using Farmstead.Server.Http;
using Farmstead.Server.Input;
using Farmstead.Server.Storage;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Endpoints;

/// <summary>The user-data sync: the caller's public summary replaces the stored one, once every value in it is one other players' games can show.</summary>
internal sealed class SyncEndpoints(UserStore users, string apiKey, TimeProvider clock)
{
    private const int MaxText = 64;
    private const int MaxProfile = 16 * 1024;
    // Far above the content's top level, so new levels need no change here, yet a ranking cannot be topped by any number.
    private const int MaxLevel = 100_000;
    private const int MaxAmount = 2_000_000_000;

    // The profile's texts that other players' games show or download.
    private static readonly string[] ProfileNames = ["mName"];
    private static readonly string[] ProfilePictures = ["urlIcGoogle", "urlIcFacebook"];

    private readonly byte[] apiKeyBytes = Encoding.UTF8.GetBytes(apiKey);

    public void Map(RouteGroupBuilder brae) => brae.MapPost("synUserData", (Delegate)SyncAsync);

    private async Task<IResult> SyncAsync(HttpContext context)
    {
        var (body, refusal) = await JsonBody.ReadAsync<HVServerBase>(context.Request);
        if (body is null)
        {
            return refusal!;
        }
        if (body.id != Caller.Id(context))
        {
            return Answer.Forbidden("id is not the signed-in account");
        }
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(body.tokenFirebase ?? ""), apiKeyBytes))
        {
            return Answer.Forbidden("unknown app key");
        }
        var problem = Check(body) ?? CheckProfile(body.custom_data);
        if (problem is not null)
        {
            return Answer.BadRequest(problem);
        }
        await users.UpsertAsync(new UserRow(body.id, body.name, body.level, body.gem, body.gold, body.times, body.custom_data,
            body.os, body.package_name, body.abTestType, body.abTestValue, clock.GetUtcNow().ToUnixTimeMilliseconds()));
        return Answer.Text(Answer.Ok);
    }

    private static string? Check(HVServerBase body)
    {
        if (body.name is null || body.name.Length > MaxText)
        {
            return $"name must be at most {MaxText} characters";
        }
        if (NameRules.Problem(body.name) is { } nameProblem)
        {
            return nameProblem;
        }
        if (body.level is < 1 or > MaxLevel)
        {
            return $"level must be 1 to {MaxLevel}";
        }
        if (body.gem is < 0 or > MaxAmount || body.gold is < 0 or > MaxAmount || body.times is < 0 or > MaxAmount)
        {
            return $"gem, gold and times must be 0 to {MaxAmount}";
        }
        if (body.os is null || body.os.Length > MaxText || body.package_name is null || body.package_name.Length > MaxText
            || body.abTestType is null || body.abTestType.Length > MaxText)
        {
            return $"os, package_name and abTestType must be at most {MaxText} characters";
        }
        if (body.custom_data is null || body.custom_data.Length > MaxProfile)
        {
            return $"custom_data must be the profile as a JSON object of at most {MaxProfile / 1024} KB";
        }
        return null;
    }

    // Every list answer hands this text to the other players' clients to parse and show: keep it a profile.
    private static string? CheckProfile(string text)
    {
        using var profile = JsonRecord.Parse(text);
        if (profile is null)
        {
            return "custom_data must be the profile as a JSON object";
        }
        foreach (var property in profile.RootElement.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.String)
            {
                continue;
            }
            var value = property.Value.GetString()!;
            if (ProfileNames.Contains(property.Name) && (value.Length > MaxText || NameRules.Problem(value) is not null))
            {
                return $"custom_data's {property.Name} must be a name of at most {MaxText} characters that may be shown";
            }
            if (ProfilePictures.Contains(property.Name) && !PictureAddress.IsAllowed(value) && !AvatarEndpoints.IsAvatarAddress(value))
            {
                return $"custom_data's {property.Name} must be empty or an http(s) address on a public host";
            }
        }
        return null;
    }
}
