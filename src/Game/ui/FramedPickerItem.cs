using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>A picker card that shows an avatar in a frame: the avatar and the frame pickers' cards differ only in what a tap picks.</summary>
public abstract class FramedPickerItem : ProfilePickerItem
{
    public Image? mImgAvatar, mImgFrame;

    public void mmmInit(int id, string avatar, string frame)
    {
        mID = id;
        PickerItemLook.Draw(mImgAvatar, avatar);
        PickerItemLook.Draw(mImgFrame, frame);
        mmmUIReload();
    }

    /// <summary>A card of type T under the parent: the tick, the avatar in its frame, and the tap.</summary>
    protected static T Build<T>(Transform parent) where T : FramedPickerItem, new()
    {
        var (card, choose, button) = PickerItemLook.Card(parent, typeof(T).Name);
        var item = card.AddComponent<T>();
        item.mGO_Choose = choose;
        item.mImgAvatar = UiKit.Icon(card.Transform, null, UIPlayerInfo.ItemSize * 0.68f, "Avatar");
        item.mImgFrame = UiKit.Icon(card.Transform, null, UIPlayerInfo.ItemSize * 0.86f, "Frame");
        button.OnClick.SetListener(item.mmmBtn);
        return item;
    }
}
