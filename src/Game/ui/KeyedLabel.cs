using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// A label made from a translation key (a button's, a title's) that shows the key's text in the new language
/// when the language changes, for as long as nothing else has written into it: a label that now shows a price
/// or a count keeps it.
/// </summary>
public class KeyedLabel : Component
{
    private string _key = "";
    private string _shown = "";

    /// <summary>Makes <paramref name="label"/>, which shows the text of <paramref name="key"/>, follow the language.</summary>
    public static void Follow(Label label, string key)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (string.IsNullOrEmpty(key)) return;
        var keyed = label.GetComponent<KeyedLabel>() ?? label.AddComponent<KeyedLabel>();
        keyed._key = key;
        keyed._shown = label.Text;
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
        if (_key.Length == 0 || GetComponent<Label>() is not { } label || label.Text != _shown) return;
        _shown = QuillLanguage.Translate(_key);
        label.Text = _shown;
    }
}
