using System.Text.Json;
using Farmstead.Engine.Data;

namespace Farmstead.Game.Framework;

/// <summary>Reading JSON texts that come from the backend and the cloud, logging instead of throwing.</summary>
public static class JsonText
{
    /// <summary>
    /// Unwraps JSON text kept inside a string. A JSON string literal is decoded as JSON, so "\u00e9" stays "é" and
    /// "\n" stays a line break; a text that is no string literal is taken as it is.
    /// </summary>
    public static string Unwrap(string text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var start = 0;
        while (start < text.Length && char.IsWhiteSpace(text[start])) start++;
        if (start == text.Length || text[start] != '"') return text;

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.String) return document.RootElement.GetString() ?? "";
        }
        catch (JsonException)
        {
            // Not a whole string literal: fall through to the lenient unwrapping below.
        }
        return UnescapeLeniently(text);
    }

    /// <summary>For a broken literal only: drops each backslash and keeps the character after it, then trims the quotes.</summary>
    private static string UnescapeLeniently(string text)
    {
        var result = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length) i++;
            result.Append(text[i]);
        }
        return result.ToString().Trim('"');
    }

    /// <summary>Reads a plain record from JSON text; null (with the reason logged) when the text is missing, malformed or of another shape.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        if (text == null)
        {
            Log.Error("Error ArgumentNullException JSON: the text is missing");
            return null;
        }

        try
        {
            using (JsonDocument.Parse(text))
            {
            }
        }
        catch (JsonException e)
        {
            Log.Error("Error Read JSON: " + e.Message);
            Log.Error("Error : Line " + (e.LineNumber ?? 0) + ", Position " + (e.BytePositionInLine ?? 0));
            return null;
        }
        catch (ArgumentException e)
        {
            Log.Error("Error ArgumentException JSON: " + e.Message);
            return null;
        }

        try
        {
            return JsonRecord.FromJson<T>(text);
        }
        catch (JsonRecordException e)
        {
            Log.Error("Error when convert data JSON: " + e.Message);
            return null;
        }
        catch (NullReferenceException e)
        {
            Log.Error("Error NullReferenceException JSON: " + e.Message);
            return null;
        }
    }
}
