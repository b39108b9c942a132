namespace Farmstead.Engine.Platform;

/// <summary>One local notification: what it says, its pictures and colour, when it fires and on which channel. The store gives it its id.</summary>
public sealed record LocalNotification
{
    /// <summary>Given by the store when the notification is sent; 0 before.</summary>
    public int Id { get; init; }
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";

    /// <summary>The accent colour as red, green, blue and alpha from 0 to 1.</summary>
    public float[] Color { get; init; } = [1, 1, 1, 1];

    /// <summary>When the notification fires, with the device's offset from UTC at the time it was made.</summary>
    public DateTimeOffset FireTime { get; init; }

    /// <summary>The channel it was sent on.</summary>
    public string Channel { get; init; } = "";
}
