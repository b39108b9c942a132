using Farmstead.Engine.Random;

namespace Farmstead.Game.State;

public partial class QuillDataMarket
{
    /// <summary>
    /// Renews the buy offers when they are due (or never made): each slot, locked ones too, gets a different
    /// available non-material product while there are unused ones, then repeats, with 1 to 5 units.
    /// </summary>
    public void LoadNewProductBuy()
    {
        var now = QuillSystem.mTimeSystem;
        if (mTimeBuy > now && isMarketBuy) return;
        isMarketBuy = true;
        mTimeBuy = now + (GameData.GameConfig?.timeMarketBuy ?? VexaGameConfig.Defaults.timeMarketBuy);

        var fresh = Pool();
        var all = Pool();
        listBuy ??= new List<QuillDataMarketItem>();
        foreach (var slot in listBuy)
        {
            if (slot == null) continue;
            if (fresh.Count > 0)
            {
                var at = GameRandom.Shared.Range(0, fresh.Count - 1);
                Offer(slot, fresh[at]);
                fresh.RemoveAt(at);
            }
            else if (all.Count > 0)
            {
                Offer(slot, all[GameRandom.Shared.Range(0, all.Count - 1)]);
            }
        }
    }

    /// <summary>Refills the buy slot with that slot's id with any available non-material product (repeats allowed).</summary>
    public void NewDataMarket(QuillDataMarketItem dataMarket)
    {
        var pool = Pool();
        var slot = dataMarket == null ? null : listBuy?.Find(s => s != null && s.id == dataMarket.id);
        if (slot == null || pool.Count == 0)
        {
            Log.Warning("QuillDataMarket.NewDataMarket: " + (slot == null ? "no buy slot " + dataMarket?.id : "no product to offer"));
            return;
        }
        Offer(slot, pool[GameRandom.Shared.Range(0, pool.Count - 1)]);
    }

    /// <summary>True once the clock is ready, something is on sale and the sale timer has run out.</summary>
    public bool isSaleComplete()
    {
        if (!QuillSystem.isTimeReady) return false;
        if (listSell == null || !listSell.Exists(s => s != null && !string.IsNullOrEmpty(s.nameProduct))) return false;
        return mTimeSell > 0 && mTimeSell <= QuillSystem.mTimeSystem;
    }

    /// <summary>Clears the sale timer once no sell slot holds a product any more.</summary>
    public void mmmMarketSellNotProduct()
    {
        if (listSell == null || !listSell.Exists(s => s != null && !string.IsNullOrEmpty(s.nameProduct))) mTimeSell = 0;
    }

    /// <summary>Whole seconds until the sale ends, 0 once it has passed.</summary>
    public int mmmSellTimeRemaining() => SecondsLeft.Of(mTimeSell);

    /// <summary>Whole seconds until the buy offers renew; renews them first when they are due.</summary>
    public int mmmBuyTimeRemaining()
    {
        if (mTimeBuy <= QuillSystem.mTimeSystem) LoadNewProductBuy();
        var left = mTimeBuy - QuillSystem.mTimeSystem;
        return left >= int.MaxValue ? int.MaxValue : (int)left;
    }

    private static void Offer(QuillDataMarketItem slot, ProductDataAssetItem product)
    {
        slot.nameProduct = product.name;
        slot.description = product.name;
        slot.countProduct = GameRandom.Shared.Range(1, 5);
        slot.isSold = false;
    }

    private static List<ProductDataAssetItem> Pool()
    {
        var pool = new List<ProductDataAssetItem>();
        var catalogue = GameData.ProductAsset?.arrProductDataAssetItem;
        if (catalogue == null) return pool;
        foreach (var p in catalogue)
            if (p != null && p.tabName != TabName.Material && p.unlockedGet()) pool.Add(p);
        return pool;
    }
}
