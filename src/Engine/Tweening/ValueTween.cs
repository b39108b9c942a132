using System.Numerics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Tweening;

/// <summary>
/// Value tweens that belong to an owner object: a value from one end to the other, handed to an update callback.
/// They hold still while the owner is inactive, die with it, and stop by <see cref="Stop"/>. Defaults: one second,
/// out-expo easing, game time.
/// </summary>
public static class ValueTween
{
    public const float DefaultTime = 1f;
    public const Ease DefaultEase = Ease.OutExpo;

    public static Tween Run(object owner, float from, float to, Action<float> onUpdate, float time = DefaultTime,
        Ease ease = DefaultEase, ValueLoop loopType = ValueLoop.None, float delay = 0f, bool ignoreTimeScale = false,
        Action? onComplete = null) =>
        Configure(Tweens.Require(owner), Tweens.Value(from, to, time, onUpdate), ease, loopType, delay, ignoreTimeScale, onComplete);

    public static Tween Run(object owner, Vector2 from, Vector2 to, Action<Vector2> onUpdate, float time = DefaultTime,
        Ease ease = DefaultEase, ValueLoop loopType = ValueLoop.None, float delay = 0f, bool ignoreTimeScale = false,
        Action? onComplete = null) =>
        Configure(Tweens.Require(owner), Tweens.Value(from, to, time, onUpdate), ease, loopType, delay, ignoreTimeScale, onComplete);

    public static Tween Run(object owner, Vector3 from, Vector3 to, Action<Vector3> onUpdate, float time = DefaultTime,
        Ease ease = DefaultEase, ValueLoop loopType = ValueLoop.None, float delay = 0f, bool ignoreTimeScale = false,
        Action? onComplete = null) =>
        Configure(Tweens.Require(owner), Tweens.Value(from, to, time, onUpdate), ease, loopType, delay, ignoreTimeScale, onComplete);

    public static Tween Run(object owner, Color from, Color to, Action<Color> onUpdate, float time = DefaultTime,
        Ease ease = DefaultEase, ValueLoop loopType = ValueLoop.None, float delay = 0f, bool ignoreTimeScale = false,
        Action? onComplete = null) =>
        Configure(Tweens.Require(owner), Tweens.Value(from, to, time, onUpdate), ease, loopType, delay, ignoreTimeScale, onComplete);

    /// <summary>Stops the value tweens of an owner (a GameObject owner also stops those of its components); returns how many.</summary>
    public static int Stop(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return Tweens.Existing?.Kill(owner, complete: false, valueTweensOnly: true) ?? 0;
    }

    private static Tween Configure(object owner, Tween tween, Ease ease, ValueLoop loopType, float delay, bool ignoreTimeScale, Action? onComplete)
    {
        tween.MadeByValueTween = true;
        tween.SetTarget(owner).PauseWhileTargetInactive().SetEase(ease).SetDelay(delay).SetUpdate(ignoreTimeScale).OnComplete(onComplete);
        if (loopType != ValueLoop.None) tween.SetLoops(-1, loopType == ValueLoop.PingPong ? LoopType.Yoyo : LoopType.Restart);
        return tween;
    }
}
