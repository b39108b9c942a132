using System.Security.Cryptography;

namespace Farmstead.Server.Settings;

/// <summary>
/// Where the sync's API key comes from: the options, then <c>FARMSTEAD_API_KEY</c>, then the settings file.
/// Only an in-process server, whose one client is handed the key, may make a random one instead.
/// </summary>
internal static class ApiKeySource
{
    public static string Resolve(ServerOptions options, ServerSettings settings)
    {
        var fromEnvironment = options.Environment(ServerOptions.ApiKeyVariable);
        var key = NonEmpty(options.ApiKey) ?? NonEmpty(fromEnvironment) ?? NonEmpty(settings.apiKey);
        if (key is null)
        {
            if (options.RequireApiKey)
            {
                throw new InvalidDataException(
                    $"No API key: set {ServerOptions.ApiKeyVariable} (the key the game windows are given too) or apiKey in the settings file.");
            }
            return NewApiKey();
        }
        if (key.Length is < 16 or > 128 || !key.All(char.IsAsciiLetterOrDigit))
        {
            throw new InvalidDataException("The API key must be 16 to 128 ASCII letters and digits.");
        }
        return key;
    }

    private static string? NonEmpty(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();

    // 39 letters and digits, the shape of the key the client is built with.
    private static string NewApiKey()
    {
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        return RandomNumberGenerator.GetString(alphabet, 39);
    }
}
