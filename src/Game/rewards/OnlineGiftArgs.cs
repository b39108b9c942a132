namespace Farmstead.Game.Rewards;

/// <summary>The gift the online-gift dialog offers, as computed when it was opened.</summary>
public sealed record OnlineGiftArgs(List<PlayerItem> Items);
