using System.Text.Json;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;

namespace Farmstead.Engine.Platform;

/// <summary>
/// The desktop's local notifications: channels, scheduled and shown notifications are kept in one file in the user
/// data folder (in memory only when no file is given), written atomically at the end of the frame that changed
/// them. While the game runs, a notification whose time has come moves to the shown list and is raised through
/// <see cref="Delivered"/>; the launch names the notification that opened the game, if any. The permission is always granted.
/// </summary>
public sealed class LocalNotificationStore : ILocalNotifications
{
    public const string DefaultFileName = "notifications.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string? _path;
    private readonly Func<DateTimeOffset> _now;
    private readonly List<LocalNotification> _scheduled = new();
    private readonly List<LocalNotification> _shown = new();
    private readonly List<NotificationChannel> _channels = new();
    private int _nextId = 1;
    private bool _dirty;

    /// <param name="path">The store's file; null keeps everything in memory.</param>
    /// <param name="now">The clock due times are compared with (the device's, in the game); the system's by default.</param>
    /// <param name="openedFromId">The id the launch says the game was opened from, if any.</param>
    public LocalNotificationStore(string? path = null, Func<DateTimeOffset>? now = null, int? openedFromId = null)
    {
        _path = path;
        _now = now ?? TimeProvider.System.GetLocalNow;
        Read();
        if (openedFromId is { } id)
        {
            OpenedFrom = _shown.Concat(_scheduled).FirstOrDefault(n => n.Id == id);
            if (OpenedFrom == null) Log.Warning("LocalNotificationStore: the game was opened from notification " + id + ", which the store does not hold");
        }
    }

    public LocalNotification? OpenedFrom { get; }

    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;
    public IReadOnlyList<LocalNotification> Shown => _shown;
    public IReadOnlyList<NotificationChannel> Channels => _channels;

    public event Action<LocalNotification>? Delivered;

    /// <summary>Checks for due notifications and writes changes at the end of every frame of the host.</summary>
    public void Attach(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.LateFrame += Tick;
    }

    public bool HasPermission(string permission) => true;

    public void RequestPermission(string permission) => Log.Info("LocalNotificationStore: " + permission + " is granted on the desktop");

    public void CancelAllScheduled() => Change(_scheduled.Clear);

    public void CancelAllShown() => Change(_shown.Clear);

    public void DeleteChannel(string id) => Change(() => _channels.RemoveAll(c => c.Id == id));

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        Change(() =>
        {
            _channels.RemoveAll(c => c.Id == channel.Id);
            _channels.Add(channel);
        });
    }

    public int Send(LocalNotification notification, string channelId)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (!_channels.Exists(c => c.Id == channelId))
        {
            Log.Warning("LocalNotificationStore: no channel '" + channelId + "'; the notification is dropped");
            return -1;
        }
        var sent = notification with { Id = _nextId++, Channel = channelId };
        // Soonest first; equal times keep the order they were sent in.
        var at = _scheduled.FindLastIndex(n => n.FireTime <= sent.FireTime) + 1;
        _scheduled.Insert(at, sent);
        _dirty = true;
        return sent.Id;
    }

    /// <summary>Moves every notification whose time has come to the shown list, raising <see cref="Delivered"/> for each.</summary>
    public void Poll()
    {
        if (_scheduled.Count == 0 || _scheduled[0].FireTime > _now()) return;
        var now = _now();
        while (_scheduled.Count > 0 && _scheduled[0].FireTime <= now)
        {
            var due = _scheduled[0];
            _scheduled.RemoveAt(0);
            _shown.Add(due);
            _dirty = true;
            Raise(due);
        }
    }

    /// <summary>Writes the store to its file when something changed since the last write.</summary>
    public void Flush()
    {
        if (!_dirty) return;
        _dirty = false;
        if (_path == null) return;
        var temp = _path + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(_path));
            if (folder != null) Directory.CreateDirectory(folder);
            var file = new StoreFile { NextId = _nextId, Channels = _channels.ToList(), Scheduled = _scheduled.ToList(), Shown = _shown.ToList() };
            File.WriteAllText(temp, JsonSerializer.Serialize(file, Json));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
            Log.Warning("LocalNotificationStore could not write " + _path + ": " + e.Message);
        }
    }

    private void Tick()
    {
        Poll();
        Flush();
    }

    private void Change(Action change)
    {
        change();
        _dirty = true;
    }

    private void Raise(LocalNotification notification)
    {
        var handler = Delivered;
        if (handler == null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<LocalNotification>)d)(notification); }
            catch (Exception e) { Log.Exception("LocalNotificationStore: a listener failed", e); }
        }
    }

    // A file that cannot be read starts the store empty: a reminder less is better than no game.
    private void Read()
    {
        if (_path == null || !File.Exists(_path)) return;
        try
        {
            var file = JsonSerializer.Deserialize<StoreFile>(File.ReadAllText(_path), Json);
            if (file == null) return;
            _channels.AddRange(file.Channels ?? new());
            _scheduled.AddRange((file.Scheduled ?? new()).OrderBy(n => n.FireTime));
            _shown.AddRange(file.Shown ?? new());
            var highest = _scheduled.Concat(_shown).Select(n => n.Id).DefaultIfEmpty(0).Max();
            _nextId = Math.Max(file.NextId, highest + 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("LocalNotificationStore could not read " + _path + ": " + e.Message);
        }
    }

    private sealed class StoreFile
    {
        public int NextId { get; set; } = 1;
        public List<NotificationChannel>? Channels { get; set; } = new();
        public List<LocalNotification>? Scheduled { get; set; } = new();
        public List<LocalNotification>? Shown { get; set; } = new();
    }
}
