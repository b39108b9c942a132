using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// One line of a truck or ship order on its board: the product's picture, the stock against the need, a tick
/// when the stock covers it and otherwise a find button that shows where the product is made.
/// </summary>
public class ItemNeedOrder : Component
{
    public Image? icon;
    public Label? txtCount;
    public GameObject? tick;
    public GameObject? btnSug;
    public bool isNough;
    public Color colorNot = UiStyle.Red;
    public Color color = UiStyle.Ink;
    public ProductDataAssetItem? data;
    public DataItemOrder? dataItemOrder;
    public DataItemOrderHarbor? dataItemOrderHarbor;
    public string mName = "";

    public static readonly Vector2 RowSize = new(700, 100);

    /// <summary>A truck order's line.</summary>
    public void FillData(DataItemOrder line)
    {
        dataItemOrder = line;
        Draw(line.name, line.need);
    }

    /// <summary>A ship order's line.</summary>
    public void FillData(DataItemOrderHarbor line)
    {
        dataItemOrderHarbor = line;
        Draw(line.name, line.need);
    }

    private void Draw(string name, int need)
    {
        data = GameData.ProductAsset?.GetProductByName(name);
        tick?.SetActive(false);
        mName = name;
        if (icon != null)
        {
            var sprite = ItemIcons.Get(data?.icon);
            icon.Sprite = sprite;
            icon.PreserveAspect = true;
            icon.Color = sprite != null ? UiStyle.White : Color.Clear;
        }
        var have = data?.totalGet() ?? 0;
        if (txtCount != null) txtCount.Text = N(have) + "/" + N(need);
        isNough = have >= need;
        if (txtCount != null) txtCount.Color = isNough ? color : colorNot;
        tick?.SetActive(isNough);
        btnSug?.SetActive(!isNough);
    }

    /// <summary>The stock less the truck line's need. Nothing calls it.</summary>
    public int MinusPoints() => (data?.totalGet() ?? 0) - (dataItemOrder?.need ?? 0);

    /// <summary>Closes every dialog at once and shows where the product is made; only while the find button shows.</summary>
    public void mmmBtnFinds()
    {
        if (btnSug == null || !btnSug.ActiveSelf) return;
        QuillDialogManager.mIns?.mmmmAllDialogHiddenNow();
        GameUIManager.Instance?.mmmRunFind(mName);
    }

    private static string N(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A row in the game's card style: picture, stock/need, tick, find button.</summary>
    public static ItemNeedOrder Build(Transform parent, string name = "ItemNeedOrder")
    {
        var card = UiKit.Card(parent, RowSize, name);
        var row = card.GameObject.AddComponent<ItemNeedOrder>();
        var le = card.GameObject.AddComponent<Farmstead.Engine.UI.Layout.LayoutElement>();
        le.PreferredWidth = RowSize.X;
        le.PreferredHeight = RowSize.Y;
        row.icon = UiKit.Icon(card.Transform, null, new Vector2(80, 80));
        row.icon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
        row.txtCount = UiKit.Text(card.Transform, "0/0", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "Count");
        row.txtCount.Alignment = TextAnchor.MiddleLeft;
        row.txtCount.GameObject.Place(new Vector2(0, 0.5f), new Vector2(130, 0), new Vector2(260, 70), new Vector2(0, 0.5f));
        var tick = UiKit.Icon(card.Transform, ItemExpand.TickPicture(), new Vector2(64, 64), "Tick");
        tick.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(64, 64), new Vector2(1, 0.5f));
        row.tick = tick.GameObject;
        var find = UiKit.StyledButton(card.Transform, "textFind", UiStyle.Blue, UiStyle.BlueDark, new Vector2(160, 76), "BtnFind");
        find.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(160, 76), new Vector2(1, 0.5f));
        find.OnClick.SetListener(row.mmmBtnFinds);
        row.btnSug = find.GameObject;
        return row;
    }
}
