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
        FarmTestScenes.BuildWithScreen(scene, p =>
        {
            p.mLvExp = Math.Max(p.mLvExp, 14);
            p.mName = "Sunflowerfield";
            p.mDataTutorials.IsTutorial = false;
        }, moreServices: () =>
        {
            if (HalvekServerBase.mIns == null) new GameObject("HalvekServerBase").AddComponent<HalvekServerBase>();
        });
        new GameObject("SocialTestDirector").AddComponent<SocialTestDirector>();
    }
}
