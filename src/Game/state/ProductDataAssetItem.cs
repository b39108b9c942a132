namespace Farmstead.Game.State;

/// <summary>One product of the product catalogue: prices, value, times, experience, unlock rule and recipe.</summary>
[Serializable]
public class ProductDataAssetItem
{
    /// <summary>Position in the list.</summary>
    public int mID;

    /// <summary>English name; also the translation key of the display name and the key of every lookup by name.</summary>
    public string name = "";

    /// <summary>The inventory item of this product; stored explicitly, as a few names differ from their value's name.</summary>
    public GameItemType gameItemType;
    public UnlockType unlockType = UnlockType.Gem;

    /// <summary>For the Level rule: the player level that unlocks the product.</summary>
    public int unlockPrice = 1;

    /// <summary>Picture name in the icon atlas; a product without one is not found by name.</summary>
    public string icon = "";

    /// <summary>Locked-state picture; nothing reads it.</summary>
    public string iconLock = "";

    /// <summary>Coins a field takes to plant the crop; a material's gem price in the store upgrade.</summary>
    public int price;

    /// <summary>Coin value of one unit; for products with a recipe recomputed from the ingredients.</summary>
    public int cell;

    /// <summary>Production time in seconds before the balance multiplier.</summary>
    public int time;

    /// <summary>Experience per unit harvested or made.</summary>
    public int exp;

    /// <summary>Units added per harvest of a field or tree.</summary>
    public int cropYields;

    /// <summary>Player level from which the product is unlocked.</summary>
    public int levelUnlock;

    /// <summary>The product's group.</summary>
    public TabName tabName;

    /// <summary>Growth pictures of a crop or tree, first to ripe.</summary>
    public string spStage1 = "";
    public string spStage2 = "";
    public string spStage3 = "";

    /// <summary>Recipe: ingredients used per unit made.</summary>
    public List<Requirement> requirements = new();

    /// <summary>The player's stock of this product; 0 without a player.</summary>
    public int totalGet() => Ctx.Player?.mmmItemGetAmount(gameItemType) ?? 0;

    /// <summary>Sets the player's stock, with no room check (the store gate checks room).</summary>
    public void totalSet(int value) => Ctx.Player?.mmmItemSet(gameItemType, value);

    /// <summary>
    /// Available now: Gold, Gem, Ads rules when recorded in the player's unlocked list; Level rule from the level in
    /// unlockPrice; every other rule always.
    /// </summary>
    public bool unlockedGet()
    {
        var player = Ctx.Player;
        switch (unlockType)
        {
            case UnlockType.Gold:
            case UnlockType.Gem:
            case UnlockType.Ads:
                return player?.mmmArrGameItemTypeUnlockGet(gameItemType) ?? false;
            case UnlockType.Level:
                return (player?.mLvExp ?? 1) >= unlockPrice;
            default:
                return true;
        }
    }

    /// <summary>Records a Gold, Gem or Ads product as unlocked; a product is never locked again.</summary>
    public void unlockedSet(bool value)
    {
        if (!value) return;
        if (unlockType is UnlockType.Gold or UnlockType.Gem or UnlockType.Ads)
            Ctx.Player?.mmmArrGameItemTypeUnlockSet(gameItemType);
    }

    /// <summary>Production time in whole seconds: time × the balance time multiplier, in single precision, truncated.</summary>
    public int mTimeProduct()
    {
        var multiplier = Ctx.Balance?.mMultiTime ?? 1f;
        float seconds = time * multiplier;
        return VexaGameConfig.Trunc(seconds);
    }

    public string GetName() => Ctx.Translate(name);

    private static ICatalogueContext Ctx => CatalogueContext.Current;
}
