namespace Farmstead.Game.Scenes;

/// <summary>Registers the game's scenes; the start scene first, so its build index is 0 as the save step expects.</summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in.</summary>
    public const string Start = LoadsScene.Name;

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        MainUiScene.BuildWorld = scene => FarmSceneBuilder.Build(scene);
        // Placements pay and earn through the currency service, so the counters and level-up follow them.
        FarmWallet.CoinChanger = amount => CoinManager.AddCoin(amount);
        FarmWallet.ExpGranter = (amount, _) => CoinManager.AddExp(amount);
        host.Scenes.Register(LoadsScene.Name, _ => LoadsScene.Build());
        host.Scenes.Register(MainUiScene.Name, scene => MainUiScene.Build(scene));
        host.Scenes.Register(LoadPlayerScene.Name, _ => LoadPlayerScene.Build());
    }
}
