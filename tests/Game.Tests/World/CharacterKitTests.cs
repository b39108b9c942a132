/*
 * Checks the character kit from the bottom up: the state machine, the timer and victory states,
 * characters with their animators and delayed calls, and the joystick. The constructor enters the
 * farm before each test. State tests hand a state to a unit's or character's machine and let host
 * frames step it, with Journal writing down the order of calls. Joystick tests wire an
 * InputManager to a camera and two sprites, then play a finger through the scripted input and read
 * the static direction and speed.
 */
using System.Numerics;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.World.Kit;

namespace Farmstead.Game.Tests.World;

/// <summary>The character kit: the state machine and its states, a character and its animator, and the joystick under a scripted finger.</summary>
public sealed class CharacterKitTests : GameHostTest
{
    private const float Frame = 1f / 60f;

    public CharacterKitTests() => EnterFarm();

    /// <summary>A state that writes down what is done to it.</summary>
    private sealed class Journal(List<string> log, string name, GameObject? source, FiniteStateMachine machine) : FiniteState(source, machine)
    {
        /// <summary>
        /// Missing data is written as a dash, so the log shows whether a state was entered with
        /// something or with nothing.
        /// </summary>
        public override void Enter(object? data) => log.Add($"{name} enter {data ?? "-"}");
        public override void Exit() => log.Add($"{name} exit");
        public override void HandleInput() => log.Add($"{name} input");
        public override void DoUpdate() => log.Add($"{name} update");
        public override void DoFixedUpdate() => log.Add($"{name} physics");
    }

    /// <summary>
    /// The animator sits on a child, and it has its controller before the Character is added, so
    /// the character can find it ready among its children.
    /// </summary>
    private static Character CharacterWith(AnimatorController controller)
    {
        var go = new GameObject("Hero");
        var look = new GameObject("Look");
        look.Transform.SetParent(go.Transform, false);
        look.AddComponent<Animator>().Controller = controller;
        return go.AddComponent<Character>();
    }

    [Fact]
    public void The_machine_leaves_the_old_state_before_entering_the_new_one_and_a_unit_steps_only_the_current_state()
    {
        var log = new List<string>();
        var unit = new GameObject("Unit").AddComponent<Unit>();
        var fsm = unit.fsm;
        var walk = new Journal(log, "walk", unit.GameObject, fsm);
        var rest = new Journal(log, "rest", unit.GameObject, fsm);

        // Starting with no state is allowed and leaves the machine empty, so it can be initialised
        // again with a real one.
        fsm.Initialize(null);
        Assert.Null(fsm.CurrentState);
        fsm.Initialize(walk);
        // One frame steps the current state in the order physics, input, update, as the expected
        // log shows.
        Host.Frame(Frame);
        fsm.ChangeState(rest, 7);
        Host.Frame(Frame);
        // Clearing drops the state without calling its Exit: the log has no "rest exit", and the
        // frame after it adds nothing.
        fsm.Clear();
        Host.Frame(Frame);

        Assert.Equal(new[]
        {
            "walk enter -", "walk physics", "walk input", "walk update",
            "walk exit", "rest enter 7", "rest physics", "rest input", "rest update",
        }, log);
        Assert.Null(fsm.CurrentState);
    }

    [Fact]
    public void A_timer_state_calls_its_callback_once_when_its_time_is_up_and_reports_how_far_it_has_run()
    {
        var character = CharacterWith(new AnimatorController());
        var timer = new TimerFiniteState(character, character.fsm, 1f);
        var done = 0;
        timer.OnDone = () => done++;
        character.fsm.Initialize(timer);

        Host.Step(0.5f, 0.1f);
        Assert.Equal(0, done);
        // Five steps of 0.1 s bring a timer of one second to about 0.5. The range allows one step
        // either way.
        Assert.InRange(timer.process, 0.4f, 0.6f);
        // By now 2.5 s have passed, more than twice the timer's length, yet the callback has run
        // once and the progress is held at 1.
        Host.Step(2f, 0.1f);
        Assert.Equal(1, done);
        Assert.True(timer.isTimeOut);
        Assert.Equal(1f, timer.process);

        // A timer of no length measures against one second and is up at once.
        var none = new TimerFiniteState(character, character.fsm, 0f) { elapsedTime = 0.25f };
        Assert.Equal(0.25f, none.process);
        none.OnDone = () => done++;
        // Stepped by hand because this timer was never given to the machine. It shares the counter
        // with the first timer, so one more call makes two.
        none.DoUpdate();
        Assert.Equal(2, done);
    }

