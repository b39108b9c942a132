/*
 * Drives the small interface effects, the canvas fitter and the object pool through scripted host
 * frames, and checks where things are, how large they are and whether they still exist. Most tests
 * take a fresh element from Element, add one component, set its public fields and then advance the
 * host by single frames or by a span of seconds. Where a component picks up its settings on being
 * enabled, the object is held inactive until the fields are filled, so the order of those lines
 * matters. Time.TimeScale is changed in some tests to tell real time from game time.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Timing;
using Farmstead.Engine.UI;
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;

namespace Farmstead.Game.Tests.UI;

public sealed class EffectComponentTests : GameHostTest
{
    /// <summary>
    /// One frame in seconds. The walkers' speeds are written as a distance divided by this, so that
    /// one frame covers exactly that distance.
    /// </summary>
    private const float Frame = 1f / 60f;

    private GameObject Element(string name = "Element")
    {
        var canvas = UIObject.CreateCanvas("Screen");
        return UIObject.Create(name, canvas.Transform);
    }

    /// <summary>
    /// The result is flat at both ends: 1.0 and 1.4 both give 0.3, 1.7 and 2.1 both give 0.65, and
    /// 1.5 lies between them with 0.5. The values are compared exactly, without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.3f)]
    [InlineData(1.4f, 0.3f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(1.7f, 0.65f)]
    [InlineData(2.1f, 0.65f)]
    public void The_canvas_match_follows_the_screen_shape(float aspect, float match)
    {
        var fitter = Element().AddComponent<CanvasScalerMatch>();
        Assert.Equal(match, fitter.MatchFor(aspect));
    }

    [Fact]
    public void The_canvas_match_applies_to_its_canvases_when_enabled()
    {
        var go = new GameObject("Fitter");
        // Held inactive so that enabling happens only after the canvas is in the list and the
        // frame rate is set.
        go.SetActive(false);
        var fitter = go.AddComponent<CanvasScalerMatch>();
        var canvas = UIObject.CreateCanvas("Hud");
        fitter.arAanvasScaler.Add(canvas);
        fitter.fps = 30;

        go.SetActive(true);

        // The headless window is 1280×720, a long screen.
        Assert.Equal(0.65f, canvas.MatchWidthOrHeight);
        // The rate is read from the type, not from this fitter, so it is shared by whatever else
        // reads it.
        Assert.Equal(30, CanvasScalerMatch.TargetFrameRate);
    }

    [Fact]
    public void A_fast_list_walker_passes_at_most_one_point_a_frame()
    {
        var go = Element();
        go.SetActive(false);
        var walker = go.AddComponent<EffListMove>();
        walker.arrPos = new List<Vector2> { new(0, 0), new(10, 0), new(20, 0), new(30, 0) };
        walker.inPosB = 1;
        // The speed is 25 units a frame while the points lie 10 apart, so a full step would
        // overshoot two of them.
        walker.mSpeed = 25f / Frame;
        go.SetActive(true);
        var rt = UIObject.Rect(go);

        // The first step passes the point at 10 and stops on the next one.
        Host.Frame(Frame);
        Assert.Equal(new Vector2(20, 0), rt.AnchoredPosition);
        Host.Frame(Frame);
        Assert.Equal(new Vector2(30, 0), rt.AnchoredPosition);
        // After the last point it jumps back to the first and heads for the second.
        Host.Frame(Frame);
        Assert.Equal(new Vector2(10, 0), rt.AnchoredPosition);
        Host.Frame(Frame);
        Assert.Equal(new Vector2(20, 0), rt.AnchoredPosition);
    }

    [Fact]
    public void A_closed_walker_walks_on_from_the_last_point_to_the_first()
    {
        var go = Element();
        go.SetActive(false);
        var walker = go.AddComponent<EffSquareMove>();
        walker.arrPos = new List<Vector2> { new(0, 0), new(0, 10), new(10, 10) };
        walker.inPosB = 2;
        // With 5 units a frame the walker ends on the diagonal from (10, 10) to (0, 0), 5 units
        // from its start. Each coordinate is then 10 - 5/√2, about 6.464, and the target index has
        // wrapped from 2 to 0.
        walker.mSpeed = 5f / Frame;
        go.SetActive(true);
        var rt = UIObject.Rect(go);

        Host.Frame(Frame);
        Assert.Equal(0, walker.inPosB);
        var p = rt.AnchoredPosition;
        Assert.Equal(p.X, p.Y, 3);
        Assert.Equal(10f - 5f / MathF.Sqrt(2f), p.X, 3);
    }

    [Fact]
    public void A_circler_with_a_negative_speed_turns_clockwise_and_keeps_its_angle_in_range()
    {
        var go = Element();
        var circler = go.AddComponent<EffCircleMove>();
        circler.mAngleSpeed = -90f;
        circler.mAngleCur = 10f;
        circler.mRadius = 100f;
        var angles = new List<float>();
        // Thirty steps of 0.1 s at -90 degrees a second turn it by -270. From 10 that is -260,
        // which the range rule brings to 100. Each step's angle is kept because a value out of
        // range halfway would not show in the last one.
        for (var i = 0; i < 30; i++)
        {
            Host.Frame(0.1f);
            angles.Add(circler.mAngleCur);
        }

        Assert.All(angles, a => Assert.InRange(a, 0f, 360f));
        Assert.Equal(10f - 90f * 3f + 360f, angles[^1], 2);
        var p = UIObject.Rect(go).AnchoredPosition;
        var rad = angles[^1] * MathF.PI / 180f;
        Assert.Equal(100f * MathF.Cos(rad), p.X, 2);
        Assert.Equal(100f * MathF.Sin(rad), p.Y, 2);
    }

    [Fact]
    public void Recycling_runs_on_real_time_and_particle_timers_on_game_time()
    {
        // A scale of zero stops game time while the host's frames go on, so whatever ends during
        // the next two seconds must be counting real time.
        Time.TimeScale = 0f;
        var recycled = Element("Recycled");
        recycled.AddComponent<AutoRecycle>();
        var particle = Element("Particle");
        particle.AddComponent<UIParticleTimeUpdate>();

        Host.Step(2f, Frame);

        Assert.True(recycled.IsDestroyed);
        Assert.False(particle.IsDestroyed);
        Time.TimeScale = 1f;
        // Only now does the particle's timer begin to advance, and 1.6 s of game time is enough to
        // end it.
        Host.Step(1.6f, Frame);
        Assert.True(particle.IsDestroyed);
    }

    [Fact]
    public void A_level_up_recycles_at_once()
    {
        var recycled = Element("Recycled");
        // A delay of 100 s rules out the timer, leaving the event as the only thing that can end
        // the element here.
        recycled.AddComponent<AutoRecycle>().timeDelay = 100f;
        Host.Frame(Frame);

        QuillSystem.mmmEventCall((int)EventID.OnLevelUp, null);

        Assert.True(recycled.IsDestroyed);
    }

    [Fact]
    public void A_pop_runs_on_real_time_by_default()
    {
        Time.TimeScale = 0f;
        var go = Element();
        go.AddComponent<EffImgScale>();
        // The scale is already zero before any frame has run, so the element does not flash at
        // full size first.
        Assert.Equal(0f, go.Transform.LocalScale.X);

        Host.Step(0.35f, Frame);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_dropping_panel_starts_above_and_lands_in_place_each_time_it_is_enabled()
    {
        var go = Element();
        go.AddComponent<EffDialog>();
        var rt = UIObject.Rect(go);
        Host.Step(1.1f, Frame);
        Assert.Equal(Vector2.Zero, rt.AnchoredPosition);

        // Disabling puts the panel back above its place at once, without a frame, and so the next
        // enabling has a drop to play.
        go.SetActive(false);
        Assert.Equal(EffDialog.Above, rt.AnchoredPosition);
        go.SetActive(true);
        Host.Frame(Frame);
        Assert.True(rt.AnchoredPosition.Y > 0);
        Host.Step(1.1f, Frame);
        Assert.Equal(Vector2.Zero, rt.AnchoredPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_looping_shake_pauses_and_shakes_again_and_a_single_one_ends(bool loop)
    {
        var go = Element();
        go.SetActive(false);
        var shake = go.AddComponent<EffShake>();
        shake.isLoop = loop;
        // Equal limits leave no spread in the strength, so the shake cannot come out too weak to
        // notice.
        shake.strengthMin = shake.strengthMax = 20f;
        go.SetActive(true);
        var start = go.Transform.LocalPosition;

        // The longest pause and shake add up to 2.2 s, so at 2.3 s a single shake is certainly
        // over while a looping one still has a tween.
        Host.Step(2.3f, Frame);
        // A shake is at most 1.2 s of pause and 1 s of shaking.
        Assert.Equal(loop, Farmstead.Engine.Tweening.Tweens.IsTweening(go.Transform));
        var moved = false;
        // 360 frames are 6 s, far longer than the longest pause. A looping shake leaves the loop
        // early, and a single one must stay still for all of it.
        for (var i = 0; i < 360 && !moved; i++)
        {
            Host.Frame(Frame);
            moved = go.Transform.LocalPosition != start;
        }
        Assert.Equal(loop, moved);

        // Disabling has to remove the tween in the looping case too, or it would go on moving an
        // object whose effect is off.
        shake.Enabled = false;
        Assert.False(Farmstead.Engine.Tweening.Tweens.IsTweening(go.Transform));
    }

    [Fact]
    public void The_pool_hands_back_an_inactive_copy_before_it_makes_a_new_one()
    {
        var template = UIObject.Template("Star", _ => { });
        var parent = Element("Parent").Transform;
        // Without a Pool in the scene the call gives null rather than a copy.
        Assert.Null(Pool.mmmInit(template, parent));

        new GameObject("Pool").AddComponent<Pool>();
        var first = Pool.mmmInit(template, new Vector3(5, 6, 0), parent)!;
        Assert.Same(parent, first.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(5, 6, 0), first.Transform.Position) < 1e-3f);

        // The first copy is still active and therefore in use, so a second one has to be made.
        Assert.NotSame(first, Pool.mmmInit(template, parent));
        first.SetActive(false);
        // A reused copy must also be moved to the newly asked position, not left where it was last
        // used.
        Assert.Same(first, Pool.mmmInit(template, new Vector3(1, 2, 0), parent));
        Assert.True(Vector3.Distance(new Vector3(1, 2, 0), first.Transform.Position) < 1e-3f);
        // Three calls succeeded but only two copies exist, both under the one entry for this
        // template.
        Assert.Equal(2, Pool.mIns!.arrPoolItem.Single().arrGO.Count);
    }
}
