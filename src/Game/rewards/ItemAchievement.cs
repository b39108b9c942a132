/*
 * Shows one achievement as a row and pays its rewards. Build makes the widgets in code and wires
 * the claim button, then FillData binds a record and hands over to LoadUiItem, which repaints
 * everything that depends on progress. Btn_Claim_Click writes to that same record and repaints.
 * The row does not watch the record, so progress counted elsewhere shows only after another
 * LoadUiItem or FillData.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>One achievement in the list: its name, what it counts, the progress bar, its rewards and, once the goal is reached, the claim button.</summary>
public class ItemAchievement : Component
{
    public Label? txtName, txtDes, txtExp, txtDiamond, txtCount;
    public Image? icon;
    public GameObject? btnClaim;
    public GameObject? objProgress;
    public Image? fillProgress;
    /// <summary>
    /// Null until FillData runs; until then LoadUiItem and the claim click return without doing
    /// anything.
    /// </summary>
    public AchievementData? achievementData;
    public float tempFill;

    public static readonly Vector2 RowSize = new(1060, 150);

    public void FillData(AchievementData data)
    {
        achievementData = data;
        if (txtName != null) txtName.Text = QuillLanguage.Translate(data.name);
        if (txtDes != null) txtDes.Text = QuillLanguage.Translate(data.description);
        if (icon != null)
        {
            icon.Sprite = ItemIcons.Get(data.icon);
            // An image without a sprite would draw as a plain coloured block, as the progress bar
            // below does, so a missing icon is made transparent.
            icon.Color = icon.Sprite != null ? UiStyle.White : Farmstead.Engine.Drawing.Color.Clear;
        }
        LoadUiItem();
    }

    public void LoadUiItem()
    {
        if (achievementData is not { } data) return;
        // The row is first put back to its unfinished look and switched only if the goal is
        // reached, so a row that was just claimed or bound to another record keeps nothing from
        // before.
        btnClaim?.SetActive(false);
        txtDes?.GameObject.SetActive(!string.IsNullOrEmpty(data.description));
        objProgress?.SetActive(true);
        var count = data.countAchire;
        var goal = data.maxAchire;
        if (txtCount != null) txtCount.Text = count.ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture);
        // A goal of nothing is reached at once: the bar is full.
        tempFill = goal > 0 ? (float)count / goal : 1f;
        if (fillProgress != null) fillProgress.FillAmount = tempFill;
        if (txtExp != null) txtExp.Text = data.getExp.ToString(CultureInfo.InvariantCulture);
        if (txtDiamond != null) txtDiamond.Text = data.getDiamond.ToString(CultureInfo.InvariantCulture);
        // Reaching the goal exactly is enough: 9 of 10 keeps the bar at 0.9, while 10 of 10 swaps
        // the bar and description for the claim button.
        if (count < goal) return;
        btnClaim?.SetActive(true);
        objProgress?.SetActive(false);
        txtDes?.GameObject.SetActive(false);
    }

    public void Btn_Claim_Click()
    {
        if (achievementData is not { } data || data.countAchire < data.maxAchire) return;
        // Both amounts are read before the level rises, so the claim pays what the row showed even
        // if they depend on the level.
        var exp = data.getExp;
        var gems = data.getDiamond;
        data.level += 1;
        // Progress past the goal is dropped with the claim.
        data.countAchire = 0;
        // The count is already zero here, so with a goal above zero a second click fails the check
        // at the top and pays nothing.
        CoinManager.AddExp(exp, Transform);
        CoinManager.AddDiamond(gems, Transform);
        LoadUiItem();
    }

    /// <summary>
    /// The new row holds placeholder texts and a visible claim button until FillData is called on
    /// it.
    /// </summary>
    public static ItemAchievement Build(Transform parent)
    {
        var card = UiKit.Card(parent, RowSize, "ItemAchievement");
        var element = card.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = RowSize.X;
        element.PreferredHeight = RowSize.Y;
        var row = card.GameObject.AddComponent<ItemAchievement>();
        var t = card.Transform;
        row.icon = UiKit.Icon(t, null, new Vector2(110, 110));
        row.icon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(110, 110), new Vector2(0, 0.5f));
        row.txtName = UiKit.Text(t, "", UiStyle.BodySize, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft, name: "Name");
        row.txtName.GameObject.Place(new Vector2(0, 1), new Vector2(150, -14), new Vector2(480, 50), new Vector2(0, 1));
        // A long translation stays on one line and shrinks, down to size 22, instead of wrapping
        // into the description below.
        row.txtName.Wrap = false;
        row.txtName.BestFit = true;
        row.txtName.MinFontSize = 22;
        row.txtName.MaxFontSize = UiStyle.BodySize;
        row.txtDes = UiKit.Text(t, "", UiStyle.SmallSize, UiStyle.InkSoft, alignment: TextAnchor.MiddleLeft, name: "Des");
        row.txtDes.GameObject.Place(new Vector2(0, 1), new Vector2(150, -62), new Vector2(480, 36), new Vector2(0, 1));
        row.txtDes.Wrap = false;
        row.txtDes.BestFit = true;
        row.txtDes.MinFontSize = 16;
        row.txtDes.MaxFontSize = UiStyle.SmallSize;

        var progress = UIObject.Create("Progress", t);
        progress.Place(new Vector2(0, 0), new Vector2(150, 16), new Vector2(480, 40), new Vector2(0, 0));
        var bar = progress.AddComponent<Image>();
        bar.Color = UiStyle.Pill;
        bar.CornerRadius = 20;
        bar.RaycastTarget = false;
        // The inset of 5 on each side leaves a fill 30 high inside the 40 high bar, so the radii
        // 15 and 20 are each half the height and the round ends match.
        var fill = UIObject.Create("Fill", progress.Transform).AddComponent<Image>();
        fill.Rect().Stretch();
        fill.Rect().OffsetMin = new Vector2(5, 5);
        fill.Rect().OffsetMax = new Vector2(-5, -5);
        fill.Color = UiStyle.Green;
        fill.CornerRadius = 15;
        // FillAmount, set in LoadUiItem, cuts the image only in this mode.
        fill.Type = Farmstead.Engine.UI.ImageType.Filled;
        fill.RaycastTarget = false;
        row.fillProgress = fill;
        // A child of the bar made after the fill, so it draws over the fill and hides together
        // with the bar.
        row.txtCount = UiKit.Text(progress.Transform, "0/0", UiStyle.SmallSize, UiStyle.White, bold: true, name: "Count");
        row.txtCount.ShadowOffset = new Vector2(0, -2);
        row.txtCount.ShadowColor = UiStyle.TextShadow;
        row.objProgress = progress;

        row.txtExp = Reward(t, GameItemType.Exp, new Vector2(-390, 0), "Exp");
        row.txtDiamond = Reward(t, GameItemType.Gem, new Vector2(-270, 0), "Diamond");
        var claim = UiKit.PrimaryButton(t, "textClaim", new Vector2(220, 84), "BtnClaim");
        claim.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(220, 84), new Vector2(1, 0.5f));
        claim.OnClick.SetListener(row.Btn_Claim_Click);
        row.btnClaim = claim.GameObject;
        return row;
    }

    /// <summary>
    /// Only the amount label is returned, since the icon is fixed by the item type and LoadUiItem
    /// changes just the number.
    /// </summary>
    private static Label Reward(Transform parent, GameItemType type, Vector2 at, string name)
    {
        var go = UIObject.Create(name, parent);
        go.Place(new Vector2(1, 0.5f), at, new Vector2(110, 120), new Vector2(0.5f, 0.5f));
        var image = UiKit.Icon(go.Transform, ItemIcons.Get(type), new Vector2(64, 64));
        image.GameObject.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(64, 64), new Vector2(0.5f, 1));
        var text = UiKit.Text(go.Transform, "0", UiStyle.BodySize, UiStyle.Ink, bold: true, name: "Amount");
        text.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(110, 50), new Vector2(0.5f, 0));
        return text;
    }
}
