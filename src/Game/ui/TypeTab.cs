namespace Farmstead.Game.UI;

/// <summary>Which kind of screen a tab button belongs to.</summary>
public enum TypeTab
{
    TabShop = 0,
    TabStorage = 1,
    TabSilo = 2,
    Achievement = 3,
}
