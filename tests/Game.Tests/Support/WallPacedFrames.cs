using System.Diagnostics;
using Farmstead.Engine.Core;

namespace Farmstead.Game.Tests.Support;

/// <summary>
/// Steps a host while a real server's answer is on its way without letting game time run ahead of the wall clock.
/// The game's own timeouts count unscaled time; stepping fixed frames as fast as the loop turns made them give up
/// on an answer that was only slow because the machine was busy.
/// </summary>
public sealed class WallPacedFrames
{
    private readonly Stopwatch _sinceLast = Stopwatch.StartNew();

    /// <summary>Waits a moment, then steps a frame as long as the wall time since the last one, at most <paramref name="frameSeconds"/>.</summary>
    public void Frame(EngineHost host, float frameSeconds)
    {
        Thread.Sleep(1);
        var wall = (float)_sinceLast.Elapsed.TotalSeconds;
        _sinceLast.Restart();
        host.Frame(Math.Min(frameSeconds, wall));
    }
}
