using Farmstead.Server.Http;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Endpoints;

/// <summary>The game configuration: the one GET path, open to everyone, read from the settings file.</summary>
internal sealed class ConfigEndpoints(ServerGameConfig config)
{
    public void Map(IEndpointRouteBuilder routes)
    {
        // os, package_name and currentTime are accepted and not used: every client gets the same balance.
        var json = WireJson.Write(config);
        routes.MapGet("brae/getAppConfig", () => Answer.Json(json));
    }
}
