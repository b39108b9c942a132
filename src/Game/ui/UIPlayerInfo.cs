using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The player's profile: the big icon, the name to edit, the pickers of avatar, flag and frame, and the account's
/// sign in, sign out and deletion. Picks and names go straight into the player record and mark it changed. Before
/// the account changes hands a save still pending goes out under the account in use; a deletion waits for the
/// backend and then for the cloud, and only then leaves for the sign-in screen.
/// </summary>
public class UIPlayerInfo : QuillDialog
{
    public static UIPlayerInfo? mIns => GameServices.Instance<UIPlayerInfo>();

    /// <summary>The shortest and longest name the player may give.</summary>
    public const int NameMin = 6, NameMax = 30;

    /// <summary>How long a pending save may take to go out before the account changes anyway, in real seconds.</summary>
    public const float FlushSeconds = 8f;

    public UIPlayerIcon? mUIPlayerIcon;
    public InputField? mUserNameDisplay;
    public GameObject? mBtnSignIn, mBtnSignOut, mBtnDelete;
    public Button? mBtnDel;

    /// <summary>The tab shown: 0 avatars, 1 flags, 2 frames.</summary>
    public int mTabID;

    /// <summary>The looks of a tab's plate when it is chosen and when it is not.</summary>
    public Color mSpr_TabOn = UiStyle.Orange, mSpr_TabOff = UiStyle.Sand;
    public List<Image> arrTabImage = new();
    public ScrollRect? mScrollview;

    public RectTransform? mRT_Avatar, mRT_Flag, mRT_Frame;
    public List<UIItemAvatar> arrUIItemAvatar = new();
    public List<UIItemFlag> arrUIItemFlag = new();
    public List<UIItemFrame> arrUIItemFrame = new();

    /// <summary>A deletion or a change of account is on its way: the account buttons do nothing meanwhile.</summary>
    public bool IsLeaving { get; private set; }

    public static readonly Vector2 PanelSize = new(1640, 940);
    public static readonly Vector2 AccountButtonSize = new(400, 84);
    public static readonly Vector2 ItemSize = new(170, 170);

    public static readonly Template Template = UiKit.DialogTemplate<UIPlayerInfo>(DialogType.UIPlayerInfo, "textProfile", PanelSize, Build);

    private Coroutine? _tabs;
    private Coroutine? _leave;

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    // A deletion keeps going while the question or its answer covers the dialog: the button stays off until it ends.
    public override void mmmEnableVirtual()
    {
        if (mBtnDel != null) mBtnDel.Interactable = !IsLeaving;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _tabs = StartCoroutine(mmmTabLoads());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _tabs = null;
        // A change of account stops with the dialog's routines; the buttons answer again next time.
        if (_leave != null)
        {
            _leave = null;
            IsLeaving = false;
        }
        GameUIManager.Instance?.mmmUIReload();
    }

    private static PlayerInfo? Player => GameData.mPlayer();

    /// <summary>A tab's button: another tab than the one shown is drawn.</summary>
    public void mmmTabBtn(int mID)
    {
        if (mID == mTabID || mID < 0 || mID > 2) return;
        QuillAudio.Play("tap");
        mTabID = mID;
        if (_tabs != null) StopCoroutine(_tabs);
        _tabs = StartCoroutine(mmmTabLoads());
    }

