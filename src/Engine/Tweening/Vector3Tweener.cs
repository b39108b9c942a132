/*
 * Gives the base tweener component-wise Vector3 arithmetic, used once at capture for end and
 * change, then for values between the exact ends.
 */
using System.Numerics;

namespace Farmstead.Engine.Tweening;

internal sealed class Vector3Tweener : Tweener<Vector3>
{
    /// <summary>
    /// With a null getter the tween starts from zero unless SetFrom supplies a value.
    /// </summary>
    public Vector3Tweener(Func<Vector3>? getter, Action<Vector3> setter, Vector3 endValue, float duration)
        : base(getter, setter, endValue, duration) { }

    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    private protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    private protected override Vector3 Evaluate(Vector3 start, Vector3 change, double amount) => start + change * (float)amount;
}
