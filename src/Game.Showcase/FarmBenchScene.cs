namespace Farmstead.Game.Showcase;

/// <summary>The farm benchmark's scene: the farm with every area open, the given number of buildings and all the clutter.</summary>
public static class FarmBenchScene
{
    /// <summary>Builds the farm into <paramref name="scene"/>; returns its handles and how many buildings were placed.</summary>
    public static (FarmSceneHandles Farm, int Placed) Build(Scene scene, int buildings)
    {
        var player = FarmTestScenes.PrepareServices();
        var placed = FarmTestScenes.OpenEverything(player, buildings, mixed: Math.Min(40, buildings));
        return (FarmSceneBuilder.Build(scene), placed);
    }
}
