namespace Farmstead.Game.UI;

/// <summary>What the silo and storage dialog opens on: the store asked for, and the market slot being filled from it (none from a tap).</summary>
public sealed record SiloStorageArgs(ObjectMouseDown Store, QuillDataMarketItem? MarketSlot);
