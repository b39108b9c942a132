namespace Farmstead.Game.Framework;

/// <summary>The message of OnDragItem: something dragged out of a panel onto the farm.</summary>
public class MessagerDragItem
{
    /// <summary>The object template to place.</summary>
    public Template? obj;
    /// <summary>World position where the drag left the panel.</summary>
    public Vector3 pos;
    public ItemShop? item;
    public ProductDataAssetItem? productData;
    public ObjectMouseDown typeObject;
}
