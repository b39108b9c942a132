namespace Farmstead.Engine.Tweening;

/// <summary>Tweens an int; each value is the exact one rounded to the nearest whole number.</summary>
internal sealed class IntTweener : Tweener<int>
{
    public IntTweener(Func<int>? getter, Action<int> setter, int endValue, float duration)
        : base(getter, setter, endValue, duration) { }

    private protected override int Add(int a, int b) => a + b;
    private protected override int Subtract(int a, int b) => a - b;
    private protected override int Evaluate(int start, int change, double amount) =>
        (int)Math.Clamp(Math.Round(start + change * amount, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);
}
