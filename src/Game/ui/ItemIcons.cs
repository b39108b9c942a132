using Farmstead.Engine.Drawing;

namespace Farmstead.Game.UI;

/// <summary>The interface picture of an item type, cut from the icon sheet.</summary>
public static class ItemIcons
{
    public static Sprite? Get(GameItemType type)
    {
        var name = type switch
        {
            GameItemType.Gold => "gold",
            GameItemType.Gem => "gem",
            GameItemType.Exp => "exp",
            _ => GameData.AssetData?.mmmItemIcon(type),
        };
        return WorldIcons.Get(name) ?? (type == GameItemType.Exp ? WorldIcons.Get("star") : null);
    }

    public static Sprite? Get(string? name) => WorldIcons.Get(name);
}
