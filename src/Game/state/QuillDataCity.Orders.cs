using Farmstead.Engine.Random;

namespace Farmstead.Game.State;

public partial class QuillDataCity
{
    /// <summary>Orders on the board at a player level: 3 below level 4, up to 9 above level 16.</summary>
    public static int OrdersForLevel(int level) =>
        level < 4 ? 3 : level < 6 ? 4 : level < 8 ? 5 : level <= 10 ? 6 : level < 14 ? 7 : level <= 16 ? 8 : 9;

    /// <summary>Tops the board up to the number of orders of the player's level (written into the balance configuration).</summary>
    public void mmmOrderCheck()
    {
        lisName ??= new List<string>();
        list ??= new List<QuillDataCityOrder>();
        var player = GameData.mPlayer();
        if (player == null) return;
        var max = OrdersForLevel(player.mLvExp);
        if (GameData.GameConfig is { } config) config.maxOrder = max;
        while (list.Count < max)
        {
            var n = list.Count;
            if (n >= lisName.Count) break;
            list.Add(GetRandomOrder(lisName[n], n));
        }
    }

    /// <summary>A new order for that customer and position: 1 to level − 1 lines (at most six), each 1 to min(level, 8) + 1 units.</summary>
    public QuillDataCityOrder GetRandomOrder(string name, int idTmp)
    {
        var level = OrderLines.PlayerLevel;
        var k = level <= 1 ? 1 : GameRandom.Shared.Range(1, level - 1);
        var order = new QuillDataCityOrder(name);
        foreach (var (product, need) in OrderLines.Draw(k, Math.Min(level, 8) + 1))
            order.productNeeds.Add(new DataItemOrder { name = product, need = need });
        order.id = idTmp;
        order.index = idTmp;
        order.coin = GetCoin(order.productNeeds);
        order.exp = GetExp(order.productNeeds);
        return order;
    }

    /// <summary>Replaces the order of that customer in place, after topping the board up.</summary>
    public void ResetOrder(string nameOrder)
    {
        mmmOrderCheck();
        var at = list.FindIndex(o => o != null && o.name == nameOrder);
        if (at < 0) return;
        Log.Info("=> ResetOrder " + at);
        list[at] = GetRandomOrder(nameOrder, at);
    }

    /// <summary>
    /// Delivers the order of that customer: its goods leave the stock and a new order takes its place. Refused
    /// (false, nothing taken) when there is no such order or the stock no longer holds every line, so the caller
    /// pays the reward only on true.
    /// </summary>
    public bool PustOrder(string nameOrder)
    {
        var order = list?.Find(o => o != null && o.name == nameOrder);
        if (order == null)
        {
            Log.Warning("QuillDataCity.PustOrder: no order of \"" + nameOrder + "\"");
            return false;
        }
        if (!OrderLines.Covered(order.Lines))
        {
            Log.Warning("QuillDataCity.PustOrder: the stock no longer holds the goods of \"" + nameOrder + "\"; not delivered");
            return false;
        }
        OrderLines.Take(order.Lines);
        ResetOrder(nameOrder);
        return true;
    }

    /// <summary>Coins for the lines: (1 + mutilOrder) × their value, in single precision, halved from level 8.</summary>
    public int GetCoin(List<DataItemOrder> dataOrders)
    {
        var coin = Reward(OrderLines.Sum(QuillDataCityOrder.LinesOf(dataOrders), p => p.cell, byLookup: false));
        if (OrderLines.PlayerLevel >= 8)
        {
            float half = coin * 0.5f;
            coin = VexaGameConfig.Trunc(half);
        }
        return coin;
    }

    /// <summary>Experience for the lines: (1 + mutilOrder) × their experience, in single precision, never halved.</summary>
    public int GetExp(List<DataItemOrder> dataOrders) =>
        Reward(OrderLines.Sum(QuillDataCityOrder.LinesOf(dataOrders), p => p.exp, byLookup: false));

    /// <summary>Every product an order may ask for now.</summary>
    public List<ProductDataAssetItem> GetAllProductUnlockForOrder() => OrderLines.Pool();

    /// <summary>True when some order can be delivered now.</summary>
    public bool isOrderCompleted() => list != null && list.Exists(o => o != null && o.checkCompleteOrder);

    private static int Reward(int sum)
    {
        var factor = GameData.GameConfig?.mutilOrder ?? VexaGameConfig.Defaults.mutilOrder;
        float s = sum;
        float x = factor * s + s;
        return VexaGameConfig.Trunc(x);
    }
}
