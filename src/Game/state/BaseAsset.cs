namespace Farmstead.Game.State;

/// <summary>
/// The generic base of the level, achievement and harbor-order tables: their row list. The editor's selection,
/// unlock and maintenance operations are left out, as nothing in the game calls them.
/// </summary>
[Serializable]
public class BaseAsset<T>
    where T : SaveData
{
    public List<T> list = new();
}
