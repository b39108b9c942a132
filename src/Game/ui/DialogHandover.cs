namespace Farmstead.Game.UI;

/// <summary>
/// What the hub hands to the farm dialogs it opens, kept here until each dialog reads it when it fills:
/// the silo or barn asked for, the market tab, the tap behind a countdown, a suggestion, an expansion or a mine.
/// </summary>
public static class DialogHandover
{
    public static ObjectMouseDown siloStorage;
    public static QuillDataMarketItem? dataMarket;
    public static TabName marketTab;
    public static ObjectMouseDown upgradeSiloStorage;
    public static MessageObject? suggestions;
    public static MessageObject? expand;
    public static MessagerUiFactory? factory;

    /// <summary>The countdown asked for: the title, the product, the seconds left and the cage's name.</summary>
    public static (string name, ProductDataAssetItem? data, int timeCount, string nameCage, bool big) countDown;
}
