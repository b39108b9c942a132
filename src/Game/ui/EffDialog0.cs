using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>A panel that drops from <see cref="mPosDiaB"/> to <see cref="mPosDiaE"/> and bounces, each time it is enabled.</summary>
public class EffDialog0 : Component
{
    public Vector2 mPosDiaB;
    public Vector2 mPosDiaE;

    private RectTransform? _rt;
    private RectTransform Rt => _rt ??= UIObject.Rect(GameObject);

    protected override void Awake() => Rt.AnchoredPosition = mPosDiaB;

    protected override void OnEnable()
    {
        ValueTween.Run(this, mPosDiaB, mPosDiaE, v => Rt.AnchoredPosition = v, ease: Ease.OutBounce);
    }

    protected override void OnDisable()
    {
        ValueTween.Stop(this);
        Rt.AnchoredPosition = mPosDiaB;
    }
}
