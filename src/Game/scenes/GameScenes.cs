namespace Farmstead.Game.Scenes;

/// <summary>Registers the game's scenes; the start scene first, so its build index is 0 as the save step expects.</summary>
public static class GameScenes
{
    /// <summary>The scene the game starts in.</summary>
    public const string Start = LoadsScene.Name;

    /// <summary>The names <see cref="Register"/> gives, known before any host exists.</summary>
    public static IReadOnlyList<string> Names { get; } = [LoadsScene.Name, MainUiScene.Name, LoadPlayerScene.Name];

    /// <summary>Links the host's game services (<see cref="GameComposition"/>) and registers the scenes.</summary>
    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        GameComposition.Compose(host);
        host.Scenes.Register(LoadsScene.Name, _ => LoadsScene.Build());
        host.Scenes.Register(MainUiScene.Name, scene => MainUiScene.Build(scene, s => FarmSceneBuilder.Build(s)));
        host.Scenes.Register(LoadPlayerScene.Name, _ => LoadPlayerScene.Build());
    }
}
