namespace Farmstead.Server.Wire;

/// <summary>One ranking page with the caller's own place (counted from 0) and level.</summary>
internal sealed class HVRankingData
{
    public int rank_user;
    public int level;
    public List<HVRankingDataItem> farmUsers = [];
}
