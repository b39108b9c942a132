namespace Farmstead.Game.Framework;

/// <summary>The message of OnNotEnought: a missing product and how many are needed.</summary>
public class MessagerUiNotEnought
{
    public ProductDataAssetItem? productData;
    public int need;
}
