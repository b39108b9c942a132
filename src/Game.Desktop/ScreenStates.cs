using Farmstead.Engine.Core;
using Farmstead.Game.Online;
using Farmstead.Game.Scenes;

namespace Farmstead.Desktop;

/// <summary>
/// The screens a scripted run can wait for (<c>--until</c>), each told by what the game itself shows: the sign-in
/// panel on the loading screen, the provider's sign-in window, the farm scene built.
/// </summary>
public static class ScreenStates
{
    public const string SignIn = "signin";
    public const string Provider = "provider";
    public const string Farm = "farm";

    public static IReadOnlyList<string> Names { get; } = new[] { SignIn, Provider, Farm };

    /// <summary>Whether the running game shows the named screen.</summary>
    public static bool Reached(EngineHost host, string state)
    {
        ArgumentNullException.ThrowIfNull(host);
        return state switch
        {
            SignIn => host.FindObjectOfType<UILoadGame>() is { } load && load.ShownPanel == "signin",
            Provider => host.FindObjectOfType<ProviderLoginDialog>() != null,
            Farm => host.Scenes.ActiveScene.Name == UILoadGame.FarmScene && host.FindObjectOfType<FarmReadyLog>() != null,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, "No such screen."),
        };
    }
}
