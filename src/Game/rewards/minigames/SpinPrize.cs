namespace Farmstead.Game.Rewards;

/// <summary>What a sector of the video wheel gives.</summary>
public enum SpinPrize
{
    Nothing,
    Fruit,
    Feed,
    Gems,
}
