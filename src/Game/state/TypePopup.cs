namespace Farmstead.Game.State;

/// <summary>What the expansion dialog pays for: a locked map area, or starting the gold mine.</summary>
public enum TypePopup
{
    Expand = 0,
    GoldMine = 1,
}
