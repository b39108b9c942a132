using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI.Events;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The touch of a button: it dips while pressed, springs back when let go and clicks with the press sound.
/// It sits beside the button and never runs the button's handler, so binding the handler stays the button's affair.
/// </summary>
public class UiButtonFeel : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public float pressedScale = UiStyle.PressedScale;
    public string sound = UiStyle.PressSound;

    private Selectable? _target;
    private Selectable? Target => _target ??= GetComponent<Selectable>();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Target == null || !Target.IsInteractable()) return;
        Tweens.Kill(this);
        Scale(pressedScale, 0.08f, Ease.OutQuad);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Tweens.Kill(this);
        Scale(1f, 0.18f, Ease.OutBack);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Target != null && Target.IsInteractable()) QuillAudio.Play(sound);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(this);
        Transform.LocalScale = Vector3.One;
    }

    private void Scale(float to, float seconds, Ease ease)
    {
        var t = Transform;
        Tweens.To(() => t.LocalScale.X, v => t.LocalScale = new Vector3(v, v, 1f), to, seconds)
            .SetEase(ease)
            .SetUpdate(true)
            .SetTarget(this);
    }
}
