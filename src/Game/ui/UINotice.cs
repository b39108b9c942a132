using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The two-button question: a title, a text, a yes and an optional no, each with an optional action. The opener
/// hands them over through <see cref="mmmShow"/>, as the notice's arguments (<see cref="NoticeArgs"/>). One answer
/// per showing: a second press before the dialog has closed does nothing.
/// </summary>
public class UINotice : QuillDialog
{
    public static UINotice? mIns => GameServices.Instance<UINotice>();

    /// <summary>The question shown, as it was handed over.</summary>
    public string mStr_Title = "";
    public string mStr_Des = "";
    public string mStr_Yes = "";
    public string mStr_No = "";
    public Action? mActionYes;
    public Action? mActionNo;

    public Label? mTextTitle;
    public Label? mTextInfo;
    public Label? mBtnTextYes;
    public Label? mBtnTextNo;
    public Button? BtnYes;
    public Button? BtnNo;
    public bool isBtnActive = true;

    /// <summary>The notice as the dialog manager makes it.</summary>
    public static readonly Template Template = UiKit.DialogTemplate<UINotice>(DialogType.UINotice, "", new Vector2(980, 520), Build);

    /// <summary>Opens without the busy window: the back key and the buttons answer at once.</summary>
    protected override bool HasOpeningWindow => false;

    // Questions this notice has shown; an answer that asked a new one leaves the notice up for it.
    private int _asked;

    /// <summary>
    /// Opens the notice at once with the texts (translation keys or plain text) and actions; an empty
    /// <paramref name="noText"/> hides the no button. A notice already on screen shows the new question in place,
    /// so its buttons never answer a question it does not show.
    /// </summary>
    public static void mmmShow(string title, string info, string yesText, Action? yes, string noText, Action? no)
    {
        var question = new NoticeArgs(title ?? "", info ?? "", yesText ?? "", yes, noText ?? "", no);
        var manager = QuillDialogManager.mIns;
        if (manager == null) return;
        var shown = mIns;
        if (shown != null && shown && manager.mDialogShowing == shown && shown.GameObject.ActiveSelf && !shown.IsClosing)
        {
            shown.Fill(question);
            return;
        }
        manager.mmmShow(DialogType.UINotice, question, true);
    }

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    public override void mmmEnableVirtual() => Fill(ArgsAs<NoticeArgs>() ?? new NoticeArgs("", "", "", null, "", null));

    private void Fill(NoticeArgs question)
    {
        mStr_Title = question.Title;
        mStr_Des = question.Info;
        mStr_Yes = question.Yes;
        mStr_No = question.No;
        mActionYes = question.OnYes;
        mActionNo = question.OnNo;
        _asked++;
        isBtnActive = true;
        if (mTextTitle != null) mTextTitle.Text = QuillLanguage.Translate(mStr_Title);
        if (mTextInfo != null) mTextInfo.Text = QuillLanguage.Translate(mStr_Des);
        if (mBtnTextYes != null) mBtnTextYes.Text = QuillLanguage.Translate(mStr_Yes);
        var withNo = mStr_No != "";
        if (BtnNo != null) BtnNo.GameObject.SetActive(withNo);
        if (withNo && mBtnTextNo != null) mBtnTextNo.Text = QuillLanguage.Translate(mStr_No);
    }

    public void mmmBtnYes() => Answer(mActionYes);

    public void mmmBtnNo() => Answer(mActionNo);

    private void Answer(Action? action)
    {
        if (!isBtnActive) return;
        isBtnActive = false;
        var asked = _asked;
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception("UINotice: the answer's action failed", e);
        }
        // The answer asked a new question (an error, a second check): it has taken this one's place.
        if (asked != _asked && isBtnActive) return;
        mmmDialogHidden(false);
    }

    private static void Build(UINotice notice, DialogFrame frame)
    {
        // The answers are the buttons; the back key still closes the notice without one.
        frame.Close.GameObject.SetActive(false);
        notice.mTextTitle = frame.Title;

        var info = UiKit.Text(frame.Body, "", UiStyle.HeadingSize, UiStyle.Ink, name: "Info");
        info.Rect().OffsetMin = new Vector2(20, UiStyle.ButtonSize.Y + UiStyle.Gap);
        info.Rect().OffsetMax = new Vector2(-20, 0);
        info.BestFit = true;
        info.MinFontSize = 24;
        info.MaxFontSize = UiStyle.HeadingSize;
        notice.mTextInfo = info;

        var row = UiKit.ButtonRow(frame.Body);

        var no = UiKit.SecondaryButton(row.Transform, "textNo", name: "BtnNo");
        no.OnClick.SetListener(notice.mmmBtnNo);
        notice.BtnNo = no;
        notice.mBtnTextNo = no.GetComponentInChildren<Label>(true);

        var yes = UiKit.PrimaryButton(row.Transform, "textYes", name: "BtnYes");
        yes.OnClick.SetListener(notice.mmmBtnYes);
        notice.BtnYes = yes;
        notice.mBtnTextYes = yes.GetComponentInChildren<Label>(true);
    }
}
