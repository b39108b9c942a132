namespace Farmstead.Game.Showcase;

/// <summary>Plays a harbor test scene's script once the farm stands: ships an order, looks at the harbor or opens the board.</summary>
public class HarborTestDirector : Component
{
    public enum Show
    {
        Sailing,
        Returned,
        Board,
        Wait,
    }

    public Show show;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        // After the harbor has looked at the board and the voyage, as a player's first tap would be.
        yield return new WaitForSeconds(HarborManager.LoadDelay + 0.3f);
        var harbor = GameData.OrderHarborAsset;
        if (harbor == null) yield break;
        harbor.CreatOrder();
        harbor.IsNewHarbor = false;
        GameData.mPlayer()?.mmmItemSet(GameItemType.TimeFast, 12);
        if (show != Show.Returned)
        {
            // Ship slot 1's order as the board does: its goods in stock, then sent, and the slot waits for the ship.
            Stock(harbor.list[1]);
            var sent = harbor.list[1];
            QuillSystem.mmmEventCall((int)EventID.OnShipStar, sent);
            var next = harbor.GetOrder(1);
            if (next != null) next.mTimeEnd = QuillSystem.mTimeSystem + ShipController.VoyageSeconds - 37;
        }
        switch (show)
        {
            case Show.Sailing:
                // Another order ready to ship, so the screen's ship button shows.
                Stock(harbor.list[0]);
                QuillSystem.mmmEventCall((int)EventID.OnViewLocationHarbor, null);
                break;
            case Show.Returned:
                QuillSystem.mmmEventCall((int)EventID.OnViewLocationHarbor, null);
                break;
            case Show.Board:
                Stock(harbor.list[0]);
                // One line short, so its row shows the find button.
                var last = harbor.list[0].productNeeds[^1];
                GameData.ProductAsset?.GetProductByName(last.name)?.totalSet(last.need - 1);
                QuillDialogManager.mIns?.mmmShow(DialogType.UiHarbor, true);
                break;
            case Show.Wait:
                QuillDialogManager.mIns?.mmmShow(DialogType.UiHarbor, true);
                yield return new WaitForSecondsRealtime(0.8f);
                if (UiHarbor.Instance is { } board && board.arrItemOrderHarbor.Count > 1) board.Select(board.arrItemOrderHarbor[1]);
                break;
        }
    }

    private static void Stock(QuillDataHarborOrder order)
    {
        foreach (var line in order.productNeeds)
        {
            var product = GameData.ProductAsset?.GetProductByName(line.name);
            if (product != null && product.totalGet() < line.need) product.totalSet(line.need);
        }
    }
}
