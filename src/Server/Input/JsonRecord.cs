using System.Text.Json;

namespace Farmstead.Server.Input;

/// <summary>Checks that a text other players' games will parse is one JSON object whose every key and string is valid text.</summary>
internal static class JsonRecord
{
    private static readonly JsonDocumentOptions Strict = new() { MaxDepth = 64 };

    /// <summary>The parsed object, or null when the text is not a JSON object of valid text.</summary>
    public static JsonDocument? Parse(string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Strict);
        }
        catch (JsonException)
        {
            return null;
        }
        if (document.RootElement.ValueKind != JsonValueKind.Object || !IsValidText(document.RootElement))
        {
            document.Dispose();
            return null;
        }
        return document;
    }

    public static bool IsObject(string text)
    {
        using var document = Parse(text);
        return document is not null;
    }

    // An escaped lone surrogate ("\ud800") is well-formed JSON but no text: reading it throws in every client.
    private static bool IsValidText(JsonElement element)
    {
        try
        {
            return Walk(element);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool Walk(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    _ = property.Name;
                    if (!Walk(property.Value))
                    {
                        return false;
                    }
                }
                return true;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    if (!Walk(item))
                    {
                        return false;
                    }
                }
                return true;
            case JsonValueKind.String:
                _ = element.GetString();
                return true;
            default:
                return true;
        }
    }
}
