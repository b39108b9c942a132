using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.State;

namespace Farmstead.Game.UI;

/// <summary>One avatar of the profile's picker, drawn in the player's frame; a tap makes it the player's avatar.</summary>
public class UIItemAvatar : ProfilePickerItem
{
    public Image? mImgAvatar, mImgFrame;

    public void mmmInit(int id, string avatar, string frame)
    {
        mID = id;
        PickerItemLook.Draw(mImgAvatar, avatar);
        PickerItemLook.Draw(mImgFrame, frame);
        mmmUIReload();
    }

    protected override int Current(PlayerInfo player) => player.mIDIcon;

    protected override void Choose(PlayerInfo player) => player.mIDIcon = mID;

    public static UIItemAvatar Build(Transform parent)
    {
        var (card, choose, button) = PickerItemLook.Card(parent, "UIItemAvatar");
        var item = card.AddComponent<UIItemAvatar>();
        item.mGO_Choose = choose;
        item.mImgAvatar = UiKit.Icon(card.Transform, null, UIPlayerInfo.ItemSize * 0.68f, "Avatar");
        item.mImgFrame = UiKit.Icon(card.Transform, null, UIPlayerInfo.ItemSize * 0.86f, "Frame");
        button.OnClick.SetListener(item.mmmBtn);
        return item;
    }
}
