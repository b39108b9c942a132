/*
 * Checks the text field's focus, typing, filtering, keyboard capture and caret. Field builds one
 * on a fresh canvas, and the tests queue characters or keys on Pointer and then call Frame, which
 * delivers them. A field takes input only while focused, either by a tap or by ActivateInputField.
 * Changes made through the Text property take effect at once, without a Frame.
 */
using Farmstead.Engine.Input;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Engine.Tests.UI;

public sealed class InputFieldTests : UiTest
{
    private InputField Field(string placeholder = "Your name") => UIBuilder.InputField(NewCanvas().Transform, placeholder);

    [Fact]
    public void A_click_focuses_typing_appends_backspace_deletes_and_enter_ends_the_edit()
    {
        var field = Field();
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        // Typed and delivered before the field has focus, so it must leave no trace once the field
        // is clicked.
        Pointer.Type("ignored");
        Frame();
        Tap(CenterOf(field));
        Assert.True(field.IsFocused);
        Assert.Equal("", field.Text);

        Pointer.Type("Farmer Jo");
        Frame();
        // Each step gets its own Frame to keep the order certain: "Farmer Jo" becomes "Farmer J",
        // then "Farmer Je".
        Pointer.TapKey(KeyCode.Backspace);
        Frame();
        Pointer.Type("e");
        Frame();
        Assert.Equal("Farmer Je", field.Text);
        Assert.Equal("Farmer Je", field.TextComponent!.Text);

        Pointer.TapKey(KeyCode.Enter);
        Frame();
        Assert.False(field.IsFocused);
        // Comparing the whole list also proves that the event was raised only once.
        Assert.Equal(new[] { "Farmer Je" }, ended);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        var field = Field();
        Assert.True(field.Placeholder!.Enabled);
        field.Text = "Jo";
        Assert.False(field.Placeholder.Enabled);
        field.Text = "";
        Assert.True(field.Placeholder.Enabled);
    }

    /// <summary>
    /// A limit of 0 means no limit. For integers a minus sign counts only at the start, so "-12a3-"
    /// loses the letter and the last sign.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "Ab 1-2", "Ab 1-2")]
    [InlineData(InputContentType.Standard, 4, "Farmstead", "Farm")]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a3-", "-123")]
    [InlineData(InputContentType.Alphanumeric, 0, "a b_c9!", "abc9")]
    public void Typed_characters_respect_the_content_type_and_the_limit(InputContentType type, int limit, string typed, string expected)
    {
        var field = Field();
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.ActivateInputField();
        Pointer.Type(typed);
        Frame();
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void While_typing_game_code_sees_no_keys_and_a_press_elsewhere_ends_the_edit()
    {
        var canvas = NewCanvas();
        var field = UIBuilder.InputField(canvas.Transform);
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        field.ActivateInputField();

        Pointer.KeyDown(KeyCode.E);
        Frame();
        Assert.False(Input.Input.GetKey(KeyCode.E));
        Assert.True(Host.Input.KeyboardCaptured);
        // Released so that the key is not still held during the rest of the test.
        Pointer.KeyUp(KeyCode.E);

        Tap(new System.Numerics.Vector2(100, 100));
        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
        // Capture is checked after one more Frame, although focus is already gone after the tap.
        Frame();
        Assert.False(Host.Input.KeyboardCaptured);
    }

    [Fact]
    public void The_caret_blinks_after_the_text_while_focused_and_hides_after()
    {
        var field = Field();
        field.ActivateInputField();
        Pointer.Type("abc");
        var seenOn = false;
        var seenOff = false;
        // Ninety frames are enough to see both phases of the blink; the order and length of the
        // phases are left open.
        for (var i = 0; i < 90; i++)
        {
            Frame();
            if (field.Caret!.Enabled) seenOn = true; else seenOff = true;
        }
        Assert.True(seenOn && seenOff);
        var caret = field.Caret!.Rect().GetScreenRect();
        var text = field.TextComponent!.Rect().GetScreenRect();
        Assert.True(caret.X > text.X + 10, "the caret sits after three letters");

        field.DeactivateInputField();
        // The caret is hidden by the frame update after focus is dropped.
        Frame();
        Assert.False(field.Caret!.Enabled);
    }
}
