using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Dev;

/// <summary>
/// The developer switch and log panel (debug builds only). A hidden button turns debug mode on after a few
/// presses; debug mode shows its switch and the developer group and is remembered under the object's name. The
/// log keeps the newest lines, time-stamped, and shows them in the panel.
/// </summary>
public class DebugMode : Component
{
    /// <summary>Presses of the hidden button that do nothing; every press after them turns debug mode on.</summary>
    public const int HiddenPresses = 5;

    public Toggle? debugModeToggle;
    public Button? buttonDebugModeButton;
    public List<Action> debugModeIsOnEvent = new();
    public List<Action> debugModeIsOffEvent = new();
    public List<GameObject> debugGroup = new();
    public Button? sendDebugButton;
    public Toggle? showLogPanelToggle;
    public GameObject? logPanel;
    public Label? textLog;
    public Label? textWinLose;
    public int eventsDebugShow = 20;
    public Color normalColor = Color.FromBytes(255, 255, 255, 255);
    public Color errorColor = Color.FromBytes(200, 0, 0, 255);
    public int showDebugModeCount;

    public static DebugMode? instance => GameServices.Instance<DebugMode>();

    private static DevState? S => GameServices.Running?.Dev;

    /// <summary>The log lines, newest first (empty between hosts).</summary>
    public static IReadOnlyList<string> events => S?.events ?? (IReadOnlyList<string>)Array.Empty<string>();

    public static bool IsAuto => S?.IsAuto ?? false;

    /// <summary>Told of every change of debug mode.</summary>
    public static List<Action<bool>> OnDebugModeChanged => GameServices.Current.Dev.OnDebugModeChanged;

    public static bool IsDebugMode
    {
        get => S?.isDebugMode ?? false;
        set
        {
            var state = GameServices.Current.Dev;
            state.isDebugMode = value;
            foreach (var listener in state.OnDebugModeChanged.ToArray()) listener(value);
            instance?.Apply(value);
        }
    }

    protected override void Awake()
    {
        GameServices.Current.Register(this);
        if (showLogPanelToggle != null) showLogPanelToggle.OnValueChanged.AddListener(ShowLogPanel);
        else Engine.Diagnostics.Log.Warning("[UILog] showLogPanel is NULL");
        if (sendDebugButton != null) sendDebugButton.OnClick.AddListener(SendDebugMode);
        else Engine.Diagnostics.Log.Warning("[UILog] sendDebugButton is NULL");
        if (buttonDebugModeButton != null) buttonDebugModeButton.OnClick.AddListener(ShowDebugMode);
        else Engine.Diagnostics.Log.Warning("[UILog] buttonDebugModeButton is NULL");
        if (debugModeToggle == null) return;
        GameServices.Current.Dev.isDebugMode = GameObject.Host.Prefs.GetInt(GameObject.Name, 0) == 1;
        ShowGroup(IsDebugMode);
        debugModeToggle.SetIsOnWithoutNotify(IsDebugMode);
        debugModeToggle.OnValueChanged.AddListener(on => IsDebugMode = on);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    private void Apply(bool on)
    {
        foreach (var action in (on ? debugModeIsOnEvent : debugModeIsOffEvent).ToArray()) action();
        debugModeToggle?.SetIsOnWithoutNotify(on);
        ShowGroup(on);
        var prefs = GameObject.Host.Prefs;
        prefs.SetInt(GameObject.Name, on ? 1 : 0);
        prefs.Save();
    }

    private void ShowGroup(bool on)
    {
        debugModeToggle?.GameObject.SetActive(on);
        foreach (var go in debugGroup) go?.SetActive(on);
    }

    /// <summary>The hidden button: once it has been pressed enough, each press turns debug mode on.</summary>
    public void ShowDebugMode()
    {
        showDebugModeCount++;
        if (showDebugModeCount > HiddenPresses) IsDebugMode = true;
    }

    public void ShowLogPanel(bool isOn)
    {
        logPanel?.SetActive(isOn);
        if (!isOn) SetLog(true);
        else SetLog(false);
    }

    /// <summary>Empties the log, or writes all its lines into the panel.</summary>
    public void SetLog(bool clear)
    {
        if (clear)
        {
            S?.events.Clear();
            if (textLog != null) textLog.Text = "";
            return;
        }
        if (textLog != null) textLog.Text = string.Concat(events);
    }

    public void SwitchAutoPlay()
    {
        if (S is { } state) state.IsAuto = !state.IsAuto;
    }

    public void SendDebugMode() { }

    public void UpdateWinLose() { }

    /// <summary>A line in the developer log (with a panel in the scene) and in the engine's log; errors go to the engine's as warnings.</summary>
    public static void Log(object? message, bool isError)
    {
        try
        {
            if (isError) Engine.Diagnostics.Log.Warning(message?.ToString() ?? "");
            else Engine.Diagnostics.Log.Info(message?.ToString() ?? "");
            if (instance is not { } panel || S is not { } state) return;
            LogLines.Add(state.events, LogLines.Entry(panel.GameObject.Host.Device.LocalNow, message, isError), panel.eventsDebugShow);
            panel.SetLog(false);
        }
        catch (Exception e)
        {
            Engine.Diagnostics.Log.Warning("[UILog] : " + e.Message);
        }
    }

    public static void LogError(object? message) => Log(message, true);
}
