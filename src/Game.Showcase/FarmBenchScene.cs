namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm benchmark's scene: the farm with every area open, the given number of buildings and all the clutter,
/// with the farm screen over it when asked (the hub, its dialogs), as the game shows it.
/// </summary>
public static class FarmBenchScene
{
    /// <summary>Builds the farm into <paramref name="scene"/>; returns its handles and how many buildings were placed.</summary>
    public static (FarmSceneHandles Farm, int Placed) Build(Scene scene, int buildings, bool withScreen = false)
    {
        var player = FarmTestScenes.PrepareServices();
        var placed = FarmTestScenes.OpenEverything(player, buildings, mixed: Math.Min(40, buildings));
        var farm = FarmSceneBuilder.Build(scene);
        if (withScreen)
        {
            if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
            if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
            MainUiScene.BuildScreen();
        }
        return (farm, placed);
    }
}
