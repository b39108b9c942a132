namespace Farmstead.Game.Showcase;

/// <summary>The product finder at work on the farm with its screen: asked for bread, it takes the player to the bakery and opens its recipes.</summary>
public static class FinderTestScenes
{
    public const string Bread = "FarmTestFinder";

    public static IReadOnlyList<string> Names { get; } = new[] { Bread };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Bread, scene =>
        {
            FarmTestScenes.BuildWithScreen(scene, player => player.mLvExp = 6);
            new GameObject("FinderTestDirector").AddComponent<FinderTestDirector>().product = "Bread";
        });
    }
}
