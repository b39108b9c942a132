/*
 * Supplies float arithmetic to Tweener<float>.
 */
namespace Farmstead.Engine.Tweening;

internal sealed class FloatTweener : Tweener<float>
{
    public FloatTweener(Func<float>? getter, Action<float> setter, float endValue, float duration)
        : base(getter, setter, endValue, duration) { }

    private protected override float Add(float a, float b) => a + b;
    private protected override float Subtract(float a, float b) => a - b;
    /// <summary>
    /// The sum is worked out in double and narrowed to float once, at the end.
    /// </summary>
    private protected override float Evaluate(float start, float change, double amount) => (float)(start + change * amount);
}
