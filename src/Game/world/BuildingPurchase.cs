using Farmstead.Engine.Tiles;

namespace Farmstead.Game.World;

/// <summary>
/// What placing a building does to the player's record: paying for a bought one (coins, experience, its map record,
/// the coin effect) and writing a placed building's cell and facing into its record.
/// </summary>
public static class BuildingPurchase
{
    /// <summary>True when the player's coins cover the price; otherwise the shortage toast and the coin shop show.</summary>
    public static bool CanAfford(int price)
    {
        if (FarmWallet.Coins >= price) return true;
        QuillToast.mIns?.mmmToastShow("toastNec");
        QuillSystem.mmmEventCall((int)EventID.OnShowShopGold, null);
        return false;
    }

    /// <summary>Takes the price, grants the row's experience and gives the building a record, reusing the first removed record of the same item.</summary>
    public static void Pay(Building b, ShopDataAssetItem row, int price)
    {
        FarmWallet.AddCoin(-price);
        FarmWallet.AddExp(row.exp, b.Transform.Position);
        var map = GameData.Map;
        if (map != null)
        {
            var reused = map.list.Find(r => r != null && r.isDeleted && r.mName == row.name);
            if (reused != null)
            {
                b.Base?.SetNewID(reused.mID_Build);
                reused.mmmReuse(0, 0, 0, 0, 1, "");
            }
            else
            {
                var id = map.list.Count;
                map.mmmObjectAdd(id, 0, 0, 0, 0, 1, "", row.name);
                b.Base?.SetNewID(id);
            }
        }
        QuillSystem.mmmEventCall((int)EventID.OnFxPutCoin, b.Transform.Position);
        var tutorial = GameData.Tutorial;
        if ((tutorial == null || !tutorial.IsTutorial) && row.name == "Land") GameServices.Current.WorldLinks.ReopenBuildShop();
    }

    /// <summary>Writes the placed building's position, cell and facing into its record and marks the record changed.</summary>
    public static void SavePlacement(Building b)
    {
        var id = b.Base?.idBuilding ?? -1;
        var record = id >= 0 ? GameData.Map?.mmmItem(id) : null;
        if (record == null) return;
        var p = b.Transform.Position;
        record.mPosX = p.X;
        record.mPosY = p.Y;
        record.mAreaX = b.area.X;
        record.mAreaY = b.area.Y;
        record.mLocalScaleX = (int)b.Transform.LocalScale.X;
        QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    /// <summary>Gives a building placed without the move panel a record at its cell, reusing the first removed record of the same item.</summary>
    public static void AddRecord(string name, Vector3 position, CellPos cell)
    {
        var map = GameData.Map;
        if (map == null) return;
        var reused = map.list.Find(r => r != null && r.isDeleted && r.mName == name);
        if (reused != null) reused.mmmReuse(position.X, position.Y, cell.X, cell.Y, 1, "");
        else map.mmmObjectAdd(map.list.Count, position.X, position.Y, cell.X, cell.Y, 1, "", name);
    }
}
