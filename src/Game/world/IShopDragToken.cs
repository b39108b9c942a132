namespace Farmstead.Game.World;

/// <summary>A template dragged out of the build shop that is not a building on the grid (an animal going into its cage).</summary>
public interface IShopDragToken
{
    void FillData(ShopDataAssetItem shopData);
}
