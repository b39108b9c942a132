using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// One offer of a shop page: a video cell pays a fixed reward for a watched video, within the daily video count
/// and the video cool-down; a pack cell shows a pack (a fixed one, or the player's timed offer of a kind) and
/// grants it from its button.
/// </summary>
public class ItemVideoReward : Component
{
    public bool isAds;
    public PlayerItem mAD_Get = new(GameItemType.Gold, 0);
    public string mID_Purchase = "";
    public EmPurPack mEmPurPack = EmPurPack._None;
    public List<UIItem> arrUIItem = new();
    public GameObject? mGO_ViewAD;
    public GameObject? mGO_Time;
    public Label? mTextTime;
    public Label? mTextAD_Amount;
    public Label? mTextPack;
    public QuillPackageInfoItem? mQuillPackageInfoItem;
    public PurchaseSale? mPurchaseSale;

    /// <summary>Pack cell: the VIP picture, shown for the VIP pack.</summary>
    public GameObject? mGO_Vip;

    /// <summary>The cell's card: a video cell hides it while no video may be watched.</summary>
    public GameObject? mGO_Cell;

    private readonly Action _update1S;

    public ItemVideoReward() => _update1S = mmmUpdateAD1S;

    protected override void OnEnable()
    {
        if (isAds)
        {
            for (var i = 0; i < arrUIItem.Count; i++)
            {
                arrUIItem[i].GameObject.SetActive(i == 0);
                if (i == 0) arrUIItem[i].mmmInit(mAD_Get);
            }
            QuillSystem.mmmUpdate1SAdd(_update1S);
            mmmUpdateAD1S();
            return;
        }
        LoadPack();
    }

    protected override void OnDisable()
    {
        if (isAds) QuillSystem.mmmUpdate1Remove(_update1S);
    }

    private void LoadPack()
    {
        var player = GameData.mPlayer();
        if (mEmPurPack != EmPurPack._None)
        {
            mPurchaseSale = player?.mmmPurchaseSaleGet(mEmPurPack);
            mQuillPackageInfoItem = player?.mmmPurchaseSaleRefenrence(mEmPurPack) as QuillPackageInfoItem;
        }
        else mQuillPackageInfoItem = QuillPackageInfo.mIns?.Find(mID_Purchase);
        var pack = mQuillPackageInfoItem;
        if (pack == null) Log.Error("ItemVideoReward: no pack for \"" + mID_Purchase + "\" of kind " + mEmPurPack);
        for (var i = 0; i < arrUIItem.Count; i++)
        {
            var shown = pack != null && i < pack.arrItemGet.Count;
            arrUIItem[i].GameObject.SetActive(shown);
            if (shown) arrUIItem[i].mmmInit(pack!.arrItemGet[i]);
        }
        if (mTextPack != null) mTextPack.Text = pack != null ? QuillLanguage.Translate(pack.mPacName) : "";
        mGO_Vip?.SetActive(pack?.isVip ?? false);
    }

    /// <summary>Every second: the cell only while a video may be watched today, the button once one is ready, else the wait.</summary>
    public void mmmUpdateAD1S()
    {
        var r = QuillAdsManager.mIns?.isRewardReady() ?? -1;
        var data = QuillAdsManager.DATA;
        if (data == null)
        {
            mGO_Cell?.SetActive(false);
            return;
        }
        var today = data.isReady();
        mGO_Cell?.SetActive(r >= 0 && today);
        mGO_ViewAD?.SetActive(r == 0 && today);
        if (mTextAD_Amount != null) mTextAD_Amount.Text = data.mmmTextCount();
        mGO_Time?.SetActive(r > 0);
        if (r > 0 && mTextTime != null) mTextTime.Text = QuillSystem.mmmTimeDayDisplay(TimeSpan.FromSeconds(r));
    }

    /// <summary>Pays when the video reports its reward, not when it opens.</summary>
    public void On_ClickAds()
    {
        if (QuillAdsManager.mIns is not { } manager)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        manager.showRewardAds(
            onAdShow: null,
            onShowError: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onAdNotAvailable: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onReward: OnAdscomplete,
            onAdClose: null);
    }

    public void OnAdscomplete()
    {
        QuillAdsManager.mmmAD_Reward_Count();
        Grant(mAD_Get);
        mmmUpdateAD1S();
    }

    /// <summary>The pack button: VIP status for the VIP pack, else each of the pack's items.</summary>
    public void mmmPurchaseSuccess()
    {
        var pack = mQuillPackageInfoItem;
        var player = GameData.mPlayer();
        if (pack == null || player == null) return;
        if (pack.isVip)
        {
            player.isVip = true;
            QuillSystem.mIns?.mmmSaveSendDataServer();
            return;
        }
        foreach (var item in pack.arrItemGet) Grant(item);
    }

    /// <summary>
    /// Credits the item at once, then sends its pictures from the dialog layer to the counter: closing the page
    /// or quitting while they fly loses nothing.
    /// </summary>
    private static void Grant(PlayerItem item)
    {
        var player = GameData.mPlayer();
        if (player == null || item.mAmount <= 0) return;
        player.mmmItemAdd(item.mType, item.mAmount);
        var layer = QuillDialogManager.mIns?.mRT_Dialog;
        var manager = QuillItemManager.mIns;
        if (layer != null && manager != null && manager.isQuillItemManagerHeaderContain(item.mType))
            CoinStream.Emit(layer, ItemIcons.Get(item.mType), CoinManager.StreamCount(item.mAmount), layer.Position, manager.mPosEnd);
        manager?.mmmQuillItemManagerHeaderText();
    }

