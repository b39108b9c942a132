namespace Farmstead.Game.UI;

/// <summary>What the market opens on: its buy or its sale tab.</summary>
public sealed record MarketArgs(TabName Tab);