    [Fact]
    public void A_character_finds_the_animator_of_its_children_and_a_victory_picks_one_of_twelve_and_fires_once()
    {
        // The victory state works through these parameter names, so the controller has to have
        // both.
        var controller = new AnimatorController();
        controller.AddFloat("VictoryType");
        controller.AddTrigger("Victory");
        controller.AddState("Stand");
        var character = CharacterWith(controller);
        Assert.NotNull(character.anim);
        var seen = new HashSet<float>();
        // Each round has its own seed, so the picks are the same on each run, and 200 rounds are
        // plenty to meet all twelve values.
        for (var seed = 0; seed < 200; seed++)
        {
            var victory = new VictoryFiniteState(character, character.fsm) { random = new GameRandom(seed) };
            character.fsm.ChangeState(victory);
            var type = character.anim!.GetFloat("VictoryType");
            // The parameter is a float but has to hold a whole number, from 0 to 11.
            Assert.Equal(MathF.Round(type), type);
            Assert.InRange(type, 0, 11);
            seen.Add(type);
            Assert.True(character.anim.GetBool("Victory"));
            // Leaving the state takes back the trigger, so one that no transition used up does not
            // linger into the next round.
            victory.Exit();
            Assert.False(character.anim.GetBool("Victory"));
        }
        Assert.Equal(12, seen.Count);
    }

    [Fact]
    public void A_character_without_an_animator_logs_and_switches_itself_off()
    {
        using var log = Log.BeginCapture();
        // Neither the object nor a child has an animator here, which is the case the character has
        // to report.
        var character = new GameObject("Nobody").AddComponent<Character>();
        Host.Frame(Frame);

        Assert.False(character.Enabled);
        Assert.True(log.Contains("Nobody => Animator is not exist!!!"));
    }

    [Fact]
    public void A_delayed_call_replaces_the_one_waiting_comes_a_frame_later_for_no_delay_and_stops_when_disabled()
    {
        var character = CharacterWith(new AnimatorController());
        var calls = new List<string>();

        character.DelayCall(1f, () => calls.Add("first"));
        character.DelayCall(0.5f, () => calls.Add("second"));
        // 1.5 s is longer than both delays, so the first call is missing because it was replaced
        // and not because it is still to come.
        Host.Step(1.5f, 0.1f);
        Assert.Equal(new[] { "second" }, calls);

        character.DelayCall(0f, () => calls.Add("next frame"));
        // Even with no delay the call is not made on the spot; the list is unchanged until frames
        // have run.
        Assert.Equal(new[] { "second" }, calls);
        Host.Frame(Frame);
        Host.Frame(Frame);
        Assert.Equal(new[] { "second", "next frame" }, calls);

        character.DelayCall(0.2f, () => calls.Add("never"));
        // Switching off drops the waiting call for good, since switching on again does not bring
        // it back.
        character.Enabled = false;
        character.Enabled = true;
        Host.Step(1f, 0.1f);
        Assert.Equal(new[] { "second", "next frame" }, calls);
    }

    [Fact]
    public void A_state_behaviour_triggers_once_the_state_reaches_its_point_and_makes_its_messages_once()
    {
        var controller = new AnimatorController();
        var clip = new AnimationClip("swing", 1f);
        // The trigger point of 0.5 is half of the clip's one second, so the steps below stop at
        // about 0.3 s and 0.6 s, on either side of it.
        controller.AddState("Swing", clip).AddBehaviour(() => new AnimationStateMachine { animID = AnimationID.Attack, triggerAt = 0.5f });
        var animator = new GameObject("Fighter").AddComponent<Animator>();
        animator.Controller = controller;
        Host.Frame(Frame);
        var behaviour = animator.GetBehaviour<AnimationStateMachine>()!;
        Assert.False(behaviour.isTrigger);
        // The message is compared by its contents: the animation, the object that plays it and the
        // kind of moment.
        Assert.Equal(new MessageAnimator(AnimationID.Attack, animator.GameObject, AnimatorMessageState.Trigger), behaviour.triggerMsg);
        var made = behaviour.enterMsg;

        Host.Step(0.3f, 0.05f);
        Assert.False(behaviour.isTrigger);
        Host.Step(0.3f, 0.05f);
        Assert.True(behaviour.isTrigger);
        animator.Play("Swing");
        // Playing the state again reuses the same message object, so a receiver must not treat it
        // as its own to change.
        Assert.Same(made, behaviour.enterMsg);
    }

    // ---- the joystick ----

