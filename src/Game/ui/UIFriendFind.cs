namespace Farmstead.Game.UI;

/// <summary>An explore or search result: the player, the visit and the friend request, gone from the list once sent.</summary>
public class UIFriendFind : FriendRow
{
    public void mmmInit(HVFriendDataUser user) => DrawPlayer(user);

    public void mmmRequestFriend()
    {
        var id = OtherId();
        if (id == null) return;
        HalvekServerBase.mIns?.mmmFriendAction(HalvekServerBase.ActionInvite, OwnId(), id,
            () => { if (this) GameObject.SetActive(false); },
            () => QuillToast.mIns?.mmmToastShow("ects"));
    }

    public static UIFriendFind Build(Transform parent)
    {
        var row = FriendRowLook.Card<UIFriendFind>(parent, "UIFriendFind");
        FriendRowLook.Visit(row);
        FriendRowLook.Button(row.Transform, 1, "textAddFriend", UiStyle.Blue, UiStyle.BlueDark, "BtnRequest", row.mmmRequestFriend);
        return row;
    }
}
