using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>A text that holds a translation key and shows its translation, in the casing asked for, following language changes.</summary>
public class UILocalizedText : Component
{
    public Label? uiText;
    public TextStyle textStyle = TextStyle.Normal;
    private string _key = "";

    /// <summary>The key shown; setting the same key again does nothing.</summary>
    public string Key
    {
        get => _key;
        set
        {
            if (_key == (value ?? "")) return;
            _key = value ?? "";
            Refresh();
        }
    }

    protected override void Awake()
    {
        uiText ??= GetComponent<Label>();
    }

    protected override void OnEnable()
    {
        QuillLanguage.mIns?.mLanguageEvents.Add(Refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        QuillLanguage.mIns?.mLanguageEvents.Remove(Refresh);
    }

    public void Refresh()
    {
        if (uiText == null || _key.Length == 0) return;
        var text = QuillLanguage.Translate(_key);
        uiText.Text = textStyle switch
        {
            TextStyle.ToLower => text.ToLowerInvariant(),
            TextStyle.ToUpper => text.ToUpperInvariant(),
            _ => text,
        };
    }
}
