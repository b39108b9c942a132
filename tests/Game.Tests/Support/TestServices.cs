using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Support;

/// <summary>
/// Builds a test host's game services: linked as the game links them, then with the test's fakes put in. The
/// services go with the host, so nothing a test puts in reaches the next one.
/// </summary>
public static class TestServices
{
    public static GameServices Compose(EngineHost host, Action<GameServices>? fakes = null)
    {
        var services = GameComposition.Compose(host);
        fakes?.Invoke(services);
        return services;
    }
}
