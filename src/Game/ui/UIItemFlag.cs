/*
 * Builds one flag card and ties its button to the inherited tap handling; mmmInit then supplies
 * the id and picture, while Current and Choose point the base class at the player's mIDFlag.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.State;

namespace Farmstead.Game.UI;

/// <summary>One flag of the profile's picker; a tap makes it the player's flag.</summary>
public class UIItemFlag : ProfilePickerItem
{
    public Image? mImg;

    public void mmmInit(int id, string flag)
    {
        mID = id;
        PickerItemLook.Draw(mImg, flag);
        mmmUIReload();
    }

    protected override int Current(PlayerInfo player) => player.mIDFlag;

    protected override void Choose(PlayerInfo player) => player.mIDFlag = mID;

    public static UIItemFlag Build(Transform parent)
    {
        var (card, choose, button) = PickerItemLook.Card(parent, "UIItemFlag");
        var item = card.AddComponent<UIItemFlag>();
        item.mGO_Choose = choose;
        // The picture starts empty, at 70% of the item size (119 of 170 units), until mmmInit
        // draws it.
        item.mImg = UiKit.Icon(card.Transform, null, UIPlayerInfo.ItemSize * 0.7f, "Flag");
        button.OnClick.SetListener(item.mmmBtn);
        return item;
    }
}
