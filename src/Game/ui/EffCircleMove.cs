using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>Circles its element around <see cref="mPosCenter"/>; a negative speed turns clockwise.</summary>
public class EffCircleMove : Component
{
    /// <summary>Degrees per second.</summary>
    public float mAngleSpeed;

    /// <summary>The angle now, in degrees, kept between 0 and 360.</summary>
    public float mAngleCur;
    public float mRadius;
    public Vector2 mPosCenter;

    private RectTransform? _rt;
    private RectTransform Rt => _rt ??= UIObject.Rect(GameObject);

    protected override void Update()
    {
        mAngleCur += mAngleSpeed * Time.DeltaTime;
        if (mAngleCur > 360f) mAngleCur -= 360f;
        else if (mAngleCur < 0f) mAngleCur += 360f;
        var rad = mAngleCur * (MathF.PI / 180f);
        Rt.AnchoredPosition = mPosCenter + mRadius * new Vector2(MathF.Cos(rad), MathF.Sin(rad));
    }
}
