using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>The veil behind a dialog darkens and clears with its panel's pop, so the farm fades rather than blinks.</summary>
public class UiVeil : Component
{
    /// <summary>The popping part whose size the veil follows.</summary>
    public Transform? follow;

    /// <summary>The veil's alpha when the panel is at full size.</summary>
    public float alpha = UiStyle.Dim.A;

    private Image? _image;

    protected override void LateUpdate()
    {
        _image ??= GetComponent<Image>();
        if (_image == null || follow == null) return;
        var k = Math.Clamp(follow.LocalScale.X, 0f, 1f);
        _image.Color = _image.Color.WithAlpha(alpha * k);
    }
}
