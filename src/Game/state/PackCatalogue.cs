namespace Farmstead.Game.State;

/// <summary>
/// Where the timed offers find the packs, in authored order (the order decides the rotation): the pack
/// catalogue's link on the game services; until it is linked there are no packs.
/// </summary>
public static class PackCatalogue
{
    private static readonly IReadOnlyList<IPackOffer> None = Array.Empty<IPackOffer>();

    public static IReadOnlyList<IPackOffer> Packs => GameServices.Running?.DataLinks.PackOffers() ?? None;

    /// <summary>The first pack of the kind in catalogue order, or null.</summary>
    public static IPackOffer? FirstOfKind(EmPurPack kind)
    {
        foreach (var pack in Packs)
            if (pack.emPurPack == kind) return pack;
        return null;
    }

    /// <summary>The pack with exactly this id, or null.</summary>
    public static IPackOffer? ById(string? id)
    {
        foreach (var pack in Packs)
            if (pack.mPacID == id) return pack;
        return null;
    }
}
