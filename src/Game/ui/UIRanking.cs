using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The ranking by level, twenty players a page, with the player's own place pinned under the list. When the player's
/// level moved since the backend last heard it, the summary is sent first so the own place is current.
/// </summary>
public class UIRanking : QuillDialog
{
    public RectTransform? mRT_Main;
    public UIRankingItem? mGo_UIRankingItemPlayer;
    public int mID_Board;
    public bool isLoadRanking;
    public GameObject? mGO_BtnLeft, mGO_BtnRight;

    public static readonly Template Template = UiKit.DialogTemplate<UIRanking>(DialogType.UIRanking, "textRanking", new Vector2(1200, 900), Build);

    private static HalvekServerBase? Client => HalvekServerBase.mIns;

    // The page whose rows are shown and how many it held: the arrows follow the rows on screen, since a request
    // empties the client's list as it starts and a failed one leaves it empty.
    private int _shownPage;
    private int _shownCount;

    protected override void Start()
    {
        mID_Board = 0;
        QuillServer.mmmSave();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        isLoadRanking = false;
        ShowArrows(false, false);
        if (Client == null) return;
        StartCoroutine(Open());
    }

    private IEnumerator Open()
    {
        var level = GameData.mPlayer()?.mLvExp ?? 0;
        if (GameData.mLvRank == level)
        {
            RequestPage();
            yield break;
        }
        // A sync already on its way would swallow this one without an answer: its end is waited for.
        while (HalvekServerBase.isSysRunning) yield return null;
        Client?.mmmSysUserData_2(() =>
        {
            GameData.mLvRank = level;
            RequestPage();
        }, () => mmmDialogHidden(false));
    }

    private void RequestPage()
    {
        var client = Client;
        if (client == null) return;
        client.mmmListPlayerTournament(mmmUIReload, PageFailed, mID_Board);
    }

    // The rows of the page shown stay, so the page number goes back to them; the next arrow then asks the right page.
    private void PageFailed()
    {
        mID_Board = _shownPage;
        mmmBtnLoads();
    }

    /// <summary>Draws the page the backend client holds, the own row pinned below it.</summary>
    public void mmmUIReload()
    {
        var client = Client;
        if (client == null) return;
        var place = mID_Board * HalvekServerBase.RankingPageSize + 1;
        var ownSet = false;
        var ownPlace = (client.mHVRankingData?.rank_user ?? 0) + 1;
        mRT_Main?.RemoveAllChildren();
        foreach (var entry in client.arrQuillUserInfoScore)
        {
            if (mRT_Main == null) break;
            var row = UIRankingItem.Build(mRT_Main);
            if (!ownSet && entry.mmmUserIDGet() == GameData.USER_ID)
            {
                ownSet = true;
                row.mmmInit(entry, entry.mScore, place, true);
                mGo_UIRankingItemPlayer?.mmmInit(entry, entry.mScore, ownPlace, true);
            }
            else row.mmmInit(entry, entry.mScore, place, false);
            place++;
        }
        _shownPage = mID_Board;
        _shownCount = client.arrQuillUserInfoScore.Count;
        if (!ownSet && GameData.mPlayer() is { } player)
            mGo_UIRankingItemPlayer?.mmmInit(player, client.mHVRankingData?.level ?? player.mLvExp, ownPlace, true);
        mmmBtnLoads();
    }

    /// <summary>The arrows for the page held: forward while the page is full, back past the first page.</summary>
    public void mmmBtnLoads()
    {
        ShowArrows(mID_Board > 0, _shownCount >= HalvekServerBase.RankingPageSize);
    }

    public void mmmBtnRight() => Turn(mID_Board + 1);

    public void mmmBtnLeft() => Turn(Math.Max(0, mID_Board - 1));

    private void Turn(int page)
    {
        var client = Client;
        if (client == null) return;
        // A page already on its way would drop this request without an answer: the arrows stay for the page shown.
        if (client.IsRankingRunning)
        {
            mmmBtnLoads();
            return;
        }
        mID_Board = page;
        ShowArrows(false, false);
        RequestPage();
    }

    public void mmmHidden()
    {
    }

    private void ShowArrows(bool left, bool right)
    {
        mGO_BtnLeft?.SetActive(left);
        mGO_BtnRight?.SetActive(right);
    }

    private static void Build(UIRanking dialog, DialogFrame frame)
    {
        frame.Close.OnClick.SetListener(() => dialog.mmmDialogHidden(false));
        var well = UiKit.Well(frame.Body, "List");
        well.Rect().Stretch();
        well.Rect().OffsetMin = new Vector2(0, 240);
        var scroll = UiKit.ScrollList(well.Transform);
        scroll.Rect().OffsetMin = new Vector2(14, 14);
        scroll.Rect().OffsetMax = new Vector2(-14, -14);
        dialog.mRT_Main = scroll.Content;

        var own = UIRankingItem.Build(frame.Body, "UIRankingItemPlayer");
        own.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 110), UIRankingItem.RowSize, new Vector2(0.5f, 0));
        own.GetComponent<Image>()!.Color = UiStyle.Glow;
        own.mGO_BtnView?.SetActive(false);
        dialog.mGo_UIRankingItemPlayer = own;

        var left = UiKit.SecondaryButton(frame.Body, "textRankingPrev", new Vector2(260, 86), "BtnLeft");
        left.GameObject.Place(new Vector2(0, 0), new Vector2(20, 6), new Vector2(260, 86), new Vector2(0, 0));
        left.OnClick.SetListener(dialog.mmmBtnLeft);
        dialog.mGO_BtnLeft = left.GameObject;
        var right = UiKit.PrimaryButton(frame.Body, "textRankingNext", new Vector2(260, 86), "BtnRight");
        right.GameObject.Place(new Vector2(1, 0), new Vector2(-20, 6), new Vector2(260, 86), new Vector2(1, 0));
        right.OnClick.SetListener(dialog.mmmBtnRight);
        dialog.mGO_BtnRight = right.GameObject;
    }
}
