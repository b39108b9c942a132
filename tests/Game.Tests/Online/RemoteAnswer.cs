namespace Farmstead.Game.Tests.Online;

/// <summary>What the test server answered a call made from outside the game.</summary>
public sealed record RemoteAnswer(int Status, string Text);
