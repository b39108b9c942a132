using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>Twinkles its image: the alpha swings between <see cref="aMin"/> and <see cref="aMax"/> while it is enabled.</summary>
public class EffTwinkImg : Component
{
    public float aMin;
    public float aMax = 1f;
    public float mTimeUpdate = 0.5f;

    protected override void OnEnable()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        ValueTween.Run(this, aMin, aMax, a => ColorUIExtend.SetAlpha(image, a), mTimeUpdate, ValueTween.DefaultEase, ValueLoop.PingPong);
    }

    protected override void OnDisable() => ValueTween.Stop(this);
}
