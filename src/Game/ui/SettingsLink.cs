namespace Farmstead.Game.UI;

/// <summary>The pages the settings link to.</summary>
public enum SettingsLink
{
    Privacy = 0,
    Terms = 1,
}
