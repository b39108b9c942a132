using System.Globalization;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>Counting numbers and typed texts on an interface label.</summary>
public static class TextExtend
{
    /// <summary>
    /// Counts the label from <paramref name="startValue"/> to <paramref name="endValue"/> after the delay, showing
    /// each whole number through <paramref name="format"/> (a composite format such as "{0:N0}") and telling
    /// <paramref name="onChanged"/>; it lands on the end value and calls <paramref name="onDone"/>. A time of −1
    /// takes 1% of the end value in seconds, between 0.25 and 1.5. A new count on the same label stops the old one.
    /// </summary>
    public static Tween DOText(Label text, int startValue, int endValue, float timeAnimation, float delayTime = 0f,
        string format = "{0}", Action<int>? onChanged = null, Action? onDone = null)
    {
        var id = CounterId(text);
        Tweens.Kill(id);
        var seconds = timeAnimation == -1f ? CountSeconds(endValue) : timeAnimation;
        var shown = endValue;
        return Tweens.Value(startValue, endValue, seconds, v =>
            {
                var whole = (int)MathF.Floor(v);
                if (whole == shown) return;
                shown = whole;
                text.Text = Format(format, whole);
                onChanged?.Invoke(whole);
            })
            .SetEase(Ease.Linear)
            .SetDelay(delayTime)
            .SetId(id)
            .OnComplete(() =>
            {
                text.Text = Format(format, endValue);
                onDone?.Invoke();
            });
    }

    /// <summary>Sets <paramref name="startValue"/>, then types <paramref name="endValue"/> in over the time after the delay, scrambled when asked.</summary>
    public static Tween DOText(Label text, string startValue, string endValue, float timeAnimation, float delayTime = 0f,
        string fomat = "", Action? onDone = null, bool scrambleMode = false)
    {
        text.Text = startValue;
        return Tweens.Text(() => text.Text, v => text.Text = v, endValue, timeAnimation, scrambleMode)
            .SetDelay(delayTime)
            .SetTarget(text)
            .OnComplete(onDone);
    }

    /// <summary>How long a count to <paramref name="endValue"/> takes when no time is given.</summary>
    public static float CountSeconds(int endValue) => Math.Clamp(endValue * 0.01f, 0.25f, 1.5f);

    /// <summary>The key the counter of a label runs under, so a second count can stop the first.</summary>
    public static object CounterId(Label text) => (nameof(DOText), text);

    private static string Format(string format, int value) =>
        string.Format(CultureInfo.InvariantCulture, string.IsNullOrEmpty(format) ? "{0}" : format, value);
}
