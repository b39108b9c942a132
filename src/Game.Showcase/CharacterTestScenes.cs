using Farmstead.Engine.Random;

namespace Farmstead.Game.Showcase;

/// <summary>The farm's two farmers seen up close: she waves by the house, he sets off on a walk a moment after the start.</summary>
public static class CharacterTestScenes
{
    public const string Walking = "FarmTestCharacters";

    public static IReadOnlyList<string> Names { get; } = new[] { Walking };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Walking, Build);
    }

    private static void Build(Scene scene)
    {
        FarmTestScenes.PrepareServices();
        var handles = FarmSceneBuilder.Build(scene);
        var granma = Component.FindObjectOfType<GranmaChar>();
        var granpa = Component.FindObjectOfType<GranpaChar>();
        // She idles exactly three seconds before her first wave; he chooses after a short idle and walks at once.
        if (granma != null) granma.timeDelayAnim = 3f;
        if (granpa != null)
        {
            granpa.timeDelayMove = 0.3f;
            granpa.random = new GameRandom(WalkingSeed(granpa));
        }
        var director = new GameObject("CharacterTestDirector").AddComponent<CharacterTestDirector>();
        director.handles = handles;
    }

    /// <summary>A seed whose first draws give the walker a short idle, then a walk of at least three cells.</summary>
    private static long WalkingSeed(GranpaChar g)
    {
        for (long seed = 1; seed < 10_000; seed++)
        {
            var r = new GameRandom(seed);
            if (r.Range(1f, 3f) > 1.3f || r.Range(0, 2) != 2) continue;
            var x = r.Range(g.minX, g.maxX - 1);
            var y = r.Range(g.minY, g.maxY - 1);
            if (Math.Abs(x - FarmCharacters.GranpaCell.X) + Math.Abs(y - FarmCharacters.GranpaCell.Y) >= 3) return seed;
        }
        return 1;
    }
}