    public static int mmmGetCoins(int mCoinBegin)
    {
        var level = GameData.mPlayer()?.mLvExp ?? 1;
        return mCoinBegin + 3 * level + level / 2 - 3;
    }

    public static readonly Vector2 CellSize = new(340, 500);
    private const float ItemScale = 0.7f;

    /// <summary>A video cell paying <paramref name="reward"/>.</summary>
    public static ItemVideoReward BuildVideo(Transform parent, PlayerItem reward)
    {
        var cell = Card(parent, out var card);
        cell.isAds = true;
        cell.mAD_Get = reward;
        var title = UiKit.Text(card.Transform, QuillLanguage.Translate("textFreeVideo"), UiStyle.BodySize, UiStyle.Ink, bold: true, name: "Title");
        title.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(CellSize.X - 20, 56), new Vector2(0.5f, 1));
        var item = UIItem.Build(card.Transform);
        item.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -80), UIItem.CellSize, new Vector2(0.5f, 1));
        cell.arrUIItem.Add(item);
        var count = UiKit.Text(card.Transform, "0/5", UiStyle.BodySize, UiStyle.Ink, name: "Count");
        count.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(CellSize.X - 20, 50), new Vector2(0.5f, 0));
        cell.mTextAD_Amount = count;
        var watch = UiKit.OfferButton(card.Transform, "textWatchVideo", new Vector2(280, UiStyle.ButtonSize.Y), "BtnWatch");
        watch.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(280, UiStyle.ButtonSize.Y), new Vector2(0.5f, 0));
        watch.OnClick.SetListener(cell.On_ClickAds);
        cell.mGO_ViewAD = watch.GameObject;
        var wait = UIBuilder.Panel(card.Transform, UiStyle.Ink, 20, "Wait");
        wait.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(280, UiStyle.ButtonSize.Y), new Vector2(0.5f, 0));
        var hourglass = UiKit.Icon(wait.Transform, ItemIcons.Get(GameItemType.TimeFast), new Vector2(56, 56), "Hourglass");
        hourglass.GameObject.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(56, 56), new Vector2(0, 0.5f));
        var time = UiKit.Text(wait.Transform, "", UiStyle.BodySize, UiStyle.White, bold: true, name: "Time");
        time.GameObject.Place(new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(190, 56), new Vector2(0, 0.5f));
        cell.mTextTime = time;
        cell.mGO_Time = wait.GameObject;
        wait.GameObject.SetActive(false);
        cell.GameObject.SetActive(true);
        return cell;
    }

    /// <summary>A pack cell: the pack of <paramref name="packId"/>, or with a kind the player's timed offer of that kind.</summary>
    public static ItemVideoReward BuildPack(Transform parent, string packId, EmPurPack kind = EmPurPack._None)
    {
        var cell = Card(parent, out var card);
        cell.mID_Purchase = packId;
        cell.mEmPurPack = kind;
        var name = UiKit.Text(card.Transform, "", UiStyle.BodySize, UiStyle.Ink, bold: true, name: "PackName");
        name.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(CellSize.X - 20, 56), new Vector2(0.5f, 1));
        cell.mTextPack = name;
        var size = UIItem.CellSize * ItemScale;
        for (var i = 0; i < UISpecialPack.ItemSlots; i++)
        {
            var item = UIItem.Build(card.Transform);
            var at = new Vector2((i % 2 == 0 ? -1 : 1) * (size.X / 2 + 6), -80 - i / 2 * (size.Y + 8));
            item.GameObject.Place(new Vector2(0.5f, 1), at, UIItem.CellSize, new Vector2(0.5f, 1));
            item.Transform.LocalScale = new Vector3(ItemScale, ItemScale, 1);
            cell.arrUIItem.Add(item);
        }
        var vip = UiKit.Icon(card.Transform, ItemIcons.Get("golden_trophy"), new Vector2(200, 200), "Vip");
        vip.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(200, 200), new Vector2(0.5f, 1));
        vip.GameObject.SetActive(false);
        cell.mGO_Vip = vip.GameObject;
        var get = UiKit.PrimaryButton(card.Transform, "textClaim", new Vector2(280, UiStyle.ButtonSize.Y), "BtnGet");
        get.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(280, UiStyle.ButtonSize.Y), new Vector2(0.5f, 0));
        get.OnClick.SetListener(cell.mmmPurchaseSuccess);
        cell.GameObject.SetActive(true);
        return cell;
    }

    /// <summary>
    /// The cell's slot in the list with its card inside: the slot keeps its place in the row (and the cell's
    /// second tick) while a video cell hides its card.
    /// </summary>
    private static ItemVideoReward Card(Transform parent, out Image card)
    {
        // Made switched off, so the cell first wakes with its settings.
        var slot = UIObject.Create("Cell", parent);
        slot.SetActive(false);
        UIObject.Rect(slot).SizeDelta = CellSize;
        var le = slot.AddComponent<LayoutElement>();
        le.PreferredWidth = CellSize.X;
        le.PreferredHeight = CellSize.Y;
        card = UiKit.Card(slot.Transform, CellSize, "Card");
        card.GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, CellSize, new Vector2(0.5f, 0.5f));
        var cell = slot.AddComponent<ItemVideoReward>();
        cell.mGO_Cell = card.GameObject;
        return cell;
    }
}