    /// <summary>Empties the panels, shows the one of the tab with the name and big icon, then fills it item by item.</summary>
    public IEnumerator mmmTabLoads()
    {
        var player = Player;
        ClearItems();
        mRT_Avatar?.GameObject.SetActive(mTabID == 0);
        mRT_Flag?.GameObject.SetActive(mTabID == 1);
        mRT_Frame?.GameObject.SetActive(mTabID == 2);
        mUserNameDisplay?.SetTextWithoutNotify(player?.mName ?? "");
        yield return new WaitForSecondsRealtime(0.2f);
        if (player != null) mUIPlayerIcon?.mmmInit(player);
        yield return new WaitForSecondsRealtime(0.2f);
        for (var i = 0; i < arrTabImage.Count; i++) arrTabImage[i].Color = i == mTabID ? mSpr_TabOn : mSpr_TabOff;
        var shown = mTabID switch { 0 => mRT_Avatar, 1 => mRT_Flag, _ => mRT_Frame };
        if (mScrollview != null && shown != null)
        {
            mScrollview.Content = shown;
            shown.AnchoredPosition = Vector2.Zero;
        }
        var assets = GameData.AssetData;
        if (player == null || assets == null || shown == null) yield break;
        switch (mTabID)
        {
            case 0:
                arrUIItemAvatar.Clear();
                for (var i = 0; i < assets.arrIcon.Count; i++)
                {
                    var item = UIItemAvatar.Build(shown);
                    item.mmmInit(i, assets.arrIcon[i], At(assets.arrIconFrame, player.mIDBorderIcon));
                    arrUIItemAvatar.Add(item);
                    yield return new WaitForSecondsRealtime(0.1f);
                }
                break;
            case 1:
                arrUIItemFlag.Clear();
                for (var i = 0; i < assets.arrFlag.Count; i++)
                {
                    var item = UIItemFlag.Build(shown);
                    item.mmmInit(i, assets.arrFlag[i]);
                    arrUIItemFlag.Add(item);
                    yield return new WaitForSecondsRealtime(0.05f);
                }
                break;
            default:
                arrUIItemFrame.Clear();
                for (var i = 0; i < assets.arrIconFrame.Count; i++)
                {
                    var item = UIItemFrame.Build(shown);
                    item.mmmInit(i, At(assets.arrIcon, player.mIDIcon), assets.arrIconFrame[i]);
                    arrUIItemFrame.Add(item);
                    yield return new WaitForSecondsRealtime(0.1f);
                }
                break;
        }
    }

    private static string At(List<string> table, int position) => position >= 0 && position < table.Count ? table[position] : table.Count > 0 ? table[0] : "";

    private void ClearItems()
    {
        mRT_Avatar?.RemoveAllChildren();
        mRT_Flag?.RemoveAllChildren();
        mRT_Frame?.RemoveAllChildren();
        arrUIItemAvatar.Clear();
        arrUIItemFlag.Clear();
        arrUIItemFrame.Clear();
    }

    /// <summary>The chosen marks of the shown panel, then the big icon.</summary>
    public void mmmUIReload()
    {
        switch (mTabID)
        {
            case 0:
                foreach (var item in arrUIItemAvatar) item.mmmUIReload();
                break;
            case 1:
                foreach (var item in arrUIItemFlag) item.mmmUIReload();
                break;
            default:
                foreach (var item in arrUIItemFrame) item.mmmUIReload();
                break;
        }
        if (Player is { } player) mUIPlayerIcon?.mmmInit(player);
    }

    /// <summary>A picker's choice went into the record: it is saved with the next save, and the marks follow it.</summary>
    public static void Picked()
    {
        QuillSystem.mIns?.mmmSaveSendDataServer();
        mIns?.mmmUIReload();
    }

    /// <summary>
    /// The name typed, cleaned of what may not be shown: kept when it has <see cref="NameMin"/> to
    /// <see cref="NameMax"/> characters, otherwise the name in use comes back into the field.
    /// </summary>
    public void mmmEditNameEnd()
    {
        var player = Player;
        if (player == null || mUserNameDisplay == null) return;
        var name = ShownName.Clean(mUserNameDisplay.Text);
        if (name.Length >= NameMin && name.Length <= NameMax)
        {
            if (name != player.mName)
            {
                player.mName = name;
                QuillSystem.mIns?.mmmSaveSendDataServer();
            }
            mUserNameDisplay.SetTextWithoutNotify(name);
            mUIPlayerIcon?.mmmInit(player);
        }
        else mUserNameDisplay.SetTextWithoutNotify(player.mName);
    }

    /// <summary>Every name is acceptable here; the name's own rule is applied when editing ends.</summary>
    public static bool IsValidPlayerName(string name) => true;

    /// <summary>Leaves for the sign-in screen to pick another account; the farm in use is saved first.</summary>
    public void mmmBtnSignIn()
    {
        if (GameData.USER_ID.Length == 0 || IsLeaving) return;
        _leave = StartCoroutine(Leave(signOut: false));
    }

