namespace Farmstead.Game.State;

/// <summary>The harbor ship.</summary>
[Serializable]
public class QuillDataShip
{
    /// <summary>True until the harbor first opens at its unlock level.</summary>
    public bool isHarborNewUnlock = true;

    /// <summary>Index of the harbor order on board.</summary>
    public int mIDOrder;

    /// <summary>The ship is at sea.</summary>
    public bool isRun;

    /// <summary>The ship is back and its reward waits to be collected.</summary>
    public bool isCompliteOrder;
    public int coinOrder = 1;
    public int expOrder = 1;

    /// <summary>Seconds left on the voyage, from the harbor order on board; 0 when no order has that index.</summary>
    public int mmmTimeGet()
    {
        var order = GameData.OrderHarborAsset?.GetOrder(mIDOrder);
        return order?.mmmTimeGet() ?? 0;
    }
}
