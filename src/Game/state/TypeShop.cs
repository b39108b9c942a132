namespace Farmstead.Game.State;

/// <summary>Group of a build-shop item and tab of the build shop.</summary>
public enum TypeShop
{
    Farms = 0,
    Factories = 1,
    Animals = 2,
    Plants = 3,
    Decorations = 4,
}
