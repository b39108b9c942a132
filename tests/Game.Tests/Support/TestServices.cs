using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Tests.Support;

/// <summary>
/// Builds a test host's game services: linked as the game links them, then with the test's fakes put in. The
/// services go with the host, so nothing a test puts in reaches the next one, but for the farm's paint: every host
/// shares one keeping store, as painting the farm's pictures again for each of hundreds of hosts would take minutes.
/// </summary>
public static class TestServices
{
    /// <summary>The paint every test host uploads its pictures from; each host still makes its own textures.</summary>
    public static FarmPaint SharedPaint { get; } = new(keepAfterUpload: true);

    public static GameServices Compose(EngineHost host, Action<GameServices>? fakes = null)
    {
        var services = GameComposition.Compose(host);
        services.World.Pictures.Paint = SharedPaint;
        fakes?.Invoke(services);
        return services;
    }
}
