namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm screen with one of the shop screens open, for looking at them: "FarmTestPack" (the pack offer of the
/// heads-up button), "FarmTestVipPack" (the VIP pack), and the shop pages "FarmTestShopCoin" (a video cooling
/// down), "FarmTestShopGem" and "FarmTestShopTime" (a video ready); the weekly event "FarmTestWeekly" (twelve tokens,
/// the first free reward claimed) and "FarmTestWeeklyTokens" (tokens streaming to the heads-up button).
/// </summary>
public static class ShopTestScenes
{
    public static readonly IReadOnlyDictionary<string, ShopTestDirector.Show> Scenes = new Dictionary<string, ShopTestDirector.Show>
    {
        ["FarmTestPack"] = ShopTestDirector.Show.Pack,
        ["FarmTestVipPack"] = ShopTestDirector.Show.VipPack,
        ["FarmTestShopCoin"] = ShopTestDirector.Show.ShopCoin,
        ["FarmTestShopGem"] = ShopTestDirector.Show.ShopGem,
        ["FarmTestShopTime"] = ShopTestDirector.Show.ShopTime,
        ["FarmTestWeekly"] = ShopTestDirector.Show.Weekly,
        ["FarmTestWeeklyTokens"] = ShopTestDirector.Show.WeeklyTokens,
    };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, show) in Scenes) host.Scenes.Register(name, scene => Build(scene, show));
    }

    private static void Build(Scene scene, ShopTestDirector.Show show)
    {
        FarmTestScenes.BuildWithScreen(scene, p => p.mLvExp = Math.Max(p.mLvExp, 4), adverts: true, moreServices: () =>
        {
            if (QuillPackageInfo.mIns == null) new GameObject("QuillPackageInfo").AddComponent<QuillPackageInfo>();
        });
        new GameObject("ShopTestDirector").AddComponent<ShopTestDirector>().show = show;
    }
}
