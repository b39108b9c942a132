namespace Farmstead.Game.Framework;

/// <summary>The language picker of the settings screen: one row per code, the selected row marked.</summary>
public class QuillSettingLanguage : Component
{
    public int mIDSetting;
    public List<string> arrListName = new();
    public List<GameObject> arrImgSel = new();

    protected override void Start()
    {
        mIDSetting = Math.Max(0, arrListName.IndexOf(QuillLanguage.mLanguagePath));
        ShowSelectedMark();
    }

    /// <summary>A row button: selects the row and loads its language.</summary>
    public void mmmBtnSetting(int mID)
    {
        if (mID == mIDSetting || mID < 0 || mID >= arrListName.Count) return;
        mIDSetting = mID;
        ShowSelectedMark();
        QuillLanguage.mIns?.mmmLanguageChange(arrListName[mID]);
    }

    private void ShowSelectedMark()
    {
        for (var i = 0; i < arrImgSel.Count; i++) arrImgSel[i]?.SetActive(i == mIDSetting);
    }
}
