namespace Farmstead.Game.Framework;

/// <summary>The message of OnAddProduct: goods that need room in the silo or the storage barn.</summary>
public class MessagerAddProduct
{
    public ProductDataAssetItem? data;
    /// <summary>Units to store; one unless the asker says otherwise.</summary>
    public int cropYields = 1;
    public Action? onDone;
    public Action? onFail;
}
