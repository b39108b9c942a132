using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>Swings its image's colour between two colours for ever, <see cref="mTimeUpdate"/> seconds each way.</summary>
public class EffImgColor : Component
{
    public Color mColorB = Color.White;
    public Color mColorE = Color.White;
    public float mTimeUpdate = 1f;

    protected override void Start()
    {
        var image = GetComponent<Image>();
        if (image == null) return;
        ValueTween.Run(this, mColorB, mColorE, c => image.Color = c, mTimeUpdate, ValueTween.DefaultEase, ValueLoop.PingPong);
    }
}
