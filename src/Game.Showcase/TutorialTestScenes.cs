namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm in the first-play lessons, for looking at them: "FarmTestTutorial0" (the first line and the hand on
/// the ripe field), "FarmTestTutorial1" (the field tapped, the hand on the sickle), "FarmTestTutorialShop" (the
/// shop open, the hand on the henhouse card), "FarmTestTutorialTab" (the hand on the animals tab),
/// "FarmTestTutorialBakery" (the bread lesson, the hand on the bakery) and "FarmTestTutorialOrder" (the last
/// lesson, the hand on the truck's order board).
/// </summary>
public static class TutorialTestScenes
{
    public static readonly IReadOnlyDictionary<string, TutorialTestDirector.Show> Scenes = new Dictionary<string, TutorialTestDirector.Show>
    {
        ["FarmTestTutorial0"] = TutorialTestDirector.Show.Field,
        ["FarmTestTutorial1"] = TutorialTestDirector.Show.Sickle,
        ["FarmTestTutorialShop"] = TutorialTestDirector.Show.Shop,
        ["FarmTestTutorialTab"] = TutorialTestDirector.Show.Tab,
        ["FarmTestTutorialBakery"] = TutorialTestDirector.Show.Bakery,
        ["FarmTestTutorialOrder"] = TutorialTestDirector.Show.Order,
    };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, show) in Scenes) host.Scenes.Register(name, scene => Build(scene, show));
    }

    private static void Build(Scene scene, TutorialTestDirector.Show show)
    {
        FarmTestScenes.BuildWithScreen(scene, p =>
        {
            p.mLvExp = 1;
            var t = p.mDataTutorials;
            t.IsTutorial = true;
            (t.stepTutorial, t.stepTutorialCurrent) = show switch
            {
                TutorialTestDirector.Show.Shop => (1, 0),
                TutorialTestDirector.Show.Tab => (2, 0),
                TutorialTestDirector.Show.Bakery => (7, 0),
                TutorialTestDirector.Show.Order => (9, 0),
                _ => (0, 0),
            };
        });
        new GameObject("TutorialTestDirector").AddComponent<TutorialTestDirector>().show = show;
    }
}
