using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>One flag of the profile's picker; a tap makes it the player's flag.</summary>
public class UIItemFlag : Component
{
    public Image? mImg;
    public GameObject? mGO_Choose;
    public int mID;

    public void mmmInit(int id, string flag)
    {
        mID = id;
        PickerItemLook.Draw(mImg, flag);
        mmmUIReload();
    }

    public void mmmUIReload() => mGO_Choose?.SetActive(GameData.mPlayer()?.mIDFlag == mID);

    public void mmmBtn()
    {
        var player = GameData.mPlayer();
        if (player == null || player.mIDFlag == mID) return;
        player.mIDFlag = mID;
        // The flag's redraw needs the profile dialog; the pick itself stands without it.
        if (UIPlayerInfo.mIns != null) UIPlayerInfo.Picked();
        else QuillSystem.mIns?.mmmSaveSendDataServer();
    }

    public static UIItemFlag Build(Transform parent)
    {
        var (card, choose, button) = PickerItemLook.Card(parent, "UIItemFlag");
        var item = card.AddComponent<UIItemFlag>();
        item.mGO_Choose = choose;
        item.mImg = UiKit.Icon(card.Transform, null, UIPlayerInfo.ItemSize * 0.7f, "Flag");
        button.OnClick.SetListener(item.mmmBtn);
        return item;
    }
}
