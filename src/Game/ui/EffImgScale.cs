using Farmstead.Engine.Tweening;

namespace Farmstead.Game.UI;

/// <summary>Pops its object from <see cref="mScaleFrom"/> to <see cref="mScaleTo"/> each time it is enabled, on real time by default.</summary>
public class EffImgScale : Component
{
    public float mTimeDelay;
    public float mTimeAni = 0.3f;
    public float mScaleFrom;
    public float mScaleTo = 1f;
    public Ease mType = Ease.OutBounce;
    public bool isIgnoreTimeScale = true;

    protected override void OnEnable()
    {
        ValueTween.Stop(this);
        Transform.LocalScale = new Vector3(mScaleFrom, mScaleFrom, 1f);
        ValueTween.Run(this, mScaleFrom, mScaleTo, v => Transform.LocalScale = new Vector3(v, v, 1f), mTimeAni, mType,
            delay: mTimeDelay, ignoreTimeScale: isIgnoreTimeScale);
    }
}
