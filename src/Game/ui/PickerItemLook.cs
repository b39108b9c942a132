using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>The card the profile's pickers draw a picture on: a green plate under the picture when it is the chosen one.</summary>
public static class PickerItemLook
{
    /// <summary>A card of the picker's size with its chosen plate (hidden) and a button; the parts go on its transform.</summary>
    public static (GameObject Card, GameObject Choose, Button Button) Card(Transform parent, string name)
    {
        var card = UiKit.Card(parent, UIPlayerInfo.ItemSize, name);
        var choose = UIBuilder.Panel(card.Transform, UiStyle.Green, UiStyle.CardRadius, "Choose");
        choose.BorderColor = UiStyle.GreenDark;
        choose.BorderWidth = UiStyle.CardBorder + 2;
        choose.RaycastTarget = false;
        choose.Rect().Stretch();
        choose.GameObject.SetActive(false);
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        card.GameObject.AddComponent<UiButtonFeel>();
        return (card.GameObject, choose.GameObject, button);
    }

    /// <summary>A picture of the item's table by name, or nothing drawn when the table has no such picture.</summary>
    public static void Draw(Image? image, string picture)
    {
        if (image == null) return;
        var sprite = picture.Length > 0 ? ItemIcons.Get(picture) : null;
        image.Sprite = sprite;
        image.Color = sprite != null ? UiStyle.White : Farmstead.Engine.Drawing.Color.Clear;
    }
}
