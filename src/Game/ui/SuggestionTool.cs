namespace Farmstead.Game.UI;

/// <summary>The tool picture a card without a product shows.</summary>
public enum SuggestionTool
{
    None = 0,
    Sickle = 1,
    Basket = 2,
}
