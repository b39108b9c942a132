using Farmstead.Server.Http;
using Farmstead.Server.Wire;

namespace Farmstead.Server.Endpoints;

/// <summary>
/// The game configuration and the cloud root: GET paths open to everyone, read from the settings file, so a
/// game pointed at a standalone server learns where its records live before it signs in.
/// </summary>
internal sealed class ConfigEndpoints(ServerGameConfig config, string cloudRoot)
{
    public void Map(IEndpointRouteBuilder routes)
    {
        // os, package_name and currentTime are accepted and not used: every client gets the same balance.
        var json = WireJson.Write(config);
        routes.MapGet("brae/getAppConfig", () => Answer.Json(json));
        var root = System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["cloudRoot"] = cloudRoot });
        routes.MapGet("brae/cloudRoot", () => Answer.Json(root));
    }
}
