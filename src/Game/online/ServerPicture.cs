using System.Text.RegularExpressions;

namespace Farmstead.Game.Online;

/// <summary>
/// The game server's own profile pictures (<c>http://127.0.0.1:PORT/avatars/{id}.png</c>): the only pictures on a
/// private address the loader fetches. The embedded server takes a new port at each start, so an address kept in a
/// record is pointed at the server in use before it is fetched.
/// </summary>
public static partial class ServerPicture
{
    [GeneratedRegex(@"^http://127\.0\.0\.1:[0-9]{1,5}/avatars/([A-Za-z0-9_-]{1,128})\.png$", RegexOptions.CultureInvariant)]
    private static partial Regex Shape();

    /// <summary>The address to fetch: a server picture at the server in use, anything else as it is.</summary>
    public static string Current(string? address)
    {
        var text = address ?? "";
        var base_ = BackendSession.BaseAddress;
        var match = Shape().Match(text);
        if (!match.Success || base_.Length == 0) return text;
        return base_ + "avatars/" + match.Groups[1].Value + ".png";
    }

    /// <summary>True for the host and port of the server in use: its pictures may be fetched on loopback.</summary>
    public static bool IsBackend(string host, int port) =>
        Uri.TryCreate(BackendSession.BaseAddress, UriKind.Absolute, out var server)
        && string.Equals(server.Host, host, StringComparison.OrdinalIgnoreCase) && server.Port == port;
}
