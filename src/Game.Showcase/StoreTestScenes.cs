namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm screen with a store dialog open, for looking at them: "FarmTestSilo" (the silo with some crops),
/// "FarmTestSalePicker" (the silo as the market's sale picker, a product picked) and "FarmTestSiloUpgrade" (the
/// silo's upgrade, one material short), "FarmTestCountDown" (a crop's speed-up countdown) and "FarmTestExpand"
/// (the expansion dialog of a locked area), "FarmTestMarket" (the market's buy offers, one bought) and
/// "FarmTestMarketSell" (its sell table with a sale running and an empty slot).
/// </summary>
public static class StoreTestScenes
{
    public static readonly IReadOnlyDictionary<string, StoreTestDirector.Show> Scenes = new Dictionary<string, StoreTestDirector.Show>
    {
        ["FarmTestSilo"] = StoreTestDirector.Show.Silo,
        ["FarmTestSalePicker"] = StoreTestDirector.Show.SalePicker,
        ["FarmTestSiloUpgrade"] = StoreTestDirector.Show.Upgrade,
        ["FarmTestCountDown"] = StoreTestDirector.Show.CountDown,
        ["FarmTestExpand"] = StoreTestDirector.Show.Expand,
        ["FarmTestMarket"] = StoreTestDirector.Show.Market,
        ["FarmTestMarketSell"] = StoreTestDirector.Show.MarketSell,
    };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, show) in Scenes) host.Scenes.Register(name, scene => Build(scene, show));
    }

    private static void Build(Scene scene, StoreTestDirector.Show show)
    {
        FarmTestScenes.BuildWithScreen(scene, adverts: true);
        new GameObject("StoreTestDirector").AddComponent<StoreTestDirector>().show = show;
    }
}
