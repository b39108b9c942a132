namespace Farmstead.Game.UI;

/// <summary>The graphics quality: the resolution the game draws at.</summary>
public enum Quality
{
    Unknown = -1,
    Low = 0,
    Normal = 1,
    High = 2,
    Ultra = 3,
}
