using Farmstead.Server;

namespace Farmstead.Desktop;

/// <summary>The game server inside the game's own process, on a free loopback port, with its database in the user data folder.</summary>
public static class EmbeddedServer
{
    /// <summary>The database's place inside the user data folder.</summary>
    public static string DatabasePath(string dataDir) => Path.Combine(dataDir, "server", "farmstead.db");

    public static Task<GameServer> StartAsync(string dataDir) =>
        GameServer.StartAsync(new ServerOptions { DatabasePath = DatabasePath(dataDir), Port = 0 });
}
