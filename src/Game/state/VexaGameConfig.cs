namespace Farmstead.Game.State;

/// <summary>
/// The game's balance numbers. The backend's app configuration overwrites the starting coins and the three earn
/// multipliers. Derived prices compute their float products in single precision and truncate them, as the
/// balance sheet was tuned that way.
/// </summary>
[Serializable]
public class VexaGameConfig
{
    /// <summary>The constructor's values, for code that runs before a configuration exists.</summary>
    public static VexaGameConfig Defaults { get; } = new();

    public int mAmountItemSellMax = 10;
    public int _coinByAds = 100;
    public int CoinBase = 100;
    public float mutil = 0.2f;
    public float mMultiGold = 1f;
    public float mMultiExp = 1f;
    public float mMultiTime = 1f;
    public int DiamondBase = 10;
    public int coinUnlockMap = 100;
    public int countMaterialBase = 3;
    public int BaseDiamondTime = 60;
    public int mGoldInit = 200;
    public int mGemInit = 10;
    public int BaseStoreUpgrade = 10;
    public int BaseStoreSlilo = 70;
    public int BaseStoreStorage = 70;
    public int maxOrder = 9;
    public int MaxLand = 100;
    public int NumHarvestOldTree = 3;
    public int NumUnlockLand = 3;
    public int percentRandomMaterial = 10;
    public int LevelUnlockAchie = 3;
    public int LevelUnlockMarket = 3;
    public int LevelUnlockOrderHarbor = 10;
    public int timeDeleteOrderHarbor = 300;
    public int LevelUnlockGoldMine = 12;
    public int numMaterialGoldmine = 2;
    public int goldMine = 100;
    public int timeGoldMine = 600;
    public float mutilOrder = 0.2f;
    public int BaseCountBonusOder = 2;
    public int expGarbage = 1;
    public int timeSaleMarket = 1800;
    public int timeMarketBuy = 14400;
    public int mAD_Reward_Time = 180;

    private static int PlayerLevel => GameData.mPlayer()?.mLvExp ?? 1;
    private static int LevelMap => GameData.Map?.LevelMap ?? 1;

    /// <summary>Coins of a rewarded video at the player's level.</summary>
    public int coinByAds => _coinByAds + Trunc(mutil * _coinByAds * (PlayerLevel - 1));

    /// <summary>Coin price of the next map expansion.</summary>
    public int coinMap => coinUnlockMap + Trunc(mutil * coinUnlockMap * LevelMap);

    /// <summary>Units of each material the next map expansion needs.</summary>
    public int countMaterialMap => countMaterialBase + Trunc(mutil * LevelMap);

    public int GetCountBonusOder => BaseCountBonusOder + Trunc(mutil * PlayerLevel);

    /// <summary>Units a speed-up of that many seconds costs: one per BaseDiamondTime seconds, at least one.</summary>
    public int GetDiamondTime(int time)
    {
        var units = BaseDiamondTime == 0 ? 0 : time / BaseDiamondTime;
        return units < 2 ? 1 : units;
    }

    /// <summary>Capacity of the silo or storage barn at its current upgrade level; 0 for other kinds.</summary>
    public int GetStoreUpgrade(ObjectMouseDown kind)
    {
        if (kind != ObjectMouseDown.Silo && kind != ObjectMouseDown.Storage) return 0;
        var level = GameData.Upgrade?.mmmItems(kind).mLevel ?? 1;
        var start = kind == ObjectMouseDown.Storage ? BaseStoreStorage : BaseStoreSlilo;
        return start + level * (BaseStoreUpgrade + 3);
    }

    /// <summary>A float product truncated towards zero, saturating instead of wrapping.</summary>
    internal static int Trunc(float value)
    {
        if (float.IsNaN(value)) return 0;
        if (value >= int.MaxValue) return int.MaxValue;
        if (value <= int.MinValue) return int.MinValue;
        return (int)value;
    }
}
