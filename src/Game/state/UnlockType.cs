namespace Farmstead.Game.State;

/// <summary>How a catalogue row becomes available.</summary>
public enum UnlockType
{
    None = 0,
    Gold = 1,
    Gem = 2,
    Ads = 3,
    Level = 4,
    All = 9999,
}
