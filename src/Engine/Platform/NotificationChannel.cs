/*
 * Carries a channel's settings as init-only values; LocalNotificationStore finds channels by Id
 * and saves them in its JSON file.
 */
namespace Farmstead.Engine.Platform;

/// <summary>A notification channel and its settings, as registered with the platform.</summary>
public sealed record NotificationChannel
{
    public string Id { get; init; } = "";
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";
    public string? Group { get; init; }
    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;
    public bool CanBypassDnd { get; init; }
    public bool CanShowBadge { get; init; }
    public bool EnableLights { get; init; }
    public bool EnableVibration { get; init; }
    /// <summary>
    /// Record equality compares this array by reference, so channels with equal patterns in
    /// separate arrays are unequal.
    /// </summary>
    public long[]? VibrationPattern { get; init; }
    public NotificationVisibility LockScreenVisibility { get; init; } = NotificationVisibility.Private;
}
