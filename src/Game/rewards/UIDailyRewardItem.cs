/*
 * Builds and draws one day card of the daily calendar. Build creates the card with one cell per
 * reward and calls Fill once for the texts and pictures. Refresh then compares the card's day with
 * the calendar's claimed and unlocked days, sets isHaveGift and passes the matching appearance to
 * Look. UIDailuReward refreshes the cards after advancing the calendar, and its claim collects
 * arrPlayerItem from the cards whose isHaveGift is set.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>One day of the daily calendar: its title and rewards, lit when it can be claimed, ticked once claimed.</summary>
public class UIDailyRewardItem : Component
{
    public int mIndex = 1;
    public List<PlayerItem> arrPlayerItem = new();
    public List<UIItem> arrUIItem = new();
    public Image? mImgBG;
    public Label? mTextTitle;
    public GameObject? mGO_Done;
    /// <summary>
    /// Set by Refresh and cleared by UIDailuReward.mmmClaimDailu as it collects the card, so a
    /// second press finds nothing left to add.
    /// </summary>
    public bool isHaveGift;

    public static readonly Vector2 CardSize = new(300, 330);

    /// <summary>The width the rewards of a day share.</summary>
    public const float RewardsWidth = 276;

    /// <summary>Draws the title and the rewards of its day.</summary>
    public void Fill()
    {
        if (mTextTitle != null) mTextTitle.Text = QuillLanguage.Translate("Day") + " " + mIndex.ToString(CultureInfo.InvariantCulture);
        // Cells and rewards are matched by position; a cell beyond the end of the reward list is
        // hidden instead of being read out of range.
        for (var i = 0; i < arrUIItem.Count; i++)
        {
            var shown = i < arrPlayerItem.Count;
            arrUIItem[i].GameObject.SetActive(shown);
            if (shown) arrUIItem[i].mmmInit(arrPlayerItem[i]);
        }
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Claimable, not yet, or claimed, from the calendar as it stands.</summary>
    public void Refresh()
    {
        var daily = GameData.Daily;
        // With the calendar, its table or the dialog missing, the card keeps its last look and its
        // last isHaveGift.
        if (daily == null || GameData.DailyAsset == null || UIDailuReward.mIns == null) return;
        // Days after mDayGet up to and including mDayActive can be claimed. With mDayGet 2 and
        // mDayActive 4, days 3 and 4 are claimable, days 5 to 7 are still to come, and days 1 and
        // 2 are ticked.
        if (mIndex > daily.mDayGet && mIndex <= daily.mDayActive)
        {
            isHaveGift = true;
            Look(on: true, done: false);
        }
        else if (mIndex > daily.mDayActive)
        {
            isHaveGift = false;
            Look(on: false, done: false);
        }
        else
        {
            isHaveGift = false;
            Look(on: true, done: true);
        }
    }

    /// <summary>
    /// Refresh uses three combinations: on without done is claimable, on with done is claimed, and
    /// neither is a day to come. Grey is tested first, so done has no effect on the fill when on is
    /// false.
    /// </summary>
    private void Look(bool on, bool done)
    {
        if (mImgBG != null)
        {
            // Claimable days glow with an orange edge; claimed ones are plain and ticked; days to come are grey.
            mImgBG.Color = !on ? UiStyle.Grey : done ? UiStyle.CardFill : UiStyle.Glow;
            mImgBG.BorderColor = on && !done ? UiStyle.Orange : UiStyle.CardEdge;
            mImgBG.BorderWidth = on && !done ? UiStyle.CardBorder + 3 : UiStyle.CardBorder;
        }
        mGO_Done?.SetActive(done);
    }

    /// <summary>A reward cell of <paramref name="width"/>: the item's picture over its amount.</summary>
    private static UIItem Cell(Transform parent, float width)
    {
        // A cell at least as wide as a normal item card takes that card's height; a narrower one
        // is 1.25 times as high as wide, so a width of 100 gives 125.
        var height = width >= UIItem.CellSize.X ? UIItem.CellSize.Y : width * 1.25f;
        var card = UiKit.Card(parent, new Vector2(width, height), "UIItem");
        var element = card.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = width;
        element.PreferredHeight = height;
        var cell = card.GameObject.AddComponent<UIItem>();
        var side = width * 0.68f;
        cell.mImg = UiKit.Icon(card.Transform, null, new Vector2(side, side));
        // Sizes and offsets scale with the width. At width 100 the picture is 68 square and starts
        // 8 below the top edge, ending at 76 of the 125 height, which leaves the lower part to the
        // amount.
        cell.mImg.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -width * 0.08f), new Vector2(side, side), new Vector2(0.5f, 1));
        // The amount's text shrinks with the cell but never exceeds the heading size; at width 100
        // it is at most 24.
        var textSize = Math.Min(UiStyle.HeadingSize, width * 0.24f);
        cell.mText = UiKit.Text(card.Transform, "0", textSize, UiStyle.Ink, bold: true, name: "Amount");
        cell.mText.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, width * 0.04f), new Vector2(width, textSize * 1.4f), new Vector2(0.5f, 0));
        return cell;
    }

    public static UIDailyRewardItem Build(Transform parent, int index, List<PlayerItem> rewards)
    {
        var card = UiKit.Card(parent, CardSize, "Day " + index.ToString(CultureInfo.InvariantCulture));
        var element = card.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = CardSize.X;
        element.PreferredHeight = CardSize.Y;
        var item = card.GameObject.AddComponent<UIDailyRewardItem>();
        item.mIndex = index;
        item.arrPlayerItem = rewards;
        item.mImgBG = card;
        item.mTextTitle = UiKit.Text(card.Transform, "", UiStyle.BodySize, UiStyle.Ink, bold: true, name: "Title");
        item.mTextTitle.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(280, 54), new Vector2(0.5f, 1));
        var rows = UIObject.Create("Rewards", card.Transform);
        rows.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(RewardsWidth, 240), new Vector2(0.5f, 0));
        var line = rows.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = UiStyle.GapSmall;
        line.ChildAlignment = TextAnchor.MiddleCenter;
        // One cell per reward, narrower the more the day holds, so they fit side by side on the card.
        var width = rewards.Count <= 1 ? UIItem.CellSize.X : (RewardsWidth - UiStyle.GapSmall * (rewards.Count - 1)) / rewards.Count;
        // Several rewards share RewardsWidth less the gaps between them: three rewards have two
        // gaps, so each cell is (276 - 2 * GapSmall) / 3 wide. One reward or none uses the normal
        // card width, which also keeps the division away from a count of 0.
        foreach (var _ in rewards) item.arrUIItem.Add(Cell(rows.Transform, width));
        var done = UIObject.Create("Done", card.Transform);
        done.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(120, 120));
        var mark = done.AddComponent<Image>();
        mark.Color = UiStyle.Green;
        // Half of the 120 side, which rounds the square into a disc.
        mark.CornerRadius = 60;
        mark.BorderColor = UiStyle.White;
        mark.BorderWidth = UiStyle.CloseBorder;
        mark.RaycastTarget = false;
        // A tick of two white bars.
        foreach (var (at, size, angle) in new[] { (new Vector2(-18, -8), new Vector2(44, 16), -45f), (new Vector2(12, 4), new Vector2(76, 16), 45f) })
        {
            var bar = UIObject.Create("Tick", done.Transform);
            bar.Place(new Vector2(0.5f), at, size);
            bar.Transform.LocalRotation = angle;
            var barImage = bar.AddComponent<Image>();
            barImage.Color = UiStyle.White;
            barImage.RaycastTarget = false;
        }
        item.mGO_Done = done;
        done.SetActive(false);
        // Fill comes last because it needs the day number, the title label and the cells to be in
        // place.
        item.Fill();
        return item;
    }
}
