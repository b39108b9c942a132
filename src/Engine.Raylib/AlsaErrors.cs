using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Farmstead.Engine.Raylib;

/// <summary>
/// Keeps the ALSA library from writing its "ALSA lib ... cannot find card" lines to stderr while the audio device is
/// looked for on a machine without a sound card; raylib reports a missing device itself, and we log it once.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    /// <summary>Installs a handler that drops ALSA's messages; nothing where there is no ALSA library.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetHandler(&Ignore);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing can print its lines.
        }
    }

    // The handler ALSA calls is variadic (file, line, function, err, fmt, ...); the fixed arguments are all we take.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int err, byte* format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);
}
