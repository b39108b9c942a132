namespace Farmstead.Engine.Platform;

/// <summary>The platform's local notifications: permission, channels, scheduling, and the notification that opened the app.</summary>
public interface ILocalNotifications
{
    /// <summary>True when the user has granted the permission.</summary>
    bool HasPermission(string permission);

    /// <summary>Asks the user for the permission; the answer is not reported.</summary>
    void RequestPermission(string permission);

    /// <summary>The notification the app was opened from, or null when it was opened another way.</summary>
    LocalNotification? OpenedFrom { get; }

    /// <summary>Notifications waiting to fire, soonest first.</summary>
    IReadOnlyList<LocalNotification> Scheduled { get; }

    /// <summary>Notifications that fired and are still shown, oldest first.</summary>
    IReadOnlyList<LocalNotification> Shown { get; }

    IReadOnlyList<NotificationChannel> Channels { get; }

    void CancelAllScheduled();
    void CancelAllShown();
    void DeleteChannel(string id);
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules the notification on the channel and returns its id; -1 when the channel is not registered (nothing is scheduled).</summary>
    int Send(LocalNotification notification, string channelId);

    /// <summary>Raised on the main thread when a notification fires while the app runs.</summary>
    event Action<LocalNotification>? Delivered;
}
