namespace Farmstead.Game.Tests.Online;

/// <summary>A player signed in on the test server from outside the game: its id and bearer token.</summary>
public sealed record RemotePlayer(string Id, string Token);
