using Farmstead.Engine.UI.Events;

namespace Farmstead.Engine.UI.Widgets;

/// <summary>An on/off switch: a click flips it (within a group, turns it on and the others off); <see cref="Graphic"/> shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The checkmark or "on" look, enabled exactly while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set { _graphic = value; ShowGraphic(); }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            if (_group == null) return;
            _group.Register(this);
            if (_isOn) _group.NotifyOn(this, true);
        }
    }

    /// <summary>Setting it tells the listeners when the value changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => SetIsOn(value, true);
    }

    /// <summary>Sets the value without telling the listeners (a group still turns the others off, silently).</summary>
    public void SetIsOnWithoutNotify(bool value) => SetIsOn(value, false);

    internal void SetIsOn(bool value, bool notify, bool force = false)
    {
        if (_isOn == value) return;
        // In a group that must keep one on, only another member turning on may turn this one off.
        if (!value && !force && _group != null && !_group.AllowSwitchOff && _group.IsActiveAndEnabled) return;
        _isOn = value;
        ShowGraphic();
        if (value) _group?.NotifyOn(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsOn = !_isOn;
    }

    protected override void OnDestroy() => _group?.Unregister(this);

    private void ShowGraphic()
    {
        if (_graphic != null && !_graphic.IsDestroyed) _graphic.Enabled = _isOn;
    }
}
