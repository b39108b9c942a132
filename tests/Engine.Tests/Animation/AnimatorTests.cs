/*
 * Drives an Animator through simulated frames and checks which state it is in, how far its time
 * has run and what pose it leaves. The constructor builds a small controller with idle, jump and
 * walk states; a test adds the transitions it needs, calls Make for an animator and then steps
 * Host by hand or through Run, which returns the state name after each frame. Within a frame the
 * current state's time advances first and the transitions are tested after it, and the expected
 * name lists depend on that order. xUnit creates the class anew for each test case, so changes to
 * the controller stay inside one test, while the two clips are static and shared.
 */
using Farmstead.Engine.Animation;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Animation;

public sealed class AnimatorTests : HostTest
{
    // idle: one second, x goes 0 -> 1; jump: a quarter second, y goes 0 -> 1.
    private static readonly AnimationClip IdleClip = new AnimationClip("idle", 1)
        .SetCurve("", AnimatedProperty.PositionX, AnimationCurve.Linear(0, 0, 1, 1));
    /// <summary>
    /// With the default step of 0.125 s this clip takes two frames: normalized time 0.5 after one
    /// and 1 after two. Expected sequences such as jump, jump, idle rest on that length.
    /// </summary>
    private static readonly AnimationClip JumpClip = new AnimationClip("jump", 0.25f)
        .SetCurve("", AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 0.25f, 1));

    /// <summary>
    /// Shared by every animator a test makes, so a transition or speed set through the state fields
    /// below applies to all of them.
    /// </summary>
    private readonly AnimatorController _controller = new("pig");
    private readonly AnimatorState _idle;
    private readonly AnimatorState _jump;
    private readonly AnimatorState _walk;

    public AnimatorTests()
    {
        // One parameter of each kind. The tests rely on these types: "go" being a bool is what
        // makes SetFloat on it a mismatch.
        _controller.AddTrigger("jump").AddBool("go").AddFloat("speed").AddInt("mood");
        // Idle is added first, and an animator starts in it while no DefaultStateName is set.
        _idle = _controller.AddState("idle", IdleClip);
        _jump = _controller.AddState("jump", JumpClip, loop: false);
        // Walk plays the idle clip at double speed and gets no transition here, so an animator put
        // into it stays there unless the test adds a way out.
        _walk = _controller.AddState("walk", IdleClip, speed: 2);
        // With no argument the exit time is the end of the clip, normalized 1, so a jump returns
        // to idle by itself.
        _jump.AddTransition("idle").AfterExitTime();
    }

    /// <summary>
    /// The animator is in its default state as soon as the controller is assigned; the first test
    /// reads the state name before any frame has run.
    /// </summary>
    private Animator Make(string name = "pig")
    {
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.Controller = _controller;
        return animator;
    }

    /// <summary>
    /// Host.Frame moves the whole host forward, so other animators in the scene advance too; the
    /// list records just the given one. Names are read after the frame, so a transition taken
    /// during frame 1 already shows in the first entry.
    /// </summary>
    private List<string> Run(Animator animator, int frames, float dt = 0.125f)
    {
        var states = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            Host.Frame(dt);
            states.Add(animator.CurrentStateName);
        }
        return states;
    }

    /// <summary>Writes every callback it gets as "what:state@normalized".</summary>
    private sealed class JournalBehaviour : StateMachineBehaviour
    {
        public List<string> Calls { get; } = new();
        /// <summary>
        /// The invariant culture keeps the decimal point a dot on any machine, and "0.##" drops
        /// trailing zeros, so times read as 0, 0.5 and 1 in the expected strings.
        /// </summary>
        public override void OnStateEnter(Animator animator, AnimatorStateInfo info) => Calls.Add(FormattableString.Invariant($"enter:{info.Name}@{info.NormalizedTime:0.##}"));
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo info) => Calls.Add(FormattableString.Invariant($"update:{info.Name}@{info.NormalizedTime:0.##}"));
        public override void OnStateExit(Animator animator, AnimatorStateInfo info) => Calls.Add(FormattableString.Invariant($"exit:{info.Name}@{info.NormalizedTime:0.##}"));
    }

    [Fact]
    public void It_starts_in_the_default_state_and_plays_its_clip()
    {
        var animator = Make();
        Assert.Equal("idle", animator.CurrentStateName);

        Host.Frame(0.25f);
        Assert.True(animator.IsInState("idle"));
        Assert.Equal(0.25f, animator.NormalizedTime, 5);
        Assert.Equal(0.25f, animator.Transform.LocalPosition.X, 5);

        // Four more frames of 0.25 s. NormalizedTime keeps counting over passes, 0.25 + 1 = 1.25,
        // while the looping clip is sampled at the fraction, so x is 0.25 again.
        Host.Step(1f, 0.25f);
        Assert.Equal(1.25f, animator.NormalizedTime, 5);
        Assert.Equal(0.25f, animator.Transform.LocalPosition.X, 5); // the second pass

        _controller.DefaultStateName = "walk";
        // Rebind starts the animator over in the controller's default state at once, without
        // waiting for a frame.
        animator.Rebind();
        Assert.Equal("walk", animator.CurrentStateName);
        _controller.DefaultStateName = null;
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_is_used_up()
    {
        _idle.AddTransition("jump").If("jump");
        var animator = Make();

        animator.SetTrigger("jump");
        Assert.True(animator.GetBool("jump"));

        // Frame 1 takes the trigger and enters jump at time 0, frame 2 brings it to 0.5, and frame
        // 3 reaches 1 and leaves for idle in the same frame. The idle entries after that show that
        // the trigger did not fire a second time.
        Assert.Equal(new[] { "jump", "jump", "idle", "idle", "idle", "idle" }, Run(animator, 6));
        Assert.False(animator.GetBool("jump"));
        Assert.Equal(1f, animator.Transform.LocalPosition.Y, 5); // the jump's last pose stays, idle drives x only
    }

    [Fact]
    public void A_trigger_waits_for_a_transition_that_tests_it_and_a_reset_one_is_forgotten()
    {
        _idle.AddTransition("jump").If("jump");
        var animator = Make();
        // Walk has no transition that tests "jump", so the trigger must stay set through its two
        // frames and be used in the first frame after the return to idle.
        animator.Play("walk");

        animator.SetTrigger("jump");
        Assert.Equal(new[] { "walk", "walk" }, Run(animator, 2));
        Assert.True(animator.GetBool("jump"));
        animator.Play("idle");
        Assert.Equal(new[] { "jump" }, Run(animator, 1));

        // Two frames finish the jump and the third is spent in idle, so the reset below is tested
        // from a state that could take the trigger.
        Run(animator, 3); // back to idle
        animator.SetTrigger("jump");
        animator.ResetTrigger("jump");
        Assert.Equal(new[] { "idle", "idle" }, Run(animator, 2));
    }

    [Fact]
    public void Bool_conditions_move_between_states_both_ways()
    {
        _idle.AddTransition("walk").If("go");
        _walk.AddTransition("idle").IfNot("go");
        var animator = Make();

        Assert.Equal(new[] { "idle", "idle" }, Run(animator, 2));
        animator.SetBool("go", true);
        Assert.Equal(new[] { "walk", "walk" }, Run(animator, 2));
        Assert.True(animator.GetBool("go"));
        animator.SetBool("go", false);
        Assert.Equal(new[] { "idle" }, Run(animator, 1));
    }

    /// <summary>
    /// Greater and Less are strict: a value equal to the threshold 0.5 does not move the animator.
    /// One frame is enough, since conditions are tested in the frame after the value is set.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    public void Float_conditions_compare_with_their_threshold(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        _idle.AddTransition("walk").When("speed", mode, threshold);
        var animator = Make();
        animator.SetFloat("speed", value);
        Run(animator, 1);
        Assert.Equal(moves ? "walk" : "idle", animator.CurrentStateName);
        // Compared without a tolerance, because an undamped SetFloat must store the value
        // unchanged.
        Assert.Equal(value, animator.GetFloat("speed"));
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Equal, 2, 2, true)]
    [InlineData(AnimatorConditionMode.Equal, 2, 3, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, 3, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, 2, false)]
    [InlineData(AnimatorConditionMode.Greater, 2, 3, true)]
    public void Int_conditions_compare_with_their_threshold(AnimatorConditionMode mode, int threshold, int value, bool moves)
    {
        _idle.AddTransition("walk").When("mood", mode, threshold);
        var animator = Make();
        animator.SetInteger("mood", value);
        Run(animator, 1);
        Assert.Equal(moves ? "walk" : "idle", animator.CurrentStateName);
        Assert.Equal(value, animator.GetInteger("mood"));
    }

    [Fact]
    public void A_looping_state_offers_its_exit_time_once_per_pass()
    {
        // The transition needs both parts: the exit point 0.5 must be passed in that frame and
        // "go" must be true. A looping state offers the point again at 1.5, 2.5 and so on, so
        // setting "go" at 0.75 does not trigger it late.
        _idle.AddTransition("walk").AfterExitTime(0.5f).If("go");
        var animator = Make();

        Assert.Equal(new[] { "idle", "idle", "idle" }, Run(animator, 3, 0.25f)); // normalized 0.75: the exit point passed without "go"
        animator.SetBool("go", true);
        Assert.Equal(new[] { "idle", "idle", "walk" }, Run(animator, 3, 0.25f)); // waits for 1.5
    }

    [Fact]
    public void A_transition_with_neither_conditions_nor_exit_time_is_never_taken()
    {
        _idle.AddTransition("walk");
        var animator = Make();
        Assert.Equal(new[] { "idle", "idle" }, Run(animator, 2));
    }

    [Fact]
    public void Any_state_transitions_come_first_and_do_not_restart_their_target()
    {
        _controller.AddTrigger("hit");
        var hurt = _controller.AddState("hurt", JumpClip, loop: false);
        hurt.AddTransition("walk").AfterExitTime();
        _controller.AddAnyStateTransition("hurt").If("hit");
        // A competing way out of idle: the first frame brings idle to 0.125, past 0.1, so both
        // transitions are open and the any-state one has to win.
        _idle.AddTransition("walk").AfterExitTime(0.1f);
        var animator = Make();

        animator.SetTrigger("hit");
        Assert.Equal(new[] { "hurt" }, Run(animator, 1));
        // The trigger is set again while hurt is already playing. A restart would put the time
        // back to 0; instead the frame adds 0.125 s of the 0.25 s clip, which gives 0.5.
        animator.SetTrigger("hit");
        Assert.Equal(new[] { "hurt" }, Run(animator, 1));
        Assert.Equal(0.5f, animator.NormalizedTime, 5);
    }

    [Fact]
    public void Play_switches_at_once_from_a_normalized_time_and_an_unknown_state_is_reported()
    {
        var animator = Make();
        using var log = Log.BeginCapture();

        animator.Play("walk", 0.5f);
        Assert.Equal("walk", animator.CurrentStateName);
        Assert.Equal(0.5f, animator.NormalizedTime, 5);

        // Asked for twice so that the single log line below proves the report is not repeated. The
        // animator stays in walk.
        animator.Play("fly");
        animator.Play("fly");
        Assert.Equal("walk", animator.CurrentStateName);
        Assert.Single(log.Lines, l => l.Contains("'fly'"));
    }

    /// <summary>
    /// The idle clip lasts one second, so normalized time equals the seconds played: 0.25 times the
    /// animator speed, the state speed and, in Normal mode, the time scale. Row one gives 0.25 *
    /// 0.5 = 0.125. UnscaledTime ignores a time scale of 0, and a negative speed leaves the time at
    /// 0 instead of running backwards.
    /// </summary>
    [Theory]
    [InlineData(AnimationUpdateMode.Normal, 1f, 1f, 0.5f, 0.125f)]
    [InlineData(AnimationUpdateMode.Normal, 1f, 1f, 0f, 0f)]
    [InlineData(AnimationUpdateMode.UnscaledTime, 1f, 1f, 0f, 0.25f)]
    [InlineData(AnimationUpdateMode.Normal, 2f, 1f, 1f, 0.5f)]
    [InlineData(AnimationUpdateMode.Normal, 1f, 0.5f, 1f, 0.125f)]
    [InlineData(AnimationUpdateMode.Normal, -1f, 1f, 1f, 0f)]
    public void Time_advances_by_the_chosen_clock_and_both_speeds(AnimationUpdateMode mode, float speed, float stateSpeed, float timeScale, float normalized)
    {
        _idle.Speed = stateSpeed;
        var animator = Make();
        animator.UpdateMode = mode;
        animator.Speed = speed;
        Host.Time.TimeScale = timeScale;

        Host.Frame(0.25f);

        Assert.Equal(normalized, animator.NormalizedTime, 5);
    }

    /// <summary>
    /// Both animators share the controller, yet each has its own instance of the behaviour, so the
    /// second journal stays empty although its animator runs through the same frames.
    /// </summary>
    [Fact]
    public void State_behaviours_hear_enter_update_and_exit_and_each_animator_has_its_own()
    {
        _jump.AddBehaviour<JournalBehaviour>();
        _idle.AddTransition("jump").If("jump");
        var first = Make("first");
        var second = Make("second");
        var journal = first.GetBehaviour<JournalBehaviour>()!;
        Assert.NotSame(journal, second.GetBehaviour<JournalBehaviour>());

        first.SetTrigger("jump");
        Run(first, 4);

        // Entering gives no update in the same frame; the first one comes a frame later at 0.5.
        // The last update and the exit both happen in the frame that reaches 1.
        Assert.Equal(new[] { "enter:jump@0", "update:jump@0.5", "update:jump@1", "exit:jump@1" }, journal.Calls);
        Assert.Empty(second.GetBehaviour<JournalBehaviour>()!.Calls);
    }

    [Fact]
    public void Unknown_and_mistyped_parameters_are_reported_once_and_change_nothing()
    {
        var animator = Make();
        using var log = Log.BeginCapture();

        animator.SetBool("nope", true);
        animator.SetBool("nope", true);
        animator.SetFloat("go", 3);
        animator.SetFloat("go", 3);

        // These reads come before the log is checked, so they also show that asking for an unknown
        // name adds no second line.
        Assert.False(animator.GetBool("nope"));
        Assert.False(animator.GetBool("go"));
        Assert.Single(log.Lines, l => l.Contains("'nope'"));
        Assert.Single(log.Lines, l => l.Contains("'go'"));
    }

    /// <summary>
    /// Values written by hash are read back by name, which shows that both reach the same
    /// parameter. The last check makes sure the order of letters counts in the hash.
    /// </summary>
    [Fact]
    public void Parameters_can_be_reached_by_their_hashed_names()
    {
        var animator = Make();
        animator.SetBool(Animator.StringToHash("go"), true);
        animator.SetInteger(Animator.StringToHash("mood"), 4);
        Assert.True(animator.GetBool("go"));
        Assert.Equal(4, animator.GetInteger(Animator.StringToHash("mood")));
        Assert.Equal(Animator.StringToHash("go"), Animator.StringToHash("go"));
        Assert.NotEqual(Animator.StringToHash("go"), Animator.StringToHash("og"));
    }

    /// <summary>
    /// The four-argument SetFloat takes target, damping time and elapsed time. Thirty calls of 1/60
    /// s make half a second, five times the damping time of 0.1 s, so the value must be past 0.95
    /// by then without falling back or going over 1.
    /// </summary>
    [Fact]
    public void A_damped_float_approaches_its_target_without_passing_it()
    {
        var animator = Make();
        var values = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            animator.SetFloat("speed", 1f, 0.1f, 1 / 60f);
            values.Add(animator.GetFloat("speed"));
        }

        Assert.True(values[0] > 0 && values[0] < 0.5f);
        for (var i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1] && values[i] <= 1f);
        Assert.True(values[^1] > 0.95f);
    }

    [Fact]
    public void A_disabled_animator_holds_its_state_and_time()
    {
        var animator = Make();
        Host.Frame(0.25f);
        animator.Enabled = false;
        // A full second passes while the animator is disabled. Had it counted, the time would be
        // 1.25 instead of 0.25.
        Host.Step(1f, 0.25f);
        animator.Enabled = true;
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal(0.25f, animator.NormalizedTime, 5);
    }
}
