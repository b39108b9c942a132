namespace Farmstead.Game.State;

/// <summary>The item types of one product group, in catalogue order.</summary>
[Serializable]
public class ProductDataAssetTab
{
    public TabName tabName;
    public List<GameItemType> arrGameItemType = new();
}
