using System.Text.Encodings.Web;
using System.Text.Json;

namespace Farmstead.Game.Tests.State;

/// <summary>A text as the cloud database hands a stored string over: a JSON string literal, quotes and backslashes escaped by backslashes.</summary>
internal static class StoredValue
{
    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Of(string text) => JsonSerializer.Serialize(text, Relaxed);
}
