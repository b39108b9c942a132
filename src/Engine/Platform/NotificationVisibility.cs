namespace Farmstead.Engine.Platform;

/// <summary>How much of a notification the lock screen shows.</summary>
public enum NotificationVisibility
{
    Secret = -1,
    Private = 0,
    Public = 1,
}
