namespace Farmstead.Game.Framework;

/// <summary>The states of a round of play that the game statistics listen for.</summary>
public enum GameState
{
    WaitGameOver = 8,
    WaitComplete = 9,
}
