namespace Farmstead.Game.UI;

/// <summary>
/// The settings' shared state for one host: the graphics quality in force and its listeners, the last toggle
/// made, the preference keys the remembering widgets hold, and the game statistics the score label reads.
/// </summary>
public sealed class SettingsState
{
    /// <summary>The quality in force; unknown until the quality service starts.</summary>
    public Quality quality = Quality.Unknown;

    /// <summary>Told of every change of the quality.</summary>
    public readonly List<Action<Quality>> OnQualityChanged = new();

    /// <summary>The toggle made last.</summary>
    public UIToggle? lastToggle;

    /// <summary>The live widget that keeps its state under each preference key.</summary>
    public readonly Dictionary<string, Component> PreferenceOwners = new();

    public readonly GameStatistics Statistics = new();
}
