using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tweening;

/// <summary>Tween shortcuts for the tint of world renderers; the renderer is the target.</summary>
public static class RendererTweens
{
    public static Tweener<Color> TweenColor(this Renderer2D r, Color end, float duration) =>
        Tweens.To(() => r.Color, v => r.Color = v, end, duration).SetTarget(r);

    /// <summary>Tweens only the alpha of the tint, leaving red, green and blue as they are.</summary>
    public static Tweener<float> TweenFade(this Renderer2D r, float alpha, float duration) =>
        Tweens.To(() => r.Color.A, v => r.Color = r.Color with { A = v }, alpha, duration).SetTarget(r);
}