    /// <summary>Signs out of the providers and leaves for the sign-in screen; the farm in use is saved first.</summary>
    public void mmmBtnSignOut()
    {
        if (GameData.USER_ID.Length == 0 || IsLeaving) return;
        _leave = StartCoroutine(Leave(signOut: true));
    }

    private IEnumerator Leave(bool signOut)
    {
        IsLeaving = true;
        yield return FlushSave();
        ToSignIn(signOut);
    }

    // A change waiting for the slow tick goes now, under the id in use, and is given time to reach the cloud: the
    // next account's session would otherwise send it, or sign-out would take its token away first.
    private static IEnumerator FlushSave()
    {
        if (QuillSystem.mIns is { isSendDataServer: true } core)
        {
            core.isSendDataServer = false;
            QuillServer.mmmSave();
        }
        var until = Time.UnscaledTime + FlushSeconds;
        while (QuillFireBase.mIns is { IsFlushed: false } && Time.UnscaledTime < until) yield return null;
    }

    private static void ToSignIn(bool signOut)
    {
        GameData.USER_ID = "";
        GameData.USER_ID_P = "";
        if (signOut)
        {
            QuillFacebook.mIns?.mmmLogOut();
            QuillGoogleSignIn.mIns?.SignOut();
        }
        Tweens.KillAll();
        SceneManager.LoadScene("0_Loads");
    }

    /// <summary>Asks whether the player's data should go for good.</summary>
    public void mmmBtnDelete()
    {
        if (GameData.USER_ID.Length == 0 || IsLeaving) return;
        UINotice.mmmShow("textDeleteData", "dywtdyd", "textYes", mmmDelete, "textNo", null);
    }

    /// <summary>
    /// Deletes the own account: the backend first, and only when it has answered the cloud record; from then on
    /// no save goes out for it. Only ever the player's own id, and never from a friend's farm.
    /// </summary>
    public void mmmDelete()
    {
        if (!GameData.isPlayerShow || IsLeaving) return;
        var own = GameData.USER_ID_P.Length > 0 ? GameData.USER_ID_P : GameData.USER_ID;
        var backend = HalvekServerBase.mIns;
        if (own.Length == 0 || backend == null)
        {
            DeleteError();
            return;
        }
        IsLeaving = true;
        if (mBtnDel != null) mBtnDel.Interactable = false;
        backend.mmmDeleteAccount(own, () => QuillServer.mmmDeleteAccount(own, DeleteSuccess, DeleteError), DeleteError);
    }

    public void DeleteSuccess() => ToSignIn(signOut: true);

    public void DeleteError()
    {
        IsLeaving = false;
        if (mBtnDel != null) mBtnDel.Interactable = true;
        // A refusal can come while the question's notice still pops away; a notice asked then would be closed with it.
        if (UINotice.mIns is { IsClosing: true } && QuillDialogManager.mIns is { } manager) manager.StartCoroutine(ShowDeleteError());
        else ShowDeleteFailed();
    }

    private static IEnumerator ShowDeleteError()
    {
        while (UINotice.mIns is { IsClosing: true }) yield return null;
        ShowDeleteFailed();
    }

    private static void ShowDeleteFailed() => UINotice.mmmShow("Error", "textDeleteFailed", "rateClose", null, "", null);

