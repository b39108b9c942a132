using System.Globalization;

namespace Farmstead.Game.State;

/// <summary>The level table: experience needed and coins and gems granted per player level, extended beyond its rows from level 19.</summary>
[Serializable]
public class LevelAsset : BaseAsset<DataLevel>
{
    /// <summary>The level every missing row is derived from.</summary>
    public const int BaseLevel = 19;

    public float mutilExp = 0.5f;
    public float mutilCoin = 0.1f;
    public string data_json = "";

    /// <summary>The row of the player's level.</summary>
    public DataLevel CurrentDataLevel => mmmDataLevelGet(GameData.mPlayer()?.mLvExp ?? 1);

    /// <summary>The row of the level after the player's; its exp is the experience that levels the player up.</summary>
    public DataLevel NextDataLevel => mmmDataLevelGet((GameData.mPlayer()?.mLvExp ?? 1) + 1);

    /// <summary>The first row of that level; a missing level is derived from level 19, appended to the table and returned.</summary>
    public DataLevel mmmDataLevelGet(int mLv)
    {
        list ??= new List<DataLevel>();
        var row = Find(mLv);
        if (row != null) return row;

        // Level 19 itself may be missing: then it is derived from an empty row, so the lookup ends instead of
        // asking for level 19 again and again.
        var baseRow = mLv == BaseLevel ? new DataLevel { level = BaseLevel } : mmmDataLevelGet(BaseLevel);
        var exp = (mLv - BaseLevel) * 3000 + baseRow.exp;
        var coin = (mLv - BaseLevel) * 10 + baseRow.coin;
        row = new DataLevel
        {
            level = mLv,
            exp = exp <= 0 ? 1000 : exp,
            coin = Math.Max(1, coin),
            gem = 0,
            name = mLv.ToString(CultureInfo.InvariantCulture),
        };
        list.Add(row);
        return row;
    }

    public void Add(DataLevel data) => list.Add(data);

    private DataLevel? Find(int level)
    {
        foreach (var row in list)
            if (row != null && row.level == level) return row;
        return null;
    }
}
