/*
 * Checks sequences, which place tweens, callbacks and gaps on one timeline and play them as a
 * unit. Helpers A and B make linear tweens on two fields and log their start and completion, so a
 * test can compare both values and order after a number of eighth-second frames. A sequence is
 * built completely before its first frame, since it refuses additions once started, and a tween
 * given to a sequence is run by it alone.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tweening;

namespace Farmstead.Engine.Tests.Tweening;

public sealed class SequenceTests : HostTest
{
    private const float Frame = 0.125f;

    private readonly List<string> _log = new();
    private float _a;
    private float _b;

    private Tweener<float> A(float end, float d) =>
        Tweens.To(() => _a, v => _a = v, end, d).SetEase(Ease.Linear).OnStart(() => _log.Add("a.start")).OnComplete(() => _log.Add("a.done"));

    private Tweener<float> B(float end, float d) =>
        Tweens.To(() => _b, v => _b = v, end, d).SetEase(Ease.Linear).OnStart(() => _log.Add("b.start")).OnComplete(() => _log.Add("b.done"));

    [Fact]
    public void Appended_tweens_play_one_after_another_and_each_reads_its_start_when_it_starts()
    {
        var box = new GameObject("box").Transform;
        // At build time x is 0, so a start read now would leave the last move going from 0 to 0.
        // It has to be read when that tween's turn comes.
        var s = Tweens.Sequence()
            .Append(box.TweenMoveX(4f, 0.5f).SetEase(Ease.Linear))
            .Append(box.TweenMoveY(2f, 0.5f).SetEase(Ease.Linear))
            .Append(box.TweenMoveX(0f, 0.5f).SetEase(Ease.Linear));
        Assert.Equal(1.5f, s.Duration);

        Host.Frames(2, Frame);
        Assert.Equal(new Vector3(2, 0, 0), box.Position);
        // Eight frames in all make 1 s, the end of the second move.
        Host.Frames(6, Frame);
        Assert.Equal(new Vector3(4, 2, 0), box.Position);
        Host.Frames(2, Frame);
        Assert.Equal(new Vector3(2, 2, 0), box.Position); // the third tween started from x = 4
        Host.Frames(2, Frame);
        Assert.Equal(new Vector3(0, 2, 0), box.Position);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Join_plays_alongside_the_last_appended_tween_and_insert_places_at_a_time()
    {
        // A fills 0 to 1 s, B starts with it and ends at 0.5 s, and the interval follows A, giving
        // 1.5 s. The inserted tween has no duration and logs from its setter, so "c" shows when
        // and how often it is applied.
        var s = Tweens.Sequence()
            .Append(A(4f, 1f))
            .Join(B(2f, 0.5f))
            .Insert(0.25f, Tweens.To(() => 0f, _ => _log.Add("c"), 1f, 0f))
            .AppendInterval(0.5f);
        Assert.Equal(1.5f, s.Duration);

        Host.Frames(2, Frame);
        Assert.Equal(1f, _a);
        // After 0.25 s A is a quarter of the way to 4 and B halfway to 2, so both read 1.
        Assert.Equal(1f, _b);
        Assert.Equal(new[] { "a.start", "b.start", "c" }, _log);
        Host.Frames(10, Frame);
        Assert.Equal(4f, _a);
        Assert.Equal(2f, _b);
        Assert.Equal(new[] { "a.start", "b.start", "c", "b.done", "a.done" }, _log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Callbacks_and_tweens_run_in_timeline_order()
    {
        var done = false;
        // Callbacks take no time, so A runs from 0 to 0.25 s, the gap lasts to 0.5 s and B ends at
        // 0.75 s. The inserted callback is added last but belongs at 0.125 s, in the middle of A.
        Tweens.Sequence()
            .AppendCallback(() => _log.Add("first"))
            .Append(A(1f, 0.25f))
            .AppendCallback(() => _log.Add("between"))
            .AppendInterval(0.25f)
            .AppendCallback(() => _log.Add("after interval"))
            .Append(B(1f, 0.25f))
            .InsertCallback(0.125f, () => _log.Add("inserted"))
            .OnComplete(() => done = true);

        Host.Frames(12, Frame);
        Assert.True(done);
        Assert.Equal(
            new[] { "first", "a.start", "inserted", "a.done", "between", "after interval", "b.start", "b.done" },
            _log);
    }

    [Fact]
    public void A_single_long_step_still_runs_everything_in_start_order()
    {
        Host.Time.MaximumDeltaTime = 10f;
        Tweens.Sequence()
            .Append(A(1f, 0.25f))
            .AppendCallback(() => _log.Add("cb"))
            .Append(B(1f, 0.25f))
            .OnComplete(() => _log.Add("seq.done"));
        // The step of 2 s jumps over the whole 0.5 s timeline, so the sequence has to replay its
        // entries in order and not merely land their end values.
        Host.Frame(2f);
        Assert.Equal(new[] { "a.start", "a.done", "cb", "b.start", "b.done", "seq.done" }, _log);
        Assert.Equal(1f, _a);
        Assert.Equal(1f, _b);
    }

    [Fact]
    public void Prepend_interval_and_prepend_push_the_timeline_later()
    {
        // Each prepend shifts what is already there: A moves to 0.25 s, then to 0.5 s once B takes
        // the first quarter second. The total is 0.5 + 0.25 + 0.25 = 1 s.
        var s = Tweens.Sequence().Append(A(2f, 0.5f)).PrependInterval(0.25f).Prepend(B(1f, 0.25f));
        Assert.Equal(1f, s.Duration);
        Host.Frames(2, Frame);
        Assert.Equal(1f, _b);
        Assert.Equal(0f, _a);
        Host.Frames(4, Frame);
        // Six frames are 0.75 s, halfway through A's shifted run from 0.5 to 1 s.
        Assert.Equal(1f, _a);
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_tweens_and_runs_their_callbacks_again()
    {
        var s = Tweens.Sequence().Append(A(4f, 0.5f)).AppendCallback(() => _log.Add("end")).SetLoops(2);
        Host.Frames(3, Frame);
        Assert.Equal(3f, _a);
        Host.Frames(3, Frame);
        Assert.Equal(2f, _a);   // second loop, from the rewound start
        Host.Frames(2, Frame);
        Assert.Equal(4f, _a);
        // The start callback belongs to the tween's whole life and runs once, while the
        // completions and the sequence's callback come again with each loop.
        Assert.Equal(new[] { "a.start", "a.done", "end", "a.done", "end" }, _log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_tweens_backwards_on_odd_loops()
    {
        Tweens.Sequence().Append(A(4f, 0.5f)).Append(B(2f, 0.5f)).SetLoops(2, LoopType.Yoyo);
        Host.Frames(8, Frame);
        Assert.Equal((4f, 2f), (_a, _b));
        // On the way back B is undone first: at 1.25 s it has gone from 2 to 1 while A still holds
        // its end. At 1.75 s B is back at 0 and A is halfway down.
        Host.Frames(2, Frame);
        Assert.Equal((4f, 1f), (_a, _b));
        Host.Frames(4, Frame);
        Assert.Equal((2f, 0f), (_a, _b));
        Host.Frames(2, Frame);
        Assert.Equal((0f, 0f), (_a, _b));
    }

    [Fact]
    public void A_sequence_cannot_take_a_tween_twice_or_change_once_started()
    {
        var t = A(1f, 0.25f);
        var s = Tweens.Sequence().Append(t);
        // The tween already belongs to the first sequence, and two owners would both drive it.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(t));
        Host.Frame(Frame);
        Assert.Throws<InvalidOperationException>(() => s.Append(B(1f, 1f)));
    }

    [Fact]
    public void A_tween_in_a_sequence_does_not_also_run_on_its_own()
    {
        var t = A(1f, 0.5f);
        Tweens.Sequence().AppendInterval(0.5f).Append(t);
        // At 0.375 s the sequence is still in its interval. Had the tween also run by itself, the
        // value would be 0.75 and the log would hold a start.
        Host.Frames(3, Frame);
        Assert.Equal(0f, _a);
        Assert.Empty(_log);
        Host.Frames(3, Frame);
        // At 0.75 s the tween has had 0.25 s of its 0.5 s.
        Assert.Equal(0.5f, _a);
    }
}
