using System.Numerics;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Tweening;

/// <summary>Tween shortcuts for a transform; each tween's target is the transform, so it dies with its object.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> TweenMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tweener<float> TweenMoveX(this Transform t, float x, float duration) =>
        Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> TweenMoveY(this Transform t, float y, float duration) =>
        Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration).SetTarget(t);

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveX(this Transform t, float x, float duration) =>
        Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveY(this Transform t, float y, float duration) =>
        Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration).SetTarget(t);

    public static Tweener<float> TweenLocalMoveZ(this Transform t, float z, float duration) =>
        Tweens.To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, z, duration).SetTarget(t);

    /// <summary>Scales the local scale to <paramref name="scale"/> on every axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform t, float scale, float duration) =>
        t.TweenScale(new Vector3(scale), duration);

    public static Tweener<Vector3> TweenScale(this Transform t, Vector3 scale, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, scale, duration).SetTarget(t);

    /// <summary>Turns the world rotation about z to <paramref name="degrees"/>, the long way round when asked (-360 is a full turn).</summary>
    public static Tweener<float> TweenRotate(this Transform t, float degrees, float duration) =>
        Tweens.To(() => t.Rotation, v => t.Rotation = v, degrees, duration).SetTarget(t);

    public static Tweener<float> TweenLocalRotate(this Transform t, float degrees, float duration) =>
        Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, degrees, duration).SetTarget(t);

    /// <summary>Jumps the world position to <paramref name="end"/> in <paramref name="numJumps"/> hops of <paramref name="jumpPower"/> height.</summary>
    public static JumpTweener TweenJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        new JumpTweener(() => t.Position, v => t.Position = v, end, jumpPower, numJumps, duration).SetTarget(t);

    public static JumpTweener TweenLocalJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        new JumpTweener(() => t.LocalPosition, v => t.LocalPosition = v, end, jumpPower, numJumps, duration).SetTarget(t);

    /// <summary>Shakes the local position in x and y and settles back; the same seed shakes the same way.</summary>
    public static ShakeTweener TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, bool snapping = false, long? seed = null) =>
        t.TweenShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut, snapping, seed);

    public static ShakeTweener TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, bool snapping = false, long? seed = null) =>
        new ShakeTweener(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness,
            fadeOut, snapping, seed ?? Tweens.NextSeed()).SetTarget(t);

    /// <summary>Shakes the local scale in x and y and settles back.</summary>
    public static ShakeTweener TweenShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, long? seed = null) =>
        new ShakeTweener(() => t.LocalScale, v => t.LocalScale = v, duration, new Vector3(strength, strength, 0f),
            vibrato, randomness, fadeOut, false, seed ?? Tweens.NextSeed()).SetTarget(t);

    /// <summary>Shakes the local rotation about z by up to <paramref name="strength"/> degrees and settles back.</summary>
    public static ShakeTweener TweenShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, long? seed = null) =>
        new ShakeTweener(() => new Vector3(t.LocalRotation, 0f, 0f), v => t.LocalRotation = v.X, duration,
            new Vector3(strength, 0f, 0f), vibrato, randomness, fadeOut, false, seed ?? Tweens.NextSeed()).SetTarget(t);

    /// <summary>Moves the world position from where it is through <paramref name="waypoints"/>.</summary>
    public static PathTweener TweenPath(this Transform t, IEnumerable<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        new PathTweener(() => t.Position, v => t.Position = v, Tweens.Require(waypoints), duration, pathType).SetTarget(t);

    public static PathTweener TweenLocalPath(this Transform t, IEnumerable<Vector3> waypoints, float duration, PathType pathType = PathType.Linear) =>
        new PathTweener(() => t.LocalPosition, v => t.LocalPosition = v, Tweens.Require(waypoints), duration, pathType).SetTarget(t);

    /// <summary>Kicks the local scale by <paramref name="punch"/> and lets it spring back.</summary>
    public static PunchTweener TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTweener(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    public static PunchTweener TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTweener(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    public static PunchTweener TweenPunchRotation(this Transform t, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        new PunchTweener(() => new Vector3(t.LocalRotation, 0f, 0f), v => t.LocalRotation = v.X, new Vector3(degrees, 0f, 0f),
            duration, vibrato, elasticity).SetTarget(t);

    /// <summary>Kills the running tweens of this transform; returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tweens.Kill(t, complete);
}
