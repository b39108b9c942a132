using System.Text.Json;

namespace Farmstead.Server.Wire;

/// <summary>JSON settings shared by every answer and body: fields included, keys exactly as declared.</summary>
internal static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
