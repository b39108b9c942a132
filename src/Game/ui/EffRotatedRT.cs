using Farmstead.Engine.Tweening;

namespace Farmstead.Game.UI;

/// <summary>Turns its object from <see cref="mAngleBegin"/> to <see cref="mAngleEnd"/> degrees over <see cref="mTimes"/> seconds, again and again.</summary>
public class EffRotatedRT : Component
{
    public float mTimes = 1f;
    public float mAngleBegin;
    public float mAngleEnd;

    protected override void Start()
    {
        ValueTween.Run(this, new Vector3(0, 0, mAngleBegin), new Vector3(0, 0, mAngleEnd), v => Transform.LocalRotation = v.Z,
            mTimes, ValueTween.DefaultEase, ValueLoop.Loop);
    }
}
