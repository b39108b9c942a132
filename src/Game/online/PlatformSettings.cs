using Farmstead.Engine.Content;
using Farmstead.Engine.Data;

namespace Farmstead.Game.Online;

/// <summary>The platform's settings in the content folder ("settings.json"): where the game's review page, privacy policy and terms of use are.</summary>
[Serializable]
public class PlatformSettings
{
    public const string Path = "settings.json";

    /// <summary>The game's page in the store, opened by a like in the rating question.</summary>
    public string reviewAddress = "";

    /// <summary>The privacy policy, opened from the settings.</summary>
    public string privacyAddress = "";

    /// <summary>The terms of use, opened from the settings.</summary>
    public string termsAddress = "";

    /// <summary>The settings in the content folder; empty settings when the file is missing or cannot be read.</summary>
    public static PlatformSettings Load(ContentResources content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var text = content.LoadText(Path);
        if (text == null)
        {
            Log.Warning("PlatformSettings: no " + Path);
            return new PlatformSettings();
        }
        if (JsonRecord.TryFromJson<PlatformSettings>(text, out var settings, out var error) && settings != null) return settings;
        Log.Warning("PlatformSettings: " + Path + " cannot be read: " + error);
        return new PlatformSettings();
    }
}
