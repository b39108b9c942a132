/*
 * Checks scene loading and object lookup against two small registered scenes, each of which builds
 * one object with a Recorder. LoadNow switches at once and is used for setup, while
 * SceneManager.LoadScene only asks for a change that happens when the frame ends. The tests
 * therefore run one frame after LoadScene before looking at the result.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Core;

public sealed class SceneTests : HostTest
{
    public SceneTests()
    {
        Recorder.Journal.Clear();
        // The tests expect build index 0 for this scene and 1 for the next, which matches both the
        // order of registration and the leading digits.
        Host.Scenes.Register("0_Loads", _ => new GameObject("loader").AddComponent<Recorder>());
        Host.Scenes.Register("1_Main_UI", _ => new GameObject("farm").AddComponent<Recorder>());
    }

    [Fact]
    public void Loading_replaces_the_scene_objects_at_the_end_of_the_frame_and_keeps_kept_objects()
    {
        Host.Scenes.LoadNow("0_Loads");
        var kept = new GameObject("kept");
        kept.AddComponent<Recorder>();
        Component.DontDestroyOnLoad(kept);
        var keptChild = new GameObject("keptChild");
        // The child is never marked as kept itself; it must survive through its parent.
        keptChild.Transform.SetParent(kept.Transform);
        Assert.Equal(0, SceneManager.GetActiveScene().BuildIndex);

        SceneManager.LoadScene("1_Main_UI");
        Assert.Equal("0_Loads", SceneManager.GetActiveScene().Name); // not before the frame ends
        Host.Frame(0.016f);

        Assert.Equal("1_Main_UI", SceneManager.GetActiveScene().Name);
        Assert.Equal(1, SceneManager.GetActiveScene().BuildIndex);
        Assert.Contains("loader.OnDestroy", Recorder.Journal);
        Assert.DoesNotContain("kept.OnDestroy", Recorder.Journal);
        Assert.True(kept.IsAlive);
        Assert.True(keptChild.IsAlive);
        Assert.Null(GameObject.Find("loader"));
        Assert.NotNull(GameObject.Find("farm"));
        Assert.NotNull(GameObject.Find("keptChild"));
    }

    [Fact]
    public void Loading_the_active_scene_again_rebuilds_it()
    {
        Host.Scenes.LoadNow("1_Main_UI");
        var first = GameObject.Find("farm");
        SceneManager.LoadScene("1_Main_UI");
        Host.Frame(0.016f);
        var second = GameObject.Find("farm");
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        // The variable still holds a reference, but a destroyed object converts to false.
        Assert.False(first);
    }

    [Fact]
    public void An_unknown_scene_name_is_ignored()
    {
        Host.Scenes.LoadNow("0_Loads");
        // An unknown name must neither throw nor unload the scene that is active.
        SceneManager.LoadScene("Nowhere");
        Host.Frame(0.016f);
        Assert.Equal("0_Loads", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void Find_object_of_type_sees_only_active_objects_unless_asked()
    {
        var go = new GameObject("hidden");
        var rec = go.AddComponent<Recorder>();
        go.SetActive(false);
        Assert.Null(Component.FindObjectOfType<Recorder>());
        Assert.Same(rec, Component.FindObjectOfType<Recorder>(includeInactive: true));
    }
}
