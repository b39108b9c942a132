using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A switch that remembers its state in the preference store under its object's name (on when nothing is
/// stored), shows its on or off look and status text, and stores its state again whenever it is hidden.
/// </summary>
public class UIToggle : Component
{
    /// <summary>The object name whose switch is also the player's sound switch.</summary>
    public const string SoundName = "BtnSound";

    public Toggle? toggle;
    public UILocalizedText? status;
    public string keyOn = "textOn";
    public string keyOff = "textOff";
    public bool autoSaveLoad = true;
    public GameObject? objOn, objOff;

    /// <summary>The toggle made last.</summary>
    public static UIToggle? instance => GameServices.Running?.Settings.lastToggle;

    protected string Key => GameObject.Name;

    // Asked for before this component wakes (a dialog fills its children as it opens, before they wake).
    private Toggle? Widget => toggle ??= GetComponent<Toggle>();

    public bool isOn
    {
        get => Widget?.IsOn ?? false;
        set
        {
            if (Widget != null) Widget.IsOn = value;
        }
    }

    protected override void Awake()
    {
        GameServices.Current.Settings.lastToggle = this;
        if (autoSaveLoad)
        {
            PreferenceWidgets.Claim(this, Key);
            LoadState();
        }
    }

    protected override void OnEnable()
    {
        if (autoSaveLoad) LoadState();
        UpdateStatus();
    }

    protected override void Start()
    {
        Widget?.OnValueChanged.AddListener(OnValueChanged);
        UpdateStatus();
    }

    protected override void OnDisable()
    {
        var prefs = GameObject.Host.Prefs;
        prefs.SetInt(Key, isOn ? 1 : 0);
        prefs.Save();
    }

    protected override void OnDestroy()
    {
        if (autoSaveLoad) PreferenceWidgets.Release(this, Key);
        if (GameServices.Running is { } services && services.Settings.lastToggle == this) services.Settings.lastToggle = null;
    }

    /// <summary>Adds a listener of the switch's changes.</summary>
    public void OnChangedAction(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Widget?.OnValueChanged.AddListener(callback);
    }

    public virtual void OnValueChanged(bool value)
    {
        if (autoSaveLoad)
        {
            UpdateStatus();
            var prefs = GameObject.Host.Prefs;
            prefs.SetInt(Key, value ? 1 : 0);
            prefs.Save();
            if (Key == SoundName && GameData.mPlayer() is { } player) player.isSound = value;
        }
        Log.Info("UIToggle " + Key + " " + (value ? "on" : "off"));
    }

    // The stored state is put in silently: reading it back is not a change.
    private void LoadState() => Widget?.SetIsOnWithoutNotify(GameObject.Host.Prefs.GetInt(Key, 1) == 1);

    protected void UpdateStatus()
    {
        objOff?.SetActive(!isOn);
        objOn?.SetActive(isOn);
        if (status != null) status.Key = isOn ? keyOn : keyOff;
    }
}
