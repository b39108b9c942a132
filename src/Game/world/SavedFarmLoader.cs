using Farmstead.Engine.Tiles;

namespace Farmstead.Game.World;

/// <summary>Re-creates the saved buildings of the player's farm on the building grid; a new game first gets the starting fields and the bakery.</summary>
public sealed class SavedFarmLoader
{
    private readonly GridBuildingSystem _grid;

    public SavedFarmLoader(GridBuildingSystem grid) => _grid = grid;

    /// <summary>Re-creates every saved building that is not deleted.</summary>
    public void LoadMap()
    {
        var map = GameData.Map;
        if (map == null)
        {
            Log.Warning("GridBuildingSystem: no player record, no buildings to load.");
            return;
        }
        if (map.list.Count == 0) AddStartingLayout(map);
        foreach (var record in map.list.ToArray())
        {
            if (record == null || record.isDeleted) continue;
            CreateSaved(record);
        }
    }

    private static void AddStartingLayout(QuillDataMap map)
    {
        void Add(string name, float x, float y, int ax, int ay) => map.mmmObjectAdd(map.list.Count, x, y, ax, ay, 1, "", name);
        Add("Land", 0, -1.5f, 3, -3);
        Add("Land", 1.3f, -2.25f, 5, -3);
        Add("Land", 0, 3, 5, -5);
        Add("Land", -1.3f, -2.25f, 3, -5);
        Add("Bakery", 7.8f, 1.5f, 4, 2);
        var factory = GameData.Factory;
        if (factory == null) return;
        var bakery = factory.mmmItems(4);
        for (var i = 0; i < QuillDataFactoryItem.SlotCount; i++) bakery.mmmChild(i).mTimeEnd = 0;
    }

    /// <summary>Makes the object of one saved record at its cell and facing; a record the catalogue or the scene cannot make is skipped.</summary>
    public Building? CreateSaved(QuillDataMapBuild record)
    {
        var row = GameData.ShopAsset?.mmmShopDataAssetItemGet(record.mName);
        if (row == null)
        {
            Log.Warning("GridBuildingSystem: saved building " + record.mID_Build + " \"" + record.mName + "\" is not in the build shop; skipped.");
            return null;
        }
        var template = _grid.templates?.Invoke(row);
        if (template == null)
        {
            Log.Warning("GridBuildingSystem: no object template for \"" + record.mName + "\"; saved building " + record.mID_Build + " skipped.");
            return null;
        }
        GameObject? go = null;
        try
        {
            var cell = new CellPos(record.mAreaX, record.mAreaY, 0);
            go = Component.Instantiate(template, _grid.Transform);
            go.Transform.Position = _grid.CellWorld(cell);
            var b = go.GetComponent<Building>();
            if (b == null)
            {
                Log.Warning("GridBuildingSystem: the template of \"" + record.mName + "\" has no Building; skipped.");
                Component.Destroy(go);
                return null;
            }
            b.LoadingFirst();
            b.Base?.SetOldID(record.mID_Build);
            b.SetPositon(new CellPos(record.mAreaX, record.mAreaY), 0, record.mLocalScaleX < 0 ? -1 : 1);
            return b;
        }
        catch (Exception e)
        {
            // One broken building must not keep the rest of the farm from loading.
            Log.Exception("GridBuildingSystem: re-creating saved building " + record.mID_Build + " \"" + record.mName + "\" failed", e);
            if (go != null) Component.Destroy(go);
            return null;
        }
    }
}
