namespace Farmstead.Game.Showcase;

/// <summary>
/// The harbor to look at, on a level-11 farm with its screen: "FarmTestHarbor" (an order just shipped, the camera
/// on the harbor as the ship sails out), "FarmTestHarborReturn" (the ship back in port with its pay waiting),
/// "FarmTestHarborBoard" (the order board, the first order deliverable, the ship at sea) and
/// "FarmTestHarborWait" (the board on a slot waiting for its next order).
/// </summary>
public static class HarborTestScenes
{
    public static readonly IReadOnlyDictionary<string, HarborTestDirector.Show> Scenes = new Dictionary<string, HarborTestDirector.Show>
    {
        ["FarmTestHarbor"] = HarborTestDirector.Show.Sailing,
        ["FarmTestHarborReturn"] = HarborTestDirector.Show.Returned,
        ["FarmTestHarborBoard"] = HarborTestDirector.Show.Board,
        ["FarmTestHarborWait"] = HarborTestDirector.Show.Wait,
    };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, show) in Scenes) host.Scenes.Register(name, scene => Build(scene, show));
    }

    private static void Build(Scene scene, HarborTestDirector.Show show)
    {
        FarmTestScenes.BuildWithScreen(scene, player =>
        {
            // Past the harbor's level, short of the gold mine's, whose first opening would close the board.
            player.mLvExp = 11;
            player.mDataShip.isHarborNewUnlock = false;
            if (show == HarborTestDirector.Show.Returned)
            {
                player.mDataShip.isRun = true;
                player.mDataShip.isCompliteOrder = true;
                player.mDataShip.coinOrder = 240;
                player.mDataShip.expOrder = 60;
            }
        });
        new GameObject("HarborTestDirector").AddComponent<HarborTestDirector>().show = show;
    }
}