    private static void Build(UIPlayerInfo dialog, DialogFrame frame)
    {
        var body = frame.Body;
        // The left column: the big icon, the name and the account's buttons.
        var side = UIObject.Create("Account", body);
        side.Place(new Vector2(0, 0), Vector2.Zero, new Vector2(460, 0), new Vector2(0, 0));
        UIObject.Rect(side).AnchorMax = new Vector2(0, 1);
        UIObject.Rect(side).OffsetMax = new Vector2(460, 0);
        var icon = UIPlayerIcon.Build(side.Transform, 240, withName: false, name: "BigIcon");
        icon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(240, 240), new Vector2(0.5f, 1));
        dialog.mUIPlayerIcon = icon;
        var field = UiKit.Field(side.Transform, QuillLanguage.Translate("textYourName"), new Vector2(440, 84), "UserName");
        field.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -280), new Vector2(440, 84), new Vector2(0.5f, 1));
        field.CharacterLimit = ShownName.MaxLength;
        field.OnEndEdit.AddListener(_ => dialog.mmmEditNameEnd());
        dialog.mUserNameDisplay = field;

        var signIn = UiKit.PrimaryButton(side.Transform, "textSignIn", AccountButtonSize, "BtnSignIn");
        signIn.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 220), AccountButtonSize, new Vector2(0.5f, 0));
        signIn.OnClick.SetListener(dialog.mmmBtnSignIn);
        dialog.mBtnSignIn = signIn.GameObject;
        var signOut = UiKit.SecondaryButton(side.Transform, "textSignOut", AccountButtonSize, "BtnSignOut");
        signOut.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 116), AccountButtonSize, new Vector2(0.5f, 0));
        signOut.OnClick.SetListener(dialog.mmmBtnSignOut);
        dialog.mBtnSignOut = signOut.GameObject;
        var delete = UiKit.StyledButton(side.Transform, "textDeleteAccount", UiStyle.Red, UiStyle.RedDark, AccountButtonSize, "BtnDelete");
        delete.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 12), AccountButtonSize, new Vector2(0.5f, 0));
        delete.OnClick.SetListener(dialog.mmmBtnDelete);
        dialog.mBtnDelete = delete.GameObject;
        dialog.mBtnDel = delete;

        // The right side: the three tabs over the list of pictures.
        var pickers = UIObject.Create("Pickers", body);
        var rect = UIObject.Rect(pickers);
        rect.Stretch();
        rect.OffsetMin = new Vector2(500, 0);
        var keys = new[] { "textAvatars", "textFlags", "textFrames" };
        for (var i = 0; i < keys.Length; i++)
        {
            var tab = i;
            var button = UiKit.StyledButton(pickers.Transform, keys[i], UiStyle.Sand, UiStyle.CardEdge, UiStyle.TabSize, "Tab" + i);
            button.GameObject.Place(new Vector2(0, 1), new Vector2(i * (UiStyle.TabSize.X + UiStyle.Gap), 0), UiStyle.TabSize, new Vector2(0, 1));
            var label = button.GetComponentInChildren<Label>(true)!;
            label.Color = UiStyle.Ink;
            label.ShadowOffset = Vector2.Zero;
            label.MaxFontSize = UiStyle.CaptionSize + 4;
            button.OnClick.SetListener(() => dialog.mmmTabBtn(tab));
            dialog.arrTabImage.Add(button.GetComponent<Image>()!);
        }
        var well = UiKit.Well(pickers.Transform, "List");
        well.Rect().Stretch();
        well.Rect().OffsetMax = new Vector2(0, -(UiStyle.TabSize.Y + UiStyle.Gap));
        var scroll = UiKit.ScrollList(well.Transform);
        scroll.Rect().OffsetMin = new Vector2(14, 14);
        scroll.Rect().OffsetMax = new Vector2(-14, -14);
        dialog.mScrollview = scroll;
        var first = scroll.Content!;
        dialog.mRT_Avatar = Panel(first, ItemSize);
        dialog.mRT_Flag = Panel(first.Parent!, ItemSize, "Flags");
        dialog.mRT_Frame = Panel(first.Parent!, ItemSize, "Frames");
    }

    // The list's first content becomes the avatars' panel; the other two are made beside it, each a grid of items.
    private static RectTransform Panel(RectTransform content, Vector2 cell)
    {
        foreach (var line in content.GameObject.GetComponents<HorizontalOrVerticalLayoutGroup>()) Component.Destroy(line);
        Setup(content.GameObject.AddComponent<GridLayoutGroup>(), cell);
        return content;
    }

    private static RectTransform Panel(Transform viewport, Vector2 cell, string name)
    {
        var go = UIObject.Create(name, viewport);
        var rect = UIObject.Rect(go);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = Vector2.Zero;
        Setup(go.AddComponent<GridLayoutGroup>(), cell);
        var fitter = go.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        go.SetActive(false);
        return rect;
    }

    private static void Setup(GridLayoutGroup grid, Vector2 cell)
    {
        grid.CellSize = cell;
        grid.Spacing = new Vector2(UiStyle.Gap, UiStyle.Gap);
        grid.Padding = new Padding(10, 10, 10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 5;
        grid.ChildAlignment = TextAnchor.UpperCenter;
    }
}
