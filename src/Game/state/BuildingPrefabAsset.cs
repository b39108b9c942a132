namespace Farmstead.Game.State;

/// <summary>The template settings of every shop item, by item name.</summary>
[Serializable]
public class BuildingPrefabAsset
{
    public List<BuildingPrefab> arrBuildingPrefab = new();

    /// <summary>The settings of the shop item of exactly that name, or null.</summary>
    public BuildingPrefab? FindPrefab(string name)
    {
        foreach (var prefab in arrBuildingPrefab)
            if (prefab != null && prefab.name == name) return prefab;
        return null;
    }
}
