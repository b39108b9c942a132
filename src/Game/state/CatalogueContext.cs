namespace Farmstead.Game.State;

/// <summary>The catalogue rows' way to their context: the running host's, else the data hub's (which then sees no player).</summary>
public static class CatalogueContext
{
    public static ICatalogueContext Current => GameServices.Running?.State.Catalogue ?? DataHubCatalogueContext.Shared;
}
