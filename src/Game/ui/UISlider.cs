using System.Globalization;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A slider that remembers its value in the preference store under its object's name and shows it in a text.
/// Only the player's moves count as changes: a value set from code is silent, stored by nothing and told to no
/// listener.
/// </summary>
public class UISlider : Component
{
    public Slider? slider;
    public Label? valueText;
    public float scaleValue = 1;
    public string? valueFormat = "#0.0";
    public string valueName = "";
    public bool toUpper = true;
    public bool autoUpdateStatus = true;
    public bool autoSaveLoad = true;

    private readonly List<Action<float>> _listeners = new();
    private Tween? _animation;

    private string Key => GameObject.Name;

    // Asked for before this component wakes (a dialog fills its children as it opens, before they wake).
    private Slider? Widget => slider ??= GetComponent<Slider>();

    protected override void Awake()
    {
        _ = Widget;
        if (autoSaveLoad)
        {
            PreferenceWidgets.Claim(this, Key);
            if (Widget is { } own) own.SetValueWithoutNotify(GameObject.Host.Prefs.GetFloat(Key, own.Value));
        }
        valueFormat ??= "";
    }

    protected override void Start()
    {
        Widget?.OnValueChanged.AddListener(OnValueChanged);
        if (autoUpdateStatus) UpdateStatus();
    }

    protected override void OnDestroy()
    {
        _animation?.Kill();
        if (autoSaveLoad) PreferenceWidgets.Release(this, Key);
    }

    /// <summary>Adds a listener of the player's moves.</summary>
    public void OnChangedAction(Action<float> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _listeners.Add(callback);
        Widget?.OnValueChanged.AddListener(callback);
    }

    internal bool HasListener(Action<float> callback) => _listeners.Contains(callback);

    public void OnValueChanged(float value)
    {
        if (autoUpdateStatus) UpdateStatus();
        if (!autoSaveLoad) return;
        var prefs = GameObject.Host.Prefs;
        prefs.SetFloat(Key, value);
        prefs.Save();
    }

    /// <summary>The value; setting it moves the knob and redraws the text without telling anyone.</summary>
    public float Value
    {
        get => Widget?.Value ?? 0;
        set
        {
            if (Widget == null) return;
            Widget.SetValueWithoutNotify(value);
            UpdateStatus();
        }
    }

    /// <summary>The value times <see cref="scaleValue"/>.</summary>
    public float ScaleValue
    {
        get => Value * scaleValue;
        set => Value = scaleValue == 0 ? 0 : value / scaleValue;
    }

    public float MaxValue
    {
        get => Widget?.MaxValue ?? 0;
        set
        {
            if (Widget != null) Widget.MaxValue = value;
        }
    }

    public float MinValue
    {
        get => Widget?.MinValue ?? 0;
        set
        {
            if (Widget != null) Widget.MinValue = value;
        }
    }

    public bool WholeNumbers
    {
        get => Widget?.WholeNumbers ?? false;
        set
        {
            if (Widget != null) Widget.WholeNumbers = value;
        }
    }

    /// <summary>Writes the text as it is (upper-cased when <see cref="toUpper"/>).</summary>
    public string StringValue
    {
        set
        {
            if (valueText == null) return;
            valueText.Text = toUpper ? (value ?? "").ToUpperInvariant() : value ?? "";
        }
    }

    /// <summary>
    /// Moves the value to <paramref name="nextValue"/>: at once at the lowest quality, else over the quality (1 to 3)
    /// times <paramref name="timeAnimation"/> seconds, so lower qualities spend less time animating.
    /// </summary>
    public void SetValueAnimation(float nextValue, float timeAnimation)
    {
        _animation?.Kill();
        _animation = null;
        var steps = QualityManager.QualityInt;
        if (steps <= 0 || Widget == null)
        {
            Value = nextValue;
            return;
        }
        _animation = Tweens.To(() => Value, v => Value = v, nextValue, steps * timeAnimation)
            .SetTarget(this)
            .OnComplete(() =>
            {
                _animation = null;
                Value = nextValue;
            });
    }

    /// <summary>True while <see cref="SetValueAnimation"/> is moving the value.</summary>
    public bool IsAnimating => _animation is { IsActive: true, IsComplete: false };

    private void UpdateStatus()
    {
        if (valueText == null) return;
        var shown = (Value * scaleValue).ToString(valueFormat, CultureInfo.InvariantCulture) + valueName;
        valueText.Text = toUpper ? shown.ToUpperInvariant() : shown;
    }
}
