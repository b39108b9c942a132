using Farmstead.Engine.Random;

namespace Farmstead.Engine.Tweening;

/// <summary>
/// Types a text in from the left over the tween. The part not yet typed keeps the old text, or, scrambled,
/// shows random characters (white space stays white space). A new string is written only when the text changes,
/// which for a scrambled text is every step.
/// </summary>
public sealed class TextTweener : Tween
{
    /// <summary>Characters a scrambled text draws from when none are given.</summary>
    public const string DefaultScrambleChars = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly Func<string>? _getter;
    private readonly Action<string> _setter;
    private readonly string _end;
    private readonly bool _scramble;
    private readonly string _chars;
    private readonly long _seed;
    private GameRandom? _random;
    private string _start = "";
    private int _shownCount = -1;

    internal TextTweener(Func<string>? getter, Action<string> setter, string endText, float duration, bool scramble, string? scrambleChars, long seed)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = endText ?? "";
        _scramble = scramble;
        _chars = string.IsNullOrEmpty(scrambleChars) ? DefaultScrambleChars : scrambleChars;
        _seed = seed;
        EaseKind = Ease.Linear;
    }

    /// <summary>The text the tween ends on.</summary>
    public string EndText => _end;

    private protected override void Capture()
    {
        _start = _getter?.Invoke() ?? "";
        _random = new GameRandom(_seed);
        _shownCount = -1;
    }

    private protected override void Apply(float eased, int loopIndex)
    {
        var length = _end.Length;
        var typed = eased >= 1f ? length : Math.Clamp((int)(eased * length), 0, length);
        if (typed == length || !_scramble)
        {
            if (typed == _shownCount) return;
            _shownCount = typed;
            _setter(typed == length ? _end : string.Concat(_end.AsSpan(0, typed), Tail(typed)));
            return;
        }
        _shownCount = typed;
        _setter(string.Create(length, (this, typed), static (span, state) =>
        {
            var (self, count) = state;
            self._end.AsSpan(0, count).CopyTo(span);
            for (var i = count; i < span.Length; i++)
                span[i] = char.IsWhiteSpace(self._end[i]) ? self._end[i] : self._chars[self._random!.Range(0, self._chars.Length - 1)];
        }));
    }

    private ReadOnlySpan<char> Tail(int typed) => _start.Length > typed ? _start.AsSpan(typed) : ReadOnlySpan<char>.Empty;
}
