/*
 * Supplies the Vector2 arithmetic from which the base tweener works out its end, its change and
 * each value passed to the setter.
 */
using System.Numerics;

namespace Farmstead.Engine.Tweening;

internal sealed class Vector2Tweener : Tweener<Vector2>
{
    public Vector2Tweener(Func<Vector2>? getter, Action<Vector2> setter, Vector2 endValue, float duration)
        : base(getter, setter, endValue, duration) { }

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    /// <summary>
    /// The amount is loop index plus eased progress, so index 2 at 0.5 gives start + change * 2.5.
    /// </summary>
    private protected override Vector2 Evaluate(Vector2 start, Vector2 change, double amount) => start + change * (float)amount;
}
