using System.Runtime.InteropServices;

namespace Farmstead.Engine.Raylib;

/// <summary>
/// Checks that an X display can be reached, and offers OpenGL, before raylib tries: raylib crashes the process inside
/// its window start, rather than failing, when its window system cannot start. The probe's own connection stays open
/// until it is disposed, so a server that resets when its last client leaves cannot reset between the probe and the
/// window.
/// </summary>
internal sealed unsafe class DisplayProbe : IDisposable
{
    private nint _library;
    private nint _display;
    private delegate* unmanaged<nint, int> _close;

    private DisplayProbe(string? problem) => Problem = problem;

    /// <summary>Null when a window can be attempted, otherwise why not.</summary>
    public string? Problem { get; }

    /// <summary>Probes the display named by the environment; dispose once the window has started (or failed to).</summary>
    public static DisplayProbe Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(null);
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11))
            return new DisplayProbe(string.IsNullOrEmpty(wayland) ? "there is no display (DISPLAY is not set; run under xvfb-run for a virtual one)" : null);

        // Without the X library raylib cannot start either; let it say so in its own words.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib)) return new DisplayProbe(null);
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(lib, "XQueryExtension", out var query))
        {
            NativeLibrary.Free(lib);
            return new DisplayProbe(null);
        }

        var display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0)
        {
            NativeLibrary.Free(lib);
            return new DisplayProbe($"the X display '{x11}' cannot be opened");
        }

        var problem = HasGlx(display, (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)query)
            ? null
            : $"the X display '{x11}' offers no OpenGL (its GLX extension is missing)";
        return new DisplayProbe(problem) { _library = lib, _display = display, _close = (delegate* unmanaged<nint, int>)close };
    }

    private static bool HasGlx(nint display, delegate* unmanaged<nint, byte*, int*, int*, int*, int> query)
    {
        var name = "GLX\0"u8;
        int opcode, firstEvent, firstError;
        fixed (byte* n = name) return query(display, n, &opcode, &firstEvent, &firstError) != 0;
    }

    public void Dispose()
    {
        if (_display != 0)
        {
            _close(_display);
            _display = 0;
        }
        if (_library != 0)
        {
            NativeLibrary.Free(_library);
            _library = 0;
        }
    }
}
