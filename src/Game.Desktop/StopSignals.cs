using System.Runtime.InteropServices;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Desktop;

/// <summary>
/// Turns an interrupt (Ctrl+C) or a termination request into the window's close button, so the game leaves through
/// its exit path and saves first. A second signal while that runs ends the process at once, as usual.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly EngineHost _host;
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    public StopSignals(EngineHost host)
    {
        _host = host;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Not every platform has every signal; the others still arrive.
            }
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1) return;
        context.Cancel = true;
        Log.Info($"Farmstead heard {context.Signal}: leaving through the exit path.");
        _host.RequestClose();
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
