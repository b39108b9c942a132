namespace Farmstead.Game.State;

/// <summary>One row of the level table.</summary>
[Serializable]
public class DataLevel : SaveData
{
    public int level;

    /// <summary>The experience, counted from the previous level, at which this level is reached.</summary>
    public int exp;

    /// <summary>Coins granted on reaching the level.</summary>
    public int coin;

    /// <summary>Gems granted on reaching the level.</summary>
    public int gem;
}
