using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// One reward of a weekly milestone, on the free or the VIP track: the material's picture and units, a padlock
/// while the milestone is ahead, a glow while it waits to be claimed and a tick once claimed.
/// </summary>
public class UIWeeklyItem : Component
{
    public static readonly Vector2 CellSize = new(176, 236);

    public bool isVip;
    public int mID;
    public Image? mIcon;
    public Label? mTextAmount;
    public GameObject? mImgLock;

    /// <summary>The card behind the cell, lit while the reward can be claimed.</summary>
    public Image? mImgBG;

    /// <summary>The tick of a claimed reward.</summary>
    public GameObject? mImgClaimed;

    protected override void OnEnable() => mmmInit(mID);

    /// <summary>The milestone entry of this cell's track, or null when the week has no such milestone.</summary>
    public QuillDataWeeklyEventItem? Entry
    {
        get
        {
            var weekly = GameData.WeeklyEvent;
            var list = weekly == null ? null : isVip ? weekly.arrListVip : weekly.arrListBase;
            return list != null && mID >= 0 && mID < list.Count ? list[mID] : null;
        }
    }

    /// <summary>Draws milestone <paramref name="mID_"/> of this cell's track.</summary>
    public void mmmInit(int mID_)
    {
        mID = mID_;
        var entry = Entry;
        var product = entry == null ? null : GameData.ProductAsset?.GetProductByName(entry.mNameProduct);
        if (mIcon != null)
        {
            mIcon.Sprite = product == null ? null : ItemIcons.Get(product.icon);
            mIcon.Color = mIcon.Sprite == null ? Color.Clear : entry!.inActive == 2 ? UiStyle.VideoWaitTint : UiStyle.White;
        }
        var state = entry?.inActive ?? 0;
        if (mTextAmount != null)
        {
            mTextAmount.Text = (entry?.mAmountGet ?? 0).ToString(CultureInfo.InvariantCulture);
            mTextAmount.GameObject.SetActive(product != null && state == 1);
        }
        mImgLock?.SetActive(state == 0);
        mImgClaimed?.SetActive(product != null && state == 2);
        if (mImgBG != null)
        {
            var ready = product != null && state == 1;
            mImgBG.Color = ready ? UiStyle.Glow : state == 0 ? UiStyle.Sand : UiStyle.CardFill;
            mImgBG.BorderColor = ready ? UiStyle.Orange : UiStyle.CardEdge;
            mImgBG.BorderWidth = ready ? UiStyle.CardBorder + 3 : UiStyle.CardBorder;
        }
    }

    /// <summary>
    /// Claims the reward when it waits to be claimed: every dialog closes; a VIP reward of a player without VIP
    /// opens the VIP offer instead and stays waiting.
    /// </summary>
    public void mmmBtn()
    {
        var entry = Entry;
        if (entry == null || entry.inActive != 1) return;
        if (GameData.ProductAsset?.GetProductByName(entry.mNameProduct) == null)
        {
            Log.Warning("UIWeeklyItem: milestone " + mID + " rewards \"" + entry.mNameProduct + "\", which is not in the product catalogue; skipped.");
            return;
        }
        QuillDialogManager.mIns?.mmmmAllDialogHiddenNow();
        if (isVip && !(GameData.mPlayer()?.isVip ?? false))
        {
            // The weekly dialog would end its closing pop after the offer opened and take the offer down with it:
            // it goes at once here, so the offer is the only dialog left.
            var weekly = GetComponentInParent<UIWeekly>();
            if (weekly != null && weekly.GameObject.ActiveSelf) weekly.mmmDialogHiddenNow();
            UISpecialPack.mmmShow(UIWeekly.VipPackId);
            return;
        }
        entry.inActive = 2;
        mmmMaterialGet(entry.mNameProduct, entry.mAmountGet);
        mmmInit(mID);
    }

    /// <summary>Adds units of the named product to the stock (no room check) and shows the material effect where the cell stands.</summary>
    public void mmmMaterialGet(string mNameProduct, int mAmount)
    {
        var product = GameData.ProductAsset?.GetProductByName(mNameProduct);
        if (product == null) return;
        product.totalSet(product.totalGet() + mAmount);
        QuillSystem.mmmEventCall((int)EventID.OnFxMaterial, new MessageFx { data = product, pos = WorldPosition() });
    }

    /// <summary>Where the farm camera shows the cell's centre.</summary>
    private Vector3 WorldPosition()
    {
        if (Transform is not RectTransform rt || Camera.Main is not { } cam) return Transform.Position;
        return cam.ScreenToWorldPoint(rt.GetScreenRect().Center);
    }

    /// <summary>A cell of the track given, under <paramref name="parent"/>.</summary>
    public static UIWeeklyItem Build(Transform parent, bool vip)
    {
        // The name tells the tracks apart when the cells are looked up by name.
        var card = UiKit.Card(parent, CellSize, vip ? "BtnWeeklyVip" : "BtnWeeklyBase");
        var cell = card.GameObject.AddComponent<UIWeeklyItem>();
        cell.isVip = vip;
        cell.mImgBG = card;
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        card.GameObject.AddComponent<UiButtonFeel>();
        button.OnClick.SetListener(cell.mmmBtn);

        cell.mIcon = UiKit.Icon(card.Transform, null, new Vector2(130, 130));
        cell.mIcon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(130, 130), new Vector2(0.5f, 1));
        cell.mTextAmount = UiKit.Text(card.Transform, "0", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "Amount");
        cell.mTextAmount.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(170, 60), new Vector2(0.5f, 0));
        var padlock = UiKit.Icon(card.Transform, ItemDrag.Padlock(), new Vector2(64, 64), "Lock");
        padlock.Color = UiStyle.White;
        padlock.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(64, 64), new Vector2(0.5f, 0));
        cell.mImgLock = padlock.GameObject;
        var tick = UiKit.Icon(card.Transform, ItemExpand.TickPicture(), new Vector2(72, 72), "Claimed");
        tick.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(72, 72), new Vector2(0.5f, 0));
        cell.mImgClaimed = tick.GameObject;
        return cell;
    }
}
