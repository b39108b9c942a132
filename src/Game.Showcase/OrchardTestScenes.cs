namespace Farmstead.Game.Showcase;

/// <summary>
/// The fruit trees and the gold mine on the farm, with the farm screen over them: "FarmTestTrees" (apple trees in
/// each stage and one wilted, beside a ripe bush), "FarmTestMineLocked" (the mine below its level),
/// "FarmTestMineDigging" (a dig running), "FarmTestMineFinished" (its rewards waiting, the mine button up),
/// "FarmTestMineDialog" (the dig dialog) and "FarmTestMineCountDown" (the dig's speed-up countdown).
/// </summary>
public static class OrchardTestScenes
{
    public static readonly IReadOnlyDictionary<string, OrchardTestDirector.Show> Scenes = new Dictionary<string, OrchardTestDirector.Show>
    {
        ["FarmTestTrees"] = OrchardTestDirector.Show.Trees,
        ["FarmTestMineLocked"] = OrchardTestDirector.Show.MineLocked,
        ["FarmTestMineDigging"] = OrchardTestDirector.Show.MineDigging,
        ["FarmTestMineFinished"] = OrchardTestDirector.Show.MineFinished,
        ["FarmTestMineDialog"] = OrchardTestDirector.Show.MineDialog,
        ["FarmTestMineCountDown"] = OrchardTestDirector.Show.MineCountDown,
    };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, show) in Scenes) host.Scenes.Register(name, scene => Build(scene, show));
    }

    private static void Build(Scene scene, OrchardTestDirector.Show show)
    {
        var player = FarmTestScenes.PrepareServices();
        var now = QuillSystem.mTimeSystem;
        var mine = player.mDataMineral;
        // Past the mine's first opening, so the scene shows the mine itself rather than the welcome pan.
        mine.isNewUnlock = false;
        player.mLvExp = show == OrchardTestDirector.Show.MineLocked ? 6 : 12;
        mine.mTimeEnd = show switch
        {
            OrchardTestDirector.Show.MineDigging or OrchardTestDirector.Show.MineCountDown => now + 420,
            OrchardTestDirector.Show.MineFinished => now - 5,
            _ => 0,
        };
        if (show == OrchardTestDirector.Show.MineDialog)
        {
            player.mmmItemSet(GameItemType.Gold, 150);
            player.mmmItemSet(GameItemType.Gunpowder, 4);
            player.mmmItemSet(GameItemType.Hammer, 1);
        }
        if (show == OrchardTestDirector.Show.Trees)
        {
            // The base land cleared of its clutter, so the trees stand together in the open.
            var map = player.mDataMap;
            map.mmmMapBaseUnlock(-1, FarmMapLayout.BaseClutter.Length);
            for (var i = 0; i < FarmMapLayout.BaseClutter.Length; i++) map.mmmMapBaseGarbageDestroy(-1, i);
        }
        if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
        var handles = FarmSceneBuilder.Build(scene);
        MainUiScene.BuildScreen();
        var director = new GameObject("OrchardTestDirector").AddComponent<OrchardTestDirector>();
        director.handles = handles;
        director.show = show;
    }
}
