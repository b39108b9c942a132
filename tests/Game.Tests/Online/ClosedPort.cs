using System.Net;
using System.Net.Sockets;

namespace Farmstead.Game.Tests.Online;

/// <summary>A loopback port that was free a moment ago and has nothing listening on it.</summary>
internal static class ClosedPort
{
    public static int Get()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
