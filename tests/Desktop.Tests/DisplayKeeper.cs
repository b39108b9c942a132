using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Farmstead.Desktop.Tests;

/// <summary>
/// Holds one connection to the X display for as long as the test run lasts. An X server started without
/// <c>-noreset</c> resets whenever its last client leaves, and a game started in that moment cannot open its
/// window; with this connection open, the window tests never leave the server without a client.
/// </summary>
internal static class DisplayKeeper
{
    // Kept only so the connection lives until the process ends; the operating system closes it then.
    private static nint _display;

    [ModuleInitializer]
    internal static void Hold()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        try
        {
            _display = XOpenDisplay(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: the window tests say so themselves.
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);
}
