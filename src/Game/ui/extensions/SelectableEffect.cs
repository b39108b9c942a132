/*
 * Plays a short scale tween when the pointer goes down on the object. OnPointerDown drops the
 * press if a Button on the same object is not interactable, otherwise ScaleImage builds the
 * sequence. The tweens carry this component as their target, which is how they are stopped.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI.Events;
using Farmstead.Engine.UI.Widgets;

namespace Larkspur.Extensions;

/// <summary>A bounce of the object when it is pressed; a button that takes no presses does not bounce.</summary>
public class SelectableEffect : Component, IPointerDownHandler
{
    public SelectableEffectType selectableEffectType = SelectableEffectType.ScaleY;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (GetComponent<Button>() is { } button && !button.IsInteractable()) return;
        ScaleImage();
    }

    /// <summary>Plays the bounce of <see cref="selectableEffectType"/> from the object's own size.</summary>
    public void ScaleImage()
    {
        // Stopping the old bounce and returning to scale one keeps quick presses from starting on
        // a squashed object.
        Tweens.Kill(this);
        var t = Transform;
        t.LocalScale = Vector3.One;
        var bounce = Tweens.Sequence().SetTarget(this);
        switch (selectableEffectType)
        {
            case SelectableEffectType.ScaleXY:
                bounce.Append(ScaleTo(0.95f, 1.05f, 0.1f)).Append(ScaleTo(1.05f, 0.95f, 0.1f)).Append(ScaleTo(1f, 1f, 0.1f));
                break;
            default:
                // ScaleY and Scale both move the height alone for 0.3 s and differ in how deep
                // they dip.
                var dip = selectableEffectType == SelectableEffectType.Scale ? 0.9f : 0.85f;
                bounce.Append(HeightTo(1.1f, 0.12f)).Append(HeightTo(dip, 0.09f)).Append(HeightTo(1f, 0.09f));
                break;
        }
    }

    protected override void OnDisable()
    {
        // A bounce cut off halfway would otherwise leave the object squashed when it is enabled
        // again.
        Tweens.Kill(this);
        Transform.LocalScale = Vector3.One;
    }

    private Tween HeightTo(float y, float seconds) =>
        Tweens.To(() => Transform.LocalScale.Y, v => Transform.LocalScale = Transform.LocalScale with { Y = v }, y, seconds);

    private Tween ScaleTo(float x, float y, float seconds) =>
        Tweens.To(() => new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y), v => Transform.LocalScale = new Vector3(v.X, v.Y, Transform.LocalScale.Z), new Vector2(x, y), seconds);
}
