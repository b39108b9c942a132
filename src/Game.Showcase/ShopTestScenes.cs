namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm screen with one of the shop screens open, for looking at them: "FarmTestPack" (the pack offer of the
/// heads-up button), "FarmTestVipPack" (the VIP pack), and the shop pages "FarmTestShopCoin" (a video cooling
/// down), "FarmTestShopGem" and "FarmTestShopTime" (a video ready).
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
    };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, show) in Scenes) host.Scenes.Register(name, scene => Build(scene, show));
    }

    private static void Build(Scene scene, ShopTestDirector.Show show)
    {
        var player = FarmTestScenes.PrepareServices();
        player.mLvExp = Math.Max(player.mLvExp, 4);
        if (QuillAdsManager.mIns == null) new GameObject("QuillAdsManager").AddComponent<QuillAdsManager>();
        if (QuillAdmob.instance == null) new GameObject("QuillAdmob").AddComponent<QuillAdmob>();
        if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        if (QuillPackageInfo.mIns == null) new GameObject("QuillPackageInfo").AddComponent<QuillPackageInfo>();
        if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
        FarmSceneBuilder.Build(scene);
        MainUiScene.BuildScreen();
        new GameObject("ShopTestDirector").AddComponent<ShopTestDirector>().show = show;
    }
}
