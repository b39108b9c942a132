using Farmstead.Engine.Core;
using Farmstead.Engine.Headless;
using Farmstead.Engine.Platform;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Adverts;

/// <summary>
/// The advert and reminder services on a headless host, over the fake advertising SDK and a reminder store in a
/// user data folder of the test's own, with a loaded player and the game clock anchored at <see cref="Clock"/>.
/// <see cref="Restart"/> disposes the host and starts a new one on the same folder, as a new process would.
/// </summary>
[Collection(HostCollection.Name)]
public abstract class AdvertHostTest : IDisposable
{
    protected const double Clock = 1_700_000_000;
    protected const float Frame = 1f / 60f;

    protected AdvertHostTest()
    {
        UserData = Directory.CreateTempSubdirectory("farmstead-adverts-").FullName;
        Start();
    }

    protected string UserData { get; }
    protected EngineHost Host { get; private set; } = null!;
    protected FakeAdvertProvider Fake { get; private set; } = null!;
    protected LocalNotificationStore Reminders { get; private set; } = null!;

    /// <summary>The time the reminder store and the device read; tests move it.</summary>
    protected DateTimeOffset Now { get; set; } = new(2025, 3, 10, 9, 0, 0, TimeSpan.FromHours(1));

    /// <summary>The notification a launch says the game was opened from.</summary>
    protected int? OpenedFrom { get; set; }

    protected QuillAdmob Admob => QuillAdmob.instance!;
    protected QuillAdsManager Ads => QuillAdsManager.mIns!;
    protected PlayerInfo Player => GameData.mPlayer()!;

    protected string ReminderFile => Path.Combine(UserData, LocalNotificationStore.DefaultFileName);

    /// <summary>Makes the services as the loading scene does and lets the advert service start and load.</summary>
    private void Start()
    {
        Host = HeadlessBackend.CreateHost(new EngineOptions { ContentRoot = TestContent.Root, UserDataDir = UserData });
        TestServices.Compose(Host);
        ((DeviceInfo)Host.Device).LocalClock = () => Now.DateTime;
        ((DeviceInfo)Host.Device).TimeZone = TimeZoneInfo.CreateCustomTimeZone("test", Now.Offset, "test", "test");
        Fake = new FakeAdvertProvider();
        Host.Adverts = Fake;
        Reminders = new LocalNotificationStore(ReminderFile, () => Now, OpenedFrom);
        Reminders.Attach(Host);
        Host.Notifications = Reminders;
        Host.Scenes.Register("0_Loads", _ => { });
        Host.Scenes.LoadNow("0_Loads");
        var core = new GameObject("QuillSystem");
        core.AddComponent<QuillSystem>();
        core.AddComponent<QuillEventManager>();
        new GameObject("GameData").AddComponent<GameData>().mmmPlayerInfoGet("");
        new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        Prepare();
        new GameObject("QuillAdsManager").AddComponent<QuillAdsManager>();
        new GameObject("QuillAdmob").AddComponent<QuillAdmob>();
        new GameObject("NotificationsManager").AddComponent<NotificationsManager>();
        QuillSystem.mTimeSystem = Clock;
        QuillSystem.isTimeReady = true;
        Wait(0.3f);
    }

    /// <summary>Runs before the advert services are made: preferences as an earlier run left them, for instance.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Quits and starts again on the same folder; the game clock is anchored at the value given.</summary>
    protected void Restart(double clock)
    {
        Host.Dispose();
        Start();
        QuillSystem.mTimeSystem = clock;
    }

    protected void Wait(float seconds) => Host.Step(seconds, Frame);

    /// <summary>Moves the game clock on by whole seconds, with a frame after.</summary>
    protected void WaitSeconds(int seconds)
    {
        QuillSystem.mTimeSystem += seconds;
        Host.Frame(Frame);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(UserData, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
