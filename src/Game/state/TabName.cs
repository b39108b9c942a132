namespace Farmstead.Game.State;

/// <summary>Group of a product, and the tab key of the store and market screens.</summary>
public enum TabName
{
    Food = 0,
    Garment = 1,
    FoodPet = 2,
    Material = 3,
    Crops = 4,
    Flower = 5,
    OldTree = 6,
    Pet = 7,
    BuyMarket = 8,
    SaleMarket = 9,
}
