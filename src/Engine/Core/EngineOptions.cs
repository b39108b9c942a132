namespace Farmstead.Engine.Core;

/// <summary>Where a host finds its content and keeps the user's files.</summary>
public sealed class EngineOptions
{
    /// <summary>Folder of authored content (catalogues, translations, pictures, sounds).</summary>
    public string ContentRoot { get; init; } = "content";

    /// <summary>Folder for the preference file, the log and anything else the game writes; null keeps nothing on disk.</summary>
    public string? UserDataDir { get; init; }

    /// <summary>
    /// Preference keys kept in a private file of their own, <c>credentials.json</c> beside <c>prefs.json</c> (the
    /// device id always among them); null keeps every key in <c>prefs.json</c>.
    /// </summary>
    public IReadOnlyCollection<string>? CredentialKeys { get; init; }
}
