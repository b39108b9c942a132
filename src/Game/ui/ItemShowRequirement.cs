using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// One row of the requirements popup: an ingredient with the player's stock against what one unit needs, and
/// a find button while the stock falls short; or the coins a crop costs to plant.
/// </summary>
public class ItemShowRequirement : Component
{
    public static readonly Vector2 RowSize = new(150, 172);

    public Image? icon;
    public Label? txtCount;
    public Color colorNot = UiStyle.Red;
    public Color color = UiStyle.Ink;
    public Sprite? spCoin;

    /// <summary>The ingredient's name, what the find button looks for.</summary>
    public string mName = "";

    /// <summary>The find button.</summary>
    public GameObject? mIcFinds;

    public static readonly Template Template = UIObject.Template("ItemShowRequirement", Build);

    /// <summary>Shows the ingredient against the stock; an ingredient the catalogue does not know leaves the row as it is.</summary>
    public void FillData(Requirement requirement)
    {
        mName = requirement.name;
        var product = GameData.ProductAsset?.GetProductByName(requirement.name);
        if (product == null) return;
        if (txtCount != null) txtCount.Color = color;
        SetIcon(ItemIcons.Get(product.icon));
        var have = product.totalGet();
        if (txtCount != null) txtCount.Text = N(have) + "/" + N(requirement.count);
        var isShort = have < requirement.count;
        if (isShort && txtCount != null) txtCount.Color = colorNot;
        mIcFinds?.SetActive(isShort);
    }

    /// <summary>Shows a price in coins; there is nothing to find.</summary>
    public void FillData(int coin)
    {
        if (txtCount != null)
        {
            txtCount.Color = color;
            txtCount.Text = N(coin);
        }
        SetIcon(spCoin);
        mIcFinds?.SetActive(false);
    }

    /// <summary>Clears the screen and leads the player to where the ingredient is made.</summary>
    public void mmmBtn()
    {
        QuillDialogManager.mIns?.mmmmAllDialogHiddenNow();
        GameUIManager.Instance?.mmmRunFind(mName);
    }

    private void SetIcon(Sprite? sprite)
    {
        if (icon == null) return;
        icon.Sprite = sprite;
        icon.Color = sprite != null ? UiStyle.White : Color.Clear;
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Build(GameObject go)
    {
        UIObject.Rect(go).SizeDelta = RowSize;
        var size = go.AddComponent<LayoutElement>();
        size.PreferredWidth = RowSize.X;
        size.PreferredHeight = RowSize.Y;
        var row = go.AddComponent<ItemShowRequirement>();
        row.spCoin = ItemIcons.Get(GameItemType.Gold);

        var well = UiKit.Card(go.Transform, new Vector2(RowSize.X, 124), "Well");
        well.RaycastTarget = false;
        well.GameObject.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(RowSize.X, 124), new Vector2(0.5f, 1));
        row.icon = UiKit.Icon(well.Transform, null, new Vector2(76, 76));
        row.icon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(76, 76), new Vector2(0.5f, 1));
        row.txtCount = UiKit.Text(well.Transform, "", UiStyle.SmallSize, UiStyle.Ink, bold: true, name: "Count");
        row.txtCount.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(RowSize.X - 12, 38), new Vector2(0.5f, 0));
        row.txtCount.Wrap = false;
        row.txtCount.BestFit = true;
        row.txtCount.MinFontSize = 16;
        row.txtCount.MaxFontSize = UiStyle.SmallSize;

        var find = UiKit.StyledButton(go.Transform, "textFind", UiStyle.Blue, UiStyle.BlueDark, new Vector2(128, 44), "BtnFind");
        find.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(128, 44), new Vector2(0.5f, 0));
        find.OnClick.SetListener(row.mmmBtn);
        row.mIcFinds = find.GameObject;
        find.GameObject.SetActive(false);
    }
}
