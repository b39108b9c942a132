using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>Twinkles its text for ever: the alpha swings between <see cref="aMin"/> and <see cref="aMax"/>.</summary>
public class EffTwinkText : Component
{
    public float aMin;
    public float aMax;
    public float mTimeUpdate;

    protected override void Start()
    {
        var label = GetComponent<Label>();
        if (label == null) return;
        ValueTween.Run(this, aMin, aMax, a => ColorUIExtend.SetAlpha(label, a), mTimeUpdate, ValueTween.DefaultEase, ValueLoop.PingPong);
    }
}
