/*
 * Drives an Animator through host frames and checks which animation events reach the components on
 * its object, in what order and how often. Most tests play the same one-second clip and compare
 * the calls recorded by EventSink with the list expected for two seconds. Frame length, looping,
 * failing methods and state changes are varied around that. The last test queries the dispatcher's
 * method lookup directly.
 */
using Farmstead.Engine.Animation;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Animation;

public sealed class AnimatorEventTests : HostTest
{
    /// <summary>A second receiver of "Hit", to show every component of the object hears an event.</summary>
    private sealed class OtherSink : Component
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    // One second per pass, with events at its start, inside it and at its very end.
    private static AnimationClip Steps(float length = 1) => new AnimationClip("step", length)
        .AddEvent(new AnimationEvent(0, "Say") { StringParameter = "start" })
        .AddEvent(0.25f, "Hit")
        .AddEvent(new AnimationEvent(0.75f, "Count") { IntParameter = 3 })
        .AddEvent(new AnimationEvent(1f, "Scale") { FloatParameter = 1.5f });

    private readonly GameObject _pig;
    private readonly EventSink _sink;
    private readonly AnimatorController _controller = new();

    public AnimatorEventTests()
    {
        _pig = new GameObject("pig");
        _sink = _pig.AddComponent<EventSink>();
    }

    /// <summary>
    /// No test starts "walk" explicitly: as the first state added, it is the one that plays.
    /// "other" has no clip, so entering it brings no events of its own.
    /// </summary>
    private Animator Make(AnimationClip clip, bool loop = true)
    {
        _controller.AddState("walk", clip, loop);
        _controller.AddState("other");
        var animator = _pig.AddComponent<Animator>();
        animator.Controller = _controller;
        return animator;
    }

    /// <summary>
    /// Two full passes take exactly 2 s, and that moment is also the start of the third pass, hence
    /// the ninth entry.
    /// </summary>
    private static readonly string[] TwoPasses =
        { "Say(start)", "Hit", "Count(3)", "Scale(1.5)", "Say(start)", "Hit", "Count(3)", "Scale(1.5)", "Say(start)" };

    [Fact]
    public void Events_fire_once_per_pass_at_their_times_with_their_arguments()
    {
        Make(Steps());

        // The first frame covers 0 to 0.25 with both ends included, so two events fire at once.
        Host.Frame(0.25f);
        Assert.Equal(new[] { "Say(start)", "Hit" }, _sink.Calls);
        Host.Frame(0.25f);
        // The frame from 0.25 to 0.5 must not fire "Hit" again, although it begins on that event's
        // time.
        Assert.Equal(2, _sink.Calls.Count);

        Host.Step(1.5f, 0.25f);
        Assert.Equal(TwoPasses, _sink.Calls);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(2f)]
    public void Events_fire_the_same_whatever_the_frame_length(float frame)
    {
        // Raises the cap on a frame's length, so that the 2 s frame is not shortened.
        Host.Time.MaximumDeltaTime = 10;
        Make(Steps());

        Host.Step(2f, frame);

        Assert.Equal(TwoPasses, _sink.Calls);
    }

    [Fact]
    public void A_frame_that_jumps_over_several_passes_fires_each_of_their_events_in_order()
    {
        Host.Time.MaximumDeltaTime = 10;
        Make(Steps());

        Host.Frame(2.5f);

        // 2.5 s reaches halfway into the third pass; its "Say(start)" already closes the list, so
        // only "Hit" is added.
        Assert.Equal(TwoPasses.Append("Hit"), _sink.Calls);
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_events_once()
    {
        Make(Steps(), loop: false);

        Host.Step(3f, 0.25f);

        // Only the first pass's four events: the end of the clip does not count as a new start.
        Assert.Equal(TwoPasses.Take(4), _sink.Calls);
    }

    [Fact]
    public void Every_component_with_the_method_hears_the_event()
    {
        var other = _pig.AddComponent<OtherSink>();
        Make(Steps());

        Host.Step(2f, 0.25f);

        // Two seconds pass 0.25 and 1.25, so each receiver hears "Hit" twice.
        Assert.Equal(2, other.Hits);
        Assert.Equal(2, _sink.Calls.Count(c => c == "Hit"));
    }

    [Fact]
    public void A_missing_method_is_reported_once_and_a_failing_one_does_not_stop_the_rest()
    {
        // Both extra events come at 0.5, ahead of "Count", so the later calls show that neither
        // stopped the pass.
        var clip = Steps().AddEvent(0.5f, "NoSuchMethod").AddEvent(0.5f, "Fail");
        Make(clip);
        using var log = Log.BeginCapture();

        Host.Step(2f, 0.25f);

        // The clip reaches the missing method twice but logs it once, whereas the failure is
        // logged on each pass.
        Assert.Single(log.Lines, l => l.Contains("NoSuchMethod"));
        Assert.Equal(2, log.Lines.Count(l => l.Contains("boom")));
        Assert.Equal(TwoPasses, _sink.Calls);
    }

    [Fact]
    public void An_event_that_changes_state_ends_the_old_clips_events_for_that_frame()
    {
        Host.Time.MaximumDeltaTime = 10;
        var animator = Make(Steps());
        // The state changes from inside the event call, while the 2.5 s frame still has eight
        // events of the old clip to deliver.
        _sink.OnCall = call => { if (call == "Hit") animator.Play("other"); };

        Host.Frame(2.5f);

        Assert.Equal(new[] { "Say(start)", "Hit" }, _sink.Calls);
        Assert.Equal("other", animator.CurrentStateName);
    }

    [Fact]
    public void The_method_lookup_prefers_the_most_derived_and_the_parameterless_overload()
    {
        var method = AnimationEventDispatcher.Find(typeof(Overloads), "Act");
        Assert.NotNull(method);
        Assert.Empty(method!.GetParameters());
        Assert.Equal(typeof(string), AnimationEventDispatcher.Find(typeof(Overloads), "Text")!.GetParameters()[0].ParameterType);
        Assert.Null(AnimationEventDispatcher.Find(typeof(Overloads), "TwoArgs"));
    }

    /// <summary>
    /// The methods are private, so finding them shows that the lookup is not limited to public
    /// ones. "Text" pits string against its base type object, and "TwoArgs" takes more arguments
    /// than an event can pass.
    /// </summary>
    private sealed class Overloads : Component
    {
        private void Act(int n) { _ = n; }
        private void Act() { }
        private void Text(object o) { _ = o; }
        private void Text(string s) { _ = s; }
        private void TwoArgs(int a, int b) { _ = a + b; }
    }
}
