namespace Farmstead.Game.Online;

/// <summary>One ranking page with the player's own place (counted from 0) and level.</summary>
[Serializable]
public class HVRankingData
{
    public int rank_user;
    public int level;
    public List<HVRankingDataItem> farmUsers = new();
}
