using Farmstead.Engine.Random;

namespace Farmstead.Game.State;

/// <summary>The item and picture table: item icons, avatars, flags, frames, first names and made-up players.</summary>
[Serializable]
public class ItemAssets
{
    /// <summary>Picture per item type, looked at before the product catalogue's icon.</summary>
    public List<ItemUser> arrItem = new();

    /// <summary>Avatar picture names; the player's choice is saved as a position, so the list only grows at its end.</summary>
    public List<string> arrIcon = new();

    /// <summary>Flag picture names, each its two-letter region code in capitals; saved as positions, so append only.</summary>
    public List<string> arrFlag = new();

    /// <summary>Avatar frame picture names; saved as positions, so append only.</summary>
    public List<string> arrIconFrame = new();

    /// <summary>First names for a new player's random name.</summary>
    public List<string> arrPlayerName = new();
    public List<PlayerVirtual> arrPlayerVirtualBase = new();
    public List<PlayerVirtual> arrPlayerVirtualAnother = new();

    /// <summary>The picture of an item type: its own row here, else the product catalogue's icon, else null.</summary>
    public string? mmmItemIcon(GameItemType mTypeX)
    {
        if (arrItem != null)
        {
            foreach (var item in arrItem)
                if (item != null && item.mType == mTypeX) return item.mIcon;
        }
        var product = GameData.ProductAsset?.mmmProductDataAssetItemGet(mTypeX);
        return string.IsNullOrEmpty(product?.icon) ? null : product.icon;
    }

    /// <summary>A made-up player: two times in three from the second pool, else from the first; null when that pool is empty.</summary>
    public PlayerVirtual? arrPlayerVirtualGet()
    {
        var pool = GameRandom.Shared.Range(0, 2) != 0 ? arrPlayerVirtualAnother : arrPlayerVirtualBase;
        if (pool == null || pool.Count == 0) return null;
        return pool[GameRandom.Shared.Range(0, pool.Count - 1)];
    }

    /// <summary>The position of the flag of the device's region, 0 when there is none.</summary>
    public int mmmIDFlagDefault()
    {
        var code = (EngineHost.Current?.Device.RegionCode ?? "").ToUpperInvariant();
        var index = arrFlag?.IndexOf(code) ?? -1;
        return index < 0 ? 0 : index;
    }
}
