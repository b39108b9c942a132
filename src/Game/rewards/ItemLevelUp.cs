using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>One picture of the level-up strip: something that becomes available at the new level.</summary>
public class ItemLevelUp : Component
{
    public Transform? tfScale;
    public Image? icon;

    public static readonly Vector2 CellSize = new(150, 150);

    /// <summary>The side of a picture at scale 1.</summary>
    public const float ArtSize = 256;

    public void FillData(Sprite? sprite, float scale)
    {
        if (tfScale != null) tfScale.LocalScale = new Vector3(scale, scale, 1);
        if (icon == null) return;
        icon.Sprite = sprite;
        icon.Color = sprite != null ? UiStyle.White : Color.Clear;
        // The atlas keeps small copies of the pictures; they are drawn at the size of the full art, then scaled.
        icon.Rect().SizeDelta = new Vector2(ArtSize, ArtSize);
    }

    public static ItemLevelUp Build(Transform parent)
    {
        var card = UiKit.Card(parent, CellSize, "ItemLevelUp");
        var element = card.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = CellSize.X;
        element.PreferredHeight = CellSize.Y;
        var item = card.GameObject.AddComponent<ItemLevelUp>();
        var holder = UIObject.Create("Scale", card.Transform);
        holder.Place(new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        item.tfScale = holder.Transform;
        item.icon = UiKit.Icon(holder.Transform, null, Vector2.Zero);
        return item;
    }
}
