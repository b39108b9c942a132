namespace Farmstead.Game.UI;

/// <summary>A card of the build shop. Its behaviour arrives with the build shop.</summary>
public class ItemShop : Component
{
}
