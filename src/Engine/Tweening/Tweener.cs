namespace Farmstead.Engine.Tweening;

/// <summary>A tween of one value read through a getter and written through a setter.</summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T> _setter;
    private readonly T _endSetting;
    private T _from;
    private bool _hasFrom;
    private bool _relative;
    private T _start;
    private T _end;
    private T _change;

    private protected Tweener(Func<T>? getter, Action<T> setter, T endValue, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _endSetting = endValue;
    }

    /// <summary>The value the tween started from (known once it has started).</summary>
    public T StartValue => _start;

    /// <summary>The value the tween ends on (known once it has started).</summary>
    public T EndValue => Started ? _end : _endSetting;

    /// <summary>Starts from this value instead of reading the getter when the tween starts.</summary>
    public Tweener<T> SetFrom(T from)
    {
        _from = from;
        _hasFrom = true;
        return this;
    }

    /// <summary>Treats the end value as a change added to the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        _relative = relative;
        return this;
    }

    private protected override void Capture()
    {
        _start = _hasFrom ? _from : _getter != null ? _getter() : default;
        _end = _relative ? Add(_start, _endSetting) : _endSetting;
        _change = Subtract(_end, _start);
    }

    private protected override void Apply(float eased, int loopIndex)
    {
        T value;
        if (loopIndex == 0 && eased == 0f) value = _start;
        else if (loopIndex == 0 && eased == 1f) value = _end;
        else value = Evaluate(_start, _change, loopIndex + (double)eased);
        _setter(value);
    }

    private protected abstract T Add(T a, T b);
    private protected abstract T Subtract(T a, T b);

    /// <summary>start + change × amount.</summary>
    private protected abstract T Evaluate(T start, T change, double amount);
}
