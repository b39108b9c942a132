using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>One line of a truck or ship order: the product, the stock against the need, and a tick or a find button.</summary>
public class ItemNeedOrder : Component
{
    public static readonly Vector2 RowSize = new(560, 96);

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

    /// <summary>Shows a truck order's line.</summary>
    public void FillData(DataItemOrder line)
    {
        dataItemOrder = line;
        Fill(line.name, line.need);
    }

    /// <summary>Shows a ship order's line.</summary>
    public void FillData(DataItemOrderHarbor line)
    {
        dataItemOrderHarbor = line;
        Fill(line.name, line.need);
    }

    private void Fill(string name, int need)
    {
        data = GameData.ProductAsset?.GetProductByName(name);
        tick?.SetActive(false);
        mName = name ?? "";
        if (icon != null)
        {
            icon.Sprite = ItemIcons.Get(data?.icon);
            icon.Color = icon.Sprite != null ? UiStyle.White : Color.Clear;
        }
        var have = data?.totalGet() ?? 0;
        if (txtCount != null) txtCount.Text = N(have) + "/" + N(need);
        // A line naming a product the catalogue lacks can never be covered.
        isNough = data != null && have >= need;
        if (txtCount != null) txtCount.Color = isNough ? color : colorNot;
        tick?.SetActive(isNough);
        btnSug?.SetActive(!isNough);
    }

    /// <summary>Stock less the truck line's need.</summary>
    public int MinusPoints() => (data?.totalGet() ?? 0) - (dataItemOrder?.need ?? 0);

    /// <summary>The find button: clears the screen and sends the camera to where the product is made.</summary>
    public void mmmBtnFinds()
    {
        if (btnSug == null || !btnSug.ActiveSelf) return;
        QuillDialogManager.mIns?.mmmmAllDialogHiddenNow();
        GameUIManager.Instance?.mmmRunFind(mName);
    }

    private static string N(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A row in the game's card style: icon, stock/need, and the tick or the find button at the right.</summary>
    public static ItemNeedOrder Build(Transform parent, string name = "ItemNeedOrder")
    {
        var card = UiKit.Card(parent, RowSize, name);
        var row = card.GameObject.AddComponent<ItemNeedOrder>();
        var le = card.GameObject.AddComponent<LayoutElement>();
        le.PreferredWidth = RowSize.X;
        le.PreferredHeight = RowSize.Y;
        row.icon = UiKit.Icon(card.Transform, null, new Vector2(80, 80));
        row.icon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(80, 80), new Vector2(0, 0.5f));
        row.txtCount = UiKit.Text(card.Transform, "0/0", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "Count");
        row.txtCount.Alignment = TextAnchor.MiddleLeft;
        row.txtCount.GameObject.Place(new Vector2(0, 0.5f), new Vector2(116, 0), new Vector2(240, 80), new Vector2(0, 0.5f));
        var tick = UiKit.Icon(card.Transform, ItemExpand.TickPicture(), new Vector2(68, 68), "Tick");
        tick.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(68, 68), new Vector2(1, 0.5f));
        row.tick = tick.GameObject;
        var find = UiKit.StyledButton(card.Transform, "textFind", UiStyle.Blue, UiStyle.BlueDark, new Vector2(160, 72), "BtnFind");
        find.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(160, 72), new Vector2(1, 0.5f));
        find.OnClick.SetListener(row.mmmBtnFinds);
        row.btnSug = find.GameObject;
        return row;
    }
}
