using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>Fades, pops and slides of one interface graphic, each ending with an optional callback.</summary>
public static class GraphicExtend
{
    /// <summary>Fades from <paramref name="start"/> to <paramref name="end"/> after the delay; nothing follows, so <paramref name="onDone"/> is never called.</summary>
    public static Tween DOFadeIn(Graphic graphic, float time, float delay, float start, float end, Action? onDone = null) =>
        DOFadeInOut(graphic, time, 0f, 0f, start, end, delay, false, onDone);

    /// <summary>
    /// Alpha := <paramref name="start"/>; after the delay it fades to <paramref name="end"/> in <paramref name="timeIn"/>;
    /// with <paramref name="reverse"/> it holds <paramref name="timeAppear"/>, fades back in <paramref name="timeOut"/>
    /// and calls <paramref name="onDone"/>. Without reverse nothing follows the fade-in.
    /// </summary>
    public static Tween DOFadeInOut(Graphic graphic, float timeIn, float timeAppear, float timeOut, float start, float end,
        float delay = 0f, bool reverse = false, Action? onDone = null)
    {
        ColorUIExtend.SetAlpha(graphic, start);
        var s = Tweens.Sequence().AppendInterval(delay).Append(Fade(graphic, end, timeIn));
        if (reverse)
        {
            s.AppendInterval(timeAppear).Append(Fade(graphic, start, timeOut));
            if (onDone != null) s.AppendCallback(onDone);
        }
        return s.SetTarget(graphic);
    }

    /// <summary>Scale := 0; grows to 1 in <paramref name="timeIn"/>, holds <paramref name="timeAppear"/>, shrinks to 0 in <paramref name="timeOut"/>, then calls <paramref name="onDone"/>.</summary>
    public static Tween DOScaleInOut(Graphic graphic, float timeIn, float timeAppear, float timeOut, Action? onDone = null)
    {
        var t = graphic.Transform;
        t.LocalScale = new Vector3(0f, 0f, 1f);
        return Tweens.Sequence()
            .Append(Scale(t, 1f, timeIn))
            .AppendInterval(timeAppear)
            .Append(Scale(t, 0f, timeOut))
            .SetTarget(graphic)
            .OnComplete(onDone);
    }

    /// <summary>The same pop over <paramref name="time"/>: an eighth to grow, three quarters held, an eighth to shrink.</summary>
    public static Tween DOScaleInOut(Graphic graphic, float time, Action? onDone = null) =>
        DOScaleInOut(graphic, 0.125f * time, 0.75f * time, 0.125f * time, onDone);

    /// <summary>Scale := <paramref name="start"/>; after the delay it goes to <paramref name="end"/> in <paramref name="time"/>, then calls <paramref name="onDone"/>.</summary>
    public static Tween DOScale(Graphic graphic, float time, float start, float end, float delay = 0f, Action? onDone = null)
    {
        var t = graphic.Transform;
        t.LocalScale = new Vector3(start, start, 1f);
        return Scale(t, end, time).SetDelay(delay).SetTarget(graphic).OnComplete(onDone);
    }

    /// <summary>Slides the anchored height to <paramref name="posY"/> in <paramref name="time"/>, then calls <paramref name="onDone"/>.</summary>
    public static Tween DoMoveY(Graphic graphic, float posY, float time, Action? onDone = null)
    {
        var rt = graphic.RectTransform;
        return Tweens.To(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y }, posY, time)
            .SetTarget(graphic)
            .OnComplete(onDone);
    }

    /// <summary>Slides the anchored height by <paramref name="yOffset"/> from where it is now, after the delay.</summary>
    public static Tween DOOffsetY(Graphic graphic, float yOffset, float time, float delay = 0f, Action? onDone = null)
    {
        var rt = graphic.RectTransform;
        var target = rt.AnchoredPosition.Y + yOffset;
        return Tweens.To(() => rt.AnchoredPosition.Y, y => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y }, target, time)
            .SetDelay(delay)
            .SetTarget(graphic)
            .OnComplete(onDone);
    }

    public static void SetAnchorPos(Graphic graphic, Vector2 position) => graphic.RectTransform.AnchoredPosition = position;

    private static Tween Fade(Graphic graphic, float alpha, float time) =>
        Tweens.To(() => graphic.Color.A, a => ColorUIExtend.SetAlpha(graphic, a), alpha, time).SetTarget(graphic);

    private static Tween Scale(Transform t, float to, float time) =>
        Tweens.To(() => t.LocalScale.X, v => t.LocalScale = new Vector3(v, v, 1f), to, time).SetTarget(t);
}
