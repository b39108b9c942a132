/*
 * Checks that Escape raises BackKey.Pressed once per press, and that a focused input field uses
 * the key up first. A counter subscribed for the length of each test records the presses.
 */
using Farmstead.Engine.Input;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Engine.Tests.UI;

public sealed class BackKeyTests : UiTest
{
    private int _presses;

    public BackKeyTests() => BackKey.Pressed += OnBack;

    /// <summary>
    /// Pressed is a static event, so a handler left on it would outlive its test.
    /// </summary>
    public override void Dispose()
    {
        BackKey.Pressed -= OnBack;
        base.Dispose();
    }

    private void OnBack() => _presses++;

    [Fact]
    public void Escape_raises_the_back_key_once_per_press()
    {
        Frame();
        Pointer.KeyDown(KeyCode.Escape);
        // Holding the key over several frames still counts as one press.
        Frame(3);
        Pointer.KeyUp(KeyCode.Escape);
        Frame();
        Assert.Equal(1, _presses);

        Pointer.TapKey(KeyCode.Escape);
        Frame();
        Assert.Equal(2, _presses);
    }

    [Fact]
    public void Escape_while_typing_only_ends_the_edit_and_never_reaches_the_back_key()
    {
        var field = UIBuilder.InputField(NewCanvas().Transform);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        Tap(CenterOf(field));
        Pointer.Type("Jo");
        Frame();

        Pointer.TapKey(KeyCode.Escape);
        Frame();
        Assert.Equal(0, _presses);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Jo" }, ended);
        // Nor may game code polling the key see that Escape in the same frame.
        Assert.False(Input.Input.GetKeyDown(KeyCode.Escape));

        // With the field no longer focused, the next Escape gets through.
        Frame();
        Pointer.TapKey(KeyCode.Escape);
        Frame();
        Assert.Equal(1, _presses);
    }
}
