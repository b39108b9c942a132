namespace Farmstead.Game.UI;

/// <summary>One card of the suggestions panel: a product to drag onto the tapped object, or a tool (the sickle, the basket) when none.</summary>
public readonly record struct SuggestionCard(ProductDataAssetItem? Data, SuggestionTool Tool)
{
    public static SuggestionCard Of(ProductDataAssetItem data) => new(data, SuggestionTool.None);

    public static SuggestionCard ForTool(SuggestionTool tool) => new(null, tool);
}
