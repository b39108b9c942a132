namespace Farmstead.Game.UI;

/// <summary>The score, the perfect count and the coins and gems earned in a round, with listeners of the score and the perfect count.</summary>
public class GameStatisticsManager : Component
{
    private static GameStatistics S => GameServices.Current.Settings.Statistics;

    public static int goldEarn { get => S.goldEarn; set => S.goldEarn = value; }
    public static int gemEarn { get => S.gemEarn; set => S.gemEarn = value; }

    public static List<Action<int>> OnScoreChanged => S.OnScoreChanged;
    public static List<Action<int>> OnPerfectChanged => S.OnPerfectChanged;

    /// <summary>Setting a new score tells the listeners.</summary>
    public static int Score
    {
        get => S.score;
        set
        {
            var state = S;
            if (state.score == value) return;
            state.score = value;
            foreach (var listener in state.OnScoreChanged.ToArray()) listener(value);
        }
    }

    public static int Perfect
    {
        get => S.perfect;
        set
        {
            var state = S;
            if (state.perfect == value) return;
            state.perfect = value;
            foreach (var listener in state.OnPerfectChanged.ToArray()) listener(value);
        }
    }

    /// <summary>A round waiting for its game-over screen starts counting its coins afresh.</summary>
    public static void OnGameStateChanged(GameState current, GameState last, object? data)
    {
        if (current == GameState.WaitGameOver) goldEarn = 0;
    }
}
