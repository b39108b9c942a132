namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm screen with one mini-game played by itself, for looking at it: "FarmTestMiniGames" shows the
/// screen's buttons, the others open a game a moment after the farm shows and spin it (with a fixed seed) until
/// it pays: "FarmTestLuckyWheel", "FarmTestVideoWheel", "FarmTestSlots", "FarmTestCoinSlots".
/// </summary>
public static class MiniGameTestScenes
{
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var game in Enum.GetValues<MiniGameTestDirector.Game>())
            host.Scenes.Register("FarmTest" + game, scene => Build(scene, game));
    }

    private static void Build(Scene scene, MiniGameTestDirector.Game game)
    {
        var player = FarmTestScenes.PrepareServices();
        player.mLvExp = Math.Max(player.mLvExp, 20);
        if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
        FarmSceneBuilder.Build(scene);
        MainUiScene.BuildScreen();
        var director = new GameObject("MiniGameTestDirector").AddComponent<MiniGameTestDirector>();
        director.game = game;
    }
}
