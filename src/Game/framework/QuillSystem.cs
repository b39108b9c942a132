using Farmstead.Engine.Platform;

namespace Farmstead.Game.Framework;

/// <summary>
/// The framework core: the game clock, which advances by one every second of real time, its 1-second and
/// every-third-second lists, the dirty-save step and the anchoring of the clock to the device's date and time.
/// Game logic runs on these ticks rather than on frames.
/// </summary>
public partial class QuillSystem : Component
{
    public static QuillSystem? mIns => GameServices.Instance<QuillSystem>();

    private static FrameworkState S => GameServices.Current.Framework;

    /// <summary>The clock has been anchored at least once in this run.</summary>
    public static bool isTimeReady { get => S.isTimeReady; set => S.isTimeReady = value; }

    /// <summary>The game clock in seconds; its origin is the first run's Unix time in milliseconds.</summary>
    public static double mTimeSystem { get => S.mTimeSystem; set => S.mTimeSystem = value; }

    /// <summary>Clock value at the start of the next Sunday.</summary>
    public static double mTimeEndWeek { get => S.mTimeEndWeek; set => S.mTimeEndWeek = value; }

    /// <summary>Day of the month of the last anchoring; −1 before the first one and after a failed sync.</summary>
    public static int mDayGet { get => S.mDayGet; set => S.mDayGet = value; }

    public static DateTime mDateTimeSystem { get => S.mDateTimeSystem; set => S.mDateTimeSystem = value; }
    public static DayOfWeek mDayOfWeek { get => S.mDayOfWeek; set => S.mDayOfWeek = value; }
    public static int mDayOfYear { get => S.mDayOfYear; set => S.mDayOfYear = value; }

    /// <summary>The data hub, cloud save and backend client as the core sees them.</summary>
    public static IQuillSystemLinks Links => S.Links;

    /// <summary>The device's time zone, used when a local date-time becomes Unix time.</summary>
    public static TimeZoneInfo DeviceTimeZone => S.DeviceTimeZone;

    public float mTimeUpdate = 1f;
    public List<Action> mUnityAction = new();
    public int mCount3S;
    public List<Action> mUnityAction3 = new();
    public bool isSendDataServer;

    private Coroutine? _pendingAnchoring;
    private IWindow? _window;
    private Action[] _scratch = Array.Empty<Action>();

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        ComputeTouchBands(Screen.Width, Screen.Height);
        // The bands follow the window: a resized or maximised window would otherwise ignore taps on the farm.
        _window = EngineHost.Require().Backend.Window;
        _window.Resized += ComputeTouchBands;
        mTimeUpdate = 1f;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        if (_window != null) _window.Resized -= ComputeTouchBands;
        _window = null;
        var services = GameServices.Current;
        services.Unregister(this);
        services.Framework.ResetClock();
    }

    protected override void Update()
    {
        mTimeUpdate -= Time.UnscaledDeltaTime;
        if (mTimeUpdate >= 0) return;

        // The overshoot is dropped: ticks are never closer than a second and a long frame gives one tick.
        mTimeSystem += 1.0;
        if (mDateTimeSystem < DateTime.MaxValue.AddSeconds(-1)) mDateTimeSystem = mDateTimeSystem.AddSeconds(1);
        mTimeUpdate = 1f;

        TickCallbacks.Run(mUnityAction, ref _scratch, nameof(QuillSystem));

        mCount3S += 1;
        if (mCount3S >= 3)
        {
            mCount3S = 0;
            SaveStep();
            TickCallbacks.Run(mUnityAction3, ref _scratch, nameof(QuillSystem));
        }
    }

    private void SaveStep()
    {
        if (!isSendDataServer) return;
        isSendDataServer = false;
        if (!Links.IsPlayerShow || SceneManager.GetActiveScene().BuildIndex == 0) return;
        try
        {
            Links.SaveToCloud();
        }
        catch (Exception e)
        {
            Log.Exception("QuillSystem save step", e);
        }
    }

    public static void mmmUpdate1SAdd(Action callback)
    {
        if (mIns == null) return;
        mIns.mUnityAction.Add(callback);
    }

    public static void mmmUpdate1Remove(Action callback)
    {
        if (mIns == null) return;
        RemoveLast(mIns.mUnityAction, callback);
    }

    public static void mmmUpdate3SAdd(Action callback)
    {
        if (mIns == null) return;
        mIns.mUnityAction3.Add(callback);
    }

    public static void mmmUpdate3SRemove(Action callback)
    {
        if (mIns == null) return;
        RemoveLast(mIns.mUnityAction3, callback);
    }

    private static void RemoveLast(List<Action> list, Action callback)
    {
        var i = list.LastIndexOf(callback);
        if (i >= 0) list.RemoveAt(i);
    }

    /// <summary>Marks the player record as changed: the next every-third-second step queues it for the cloud.</summary>
    public void mmmSaveSendDataServer()
    {
        isSendDataServer = true;
        Links.NotifyNewData();
    }

    /// <summary>Anchors the clock to the device's local date and time once a player record is loaded.</summary>
    public static void mmmDateTimeSet(DateTime mDT)
    {
        if (mIns == null) return;
        mDateTimeSystem = mDT;
        Log.Info("QuillSytem mmmDateTimeSet " + mDT.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        if (mIns._pendingAnchoring == null || mIns._pendingAnchoring.IsDone)
            mIns._pendingAnchoring = mIns.StartCoroutine(mIns.mmmIE_Start());
    }

    private IEnumerator mmmIE_Start()
    {
        var halfSecond = new WaitForSeconds(0.5f);
        while (!Links.IsPlayerLoaded) yield return halfSecond;

        var before = mTimeSystem;
        var origin = Links.PlayerTimeOrigin;
        DateTime originDate;
        if (origin > 0)
        {
            originDate = mmmUnixTimeConvert(origin);
            // Face value on purpose: the local wall clock minus the UTC origin, without converting zones.
            mTimeSystem = origin + (Unspecified(mDateTimeSystem) - Unspecified(originDate)).TotalSeconds;
        }
        else
        {
            originDate = mDateTimeSystem;
            mTimeSystem = mmmDataTimeToUnixTimeSeconds(mDateTimeSystem);
            Links.PlayerTimeOrigin = mTimeSystem;
        }

        isTimeReady = true;
        Log.Info("QuillSystem 0 mTimeSystem = " + before.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log.Info("QuillSystem 1 mTimeSystem = " + mTimeSystem.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var today = mDateTimeSystem.Date;
        mDayGet = mDateTimeSystem.Day;
        mDayOfWeek = mDateTimeSystem.DayOfWeek;
        mDayOfYear = mDateTimeSystem.DayOfYear;
        var nextSunday = today.AddDays(7 - (int)mDayOfWeek);
        mTimeEndWeek = Links.PlayerTimeOrigin + (Unspecified(nextSunday) - Unspecified(originDate)).TotalSeconds;

        _pendingAnchoring = null;
    }

    private static DateTime Unspecified(DateTime d) => DateTime.SpecifyKind(d, DateTimeKind.Unspecified);
}
