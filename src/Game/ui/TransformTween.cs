using Farmstead.Engine.Tweening;

namespace Farmstead.Game.UI;

/// <summary>Small ready-made motions of a transform: a bounce of scale, a dip in depth, turns, a jump and a screen shake.</summary>
public static class TransformTween
{
    /// <summary>
    /// Grows to <paramref name="scaleTo"/> in 35% of the time (ease in-cubic); with <paramref name="autoRevese"/> it
    /// first stops the transform's tweens, waits <paramref name="delayTime"/> and then settles back on
    /// <paramref name="scaleFrom"/> in the remaining 65% (ease out-cubic). Without it the grow starts at once.
    /// </summary>
    public static void DoScale(Transform? transform, float scaleFrom, float scaleTo, float timeAnimation, float delayTime, bool autoRevese)
    {
        if (transform == null)
        {
            Log.Warning("TransformTween.DoScale: no transform to scale.");
            return;
        }
        if (!autoRevese)
        {
            Scale(transform, scaleTo, 0.35f * timeAnimation).SetEase(Ease.InCubic);
            return;
        }
        transform.KillTweens();
        Tweens.Sequence()
            .AppendInterval(delayTime)
            .Append(Scale(transform, scaleTo, 0.35f * timeAnimation).SetEase(Ease.InCubic))
            .Append(Scale(transform, scaleFrom, 0.65f * timeAnimation).SetEase(Ease.OutCubic))
            .SetTarget(transform);
    }

    /// <summary>Moves the local depth to <paramref name="to"/> (and back to <paramref name="from"/> with <paramref name="autoRevese"/>) after the delay, then calls <paramref name="onDone"/>.</summary>
    public static void DoMoveZ(Transform transform, float from, float to, float timeAnimation, float delayTime, bool autoRevese, Action? onDone = null)
    {
        transform.KillTweens();
        var s = Tweens.Sequence().AppendInterval(delayTime);
        if (autoRevese)
        {
            s.Append(transform.TweenLocalMoveZ(to, 0.7f * timeAnimation).SetEase(Ease.InCubic))
                .Append(transform.TweenLocalMoveZ(from, 0.3f * timeAnimation).SetEase(Ease.OutCubic));
        }
        else
        {
            s.Append(transform.TweenLocalMoveZ(to, timeAnimation).SetEase(Ease.OutCubic));
        }
        s.SetTarget(transform).OnComplete(onDone);
    }

    /// <summary>Turns to <paramref name="to"/> degrees about z in 70% of the time after the delay (ease in-out-cubic), then calls <paramref name="onDone"/>.</summary>
    public static void DoRotateZ(Transform transform, float to, float timeAnimation, float delayTime, Action? onDone = null)
    {
        transform.KillTweens();
        transform.TweenRotate(to, 0.7f * timeAnimation).SetEase(Ease.InOutCubic).SetDelay(delayTime).OnComplete(onDone);
    }

    /// <summary>Shakes the position (vibrato 10, randomness 90, fading out) after the delay, then calls <paramref name="onDone"/>.</summary>
    public static void DoShakeScreen(Transform transform, float timeAnimation, float strength, float timeDelay, Action? onDone = null)
    {
        transform.TweenShakePosition(timeAnimation, strength, 10, 90f, fadeOut: true).SetDelay(timeDelay).OnComplete(onDone);
    }

    /// <summary>Spins clockwise a full turn per <paramref name="timeAnimation"/>, <paramref name="loop"/> times (−1: for ever), then calls <paramref name="onAnimationDone"/>.</summary>
    public static void DoRotate(Transform? transform, float timeAnimation, int loop, Action? onAnimationDone = null, bool resetLocal = false)
    {
        if (transform == null) return;
        transform.KillTweens();
        transform.TweenLocalRotate(transform.LocalRotation - 360f, timeAnimation)
            .SetEase(Ease.Linear)
            .SetLoops(loop, LoopType.Incremental)
            .OnComplete(onAnimationDone);
    }

    /// <summary>Bobs the local height to <paramref name="detalY"/> and back, <paramref name="loop"/> legs (−1: for ever), then calls <paramref name="onAnimationDone"/>.</summary>
    public static void DoJump(Transform? transform, float timeAnimation, int loop, float detalY, Action? onAnimationDone = null, bool resetLocal = false)
    {
        if (transform == null) return;
        transform.KillTweens();
        transform.TweenLocalMoveY(detalY, timeAnimation)
            .SetLoops(loop, LoopType.Yoyo)
            .OnComplete(onAnimationDone);
    }

    private static Tweener<Vector3> Scale(Transform t, float to, float seconds) => t.TweenScale(new Vector3(to, to, 1f), seconds);
}
