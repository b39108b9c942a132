using System.ComponentModel;
using System.Diagnostics;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Platform;

/// <summary>Opens addresses with the desktop's own opener (xdg-open, open, or the Windows shell), the address passed as one argument, never through a shell line.</summary>
public sealed class SystemAddressOpener : IAddressOpener
{
    public bool Open(string address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            Log.Warning("SystemAddressOpener refused an address that is not http or https");
            return false;
        }
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
        try
        {
            using var process = Process.Start(start);
            Log.Info("SystemAddressOpener opened " + uri.AbsoluteUri);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning("SystemAddressOpener could not open " + uri.AbsoluteUri + ": " + e.Message);
            return false;
        }
    }
}
