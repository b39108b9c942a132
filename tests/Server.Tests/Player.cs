namespace Farmstead.Server.Tests;

/// <summary>A signed-in test account.</summary>
public sealed record Player(string Id, string Token);
