namespace Farmstead.Game.Framework;

/// <summary>The message of OnClickButtonTab; listeners pick theirs by screen, shop group or product group.</summary>
public class MessagerTab
{
    public TypeTab typeTab;
    public TypeShop typeShop;
    public TabName tabName;
}
