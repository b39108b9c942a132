namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm screen with one mini-game played by itself, for looking at it: "FarmTestMiniGames" shows the
/// screen's buttons, the others open a game a moment after the farm shows and spin it (with a fixed seed) until
/// it pays: "FarmTestLuckyWheel", "FarmTestVideoWheel", "FarmTestSlots", "FarmTestCoinSlots".
/// </summary>
public static class MiniGameTestScenes
{
    /// <summary>The scenes' names, known without a host.</summary>
    public static IReadOnlyList<string> Names { get; } = Enum.GetValues<MiniGameTestDirector.Game>().Select(NameOf).ToArray();

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var game in Enum.GetValues<MiniGameTestDirector.Game>())
            host.Scenes.Register(NameOf(game), scene => Build(scene, game));
    }

    private static string NameOf(MiniGameTestDirector.Game game) => "FarmTest" + game;

    private static void Build(Scene scene, MiniGameTestDirector.Game game)
    {
        FarmTestScenes.BuildWithScreen(scene, p => p.mLvExp = Math.Max(p.mLvExp, 20));
        var director = new GameObject("MiniGameTestDirector").AddComponent<MiniGameTestDirector>();
        director.game = game;
    }
}
