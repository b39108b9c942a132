namespace Farmstead.Game.UI;

/// <summary>The casing a localized text is shown in.</summary>
public enum TextStyle
{
    Normal = 0,
    ToLower = 1,
    ToUpper = 2,
}
