/*
 * Pins the order in which the engine calls component methods across creation, frames, activation,
 * destruction, focus and quit. Most tests build objects with Recorder components, step Host by
 * whole frames, and compare the static Recorder.Journal with an exact list of entries. Because
 * that journal is shared, tests clear it after their setup so that only the step under study
 * remains. Singleton has a static field of its own, to show how destruction affects state that
 * outlives an object.
 */
using System.Collections;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Core;

public sealed class LifecycleTests : HostTest
{
    /// <summary>
    /// The journal is static and xUnit makes a new instance per test, so clearing it here keeps one
    /// test's entries out of the next.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    private sealed class RoutineRecorder : Recorder
    {
        protected override void Start()
        {
            base.Start();
            StartCoroutine(Loop());
        }

        private IEnumerator Loop()
        {
            // The loop never ends by itself; each yield of null hands control back until the next
            // frame, giving one entry per frame.
            while (true)
            {
                Journal.Add("routine");
                yield return null;
            }
        }
    }

    [Fact]
    public void Creation_runs_awake_and_enable_at_once_and_start_before_the_first_update()
    {
        var go = new GameObject("a");
        go.AddComponent<Recorder>();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Journal);

        Host.Frame(0.016f);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void Within_a_frame_updates_run_before_routines_resume_and_late_updates_run_last()
    {
        new GameObject("r").AddComponent<RoutineRecorder>();
        Host.Frame(0.016f); // Start begins the routine, which runs up to its first wait at once
        // Drops the entries of the starting frame, including the routine's first one, so the next
        // frame shows a resume and not a start.
        Recorder.Journal.Clear();

        Host.Frame(0.016f);
        Assert.Equal(new[] { "r.Update", "routine", "r.LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void Activating_a_tree_enables_parents_before_children_and_skips_inactive_children()
    {
        var root = new GameObject("root");
        // The root is switched off before any component is added, so children placed under it are
        // inactive too and no Awake runs yet.
        root.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        var off = new GameObject("off");
        off.Transform.SetParent(root.Transform);
        // Switched off by itself as well, so activating the root later must not wake it.
        off.SetActive(false);
        root.AddComponent<Recorder>();
        child.AddComponent<Recorder>();
        off.AddComponent<Recorder>();
        Assert.Empty(Recorder.Journal);

        root.SetActive(true);
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, Recorder.Journal);
        Assert.False(off.ActiveInHierarchy);

        // Only root and child were enabled, so only they may report OnDisable, again parent first.
        Recorder.Journal.Clear();
        root.SetActive(false);
        Assert.Equal(new[] { "root.OnDisable", "child.OnDisable" }, Recorder.Journal);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_only_when_enabled_again()
    {
        var rec = new GameObject("a").AddComponent<Recorder>();
        // Awake and OnEnable have already run inside AddComponent; what is held back here is
        // Start.
        rec.Enabled = false;
        Host.Frames(2);
        Assert.DoesNotContain("a.Start", Recorder.Journal);

        rec.Enabled = true;
        Host.Frame(0.016f);
        // Exact counts show that enabling again runs the pending Start once and does not repeat
        // Awake.
        Assert.Equal(1, Recorder.Journal.Count(e => e == "a.Start"));
        Assert.Equal(1, Recorder.Journal.Count(e => e == "a.Awake"));
    }

    [Fact]
    public void A_component_made_during_an_update_starts_on_the_next_frame()
    {
        var maker = new GameObject("maker").AddComponent<Recorder>();
        // Uses up the maker's own Start, so that it does not appear in the lists below.
        Host.Frame(0.016f);
        maker.OnUpdateDo = m =>
        {
            // The callback removes itself first; otherwise each later frame would make another
            // "late" object and the second list would not match.
            m.OnUpdateDo = null;
            new GameObject("late").AddComponent<Recorder>();
        };
        Recorder.Journal.Clear();

        Host.Frame(0.016f);
        // The new object wakes in the middle of maker's update, but gets no Start, Update or
        // LateUpdate in this frame.
        Assert.Equal(new[] { "maker.Update", "late.Awake", "late.OnEnable", "maker.LateUpdate" }, Recorder.Journal);

        Recorder.Journal.Clear();
        Host.Frame(0.016f);
        // Pending starts run ahead of all updates, so late.Start comes even before maker.Update.
        Assert.Equal(new[] { "late.Start", "maker.Update", "late.Update", "maker.LateUpdate", "late.LateUpdate" }, Recorder.Journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_disable_before_destroy()
    {
        var a = new GameObject("a");
        a.AddComponent<Recorder>();
        var child = new GameObject("child");
        child.Transform.SetParent(a.Transform);
        child.AddComponent<Recorder>();
        Host.Frame(0.016f);
        Recorder.Journal.Clear();

        // Destroying the parent takes the child along. The calls go in two passes over the tree:
        // OnDisable for both, then OnDestroy for both.
        Component.Destroy(a);
        Assert.False(a); // counts as gone at once
        Assert.Empty(Recorder.Journal);
        Host.Frame(0.016f);

        Assert.Equal(new[] { "a.OnDisable", "child.OnDisable", "a.OnDestroy", "child.OnDestroy" }, Recorder.Journal);
        Assert.DoesNotContain(a, Host.RootObjects);
        Assert.Null(Host.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void A_second_copy_of_a_singleton_destroys_itself_in_awake_and_the_first_stays()
    {
        // A static instance left by an earlier test would make the first copy destroy itself.
        Singleton.Instance = null;
        var first = new GameObject("first").AddComponent<Singleton>();
        var second = new GameObject("second").AddComponent<Singleton>();
        Host.Frame(0.016f);

        Assert.Same(first, Singleton.Instance);
        Assert.False(second.GameObject);
        Assert.Same(first, Host.FindObjectOfType<Singleton>());
    }

    /// <summary>
    /// Keeps the first live copy in a static field and makes later copies destroy their own object.
    /// </summary>
    private sealed class Singleton : Component
    {
        public static Singleton? Instance;

        protected override void Awake()
        {
            // Destroy only takes effect at the end of the frame, so the return is what stops the
            // second copy from replacing Instance.
            if (Instance != null) { Destroy(GameObject); return; }
            Instance = this;
        }

        protected override void OnDestroy()
        {
            // A rejected copy gets OnDestroy too, and without this check it would clear the field
            // while the first copy is still alive.
            if (Instance == this) Instance = null;
        }
    }

    [Fact]
    public void Disposing_the_host_destroys_kept_objects_too_so_static_instances_clear()
    {
        Singleton.Instance = null;
        var go = new GameObject("kept");
        go.AddComponent<Singleton>();
        // The mark spares the object when scenes change, but not when the host itself goes.
        Component.DontDestroyOnLoad(go);
        Assert.NotNull(Singleton.Instance);

        Host.Dispose();
        Assert.Null(Singleton.Instance);
        Assert.Null(EngineHost.Current);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_others_still_run()
    {
        var bad = new GameObject("bad").AddComponent<Recorder>();
        bad.OnUpdateDo = _ => throw new InvalidOperationException("boom");
        new GameObject("good").AddComponent<Recorder>();
        // Capture must begin before the frame, since the log line is written while the frame runs.
        using var capture = Log.BeginCapture();

        Host.Frame(0.016f);
        Assert.Contains("good.Update", Recorder.Journal);
        Assert.Contains("good.LateUpdate", Recorder.Journal);
        // The line must carry both the exception's message and the component method it came from.
        Assert.Contains(capture.Lines, l => l.Contains("boom") && l.Contains("Recorder.Update"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_close_asked_from_another_thread_takes_the_close_buttons_path_once_at_the_next_frame(bool listened)
    {
        var heard = 0;
        if (listened) Host.CloseRequested += () => heard++;

        // Awaiting the task means the request has been made in full before the next check, so a
        // false QuitRequested shows that the call alone does not quit.
        await Task.Run(Host.RequestClose);
        Assert.False(Host.QuitRequested);
        // One frame would be enough to act on the request; the further two would raise the count
        // above 1 if it were handled again.
        Host.Frames(3);

        // With a listener (the game's exit save) it decides when to quit; with none the host quits at once.
        Assert.Equal(listened ? 1 : 0, heard);
        Assert.Equal(!listened, Host.QuitRequested);
    }

    [Fact]
    public void Focus_and_quit_reach_every_active_component_only()
    {
        new GameObject("on").AddComponent<Recorder>();
        var off = new GameObject("off");
        off.AddComponent<Recorder>();
        // Deactivated before the journal is cleared, so its OnDisable entry is not mistaken for a
        // reaction to focus or quit.
        off.SetActive(false);
        Recorder.Journal.Clear();

        Host.SetFocus(false);
        Host.Quit();
        Assert.Equal(new[] { "on.Focus(False)", "on.Quit" }, Recorder.Journal);
        Assert.True(Host.QuitRequested);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_disables_and_keeps_the_world_position()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new System.Numerics.Vector3(10, 5, 0);
        parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        parent.SetActive(false);
        var child = new GameObject("child");
        child.AddComponent<Recorder>();
        child.Transform.Position = new System.Numerics.Vector3(12, 9, 0);
        Recorder.Journal.Clear();

        child.Transform.SetParent(parent.Transform);
        Assert.Equal(new[] { "child.OnDisable" }, Recorder.Journal);
        // The world position is kept by solving for the local one: (12 - 10) / 2 = 1 and (9 - 5) /
        // 2 = 2.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), child.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(12, 9, 0), child.Transform.Position);
    }
}
