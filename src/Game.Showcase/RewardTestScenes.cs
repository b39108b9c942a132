namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm screen with one of the reward screens open, for looking at them: "FarmTestLevelUp" (level 3 just
/// reached), "FarmTestAchievements" (some progress, two ready to claim), "FarmTestDaily" (three days waiting, one
/// claimed before), "FarmTestOnlineGift" (a gift that waited ten minutes), "FarmTestOnlineGiftCountdown" (its
/// countdown running), "FarmTestInventory" and "FarmTestFreeCoins"; "FarmTestRewardsHud" shows the farm screen's
/// reward buttons with nothing open.
/// </summary>
public static class RewardTestScenes
{
    public static readonly IReadOnlyDictionary<string, RewardTestDirector.Show> Scenes = new Dictionary<string, RewardTestDirector.Show>
    {
        ["FarmTestLevelUp"] = RewardTestDirector.Show.LevelUp,
        ["FarmTestAchievements"] = RewardTestDirector.Show.Achievements,
        ["FarmTestDaily"] = RewardTestDirector.Show.Daily,
        ["FarmTestOnlineGift"] = RewardTestDirector.Show.OnlineGift,
        ["FarmTestOnlineGiftCountdown"] = RewardTestDirector.Show.OnlineGiftCountdown,
        ["FarmTestInventory"] = RewardTestDirector.Show.Inventory,
        ["FarmTestFreeCoins"] = RewardTestDirector.Show.FreeCoins,
        ["FarmTestRewardsHud"] = RewardTestDirector.Show.Hud,
    };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, show) in Scenes) host.Scenes.Register(name, scene => Build(scene, show));
    }

    private static void Build(Scene scene, RewardTestDirector.Show show)
    {
        FarmTestScenes.BuildWithScreen(scene, p => p.mLvExp = Math.Max(p.mLvExp, 4), adverts: true);
        new GameObject("RewardTestDirector").AddComponent<RewardTestDirector>().show = show;
    }
}
