namespace Farmstead.Engine.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>One short vibration.</summary>
    void Vibrate();
}
