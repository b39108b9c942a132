using Farmstead.Engine.Core;
using Farmstead.Engine.Input;
using Farmstead.Engine.UI.Events;

namespace Farmstead.Engine.UI.Widgets;

/// <summary>
/// A one-line text entry. A click gives it the keyboard: typed characters append, Backspace deletes, Enter
/// or Escape or a press elsewhere ends the edit and calls <see cref="OnEndEdit"/>. While it has the keyboard,
/// game code sees no keys and the back key is not raised. It shows its text through <see cref="TextComponent"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private Label? _textComponent;
    private Graphic? _placeholder;

    public UIEvent<string> OnValueChanged { get; } = new();
    /// <summary>The edit ended (Enter, Escape, a press elsewhere, or the field going away), with the final text.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();
    /// <summary>Enter was pressed; runs before <see cref="OnEndEdit"/>.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent
    {
        get => _textComponent;
        set { _textComponent = value; Refresh(); }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set { _placeholder = value; Refresh(); }
    }

    /// <summary>A thin graphic placed after the last character and blinking while the field has the keyboard.</summary>
    public Graphic? Caret { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Setting it (cut to the limit) tells the value listeners when it changed.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    private void SetText(string? value, bool notify)
    {
        var v = value ?? "";
        if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
        if (v == _text) return;
        _text = v;
        Refresh();
        if (notify) OnValueChanged.Invoke(v);
    }

    /// <summary>Gives the field the keyboard.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || ReadOnly || !IsInteractable()) return;
        IsFocused = true;
        UISystem.For(Host).Focus(this);
        Refresh();
    }

    /// <summary>Takes the keyboard away and ends the edit.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        EndEditFromSystem(true);
    }

    internal void EndEditFromSystem(bool tellSystem)
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (tellSystem) UISystem.For(Host).Unfocus(this);
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    internal void ProcessKeys(InputState input)
    {
        if (input.GetKeyDownRaw(KeyCode.Backspace) && _text.Length > 0) SetText(_text[..^1], true);
        var typed = input.TypedChars;
        for (var i = 0; i < typed.Count; i++)
        {
            var ch = typed[i];
            if (char.IsControl(ch) || !Accepts(ch)) continue;
            if (CharacterLimit > 0 && _text.Length >= CharacterLimit) break;
            SetText(_text + ch, true);
        }
        if (input.GetKeyDownRaw(KeyCode.Enter))
        {
            OnSubmit.Invoke(_text);
            DeactivateInputField();
            return;
        }
        if (input.GetKeyDownRaw(KeyCode.Escape)) DeactivateInputField();
    }

    private bool Accepts(char ch) => ContentType switch
    {
        InputContentType.IntegerNumber => char.IsDigit(ch) || (ch == '-' && _text.Length == 0),
        InputContentType.Alphanumeric => char.IsLetterOrDigit(ch),
        _ => true,
    };

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var caret = Caret;
        if (caret == null || caret.IsDestroyed) return;
        var show = IsFocused && (Host.Time.UnscaledTime % 1.0) < 0.6;
        caret.Enabled = show;
        if (!show || _textComponent == null || caret.Transform is not RectTransform crt || _textComponent.Transform is not RectTransform trt) return;
        // The caret sits in the label's space: anchored at the label's pivot, so local coordinates carry over.
        var r = _textComponent.GetCaretRect();
        if (crt.Parent != trt) return;
        crt.Place(trt.Pivot, new System.Numerics.Vector2(r.X, r.Y), r.Size, System.Numerics.Vector2.Zero);
    }

    private void Refresh()
    {
        if (_textComponent != null && !_textComponent.IsDestroyed) _textComponent.Text = _text;
        if (_placeholder != null && !_placeholder.IsDestroyed) _placeholder.Enabled = _text.Length == 0;
    }
}
