using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>Waits <see cref="mTimeDelay"/>, then bounces its element from <see cref="mPosBegin"/> to <see cref="mPosEnd"/>, each time it is enabled.</summary>
public class EffMoveRTDelay : Component
{
    public Vector2 mPosBegin;
    public Vector2 mPosEnd;
    public float mTimeAction;
    public float mTimeDelay;

    private RectTransform? _rt;
    private RectTransform Rt => _rt ??= UIObject.Rect(GameObject);

    protected override void OnEnable()
    {
        ValueTween.Stop(this);
        Rt.AnchoredPosition = mPosBegin;
        ValueTween.Run(this, mPosBegin, mPosEnd, v => Rt.AnchoredPosition = v, mTimeAction, Ease.OutBounce,
            delay: mTimeDelay > 0 ? mTimeDelay : 0f);
    }

    protected override void OnDisable()
    {
        ValueTween.Stop(this);
        Rt.AnchoredPosition = mPosBegin;
    }
}
