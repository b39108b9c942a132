using Farmstead.Engine.Platform;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Framework;

/// <summary>
/// The framework core: runs the game clock (<see cref="GameClock"/>), which advances by one every second of real
/// time, its 1-second and every-third-second lists (<see cref="TickLists"/>), the dirty-save step and the anchoring
/// of the clock to the device's date and time. Game logic runs on these ticks rather than on frames. The bus
/// (<see cref="EventBus"/>), the texts (<see cref="TextFormat"/>), times (<see cref="UnixTime"/>), JSON
/// (<see cref="JsonText"/>) and small helpers live in their own classes; the static members here hand on to them.
/// </summary>
public class QuillSystem : Component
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

    // Screen edge bands of the touch guard, in screen pixels with the origin at the bottom left.
    public static int mXLeft { get => S.mXLeft; set => S.mXLeft = value; }
    public static int mXRight { get => S.mXRight; set => S.mXRight = value; }
    public static int mYBottom { get => S.mYBottom; set => S.mYBottom = value; }
    public static int mYTop { get => S.mYTop; set => S.mYTop = value; }

    public float mTimeUpdate = 1f;
    public bool isSendDataServer;

    /// <summary>The tick lists this clock runs.</summary>
    public TickLists Ticks { get; } = new();

    public List<Action> mUnityAction { get => Ticks.EverySecond; set => Ticks.EverySecond = value; }
    public List<Action> mUnityAction3 { get => Ticks.EveryThirdSecond; set => Ticks.EveryThirdSecond = value; }
    public int mCount3S { get => Ticks.Count3S; set => Ticks.Count3S = value; }

    private Coroutine? _pendingAnchoring;
    private IWindow? _window;
    private FrameworkState? _bandsState;

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        TouchBands.Compute(S, Screen.Width, Screen.Height);
        // The bands follow the window: a resized or maximised window would otherwise ignore taps on the farm.
        _bandsState = S;
        _window = EngineHost.Require().Backend.Window;
        _window.Resized += OnWindowResized;
        mTimeUpdate = 1f;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        if (_window != null) _window.Resized -= OnWindowResized;
        _window = null;
        var services = GameServices.Current;
        services.Unregister(this);
        services.Framework.ResetClock();
    }

    private void OnWindowResized(int width, int height)
    {
        if (_bandsState != null) TouchBands.Compute(_bandsState, width, height);
    }

    protected override void Update()
    {
        mTimeUpdate -= Time.UnscaledDeltaTime;
        if (mTimeUpdate >= 0) return;

        // The overshoot is dropped: ticks are never closer than a second and a long frame gives one tick.
        GameClock.Advance(S);
        mTimeUpdate = 1f;

        if (!Ticks.RunSecond()) return;
        SaveStep();
        Ticks.RunThird();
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

    // ---- tick lists ----

    public static void mmmUpdate1SAdd(Action callback) => mIns?.Ticks.EverySecond.Add(callback);

    public static void mmmUpdate1Remove(Action callback)
    {
        if (mIns != null) TickLists.RemoveLast(mIns.Ticks.EverySecond, callback);
    }

    public static void mmmUpdate3SAdd(Action callback) => mIns?.Ticks.EveryThirdSecond.Add(callback);

    public static void mmmUpdate3SRemove(Action callback)
    {
        if (mIns != null) TickLists.RemoveLast(mIns.Ticks.EveryThirdSecond, callback);
    }

    /// <summary>Marks the player record as changed: the next every-third-second step queues it for the cloud.</summary>
    public void mmmSaveSendDataServer()
    {
        isSendDataServer = true;
        Links.NotifyNewData();
    }

    // ---- the clock's anchoring ----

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
        GameClock.Anchor(S, Links);
        _pendingAnchoring = null;
    }

    // ---- the event bus ----

    /// <summary>The bus's listener chains by event id.</summary>
    public static Dictionary<int, Action<object?>[]> eventDictionary => S.Bus.Chains;

    public static void mmmEventEnable(int eventID, Action<object?> listener) => S.Bus.Subscribe(eventID, listener);

    public static void mmmEventDisable(int eventID, Action<object?> listener) => S.Bus.Unsubscribe(eventID, listener);

    public static void mmmEventCall(int eventID, object? message) => S.Bus.Raise(eventID, message);

    // ---- texts, times, JSON and helpers ----

    public static string mmmTimeDayDisplay(TimeSpan time) => TextFormat.Countdown(time);

    public static string mmmTimeOnline(long seconds) => TextFormat.LastSeen(seconds);

    public static string mmmConvertNumberToOrdinalString(int number) => TextFormat.Ordinal(number);

    public static string mmmNumberFormat(int value) => TextFormat.ShortAmount(value);

    public static string mmmNumberFormat(long value) => TextFormat.ShortAmount(value);

    public static string mmmStringCompact(string? text, int n) => TextFormat.Compact(text, n);

    public static DateTime mmmUnixTimeConvert(double value) => UnixTime.ToDateTime(value);

    /// <summary>Unix time in milliseconds (not seconds); a local or unspecified date-time uses the device's offset.</summary>
    public static long mmmDataTimeToUnixTimeSeconds(DateTime dateTime) => UnixTime.ToMilliseconds(dateTime, DeviceTimeZone);

    public static string mmmJsonStringGet(string text) => JsonText.Unwrap(text);

    public static T? mmmJsonConvert<T>(string? text) where T : class => JsonText.Read<T>(text);

    public static void mmmRemoveAllChildFromTranform(Transform? parent) => SceneHelpers.DestroyChildren(parent);

    public static void Shuffle<T>(IList<T> list) => SceneHelpers.Shuffle(list);

    public static void mmmScrollViewChild(RectTransform? content, RectTransform? item, Vector2 offset) =>
        SceneHelpers.ScrollToChild(content, item, offset);

    public static void mmmCorotineStart(Coroutine? previous, IEnumerator routine, Component? runner) =>
        SceneHelpers.RestartRoutine(previous, routine, runner);

    /// <summary>True for a screen position in the outer bands where the interface lies: world taps there are ignored.</summary>
    public static bool isTouchSpam(Vector3 position) => TouchBands.Contains(S, position);
}
