namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm with the advert demo button, the free-gem button and the advert services, for looking at the videos:
/// "FarmTestAdvert" plays a video a moment after the farm opens, "FarmTestAdvertClosed" also presses its close
/// button once the reward is in. The platform's advert provider serves them (the desktop's local one).
/// </summary>
public static class AdvertTestScenes
{
    public const string Playing = "FarmTestAdvert";
    public const string Closed = "FarmTestAdvertClosed";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Playing, scene => Build(scene, close: false));
        host.Scenes.Register(Closed, scene => Build(scene, close: true));
    }

    private static void Build(Scene scene, bool close)
    {
        // Past level 3, so the free-gem button shows beside the demo.
        FarmTestScenes.BuildWithScreen(scene, p => p.mLvExp = Math.Max(p.mLvExp, 5), adverts: true);
        var demo = AdvertDemo.Build();
        var director = new GameObject("AdvertTestDirector").AddComponent<AdvertTestDirector>();
        director.demo = demo;
        director.close = close;
    }
}
