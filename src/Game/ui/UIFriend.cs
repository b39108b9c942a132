/*
 * Runs the four pages of the friends dialog and fills three of them from the backend client.
 * Opening the dialog or choosing a tab leads to TabRoutine, which tells each page whether it is
 * the active one; the active list page clears its rows, shows a loading text and sends its request
 * through WhenFree. The answers carry no data: the client keeps the lists, and the callbacks
 * redraw from them if their page is still in view. The chosen tab lives in the shared UI state,
 * not in the dialog.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The friends dialog: the friend list with its gifts, the players to explore and search, the invitations waiting
/// and the help. The lists come from the backend client, one request at a time: a tab that opens while another
/// request runs asks once that one has ended, so it does not show a refusal it never made. The tab chosen stays
/// chosen for the next opening.
/// </summary>
public class UIFriend : QuillDialog
{
    public static UIFriend? mIns => GameServices.Instance<UIFriend>();

    /// <summary>The tab shown, kept between openings.</summary>
    public static EmUIFriendTab emUIFriendTab
    {
        get => GameServices.Current.Ui.friendTab;
        set => GameServices.Current.Ui.friendTab = value;
    }

    /// <summary>From this many friends on, no more are looked for or accepted.</summary>
    public const int FriendLimit = 20;

    /// <summary>How long a tab waits for a running friend request before asking anyway, in real seconds.</summary>
    public const float BusyWaitSeconds = 12f;

    public Label? mTextNameTab;
    public List<UIFriendTab> arrUIFriendTab = new();

    /// <summary>
    /// The three list pages follow one pattern: an object switched with the tab, a content rect
    /// whose children are the rows, and a label that speaks while there are no rows.
    /// </summary>
    public GameObject? mGo_UIFRIEND_Region;
    public RectTransform? mRT_UIFriend;
    public Label? mTextUIFriend;

    public GameObject? mGo_InviteAll;
    public RectTransform? mRT_InviteAll;
    public Label? mTextInviteAll;

    public GameObject? mGoFriendAdd;
    public RectTransform? mRT_FriendAddItem;
    public Label? mTextFriendAdd;
    public InputField? inputFieldSearch;
    public GameObject? mGO_SV_FriendAdd, mGO_BtnRetry;

    /// <summary>The helper tab's page.</summary>
    public GameObject? mGo_Helper;

    public GameObject? mGO_NotiFriend, mGO_NotiFriendFind, mGO_NotiFriendInvite;

    public static readonly Template Template = UiKit.DialogTemplate<UIFriend>(DialogType.UIFriend, "textFriends", UIFriendLayout.PanelSize, UIFriendLayout.Build);

    private static HalvekServerBase? Client => HalvekServerBase.mIns;

    /// <summary>
    /// Indexed by the number of the tab, in the same order as the buttons UIFriendLayout builds;
    /// index 2 is the requests page.
    /// </summary>
    private static readonly string[] TabKeys = { "FRIEND", "EXPLORE", "textFriendRequest", "HELPER" };

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    /// <summary>
    /// Running may be null here, so a dialog destroyed after the services have ended does not fail.
    /// </summary>
    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    protected override void Start() => QuillServer.mmmSave();

    protected override void OnEnable()
    {
        base.OnEnable();
        QuillSystem.mmmUpdate1SAdd(Update3S);
        // Called once by hand so that the badges are right at opening, before the first timed
        // call; OnDisable takes the timer entry out again.
        Update3S();
        TabRoutine();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        QuillSystem.mmmUpdate1Remove(Update3S);
    }

    /// <summary>The tabs' badges follow the friend badges.</summary>
    public void Update3S()
    {
        mGO_NotiFriend?.SetActive(FriendData.isNoticeFriend());
        mGO_NotiFriendFind?.SetActive(FriendData.isNoticeFriendFind());
        mGO_NotiFriendInvite?.SetActive(FriendData.isNoticeFriendInvite());
    }

    public void mmmTabButton(int mID) => mmmBtnTab(mID);

    public void mmmBtnTab(int emUIFriendTabX)
    {
        // Pressing the tab already shown does nothing, so it does not send its request again.
        // Numbers outside 0 to 3 are dropped, as they have no entry in TabKeys.
        if (emUIFriendTabX == (int)emUIFriendTab || emUIFriendTabX < 0 || emUIFriendTabX > 3) return;
        emUIFriendTab = (EmUIFriendTab)emUIFriendTabX;
        TabRoutine();
    }

    private void TabRoutine()
    {
        var tab = (int)emUIFriendTab;
        foreach (var button in arrUIFriendTab) button.mmmUITabLoad(tab);
        if (mTextNameTab != null) mTextNameTab.Text = QuillLanguage.Translate(TabKeys[tab]);
        // Every page is told, not just the new one, because each hides itself on false; one
        // comparison at most is true, so two pages never show together.
        mmmUIFriendAdd(tab == 1);
        mmmUIFriendLoad(tab == 0);
        mmmUIInviteAll(tab == 2);
        mGo_Helper?.SetActive(tab == 3);
    }

    public void mmmHelper() => QuillDialogManager.mIns?.mmmShow(DialogType.UIHelpFriend, true);

    // ---- friends ----

    public void mmmUIFriendLoad(bool isActive)
    {
        mGo_UIFRIEND_Region?.SetActive(isActive);
        // While the dialog is hidden only the page's own flag changes; OnEnable runs TabRoutine,
        // and the request goes out then.
        if (!isActive || !GameObject.ActiveInHierarchy) return;
        Status(mTextUIFriend, "textFriendLoading");
        mRT_UIFriend?.RemoveAllChildren();
        StartCoroutine(WhenFree(() => Client?.mmmFriendTake(FriendsLoaded, FriendsFailed)));
    }

    /// <summary>Draws the friend list the backend client holds.</summary>
    public void FriendsLoaded()
    {
        // The answer may come after the player has changed tab or closed the dialog. It is then
        // not drawn, and the page asks afresh when it is next opened.
        if (!Shown(mGo_UIFRIEND_Region) || Client is not { } client) return;
        Status(mTextUIFriend, null);
        mRT_UIFriend?.RemoveAllChildren();
        if (mRT_UIFriend == null) return;
        foreach (var user in client.arrHVFriendDataUser) UIFriendItem.Build(mRT_UIFriend).mmmInit(user);
    }

    private void FriendsFailed()
    {
        if (!Shown(mGo_UIFRIEND_Region)) return;
        mRT_UIFriend?.RemoveAllChildren();
        Status(mTextUIFriend, "textFriendServerError");
    }

    // ---- explore and search ----

    public void mmmUIFriendAdd(bool isActive)
    {
        mGoFriendAdd?.SetActive(isActive);
        if (!isActive || !GameObject.ActiveInHierarchy) return;
        mRT_FriendAddItem?.RemoveAllChildren();
        mGO_SV_FriendAdd?.SetActive(false);
        mGO_BtnRetry?.SetActive(false);
        if (Client is not { } client) return;
        // Counts the friends the client holds at this moment: with 19 the search goes out, with 20
        // the page shows only the message.
        if (client.arrHVFriendDataUser.Count >= FriendLimit)
        {
            Status(mTextFriendAdd, "yflif");
            return;
        }
        inputFieldSearch?.SetTextWithoutNotify("");
        Status(mTextFriendAdd, "textLoads");
        StartCoroutine(WhenFree(() => Client?.mmmFriendFind(GameData.USER_ID, "", FindDone, FindFailed)));
    }

    /// <summary>Searches by the text typed; the friend limit is not asked here.</summary>
    public void mmmSearch()
    {
        mGO_BtnRetry?.SetActive(false);
        // Goes to the client at once, without WhenFree. An empty field makes the same call as
        // opening the tab, so it brings back the explore list.
        Client?.mmmFriendFind(GameData.USER_ID, inputFieldSearch?.Text ?? "", FindDone, FindFailed);
    }

    /// <summary>
    /// Repeats with the text now in the field; after a failed explore load that is still empty
    /// unless the player has typed, so the same request is sent.
    /// </summary>
    public void mmmBtnRetry() => mmmSearch();

    /// <summary>Draws the search results the backend client holds.</summary>
    public void FindDone()
    {
        if (!Shown(mGoFriendAdd) || Client is not { } client) return;
        mRT_FriendAddItem?.RemoveAllChildren();
        // Finding nobody is an answer and not a failure, so it offers no retry button; only
        // FindFailed shows it.
        if (client.arrHVFriendDataUserFind.Count == 0)
        {
            mGO_SV_FriendAdd?.SetActive(false);
            Status(mTextFriendAdd, "nmr");
            mGO_BtnRetry?.SetActive(false);
            return;
        }
        mGO_SV_FriendAdd?.SetActive(true);
        Status(mTextFriendAdd, null);
        mGO_BtnRetry?.SetActive(false);
        if (mRT_FriendAddItem == null) return;
        foreach (var user in client.arrHVFriendDataUserFind) UIFriendFind.Build(mRT_FriendAddItem).mmmInit(user);
    }

    private void FindFailed()
    {
        if (!Shown(mGoFriendAdd)) return;
        mGO_BtnRetry?.SetActive(true);
        mGO_SV_FriendAdd?.SetActive(false);
        Status(mTextFriendAdd, "ects");
    }

    // ---- invitations ----

    public void mmmUIInviteAll(bool isActive)
    {
        mGo_InviteAll?.SetActive(isActive);
        if (!isActive || !GameObject.ActiveInHierarchy) return;
        mRT_InviteAll?.RemoveAllChildren();
        if (Client is not { } client) return;
        if (client.arrHVFriendDataUser.Count >= FriendLimit)
        {
            Status(mTextInviteAll, "yflif");
            return;
        }
        Status(mTextInviteAll, "textLoads");
        StartCoroutine(WhenFree(() => Client?.mmmInviteAll(InvitesLoaded, InvitesFailed)));
    }

    /// <summary>Draws the invitations the backend client holds.</summary>
    public void InvitesLoaded()
    {
        if (!Shown(mGo_InviteAll) || Client is not { } client) return;
        mRT_InviteAll?.RemoveAllChildren();
        if (client.arrHVFriendDataUserInvite.Count == 0)
        {
            Status(mTextInviteAll, "textNoFriendRequests");
            return;
        }
        Status(mTextInviteAll, null);
        if (mRT_InviteAll == null) return;
        foreach (var user in client.arrHVFriendDataUserInvite) UIFriendInvite.Build(mRT_InviteAll).mmmInit(user);
    }

    private void InvitesFailed()
    {
        // No rows need clearing here, since mmmUIInviteAll emptied the list before asking.
        if (Shown(mGo_InviteAll)) Status(mTextInviteAll, "ects");
    }

    // ---- helpers ----

    private static IEnumerator WhenFree(Action ask)
    {
        // Unscaled time keeps the limit in real seconds even if the game's time is slowed or
        // paused: a wait begun at 100 asks by about 112. Changing tab does not cancel the wait;
        // the request still goes out, and Shown keeps its answer from being drawn.
        var until = Time.UnscaledTime + BusyWaitSeconds;
        while (Client is { IsFriendRunning: true } && Time.UnscaledTime < until) yield return null;
        ask();
    }

    /// <summary>
    /// The test of this comes first because a backend answer can outlive the dialog, whose objects
    /// must not be touched once destroyed.
    /// </summary>
    private bool Shown(GameObject? region) => this && region != null && region.ActiveInHierarchy;

    /// <summary>
    /// A null key hides the label, which makes room for the rows; any other key shows its
    /// translation.
    /// </summary>
    private static void Status(Label? label, string? key)
    {
        if (label == null) return;
        label.GameObject.SetActive(key != null);
        if (key != null) label.Text = QuillLanguage.Translate(key);
    }
}
