/*
 * Checks the tween shortcuts on transforms, renderers, text and counters by running them against
 * the host that HostTest supplies. A test makes a target, starts a tween, then advances time by
 * hand through Host.Frames or Host.Frame; nothing moves between those calls, so a value can be
 * read at a known fraction of the duration. Where the way there matters as well as the end, a
 * callback or setter gathers values into a list that is compared afterwards. Eases are set to
 * linear where the expected numbers come from plain proportion.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tests.Support;
using Farmstead.Engine.Tweening;

namespace Farmstead.Engine.Tests.Tweening;

public sealed class ShortcutTests : HostTest
{
    /// <summary>
    /// Eight of these make one second, and binary fractions add up without rounding, which is what
    /// lets many checks here compare floats exactly.
    /// </summary>
    private const float Frame = 0.125f;

    private static Transform Box(string name = "box") => new GameObject(name).Transform;

    [Fact]
    public void Scale_and_rotate_shortcuts_write_the_local_scale_and_the_rotation()
    {
        var box = Box();
        box.TweenScale(3f, 0.5f).SetEase(Ease.Linear);
        box.TweenRotate(-360f, 0.5f).SetEase(Ease.Linear);
        // Two frames are 0.25 s, half of each tween: scale goes from 1 to 3 and stands at 2,
        // rotation from 0 to -360 and stands at -180.
        Host.Frames(2, Frame);
        Assert.Equal(new Vector3(2f), box.LocalScale);
        Assert.Equal(-180f, box.Rotation); // a full turn goes the long way round
    }

    [Fact]
    public void An_incremental_rotation_keeps_turning()
    {
        var box = Box();
        // Each incremental loop starts where the last one ended. Twenty frames are 2.5 loops of
        // -360, so the angle is -900 and is not wrapped back into one turn.
        box.TweenLocalRotate(-360f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        Host.Frames(20, Frame);
        Assert.Equal(-900f, box.LocalRotation, 3);
    }

    [Fact]
    public void A_jump_rises_by_its_power_in_each_hop_and_lands_on_the_end()
    {
        var box = Box();
        var heights = new List<float>();
        box.TweenJump(new Vector3(8, 0, 0), 2f, 2, 1f).SetEase(Ease.Linear).OnUpdate(() => heights.Add(box.Position.Y));
        Host.Frames(8, Frame);
        // Two hops share the eight frames, four each. A hop is a parabola with its top at the
        // power, 4 * 2 * t * (1 - t): 1.5 at a quarter, 2 at half, 1.5 at three quarters and 0 on
        // landing.
        Assert.Equal(new[] { 1.5f, 2f, 1.5f, 0f, 1.5f, 2f, 1.5f, 0f }, heights);
        Assert.Equal(new Vector3(8, 0, 0), box.Position);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_settles_back_and_repeats_with_the_same_seed()
    {
        // Plays one whole shake on a fresh box and returns the position after each update. Start,
        // strength and step are the same in each run, so only the seed can make two results
        // differ.
        List<Vector3> Run(long seed)
        {
            var box = Box();
            box.LocalPosition = new Vector3(1, 1, 3);
            var seen = new List<Vector3>();
            box.TweenShakePosition(1f, 0.5f, vibrato: 12, seed: seed).OnUpdate(() => seen.Add(box.LocalPosition));
            // Forty steps of 1/40 s cover the one-second shake, so the position checked next is
            // the settled one.
            for (var i = 0; i < 40; i++) Host.Frame(1f / 40f);
            Assert.Equal(new Vector3(1, 1, 3), box.LocalPosition);
            return seen;
        }

        var first = Run(7);
        var again = Run(7);
        var other = Run(8);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // Strength 0.5 around a start of 1 allows 0.5 to 1.5 on X and Y, with a little room for
        // rounding. Z must keep its 3 exactly, because this shake moves only in the plane.
        Assert.All(first, p =>
        {
            Assert.InRange(p.X, 0.5f - 1e-4f, 1.5f + 1e-4f);
            Assert.InRange(p.Y, 0.5f - 1e-4f, 1.5f + 1e-4f);
            Assert.Equal(3f, p.Z);
        });
        Assert.Contains(first, p => Vector3.Distance(p, new Vector3(1, 1, 3)) > 0.2f); // it really moved
    }

    [Fact]
    public void Rotation_and_scale_shakes_settle_back_too()
    {
        var box = Box();
        box.LocalRotation = 15f;
        box.TweenShakeRotation(0.5f, 20f, seed: 3);
        box.TweenShakeScale(0.5f, 0.3f, seed: 4);
        // Half of the 0.5 s has passed here, so the rotation must be off its start; the next two
        // frames reach the end, where both values must be back exactly.
        Host.Frames(2, Frame);
        Assert.NotEqual(15f, box.LocalRotation);
        Host.Frames(2, Frame);
        Assert.Equal(15f, box.LocalRotation);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    [Fact]
    public void A_punch_swings_and_returns_to_where_it_started()
    {
        var box = Box();
        var peak = 0f;
        // The peak falls somewhere between start and end, so it is gathered at each update. Full
        // strength would give 1 + 0.5 = 1.5, the upper limit checked below.
        box.TweenPunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f, vibrato: 4).OnUpdate(() => peak = Math.Max(peak, box.LocalScale.X));
        // 32 steps of 1/64 s make exactly the 0.5 s of the punch, in steps fine enough to catch
        // the top of a swing.
        for (var i = 0; i < 32; i++) Host.Frame(1f / 64f);
        Assert.InRange(peak, 1.3f, 1.5f);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    [Fact]
    public void A_linear_path_moves_at_even_speed_and_reports_each_waypoint_once_in_order()
    {
        var box = Box();
        var reached = new List<int>();
        // Three legs of 4 units from the origin make 12 units in 1.5 s, or one unit per frame.
        // After 2 frames the box is at X 2, after 6 it is halfway up the second leg, and after 12
        // it is at the end. Index 0 is the starting point, so the three given points report as 1
        // to 3.
        var path = box.TweenPath(new[] { new Vector3(4, 0, 0), new Vector3(4, 4, 0), new Vector3(0, 4, 0) }, 1.5f)
            .SetEase(Ease.Linear)
            .OnWaypointChange(reached.Add);
        Host.Frames(2, Frame);
        Assert.Equal(new Vector3(2, 0, 0), box.Position);
        Assert.Equal(new[] { 0 }, reached);
        Host.Frames(4, Frame);
        Assert.Equal(new Vector3(4, 2, 0), box.Position);
        Assert.Equal(new[] { 0, 1 }, reached);
        Host.Frames(6, Frame);
        Assert.Equal(new Vector3(0, 4, 0), box.Position);
        Assert.Equal(new[] { 0, 1, 2, 3 }, reached);
        Assert.Equal(12f, path.PathLength, 4);
    }

    [Fact]
    public void A_path_played_backwards_reports_its_waypoints_on_the_way_home()
    {
        var box = Box();
        var reached = new List<int>();
        // Declared before the assignment because the callback below captures it; it has its value
        // by the time a frame runs the callback.
        PathTweener? path = null;
        path = box.TweenPath(new[] { new Vector3(2, 0, 0), new Vector3(4, 0, 0) }, 0.5f)
            .SetEase(Ease.Linear)
            .SetAutoKill(false)
            .OnWaypointChange(i =>
            {
                reached.Add(i);
                if (i == 2) path!.PlayBackwards(); // the far end sends it home, as a ferry does
            });
        // The path is 4 units in 4 frames, so four frames go out and four come back. The far point
        // is reported once, although the direction turns there.
        Host.Frames(8, Frame);
        Assert.Equal(new[] { 0, 1, 2, 1, 0 }, reached);
        Assert.Equal(Vector3.Zero, box.Position);
        Assert.False(path.IsPlaying);
    }

    [Fact]
    public void A_curved_path_passes_through_every_waypoint()
    {
        var box = Box();
        var waypoints = new[] { new Vector3(2, 2, 0), new Vector3(4, 0, 0), new Vector3(6, 2, 0) };
        var hits = new List<Vector3>();
        var path = box.TweenPath(waypoints, 1f, PathType.CatmullRom).SetEase(Ease.Linear)
            .OnWaypointChange(_ => hits.Add(box.Position));
        // One step starts the tween, so the path has its starting point before it is sampled.
        Host.Frame(Frame);
        // The 200 samples run from 0 to 1 with both ends included. A waypoint counts as passed if
        // some sample lies within 0.05 of it.
        foreach (var w in waypoints)
            Assert.Contains(Enumerable.Range(0, 200), k => Vector3.Distance(path.PointAt(k / 199f), w) < 0.05f);
        Assert.True(path.PathLength > 3 * MathF.Sqrt(8f)); // longer than the straight legs
        Host.Frames(8, Frame);
        Assert.Equal(new Vector3(6, 2, 0), box.Position);
        Assert.Equal(4, hits.Count);
    }

    [Fact]
    public void A_text_types_in_from_the_left_over_the_old_text()
    {
        var text = "0123456789";
        var shown = new List<string>();
        // Four characters over four frames type one per frame. Old characters stay to the right of
        // the typed part until the last step, which cuts the leftover tail.
        Tweens.Text(() => text, s => { text = s; shown.Add(s); }, "abcd", 0.5f);
        Host.Frames(4, Frame);
        Assert.Equal(new[] { "a123456789", "ab23456789", "abc3456789", "abcd" }, shown);
    }

    [Fact]
    public void A_scrambled_text_fills_the_untyped_part_with_seeded_random_characters()
    {
        List<string> Run(long seed)
        {
            var seen = new List<string>();
            // With no getter there is no old text to show, so the part not yet typed comes from
            // the two scramble characters.
            Tweens.Text(null, seen.Add, "Hello world", 1f, scramble: true, scrambleChars: "#*", seed: seed);
            Host.Frames(8, Frame);
            return seen;
        }

        var first = Run(11);
        Assert.Equal(first, Run(11));
        Assert.Equal("Hello world", first[^1]);
        Assert.All(first, s => Assert.Equal(11, s.Length));
        // Index 3 is the fourth of eight frames: 5.5 of 11 characters. The space at index 5 must
        // show as a space, and the five characters after it must still be scrambled.
        var mid = first[3]; // half typed
        Assert.StartsWith("Hello", mid);
        Assert.Equal(' ', mid[5]);
        Assert.All(mid[6..], ch => Assert.Contains(ch, "#*"));
    }

    [Fact]
    public void Counting_reports_each_whole_number_once()
    {
        var seen = new List<int>();
        Tweens.Count(0, 3, 1f, seen.Add).SetEase(Ease.Linear);
        // Sixteen steps pass over four whole numbers, so many steps land on a number already
        // reported and must not call the setter again.
        for (var i = 0; i < 16; i++) Host.Frame(1f / 16f);
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen);
    }

    [Fact]
    public void Renderer_colour_and_fade()
    {
        var r = new GameObject("dot").AddComponent<ShapeRenderer>();
        r.Color = new Color(1, 0, 0, 1);
        r.TweenFade(0f, 0.5f).SetEase(Ease.Linear);
        Host.Frames(2, Frame);
        Assert.Equal(new Color(1, 0, 0, 0.5f), r.Color);
        // The count of 1 shows that the fade has the renderer as its target. Killing it also keeps
        // it from writing alpha while the colour tween runs.
        Assert.Equal(1, Tweens.Kill(r));
        r.TweenColor(new Color(0, 0, 1, 0), 0.25f);
        Host.Frames(4, Frame);
        Assert.Equal(new Color(0, 0, 1, 0), r.Color);
    }
}
