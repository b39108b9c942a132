using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;

namespace Farmstead.Engine.Tweening;

/// <summary>
/// Entry points of the tween kit for the running host: make tweens and sequences, and find, kill or complete
/// running ones by target or id. Tweens step once per frame in the host's LateFrame, after every LateUpdate.
/// </summary>
public static class Tweens
{
    private static TweenRunner? _runner;

    /// <summary>The ease a new tween gets (sequences are linear).</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The runner of the running host, made on first use; throws when no host runs.</summary>
    internal static TweenRunner Runner
    {
        get
        {
            var host = EngineHost.Require();
            var runner = _runner;
            if (runner == null || runner.Host != host) _runner = runner = new TweenRunner(host);
            return runner;
        }
    }

    /// <summary>The runner of the running host when it has one, without making it.</summary>
    internal static TweenRunner? Existing
    {
        get
        {
            var runner = _runner;
            return runner != null && runner.Host == EngineHost.Current ? runner : null;
        }
    }

    /// <summary>Root tweens alive on the running host.</summary>
    public static int ActiveCount => Existing?.ActiveCount ?? 0;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new FloatTweener(Require(getter), Require(setter), endValue, duration);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        new IntTweener(Require(getter), Require(setter), endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new Vector2Tweener(Require(getter), Require(setter), endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new Vector3Tweener(Require(getter), Require(setter), endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ColorTweener(Require(getter), Require(setter), endValue, duration);

    /// <summary>A value going from one end to the other, handed to <paramref name="onUpdate"/> each step.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onUpdate) =>
        new FloatTweener(null, Require(onUpdate), to, duration).SetFrom(from);

    public static Tweener<Vector2> Value(Vector2 from, Vector2 to, float duration, Action<Vector2> onUpdate) =>
        new Vector2Tweener(null, Require(onUpdate), to, duration).SetFrom(from);

    public static Tweener<Vector3> Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate) =>
        new Vector3Tweener(null, Require(onUpdate), to, duration).SetFrom(from);

    public static Tweener<Color> Value(Color from, Color to, float duration, Action<Color> onUpdate) =>
        new ColorTweener(null, Require(onUpdate), to, duration).SetFrom(from);

    /// <summary>Counts from one whole number to another, calling <paramref name="onChanged"/> only when the shown number changes.</summary>
    public static Tweener<int> Count(int from, int to, float duration, Action<int> onChanged)
    {
        ArgumentNullException.ThrowIfNull(onChanged);
        int? shown = null;
        return new IntTweener(null, v =>
        {
            if (shown == v) return;
            shown = v;
            onChanged(v);
        }, to, duration).SetFrom(from);
    }

    /// <summary>
    /// Types <paramref name="endText"/> in over the duration, replacing the text read by <paramref name="getter"/>
    /// (empty when null) from the left. With <paramref name="scramble"/> the part not yet typed shows random
    /// characters from <paramref name="scrambleChars"/>, drawn from a source seeded by <paramref name="seed"/>.
    /// </summary>
    public static TextTweener Text(Func<string>? getter, Action<string> setter, string endText, float duration,
        bool scramble = false, string? scrambleChars = null, long? seed = null) =>
        new(getter, Require(setter), endText, duration, scramble, scrambleChars, seed ?? NextSeed());

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/> of game (or real) time.</summary>
    public static Sequence Delay(float seconds, Action callback, bool realTime = false)
    {
        Require(callback);
        var s = Sequence().AppendInterval(seconds).AppendCallback(callback);
        s.RealTime = realTime;
        return s;
    }

    /// <summary>An empty sequence to append, join and insert into.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills every running tween whose id or target is <paramref name="targetOrId"/>; returns how many.</summary>
    /// <remarks>A sequence matches when any tween in it does; a GameObject also matches its transform and components.</remarks>
    public static int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return Existing?.Kill(targetOrId, complete) ?? 0;
    }

    /// <summary>Completes every running tween whose id or target is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Complete(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return Existing?.Complete(targetOrId) ?? 0;
    }

    /// <summary>Kills every tween of the running host, also those kept across scene loads; returns how many.</summary>
    public static int KillAll(bool complete = false) => Existing?.KillAll(complete) ?? 0;

    public static int Pause(object targetOrId) => Existing?.SetPaused(targetOrId, true) ?? 0;

    public static int Play(object targetOrId) => Existing?.SetPaused(targetOrId, false) ?? 0;

    /// <summary>True while a tween with this id or target is alive and not yet complete.</summary>
    public static bool IsTweening(object targetOrId) => Existing?.IsTweening(targetOrId) ?? false;

    /// <summary>A seed for a tween that was given none, from the shared random source.</summary>
    internal static long NextSeed() => GameRandom.Shared.Range(int.MinValue, int.MaxValue);

    /// <summary>Checks an argument before the tween is made, since a tween joins the runner as it is made.</summary>
    internal static T Require<T>(T value, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(value))] string? name = null)
        where T : class => value ?? throw new ArgumentNullException(name);
}
