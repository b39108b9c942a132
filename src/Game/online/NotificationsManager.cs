using System.Globalization;
using Farmstead.Engine.Platform;
using Farmstead.Engine.Random;

namespace Farmstead.Game.Online;

/// <summary>
/// Calls the player back with local notifications: at start it asks for the permission; fifteen seconds later it
/// counts a launch that came from a notification and replaces everything pending with a fresh schedule of 100
/// reminders, from two hours to 14,850 hours ahead, each with one of ten texts drawn at random. Made in the loading
/// scene, kept across scene loads; a second copy destroys itself.
/// </summary>
public class NotificationsManager : Component
{
    public const string ChannelId = "notify_2";
    public const string Permission = "android.permission.POST_NOTIFICATIONS";

    /// <summary>With the application identifier after it: how many launches came from a notification.</summary>
    public const string KeyStartNotify = "start_notify";

    public const float RegisterSeconds = 15f;
    public const int TextCount = 10;

    public static NotificationsManager? instance;

    public List<string> lst_noti = new();
    public float time;

    private static ILocalNotifications? Platform => EngineHost.Current?.Notifications;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        lst_noti = new List<string>();
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (instance != this || Platform is not { } platform) return;
        if (!platform.HasPermission(Permission)) platform.RequestPermission(Permission);
        StartCoroutine(RegisterRoutine());
    }

    private IEnumerator RegisterRoutine()
    {
        yield return new WaitForSeconds(RegisterSeconds);
        var platform = Platform;
        if (platform == null) yield break;
        if (platform.OpenedFrom != null && EngineHost.Current?.Prefs is { } prefs)
        {
            var key = KeyStartNotify + HalvekServerBase.PackageName;
            prefs.SetInt(key, prefs.GetInt(key, 0) + 1);
            prefs.Save();
        }
        CreatNotifyChannel();
        ShowNotificationsHours();
        ShowNotifications();
    }

    /// <summary>One of the ten reminder texts, drawn uniformly.</summary>
    public static string Notify() => QuillLanguage.Translate("notify" + GameRandom.Shared.Range(0, TextCount - 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>Cancels everything scheduled and shown and registers the channel anew.</summary>
    public static void CreatNotifyChannel()
    {
        if (Platform is not { } platform) return;
        platform.CancelAllScheduled();
        platform.CancelAllShown();
        platform.DeleteChannel(ChannelId);
        platform.RegisterChannel(new NotificationChannel
        {
            Id = ChannelId,
            Name = QuillLanguage.Translate("notifyChannel"),
            Description = QuillLanguage.Translate("notifyChannelInfo"),
            Group = null,
            Importance = NotificationImportance.High,
            CanBypassDnd = false,
            CanShowBadge = false,
            EnableLights = false,
            EnableVibration = false,
            VibrationPattern = null,
            LockScreenVisibility = NotificationVisibility.Public,
        });
    }

    /// <summary>One reminder two hours from now.</summary>
    public void ShowNotificationsHours() => Send(2);

    /// <summary>99 reminders: every 24 hours for a week, then at i × 150 hours for i from 8 to 99 (+1,200 to +14,850 hours).</summary>
    public static void ShowNotifications()
    {
        for (var i = 1; i <= 99; i++) Send(i <= 7 ? i * 24 : i * 150);
    }

    private static void Send(int hours)
    {
        if (EngineHost.Current is not { } host) return;
        var now = host.Device.OffsetNow;
        host.Notifications.Send(new LocalNotification
        {
            Title = QuillLanguage.Translate("notifyTitle"),
            Text = Notify(),
            SmallIcon = "icon_0",
            LargeIcon = "icon_1",
            Color = [1, 1, 1, 1],
            FireTime = now.AddHours(hours),
        }, ChannelId);
    }

}
