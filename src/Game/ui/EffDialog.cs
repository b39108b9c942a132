using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>A panel that drops in from above the screen and bounces into place each time it is enabled.</summary>
public class EffDialog : Component
{
    public static readonly Vector2 Above = new(0, 1200);

    private RectTransform? _rt;
    private RectTransform Rt => _rt ??= UIObject.Rect(GameObject);

    protected override void Awake() => Rt.AnchoredPosition = Above;

    protected override void OnEnable()
    {
        ValueTween.Run(this, Above, Vector2.Zero, v => Rt.AnchoredPosition = v, ease: Ease.OutBounce);
    }

    protected override void OnDisable()
    {
        ValueTween.Stop(this);
        Rt.AnchoredPosition = Above;
    }
}
