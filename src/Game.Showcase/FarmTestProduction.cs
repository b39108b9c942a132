using Farmstead.Engine.Tiles;

namespace Farmstead.Game.Showcase;

/// <summary>
/// The production scenes: a henhouse placed next to the fields with a chicken in each of its looks (hungry,
/// eating, producing, ready), framed by the camera.
/// </summary>
public static class FarmTestProduction
{
    /// <summary>Places a henhouse on free land near the fields, buys four chickens and sets each one's state.</summary>
    public static void PenStates(FarmSceneHandles handles)
    {
        var pen = PlaceNew(handles, "Henhouse");
        if (pen?.Base is not CageController cage) return;
        var shop = GameData.ShopAsset?.mmmShopDataAssetItemGet("Chicken");
        var player = GameData.mPlayer();
        if (shop == null || player == null) return;
        player.mmmItemAdd(GameItemType.Gold, 1000);
        for (var i = 0; i < 4; i++)
        {
            var token = new GameObject("Chicken").AddComponent<AnimalDrag>();
            token.FillData(shop);
            cage.AddCage(token);
            token.GameObject.SetActive(false);
        }
        // Each animal bought reopens the shop for the next one; the scene shows the pen alone.
        QuillDialogManager.mIns?.mmmmAllDialogHiddenNow();
        var record = cage.mQuillDataFactoryCage!;
        var now = QuillSystem.mTimeSystem;
        // Slot 0 hungry; slot 1 ready; slots 2 and 3 fed, slot 3 just now (it shows its feed).
        record.mmmChild(1).mTimeEnd = now - 5;
        record.mmmChild(2).mTimeEnd = now + 600;
        cage.Update3S();
        record.mmmChild(3).mTimeEnd = now + 1200;
        cage.listAnimal[3].ChoAn();
        Frame(handles, pen);
    }

    /// <summary>Makes a building of the shop on the first free land near the fields, bought and placed.</summary>
    public static Building? PlaceNew(FarmSceneHandles handles, string name)
    {
        var grid = handles.Grid;
        var row = GameData.ShopAsset?.mmmShopDataAssetItemGet(name);
        var template = row == null ? null : grid.templates?.Invoke(row);
        if (template == null) return null;
        var go = Component.Instantiate(template, grid.Transform);
        var b = go.GetComponent<Building>()!;
        b.LoadingFirst();
        foreach (var cell in Spiral())
        {
            if (!grid.CanTakeArea(b.area with { Position = cell })) continue;
            go.Transform.Position = grid.CellWorld(cell);
            b.Place();
            var map = GameData.Map!;
            var id = map.list.Count;
            map.mmmObjectAdd(id, go.Transform.Position.X, go.Transform.Position.Y, cell.X, cell.Y, 1, "", name);
            b.Base?.SetNewID(id);
            return b;
        }
        Component.Destroy(go);
        return null;
    }

    private static IEnumerable<CellPos> Spiral()
    {
        for (var r = 0; r < 12; r++)
            for (var x = -r; x <= r; x++)
                for (var y = -r; y <= r; y++)
                    if (Math.Max(Math.Abs(x), Math.Abs(y)) == r) yield return new CellPos(8 + x, -1 + y, 0);
    }

    public static void Frame(FarmSceneHandles handles, Building b, float size = 2.4f)
    {
        var centre = b.CentrePosition;
        handles.Camera.OrthographicSize = size;
        handles.TouchCamera.Transform.Position = new Vector3(centre.X, centre.Y + 0.6f, -10);
        handles.TouchCamera.Clamp();
    }

    /// <summary>The bakery working on two loaves with two kinds of goods finished over its roof, its queue panel open when asked.</summary>
    public static void FactoryWorking(FarmSceneHandles handles, Component runner, bool withPanel = true)
    {
        var bakery = EngineHost.Current!.FindObjectsOfType<FactoryController>().FirstOrDefault(f => f.nameFactory == "Bakery");
        var player = GameData.mPlayer();
        var products = GameData.ProductAsset;
        if (bakery == null || player == null || products == null) return;
        var bread = products.GetProductByName("Bread")!;
        var corn = products.GetProductByName("Corn Bread")!;
        var queue = bakery.mFactoryData!;
        queue.mFactoryLevel = 1;
        queue.mmmAddProduct(bread.gameItemType, bread.mTimeProduct());
        queue.mmmAddProduct(corn.gameItemType, corn.mTimeProduct());
        bakery.finishedProduct?.ShowProductComplite(bread, bakery.idBuilding);
        bakery.finishedProduct?.ShowProductComplite(bread, bakery.idBuilding);
        bakery.finishedProduct?.ShowProductComplite(corn, bakery.idBuilding);
        bakery.Update1S();
        if (bakery.building != null) Frame(handles, bakery.building, 4.2f);
        if (withPanel) runner.StartCoroutine(OpenLater(bakery));
    }

    private static IEnumerator<object?> OpenLater(FactoryController bakery)
    {
        yield return new WaitForSeconds(0.5f);
        Util.objClick = bakery.GameObject;
        var at = (bakery.building?.art ?? bakery.Transform).Position + new Vector3(0, 1.5f, 0);
        var tap = new MessageObject { idFactory = bakery.idBuilding, name = bakery.nameFactory, pos = at, type = ObjectMouseDown.Factory, timeCount = GameData.Factory!.mmmTime(bakery.idBuilding) };
        QuillDialogManager.mIns?.mmmShow(DialogType.UiSuggestions, new SuggestionsArgs(tap, new MessagerUiFactory { isShow = true, idFactory = bakery.idBuilding, time = tap.timeCount }), true);
    }
}
