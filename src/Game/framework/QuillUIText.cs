namespace Farmstead.Game.Framework;

/// <summary>Keeps a text translated: its key (the text it starts with, when none is set) is looked up again at each language load.</summary>
public class QuillUIText : Component
{
    public string mKey = "";
    public ITextView? mTextComponent;

    protected override void Start()
    {
        mTextComponent ??= GetComponent<ITextView>();
        if (string.IsNullOrEmpty(mKey)) mKey = mTextComponent?.text ?? "";
        QuillLanguage.mIns?.mLanguageEvents.Add(Refresh);
        Refresh();
    }

    protected override void OnDestroy()
    {
        QuillLanguage.mIns?.mLanguageEvents.Remove(Refresh);
    }

    public void Refresh()
    {
        if (mTextComponent == null) return;
        mTextComponent.text = QuillLanguage.Translate(mKey);
    }
}
