namespace Farmstead.Game.UI;

/// <summary>The pooled copies of one template, found by the template's name.</summary>
[Serializable]
public class PoolItem
{
    public string mName = "";
    public List<GameObject> arrGO = new();
}
