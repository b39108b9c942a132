namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm screen with the city-order truck to look at: "FarmTestTruck" (an order sent, the truck on its road
/// out of the farm), "FarmTestTruckBack" (the truck back at the board with its payment) and "FarmTestTruckBoard"
/// (the order board open, some orders covered by the stock, the short one picked).
/// </summary>
public static class TruckTestScenes
{
    public static readonly IReadOnlyDictionary<string, TruckTestDirector.Show> Scenes = new Dictionary<string, TruckTestDirector.Show>
    {
        ["FarmTestTruck"] = TruckTestDirector.Show.Driving,
        ["FarmTestTruckBack"] = TruckTestDirector.Show.Waiting,
        ["FarmTestTruckBoard"] = TruckTestDirector.Show.Board,
    };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, show) in Scenes) host.Scenes.Register(name, scene => Build(scene, show));
    }

    private static void Build(Scene scene, TruckTestDirector.Show show)
    {
        FarmTestScenes.BuildWithScreen(scene, player =>
        {
            player.mLvExp = 6;
            // Out on a delivery when the game closed: the truck starts back at the board with the payment.
            if (show == TruckTestDirector.Show.Waiting) player.mDataCar = new QuillDataCar { isRun = true, coinOrder = 120, expOrder = 14 };
        });
        new GameObject("TruckTestDirector").AddComponent<TruckTestDirector>().show = show;
    }
}
