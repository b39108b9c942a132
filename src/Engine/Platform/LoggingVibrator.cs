using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Platform;

/// <summary>A vibrator for machines without a motor: it logs each vibration and counts them.</summary>
public sealed class LoggingVibrator : IVibrator
{
    /// <summary>Vibrations asked for so far.</summary>
    public int Count { get; private set; }

    public void Vibrate()
    {
        Count++;
        Log.Info("Vibrate");
    }
}
