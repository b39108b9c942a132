using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>Slides its element from <see cref="mPosB"/> to <see cref="mPosE"/> each time it is enabled, once or in a loop.</summary>
public class EffMoveRT : Component
{
    public Vector2 mPosB;
    public Vector2 mPosE;
    public float mTimeDelay;
    public float mTimeAni;
    public Ease mType = Ease.OutBounce;
    public bool isIgnoreTimeScale = true;
    public ValueLoop mTweenLoopType = ValueLoop.None;

    /// <summary>Kept for authored values; the slide is timed by <see cref="mTimeAni"/>.</summary>
    public float mSpeed;

    private RectTransform? _rt;
    private RectTransform Rt => _rt ??= UIObject.Rect(GameObject);

    protected override void OnEnable()
    {
        Rt.AnchoredPosition = mPosB;
        ValueTween.Run(this, mPosB, mPosE, v => Rt.AnchoredPosition = v, mTimeAni, mType, mTweenLoopType, mTimeDelay, isIgnoreTimeScale);
    }

    protected override void OnDisable() => ValueTween.Stop(this);
}