    private (InputManager Stick, Camera Camera) Joystick()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var go = new GameObject("Joystick");
        var stick = go.AddComponent<InputManager>();
        var anchor = new GameObject("Base").AddComponent<SpriteRenderer>();
        anchor.Transform.SetParent(go.Transform, false);
        // Placed off centre so that the return to X 0 on release can be told from never having
        // moved.
        anchor.Transform.LocalPosition = new Vector3(3, -2, 0);
        // The two sprites get different alphas, neither of them 1, so a restored value can be told
        // from a plain full one.
        anchor.Color = Color.White.WithAlpha(0.8f);
        var knob = new GameObject("Knob").AddComponent<SpriteRenderer>();
        knob.Transform.SetParent(go.Transform, false);
        knob.Color = Color.White.WithAlpha(0.9f);
        stick.dragAnchorImg = anchor;
        stick.dragPointImg = knob;
        stick.worldCamera = camera;
        return (stick, camera);
    }

    [Fact]
    public void The_joystick_knob_follows_the_finger_within_reach_and_gives_the_direction_until_the_finger_lifts()
    {
        var (stick, camera) = Joystick();
        var ups = 0;
        stick.OnTouchUp += () => ups++;
        Host.Frame(Frame);
        // The joystick asks for 60 frames a second by its first frame.
        Assert.Equal(60, Services.Ui.TargetFrameRate);
        var input = Backend.ScriptedInput;
        var start = new Vector2(640, 360);
        var startWorld = camera.ScreenToWorldPoint(start);
        // Four world units to the right: the knob stops at the reach.
        var far = camera.WorldToScreenPoint(startWorld + new Vector3(4, 0, 0));

        input.PointerDown(start.X, start.Y);
        Host.Frame(Frame);
        input.MoveTo(far);
        Host.Frame(Frame);

        var knob = stick.dragPointTf!.Position;
        // The finger is 4 units away but the knob stops at 1.5, on the line towards the finger.
        // Being at full reach gives a speed of 1.
        Assert.Equal(startWorld.X + 1.5f, knob.X, 3);
        Assert.Equal(startWorld.Y, knob.Y, 3);
        Assert.Equal(1f, InputManager.Speed);
        Assert.True(InputManager.IsMoving);
        Assert.Equal(0.9f, stick.dragPointImg!.Color.A, 3);
        // The base moves to where the finger went down, and not to where it is now.
        Assert.Equal(startWorld.X, stick.dragAnchorTf!.Position.X, 3);
        Assert.True(InputManager.Director.X > 0);
        Assert.Equal(0f, InputManager.Director.Y);

        input.PointerUp();
        Host.Frame(Frame);

        Assert.Equal(1, ups);
        Assert.Equal(0f, InputManager.Speed);
        Assert.Equal(Vector3.Zero, InputManager.Director);
        // On release the base and the knob share one resting place, which keeps the base's Y of -2
        // and sets X to 0. Both also turn fully transparent until the next touch.
        Assert.Equal(new Vector3(0, -2, 0), stick.dragAnchorTf.LocalPosition);
        Assert.Equal(new Vector3(0, -2, 0), stick.dragPointTf.LocalPosition);
        Assert.Equal(0f, stick.dragAnchorImg!.Color.A);
        Assert.Equal(0f, stick.dragPointImg.Color.A);
    }

    [Fact]
    public void A_short_drag_below_the_least_speed_leaves_the_joystick_still()
    {
        var (stick, camera) = Joystick();
        // The idle state is set by hand before the first frame, so the press that follows starts
        // from there.
        stick.OnGameStateChanged(JoystickState.Idle);
        Host.Frame(Frame);
        var start = new Vector2(640, 360);
        // The finger moves 0.2 units, less than a seventh of the 1.5 reach, and the speed is given
        // as exactly 0 and not as a small fraction.
        var near = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(start) + new Vector3(0.2f, 0, 0));

        Backend.ScriptedInput.PointerDown(start.X, start.Y);
        Host.Frame(Frame);
        Backend.ScriptedInput.MoveTo(near);
        Host.Frame(Frame);

        Assert.Equal(0f, InputManager.Speed);
        Assert.False(InputManager.IsMoving);
    }

    /// <summary>
    /// Screen Y grows downwards, so (40, 700) is the lower left of a window 720 high. Going up to
    /// 600 or right to 120 is enough to leave the corner, so both directions have to match for a
    /// tap to be ignored.
    /// </summary>
    [Theory]
    [InlineData(40f, 700f, false)]
    [InlineData(40f, 600f, true)]
    [InlineData(120f, 700f, true)]
    public void A_tap_counts_except_in_the_lower_left_corner(float x, float y, bool counts)
    {
        var (stick, _) = Joystick();
        var taps = new List<Vector2>();
        stick.OnTapHandle += taps.Add;
        Host.Frame(Frame);

        // Press and release happen at one point with a frame between them, which makes this a tap
        // and not a drag.
        Backend.ScriptedInput.PointerDown(x, y);
        Host.Frame(Frame);
        Backend.ScriptedInput.PointerUp();
        Host.Frame(Frame);

        Assert.Equal(counts ? 1 : 0, taps.Count);
    }
}
