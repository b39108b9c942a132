/*
 * Makes a fixed-size row with a picture on the left and a name beside it. Build creates the
 * objects and sets both widget fields but leaves the row blank; mmmInit then fills it, and can be
 * called again to show another product.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>One row of the build shop's product list: a product's picture and name.</summary>
public class UIShopProductItem : Component
{
    public static readonly Vector2 Size = new(190, 80);

    public Image? mImgIcon;
    public Label? mTextName;

    public void mmmInit(ProductDataAssetItem product)
    {
        // Each widget is filled only if it is set, so a row lacking one still shows the other.
        if (mImgIcon != null)
        {
            mImgIcon.Sprite = ItemIcons.Get(product.icon);
            mImgIcon.Color = UiStyle.White;
        }
        if (mTextName != null) mTextName.Text = QuillLanguage.Translate(product.name);
    }

    public static UIShopProductItem Build(Transform parent)
    {
        var go = UIObject.Create("Product", parent);
        UIObject.Rect(go).SizeDelta = Size;
        var le = go.AddComponent<LayoutElement>();
        le.PreferredWidth = Size.X;
        le.PreferredHeight = Size.Y;
        var row = go.AddComponent<UIShopProductItem>();
        row.mImgIcon = UiKit.Icon(go.Transform, null, new Vector2(64, 64));
        row.mImgIcon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(64, 64), new Vector2(0, 0.5f));
        var nameGo = UIObject.Create("Name", go.Transform);
        // The picture spans 6 to 70, so the name starts at 76 and ends at 186, inside the row's
        // 190.
        nameGo.Place(new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(110, 60), new Vector2(0, 0.5f));
        row.mTextName = UiKit.Text(nameGo.Transform, "", UiStyle.CaptionSize, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft);
        row.mTextName.BestFit = true;
        row.mTextName.MinFontSize = 12;
        row.mTextName.MaxFontSize = UiStyle.CaptionSize;
        return row;
    }
}
