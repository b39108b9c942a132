/*
 * Supplies the per-channel arithmetic that Tweener<Color> needs for its values.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tweening;

/// <summary>Tweens every channel of a colour, alpha included; overshooting eases may leave 0..1 on the way.</summary>
internal sealed class ColorTweener : Tweener<Color>
{
    public ColorTweener(Func<Color>? getter, Action<Color> setter, Color endValue, float duration)
        : base(getter, setter, endValue, duration) { }

    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    private protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>
    /// The change is a difference, not an end colour, and nothing is clamped: red 0.2 with change
    /// 0.5 gives 0.45 at amount 0.5 and 0.75 at 1.1.
    /// </summary>
    private protected override Color Evaluate(Color start, Color change, double amount)
    {
        var k = (float)amount;
        return new Color(start.R + change.R * k, start.G + change.G * k, start.B + change.B * k, start.A + change.A * k);
    }
}
