namespace Farmstead.Game.State;

public partial class PlayerInfo
{
    /// <summary>Amount of the first entry of that type; 0 when there is none.</summary>
    public int mmmItemGetAmount(GameItemType type)
    {
        foreach (var item in arrItem)
            if (item.mType == type) return item.mAmount;
        return 0;
    }

    /// <summary>Sets the amount; 0 or less removes every entry of the type. Marks the save dirty.</summary>
    public void mmmItemSet(GameItemType type, int mValue)
    {
        if (mValue <= 0)
        {
            arrItem.RemoveAll(i => i.mType == type);
        }
        else
        {
            var item = arrItem.Find(i => i.mType == type);
            if (item != null) item.mAmount = mValue;
            else arrItem.Add(new PlayerItem(type, mValue));
        }
        MarkDirty();
    }

    public void mmmItemAdd(GameItemType type, int mValueAdd) => mmmItemAdd(new PlayerItem(type, mValueAdd));

    /// <summary>
    /// Adds the pair to the inventory. Coin and experience gains are scaled by the earn multipliers first, in the
    /// pair itself, so a caller keeping it sees the scaled amount. A sum of 0 or less removes the entry; spending
    /// a type the player does not hold leaves a negative entry (callers check before they spend).
    /// </summary>
    public void mmmItemAdd(PlayerItem mI)
    {
        if (mI.mAmount > 0)
        {
            var config = GameData.GameConfig;
            if (mI.mType == GameItemType.Gold) mI.mAmount = Scale(mI.mAmount, config?.mMultiGold ?? 1f);
            else if (mI.mType == GameItemType.Exp) mI.mAmount = Scale(mI.mAmount, config?.mMultiExp ?? 1f);
        }

        var entry = arrItem.Find(i => i.mType == mI.mType);
        if (entry != null)
        {
            // Past the largest int the stock stays there: wrapping negative would delete it below.
            var sum = Math.Min((long)entry.mAmount + mI.mAmount, int.MaxValue);
            if (sum <= 0) arrItem.RemoveAll(i => i.mType == mI.mType);
            else entry.mAmount = (int)sum;
        }
        else
        {
            arrItem.Add(new PlayerItem(mI.mType, mI.mAmount));
        }
        MarkDirty();
    }

    /// <summary>The amount times the multiplier in single precision, truncated (100 × 0.7 gives 70, not 69).</summary>
    private static int Scale(int amount, float multiplier)
    {
        float product = amount * multiplier;
        return VexaGameConfig.Trunc(product);
    }

    private static void MarkDirty() => QuillSystem.mIns?.mmmSaveSendDataServer();

    public bool mmmArrGameItemTypeUnlockGet(GameItemType type)
    {
        arrGameItemTypeUnlock ??= new List<GameItemType>();
        return arrGameItemTypeUnlock.Contains(type);
    }

    public void mmmArrGameItemTypeUnlockSet(GameItemType type)
    {
        arrGameItemTypeUnlock ??= new List<GameItemType>();
        if (!arrGameItemTypeUnlock.Contains(type)) arrGameItemTypeUnlock.Add(type);
    }

    /// <summary>The finished goods waiting at the building, made and appended when missing.</summary>
    public ProductHarvest mmmItemHarvest(int idBuilding)
    {
        listProductHarvest ??= new List<ProductHarvest>();
        var harvest = listProductHarvest.Find(h => h.idBuilding == idBuilding);
        if (harvest != null) return harvest;
        harvest = new ProductHarvest(idBuilding);
        listProductHarvest.Add(harvest);
        return harvest;
    }
}
