using System.Runtime.InteropServices;

namespace Farmstead.Engine.Core;

/// <summary>
/// Gives the garbage of a loading step back to the system. The game allocates next to nothing a frame, so after
/// loading the collector would not run again for a long while, and what the loading left behind (painted canvases,
/// pages already uploaded) would stay with the process; one collection that compacts and hands its free memory
/// back, at a step where no frame is being watched, costs a few milliseconds. The native heap is trimmed too:
/// fonts and the graphics driver free many small blocks while loading, which the C library keeps unless asked.
/// </summary>
public static class LoadingGarbage
{
    public static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    private static void TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not the GNU C library (musl has no trim): its heap stays as it is.
        }
    }

    [DllImport("libc.so.6", ExactSpelling = true)]
    private static extern int malloc_trim(nuint pad);
}
