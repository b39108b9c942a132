namespace Farmstead.Engine.Core;

/// <summary>Where a host finds its content and keeps the user's files.</summary>
public sealed class EngineOptions
{
    /// <summary>Folder of authored content (catalogues, translations, pictures, sounds).</summary>
    public string ContentRoot { get; init; } = "content";

    /// <summary>Folder for the preference file, the log and anything else the game writes; null keeps nothing on disk.</summary>
    public string? UserDataDir { get; init; }
}
