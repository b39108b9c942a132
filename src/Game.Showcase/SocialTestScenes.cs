namespace Farmstead.Game.Showcase;

/// <summary>The farm screen with a social screen open, for looking at it: "FarmTestRanking" (a full page of made-up players, the player 7th).</summary>
public static class SocialTestScenes
{
    public const string Ranking = "FarmTestRanking";

    public static readonly IReadOnlyList<string> Names = [Ranking];

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Ranking, Build);
    }

    private static void Build(Scene scene)
    {
        var player = FarmTestScenes.PrepareServices();
        player.mLvExp = Math.Max(player.mLvExp, 14);
        player.mName = "Sunflowerfield";
        player.mDataTutorials.IsTutorial = false;
        if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
        if (HalvekServerBase.mIns == null) new GameObject("HalvekServerBase").AddComponent<HalvekServerBase>();
        FarmSceneBuilder.Build(scene);
        MainUiScene.BuildScreen();
        new GameObject("SocialTestDirector").AddComponent<SocialTestDirector>();
    }
}
