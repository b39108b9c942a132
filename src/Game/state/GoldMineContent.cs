namespace Farmstead.Game.State;

/// <summary>What the farm's gold mine is made with: its reward markers and the products a dig can yield.</summary>
public static class GoldMineContent
{
    /// <summary>Reward markers over the mine: the rewards of one dig.</summary>
    public const int Markers = 3;

    /// <summary>The products a dig draws from, each at most once per dig; at least as many as markers.</summary>
    public static readonly IReadOnlyList<string> RewardNames = new[] { "Gold Nugget", "Silver Ore", "Platinum Ore", "Stone" };

    /// <summary>The materials the mine's dialog asks for, each in the configured number.</summary>
    public static readonly IReadOnlyList<string> DigMaterials = new[] { "Gunpowder", "Hammer" };
}
