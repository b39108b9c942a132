using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World;

/// <summary>A marker of finished goods over a factory: a tap on it collects the factory's goods, on the player's own farm.</summary>
public class ItemProductComplite : Component
{
    public SpriteRenderer? sprIcon;
    public int idFactory;

    public void FillData(Sprite? icon, int id)
    {
        if (sprIcon != null) sprIcon.Sprite = icon;
        idFactory = id;
    }

    protected override void OnMouseUpAsButton()
    {
        if (!GameData.isPlayerShow) return;
        QuillSystem.mmmEventCall((int)EventID.OnThuHoachFactory, idFactory);
    }
}
