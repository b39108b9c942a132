using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Farmstead.Server.Auth;
using Farmstead.Server.Http;
using Farmstead.Server.Storage;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Endpoints;

/// <summary>The user-data sync: the caller's public summary replaces the stored one.</summary>
internal sealed class SyncEndpoints(UserStore users, string apiKey, TimeProvider clock)
{
    private const int MaxText = 64;
    private const int MaxProfile = 16 * 1024;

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
        var problem = Check(body);
        if (problem is not null)
        {
            return Answer.BadRequest(problem);
        }
        users.Upsert(new UserRow(body.id, body.name, body.level, body.gem, body.gold, body.times, body.custom_data,
            body.os, body.package_name, body.abTestType, body.abTestValue, clock.GetUtcNow().ToUnixTimeMilliseconds()));
        return Answer.Text(Answer.Ok);
    }

    private static string? Check(HVServerBase body)
    {
        if (body.name is null || body.name.Length > MaxText)
        {
            return $"name must be at most {MaxText} characters";
        }
        if (body.os is null || body.os.Length > MaxText || body.package_name is null || body.package_name.Length > MaxText
            || body.abTestType is null || body.abTestType.Length > MaxText)
        {
            return $"os, package_name and abTestType must be at most {MaxText} characters";
        }
        if (body.custom_data is null || body.custom_data.Length > MaxProfile || !IsJsonObject(body.custom_data))
        {
            // Every list answer hands this text to the other players' clients to parse: keep it a profile.
            return "custom_data must be the profile as a JSON object";
        }
        return null;
    }

    private static bool IsJsonObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
