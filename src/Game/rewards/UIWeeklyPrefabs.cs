using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// One milestone of the weekly list: its VIP reward above, its free reward below, and between them its part of
/// the progress track with the tokens the milestone needs.
/// </summary>
public class UIWeeklyPrefabs : Component
{
    public static readonly Vector2 Size = new(200, 560);

    public int mID;
    public UIWeeklyItem? mItemVip;
    public UIWeeklyItem? mItemBase;
    public Label? mTextAmount;
    public Image? mImgFill;

    public static readonly Template Template = UIObject.Template("UIWeeklyPrefabs", Build);

    public void mmmInit(int mID_)
    {
        mID = mID_;
        mItemVip?.mmmInit(mID);
        mItemBase?.mmmInit(mID);
        mmmLoads();
    }

    /// <summary>The milestone's need and bar; the milestone in progress becomes the list's scroll target.</summary>
    public void mmmLoads()
    {
        var weekly = GameData.WeeklyEvent;
        var vip = weekly?.arrListVip;
        if (weekly == null || vip == null || mID < 0 || mID >= vip.Count)
        {
            if (mTextAmount != null) mTextAmount.Text = "";
            if (mImgFill != null) mImgFill.FillAmount = 0;
            return;
        }
        var need = vip[mID].mAmountItemCollectNeed;
        if (mTextAmount != null) mTextAmount.Text = need.ToString(CultureInfo.InvariantCulture);
        var fill = Fill(weekly, mID, out var inProgress);
        if (mImgFill != null) mImgFill.FillAmount = fill;
        if (inProgress && UIWeekly.mIns is { } dialog) dialog.mRT_Pos = Transform as RectTransform;
    }

    /// <summary>
    /// The bar of milestone <paramref name="id"/>: full once open, else the way from the previous milestone's need
    /// to its own; <paramref name="inProgress"/> tells whether it is the milestone being worked towards.
    /// </summary>
    public static float Fill(QuillDataWeeklyEvent weekly, int id, out bool inProgress)
    {
        ArgumentNullException.ThrowIfNull(weekly);
        inProgress = false;
        var vip = weekly.arrListVip;
        if (vip[id].inActive > 0) return 1;
        var need = vip[id].mAmountItemCollectNeed;
        if (id == 0)
        {
            inProgress = true;
            return need <= 0 ? 1 : Math.Clamp((float)weekly.mAmount / need, 0, 1);
        }
        var previous = vip[id - 1].mAmountItemCollectNeed;
        if (weekly.mAmount < previous) return 0;
        inProgress = true;
        var span = need - previous;
        return span <= 0 ? 1 : Math.Clamp((float)(weekly.mAmount - previous) / span, 0, 1);
    }

    private static void Build(GameObject root)
    {
        UIObject.Rect(root).SizeDelta = Size;
        var element = root.AddComponent<LayoutElement>();
        element.PreferredWidth = Size.X;
        element.PreferredHeight = Size.Y;
        var row = root.AddComponent<UIWeeklyPrefabs>();

        // The track runs through the middle of every milestone, so the bars of the row join into one.
        var track = UIObject.Create("Track", root.Transform).AddComponent<Image>();
        track.Color = UiStyle.Pill;
        track.RaycastTarget = false;
        track.GameObject.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(Size.X, 44));
        row.mImgFill = UiKit.BarFill(track.Transform, 0);

        var badge = UIBuilder.Panel(root.Transform, UiStyle.Orange, 36, "Need");
        badge.BorderColor = UiStyle.White;
        badge.BorderWidth = UiStyle.CloseBorder;
        badge.RaycastTarget = false;
        badge.GameObject.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(92, 72));
        var need = UiKit.Text(badge.Transform, "0", UiStyle.BodySize, UiStyle.White, bold: true, name: "Amount");
        need.Wrap = false;
        need.ShadowOffset = new Vector2(0, -3);
        need.ShadowColor = UiStyle.TextShadow;
        row.mTextAmount = need;

        row.mItemVip = UIWeeklyItem.Build(root.Transform, vip: true);
        row.mItemVip.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -8), UIWeeklyItem.CellSize, new Vector2(0.5f, 1));
        row.mItemBase = UIWeeklyItem.Build(root.Transform, vip: false);
        row.mItemBase.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 8), UIWeeklyItem.CellSize, new Vector2(0.5f, 0));
    }
}
