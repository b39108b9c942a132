using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI.Events;

namespace Farmstead.Engine.UI.Widgets;

/// <summary>
/// The behaviour shared by widgets the player presses: interactable or not (a canvas group above can also
/// forbid it), and a tint on <see cref="TargetGraphic"/> for the normal, hovered, pressed and disabled states.
/// It draws nothing itself.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _down;
    private bool _inside;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted for the state; the first graphic of the object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public SelectionState State { get; private set; }

    /// <summary>True when the pointer is down on the widget and still over it.</summary>
    public bool IsPressed => _down && _inside;

    /// <summary>True when the widget takes input now: interactable, active, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnDisable()
    {
        _down = false;
        _inside = false;
        ApplyState();
    }

    protected override void LateUpdate() => ApplyState();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        _down = true;
        _inside = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _down = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _inside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _inside = false;
        ApplyState();
    }

    /// <summary>Works out the state and tints the target graphic.</summary>
    protected void ApplyState()
    {
        State = !IsInteractable() ? SelectionState.Disabled
            : _down && _inside ? SelectionState.Pressed
            : _inside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (TargetGraphic == null || TargetGraphic.IsDestroyed) return;
        TargetGraphic.StateTint = State switch
        {
            SelectionState.Disabled => DisabledColor,
            SelectionState.Pressed => PressedColor,
            SelectionState.Highlighted => HighlightedColor,
            _ => NormalColor,
        };
    }
}
