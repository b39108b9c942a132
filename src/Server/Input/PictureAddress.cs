using System.Net;
using System.Net.Sockets;

namespace Farmstead.Server.Input;

/// <summary>
/// The picture addresses other players' games will download: http or https to a public host only, never
/// this machine, a private network or another scheme, so a profile cannot point anyone's game at their
/// own router or at files. Names are checked as written; the loader must still check where a name leads.
/// </summary>
internal static class PictureAddress
{
    public const int MaxLength = 512;

    /// <summary>Whether <paramref name="address"/> is empty or a public http(s) address.</summary>
    public static bool IsAllowed(string address)
    {
        if (address.Length == 0)
        {
            return true;
        }
        if (address.Length > MaxLength || !Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.UserInfo.Length > 0)
        {
            return false;
        }
        return uri.HostNameType switch
        {
            UriHostNameType.IPv4 or UriHostNameType.IPv6 => IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IsPublic(ip),
            UriHostNameType.Dns => IsPublicName(uri.IdnHost),
            _ => false,
        };
    }

    private static bool IsPublicName(string host)
    {
        host = host.TrimEnd('.').ToLowerInvariant();
        // Short and numeric forms ("127.1", "2130706433", "0x7f.1") are addresses to the system's resolver.
        if (IPAddress.TryParse(host, out var numeric))
        {
            return IsPublic(numeric);
        }
        // A bare name (no dot) resolves on the local network; these suffixes never leave it.
        if (!host.Contains('.') || host == "localhost")
        {
            return false;
        }
        string[] local = [".localhost", ".local", ".internal", ".lan", ".home", ".home.arpa", ".intranet", ".corp", ".localdomain"];
        return !local.Any(suffix => host.EndsWith(suffix, StringComparison.Ordinal));
    }

    private static bool IsPublic(IPAddress ip)
    {
        if (ip.IsIPv4MappedToIPv6)
        {
            ip = ip.MapToIPv4();
        }
        if (ip.AddressFamily == AddressFamily.InterNetwork)
        {
            var b = ip.GetAddressBytes();
            return !(b[0] is 0 or 10 or 127 || b[0] >= 224
                || (b[0] == 100 && b[1] >= 64 && b[1] < 128)
                || (b[0] == 169 && b[1] == 254)
                || (b[0] == 172 && b[1] >= 16 && b[1] < 32)
                || (b[0] == 192 && b[1] == 168)
                || (b[0] == 192 && b[1] == 0 && b[2] is 0 or 2)
                || (b[0] == 198 && b[1] is 18 or 19)
                || (b[0] == 198 && b[1] == 51 && b[2] == 100)
                || (b[0] == 203 && b[1] == 0 && b[2] == 113));
        }
        var v6 = ip.GetAddressBytes();
        return !(IPAddress.IsLoopback(ip) || ip.Equals(IPAddress.IPv6None) || ip.IsIPv6LinkLocal || ip.IsIPv6SiteLocal
            || ip.IsIPv6Multicast || ip.IsIPv6UniqueLocal || ip.IsIPv6Teredo
            || (v6[0] == 0x20 && v6[1] == 0x01 && v6[2] == 0x0d && v6[3] == 0xb8)
            || v6.Take(12).All(x => x == 0));
    }
}
