using System.Globalization;
using Farmstead.Engine.Random;

namespace Farmstead.Game.State;

public partial class QuillDataHarbor
{
    /// <summary>Fills the board up to maxOrderHarbor orders; existing orders stay.</summary>
    public void CreatOrder()
    {
        list ??= new List<QuillDataHarborOrder>();
        while (list.Count < maxOrderHarbor) list.Add(GetRandomOrder(list.Count));
    }

    /// <summary>A new order for that position: minItemNeed to maxItemNeed − 1 lines (at most six), each 1 to maxCountNeed − 1 units.</summary>
    public QuillDataHarborOrder GetRandomOrder(int index)
    {
        Log.Info("GetRandomOrder index " + index);
        var order = new QuillDataHarborOrder { name = KEY_NAME_ORDER + index.ToString(CultureInfo.InvariantCulture) };
        var k = GameRandom.Shared.Range(minItemNeed, maxItemNeed - 1);
        foreach (var (product, need) in OrderLines.Draw(k, maxCountNeed - 1))
            order.productNeeds.Add(new DataItemOrderHarbor { name = product, need = need });
        order.index = index;
        order.coin = GetCoin(order.productNeeds);
        order.exp = GetExp(order.productNeeds);
        return order;
    }

    /// <summary>Replaces the order at that board position: same name, new content, rewards and no timer.</summary>
    public void ResetOrder(int index)
    {
        if (list == null || index < 0 || index >= list.Count)
        {
            Log.Warning("QuillDataHarbor.ResetOrder: no order at position " + index);
            return;
        }
        list[index] = GetRandomOrder(index);
    }

    /// <summary>
    /// Delivers an order: its goods leave the stock and a new order takes its position. Refused (false, nothing
    /// taken) when the stock no longer holds every line, so the caller pays the reward only on true.
    /// </summary>
    public bool PustOrder(QuillDataHarborOrder dataOrder)
    {
        if (dataOrder == null) return false;
        if (!OrderLines.Covered(dataOrder.Lines))
        {
            Log.Warning("QuillDataHarbor.PustOrder: the stock no longer holds the goods of " + dataOrder.name + "; not delivered");
            return false;
        }
        OrderLines.Take(dataOrder.Lines);
        ResetOrder(dataOrder.index);
        return true;
    }

    /// <summary>Coins for the lines: (1 + mutilOrder) × their value, in single precision, halved from level 8.</summary>
    public int GetCoin(List<DataItemOrderHarbor> dataOrders)
    {
        float s = OrderLines.Sum(QuillDataHarborOrder.LinesOf(dataOrders), p => p.cell, byLookup: true);
        float x = mutilOrder * s + s;
        var coin = VexaGameConfig.Trunc(x);
        if (OrderLines.PlayerLevel >= 8)
        {
            float half = coin * 0.5f;
            coin = VexaGameConfig.Trunc(half);
        }
        return coin;
    }

    /// <summary>Experience for the lines: their experience times (1 + mutilOrder), in single precision, never halved.</summary>
    public int GetExp(List<DataItemOrderHarbor> dataOrders)
    {
        float s = OrderLines.Sum(QuillDataHarborOrder.LinesOf(dataOrders), p => p.exp, byLookup: true);
        float x = s * (1f + mutilOrder);
        return VexaGameConfig.Trunc(x);
    }

    /// <summary>Every product an order may ask for now.</summary>
    public List<ProductDataAssetItem> GetAllProductUnlockForOrder() => OrderLines.Pool();

    /// <summary>True when some order can be sent now.</summary>
    public bool isOrderCompleted() => list != null && list.Exists(o => o != null && o.checkCompleteOrder);

    /// <summary>The picture of the first line's product, or null for an order without lines.</summary>
    public string? mmmSpIcon(List<DataItemOrderHarbor> productNeeds)
    {
        if (productNeeds == null || productNeeds.Count == 0 || productNeeds[0] == null) return null;
        return OrderLines.Product(productNeeds[0].name)?.icon;
    }
}
