using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.State;

namespace Farmstead.Game.UI;

/// <summary>One frame of the profile's picker, drawn round the player's avatar; a tap makes it the player's frame.</summary>
public class UIItemFrame : ProfilePickerItem
{
    public Image? mImgAvatar, mImgFrame;

    public void mmmInit(int id, string avatar, string frame)
    {
        mID = id;
        PickerItemLook.Draw(mImgAvatar, avatar);
        PickerItemLook.Draw(mImgFrame, frame);
        mmmUIReload();
    }

    protected override int Current(PlayerInfo player) => player.mIDBorderIcon;

    protected override void Choose(PlayerInfo player) => player.mIDBorderIcon = mID;

    public static UIItemFrame Build(Transform parent)
    {
        var (card, choose, button) = PickerItemLook.Card(parent, "UIItemFrame");
        var item = card.AddComponent<UIItemFrame>();
        item.mGO_Choose = choose;
        item.mImgAvatar = UiKit.Icon(card.Transform, null, UIPlayerInfo.ItemSize * 0.68f, "Avatar");
        item.mImgFrame = UiKit.Icon(card.Transform, null, UIPlayerInfo.ItemSize * 0.86f, "Frame");
        button.OnClick.SetListener(item.mmmBtn);
        return item;
    }
}
