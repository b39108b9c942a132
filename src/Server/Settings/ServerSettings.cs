using System.Text.Json;
using Farmstead.Server.Http;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Settings;

/// <summary>The settings file: cloud root segment, game configuration and the sync API key; a missing file gives the defaults.</summary>
internal sealed class ServerSettings
{
    public string cloudRoot = "players";

    /// <summary>The key the sync must send as <c>tokenFirebase</c>, when <c>FARMSTEAD_API_KEY</c> gives none.</summary>
    public string? apiKey;

    /// <summary>Days a token may go unused before it expires.</summary>
    public double tokenIdleDays = 30;

    public ServerGameConfig config = new();

    public static ServerSettings Load(string? path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return new ServerSettings();
        }
        ServerSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<ServerSettings>(File.ReadAllText(path), WireJson.Options);
        }
        catch (JsonException e)
        {
            // A broken file must not silently fall back to defaults: the operator meant something.
            throw new InvalidDataException($"Settings file {path} is not valid JSON: {e.Message}", e);
        }
        settings ??= new ServerSettings();
        settings.config ??= new ServerGameConfig();
        settings.Validate(path);
        return settings;
    }

    private void Validate(string path)
    {
        if (!PathSegment.IsValid(cloudRoot))
        {
            throw new InvalidDataException($"Settings file {path}: cloudRoot must be 1 to 128 letters, digits, '-' or '_'.");
        }
        if (apiKey is { Length: 0 })
        {
            apiKey = null;
        }
        config.id ??= "";
        if (!(tokenIdleDays > 0 && tokenIdleDays <= 3650))
        {
            throw new InvalidDataException($"Settings file {path}: tokenIdleDays must be more than 0 and at most 3650.");
        }
    }
}
