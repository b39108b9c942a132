namespace Farmstead.Game.State;

/// <summary>One product of the product catalogue. Its rows arrive with the catalogues.</summary>
[Serializable]
public class ProductDataAssetItem
{
    public string name = "";
}
