using Farmstead.Engine.Content;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Every picture the farm scene draws, asked for once at its start so they can be packed into one atlas, with
/// the icon sheet beside them so the icons on buildings and on the farm screen batch with the farm's pictures.
/// </summary>
public static class FarmArtSet
{
    public static void TouchAll()
    {
        TouchFixed();
        foreach (var name in FactoryNames()) BuildingArt.Factory(name);
    }

    /// <summary>Packs the farm's pictures into the atlas and uploads it (waiting for the pages packed ahead, when they are on their way).</summary>
    public static void Preload() => FarmArt.Preload(TouchAll, IconSheet());

    /// <summary>
    /// Starts painting and packing the farm's pictures on a worker while the loading screen runs, so the farm opens
    /// sooner. The factories and the icon sheet are looked up here, on the main thread; the worker paints, reads and packs.
    /// </summary>
    public static Task PaintAhead()
    {
        var factories = FactoryNames();
        return FarmArt.PaintAhead(() =>
        {
            TouchFixed();
            foreach (var name in factories) BuildingArt.Factory(name);
        }, IconSheet());
    }

    /// <summary>Reads the icon sheet's pixels from the content folder; null when there is no sheet to read.</summary>
    private static Func<PaintedPicture?>? IconSheet()
    {
        var host = EngineHost.Current;
        var path = GameData.Icons?.image;
        if (host == null || string.IsNullOrEmpty(path)) return null;
        var content = host.Content;
        return () =>
        {
            var bytes = content.LoadBytes(path);
            if (bytes == null || !PngDecoder.TryDecode(bytes, out var width, out var height, out var rgba)) return null;
            return new PaintedPicture(width, height, rgba, new Vector2(0.5f, 0.5f));
        };
    }

    private static List<string> FactoryNames()
    {
        var names = new List<string>();
        var shop = GameData.ShopAsset;
        if (shop == null) return names;
        foreach (var row in shop.arrShopDataAssetItem)
        {
            if (row == null) continue;
            var kind = GameData.PrefabAsset?.FindPrefab(row.name)?.template;
            if (kind == BuildingPrefab.Factory || (kind == null && row.typeShop == TypeShop.Factories)) names.Add(row.name);
        }
        return names;
    }

    private static void TouchFixed()
    {
        for (var v = 0; v < 4; v++)
        {
            GroundArt.GrassLight(v);
            GroundArt.GrassDark(v);
            GroundArt.Wild(v);
            GroundArt.SandTile(v);
            GroundArt.RoadTile(v);
            GroundArt.WaterTile(v, deep: false);
            GroundArt.WaterTile(v, deep: true);
            GroundArt.ShoreTile(v);
            NatureArt.Cliff(v);
        }
        MiniGameArt.TouchAll();
        TruckArt.TouchAll();
        GroundArt.FreeCell();
        GroundArt.PreviewCell(true);
        GroundArt.PreviewCell(false);
        for (var v = 0; v < 3; v++)
        {
            NatureArt.Tree(v);
            NatureArt.Tree(v, big: true);
        }
        for (var v = 0; v < 2; v++)
        {
            NatureArt.Pine(v);
            NatureArt.Stone(v);
            NatureArt.Stone(v, big: true);
            NatureArt.Bush(v);
        }
        NatureArt.Stump();
        NatureArt.Wilted(big: false);
        NatureArt.Wilted(big: true);
        BuildingArt.House();
        BuildingArt.Barn();
        BuildingArt.Silo();
        BuildingArt.Field();
        BuildingArt.Pen();
        BuildingArt.SignPlate();
        PropArt.Market();
        PropArt.OrderBoard();
        PropArt.GoldMine();
        PropArt.GoldMineBoards();
        PropArt.Pickaxe();
        PropArt.Dock();
        PropArt.Canoe();
        PropArt.LockSign();
        PropArt.Coin();
        PropArt.Fence();
        IconArt.Check();
        IconArt.Cross();
        IconArt.Mirror();
        IconArt.Move();
        CharacterArt.TouchAll();
        // The padlock and tick of the interface: the weekly button shows its padlock on the farm screen.
        ItemDrag.Padlock();
        ItemExpand.TickPicture();
        FarmEffects.Puff();
        FarmEffects.Sparkle();
    }
}
