/*
 * Shows a reward item as a card: Build makes it with an empty icon and a zero, and mmmInit, called
 * afterwards, fills both in from the player item.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>One reward row: the item's icon and its amount.</summary>
public class UIItem : Component
{
    public Image? mImg;
    public Label? mText;
    public PlayerItem? PlayerItem;

    public void mmmInit(PlayerItem item)
    {
        PlayerItem = item;
        // The invariant culture keeps the amount's format the same whatever the device's language.
        if (mText != null) mText.Text = item.mAmount.ToString(CultureInfo.InvariantCulture);
        if (mImg != null)
        {
            mImg.Sprite = ItemIcons.Get(item.mType);
            // An item type without an icon turns the image transparent, so that no blank white
            // square appears; a later mmmInit with an icon makes it visible again.
            mImg.Color = mImg.Sprite != null ? UiStyle.White : Farmstead.Engine.Drawing.Color.Clear;
        }
    }

    public static readonly Vector2 CellSize = new(190, 220);

    public static UIItem Build(Transform parent)
    {
        var card = UiKit.Card(parent, CellSize, "UIItem");
        // Gives the cell's size to the layout group the card is placed in.
        var le = card.GameObject.AddComponent<LayoutElement>();
        le.PreferredWidth = CellSize.X;
        le.PreferredHeight = CellSize.Y;
        var row = card.GameObject.AddComponent<UIItem>();
        row.mImg = UiKit.Icon(card.Transform, null, new Vector2(130, 130));
        row.mImg.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(130, 130), new Vector2(0.5f, 1));
        row.mText = UiKit.Text(card.Transform, "0", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "Amount");
        row.mText.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(180, 60), new Vector2(0.5f, 0));
        return row;
    }
}
