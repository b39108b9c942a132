namespace Farmstead.Game.Rewards;

/// <summary>The pack the offer dialog shows, by id; no arguments or an unknown id mean the player's pack offer.</summary>
public sealed record PackArgs(string mID);
