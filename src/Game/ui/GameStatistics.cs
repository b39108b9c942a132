namespace Farmstead.Game.UI;

/// <summary>The counters of a round of play and their listeners, for one host.</summary>
public sealed class GameStatistics
{
    public int goldEarn;
    public int gemEarn;
    public int score = -1;
    public int perfect = -1;
    public readonly List<Action<int>> OnScoreChanged = new();
    public readonly List<Action<int>> OnPerfectChanged = new();
}
