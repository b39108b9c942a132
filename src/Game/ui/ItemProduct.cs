/*
 * Shows a product's picture and stock in a cell and announces taps as an event. Build lays out the
 * cell and wires its button, Fill binds a product, and On_Item_Click sends that product to the
 * event's listeners. The count is a snapshot taken by Fill, so a later stock change needs another
 * Fill to show.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>One product in a store's list: its picture and the stock; a tap offers it to the sale picker.</summary>
public class ItemProduct : Component
{
    public static readonly Vector2 CellSize = new(180, 180);

    public Image? icon;
    public Label? txtCount;
    public ProductDataAssetItem? productData;

    public void Fill(ProductDataAssetItem p)
    {
        productData = p;
        if (icon != null)
        {
            icon.Sprite = ItemIcons.Get(p.icon);
            icon.PreserveAspect = true;
            // Without a picture the image is made clear, so the cell shows just the count.
            icon.Color = icon.Sprite != null ? UiStyle.White : Farmstead.Engine.Drawing.Color.Clear;
        }
        if (txtCount != null) txtCount.Text = p.totalGet().ToString(CultureInfo.InvariantCulture);
    }

    public void On_Item_Click()
    {
        var tutorial = GameData.Tutorial;
        if (tutorial != null && tutorial.isTutorialStop()) return;
        QuillSystem.mmmEventCall((int)EventID.OnItemStoreClick, productData);
        // Checked after the event, so listeners still run with the step at 4; a tap at another
        // step leaves the tutorial where it is.
        if (tutorial is { IsTutorial: true, stepTutorialCurrent: 4 }) tutorial.stepTutorialCurrent = 5;
    }

    public static ItemProduct Build(Transform parent)
    {
        var card = UiKit.Card(parent, CellSize, "ItemProduct");
        var row = card.GameObject.AddComponent<ItemProduct>();
        row.icon = UiKit.Icon(card.Transform, null, new Vector2(120, 120));
        row.icon.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 14), new Vector2(120, 120));
        row.txtCount = UiKit.Text(card.Transform, "0", UiStyle.CaptionSize, UiStyle.Ink, bold: true, name: "Count");
        row.txtCount.GameObject.Place(new Vector2(1, 0), new Vector2(-12, 6), new Vector2(120, 40), new Vector2(1, 0));
        row.txtCount.Alignment = TextAnchor.LowerRight;
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        button.OnClick.SetListener(row.On_Item_Click);
        return row;
    }
}
