/*
 * Checks Template, which builds a fresh object tree from a callback each time it is instantiated.
 * Components added in the callback must stay asleep until the whole tree stands, and then wake
 * parent first. Recorder.Journal shows that order, and is cleared before each test because it is
 * static.
 */
using Farmstead.Engine.Core;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Core;

public sealed class TemplateTests : HostTest
{
    public TemplateTests() => Recorder.Journal.Clear();

    private static readonly Template Card = new("Card", root =>
    {
        // The label is set after AddComponent, yet the entries read "card.Awake", which works only
        // because waking waits for the callback to end.
        root.AddComponent<Recorder>().Label = "card";
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(root.Transform, false);
        icon.AddComponent<Recorder>().Label = "icon";
    });

    [Fact]
    public void A_copy_wakes_only_once_its_whole_tree_exists_parent_first()
    {
        var list = new GameObject("List");
        var awakeSawIcon = false;
        var template = new Template("Probe", root =>
        {
            root.AddComponent<Recorder>().OnAwakeDo = r => awakeSawIcon = r.Transform.Find("Icon") != null;
            // Added after the Recorder, so an Awake run straight from AddComponent would not find
            // the icon.
            new GameObject("Icon").Transform.SetParent(root.Transform, false);
        });

        var copy = template.Instantiate(list.Transform);
        Assert.True(awakeSawIcon);
        Assert.Same(list.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void Copies_are_independent_and_can_be_copied_again_from_one_another()
    {
        var list = new GameObject("List");
        var a = Card.Instantiate(list.Transform);
        // No parent is given, yet the copy lands beside its source, which brings the list to two
        // children.
        var b = Component.Instantiate(a);
        Assert.NotSame(a, b);
        Assert.Equal(2, list.Transform.ChildCount);
        Assert.Equal(new[] { "card.Awake", "card.OnEnable", "icon.Awake", "icon.OnEnable", "card.Awake", "card.OnEnable", "icon.Awake", "icon.OnEnable" }, Recorder.Journal);
        Assert.NotNull(b.Transform.Find("Icon"));
    }

    [Fact]
    public void An_inactive_template_makes_sleeping_copies()
    {
        var hidden = new Template("Hidden", root => root.AddComponent<Recorder>(), active: false);
        var copy = hidden.Instantiate();
        Assert.False(copy.ActiveSelf);
        Assert.Empty(Recorder.Journal);
        copy.SetActive(true);
        // Without a label the entries carry the object's name, which the copy took from the
        // template.
        Assert.Equal(new[] { "Hidden.Awake", "Hidden.OnEnable" }, Recorder.Journal);
    }
}
