namespace Farmstead.Game.Dev;

/// <summary>The developer tools' state for one host: debug mode, its listeners, the log lines and the auto-play switch.</summary>
public sealed class DevState
{
    public bool isDebugMode;
    public readonly List<Action<bool>> OnDebugModeChanged = new();

    /// <summary>The log lines, newest first.</summary>
    public readonly List<string> events = new();

    /// <summary>Flipped by the auto-play switch; nothing reads it.</summary>
    public bool IsAuto;
}
