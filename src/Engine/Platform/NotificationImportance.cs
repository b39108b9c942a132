namespace Farmstead.Engine.Platform;

/// <summary>How strongly a notification channel interrupts.</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
