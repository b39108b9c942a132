namespace Farmstead.Game.UI;

public partial class GameUIManager
{
    /// <summary>The count of deliverable orders on the truck button.</summary>
    public GameObject? notiCarOrder;

    /// <summary>The truck's tap: collects the order gold waiting on the truck; nothing without a truck.</summary>
    public void mmmTruckCollect() => CarController.mIns?.mmmTouch();

    /// <summary>The truck button: the waiting payment first; otherwise the order board, as a tap on the board opens it.</summary>
    public void mmmCarOrderShow()
    {
        if (CarController.mIns is { isClick: true })
        {
            mmmTruckCollect();
            return;
        }
        _taps.Route(new MessageObject { type = ObjectMouseDown.Orders, name = "Orders" });
    }

    /// <summary>The number of orders the stock covers now.</summary>
    public static int DeliverableOrders()
    {
        var count = 0;
        if (GameData.DataCity?.list is { } orders)
        {
            foreach (var o in orders)
                if (o != null && o.checkCompleteOrder) count++;
        }
        return count;
    }
}
