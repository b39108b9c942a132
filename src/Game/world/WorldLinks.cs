using Farmstead.Engine.Tiles;

namespace Farmstead.Game.World;

/// <summary>
/// What the farm world asks of the interface and the currency service around it. The composition links them, so
/// the world runs (and is tested) without them: with nothing linked no dialog blocks the farm, one finger
/// touches, coins and experience go straight into the player record, and the tiles load by name.
/// </summary>
public sealed class WorldLinks
{
    /// <summary>Answers whether a dialog blocks the farm (the dialog manager is not ready).</summary>
    public Func<bool> DialogBlocksFarm { get; set; } = static () => false;

    /// <summary>Answers whether the move widget is up.</summary>
    public Func<bool> MoveWidgetShown { get; set; } = static () => false;

    /// <summary>Answers how many fingers touch the screen; a mouse is one.</summary>
    public Func<int> TouchCount { get; set; } = static () => 1;

    /// <summary>Opens the build shop again (after a field is placed outside the tutorial).</summary>
    public Action ReopenBuildShop { get; set; } = static () => { };

    /// <summary>Opens the build shop on its animals, rebuilt (a tap on a pen without animals).</summary>
    public Action OpenAnimalShop { get; set; } = static () => { };

    /// <summary>Closes every dialog at once, and the factory queue panel with them (the product finder clears the screen).</summary>
    public Action HideDialogsNow { get; set; } = static () => { };

    /// <summary>Opens the build shop at a tab, with the named card asked for ("" for none).</summary>
    public Action<TypeShop, string> OpenShopAt { get; set; } = static (_, _) => { };

    /// <summary>Turns the suggestions panel to the page that holds the named product.</summary>
    public Action<string> SuggestionsPageOf { get; set; } = static _ => { };

    /// <summary>Answers whether the suggestions panel is up: a factory queues recipes only then.</summary>
    public Func<bool> SuggestionsShown { get; set; } = static () => false;

    /// <summary>Spends or earns coins; a negative amount spends.</summary>
    public Action<int> CoinChanger { get; set; } = static amount => GameData.mPlayer()?.mmmItemAdd(GameItemType.Gold, amount);

    /// <summary>Grants experience earned at a world position.</summary>
    public Action<int, Vector3> ExpGranter { get; set; } = static (amount, _) => GameData.mPlayer()?.mmmItemAdd(GameItemType.Exp, amount);

    /// <summary>Grants weekly-event tokens that fly from a world object to the weekly button; nothing while that button is missing.</summary>
    public Action<int, Transform> WeeklyToken { get; set; } = static (_, _) => { };

    /// <summary>Plants a dragged product on the crop field it entered.</summary>
    public Action<GameObject, ProductDataAssetItem> PlantOn { get; set; } = static (_, _) => { };

    /// <summary>Redraws the market dialog after the market's record changed under it (a skip).</summary>
    public Action MarketChanged { get; set; } = static () => { };

    /// <summary>What the core's first opening does (the interface hub's first-open advert).</summary>
    public Action FirstOpen { get; set; } = static () => { };

    /// <summary>Makes the grid's tile of a type; null lets the grid load the picture at "Tiles\" + the type's name.</summary>
    public Func<TileType, TileBase?>? TileSource { get; set; }

    /// <summary>The build-shop row of a card being dragged out; null lets the grid read it from the card's name.</summary>
    public Func<MessagerDragItem, ShopDataAssetItem?>? ShopRowOfCard { get; set; }

    public bool IsDialogBlocking => DialogBlocksFarm();

    public bool IsShowUiMove => MoveWidgetShown();

    public int Touches => TouchCount();
}
